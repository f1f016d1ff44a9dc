namespace Rallimor.Platform;

/// <summary>A preferences store that lives only in memory (tests, tools). Counts its saves.</summary>
public sealed class MemoryPreferences : PreferenceStore
{
    /// <summary>Times <see cref="Save"/> has been called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Counts the save and clears the dirty flag; nothing is written.</summary>
    public override void Save()
    {
        SaveCount++;
        IsDirty = false;
    }
}
