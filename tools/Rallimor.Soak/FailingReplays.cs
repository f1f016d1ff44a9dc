using Rallimor.Drivers;
using Rallimor.Platform;

namespace Rallimor.Soak;

/// <summary>Writes the replay of each failing match into a folder ("seed-N.rlmreplay") and gives the command that
/// plays it in the window.</summary>
public sealed class FailingReplays(string folder)
{
    public const string DefaultFolder = "soak-replays";

    /// <summary>The command that plays each failing match's replay, by seed; a match without a replay (one that
    /// threw while loading) or whose file could not be written is left out, with the reason on the error stream.</summary>
    public IReadOnlyDictionary<int, string> Write(IEnumerable<SoakResult> results, TextWriter errors)
    {
        var commands = new Dictionary<int, string>();
        foreach (var result in results)
        {
            if (!result.Failed || result.Replay is not { } replay) continue;
            string path = Path.GetFullPath(Path.Combine(folder, $"seed-{result.Case.Seed}{ReplayFile.Extension}"));
            try
            {
                Directory.CreateDirectory(folder);
                // The folder is the tool's own: a seed's replay of an earlier run gives way to this one's.
                ReplayFile.Write(path, replay, replace: true);
                commands[result.Case.Seed] = $"dotnet run --project src/Rallimor.Desktop -- --replay \"{path}\"";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"Rallimor.Soak: the replay of seed {result.Case.Seed} could not be written to {path}: {e.Message}");
            }
        }
        return commands;
    }
}
