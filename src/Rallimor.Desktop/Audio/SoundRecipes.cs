/*
 * Turns a clip name into a finished buffer of synthesised samples. Make picks the recipe by name
 * and hands it to Build, which creates a new SoundSynth of the stated length, lets the recipe mix
 * its tones, noises, bells and voices into it, and returns the result normalised to a peak. Tunes
 * go through Arpeggio, Fanfare and Chime, which only lay out notes in time on the synth they are
 * given. No state is kept between calls, so RaylibAudio can ask for a sound at start-up or when a
 * loop first needs it.
 */
using static Rallimor.Desktop.Audio.SoundSynth;

namespace Rallimor.Desktop.Audio;

/// <summary>One recipe per clip slot of the game's sound holder, plus a click for any other name and rain for
/// the ambient loop. Each returns mono samples in [-1, 1] at <see cref="SoundSynth.SampleRate"/>.</summary>
public static class SoundRecipes
{
    /// <summary>
    /// No case in Make carries this name, so it reaches the default recipe. RaylibAudio loads it
    /// next to the requested clips and plays it for a one-shot whose name it has not loaded, so it
    /// must stay loadable.
    /// </summary>
    public const string GenericClick = "click";
    public const string Ambient = Names.Objects.BackgroundAudio;

    // Note frequencies used by the tunes.
    private const float C4 = 261.63f, E4 = 329.63f, G4 = 392.00f, Bb3 = 233.08f, B3 = 246.94f;
    /// <summary>
    /// An octave up doubles the frequency (C4 261.63, C5 523.25, C6 1046.50), which is why the
    /// helpers below can multiply by 2 or 0.5 and stay in tune.
    /// </summary>
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, B5 = 987.77f, C6 = 1046.50f, E6 = 1318.51f,
        B6 = 1975.53f;

    /// <summary>The samples of a named sound; an unknown name gives the generic click.</summary>
    public static float[] Make(string name)
    {
        // The match is exact and case-sensitive. A misspelt or null name raises no error but ends
        // in the default click, so a new clip that merely clicks probably has a name that differs
        // from its case label.
        switch (name)
        {
            case "serve":
                return Build(seconds: 0.2f, s =>
            {
                // The low tone is the body and fills the whole 0.2 s; the bright noise below
                // covers only the first 0.03 s and gives the hit its edge.
                s.Tone(start: 0, length: 0.2f, fromHz: 120, toHz: 90, amp: 1f, attack: 0.002f, decay: 0.08f);
                s.Noise(start: 0, length: 0.03f, fromHz: 5000, toHz: 7000, amp: 0.7f, attack: 0.001f, decay: 0.012f);
            });
            case "swipe":
                return Build(seconds: 0.16f, s => s.Noise(start: 0, length: 0.15f, fromHz: 800, toHz: 3000,
                amp: 1f, attack: 0.03f, decay: 0.08f, resonance: 0.35f));
            case "magicBubble":
                return Build(seconds: 0.7f, s =>
            {
                // Seven rising blips start 0.08 s apart but last 0.12 s, so neighbours overlap by
                // 0.04 s. The last, k = 6, starts at 0.48 s, slides from 840 to 1620 Hz and ends
                // at 0.6 s, inside the 0.7 s buffer.
                for (int k = 0; k < 7; k++) s.Tone(start: k * 0.08f, length: 0.12f, fromHz: 300 + 90 * k,
                    toHz: 900 + 120 * k, amp: 0.6f, attack: 0.005f, decay: 0.05f);
                s.Tone(start: 0, length: 0.7f, fromHz: 400, toHz: 1200, amp: 0.25f, attack: 0.1f, decay: 0.3f,
                    wave: Wave.Triangle, vibratoHz: 7f, vibratoDepth: 0.03f);
            });
            case "magicHit":
                return Build(seconds: 0.9f, s =>
            {
                // A C major chord with all notes struck together. The amps act as weights within
                // the recipe: these four already add up to 1.6, and Build sets the final level
                // only after everything is mixed.
                foreach (float f in new[] { C4, E4, G4, C5 }) s.Tone(start: 0, length: 0.8f, fromHz: f, toHz: f,
                    amp: 0.4f, attack: 0.005f, decay: 0.25f, wave: Wave.Saw);
                s.Tone(start: 0.02f, length: 0.85f, fromHz: 2093, toHz: 2093, amp: 0.2f, attack: 0.05f, decay: 0.3f,
                    wave: Wave.Sine, vibratoHz: 11f, vibratoDepth: 0.02f);
                s.Noise(start: 0, length: 0.1f, fromHz: 3000, toHz: 8000, amp: 0.5f, attack: 0.001f, decay: 0.04f);
            });
            case "winPoint": return Build(seconds: 0.55f, s => Arpeggio(s, step: 0.09f, decay: 0.25f, C5, E5, G5, C6));
            case "losePoint": return Build(seconds: 0.45f, s => Arpeggio(s, step: 0.18f, decay: 0.2f, G4, E4));
            case "winGame": return Build(seconds: 1.3f, s => Fanfare(s, step: 0.13f, hold: 0.55f, G4, C5, E5, G5));
            case "loseGame": return Build(seconds: 1.6f, s => Fanfare(s, step: 0.3f, hold: 0.6f, C4, B3, Bb3));
            case "fanfareStart": return Build(seconds: 1.0f, s => Fanfare(s, step: 0.1f, hold: 0.45f, C5, C5, C5, G5));
            case "fanfareEnd": return Build(seconds: 1.0f, s => Fanfare(s, step: 0.16f, hold: 0.5f, G4, E5, C5));
            // Two knocks: the second starts at 0.07 s, a little lower and softer than the first,
            // and ends at 0.17 s, within the 0.2 s buffer.
            case "showScore":
                return Build(seconds: 0.2f, s =>
            {
                s.Tone(start: 0, length: 0.12f, fromHz: 420, toHz: 380, amp: 0.8f, attack: 0.001f, decay: 0.03f);
                s.Noise(start: 0, length: 0.05f, fromHz: 900, toHz: 700, amp: 0.8f, attack: 0.001f, decay: 0.015f,
                    resonance: 0.3f);
                s.Tone(start: 0.07f, length: 0.1f, fromHz: 400, toHz: 360, amp: 0.6f, attack: 0.001f, decay: 0.025f);
            });
            case "coinToss":
                return Build(seconds: 1.2f, s => s.Bell(start: 0, length: 1.2f, baseHz: 2000, amp: 0.8f,
                decay: 0.45f, 1f, 1.38f, 1.95f, 2.76f));
            case "uiButton":
                return Build(seconds: 0.05f, s =>
            {
                s.Noise(start: 0, length: 0.012f, fromHz: 2500, toHz: 1500, amp: 0.6f, attack: 0.001f, decay: 0.004f,
                    resonance: 0.5f, lowPass: true);
                s.Tone(start: 0, length: 0.03f, fromHz: 1100, toHz: 900, amp: 0.5f, attack: 0.001f, decay: 0.008f);
            });
            case "playerSelectButton":
                return Build(seconds: 0.03f, s => s.Tone(start: 0, length: 0.025f, fromHz: 4200,
                toHz: 3800, amp: 0.7f, attack: 0.0005f, decay: 0.005f, wave: Wave.Triangle));
            case "ballAppear":
                return Build(seconds: 0.6f, s =>
            {
                s.Tone(start: 0, length: 0.5f, fromHz: 600, toHz: 2400, amp: 0.5f, attack: 0.02f, decay: 0.2f);
                // Six steady sparkles climb in steps of 400 Hz, from 2500 to 4500, and start where
                // the sweep above is still rising towards 2400. The last runs from 0.4 to 0.52 s.
                for (int k = 0; k < 6; k++) s.Tone(start: 0.05f + k * 0.07f, length: 0.12f, fromHz: 2500 + 400 * k,
                    toHz: 2500 + 400 * k, amp: 0.25f, attack: 0.002f, decay: 0.04f);
            });
            case "ballAppearNew":
                return Build(seconds: 0.4f, s =>
            {
                s.Tone(start: 0, length: 0.35f, fromHz: 400, toHz: 1600, amp: 0.5f, attack: 0.01f, decay: 0.12f,
                    wave: Wave.Triangle);
                s.Noise(start: 0.05f, length: 0.3f, fromHz: 6000, toHz: 9000, amp: 0.3f, attack: 0.05f, decay: 0.1f,
                    resonance: 0.4f, tremoloHz: 24f);
            });
            // Pickup and loss share one chime and differ in direction: E6 up to B6 here, B5 down
            // to E5 for itemLose, a fifth either way.
            case "itemPickup": return Build(seconds: 0.5f, s => Chime(s, first: E6, second: B6));
            case "itemUse":
                return Build(seconds: 0.6f, s =>
            {
                s.Noise(start: 0, length: 0.35f, fromHz: 300, toHz: 2000, amp: 0.8f, attack: 0.08f, decay: 0.15f,
                    resonance: 0.4f);
                // The bell enters at 0.2 s, while the noise still has 0.15 s to run, and ends
                // exactly with the 0.6 s buffer.
                s.Bell(start: 0.2f, length: 0.4f, baseHz: C6, amp: 0.5f, decay: 0.15f, 1f, 2.76f);
            });
            case "itemLose": return Build(seconds: 0.5f, s => Chime(s, first: B5, second: E5));
            case "obstacleHitMale":
                return Build(seconds: 0.3f, s => s.Voice(start: 0, length: 0.28f, fromHz: 120,
                toHz: 80, formant1: 450, formant2: 850, amp: 1f, decay: 0.1f));
            // Same length, level and decay as the male cry; only the pitch and the two formants
            // are higher, so a change to the shape of one belongs in both.
            case "obstacleHitFemale":
                return Build(seconds: 0.3f, s => s.Voice(start: 0, length: 0.28f, fromHz: 240,
                toHz: 180, formant1: 600, formant2: 1100, amp: 1f, decay: 0.1f));
            case "grunt":
                return Build(seconds: 0.2f, s => s.Voice(start: 0, length: 0.18f, fromHz: 95, toHz: 85,
                formant1: 600, formant2: 1000, amp: 1f, decay: 0.07f));
            case "eiravelResurrection":
                return Build(seconds: 2.4f, s =>
            {
                // Each note starts at three quarters of its pitch and glides up to it: C4 goes
                // from about 196 to 261.63 Hz. The 0.8 s attack lets the chord swell rather than
                // strike.
                foreach (float f in new[] { C4, E4, G4, C5 }) s.Tone(start: 0, length: 1.7f, fromHz: f * 0.75f,
                    toHz: f, amp: 0.3f, attack: 0.8f, decay: 0.6f, wave: Wave.Saw, vibratoHz: 5f, vibratoDepth: 0.006f);
                s.Voice(start: 0.1f, length: 1.6f, fromHz: 220, toHz: 330, formant1: 700, formant2: 1200, amp: 0.4f,
                    decay: 0.8f);
                // Reverb comes after the notes because it has no source of its own and works on
                // what is already mixed. Chord and voice both end at 1.7 s, which leaves 0.7 s of
                // the buffer for the echoes.
                s.Reverb(mix: 0.6f, 0.113f, 0.171f, 0.237f);
            });
            // A heavy blast: the noise falls to 90 Hz with a long decay over a 70 to 40 Hz tone.
            // The jaskerExplosion recipe starts brighter, at 6000 Hz, and dies away sooner.
            case "dornalExplosion":
                return Build(seconds: 1.1f, s =>
            {
                s.Noise(start: 0, length: 1.1f, fromHz: 2000, toHz: 90, amp: 1f, attack: 0.003f, decay: 0.3f,
                    resonance: 0.5f, lowPass: true);
                s.Tone(start: 0, length: 0.6f, fromHz: 70, toHz: 40, amp: 0.7f, attack: 0.003f, decay: 0.2f);
            });
            case "jaskerExplosion":
                return Build(seconds: 0.7f, s =>
            {
                s.Noise(start: 0, length: 0.7f, fromHz: 6000, toHz: 300, amp: 1f, attack: 0.001f, decay: 0.12f,
                    resonance: 0.6f, lowPass: true);
                // The centre stays at 3000 Hz; the 40 Hz tremolo chops this layer into a crackle
                // on top of the blast.
                s.Noise(start: 0.02f, length: 0.3f, fromHz: 3000, toHz: 3000, amp: 0.4f, attack: 0.001f, decay: 0.05f,
                    resonance: 0.3f, tremoloHz: 40f);
                s.Tone(start: 0, length: 0.25f, fromHz: 110, toHz: 50, amp: 0.5f, attack: 0.001f, decay: 0.08f);
            });
            case "deathPuff":
                return Build(seconds: 0.4f, s => s.Noise(start: 0, length: 0.38f, fromHz: 700, toHz: 300,
                amp: 1f, attack: 0.03f, decay: 0.1f, resonance: 0.8f, lowPass: true));
            case "rockColumnHit":
                return Build(seconds: 0.6f, s =>
            {
                s.Noise(start: 0, length: 0.55f, fromHz: 500, toHz: 200, amp: 1f, attack: 0.02f, decay: 0.25f,
                    resonance: 0.3f, tremoloHz: 17f);
                s.Tone(start: 0, length: 0.2f, fromHz: 80, toHz: 55, amp: 0.6f, attack: 0.002f, decay: 0.07f);
            });
            case "skathraThunder":
                return Build(seconds: 2.2f, s =>
            {
                s.Noise(start: 0, length: 0.08f, fromHz: 9000, toHz: 4000, amp: 1f, attack: 0.0005f, decay: 0.02f,
                    resonance: 0.5f, lowPass: true);
                // The rumble starts 0.03 s before the crack ends, and its 0.15 s attack lets it
                // swell out from under it without a gap. It ends at 2.15 s of the 2.2 s buffer.
                s.Noise(start: 0.05f, length: 2.1f, fromHz: 300, toHz: 60, amp: 1f, attack: 0.15f, decay: 0.7f,
                    resonance: 0.5f, lowPass: true, tremoloHz: 3.3f);
            });
            case "tamselArrow":
                return Build(seconds: 0.4f, s =>
            {
                s.Tone(start: 0, length: 0.35f, fromHz: 1800, toHz: 1150, amp: 0.5f, attack: 0.02f, decay: 0.15f,
                    wave: Wave.Sine, vibratoHz: 30f, vibratoDepth: 0.01f);
                s.Noise(start: 0, length: 0.35f, fromHz: 2500, toHz: 1500, amp: 0.4f, attack: 0.02f, decay: 0.12f,
                    resonance: 0.4f);
            });
            // The 9 Hz tremolo gives the whirl, about six swells in the 0.7 s.
            case "brekkanBoomerang":
                return Build(seconds: 0.7f, s => s.Noise(start: 0, length: 0.7f, fromHz: 600,
                toHz: 1600, amp: 1f, attack: 0.05f, decay: 0.4f, resonance: 0.35f, tremoloHz: 9f));
            case "swordHit":
                return Build(seconds: 0.7f, s =>
            {
                s.Bell(start: 0, length: 0.7f, baseHz: 520, amp: 0.8f, decay: 0.2f, 1f, 2.63f, 4.71f, 6.92f);
                s.Noise(start: 0, length: 0.03f, fromHz: 5000, toHz: 3000, amp: 0.7f, attack: 0.0005f, decay: 0.01f);
            });
            case "speechBubble":
                return Build(seconds: 0.08f, s => s.Tone(start: 0, length: 0.07f, fromHz: 300,
                toHz: 900, amp: 0.9f, attack: 0.002f, decay: 0.03f));
            // Made to be looped: RaylibAudio starts the clip again once it has ended. Both noise
            // layers fill the full 3 s, and a decay of 100, far longer than the clip, keeps their
            // level nearly flat. The peak of 0.45 replaces the usual 0.8, so the background stays
            // under the other sounds.
            case Ambient:
                return Build(seconds: 3f, s =>
            {
                s.Noise(start: 0, length: 3f, fromHz: 3500, toHz: 3500, amp: 0.6f, attack: 0.4f, decay: 100f,
                    resonance: 0.9f, lowPass: true);
                s.Noise(start: 0, length: 3f, fromHz: 7000, toHz: 7000, amp: 0.2f, attack: 0.4f, decay: 100f,
                    resonance: 0.5f);
            }, 0.45f);
            // Reached by GenericClick itself as well as by unknown names, so Make returns samples
            // for whatever name it gets.
            default:
                return Build(seconds: 0.03f, s => s.Noise(start: 0, length: 0.02f, fromHz: 3000, toHz: 2000,
                amp: 1f, attack: 0.001f, decay: 0.005f, resonance: 0.5f));
        }
    }

    /// <summary>
    /// Peak is the level the finished mix is normalised to, so scaling every amp in a recipe by the
    /// same factor should not make it louder; change peak for that. Length is fixed up front by
    /// seconds, and each recipe has to place its notes within it.
    /// </summary>
    private static float[] Build(float seconds, Action<SoundSynth> recipe, float peak = 0.8f)
    {
        // A new synth per call keeps recipes from mixing into each other, and the constant second
        // argument gives each build the same starting point.
        var synth = new SoundSynth(seconds, 0x9E3779B9u);
        recipe(synth);
        return synth.Normalized(peak);
    }

    /// <summary>
    /// Plays the notes in order, one every step seconds, each ringing 0.4 of a step into the next.
    /// With winPoint's step of 0.09 the notes start at 0, 0.09, 0.18 and 0.27 s; the first three
    /// last 0.126 s and the final one 0.225 s, ending at 0.495 s.
    /// </summary>
    private static void Arpeggio(SoundSynth s, float step, float decay, params float[] notes)
    {
        for (int k = 0; k < notes.Length; k++)
        {
            float length = k == notes.Length - 1 ? step * 2.5f : step * 1.4f;
            s.Tone(start: k * step, length: length, fromHz: notes[k], toHz: notes[k], amp: 0.6f, attack: 0.005f,
                decay: decay);
            // An octave above at a quarter of the level, with half the decay, so the brightness
            // fades before the note does.
            s.Tone(start: k * step, length: length, fromHz: notes[k] * 2, toHz: notes[k] * 2, amp: 0.15f,
                attack: 0.005f, decay: decay * 0.5f);
        }
    }

    // Brass: a square wave over a saw an octave down; every note short but the last, which swells with vibrato.
    private static void Fanfare(SoundSynth s, float step, float hold, params float[] notes)
    {
        for (int k = 0; k < notes.Length; k++)
        {
            bool last = k == notes.Length - 1;
            // Stopping at 0.9 of a step leaves a short gap, which keeps repeated notes apart, such
            // as the three C5 of fanfareStart. In loseGame, notes start at 0, 0.3 and 0.6 s; the
            // first two last 0.27 s and the last holds for 0.6 s, to 1.2 s.
            float length = last ? hold : step * 0.9f;
            s.Tone(start: k * step, length: length, fromHz: notes[k], toHz: notes[k], amp: 0.35f, attack: 0.015f,
                decay: last ? hold * 0.6f : step, wave: Wave.Square, vibratoHz: last ? 5.5f : 0f, vibratoDepth: 0.004f);
            // The lower octave is given no vibrato, so on the last note only the square wave above
            // it wavers.
            s.Tone(start: k * step, length: length, fromHz: notes[k] * 0.5f, toHz: notes[k] * 0.5f, amp: 0.25f,
                attack: 0.02f, decay: last ? hold * 0.6f : step, wave: Wave.Saw);
        }
    }

    /// <summary>
    /// The second bell enters at 0.12 s, while the first rings until 0.3 s, and ends at 0.5 s. That
    /// is exactly the length both callers pass to Build, so longer timings here need longer buffers
    /// there.
    /// </summary>
    private static void Chime(SoundSynth s, float first, float second)
    {
        s.Bell(start: 0, length: 0.3f, baseHz: first, amp: 0.7f, decay: 0.12f, 1f, 2.76f);
        s.Bell(start: 0.12f, length: 0.38f, baseHz: second, amp: 0.7f, decay: 0.14f, 1f, 2.76f);
    }
}
