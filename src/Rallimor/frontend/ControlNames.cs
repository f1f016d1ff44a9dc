using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>How the CONTROLS page and its messages name the actions, keys and pad buttons.</summary>
public static class ControlNames
{
    /// <summary>Each <see cref="ControlAction"/>'s caption, in its order.</summary>
    public static readonly IReadOnlyList<string> Actions = Array.AsReadOnly(new[]
    {
        "RUN UP", "RUN DOWN", "RUN LEFT", "RUN RIGHT", "STRIKE", "PAUSE", "MENU NEXT", "MENU PREVIOUS", "CONFIRM", "BACK",
    });

    public static string Of(ControlAction action) => Actions[(int)action];

    /// <summary>The keys one by one ("UP / W"); with none, what MENU PREVIOUS does without a key of its own.</summary>
    public static string Keys(ControlKeys keys, ControlKeys nextKeys)
    {
        if (keys == ControlKeys.None) return "SHIFT+" + Key(ControlBindings.First(nextKeys));
        return Join(Enum.GetValues<ControlKeys>(), k => k != ControlKeys.None && (keys & k) == k, Key);
    }

    /// <summary>The buttons one by one ("B / START").</summary>
    public static string Buttons(PadButtons buttons)
        => Join(Enum.GetValues<PadButtons>(), b => b != PadButtons.None && (buttons & b) == b, Button);

    public static string Key(ControlKeys key) => key switch
    {
        ControlKeys.Escape => "ESC",
        ControlKeys.Control => "CTRL",
        >= ControlKeys.Digit0 and <= ControlKeys.Digit9 => key.ToString()[^1..],
        _ => key.ToString().ToUpperInvariant(),
    };

    public static string Button(PadButtons button) => button switch
    {
        PadButtons.DpadUp => "D-PAD UP",
        PadButtons.DpadDown => "D-PAD DOWN",
        PadButtons.DpadLeft => "D-PAD LEFT",
        PadButtons.DpadRight => "D-PAD RIGHT",
        PadButtons.South => "A",
        PadButtons.East => "B",
        PadButtons.West => "X",
        PadButtons.North => "Y",
        PadButtons.ShoulderLeft => "LB",
        PadButtons.ShoulderRight => "RB",
        PadButtons.TriggerLeft => "LT",
        PadButtons.TriggerRight => "RT",
        PadButtons.StickLeft => "L3",
        PadButtons.StickRight => "R3",
        _ => button.ToString().ToUpperInvariant(),
    };

    private static string Join<T>(IEnumerable<T> all, Func<T, bool> has, Func<T, string> name)
        => string.Join(" / ", all.Where(has).Select(name));
}
