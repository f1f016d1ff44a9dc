namespace Rallimor.Drivers;

/// <summary>What one storm run came to: its faults, and how much of the game it went through.</summary>
public sealed record StormResult(int Seed, IReadOnlyList<string> Faults, long Frames, int ScenesLoaded, int MatchesBegun)
{
    public bool Failed => Faults.Count > 0;
}
