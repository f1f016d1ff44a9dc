using Rallimor.Platform;

namespace Rallimor.Drivers;

/// <summary>What one soak match came to: who won and how, how long it took, and its faults; a failing match keeps
/// its replay.</summary>
public sealed record SoakResult(SoakCase Case, bool Decided, bool PlayerWon, bool KnockOut, double Seconds, IReadOnlyList<string> Faults,
    Replay? Replay = null)
{
    public bool Failed => Faults.Count > 0;
}
