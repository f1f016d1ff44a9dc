using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The game's view of the touch input: the real input, or nothing at all while <see cref="Blocked"/>
/// (an advert covers the screen). The engine samples the real input once per frame itself.</summary>
internal sealed class TouchGate(ITouchInput inner) : ITouchInput
{
    public bool Blocked { get; set; }

    public int TouchCount => Blocked ? 0 : inner.TouchCount;
    public Touch GetTouch(int index) => Blocked ? default : inner.GetTouch(index);
    public Vector2 MousePosition => inner.MousePosition;
    public bool MouseDown => !Blocked && inner.MouseDown;
    public bool MouseHeld => !Blocked && inner.MouseHeld;
    public bool MouseUp => !Blocked && inner.MouseUp;
    /// <summary>Nothing: the engine takes the sample at the start of each frame.</summary>
    public void BeginFrame() { }
}
