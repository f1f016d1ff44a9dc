namespace Rallimor.Desktop.Hosting;

/// <summary>The command line of the desktop program, parsed without side effects.</summary>
public sealed record DesktopOptions
{
    public const string Usage =
        "Usage: Rallimor [--prefs PATH] [--seed N] [--scene NAME] [--autoplay [keys]] [--frames N] [--screenshot PATH.png] [--mute] [--fps N] [--replay FILE]\n" +
        "  --prefs PATH       preferences file (default: the user's data folder)\n" +
        "  --seed N           seed of the random source (default: from the clock)\n" +
        "  --scene NAME       first scene (default: the start screen)\n" +
        "  --autoplay [keys]  the computer plays the player's side, with the pointer or with the keys\n" +
        "  --frames N         run N frames, then quit\n" +
        "  --screenshot PATH  after the last frame, write the window to this PNG file\n" +
        "  --mute             no sound\n" +
        "  --fps N            frame-rate cap for measuring (0: none), overriding the game's own target\n" +
        "  --replay FILE      watch a recorded match (SPACE or A pause, RIGHT one frame, 1-4 or LB/RB speed, ESC or B leave)";

    public string? PreferencesPath { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public bool AutoPlay { get; init; }
    /// <summary>The auto-player plays through the keys (the virtual finger) rather than the pointer.</summary>
    public bool AutoPlayKeys { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Mute { get; init; }
    public int? FrameRateCap { get; init; }
    public bool ShowHelp { get; init; }
    public string? ReplayPath { get; init; }

    /// <summary>The options, or null with a message saying what is wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (!seen.Add(flag) && flag.StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{flag} is given more than once.";
                return null;
            }
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (flag)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--autoplay":
                    switch (Value())
                    {
                        case null or "pointer": options = options with { AutoPlay = true }; break;
                        case "keys": options = options with { AutoPlay = true, AutoPlayKeys = true }; break;
                        case var other: error = $"--autoplay plays with the pointer or the keys: give 'keys', 'pointer' or nothing, not '{other}'."; return null;
                    }
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--prefs":
                    if (Value() is not { } prefs || prefs.Trim().Length == 0) { error = "--prefs needs a file path."; return null; }
                    options = options with { PreferencesPath = prefs };
                    break;
                case "--scene":
                    if (Value() is not { } scene || scene.Trim().Length == 0) { error = "--scene needs a scene name, for example --scene mapScreen."; return null; }
                    options = options with { Scene = scene };
                    break;
                case "--screenshot":
                    if (Value() is not { } shot || shot.Trim().Length == 0) { error = "--screenshot needs a file path ending in .png."; return null; }
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) { error = $"--screenshot writes PNG files: '{shot}' should end in .png."; return null; }
                    options = options with { ScreenshotPath = shot };
                    break;
                case "--replay":
                    if (Value() is not { } replay || replay.Trim().Length == 0) { error = "--replay needs a replay file."; return null; }
                    options = options with { ReplayPath = replay };
                    break;
                case "--seed":
                    if (!TryWhole(flag, Value(), int.MinValue, out int seed, out error)) return null;
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    if (!TryWhole(flag, Value(), 1, out int frames, out error)) return null;
                    options = options with { Frames = frames };
                    break;
                case "--fps":
                    if (!TryWhole(flag, Value(), 0, out int fps, out error)) return null;
                    options = options with { FrameRateCap = fps };
                    break;
                default:
                    error = $"Unknown option '{flag}'.";
                    return null;
            }
        }
        if (options.ScreenshotPath != null && options.Frames is null)
        {
            error = "--screenshot needs --frames N: the picture is taken after the last frame.";
            return null;
        }
        return options;
    }

    private static bool TryWhole(string flag, string? text, int minimum, out int value, out string? error)
    {
        error = null;
        string what = minimum switch { 1 => "a positive whole number", 0 => "a whole number of 0 or more", _ => "a whole number" };
        if (text is null)
        {
            value = 0;
            error = $"{flag} needs {what}.";
            return false;
        }
        if (!int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out value) || value < minimum)
        {
            error = $"{flag} needs {what}, not '{text}'.";
            return false;
        }
        return true;
    }
}
