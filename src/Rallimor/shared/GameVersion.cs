namespace Rallimor.Shared;

/// <summary>The version of this build of the game (major.minor.patch of the game assembly).</summary>
public static class GameVersion
{
    public static string Current { get; } = typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
