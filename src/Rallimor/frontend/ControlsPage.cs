using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>
/// The settings panel's CONTROLS page: each action's keys and pad buttons. Choosing one waits for the new key (or
/// button): the next one pressed, read from the frame's input record, so a rebinding plays back as it was made. A
/// key that another action holds is refused with a message naming that action; a pad button pressed while a key
/// is awaited, a key while a button is, or the pointer going down, gives the wait up. RESET brings back the
/// defaults. Every change is stored at once.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public const string AwaitKey = "PRESS A KEY";
    public const string AwaitButton = "PRESS A BUTTON";
    public const string ResetDone = "Every action has its default keys and buttons again.";

    /// <summary>One per action, in the order of ControlBindings.Actions.</summary>
    public UIText?[] keyLabels { get; init; } = Array.Empty<UIText?>();
    /// <inheritdoc cref="keyLabels"/>
    public UIText?[] buttonLabels { get; init; } = Array.Empty<UIText?>();
    public UIText? message { get; init; }

    private ControlBindings? _bindings;
    private ControlAction _awaited;
    private bool _awaitsButton;
    private long _since = -1;

    /// <summary>True while a new key or button is awaited.</summary>
    public bool Waiting => _since >= 0;

    public override void Start()
    {
        _bindings = StoredBindings.Of(Engine);
        ShowAll();
    }

    public override void OnDisable() => GiveUp();

    public override void OnDestroy() => GiveUp();

    /// <summary>A key button of the page: waits for the action's new key.</summary>
    public void AwaitNewKey(ControlAction action) => Await(action, button: false);

    /// <summary>A pad button of the page: waits for the action's new button.</summary>
    public void AwaitNewButton(ControlAction action) => Await(action, button: true);

    /// <summary>RESET: the defaults, stored as such.</summary>
    public void ResetAll()
    {
        if (_bindings is null) return;
        GiveUp();
        StoredBindings.Reset(Engine, _bindings);
        ShowAll();
        Say(ResetDone);
    }

    public override void Update()
    {
        // The frame that began the wait brought the press that chose the action, not the new key.
        if (!Waiting || _bindings is null || Engine.Time.FrameCount <= _since) return;
        var input = Engine.Input;
        if (input.PointerDown || (_awaitsButton ? input.KeysPressed != ControlKeys.None : input.ButtonsPressed != PadButtons.None))
        {
            GiveUp();
            return;
        }
        bool bound;
        ControlAction holder;
        string name;
        if (_awaitsButton)
        {
            if (input.ButtonsPressed == PadButtons.None) return;
            var button = ControlBindings.First(input.ButtonsPressed);
            bound = _bindings.TryBind(_awaited, button, out holder);
            name = ControlNames.Button(button);
        }
        else
        {
            if (input.KeysPressed == ControlKeys.None) return;
            var key = ControlBindings.First(input.KeysPressed);
            bound = _bindings.TryBind(_awaited, key, out holder);
            name = ControlNames.Key(key);
        }
        var action = _awaited;
        GiveUp();
        if (bound)
        {
            StoredBindings.Save(Engine, _bindings, action);
            Say($"{ControlNames.Of(action)}: {name}.");
        }
        else Say($"{name} is already {ControlNames.Of(holder)}'s: give {ControlNames.Of(holder)} another first.");
    }

    private void Await(ControlAction action, bool button)
    {
        if (_bindings is null) return;
        GiveUp();
        _awaited = action;
        _awaitsButton = button;
        _since = Engine.Time.FrameCount;
        _bindings.Capturing = true;
        var label = button ? buttonLabels[(int)action] : keyLabels[(int)action];
        if (label is not null) label.Text = button ? AwaitButton : AwaitKey;
        Say($"{(button ? "Press the pad button" : "Press the key")} for {ControlNames.Of(action)}.");
    }

    private void GiveUp()
    {
        if (!Waiting) return;
        _since = -1;
        if (_bindings is not null) _bindings.Capturing = false;
        ShowAll();
        Say("");
    }

    private void ShowAll()
    {
        if (_bindings is not { } bindings) return;
        foreach (var action in ControlBindings.Actions)
        {
            if (At(keyLabels, action) is { } keys) keys.Text = ControlNames.Keys(bindings.Keys(action), bindings.Keys(ControlAction.MenuNext));
            if (At(buttonLabels, action) is { } buttons) buttons.Text = ControlNames.Buttons(bindings.Buttons(action));
        }
    }

    private static UIText? At(UIText?[] labels, ControlAction action) => (int)action < labels.Length ? labels[(int)action] : null;

    private void Say(string text)
    {
        if (message is not null) message.Text = text;
    }
}
