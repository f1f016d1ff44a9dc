namespace Rallimor.Platform;

/// <summary>What went wrong with lasting storage in this run, for the player to be told once.</summary>
[Flags]
public enum StoreTrouble
{
    /// <summary>Nothing went wrong.</summary>
    None = 0,
    /// <summary>A damaged file was set aside and what could be read was kept.</summary>
    Recovered = 1,
    /// <summary>Progress could not be written and lives only in memory.</summary>
    NotSaved = 2,
}
