using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>
/// The player's <see cref="ControlBindings"/> in the stored preferences, beside the other settings: an action that
/// keeps its defaults stores nothing; a changed one stores its key's and its pad button's names ("keyRunUp": "Z",
/// "padStrike": "West"). Read as the hosts register the game's scenes and shared on the engine, where the input
/// source, the menus and the replay viewer find it. A stored name that is not one key or button falls back to the
/// action's default, with one warning (<see cref="PrefsReader"/>); stored bindings that give one key or button to two
/// actions that may not share it all fall back to the defaults, with one warning.
/// </summary>
public static class StoredBindings
{
    /// <summary>The engine's bindings: the shared set, or the set read now from the stored keys and shared.</summary>
    public static ControlBindings Of(Engine engine)
    {
        if (engine.GetShared<ControlBindings>() is { } shared) return shared;
        var bindings = Read(engine);
        engine.SetShared(bindings);
        return bindings;
    }

    private static ControlBindings Read(Engine engine)
    {
        var bindings = new ControlBindings();
        var read = new PrefsReader(engine);
        foreach (var action in ControlBindings.Actions)
        {
            var keys = ParseKey(read.Text(PrefKeys.Binding(action, pad: false), t => ParseKey(t) is { } k && (k != ControlKeys.None || action == ControlAction.MenuPrevious),
                "one key's name, such as \"W\" or \"Space\"",
                DefaultName(action))) ?? ControlBindings.DefaultKeys(action);
            var buttons = ParseButton(read.Text(PrefKeys.Binding(action, pad: true), t => ParseButton(t) is not null, "one pad button's name, such as \"South\"",
                ControlBindings.DefaultButtons(action).ToString())) ?? ControlBindings.DefaultButtons(action);
            bindings.Set(action, keys, buttons);
        }
        if (Clash(bindings) is { } clash)
        {
            engine.Services.Log.Warning($"The stored controls give {clash} to two actions; using the default controls.");
            bindings.Reset();
        }
        return bindings;
    }

    /// <summary>Stores the action's key and button (both, so each reads back as set).</summary>
    public static void Save(Engine engine, ControlBindings bindings, ControlAction action)
    {
        var prefs = engine.Services.Preferences;
        prefs.SetString(PrefKeys.Binding(action, pad: false), bindings.Keys(action) == ControlKeys.None ? "" : bindings.Keys(action).ToString().Replace(",", ""));
        prefs.SetString(PrefKeys.Binding(action, pad: true), bindings.Buttons(action).ToString().Replace(",", ""));
    }

    /// <summary>Every action back to its defaults, stored as nothing.</summary>
    public static void Reset(Engine engine, ControlBindings bindings)
    {
        bindings.Reset();
        foreach (var action in ControlBindings.Actions)
        {
            engine.Services.Preferences.DeleteKey(PrefKeys.Binding(action, pad: false));
            engine.Services.Preferences.DeleteKey(PrefKeys.Binding(action, pad: true));
        }
    }

    // The default keys' names as Save writes them ("Up W"); MENU PREVIOUS has none.
    private static string DefaultName(ControlAction action)
        => ControlBindings.DefaultKeys(action) is var keys && keys == ControlKeys.None ? "" : keys.ToString().Replace(",", "");

    /// <summary>The keys of space-separated names, each one key of the game other than Shift; "" is no key, which
    /// only MENU PREVIOUS may have. Null when any name is not a key.</summary>
    private static ControlKeys? ParseKey(string text)
    {
        var keys = ControlKeys.None;
        foreach (var name in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!char.IsLetter(name[0]) || !Enum.TryParse<ControlKeys>(name, out var key) || !ControlBindings.IsOneKey(key)
                || (key & ControlBindings.Modifiers) != 0) return null;
            keys |= key;
        }
        return keys;
    }

    private static PadButtons? ParseButton(string text)
    {
        var buttons = PadButtons.None;
        foreach (var name in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!char.IsLetter(name[0]) || !Enum.TryParse<PadButtons>(name, out var button) || button == PadButtons.None
                || (button & (button - 1)) != 0) return null;
            buttons |= button;
        }
        return buttons == PadButtons.None ? null : buttons;
    }

    // A key or button held by two actions that are not partners, named; null when there is none.
    private static string? Clash(ControlBindings bindings)
    {
        foreach (var a in ControlBindings.Actions)
            foreach (var b in ControlBindings.Actions)
            {
                if (a >= b || ControlBindings.Partners(a, b)) continue;
                if ((bindings.Keys(a) & bindings.Keys(b)) is var key and not ControlKeys.None) return $"\"{key}\"";
                if ((bindings.Buttons(a) & bindings.Buttons(b)) is var button and not PadButtons.None) return $"\"{button}\"";
            }
        return null;
    }
}
