using System.Globalization;
using System.Text.RegularExpressions;

namespace Rallimor.Bench.Window;

/// <summary>
/// Starts the desktop program (built, or a release's executable) for one frame, again and again, and reads from
/// its closing line how long after the process started its first frame was drawn and whether its atlas came from
/// the cache. The first start finds the cache folder empty and paints; the later ones use what it kept.
/// </summary>
public static partial class StartUps
{
    public sealed record Start(double Seconds, bool FromCache);

    public static List<Start> Measure(string program, string cacheHome, string workFolder, int count, string? scene)
    {
        var starts = new List<Start>();
        for (int i = 0; i < count; i++)
        {
            var arguments = new List<string> { "--frames", "1", "--mute", "--seed", "1", "--prefs", ChildProgram.MatchPreferencesFile(workFolder, 3, 0) };
            if (scene != null) arguments.AddRange(new[] { "--scene", scene });
            string output = ChildProgram.Run(program, arguments, cacheHome);
            var first = FirstFrame().Match(output);
            if (!first.Success) throw new InvalidOperationException("The desktop program did not report its first frame:\n" + output);
            starts.Add(new Start(double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture), output.Contains("atlas from the cache", StringComparison.Ordinal)));
        }
        return starts;
    }

    [GeneratedRegex(@"first frame ([0-9.]+) s after the process started")]
    private static partial Regex FirstFrame();
}
