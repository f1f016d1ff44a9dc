using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// The keyboard and a gamepad, held and let go by a test. Changes take effect at the next frame; a
/// <see cref="Press(ControlKeys)"/> holds for exactly one frame, a <see cref="Tap"/> is pressed and let go before it.
/// </summary>
public sealed class HeadlessControls : IControlDevice
{
    private ControlKeys _keys, _keysOnce, _tapped;
    private PadButtons _pad, _padOnce;

    /// <summary>The left stick, each axis in [-1, 1], x right and y down.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>Holds the keys from the next frame until released.</summary>
    public void Hold(ControlKeys keys) => _keys |= keys;
    /// <summary>Lets go of the keys from the next frame.</summary>
    public void Release(ControlKeys keys) => _keys &= ~keys;
    /// <summary>Holds the buttons from the next frame until released.</summary>
    public void Hold(PadButtons buttons) => _pad |= buttons;
    /// <summary>Lets go of the buttons from the next frame.</summary>
    public void Release(PadButtons buttons) => _pad &= ~buttons;

    /// <summary>Held for the next frame only.</summary>
    public void Press(ControlKeys keys) => _keysOnce |= keys;
    /// <summary>Buttons held for the next frame only.</summary>
    public void Press(PadButtons buttons) => _padOnce |= buttons;

    /// <summary>Pressed and let go again before the next frame.</summary>
    public void Tap(ControlKeys keys) => _tapped |= keys;

    /// <summary>Lets go of every key and button and centres the stick.</summary>
    public void ReleaseAll()
    {
        _keys = _keysOnce = _tapped = ControlKeys.None;
        _pad = _padOnce = PadButtons.None;
        Stick = Vector2.Zero;
    }

    /// <summary>The state for one frame; one-frame presses and taps are used up by it.</summary>
    public DeviceState Read()
    {
        var state = new DeviceState(_keys | _keysOnce, _pad | _padOnce, Stick, _tapped);
        _keysOnce = _tapped = ControlKeys.None;
        _padOnce = PadButtons.None;
        return state;
    }
}
