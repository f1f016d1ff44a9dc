namespace Rallimor.Tests.Replays;

/// <summary>A test class with a folder of its own under the system's temporary folder, created on demand and
/// removed with everything in it when the test ends.</summary>
public abstract class ScratchFolderTest : IDisposable
{
    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "rallimor-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>The folder, created if it is not there yet.</summary>
    protected string CreatedFolder => Directory.CreateDirectory(Folder).FullName;

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
