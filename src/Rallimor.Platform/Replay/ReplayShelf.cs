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
    /// null (with a warning) when the folder cannot be written.</summary>
    public string? Save(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var numbers = Numbers();
            int next = numbers.Count == 0 ? 1 : numbers[^1] + 1;
            string path = PathOf(next);
            ReplayFile.Write(path, replay);
            numbers.Add(next);
            for (int i = 0; i < numbers.Count - Kept; i++) File.Delete(PathOf(numbers[i]));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The replay could not be saved in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The replay files, oldest first.</summary>
    public IReadOnlyList<string> Files()
        => Directory.Exists(folder) ? Numbers().Select(PathOf).ToList() : Array.Empty<string>();

    private string PathOf(int number) => Path.Combine(folder, $"{Prefix}{number:000000}{ReplayFile.Extension}");

    private List<int> Numbers()
    {
        var numbers = new List<int>();
        foreach (string file in Directory.EnumerateFiles(folder, Prefix + "*" + ReplayFile.Extension))
        {
            string stem = Path.GetFileNameWithoutExtension(file)[Prefix.Length..];
            if (stem.Length > 0 && stem.All(char.IsAsciiDigit) && int.TryParse(stem, out int n)) numbers.Add(n);
        }
        numbers.Sort();
        return numbers;
    }
}
