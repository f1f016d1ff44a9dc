/*
 * Runs the sound check as the command line would, once into a fresh folder and once into a path
 * that cannot be a folder. It compares the exit code, the printed lines and the files written.
 */
using Rallimor.Desktop.Audio;

namespace Rallimor.Tests.Audio;

public sealed class SoundCheckTests
{
    [Fact]
    public void TheCheckWritesEveryClipAsAWavAndPrintsItsFigures()
    {
        string folder = Path.Combine(Path.GetTempPath(), "rallimor-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, SoundCheck.Run(folder, output, new StringWriter()));

            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // One line per clip and one more for the rest of the report.
            Assert.Equal(SoundCheck.Names.Count + 1, lines.Length);
            foreach (string name in SoundCheck.Names)
            {
                var wav = File.ReadAllBytes(Path.Combine(folder, name + ".wav"));
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
                // A 44-byte header and two bytes per sample: 44,100 samples make 88,244 bytes.
                Assert.Equal(44 + SoundRecipes.Make(name).Length * 2, wav.Length);
                // The space after the name keeps a clip from matching a longer name that begins
                // with it.
                Assert.Matches($@"^{name} +\w+ +\d\.\d{{3}} s  peak +-?\d+\.\d dBFS +-\d+\.\d LUFS \(target -\d+\)", lines.Single(l => l.StartsWith(name + " ", StringComparison.Ordinal)));
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsSaidAndNothingElse()
    {
        // `GetTempFileName` creates the file, so no folder can be made at that path.
        string file = Path.GetTempFileName();
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            Assert.Equal(1, SoundCheck.Run(file, output, errors));
            Assert.StartsWith($"--sounds: cannot write the clips into '{file}'", errors.ToString());
            Assert.Equal("", output.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }
}
