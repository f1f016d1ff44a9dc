using System.Globalization;

namespace Rallimor.Soak;

/// <summary>The tool's command line: <c>soak --matches N [--seed S] [--workers W] [--versus]</c> or
/// <c>storm --runs N [--seed S] [--workers W]</c>. Anything else is refused with the reason and the usage line.</summary>
public sealed record ToolArguments(string Command, int Count, int Seed, int Workers, bool Versus = false)
{
    public const string Soak = "soak", Storm = "storm";
    public const string VersusFlag = "--versus";
    public const string Usage = "usage: Rallimor.Soak soak --matches N [--seed S] [--workers W] [--versus] | storm --runs N [--seed S] [--workers W]";

    /// <summary>The arguments, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static ToolArguments? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        if (args.Count == 0 || args[0] is not (Soak or Storm))
        {
            error = args.Count == 0 ? "no command given" : $"unknown command \"{args[0]}\"";
            return null;
        }
        string command = args[0], countFlag = command == Soak ? "--matches" : "--runs";
        var values = new Dictionary<string, int>();
        bool versus = false;
        for (int i = 1; i < args.Count; i += 2)
        {
            string flag = args[i];
            // A match of two auto-players, one on each side: a flag of the soak without a value.
            if (flag == VersusFlag && command == Soak)
            {
                if (versus) error = $"{flag} given twice";
                versus = true;
                i--;
                if (error is not null) return null;
                continue;
            }
            if (flag != countFlag && flag is not ("--seed" or "--workers"))
                error = $"unknown option \"{flag}\" for {command}";
            else if (values.ContainsKey(flag))
                error = $"{flag} given twice";
            else if (i + 1 >= args.Count)
                error = $"{flag} needs a value";
            else if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || (value == 0 && flag != "--seed"))
                error = $"{flag} takes a whole number{(flag == "--seed" ? " of at least 0" : " of at least 1")}, not \"{args[i + 1]}\"";
            else values[flag] = value;
            if (error is not null) return null;
        }
        if (!values.TryGetValue(countFlag, out int count))
        {
            error = $"{command} needs {countFlag} N";
            return null;
        }
        int seed = values.GetValueOrDefault("--seed");
        if ((long)seed + count - 1 > int.MaxValue)
        {
            error = $"--seed {seed} with {count} {(command == Soak ? "matches" : "runs")} runs past the largest seed, {int.MaxValue}";
            return null;
        }
        return new ToolArguments(command, count, seed, values.GetValueOrDefault("--workers", Environment.ProcessorCount), versus);
    }
}
