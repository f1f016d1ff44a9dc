namespace Rallimor.Platform;

/// <summary>What the services report going wrong as a frame begins, for the player to be told.</summary>
[Flags]
public enum ServiceTrouble : byte
{
    /// <summary>Nothing went wrong.</summary>
    None = 0,
    /// <summary>A damaged progress file was set aside and what could be read was kept.</summary>
    StoreRecovered = 1,
    /// <summary>Progress could not be written and lives only in memory.</summary>
    StoreNotSaved = 2,
    /// <summary>Sound was wanted but no device could be opened.</summary>
    NoSound = 4,
}
