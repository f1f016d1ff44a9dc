namespace Rallimor.Platform;

public sealed class HeadlessFrameRate : IFrameRate
{
    public int TargetFrameRate { get; set; } = 60;
}
