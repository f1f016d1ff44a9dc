using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>
/// Reads stored values for the front-end screens and checks them. A missing key quietly takes the reader's
/// default; a value of the wrong kind or out of range takes the default too, with a warning, and the stored
/// value is left alone (the screens overwrite it only through their normal writes). Each bad value is warned
/// about once per run, however many behaviours read it.
/// </summary>
public sealed class PrefsReader
{
    private readonly IPreferences _prefs;
    private readonly ILog _log;
    private readonly WarnedValues _warned;

    public PrefsReader(Engine engine)
    {
        _prefs = engine.Services.Preferences;
        _log = engine.Services.Log;
        _warned = engine.GetShared<WarnedValues>() ?? new WarnedValues();
        engine.SetShared(_warned);
    }

    /// <summary>The warnings already given in this engine.</summary>
    private sealed class WarnedValues
    {
        public readonly HashSet<string> Messages = new();
    }

    /// <summary>A stored flag ("true" or "false"), else <paramref name="fallback"/>.</summary>
    public bool Flag(string key, bool fallback) => ReadFlag(key, fallback) ?? fallback;

    /// <summary>A stored flag ("true" or "false"), else null: absent, or holding anything else.</summary>
    public bool? Flag(string key) => ReadFlag(key, null);

    // The fallback only names, in the warning, the value the caller uses.
    private bool? ReadFlag(string key, bool? fallback)
    {
        if (!_prefs.HasKey(key)) return null;
        if (StoredString(key) is { } text && StoredFlag.Parse(text) is { } on) return on;
        Warn(key, "\"true\" or \"false\"", fallback is { } used ? $"\"{StoredFlag.Text(used)}\"" : "no value");
        return null;
    }

    /// <summary>The index of a stored name among <paramref name="names"/>, else <paramref name="fallback"/>.</summary>
    public int Choice(string key, IReadOnlyList<string> names, int fallback)
    {
        if (!_prefs.HasKey(key)) return fallback;
        if (StoredString(key) is { } text)
            for (int i = 0; i < names.Count; i++)
                if (names[i] == text) return i;
        Warn(key, "one of " + string.Join(", ", names.Select(n => $"\"{n}\"")), $"\"{names[fallback]}\"");
        return fallback;
    }

    /// <summary>A string that <paramref name="valid"/> accepts, else <paramref name="fallback"/>;
    /// <paramref name="expected"/> says what was expected.</summary>
    public string Text(string key, Func<string, bool> valid, string expected, string fallback)
    {
        if (!_prefs.HasKey(key)) return fallback;
        if (StoredString(key) is { } text && valid(text)) return text;
        Warn(key, expected, $"\"{fallback}\"");
        return fallback;
    }

    /// <summary>A character index 0..7, else <paramref name="fallback"/>.</summary>
    public int CharacterIndex(string key, int fallback = 0) => Integer(key, 0, 7, fallback);

    /// <summary>A count that is never negative, else <paramref name="fallback"/>.</summary>
    public int Count(string key, int fallback = 0) => Integer(key, 0, int.MaxValue, fallback);

    private int Integer(string key, int min, int max, int fallback)
        => Integer(key, value => value >= min && value <= max,
            max == int.MaxValue ? $"a whole number of at least {min}" : $"a whole number from {min} to {max}", fallback);

    /// <summary>An integer that <paramref name="valid"/> accepts, else <paramref name="fallback"/>;
    /// <paramref name="expected"/> says what was expected.</summary>
    public int Integer(string key, Func<int, bool> valid, string expected, int fallback)
    {
        if (!_prefs.HasKey(key)) return fallback;
        if (StoredInt(key) is { } value && valid(value)) return value;
        Warn(key, expected, fallback.ToString());
        return fallback;
    }

    /// <summary>A percentage: a whole number from 0 to 100, one beyond that range brought to the nearer end,
    /// anything else <paramref name="fallback"/>; either salvage is warned about.</summary>
    public int Percent(string key, int fallback)
    {
        if (!_prefs.HasKey(key)) return fallback;
        const string expected = "a whole number from 0 to 100";
        if (StoredInt(key) is not { } value)
        {
            Warn(key, expected, fallback.ToString());
            return fallback;
        }
        int salvaged = Math.Clamp(value, 0, 100);
        if (salvaged != value) Warn(key, expected, salvaged.ToString());
        return salvaged;
    }

    // A key holds exactly one kind: asking with two different defaults tells which.
    private int? StoredInt(string key)
    {
        int a = _prefs.GetInt(key, 0);
        return a == _prefs.GetInt(key, 1) ? a : null;
    }

    private string? StoredString(string key)
    {
        string a = _prefs.GetString(key, "0");
        return a == _prefs.GetString(key, "1") ? a : null;
    }

    private void Warn(string key, string expected, string used)
    {
        string found = StoredInt(key) is { } i ? i.ToString()
            : StoredString(key) is { } s ? WarningQuote.Of(s)
            : "a value of another kind";
        string message = $"Stored \"{key}\" holds {found}, not {expected}; using {used}.";
        if (_warned.Messages.Add(message)) _log.Warning(message);
    }
}
