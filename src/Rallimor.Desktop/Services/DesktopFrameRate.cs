using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Services;

/// <summary>The game's frame-rate target, passed to raylib; a cap from the command line overrides it.</summary>
public sealed class DesktopFrameRate : IFrameRate
{
    private readonly int? _cap;
    private int _target;

    public DesktopFrameRate(int initialTarget, int? cap)
    {
        _cap = cap;
        TargetFrameRate = initialTarget;
    }

    public int TargetFrameRate
    {
        get => _target;
        set
        {
            _target = Math.Max(0, value);
            Raylib.SetTargetFPS(_cap ?? _target);
        }
    }
}
