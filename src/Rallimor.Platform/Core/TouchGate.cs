using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The game's view of the frame's touches and pointer: the frame's record, or nothing at all while
/// <see cref="Blocked"/> (an advert covers the screen).</summary>
internal sealed class TouchGate(InputFrame frame) : ITouchInput
{
    public bool Blocked { get; set; }

    public int TouchCount => Blocked ? 0 : frame.TouchCount;
    public Touch GetTouch(int index) => Blocked ? default : frame.GetTouch(index);
    public Vector2 MousePosition => frame.PointerPosition;
    public bool MouseDown => !Blocked && frame.PointerDown;
    public bool MouseHeld => !Blocked && frame.PointerHeld;
    public bool MouseUp => !Blocked && frame.PointerUp;
}
