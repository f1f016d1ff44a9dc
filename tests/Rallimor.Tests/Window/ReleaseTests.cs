/*
 * Starts the desktop program through DesktopProgram and judges it from outside, by its exit code,
 * its two output streams and the files it leaves. Tests that let the program write give it a new
 * GUID-named folder under the temp path and delete it in a finally block, so runs don't see each
 * other's files. The two release tests first call RequireRelease for their folder, then compare
 * its listing from FilesIn with the names expected and share CheckLicences. IconSizes and IconPath
 * tie the icons the program paints to those in the Linux release, and CheckIcon judges both by the
 * same pixel shares.
 */
using Rallimor.Shared;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// The desktop program as a player meets it: the command line answered without a window, numbers printed the same
/// under any locale, the icon it paints at every size, and, when a published release folder is under test (always
/// in CI), what that folder holds; the Windows release, when its unpacked folder is named, started under Wine on
/// its start screen. The window tests then run the Linux release's executable (see <see cref="DesktopProgram"/>).
/// </summary>
[Collection(WindowShot.Collection)]
public sealed class ReleaseTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);
    /// <summary>
    /// Both the expected file names and the pixel checks come from this list, so a size added here
    /// must be painted by --icons and be present in the Linux release folder.
    /// </summary>
    private static readonly int[] IconSizes = { 16, 32, 48, 64, 128, 256 };

    [Fact]
    public void VersionHelpAndABadFlagAreAnsweredWithoutAWindow()
    {
        var version = DesktopProgram.Run(new[] { "--version" }, Timeout);
        Assert.Equal(0, version.ExitCode);
        // The whole trimmed output is compared, so even one extra line on the standard output
        // fails.
        Assert.Equal("Rallimor " + GameVersion.Current, version.Output.Trim());

        var help = DesktopProgram.Run(new[] { "--help" }, Timeout);
        Assert.Equal(0, help.ExitCode);
        Assert.StartsWith("Usage: Rallimor [--help]", help.Output);
        Assert.Contains("Controls:", help.Output);

        // One case is a flag with a value that is no number, the other a flag that is refused by
        // itself. Both must end with code 2, the usage on the error stream and nothing on the
        // standard output.
        foreach (var bad in new[] { new[] { "--frames", "ten" }, new[] { "--sound" } })
        {
            var refused = DesktopProgram.Run(bad, Timeout);
            Assert.Equal(2, refused.ExitCode);
            Assert.Equal("", refused.Output);
            Assert.Contains("Usage: Rallimor [--help]", refused.Errors);
        }
    }

    [SkippableFact]
    public void NumbersPrintTheSameUnderAGermanLocale()
    {
        DesktopProgram.RequireDisplay();
        string dir = Path.Combine(Path.GetTempPath(), "rallimor-locale-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = DesktopProgram.Run(new[] { "--frames", "2", "--mute", "--prefs", Path.Combine(dir, "prefs.json") }, Timeout,
                new Dictionary<string, string> { ["LANG"] = "de_DE.UTF-8", ["LC_ALL"] = "de_DE.UTF-8" });
            output.WriteLine(run.Output + run.Errors);
            Assert.Equal(0, run.ExitCode);
            // German writes a decimal comma, so a time formatted by the locale would read "16,67"
            // and miss this pattern, which wants "16.67".
            Assert.Matches(@"[0-9]+ frames: [0-9]+\.[0-9]{2} ms per frame", run.Output);
        }
        finally
        {
            // The test only names this folder and leaves its creation to the program. Without the
            // check, a run that failed early would make Delete throw and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void TheIconIsPaintedAtEverySize()
    {
        DesktopProgram.RequireDisplay();
        string dir = Path.Combine(Path.GetTempPath(), "rallimor-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = DesktopProgram.Run(new[] { "--icons", dir }, Timeout);
            output.WriteLine(run.Output + run.Errors);
            Assert.Equal(0, run.ExitCode);
            var written = Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(dir, p));
            // Both sides are sorted because GetFiles promises no order. Equality then catches a
            // missing size as well as a stray file.
            Assert.Equal(IconSizes.Select(IconPath).Order(), written.Order());
            foreach (int size in IconSizes) CheckIcon(PngImage.Load(Path.Combine(dir, IconPath(size))), size);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void TheReleaseFolderHoldsOneExecutableRaylibTheFontTheLicencesTheDesktopEntryAndTheIcons()
    {
        string folder = DesktopProgram.RequireRelease(DesktopProgram.ReleaseVariable, "the published Linux release");
        var files = FilesIn(folder);
        output.WriteLine(string.Join("\n", files));
        var expected = new[]
            {
                "Rallimor", "libraylib.so", FontFile, FontLicence, "LICENSE", "THIRD-PARTY-NOTICES.txt", "rallimor.desktop", MetaInfo,
                "install-desktop-entry.sh", "uninstall-desktop-entry.sh",
            }
            .Concat(IconSizes.Select(size => Path.Combine("icons", "hicolor", IconPath(size))));
        // This is an exact match, so a file added to the release must be added to the list above
        // too. FilesIn has already sorted its side.
        Assert.Equal(expected.Order(), files);

        var entry = File.ReadAllLines(Path.Combine(folder, "rallimor.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        // Contains on an array of lines wants a whole line equal to this one, so an argument after
        // the program's name would fail.
        Assert.Contains("Exec=Rallimor", entry);
        Assert.Contains("Icon=rallimor", entry);
        foreach (int size in IconSizes) CheckIcon(PngImage.Load(Path.Combine(folder, "icons", "hicolor", IconPath(size))), size);
        var listing = System.Xml.Linq.XDocument.Load(Path.Combine(folder, MetaInfo));
        // Only the first release element in document order is read, so the current version's entry
        // has to stand above older ones.
        Assert.Equal(GameVersion.Current, listing.Descendants("release").First().Attribute("version")?.Value);
        CheckLicences(folder);
    }

    [SkippableFact]
    public void TheWindowsReleaseStartsUnderWineOnItsStartScreenWithItsOwnFont()
    {
        string folder = DesktopProgram.RequireRelease(WindowsReleaseVariable, "the unpacked Windows release");
        DesktopProgram.RequireDisplay();
        var files = FilesIn(folder);
        // Unlike the Linux list, this one names only what must be there, and other files may lie
        // beside them.
        foreach (var file in new[] { "Rallimor.exe", "raylib.dll", FontFile, FontLicence, "LICENSE", "THIRD-PARTY-NOTICES.txt" })
            Assert.Contains(file, files);
        Assert.DoesNotContain("Rallimor.Desktop.exe", files);
        CheckLicences(folder);

        string dir = Path.Combine(Path.GetTempPath(), "rallimor-wine-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            // Wine's drive Z: is the root of this file system.
            static string OnZ(string path) => "Z:" + path.Replace('/', '\\');
            // Wine itself takes the executable's path in Unix form, but the arguments after it are
            // read by the Windows program and go through OnZ: /tmp/a/shot.png becomes
            // Z:\tmp\a\shot.png.
            var run = DesktopProgram.RunFile("wine",
                new[] { Path.Combine(folder, "Rallimor.exe"), "--frames", "60", "--screenshot", OnZ(Path.Combine(dir, "shot.png")), "--mute", "--prefs", OnZ(Path.Combine(dir, "prefs.json")) },
                TimeSpan.FromMinutes(3), new Dictionary<string, string> { ["WINEDEBUG"] = "-all" });
            output.WriteLine(run.Output + run.Errors);
            Assert.False(run.TimedOut, "Rallimor.exe did not finish under Wine.");
            Assert.Equal(0, run.ExitCode);
            // The program prints the font it loaded, and the path must be the one in the release
            // folder, in its Z: form. A font found elsewhere fails here even if the picture looks
            // right.
            Assert.Contains($"font {OnZ(Path.Combine(folder, FontFile))};", run.Output);
            StartScreenPicture.Check(new ScreenshotProbe(PngImage.Load(Path.Combine(dir, "shot.png"))), output);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Names the unpacked win-x64 release folder that the Wine test runs (set by .ci/run).</summary>
    public const string WindowsReleaseVariable = "RALLIMOR_WINDOWS_RELEASE_DIR";
    private const string FontFile = "fonts/DejaVuSans-Bold.ttf", FontLicence = "fonts/LICENSE", MetaInfo = "org.rallimor.Rallimor.metainfo.xml";

    /// <summary>
    /// Separators become forward slashes before sorting, so the names match constants such as
    /// FontFile and the order is that of the final names.
    /// </summary>
    private static string[] FilesIn(string folder)
        => Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p).Replace('\\', '/')).Order().ToArray();

    // The game's licence, every third party's notice, and the font's own licence as it came with the font.
    private static void CheckLicences(string folder)
    {
        // Comparing with the repository's own text catches a release that carries an outdated
        // copy.
        Assert.Equal(File.ReadAllText(Path.Combine(DesktopProgram.RepositoryRoot(), "LICENSE")), File.ReadAllText(Path.Combine(folder, "LICENSE")));
        string notices = File.ReadAllText(Path.Combine(folder, "THIRD-PARTY-NOTICES.txt"));
        foreach (var part in new[] { ".NET runtime", "raylib", "Raylib-cs", "DejaVu Sans Bold" }) Assert.Contains(part, notices);
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(folder, FontLicence)));
    }

    /// <summary>
    /// For 48 this gives 48x48/apps/rallimor.png, relative to the --icons folder or to
    /// icons/hicolor in a release.
    /// </summary>
    private static string IconPath(int size) => Path.Combine($"{size}x{size}", "apps", "rallimor.png");

    // A round badge: its corners clear, most of it opaque, in the icon's crimson, gold and the ball's light leather.
    private static void CheckIcon(PngImage icon, int size)
    {
        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.Pixel(0, 0).A);
        Assert.Equal(0, icon.Pixel(size - 1, size - 1).A);
        int opaque = 0, crimson = 0, gold = 0, light = 0;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var (r, g, b, a) = icon.Pixel(x, y);
                // Nearly opaque pixels alone are counted, which leaves out the blended ones at the
                // badge's edge. The three colour ranges below don't overlap, so a pixel adds to
                // one of them at most.
                if (a < 250) continue;
                opaque++;
                if (r > 150 && g < 80 && b < 80) crimson++;
                if (r > 200 && g > 150 && b < 120) gold++;
                if (r > 220 && g > 220 && b > 200) light++;
            }
        double area = size * size;
        // A disc touching all four sides covers pi/4 of its square, about 0.785, so the upper
        // bound just admits it and a filled square fails. At 16 px the area is 256, which allows
        // 154 to 202 opaque pixels.
        Assert.InRange(opaque / area, 0.6, 0.79);
        Assert.True(crimson / area > 0.15, $"{size} px: too little crimson ({crimson} pixels).");
        Assert.True(gold / area > 0.05, $"{size} px: too little gold ({gold} pixels).");
        // Shares are of the whole square, not of the opaque part: at 16 px this asks for at least
        // 8 light pixels.
        Assert.True(light / area > 0.03, $"{size} px: no ball ({light} light pixels).");
    }
}
