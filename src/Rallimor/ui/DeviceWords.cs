using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>
/// A text that speaks of a finger or a tap, said in the words of the keys or of a gamepad while one of those is in
/// use; the touch words stay for the mouse and touch. It changes as soon as the player picks up another device.
/// </summary>
public sealed class DeviceWords : Behaviour
{
    public string touch { get; init; } = "";
    public string keys { get; init; } = "";
    public string pad { get; init; } = "";

    private UIText? _text;

    /// <summary>The words for a device: the keys', the pad's, else (mouse, touch) the touch words.</summary>
    public static string For(InputDevice device, string touch, string keys, string pad) => device switch
    {
        InputDevice.Keyboard => keys,
        InputDevice.Gamepad => pad,
        _ => touch,
    };

    /// <summary>Gives a label its device words; it shows the touch words until a key or a pad is used.</summary>
    public static void On(UIText label, string keys, string pad)
        => label.Owner.AddComponent(new DeviceWords { touch = label.Text, keys = keys, pad = pad });

    public override void Awake() => _text = GetComponent<UIText>();

    public override void Update()
    {
        if (_text is null) return;
        string line = For(Engine.Input.Device, touch, keys, pad);
        if (!ReferenceEquals(line, _text.Text)) _text.Text = line;
    }
}
