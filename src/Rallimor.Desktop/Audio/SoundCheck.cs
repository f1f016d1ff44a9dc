using System.Globalization;
using Rallimor.Presentation;

namespace Rallimor.Desktop.Audio;

/// <summary>
/// The sound check: every clip slot and loop made as the game makes it, written as a WAV file into a folder, and
/// one line per clip with its length, peak, loudness against its class's target, and the share of its energy
/// that small speakers play.
/// </summary>
public static class SoundCheck
{
    /// <summary>Every name the check renders: the slots, then the loops.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(GameAudio.SlotNames.Concat(SoundRecipes.Loops).ToArray());

    /// <summary>One clip's figures.</summary>
    public readonly record struct Figures(string Name, SoundClass Class, double Seconds, double PeakDb, double Lufs,
        double Target, double SmallSpeakerShare)
    {
        /// <summary>The clip's figures measured from its samples.</summary>
        public static Figures Of(string name, float[] samples)
        {
            var kind = SoundRecipes.ClassOf(name);
            return new Figures(name, kind, samples.Length / (double)SoundSynth.SampleRate, Loudness.PeakDb(samples),
                Loudness.MomentaryMax(samples), SoundRecipes.Targets[kind], Loudness.SmallSpeakerShare(samples));
        }

        /// <summary>"serve  gameplay  0.200 s  peak -1.0 dBFS  -17.0 LUFS (target -17)  mid 62 %".</summary>
        public override string ToString() => string.Format(CultureInfo.InvariantCulture,
            "{0,-20} {1,-9} {2,6:0.000} s  peak {3,5:0.0} dBFS  {4,6:0.0} LUFS (target {5:0})  250 Hz-4 kHz {6,3:0} %",
            Name, Class.ToString().ToLowerInvariant(), Seconds, PeakDb, Lufs, Target, SmallSpeakerShare * 100);
    }

    /// <summary>Writes every clip into <paramref name="folder"/> (made if missing) and prints its figures;
    /// 0 when all were written, 1 with a message when the folder cannot be written.</summary>
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (string name in Names)
            {
                var samples = SoundRecipes.Make(name);
                WriteWav(Path.Combine(folder, name + ".wav"), samples);
                output.WriteLine(Figures.Of(name, samples));
            }
            output.WriteLine($"{Names.Count} clips written to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"--sounds: cannot write the clips into '{folder}': {e.Message}");
            return 1;
        }
    }

    /// <summary>Mono 16-bit PCM at the synthesiser's rate.</summary>
    public static void WriteWav(string path, float[] samples)
    {
        var pcm = SoundSynth.ToPcm16(samples);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + pcm.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(SoundSynth.SampleRate);
        writer.Write(SoundSynth.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(pcm.Length * 2);
        foreach (short sample in pcm) writer.Write(sample);
    }
}
