using System.Globalization;

namespace Rallimor.Bench;

/// <summary>
/// The benchmark's options, each a flag and its value, checked against what the flag takes. An unknown flag, a
/// missing or bad value or a flag given twice is refused with the reason: the program prints it with the usage
/// line and exits with <see cref="BadArguments"/>.
/// </summary>
public sealed class BenchArguments
{
    /// <summary>The exit code of a refused command line, as the game's.</summary>
    public const int BadArguments = 2;

    /// <summary>What a flag's value must be.</summary>
    public enum Takes { WholeNumber, Seconds, Minutes, Folder, Sizes, Nothing }

    public const string Usage = "usage: Rallimor.Bench [--frames N] [--warmup-seconds S] | --window [--minutes M] [--starts N] [--rally-frames R] [--release DIR] [--sizes 540x960,...] [--no-session]";

    /// <summary>The headless run's flags.</summary>
    public static readonly IReadOnlyDictionary<string, Takes> Headless = new Dictionary<string, Takes>
    {
        ["--frames"] = Takes.WholeNumber,
        ["--warmup-seconds"] = Takes.Seconds,
    };

    /// <summary>The window run's flags, after "--window".</summary>
    public static readonly IReadOnlyDictionary<string, Takes> Window = new Dictionary<string, Takes>
    {
        ["--minutes"] = Takes.Minutes,
        ["--starts"] = Takes.WholeNumber,
        ["--rally-frames"] = Takes.WholeNumber,
        ["--release"] = Takes.Folder,
        ["--sizes"] = Takes.Sizes,
        ["--no-session"] = Takes.Nothing,
    };

    private readonly Dictionary<string, string> _values;

    private BenchArguments(Dictionary<string, string> values) => _values = values;

    /// <summary>The options in <paramref name="args"/>, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static BenchArguments? Parse(IReadOnlyList<string> args, IReadOnlyDictionary<string, Takes> flags, out string? error)
    {
        error = null;
        var values = new Dictionary<string, string>();
        for (int i = 0; i < args.Count && error is null; i++)
        {
            string flag = args[i];
            if (!flags.TryGetValue(flag, out var takes)) error = $"unknown option \"{flag}\"";
            else if (values.ContainsKey(flag)) error = $"{flag} given twice";
            else if (takes == Takes.Nothing) values[flag] = "";
            else if (++i >= args.Count) error = $"{flag} needs a value";
            else if (Refusal(takes, args[i]) is { } wanted) error = $"{flag} takes {wanted}, not \"{args[i]}\"";
            else values[flag] = args[i];
        }
        return error is null ? new BenchArguments(values) : null;
    }

    /// <summary>Prints the reason and the usage line; returns the exit code of a refused command line.</summary>
    public static int Refuse(string reason, TextWriter errors)
    {
        errors.WriteLine($"Rallimor.Bench: {reason}");
        errors.WriteLine(Usage);
        return BadArguments;
    }

    /// <summary>The flag's whole number, or <paramref name="fallback"/> when it was not given.</summary>
    public int Count(string flag, int fallback) => _values.TryGetValue(flag, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    /// <summary>The flag's number, or <paramref name="fallback"/> when it was not given.</summary>
    public double Number(string flag, double fallback)
        => _values.TryGetValue(flag, out var text) ? double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : fallback;

    /// <summary>Whether the flag was given.</summary>
    public bool Has(string flag) => _values.ContainsKey(flag);

    /// <summary>"540x960,1920x1080" as window sizes; null when a size is not of that form.</summary>
    public static List<(int Width, int Height)>? Sizes(string text)
    {
        var sizes = new List<(int, int)>();
        foreach (string size in text.Split(','))
        {
            var parts = size.Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 1 || h < 1)
                return null;
            sizes.Add((w, h));
        }
        return sizes;
    }

    /// <summary>The flag's text, or null when it was not given.</summary>
    public string? Text(string flag) => _values.GetValueOrDefault(flag);

    // What the value should have been, or null when it is good.
    private static string? Refusal(Takes takes, string value) => takes switch
    {
        Takes.WholeNumber => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 ? null : "a whole number of at least 1",
        Takes.Seconds => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) && s >= 0 ? null : "a number of seconds of at least 0",
        Takes.Minutes => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && double.IsFinite(m) && m > 0 ? null : "a number of minutes above 0",
        Takes.Sizes => Sizes(value) is not null ? null : "window sizes such as 540x960,1920x1080",
        _ => value.Length > 0 ? null : "a folder",
    };
}
