namespace Rallimor.Platform;

/// <summary>Key-value store of integers and strings. Writes go to memory at once; <see cref="Save"/> persists.
/// No operation throws.</summary>
public interface IPreferences
{
    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);
    /// <summary>The stored integer, or <paramref name="defaultValue"/> when missing or not an integer.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>The stored string, or <paramref name="defaultValue"/> when missing or not a string.</summary>
    string GetString(string key, string defaultValue = "");
    /// <summary>Stores an integer under the key, replacing a value of either kind.</summary>
    void SetInt(string key, int value);
    /// <summary>Stores a string under the key, replacing a value of either kind.</summary>
    void SetString(string key, string value);
    /// <summary>Removes the key; a missing key is ignored.</summary>
    void DeleteKey(string key);
    /// <summary>Removes every key.</summary>
    void DeleteAll();
    /// <summary>Writes to lasting storage (no-op for a memory store).</summary>
    void Save();
    /// <summary>What went wrong with lasting storage so far in this run (nothing for a memory store).</summary>
    StoreTrouble Trouble => StoreTrouble.None;
    /// <summary>Something was written since the last save.</summary>
    bool IsDirty { get; }
    /// <summary>Saves only when something changed: for checkpoints between rallies.</summary>
    void SaveIfDirty()
    {
        if (IsDirty) Save();
    }
}
