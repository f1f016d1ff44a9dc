namespace Rallimor.Platform;

/// <summary>Key-value store of integers and strings. Writes go to memory at once; <see cref="Save"/> persists.
/// No operation throws.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    /// <summary>The stored integer, or <paramref name="defaultValue"/> when missing or not an integer.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>The stored string, or <paramref name="defaultValue"/> when missing or not a string.</summary>
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);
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
