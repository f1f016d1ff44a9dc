using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Rendering;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// The desktop program with a cache folder of its own: the first start paints the atlas and keeps it, the next
/// one takes it from the cache, and after the file is damaged a start says so, paints it again and keeps a
/// sound file that the start after that uses. The start-up profile kept beside it is recorded afresh when it is
/// damaged. Needs a display, as the other window tests.
/// </summary>
public sealed class AtlasCacheWindowTest(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-atlas-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [SkippableFact]
    public void TheAtlasIsKeptUsedAndRebuiltWhenDamaged()
    {
        DesktopProgram.RequireDisplay();
        string atlas = Path.Combine(_dir, "rallimor", SpriteAtlas.CacheName + ".bake");

        Assert.Contains("atlas painted", Start());
        Assert.True(File.Exists(atlas), "The atlas was not kept.");
        Assert.Contains("atlas from the cache", Start());

        var bytes = File.ReadAllBytes(atlas);
        bytes[bytes.Length / 3] ^= 0xFF;
        File.WriteAllBytes(atlas, bytes);
        string damaged = Start();
        Assert.Contains($"The baked art in {atlas} is damaged; painting it again.", damaged);
        Assert.Contains("atlas painted", damaged);
        Assert.Contains("atlas from the cache", Start());
    }

    [SkippableFact]
    public void ADamagedStartUpProfileIsNoObstacleAndIsRecordedAfresh()
    {
        DesktopProgram.RequireDisplay();
        string profile = Path.Combine(_dir, "rallimor", StartUpProfile.FileName);

        Start();
        Assert.True(File.Exists(profile), "The start-up profile was not kept.");
        var garbage = new byte[4096];
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(profile, garbage);
        Start();
        Assert.NotEqual(garbage, File.ReadAllBytes(profile));
    }

    private string Start()
    {
        var run = DesktopProgram.Run(
            new[] { "--scene", "demo", "--frames", "2", "--mute", "--prefs", Path.Combine(_dir, "prefs.json") },
            TimeSpan.FromMinutes(2), new Dictionary<string, string> { ["XDG_CACHE_HOME"] = _dir });
        output.WriteLine(run.Output);
        output.WriteLine(run.Errors);
        Assert.False(run.TimedOut, "The desktop program did not finish.");
        Assert.Equal(0, run.ExitCode);
        return run.Output + run.Errors;
    }
}
