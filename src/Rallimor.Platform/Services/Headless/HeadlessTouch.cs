using System.Numerics;

namespace Rallimor.Platform;

/// <summary>Touch input fed by the host: a pointer (the mouse) and scripted touches for the next frame.</summary>
public sealed class HeadlessTouch : ITouchInput
{
    public int TouchCount => throw new NotImplementedException();
    public Touch GetTouch(int index) => throw new NotImplementedException();
    public Vector2 MousePosition => throw new NotImplementedException();
    public bool MouseDown => throw new NotImplementedException();
    public bool MouseHeld => throw new NotImplementedException();
    public bool MouseUp => throw new NotImplementedException();
    public void BeginFrame() => throw new NotImplementedException();
    public void PointerDown(Vector2 screen) => throw new NotImplementedException();
    public void PointerMove(Vector2 screen) => throw new NotImplementedException();
    public void PointerUp() => throw new NotImplementedException();
    /// <summary>Touches reported during the next frame (touch path).</summary>
    public void QueueTouches(params Touch[] touches) => throw new NotImplementedException();
}
