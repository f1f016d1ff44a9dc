namespace Rallimor.Platform;

/// <summary>A file that is not a replay this game can play exactly; the message says why, for the player.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
