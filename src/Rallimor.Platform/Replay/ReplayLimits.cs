using System.Globalization;

namespace Rallimor.Platform;

/// <summary>
/// What a recorded scene can start from and hold: the values a file brings are checked against these before
/// anything plays, since a clock far out (1e300 seconds) would hold game time still and a counter near its end
/// would wrap in play. The bounds are far beyond any real session: a year of clocks, a thousand frames a second
/// for that year, and half the component numbers.
/// </summary>
public static class ReplayLimits
{
    /// <summary>The longest clock a recording can begin at, in seconds.</summary>
    public const double MostClock = 366 * 24 * 3600.0;
    /// <summary>The most frames an engine can have run when a recording begins.</summary>
    public const long MostFrames = (long)MostClock * 1000;
    /// <summary>The highest component number a recording can begin at.</summary>
    public const int MostComponentId = int.MaxValue / 2;

    /// <summary>What is out of range in the state a recording began with ("its game clock reads ... seconds, ..."),
    /// or null when every value is one a recording can hold.</summary>
    public static string? OutOfRange(EngineState start)
    {
        if (Clock("game clock", start.Time) is { } time) return time;
        if (Clock("real clock", start.RealTime) is { } real) return real;
        if (start.FrameCount is < 0 or > MostFrames)
            return $"its frame counter reads {start.FrameCount}, outside 0 to {MostFrames} that a recording can begin at";
        if (start.NextComponentId is < 0 or > MostComponentId)
            return $"its component counter reads {start.NextComponentId}, outside 0 to {MostComponentId} that a recording can begin at";
        if ((start.RandomIncrement & 1) == 0)
            return $"its random source's increment {start.RandomIncrement} is even, which the game's source never is";
        return null;
    }

    /// <summary>True for a real frame delta that the engine can have recorded (0 to <see cref="GameTime.MaxDelta"/>).</summary>
    public static bool Holds(float realDelta) => realDelta is >= 0f and <= GameTime.MaxDelta;

    /// <summary>Why a frame's real delta cannot have been recorded.</summary>
    public static string DeltaOutOfRange(float realDelta)
        => $"a frame lasts {realDelta.ToString(CultureInfo.InvariantCulture)} s, outside 0 to {GameTime.MaxDelta.ToString(CultureInfo.InvariantCulture)} s that the engine steps";

    private static string? Clock(string which, double seconds)
        => seconds is >= 0 and <= MostClock ? null
            : $"its {which} reads {seconds.ToString(CultureInfo.InvariantCulture)} s, outside 0 to {MostClock.ToString(CultureInfo.InvariantCulture)} s that a recording can begin at";
}
