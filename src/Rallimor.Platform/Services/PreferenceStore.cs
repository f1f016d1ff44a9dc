namespace Rallimor.Platform;

/// <summary>
/// The in-memory half of a preferences store: each key holds an integer or a string, and keeps its kind.
/// Every write marks the store dirty until the next save.
/// </summary>
public abstract class PreferenceStore : IPreferences
{
    // Values are boxed ints or strings; nothing else is ever stored. Room for a game's few dozen keys, so a key
    // first written in play needs no bigger table.
    private readonly Dictionary<string, object> _values = new(64, StringComparer.Ordinal);

    // The integers written in play (counts, item kinds) are small: their boxes are made once for the process, so
    // such a write allocates nothing.
    private static readonly object[] SmallInts = Enumerable.Range(0, 256).Select(i => (object)i).ToArray();

    /// <summary>True after a write that changed something, until the next successful save.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>Nothing, for a store without lasting storage.</summary>
    public virtual StoreTrouble Trouble => StoreTrouble.None;

    /// <summary>Every key with its value (an <see cref="int"/> or a <see cref="string"/>).</summary>
    public IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>True when the key holds a value of either kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The stored integer, or defaultValue when missing or a string.</summary>
    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>The stored string, or defaultValue when missing or an integer.</summary>
    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>Stores an integer; writing the value already stored leaves the store clean.</summary>
    public void SetInt(string key, int value) => Write(key, (uint)value < SmallInts.Length ? SmallInts[value] : value);
    /// <summary>Stores a string; writing the value already stored leaves the store clean.</summary>
    public void SetString(string key, string value) => Write(key, value);

    /// <summary>Removes the key; a missing key is ignored.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
        Forget(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count > 0) IsDirty = true;
        _values.Clear();
        Forget(null);
    }

    /// <summary>Writes to lasting storage and clears <see cref="IsDirty"/> when it succeeds.</summary>
    public abstract void Save();

    /// <summary>Replaces the contents with values read from lasting storage; not a change to save.</summary>
    protected void Replace(IReadOnlyDictionary<string, object> values)
    {
        _values.Clear();
        foreach (var (key, value) in values) _values[key] = value;
    }

    /// <summary>A key was set or deleted by the game (null: all of them); stores that keep extra data drop it.</summary>
    protected virtual void Forget(string? key) { }

    private void Write(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
        Forget(key);
    }
}
