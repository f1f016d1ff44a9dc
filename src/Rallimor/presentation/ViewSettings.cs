using Rallimor.Frontend;
using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>How much the camera shakes: fully, a little or not at all.</summary>
public enum ScreenShake
{
    On,
    Reduced,
    Off,
}

/// <summary>
/// The player's motion and colour settings (SCREEN SHAKE, FLASHES, COLOUR-BLIND), as stored. Read once a scene from
/// the stored keys, so a replay, which starts from the keys its match began with, shows its match as it was played;
/// the settings page writes through <see cref="SetShake"/>, <see cref="SetFlashes"/> and <see cref="SetColourBlind"/>.
/// </summary>
public sealed class ViewSettings
{
    /// <summary>The stored names of <see cref="ScreenShake"/>, in its order.</summary>
    public static readonly IReadOnlyList<string> ShakeNames = Array.AsReadOnly(new[] { "on", "reduced", "off" });
    /// <summary>The share of a shake's swing that a reduced shake keeps.</summary>
    public const float ReducedShake = 0.3f;

    private Scene? _scene;

    public ScreenShake Shake { get; private set; }
    /// <summary>False: hit flashes hold one tint instead of blinking, the bomb's glow holds still.</summary>
    public bool Flashes { get; private set; } = true;
    /// <summary>The two sides and their hits in <see cref="SidePalette"/>'s colour-blind colours.</summary>
    public bool ColourBlind { get; private set; }

    /// <summary>The share of a shake's swing that the setting keeps: 1, <see cref="ReducedShake"/> or 0.</summary>
    public float ShakeScale => Shake switch
    {
        ScreenShake.On => 1f,
        ScreenShake.Reduced => ReducedShake,
        _ => 0f,
    };

    /// <summary>The engine's settings, read from the stored keys once for the scene loaded now.</summary>
    public static ViewSettings Of(Engine engine)
    {
        var settings = engine.GetShared<ViewSettings>();
        if (settings is null) engine.SetShared(settings = new ViewSettings());
        if (settings._scene != engine.Scene) settings.Read(engine);
        return settings;
    }

    private void Read(Engine engine)
    {
        _scene = engine.Scene;
        var read = new PrefsReader(engine);
        Shake = (ScreenShake)read.Choice(PrefKeys.screenShake, ShakeNames, (int)ScreenShake.On);
        Flashes = read.Flag(PrefKeys.flashes, true);
        ColourBlind = read.Flag(PrefKeys.colourBlind, false);
    }

    public void SetShake(Engine engine, ScreenShake shake)
    {
        Shake = shake;
        engine.Services.Preferences.SetString(PrefKeys.screenShake, ShakeNames[(int)shake]);
    }

    public void SetFlashes(Engine engine, bool on)
    {
        Flashes = on;
        engine.Services.Preferences.SetFlag(PrefKeys.flashes, on);
    }

    public void SetColourBlind(Engine engine, bool on)
    {
        ColourBlind = on;
        engine.Services.Preferences.SetFlag(PrefKeys.colourBlind, on);
    }
}
