using static Rallimor.Desktop.Audio.SoundSynth;

namespace Rallimor.Desktop.Audio;

/// <summary>One recipe per clip slot of the game's sound holder, plus a click for any other name and rain for
/// the ambient loop. Each returns mono samples in [-1, 1] at <see cref="SoundSynth.SampleRate"/>.</summary>
public static class SoundRecipes
{
    public const string GenericClick = "click";
    public const string Ambient = Names.Objects.BackgroundAudio;

    // Note frequencies used by the tunes.
    private const float C4 = 261.63f, E4 = 329.63f, G4 = 392.00f, Bb3 = 233.08f, B3 = 246.94f;
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, B5 = 987.77f, C6 = 1046.50f, E6 = 1318.51f, B6 = 1975.53f;

    /// <summary>The samples of a named sound; an unknown name gives the generic click.</summary>
    public static float[] Make(string name)
    {
        switch (name)
        {
            case "serve": return Build(0.2f, s =>
            {
                s.Tone(0, 0.2f, 120, 90, 1f, 0.002f, 0.08f);
                s.Noise(0, 0.03f, 5000, 7000, 0.7f, 0.001f, 0.012f);
            });
            case "swipe": return Build(0.16f, s => s.Noise(0, 0.15f, 800, 3000, 1f, 0.03f, 0.08f, 0.35f));
            case "magicBubble": return Build(0.7f, s =>
            {
                for (int k = 0; k < 7; k++) s.Tone(k * 0.08f, 0.12f, 300 + 90 * k, 900 + 120 * k, 0.6f, 0.005f, 0.05f);
                s.Tone(0, 0.7f, 400, 1200, 0.25f, 0.1f, 0.3f, Wave.Triangle, 7f, 0.03f);
            });
            case "magicHit": return Build(0.9f, s =>
            {
                foreach (float f in new[] { C4, E4, G4, C5 }) s.Tone(0, 0.8f, f, f, 0.4f, 0.005f, 0.25f, Wave.Saw);
                s.Tone(0.02f, 0.85f, 2093, 2093, 0.2f, 0.05f, 0.3f, Wave.Sine, 11f, 0.02f);
                s.Noise(0, 0.1f, 3000, 8000, 0.5f, 0.001f, 0.04f);
            });
            case "winPoint": return Build(0.55f, s => Arpeggio(s, 0.09f, 0.25f, C5, E5, G5, C6));
            case "losePoint": return Build(0.45f, s => Arpeggio(s, 0.18f, 0.2f, G4, E4));
            case "winGame": return Build(1.3f, s => Fanfare(s, 0.13f, 0.55f, G4, C5, E5, G5));
            case "loseGame": return Build(1.6f, s => Fanfare(s, 0.3f, 0.6f, C4, B3, Bb3));
            case "fanfareStart": return Build(1.0f, s => Fanfare(s, 0.1f, 0.45f, C5, C5, C5, G5));
            case "fanfareEnd": return Build(1.0f, s => Fanfare(s, 0.16f, 0.5f, G4, E5, C5));
            case "showScore": return Build(0.2f, s =>
            {
                s.Tone(0, 0.12f, 420, 380, 0.8f, 0.001f, 0.03f);
                s.Noise(0, 0.05f, 900, 700, 0.8f, 0.001f, 0.015f, 0.3f);
                s.Tone(0.07f, 0.1f, 400, 360, 0.6f, 0.001f, 0.025f);
            });
            case "coinToss": return Build(1.2f, s => s.Bell(0, 1.2f, 2000, 0.8f, 0.45f, 1f, 1.38f, 1.95f, 2.76f));
            case "uiButton": return Build(0.05f, s =>
            {
                s.Noise(0, 0.012f, 2500, 1500, 0.6f, 0.001f, 0.004f, 0.5f, lowPass: true);
                s.Tone(0, 0.03f, 1100, 900, 0.5f, 0.001f, 0.008f);
            });
            case "playerSelectButton": return Build(0.03f, s => s.Tone(0, 0.025f, 4200, 3800, 0.7f, 0.0005f, 0.005f, Wave.Triangle));
            case "ballAppear": return Build(0.6f, s =>
            {
                s.Tone(0, 0.5f, 600, 2400, 0.5f, 0.02f, 0.2f);
                for (int k = 0; k < 6; k++) s.Tone(0.05f + k * 0.07f, 0.12f, 2500 + 400 * k, 2500 + 400 * k, 0.25f, 0.002f, 0.04f);
            });
            case "ballAppearNew": return Build(0.4f, s =>
            {
                s.Tone(0, 0.35f, 400, 1600, 0.5f, 0.01f, 0.12f, Wave.Triangle);
                s.Noise(0.05f, 0.3f, 6000, 9000, 0.3f, 0.05f, 0.1f, 0.4f, tremoloHz: 24f);
            });
            case "itemPickup": return Build(0.5f, s => Chime(s, E6, B6));
            case "itemUse": return Build(0.6f, s =>
            {
                s.Noise(0, 0.35f, 300, 2000, 0.8f, 0.08f, 0.15f, 0.4f);
                s.Bell(0.2f, 0.4f, C6, 0.5f, 0.15f, 1f, 2.76f);
            });
            case "itemLose": return Build(0.5f, s => Chime(s, B5, E5));
            case "obstacleHitMale": return Build(0.3f, s => s.Voice(0, 0.28f, 120, 80, 450, 850, 1f, 0.1f));
            case "obstacleHitFemale": return Build(0.3f, s => s.Voice(0, 0.28f, 240, 180, 600, 1100, 1f, 0.1f));
            case "grunt": return Build(0.2f, s => s.Voice(0, 0.18f, 95, 85, 600, 1000, 1f, 0.07f));
            case "eiravelResurrection": return Build(2.4f, s =>
            {
                foreach (float f in new[] { C4, E4, G4, C5 }) s.Tone(0, 1.7f, f * 0.75f, f, 0.3f, 0.8f, 0.6f, Wave.Saw, 5f, 0.006f);
                s.Voice(0.1f, 1.6f, 220, 330, 700, 1200, 0.4f, 0.8f);
                s.Reverb(0.6f, 0.113f, 0.171f, 0.237f);
            });
            case "dornalExplosion": return Build(1.1f, s =>
            {
                s.Noise(0, 1.1f, 2000, 90, 1f, 0.003f, 0.3f, 0.5f, lowPass: true);
                s.Tone(0, 0.6f, 70, 40, 0.7f, 0.003f, 0.2f);
            });
            case "jaskerExplosion": return Build(0.7f, s =>
            {
                s.Noise(0, 0.7f, 6000, 300, 1f, 0.001f, 0.12f, 0.6f, lowPass: true);
                s.Noise(0.02f, 0.3f, 3000, 3000, 0.4f, 0.001f, 0.05f, 0.3f, tremoloHz: 40f);
                s.Tone(0, 0.25f, 110, 50, 0.5f, 0.001f, 0.08f);
            });
            case "deathPuff": return Build(0.4f, s => s.Noise(0, 0.38f, 700, 300, 1f, 0.03f, 0.1f, 0.8f, lowPass: true));
            case "rockColumnHit": return Build(0.6f, s =>
            {
                s.Noise(0, 0.55f, 500, 200, 1f, 0.02f, 0.25f, 0.3f, tremoloHz: 17f);
                s.Tone(0, 0.2f, 80, 55, 0.6f, 0.002f, 0.07f);
            });
            case "skathraThunder": return Build(2.2f, s =>
            {
                s.Noise(0, 0.08f, 9000, 4000, 1f, 0.0005f, 0.02f, 0.5f, lowPass: true);
                s.Noise(0.05f, 2.1f, 300, 60, 1f, 0.15f, 0.7f, 0.5f, lowPass: true, tremoloHz: 3.3f);
            });
            case "tamselArrow": return Build(0.4f, s =>
            {
                s.Tone(0, 0.35f, 1800, 1150, 0.5f, 0.02f, 0.15f, Wave.Sine, 30f, 0.01f);
                s.Noise(0, 0.35f, 2500, 1500, 0.4f, 0.02f, 0.12f, 0.4f);
            });
            case "brekkanBoomerang": return Build(0.7f, s => s.Noise(0, 0.7f, 600, 1600, 1f, 0.05f, 0.4f, 0.35f, tremoloHz: 9f));
            case "swordHit": return Build(0.7f, s =>
            {
                s.Bell(0, 0.7f, 520, 0.8f, 0.2f, 1f, 2.63f, 4.71f, 6.92f);
                s.Noise(0, 0.03f, 5000, 3000, 0.7f, 0.0005f, 0.01f);
            });
            case "speechBubble": return Build(0.08f, s => s.Tone(0, 0.07f, 300, 900, 0.9f, 0.002f, 0.03f));
            case Ambient: return Build(3f, s =>
            {
                s.Noise(0, 3f, 3500, 3500, 0.6f, 0.4f, 100f, 0.9f, lowPass: true);
                s.Noise(0, 3f, 7000, 7000, 0.2f, 0.4f, 100f, 0.5f);
            }, 0.45f);
            default: return Build(0.03f, s => s.Noise(0, 0.02f, 3000, 2000, 1f, 0.001f, 0.005f, 0.5f));
        }
    }

    private static float[] Build(float seconds, Action<SoundSynth> recipe, float peak = 0.8f)
    {
        var synth = new SoundSynth(seconds, 0x9E3779B9u);
        recipe(synth);
        return synth.Normalized(peak);
    }

    private static void Arpeggio(SoundSynth s, float step, float decay, params float[] notes)
    {
        for (int k = 0; k < notes.Length; k++)
        {
            float length = k == notes.Length - 1 ? step * 2.5f : step * 1.4f;
            s.Tone(k * step, length, notes[k], notes[k], 0.6f, 0.005f, decay);
            s.Tone(k * step, length, notes[k] * 2, notes[k] * 2, 0.15f, 0.005f, decay * 0.5f);
        }
    }

    // Brass: a square wave over a saw an octave down; every note short but the last, which swells with vibrato.
    private static void Fanfare(SoundSynth s, float step, float hold, params float[] notes)
    {
        for (int k = 0; k < notes.Length; k++)
        {
            bool last = k == notes.Length - 1;
            float length = last ? hold : step * 0.9f;
            s.Tone(k * step, length, notes[k], notes[k], 0.35f, 0.015f, last ? hold * 0.6f : step, Wave.Square, last ? 5.5f : 0f, 0.004f);
            s.Tone(k * step, length, notes[k] * 0.5f, notes[k] * 0.5f, 0.25f, 0.02f, last ? hold * 0.6f : step, Wave.Saw);
        }
    }

    private static void Chime(SoundSynth s, float first, float second)
    {
        s.Bell(0, 0.3f, first, 0.7f, 0.12f, 1f, 2.76f);
        s.Bell(0.12f, 0.38f, second, 0.7f, 0.14f, 1f, 2.76f);
    }
}
