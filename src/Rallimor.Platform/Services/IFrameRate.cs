namespace Rallimor.Platform;

/// <summary>The application's frame-rate target (frames per second).</summary>
public interface IFrameRate
{
    /// <summary>Frames per second the host should aim for.</summary>
    int TargetFrameRate { get; set; }
}
