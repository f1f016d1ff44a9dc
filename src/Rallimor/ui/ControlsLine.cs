using Rallimor.Frontend;
using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>
/// A short line saying how to play with the device in use (the mouse, a touch screen, the keyboard or a
/// gamepad), in at most two lines; it changes as soon as the player picks up another. Keys and buttons the player
/// has bound on the CONTROLS page are named in place of the defaults.
/// </summary>
public sealed class ControlsLine : Behaviour
{
    public const string Mouse = "MOUSE: hold and drag to run, let go to strike. Esc pauses.";
    public const string Touch = "TOUCH: drag your finger to run, lift it to strike.";
    public const string Keyboard = "KEYS: arrows or WASD to run, Space to strike.\nTab, Enter and Esc for the menus.";
    public const string Gamepad = "GAMEPAD: stick or d-pad to run, A to strike.\nB goes back, Start pauses.";

    private UIText? _text;
    private string _keys = Keyboard, _pad = Gamepad;
    private int _version = -1;

    public override void Awake() => _text = GetComponent<UIText>();

    private static readonly ControlAction[] Runs = { ControlAction.RunUp, ControlAction.RunLeft, ControlAction.RunDown, ControlAction.RunRight };

    /// <summary>The keyboard's line for rebound keys: each action's first key (the run keys as the defaults say
    /// them while they are the defaults).</summary>
    public static string KeysLine(ControlBindings b)
    {
        string Key(ControlAction a) => ControlNames.Key(ControlBindings.First(b.Keys(a)));
        string run = Array.TrueForAll(Runs, a => b.Keys(a) == ControlBindings.DefaultKeys(a)) ? "arrows or WASD" : string.Join(" ", Runs.Select(Key));
        return $"KEYS: {run} to run, "
            + $"{Key(ControlAction.Strike)} to strike.\n{Key(ControlAction.MenuNext)}, {Key(ControlAction.Confirm)} and {Key(ControlAction.Back)} for the menus.";
    }

    /// <summary>The gamepad's line for rebound buttons: each action's first button (the d-pad while the run
    /// buttons are the defaults).</summary>
    public static string PadLine(ControlBindings b)
    {
        string Button(ControlAction a) => ControlNames.Button(ControlBindings.First(b.Buttons(a)));
        string run = Array.TrueForAll(Runs, a => b.Buttons(a) == ControlBindings.DefaultButtons(a)) ? "d-pad" : string.Join(" ", Runs.Select(Button));
        return $"GAMEPAD: stick or {run} to run, "
            + $"{Button(ControlAction.Strike)} to strike.\n{Button(ControlAction.Back)} goes back, {Button(ControlAction.Pause)} pauses.";
    }

    public override void Update()
    {
        if (_text is null) return;
        var bindings = StoredBindings.Of(Engine);
        if (bindings.Version != _version)
        {
            _version = bindings.Version;
            (_keys, _pad) = bindings.AreDefaults ? (Keyboard, Gamepad) : (KeysLine(bindings), PadLine(bindings));
        }
        string line = DeviceWords.For(Engine.Input.Device, Engine.IsEditor ? Mouse : Touch, _keys, _pad);
        if (!ReferenceEquals(line, _text.Text)) _text.Text = line;
    }
}
