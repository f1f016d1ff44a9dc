namespace Rallimor.Frontend;

/// <summary>Something that went wrong which the player should know about.</summary>
public enum NoticeCause
{
    RecoveredFile,
    CannotSave,
    BoardLink,
    NoSound,
}
