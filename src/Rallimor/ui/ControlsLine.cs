using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// A short line saying how to play with the device in use (the mouse, a touch screen, the keyboard or a
/// gamepad), in at most two lines; it changes as soon as the player picks up another.
/// </summary>
public sealed class ControlsLine : Behaviour
{
    public const string Mouse = "MOUSE: hold and drag to run, let go to strike. Esc pauses.";
    public const string Touch = "TOUCH: drag your finger to run, lift it to strike.";
    public const string Keyboard = "KEYS: arrows or WASD to run, Space to strike.\nTab, Enter and Esc for the menus.";
    public const string Gamepad = "GAMEPAD: stick or d-pad to run, A to strike.\nB goes back, Start pauses.";

    private UIText? _text;

    /// <summary>The line for a device; the pointer is the mouse where it stands in for touch.</summary>
    public static string For(InputDevice device, bool mouse) => DeviceWords.For(device, mouse ? Mouse : Touch, Keyboard, Gamepad);

    public override void Awake() => _text = GetComponent<UIText>();

    public override void Update()
    {
        if (_text is null) return;
        string line = For(Engine.Input.Device, Engine.IsEditor);
        if (!ReferenceEquals(line, _text.Text)) _text.Text = line;
    }
}
