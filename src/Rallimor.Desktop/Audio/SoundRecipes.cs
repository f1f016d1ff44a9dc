/*
 * Turns a sound's name into finished mono samples, computed on each call with no audio file
 * involved. Make passes the name to Synthesise, whose matching case hands a recipe to Build for a
 * clip or to Loop for an ambient bed. Those two create a SoundSynth, let the recipe mix its parts
 * into the buffer, and then finish its end. Level scales the result in place to the figure ClassOf
 * and Targets give for the same name, so loudness is set there and not in the recipes. A new sound
 * needs a case in Synthesise, and an entry in ClassOf where the fallback there does not suit it.
 */
using Rallimor.Presentation;
using Rallimor.Shared;
using static Rallimor.Desktop.Audio.SoundSynth;

namespace Rallimor.Desktop.Audio;

/// <summary>What a sound is for; each kind has its own loudness (<see cref="SoundRecipes.Targets"/>).</summary>
public enum SoundClass
{
    /// <summary>Strokes, hits, knock-outs, attacks and items: what the player must hear in play.</summary>
    Gameplay,
    /// <summary>Tunes: points, fanfares, the coin.</summary>
    Jingle,
    /// <summary>Buttons, the score board, speech bubbles.</summary>
    Interface,
    /// <summary>The arenas' loops, under everything.</summary>
    Ambience,
}

/// <summary>One recipe per clip slot of the game's sound holder, plus a click for any other name and the two
/// ambient loops. Each gives mono samples at <see cref="SoundSynth.SampleRate"/>, brought to its class's
/// loudness with no sample above <see cref="Limiter.Ceiling"/>.</summary>
public static class SoundRecipes
{
    /// <summary>
    /// Has no case in Synthesise and reaches the default branch there, as an unknown name does;
    /// ClassOf lists it among the interface sounds.
    /// </summary>
    public const string GenericClick = "click";
    /// <summary>The castle arena's loop before the ghost rises: wind round dry walls.</summary>
    public const string Ambient = Names.Objects.BackgroundAudio;
    /// <summary>The loop that sounds while the rain is drawn.</summary>
    public const string Rain = Names.Objects.Rain;

    /// <summary>Loudness of each class: the loudest 400 ms window (<see cref="Loudness.MomentaryMax"/>), in LUFS.</summary>
    public static IReadOnlyDictionary<SoundClass, double> Targets { get; } = new Dictionary<SoundClass, double>
    {
        [SoundClass.Gameplay] = -17,
        [SoundClass.Jingle] = -20,
        [SoundClass.Interface] = -25,
        [SoundClass.Ambience] = -33,
    };

    /// <summary>The loops: they have no end fade and are folded so that they loop with no seam.</summary>
    public static IReadOnlyList<string> Loops { get; } = Array.AsReadOnly(new[] { Ambient, Rain });

    /// <summary>The class of a named sound; names outside the tables are interface sounds.</summary>
    public static SoundClass ClassOf(string name) => name switch
    {
        "winPoint" or "losePoint" or "winGame" or "loseGame" or "fanfareStart" or "fanfareEnd" or "coinToss"
            => SoundClass.Jingle,
        "showScore" or "uiButton" or "playerSelectButton" or "speechBubble" or GenericClick => SoundClass.Interface,
        Ambient or Rain => SoundClass.Ambience,
        _ when GameAudio.SlotNames.Contains(name) => SoundClass.Gameplay,
        _ => SoundClass.Interface,
    };

    // How long the end fade of a clip is: a share of its length, within bounds.
    private const float EndFadeShare = 0.15f, EndFadeMin = 0.005f, EndFadeMax = 0.06f;
    // The loops' crossfade over their own start, and a decay time that never tells.
    private const float LoopFold = 1f, Steady = 1e6f;

    // Note frequencies used by the tunes.
    private const float C4 = 261.63f, E4 = 329.63f, G4 = 392.00f, Bb3 = 233.08f, B3 = 246.94f;
    /// <summary>
    /// Doubling a figure goes up an octave (C5 at 523.25 to C6 at 1046.50), which is how Arpeggio
    /// and Fanfare get their added octaves without more constants.
    /// </summary>
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, B5 = 987.77f, C6 = 1046.50f, E6 = 1318.51f,
        B6 = 1975.53f;

    /// <summary>The samples of a named sound, at its class's loudness; an unknown name gives the generic click.</summary>
    public static float[] Make(string name)
    {
        // Both Build and Loop hand over an array that nothing else holds, so Level may overwrite
        // it.
        var samples = Synthesise(name);
        Level(samples, Targets[ClassOf(name)]);
        return samples;
    }

    // Brings a clip to the target loudness: a gain, the limiter, and the gain corrected for what the limiter
    // took, a few times over.
    private static void Level(float[] samples, double target)
    {
        // Each pass starts again from this untouched copy. Applying the next gain to samples
        // already limited would stack one pass of limiting on another.
        var raw = (float[])samples.Clone();
        double gain = 1;
        // If eight passes do not reach the target, the last limited result stands; the gain worked
        // out after it is not applied.
        for (int pass = 0; pass < 8; pass++)
        {
            // The gain is cumulative and starts from the raw samples, so it holds the whole change
            // so far and not just this pass's step.
            for (int i = 0; i < raw.Length; i++) samples[i] = (float)(raw[i] * gain);
            // Limiting comes before measuring, so the loudness compared with the target is that of
            // the samples actually returned.
            Limiter.Apply(samples);
            double off = target - Loudness.MomentaryMax(samples);
            // Within 0.05 dB counts as reached. An infinite difference, as from a clip that
            // measures minus infinity, also stops here, because no finite gain could close it and
            // the next multiplication would spoil the samples.
            if (Math.Abs(off) < 0.05 || double.IsInfinity(off)) return;
            // For a target of -17 and a measured -20, off is 3, so the gain rises; a clip that is
            // too loud gives a negative off and the gain falls.
            gain *= Loudness.Amplitude(off);
        }
    }

    /// <summary>
    /// Gives the samples before levelling. Times are in seconds and parts may overlap, since each
    /// adds to the buffer. The amp figures matter as a balance between the parts of one recipe, as
    /// Level sets the overall loudness. Noise and Voice draw on one generator, so changing their
    /// order or length alters the exact noise of the parts after them.
    /// </summary>
    private static float[] Synthesise(string name)
    {
        switch (name)
        {
            case "serve":
                return Build(seconds: 0.2f, s =>
            {
                // The thump, with its harmonics up to the fourth so that small speakers give it too.
                s.Tone(start: 0, length: 0.2f, fromHz: 120, toHz: 90, amp: 0.5f, attack: 0.002f, decay: 0.08f);
                s.Tone(start: 0, length: 0.12f, fromHz: 240, toHz: 180, amp: 0.35f, attack: 0.002f, decay: 0.05f);
                // A shorter part glides faster, because its toHz is reached at its own end: after
                // 0.1 s this one is at 290 Hz, while three times the thump's pitch is then about
                // 312 Hz.
                s.Tone(start: 0, length: 0.1f, fromHz: 360, toHz: 290, amp: 0.6f, attack: 0.002f, decay: 0.05f);
                s.Tone(start: 0, length: 0.08f, fromHz: 480, toHz: 400, amp: 0.4f, attack: 0.002f, decay: 0.035f);
                s.Noise(start: 0, length: 0.03f, fromHz: 5000, toHz: 7000, amp: 0.5f, attack: 0.001f, decay: 0.012f);
                // An amp above 1 is allowed, as the buffer holds floats and peaks are dealt with
                // later by the limiter in Level.
                s.Noise(start: 0, length: 0.05f, fromHz: 2600, toHz: 1800, amp: 1.4f, attack: 0.001f, decay: 0.015f,
                    resonance: 0.5f);
            });
            case "swipe":
                // Noise uses resonance as damping, so a smaller figure rings more: 0.35 gives a
                // narrower, more whistling band than the default 0.7. The envelope is still near
                // 0.22 when the part stops, exp(-0.12 / 0.08), and the part's own 15 ms closing
                // fade takes it to silence.
                return Build(seconds: 0.16f, s => s.Noise(start: 0, length: 0.15f, fromHz: 800, toHz: 3000,
                amp: 1f, attack: 0.03f, decay: 0.08f, resonance: 0.35f));
            case "magicBubble":
                return Build(seconds: 0.7f, s =>
            {
                // Seven rising blips, 80 ms apart and 120 ms long, so neighbours overlap by 40 ms.
                // The last (k = 6) glides from 840 to 1620 Hz and ends at 0.6 s, inside the
                // buffer.
                for (int k = 0; k < 7; k++) s.Tone(start: k * 0.08f, length: 0.12f, fromHz: 300 + 90 * k,
                    toHz: 900 + 120 * k, amp: 0.6f, attack: 0.005f, decay: 0.05f);
                s.Tone(start: 0, length: 0.7f, fromHz: 400, toHz: 1200, amp: 0.25f, attack: 0.1f, decay: 0.3f,
                    wave: Wave.Triangle, vibratoHz: 7f, vibratoDepth: 0.03f);
            });
            case "magicHit":
                return Build(seconds: 0.9f, s =>
            {
                foreach (float f in new[] { C4, E4, G4, C5 }) s.Tone(start: 0, length: 0.8f, fromHz: f, toHz: f,
                    amp: 0.4f, attack: 0.005f, decay: 0.25f, wave: Wave.Saw);
                // 2093 Hz is four times C5, two octaves above the top note of the chord, so the
                // shimmer stays in tune with it.
                s.Tone(start: 0.02f, length: 0.85f, fromHz: 2093, toHz: 2093, amp: 0.2f, attack: 0.05f, decay: 0.3f,
                    wave: Wave.Sine, vibratoHz: 11f, vibratoDepth: 0.02f);
                s.Noise(start: 0, length: 0.1f, fromHz: 3000, toHz: 8000, amp: 0.5f, attack: 0.001f, decay: 0.04f);
            });
            // The last note starts at 3 * 0.09 = 0.27 s and lasts 2.5 steps, ending at 0.495 s, so
            // the clip's 0.55 s holds the whole tune.
            case "winPoint": return Build(seconds: 0.55f, s => Arpeggio(s, step: 0.09f, decay: 0.25f, C5, E5, G5, C6));
            // The last note would run from 0.18 to 0.63 s; SoundSynth cuts it at the buffer's end,
            // 0.45 s, and fades it over the stretch really written, so the cut does not click.
            case "losePoint": return Build(seconds: 0.45f, s => Arpeggio(s, step: 0.18f, decay: 0.2f, G4, E4));
            // A fanfare needs (notes - 1) * step + hold seconds to play in full: here 3 * 0.13 +
            // 0.55 = 0.94 s, and the rest of the buffer stays silent. Check this sum when changing
            // step, hold or the notes.
            case "winGame": return Build(seconds: 1.3f, s => Fanfare(s, step: 0.13f, hold: 0.55f, G4, C5, E5, G5));
            case "loseGame": return Build(seconds: 1.6f, s => Fanfare(s, step: 0.3f, hold: 0.6f, C4, B3, Bb3));
            // The three equal notes are heard apart because Fanfare sounds a short note for 0.9 of
            // its step: 90 ms of tone, then 10 ms of gap.
            case "fanfareStart": return Build(seconds: 1.0f, s => Fanfare(s, step: 0.1f, hold: 0.45f, C5, C5, C5, G5));
            case "fanfareEnd": return Build(seconds: 1.0f, s => Fanfare(s, step: 0.16f, hold: 0.5f, G4, E5, C5));
            case "showScore":
                return Build(seconds: 0.2f, s =>
            {
                s.Tone(start: 0, length: 0.12f, fromHz: 420, toHz: 380, amp: 0.8f, attack: 0.001f, decay: 0.03f);
                s.Noise(start: 0, length: 0.05f, fromHz: 900, toHz: 700, amp: 0.8f, attack: 0.001f, decay: 0.015f,
                    resonance: 0.3f);
                // The second knock, 70 ms later and a little lower and softer, comes in when the
                // first has decayed to about a tenth of its peak.
                s.Tone(start: 0.07f, length: 0.1f, fromHz: 400, toHz: 360, amp: 0.6f, attack: 0.001f, decay: 0.025f);
            });
            case "coinToss":
                // The ratios are not whole multiples, which makes the ring metallic. Bell divides
                // the amp by 1, 2, 3 and 4 along the list and shortens the decay too, from 0.45 s
                // for the first partial to about 0.16 s for the fourth, so the order of the ratios
                // matters.
                return Build(seconds: 1.2f, s => s.Bell(start: 0, length: 1.2f, baseHz: 2000, amp: 0.8f,
                decay: 0.45f, 1f, 1.38f, 1.95f, 2.76f));
            case "uiButton":
                return Build(seconds: 0.05f, s =>
            {
                // The synth's 4 ms fades at both ends of a part take up two thirds of these 12 ms,
                // so much shorter noise would hardly reach its full level.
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
                // Six steady pips, 400 Hz and 70 ms apart, climb from 2500 to 4500 Hz over the
                // glide; the last ends at 0.52 s.
                for (int k = 0; k < 6; k++) s.Tone(start: 0.05f + k * 0.07f, length: 0.12f, fromHz: 2500 + 400 * k,
                    toHz: 2500 + 400 * k, amp: 0.25f, attack: 0.002f, decay: 0.04f);
            });
            case "ballAppearNew":
                return Build(seconds: 0.4f, s =>
            {
                s.Tone(start: 0, length: 0.35f, fromHz: 400, toHz: 1600, amp: 0.5f, attack: 0.01f, decay: 0.12f,
                    wave: Wave.Triangle);
                // The tremolo swings the level between nothing and full 24 times a second, about
                // seven flickers in 0.3 s.
                s.Noise(start: 0.05f, length: 0.3f, fromHz: 6000, toHz: 9000, amp: 0.3f, attack: 0.05f, decay: 0.1f,
                    resonance: 0.4f, tremoloHz: 24f);
            });
            case "itemPickup": return Build(seconds: 0.5f, s => Chime(s, first: E6, second: B6));
            case "itemUse":
                return Build(seconds: 0.6f, s =>
            {
                s.Noise(start: 0, length: 0.35f, fromHz: 300, toHz: 2000, amp: 0.8f, attack: 0.08f, decay: 0.15f,
                    resonance: 0.4f);
                // The bell enters as the whoosh, which peaks at 0.08 s, is dying away, and its end
                // falls exactly on the buffer's end at 0.6 s.
                s.Bell(start: 0.2f, length: 0.4f, baseHz: C6, amp: 0.5f, decay: 0.15f, 1f, 2.76f);
            });
            case "itemLose": return Build(seconds: 0.5f, s => Chime(s, first: B5, second: E5));
            case "obstacleHitMale":
                return Build(seconds: 0.3f, s => s.Voice(start: 0, length: 0.28f, fromHz: 120,
                toHz: 80, formant1: 450, formant2: 850, amp: 1f, decay: 0.15f, formant3: 2400));
            case "obstacleHitFemale":
                // With formant3 left at 0, Voice skips its third filter, so this one lacks the
                // upper band that the male sound has at 2400 Hz.
                return Build(seconds: 0.3f, s => s.Voice(start: 0, length: 0.28f, fromHz: 240,
                toHz: 180, formant1: 600, formant2: 1100, amp: 1f, decay: 0.1f));
            case "grunt":
                return Build(seconds: 0.2f, s =>
            {
                // The decay is longer than the part, so the envelope is still at about half when
                // the part ends and the closing fade does the rest. The triangle tone added after
                // it glides at three times this pitch, 285 to 255 against 95 to 85, and so stays
                // on its third harmonic.
                s.Voice(start: 0, length: 0.18f, fromHz: 95, toHz: 85, formant1: 600, formant2: 1000, amp: 1f,
                    decay: 0.25f, formant3: 2200);
                // The chest behind the grunt.
                s.Tone(start: 0.005f, length: 0.17f, fromHz: 285, toHz: 255, amp: 0.25f, attack: 0.015f, decay: 0.2f,
                    wave: Wave.Triangle);
            });
            case "eiravelResurrection":
                return Build(seconds: 2.4f, s =>
            {
                // Each note slides up from three quarters of its pitch, a fourth below, so the
                // chord keeps its shape while it rises and lands in tune at 1.7 s.
                foreach (float f in new[] { C4, E4, G4, C5 }) s.Tone(start: 0, length: 1.7f, fromHz: f * 0.75f,
                    toHz: f, amp: 0.3f, attack: 0.8f, decay: 0.6f, wave: Wave.Saw, vibratoHz: 5f, vibratoDepth: 0.006f);
                s.Voice(start: 0.1f, length: 1.6f, fromHz: 220, toHz: 330, formant1: 700, formant2: 1200, amp: 0.4f,
                    decay: 0.8f);
                // Must stay the last step: Reverb echoes what is in the buffer when it is called,
                // and a part added later would stay dry. The parts end by 1.7 s, which leaves 0.7
                // s of the buffer for the echoes.
                s.Reverb(mix: 0.6f, 0.113f, 0.171f, 0.237f);
            });
            case "dornalExplosion":
                return Build(seconds: 1.1f, s =>
            {
                s.Noise(start: 0, length: 1.1f, fromHz: 2000, toHz: 90, amp: 1f, attack: 0.003f, decay: 0.3f,
                    resonance: 0.5f, lowPass: true);
                s.Tone(start: 0, length: 0.6f, fromHz: 70, toHz: 40, amp: 0.7f, attack: 0.003f, decay: 0.2f);
                // The boom's upper body, falling with it, so that it carries on small speakers.
                s.Noise(start: 0, length: 1.05f, fromHz: 1800, toHz: 350, amp: 1.3f, attack: 0.002f, decay: 0.2f,
                    resonance: 0.6f);
            });
            case "jaskerExplosion":
                return Build(seconds: 0.7f, s =>
            {
                s.Noise(start: 0, length: 0.7f, fromHz: 6000, toHz: 300, amp: 1f, attack: 0.001f, decay: 0.12f,
                    resonance: 0.6f, lowPass: true);
                // At 40 Hz the tremolo chops this steady band into about twelve bursts, a crackle
                // over the blast.
                s.Noise(start: 0.02f, length: 0.3f, fromHz: 3000, toHz: 3000, amp: 0.4f, attack: 0.001f, decay: 0.05f,
                    resonance: 0.3f, tremoloHz: 40f);
                s.Tone(start: 0, length: 0.25f, fromHz: 110, toHz: 50, amp: 0.5f, attack: 0.001f, decay: 0.08f);
            });
            case "deathPuff":
                return Build(seconds: 0.4f, s =>
            {
                s.Noise(start: 0, length: 0.38f, fromHz: 700, toHz: 300, amp: 1f, attack: 0.03f, decay: 0.14f,
                    resonance: 0.8f, lowPass: true);
                s.Noise(start: 0, length: 0.3f, fromHz: 1400, toHz: 600, amp: 0.5f, attack: 0.02f, decay: 0.1f,
                    resonance: 0.7f);
            });
            case "rockColumnHit":
                return Build(seconds: 0.6f, s =>
            {
                // Pulses at 17 Hz here and 29 Hz in the grit layer seldom line up, so the rumble
                // sounds uneven and not like a regular beat.
                s.Noise(start: 0, length: 0.55f, fromHz: 500, toHz: 200, amp: 1f, attack: 0.02f, decay: 0.25f,
                    resonance: 0.3f, tremoloHz: 17f);
                s.Tone(start: 0, length: 0.2f, fromHz: 80, toHz: 55, amp: 0.6f, attack: 0.002f, decay: 0.07f);
                // Grit of stone on stone, in the range small speakers play.
                s.Noise(start: 0, length: 0.5f, fromHz: 1800, toHz: 700, amp: 1.1f, attack: 0.01f, decay: 0.2f,
                    resonance: 0.5f, tremoloHz: 29f);
            });
            case "skathraThunder":
                return Build(seconds: 2.2f, s =>
            {
                // Noise holds its filter at a sixth of the sample rate, 7350 Hz, so the fall from
                // 9000 Hz is heard only after about the first 20 ms.
                s.Noise(start: 0, length: 0.08f, fromHz: 9000, toHz: 4000, amp: 1f, attack: 0.0005f, decay: 0.02f,
                    resonance: 0.5f, lowPass: true);
                // Starts before the crack has ended and takes 0.15 s to rise, so the rumble peaks
                // at 0.2 s with no gap between the two.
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
            case "brekkanBoomerang":
                // Nine swells a second for 0.7 s give about six whooshes, as of something spinning
                // past.
                return Build(seconds: 0.7f, s => s.Noise(start: 0, length: 0.7f, fromHz: 600,
                toHz: 1600, amp: 1f, attack: 0.05f, decay: 0.4f, resonance: 0.35f, tremoloHz: 9f));
            case "swordHit":
                return Build(seconds: 0.7f, s =>
            {
                // The highest partial lies near 3600 Hz (520 * 6.92), with a quarter of the amp
                // and about a third of the decay time, so the clash dulls to the low ring.
                s.Bell(start: 0, length: 0.7f, baseHz: 520, amp: 0.8f, decay: 0.2f, 1f, 2.63f, 4.71f, 6.92f);
                s.Noise(start: 0, length: 0.03f, fromHz: 5000, toHz: 3000, amp: 0.7f, attack: 0.0005f, decay: 0.01f);
            });
            case "speechBubble":
                return Build(seconds: 0.08f, s => s.Tone(start: 0, length: 0.07f, fromHz: 300,
                toHz: 900, amp: 0.9f, attack: 0.002f, decay: 0.03f));
            case Ambient:
                // The parts must last 7 s: the 6 s of the loop and the 1 s of LoopFold. With parts
                // of 6 s the folded tail would be silent, and the loop would drop to nothing each
                // time it starts again.
                return Loop(seconds: 6f, s =>
            {
                // Wind round dry stone walls, rising and falling in two slow gusts.
                s.Noise(start: 0, length: 7f, fromHz: 380, toHz: 380, amp: 1f, attack: 0.001f, decay: Steady,
                    resonance: 0.35f, lowPass: true, tremoloHz: 0.23f);
                // Its tremolo period, about 2.7 s, differs from the 4.3 s of the layer above, so
                // the two gusts drift against each other. Steady leaves the envelope practically
                // at 1 for the whole part.
                s.Noise(start: 0, length: 7f, fromHz: 760, toHz: 640, amp: 0.35f, attack: 0.001f, decay: Steady,
                    resonance: 0.25f, tremoloHz: 0.37f);
            });
            case Rain:
                return Loop(seconds: 4f, s =>
            {
                // Steady rain: a soft roar, the patter on stone above it, and little hiss.
                s.Noise(start: 0, length: 5f, fromHz: 900, toHz: 900, amp: 0.7f, attack: 0.001f, decay: Steady,
                    resonance: 0.6f, lowPass: true);
                s.Noise(start: 0, length: 5f, fromHz: 2400, toHz: 2400, amp: 0.45f, attack: 0.001f, decay: Steady,
                    resonance: 0.9f);
                // 13 Hz makes 52 whole swings in the 4 s loop, so the tail and the start are at
                // the same point of the tremolo where they are blended. Another rate or loop
                // length may lose this.
                s.Noise(start: 0, length: 5f, fromHz: 3600, toHz: 3600, amp: 0.25f, attack: 0.001f, decay: Steady,
                    resonance: 0.5f, tremoloHz: 13f);
                s.Noise(start: 0, length: 5f, fromHz: 6000, toHz: 6000, amp: 0.08f, attack: 0.001f, decay: Steady,
                    resonance: 0.6f);
            });
            // A name in GameAudio.SlotNames that has no case here would also get this click, but
            // at gameplay loudness, because ClassOf looks at the name and not at the recipe used.
            default:
                return Build(seconds: 0.03f, s => s.Noise(start: 0, length: 0.02f, fromHz: 3000, toHz: 2000,
                amp: 1f, attack: 0.001f, decay: 0.005f, resonance: 0.5f));
        }
    }

    private static float[] Build(float seconds, Action<SoundSynth> recipe)
    {
        // A new synth with the same seed for each clip means that a recipe's noise does not depend
        // on which sounds were made before it.
        var synth = new SoundSynth(seconds, 0x9E3779B9u);
        recipe(synth);
        // Comes after the recipe because it scales what is already in the buffer. The fade is 30
        // ms for a 0.2 s clip; a 0.03 s click would get 4.5 ms and is raised to 5, and a 1.2 s
        // clip would get 180 ms and is held to 60.
        synth.FadeOutEnd(Math.Clamp(seconds * EndFadeShare, EndFadeMin, EndFadeMax));
        return synth.Samples;
    }

    private static float[] Loop(float seconds, Action<SoundSynth> recipe)
    {
        // The extra second is used up by Looped, so the array returned has the length asked for.
        var synth = new SoundSynth(seconds + LoopFold, 0x9E3779B9u);
        recipe(synth);
        // The fold also hides the fades that SoundSynth puts on the ends of each part: the fade in
        // falls where the start has almost no weight, and the fade out where the tail has almost
        // none.
        return synth.Looped(LoopFold);
    }

    /// <summary>
    /// Plays the notes one step apart, each with a softer octave above that decays twice as fast,
    /// so a note starts bright and mellows.
    /// </summary>
    private static void Arpeggio(SoundSynth s, float step, float decay, params float[] notes)
    {
        for (int k = 0; k < notes.Length; k++)
        {
            // 1.4 steps let a note ring on under the next; the last gets 2.5 to close the tune.
            float length = k == notes.Length - 1 ? step * 2.5f : step * 1.4f;
            s.Tone(start: k * step, length: length, fromHz: notes[k], toHz: notes[k], amp: 0.6f, attack: 0.005f,
                decay: decay);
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
            float length = last ? hold : step * 0.9f;
            // The vibrato depth is passed for all notes but tells only on the last, since at a
            // rate of 0 the sine in Tone stays at zero.
            s.Tone(start: k * step, length: length, fromHz: notes[k], toHz: notes[k], amp: 0.35f, attack: 0.015f,
                decay: last ? hold * 0.6f : step, wave: Wave.Square, vibratoHz: last ? 5.5f : 0f, vibratoDepth: 0.004f);
            s.Tone(start: k * step, length: length, fromHz: notes[k] * 0.5f, toHz: notes[k] * 0.5f, amp: 0.25f,
                attack: 0.02f, decay: last ? hold * 0.6f : step, wave: Wave.Saw);
        }
    }

    /// <summary>
    /// The second bell enters at 0.12 s, under the ring of the first, and ends at 0.5 s, so callers
    /// need a buffer of that length. The order of the notes carries the meaning: E6 to B6 rises for
    /// a pickup, B5 to E5 falls for a loss.
    /// </summary>
    private static void Chime(SoundSynth s, float first, float second)
    {
        s.Bell(start: 0, length: 0.3f, baseHz: first, amp: 0.7f, decay: 0.12f, 1f, 2.76f);
        s.Bell(start: 0.12f, length: 0.38f, baseHz: second, amp: 0.7f, decay: 0.14f, 1f, 2.76f);
    }
}
