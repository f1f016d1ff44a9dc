using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// The desktop program as a player meets it: the command line answered without a window, the icon it paints at
/// every size, and, when a published release folder is under test (always in CI), what that folder holds. The
/// window tests then run that release's executable (see <see cref="DesktopProgram"/>).
/// </summary>
[Collection(WindowShot.Collection)]
public sealed class ReleaseTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);
    private static readonly int[] IconSizes = { 16, 32, 48, 64, 128, 256 };

    [Fact]
    public void VersionHelpAndABadFlagAreAnsweredWithoutAWindow()
    {
        var version = DesktopProgram.Run(new[] { "--version" }, Timeout);
        Assert.Equal(0, version.ExitCode);
        Assert.Equal("Rallimor " + GameVersion.Current, version.Output.Trim());

        var help = DesktopProgram.Run(new[] { "--help" }, Timeout);
        Assert.Equal(0, help.ExitCode);
        Assert.StartsWith("Usage: Rallimor [--help]", help.Output);
        Assert.Contains("Controls:", help.Output);

        foreach (var bad in new[] { new[] { "--frames", "ten" }, new[] { "--sound" } })
        {
            var refused = DesktopProgram.Run(bad, Timeout);
            Assert.Equal(2, refused.ExitCode);
            Assert.Equal("", refused.Output);
            Assert.Contains("Usage: Rallimor [--help]", refused.Errors);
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
            Assert.Equal(IconSizes.Select(IconPath).Order(), written.Order());
            foreach (int size in IconSizes) CheckIcon(PngImage.Load(Path.Combine(dir, IconPath(size))), size);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void TheReleaseFolderHoldsOneExecutableRaylibTheDesktopEntryAndTheIcons()
    {
        if (DesktopProgram.ReleaseFolder is not { } folder)
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true",
                $"CI must test the published release: set {DesktopProgram.ReleaseVariable} to its folder.");
            output.WriteLine($"Release not tested: {DesktopProgram.ReleaseVariable} names no published release folder (scripts/pack-release.sh makes one).");
            return;
        }
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p)).Order().ToArray();
        output.WriteLine(string.Join("\n", files));
        var expected = new[] { "Rallimor", "install-desktop-entry.sh", "libraylib.so", "rallimor.desktop" }
            .Concat(IconSizes.Select(size => Path.Combine("icons", "hicolor", IconPath(size))));
        Assert.Equal(expected.Order(), files);

        var entry = File.ReadAllLines(Path.Combine(folder, "rallimor.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Exec=Rallimor", entry);
        Assert.Contains("Icon=rallimor", entry);
        foreach (int size in IconSizes) CheckIcon(PngImage.Load(Path.Combine(folder, "icons", "hicolor", IconPath(size))), size);
    }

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
                if (a < 250) continue;
                opaque++;
                if (r > 150 && g < 80 && b < 80) crimson++;
                if (r > 200 && g > 150 && b < 120) gold++;
                if (r > 220 && g > 220 && b > 200) light++;
            }
        double area = size * size;
        Assert.InRange(opaque / area, 0.6, 0.79);
        Assert.True(crimson / area > 0.15, $"{size} px: too little crimson ({crimson} pixels).");
        Assert.True(gold / area > 0.05, $"{size} px: too little gold ({gold} pixels).");
        Assert.True(light / area > 0.03, $"{size} px: no ball ({light} light pixels).");
    }
}
