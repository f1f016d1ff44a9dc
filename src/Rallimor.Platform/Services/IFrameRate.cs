namespace Rallimor.Platform;

/// <summary>The application's frame-rate target (frames per second).</summary>
public interface IFrameRate
{
    int TargetFrameRate { get; set; }
}
