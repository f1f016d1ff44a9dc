/*
 * Turns the program's arguments into one immutable options record, or into null and a message for
 * the first problem found. Parse walks the arguments from left to right, finds each one's entry in
 * Flags and lets that entry's Read return a changed copy of the record. The usage and help texts
 * are built from the same table, so an entry added there is both parsed and documented. Nothing is
 * opened or run here: DesktopGame acts on the finished record.
 */
using System.Text;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Desktop.Hosting;

/// <summary>The command line of the desktop program, parsed without side effects: one table entry per flag.</summary>
public sealed record DesktopOptions
{
    public const string ProgramName = "Rallimor";

    /// <summary>
    /// Must stay above Usage and Help: static initializers run in textual order, and both of those
    /// read this table while they are built.
    /// </summary>
    public static IReadOnlyList<DesktopFlag> Flags { get; } = Array.AsReadOnly(new[]
    {
        DesktopFlag.Switch("--help", "show this help and quit", o => o with { ShowHelp = true }) with { Alias = "-h" },
        DesktopFlag.Switch("--version", "print the version and quit", o => o with { ShowVersion = true }),
        DesktopFlag.Text("--prefs", "PATH", "preferences file (default: the user's data folder)", "a file path",
            (o, path) => o with { PreferencesPath = path }),
        DesktopFlag.Text("--scene", "NAME", $"first scene: {string.Join(", ", GameScenes.Names)} (default: {Names.Scenes.StartScreen})",
            "a scene name, for example --scene mapScreen", (o, scene) => o with { Scene = scene },
            scene => GameScenes.Names.Contains(scene) ? null : $"--scene: there is no scene '{scene}'; the scenes are {string.Join(", ", GameScenes.Names)}."),
        DesktopFlag.Whole("--seed", "seed of the random source (default: from the clock)", int.MinValue, (o, seed) => o with { Seed = seed }),
        new DesktopFlag("--autoplay", "[keys]", "the computer plays the player's side of each match, with the pointer or with the keys (in versus: P2, with the arrows and Enter)",
            (DesktopOptions o, string? how, out string? error) =>
            {
                // The value is optional here, so null is accepted where the Text and Whole flags
                // refuse it. Any other word after the flag has already been taken as its value and
                // is refused by name.
                error = how is null or "pointer" or "keys" ? null
                    : $"--autoplay plays with the pointer or the keys: give 'keys', 'pointer' or nothing, not '{how}'.";
                return error is null ? o with { AutoPlay = true, AutoPlayKeys = how == "keys" } : null;
            }),
        DesktopFlag.Whole("--frames", "run N frames, then quit", 1, (o, frames) => o with { Frames = frames }),
        DesktopFlag.Text("--screenshot", "PATH", "after the last frame, write the window to this PNG file (needs --frames)",
            "a file path ending in .png", (o, shot) => o with { ScreenshotPath = shot },
            shot => shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? null : $"--screenshot writes PNG files: '{shot}' should end in .png."),
        DesktopFlag.Switch("--mute", "no sound", o => o with { Mute = true }),
        DesktopFlag.Whole("--fps", "frame-rate cap for measuring (0: none), overriding the game's own target", 0, (o, fps) => o with { FrameRateCap = fps }),
        DesktopFlag.Text("--replay", "FILE", "watch a recorded match (SPACE or A pause, RIGHT one frame, 1-4 or LB/RB speed, ESC or B leave)",
            "a replay file", (o, replay) => o with { ReplayPath = replay }),
        DesktopFlag.Text("--icons", "DIR", "write the game's icon as PNG files of 16 to 256 pixels into DIR, then quit",
            "a folder", (o, folder) => o with { IconsFolder = folder }),
        DesktopFlag.Text("--sounds", "DIR", "write every sound as a WAV file into DIR, print each one's length, peak and loudness, then quit",
            "a folder", (o, folder) => o with { SoundsFolder = folder }),
    });

    /// <summary>What the player does, shown under the flags by --help.</summary>
    public static IReadOnlyList<string> Controls { get; } = Array.AsReadOnly(new[]
    {
        "mouse or touch: press and drag to run, release to strike, tap a button",
        "keyboard: arrows or WASD to run, Space or Enter to strike, Tab / Shift+Tab or arrows and Enter in menus",
        "gamepad: left stick or d-pad to run, A (south) to strike, d-pad and A in menus, B (east) or Start for back",
        "Escape or the II button pauses the match and a second Escape resumes it; F11 or Alt+Enter toggles full screen",
        "the keys and pad buttons can be changed on the settings' CONTROLS page",
        "QUIT on the start screen (or Escape or B there) asks whether to quit; closing the window leaves as the game's own buttons would, then saves your progress",
    });

    /// <summary>"Usage: Rallimor [--help] [--version] [--prefs PATH] ...".</summary>
    public static string Usage { get; } = $"Usage: {ProgramName} " + string.Join(" ", Flags.Select(f => $"[{f.Written}]"));

    /// <summary>The usage line, one line per flag, then the controls.</summary>
    public static string Help { get; } = BuildHelp();

    public string? PreferencesPath { get; init; }
    /// <summary>
    /// Null makes DesktopGame seed the engine from the tick count; negative numbers are accepted.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Null means the start screen. A given name was checked against GameScenes.Names by its flag,
    /// and DesktopGame loads it without checking again.
    /// </summary>
    public string? Scene { get; init; }
    public bool AutoPlay { get; init; }
    /// <summary>The auto-player plays through the keys (the virtual finger) rather than the pointer.</summary>
    public bool AutoPlayKeys { get; init; }
    /// <summary>
    /// Null runs until the window closes; a given count is at least 1.
    /// </summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Mute { get; init; }
    /// <summary>
    /// Null and 0 differ: null keeps the game's own target, 0 asks for no cap.
    /// </summary>
    public int? FrameRateCap { get; init; }
    public string? ReplayPath { get; init; }
    public string? IconsFolder { get; init; }
    /// <summary>The sound check's folder: no window is opened.</summary>
    public string? SoundsFolder { get; init; }
    /// <summary>
    /// Only recorded: parsing goes on, so a mistake elsewhere on the line still yields an error
    /// instead of the help.
    /// </summary>
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>The options, or null with a message saying what is wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        // Holds table entries rather than the words typed, so "-h --help" counts as the same flag
        // given twice.
        var seen = new HashSet<DesktopFlag>();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string argument = args[i];
            var flag = Flags.FirstOrDefault(f => f.Matches(argument));
            if (flag is null)
            {
                error = $"Unknown option '{argument}'.";
                return null;
            }
            if (!seen.Add(flag))
            {
                error = $"{flag.Name} is given more than once.";
                return null;
            }
            // The next argument is the value unless it is a flag itself: a file may be named "--x.rlmreplay".
            string? value = flag.Value != null && i + 1 < args.Count && !Flags.Any(f => f.Matches(args[i + 1])) ? args[++i] : null;
            // A missing value reaches Read as null, and each flag decides whether that is an
            // error. Read also sets error to null on success, so it is still null when the loop
            // ends. A switch takes no value: in "--mute x", the x gets its own turn and is
            // reported as unknown.
            if (flag.Read(options, value, out error) is not { } read) return null;
            options = read;
        }
        // Checked after the loop so that the two flags may come in either order.
        if (options.ScreenshotPath != null && options.Frames is null)
        {
            error = "--screenshot needs --frames N: the picture is taken after the last frame.";
            return null;
        }
        return options;
    }

    private static string BuildHelp()
    {
        // The longest written forms, such as "--screenshot PATH", have 17 characters, so the
        // column is 19 wide and "--mute" gets 13 spaces after it.
        int width = Flags.Max(f => f.Written.Length) + 2;
        var text = new StringBuilder(Usage).Append('\n');
        foreach (var flag in Flags) text.Append("  ").Append(flag.Written.PadRight(width)).Append(flag.Help).Append('\n');
        text.Append("Controls:");
        // The line break comes before each line, so the text ends without one.
        foreach (var line in Controls) text.Append("\n  ").Append(line);
        return text.ToString();
    }
}
