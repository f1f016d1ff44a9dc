namespace Rallimor.Platform;

/// <summary>A preferences store that lives only in memory (tests, tools). Counts its saves.</summary>
public sealed class MemoryPreferences : PreferenceStore
{
    public int SaveCount { get; private set; }

    public override void Save()
    {
        SaveCount++;
        IsDirty = false;
    }
}
