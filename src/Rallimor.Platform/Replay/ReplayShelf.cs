namespace Rallimor.Platform;

/// <summary>
/// The folder of recorded matches: files numbered in the order they were made ("match-000042.rlmreplay"); after
/// each save only the newest <see cref="Kept"/> stay. Other files in the folder are left alone.
/// </summary>
public sealed class ReplayShelf(string folder, ILog log)
{
    /// <summary>How many replay files the folder keeps.</summary>
    public const int Kept = 20;
    private const string Prefix = "match-";

    /// <summary>The folder the replays are kept in.</summary>
    public string Folder => folder;

    /// <summary>The replays folder beside the preferences file.</summary>
    public static string BesidePreferences(string preferencesPath)
        => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(preferencesPath))!, "replays");

    /// <summary>Writes the replay as the newest file and removes the oldest beyond <see cref="Kept"/>; the path, or
    /// null (with a warning) when the folder cannot be written. The number is one past the highest in the folder,
    /// or the first free one when that would pass <see cref="MostNumber"/>; a file already there is never written
    /// over (another game on the same folder may have just taken the number: the next one is tried).</summary>
    public string? Save(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(folder);
            for (int attempt = 0; attempt < Attempts; attempt++)
            {
                var numbers = Numbers();
                long next = NextNumber(numbers);
                string path = PathOf(next);
                if (!ReplayFile.Write(path, replay)) continue;
                numbers.Remove(next);
                for (int i = 0; i < numbers.Count - (Kept - 1); i++) File.Delete(PathOf(numbers[i]));
                return path;
            }
            log.Warning($"The replay could not be saved in {folder}: every number tried was taken while it was written.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The replay could not be saved in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The highest number a replay's name is given.</summary>
    public const long MostNumber = 999_999_999_999;
    private const int Attempts = 8;

    /// <summary>The replay files, oldest first.</summary>
    public IReadOnlyList<string> Files()
        => Directory.Exists(folder) ? Numbers().Select(PathOf).ToList() : Array.Empty<string>();

    private string PathOf(long number) => Path.Combine(folder, $"{Prefix}{number:000000}{ReplayFile.Extension}");

    private static long NextNumber(List<long> numbers)
    {
        if (numbers.Count == 0) return 1;
        if (numbers[^1] < MostNumber) return numbers[^1] + 1;
        long free = 1;
        foreach (long n in numbers)
        {
            if (n > free) break;
            if (n == free) free++;
        }
        return free;
    }

    // The numbers of the replay files, sorted; names with another stem, or a number beyond MostNumber, are not
    // the game's and are left alone.
    private List<long> Numbers()
    {
        var numbers = new List<long>();
        foreach (string file in Directory.EnumerateFiles(folder, Prefix + "*" + ReplayFile.Extension))
        {
            string stem = Path.GetFileNameWithoutExtension(file)[Prefix.Length..];
            if (stem.Length is > 0 and <= 12 && stem.All(char.IsAsciiDigit) && long.TryParse(stem, out long n) && n is > 0 and <= MostNumber)
                numbers.Add(n);
        }
        numbers.Sort();
        return numbers;
    }
}
