using System.Numerics;

namespace Rallimor.Desktop.Services;

/// <summary>
/// What the window's mouse tells the game beyond its buttons. It moved only when it moved on the desktop: the
/// window moving or growing under a still pointer (full screen toggled) changes where the pointer is in the window
/// but is no use of the mouse. And while it is outside the window, with no press being followed (a drag goes on outside it), it is nowhere over
/// the canvas, so no button stays lit under where it left.
/// </summary>
public sealed class WindowPointer
{
    /// <summary>The canvas point reported for a pointer outside the window: far from every button.</summary>
    public static readonly Vector2 Away = new(-100_000f, -100_000f);

    private Vector2? _onDesktop;

    /// <summary>Whether the pointer moved on the desktop since the last call, from its place in the window and the
    /// window's place on the desktop (both in screen units).</summary>
    public bool Moved(Vector2 inWindow, Vector2 windowAt)
    {
        var onDesktop = inWindow + windowAt;
        bool moved = _onDesktop is { } before && before != onDesktop;
        _onDesktop = onDesktop;
        return moved;
    }

    /// <summary>The canvas point a frame without a press reports: the pointer's own while it is on the window, else
    /// <see cref="Away"/>.</summary>
    public static Vector2 Reported(Vector2 canvas, bool onWindow) => onWindow ? canvas : Away;
}
