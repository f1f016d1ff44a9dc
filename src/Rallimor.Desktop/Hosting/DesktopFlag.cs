namespace Rallimor.Desktop.Hosting;

/// <summary>
/// One flag of the command line: how it is written, the placeholder of its value (none for a switch), its line
/// of help, and how it sets the options.
/// </summary>
public sealed record DesktopFlag(string Name, string? Value, string Help, DesktopFlag.Reader Read)
{
    /// <summary>The options with the flag applied, or null with what is wrong; the value is null for a switch or when it is missing.</summary>
    public delegate DesktopOptions? Reader(DesktopOptions options, string? value, out string? error);

    /// <summary>Another way to write the flag, such as -h.</summary>
    public string? Alias { get; init; }

    public bool Matches(string argument) => argument == Name || argument == Alias;

    /// <summary>"--seed N" or "--mute".</summary>
    public string Written => Value is null ? Name : $"{Name} {Value}";

    public static DesktopFlag Switch(string name, string help, Func<DesktopOptions, DesktopOptions> set)
        => new(name, null, help, (DesktopOptions options, string? _, out string? error) =>
        {
            error = null;
            return set(options);
        });

    /// <summary>A flag followed by a text; <paramref name="check"/> says what is wrong with one that is given, if anything.</summary>
    public static DesktopFlag Text(string name, string value, string help, string needs,
        Func<DesktopOptions, string, DesktopOptions> set, Func<string, string?>? check = null)
        => new(name, value, help, (DesktopOptions options, string? text, out string? error) =>
        {
            error = text is null || text.Trim().Length == 0 ? $"{name} needs {needs}." : check?.Invoke(text);
            return error is null ? set(options, text!) : null;
        });

    /// <summary>A flag followed by a whole number of at least <paramref name="minimum"/>.</summary>
    public static DesktopFlag Whole(string name, string help, int minimum, Func<DesktopOptions, int, DesktopOptions> set)
        => new(name, "N", help, (DesktopOptions options, string? text, out string? error) =>
        {
            string what = minimum switch { 1 => "a positive whole number", 0 => "a whole number of 0 or more", _ => "a whole number" };
            error = null;
            if (text is null) error = $"{name} needs {what}.";
            else if (!int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int number) || number < minimum)
                error = $"{name} needs {what}, not '{text}'.";
            else return set(options, number);
            return null;
        });
}
