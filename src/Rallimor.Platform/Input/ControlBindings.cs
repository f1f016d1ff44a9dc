namespace Rallimor.Platform;

/// <summary>What the player does with the keys and a gamepad, each action bound to its keys and pad buttons.</summary>
public enum ControlAction
{
    /// <summary>Runs the character up the court; steps the menus' focus up.</summary>
    RunUp,
    /// <summary>Runs down; steps down.</summary>
    RunDown,
    /// <summary>Runs left; steps left.</summary>
    RunLeft,
    /// <summary>Runs right; steps right.</summary>
    RunRight,
    /// <summary>The stroke, while the character is steered.</summary>
    Strike,
    /// <summary>Pauses the match, or resumes it.</summary>
    Pause,
    /// <summary>The next focus in reading order.</summary>
    MenuNext,
    /// <summary>The previous focus (also the next action's key with Shift held).</summary>
    MenuPrevious,
    /// <summary>Presses the focused button or toggle.</summary>
    Confirm,
    /// <summary>The topmost back button; where there is none, pause or resume.</summary>
    Back,
}

/// <summary>
/// One player's set of bindings: for each <see cref="ControlAction"/> its keys and pad buttons (the defaults are the
/// arrows and WASD, Space and Enter, Escape and Tab; the d-pad, the south, east and Start buttons and the shoulders).
/// A key or button serves one action only, except for the partners that never act at the same time: the stroke and
/// confirm (one while steering, the other in menus), pause and back (back where no back button is pauses). So a
/// binding that would take another action's key is refused, naming that action, rather than swapped: a swap would
/// hand the other action a key it never had (or a pair, as the defaults hold), out of the player's sight, and every
/// action keeps at least one key and one button. The engine's input source reads the set shared on the engine
/// (<see cref="Engine.SetShared{T}"/>), or the defaults; another player's set would be a second instance.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>Every action, in the order the settings list them.</summary>
    public static readonly IReadOnlyList<ControlAction> Actions = Enum.GetValues<ControlAction>();

    /// <summary>Keys that never bind alone: Shift turns the next action round.</summary>
    public const ControlKeys Modifiers = ControlKeys.Shift;

    private static readonly ControlKeys[] DefaultKeySets =
    {
        ControlKeys.Up | ControlKeys.W, ControlKeys.Down | ControlKeys.S, ControlKeys.Left | ControlKeys.A,
        ControlKeys.Right | ControlKeys.D, ControlKeys.Space | ControlKeys.Enter, ControlKeys.Escape, ControlKeys.Tab,
        ControlKeys.None, ControlKeys.Space | ControlKeys.Enter, ControlKeys.Escape,
    };

    private static readonly PadButtons[] DefaultButtonSets =
    {
        PadButtons.DpadUp, PadButtons.DpadDown, PadButtons.DpadLeft, PadButtons.DpadRight, PadButtons.South,
        PadButtons.Start, PadButtons.ShoulderRight, PadButtons.ShoulderLeft, PadButtons.South, PadButtons.East | PadButtons.Start,
    };

    private readonly ControlKeys[] _keys = (ControlKeys[])DefaultKeySets.Clone();
    private readonly PadButtons[] _buttons = (PadButtons[])DefaultButtonSets.Clone();

    /// <summary>The defaults, for a host whose game shares none.</summary>
    public static ControlBindings Defaults { get; } = new();

    /// <summary>Counts the changes, so that a text naming the keys knows when to name them again.</summary>
    public int Version { get; private set; }

    /// <summary>True while every action has its default keys and buttons.</summary>
    public bool AreDefaults => _keys.AsSpan().SequenceEqual(DefaultKeySets) && _buttons.AsSpan().SequenceEqual(DefaultButtonSets);

    /// <summary>While true, the input source writes the frame's new presses (<see cref="InputFrame.KeysPressed"/>,
    /// <see cref="InputFrame.ButtonsPressed"/>) and nothing else of the keys and pads: a rebinding waits for one.</summary>
    public bool Capturing { get; set; }

    /// <summary>The action's default keys (none for <see cref="ControlAction.MenuPrevious"/>: Shift and the next key).</summary>
    public static ControlKeys DefaultKeys(ControlAction action) => DefaultKeySets[(int)action];
    /// <summary>The action's default pad buttons.</summary>
    public static PadButtons DefaultButtons(ControlAction action) => DefaultButtonSets[(int)action];

    /// <summary>The keys bound to the action.</summary>
    public ControlKeys Keys(ControlAction action) => _keys[(int)action];
    /// <summary>The pad buttons bound to the action.</summary>
    public PadButtons Buttons(ControlAction action) => _buttons[(int)action];

    /// <summary>True when one of the keys is bound to the action.</summary>
    public bool Has(ControlAction action, ControlKeys keys) => (_keys[(int)action] & keys) != 0;
    /// <summary>True when one of the buttons is bound to the action.</summary>
    public bool Has(ControlAction action, PadButtons buttons) => (_buttons[(int)action] & buttons) != 0;

    /// <summary>True for two actions that may share a key or button (they never act at the same time).</summary>
    public static bool Partners(ControlAction a, ControlAction b)
        => (a, b) is (ControlAction.Strike, ControlAction.Confirm) or (ControlAction.Confirm, ControlAction.Strike)
            or (ControlAction.Pause, ControlAction.Back) or (ControlAction.Back, ControlAction.Pause);

    /// <summary>Binds the one key to the action in place of its keys, unless another action (not a partner) has it:
    /// then nothing changes and that action is given. A modifier or no key is refused with the action itself.</summary>
    public bool TryBind(ControlAction action, ControlKeys key, out ControlAction holder)
    {
        holder = action;
        if (!IsOneKey(key) || (key & Modifiers) != 0) return false;
        if (Holder(action, a => (_keys[(int)a] & key) != 0) is { } other)
        {
            holder = other;
            return false;
        }
        _keys[(int)action] = key;
        Version++;
        return true;
    }

    /// <summary>As <see cref="TryBind(ControlAction, ControlKeys, out ControlAction)"/>, for a pad button.</summary>
    public bool TryBind(ControlAction action, PadButtons button, out ControlAction holder)
    {
        holder = action;
        if (button == PadButtons.None || (button & (button - 1)) != 0) return false;
        if (Holder(action, a => (_buttons[(int)a] & button) != 0) is { } other)
        {
            holder = other;
            return false;
        }
        _buttons[(int)action] = button;
        Version++;
        return true;
    }

    /// <summary>Sets an action's keys and buttons as stored (the caller has checked them).</summary>
    public void Set(ControlAction action, ControlKeys keys, PadButtons buttons)
    {
        _keys[(int)action] = keys;
        _buttons[(int)action] = buttons;
        Version++;
    }

    /// <summary>Every action back to its defaults.</summary>
    public void Reset()
    {
        DefaultKeySets.CopyTo(_keys, 0);
        DefaultButtonSets.CopyTo(_buttons, 0);
        Version++;
    }

    /// <summary>The first of the keys (the lowest), or none.</summary>
    public static ControlKeys First(ControlKeys keys) => keys & (ControlKeys)(-(long)keys);
    /// <summary>The first of the buttons (the lowest), or none.</summary>
    public static PadButtons First(PadButtons buttons) => buttons & (PadButtons)(-(int)buttons);

    /// <summary>True when exactly one key is given.</summary>
    public static bool IsOneKey(ControlKeys key) => key != ControlKeys.None && (key & (key - 1)) == 0;

    private ControlAction? Holder(ControlAction action, Func<ControlAction, bool> holds)
    {
        foreach (var other in Actions)
            if (other != action && !Partners(action, other) && holds(other)) return other;
        return null;
    }
}
