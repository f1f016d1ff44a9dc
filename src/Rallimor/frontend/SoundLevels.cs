using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>The player's two sound levels, effects and ambience: stored in percent and given to the audio as
/// soon as they are read or changed. Mute stays a switch of its own above them.</summary>
public static class SoundLevels
{
    /// <summary>The level of a fresh install.</summary>
    public const int Full = 100;
    /// <summary>One press of a level's - or + button.</summary>
    public const int Step = 10;

    /// <summary>The stored level under <paramref name="key"/>, in percent.</summary>
    public static int Read(Engine engine, string key) => new PrefsReader(engine).Percent(key, Full);

    /// <summary>Gives both stored levels to the audio.</summary>
    public static void Apply(Engine engine)
    {
        var audio = engine.Services.Audio;
        audio.EffectsVolume = Read(engine, PrefKeys.effectsVolume) / 100f;
        audio.AmbienceVolume = Read(engine, PrefKeys.ambienceVolume) / 100f;
    }

    /// <summary>Moves the level under <paramref name="key"/> by <paramref name="delta"/> percent within 0 to 100,
    /// stores it and applies it; gives the new level.</summary>
    public static int Change(Engine engine, string key, int delta)
    {
        int level = Math.Clamp(Read(engine, key) + delta, 0, Full);
        engine.Services.Preferences.SetInt(key, level);
        Apply(engine);
        return level;
    }

    /// <summary>"80 %".</summary>
    public static string Caption(int level) => $"{level} %";
}
