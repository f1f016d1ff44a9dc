using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// Everything that decides one recorded scene: the engine's state, the stored keys and the game's carried values it
/// began with, the screen
/// size and advert card timings of its host, and its frames (as <see cref="ReplayFrameCodec"/> writes them).
/// </summary>
public sealed record Replay
{
    /// <summary>The version of the game that recorded it; another version refuses to play it.</summary>
    public required string GameVersion { get; init; }
    /// <summary>The seed of the engine that recorded it (its random source's position is in <see cref="Start"/>).</summary>
    public required int Seed { get; init; }
    /// <summary>Name of the recorded scene, loaded by the replay's first frame.</summary>
    public required string Scene { get; init; }
    /// <summary>The engine's clocks, random source, creation count and the focus's last device as the recording
    /// began.</summary>
    public required EngineState Start { get; init; }
    /// <summary>Screen size in pixels of the recording host, which places the canvas and so the touches.</summary>
    public required Vector2 ScreenSize { get; init; }
    /// <summary>Real seconds an advert card stayed up on the recording host; infinite when it had no local service.</summary>
    public required double AdvertSeconds { get; init; }
    /// <summary>Real seconds after which the card could be skipped there.</summary>
    public required double AdvertSkippableAfter { get; init; }
    /// <summary>Every stored key with its value (an <see cref="int"/> or a <see cref="string"/>).</summary>
    public required IReadOnlyDictionary<string, object> StoredKeys { get; init; }
    /// <summary>Values of the game carried into the scene from the scenes before, by name, which the game puts
    /// back before the scene loads.</summary>
    public required IReadOnlyDictionary<string, string> Carried { get; init; }
    /// <summary>Frames recorded; <see cref="Frames"/> holds exactly this many.</summary>
    public required int FrameCount { get; init; }
    /// <summary>The encoded frames.</summary>
    public required byte[] Frames { get; init; }

    /// <summary>Real seconds the recorded frames took.</summary>
    public double Duration
    {
        get
        {
            if (_duration is { } known) return known;
            var codec = new ReplayFrameCodec();
            var frame = new ReplayFrame();
            double total = 0;
            int offset = 0;
            for (int i = 0; i < FrameCount && codec.TryRead(Frames, ref offset, frame); i++) total += frame.RealDelta;
            return (_duration = total).Value;
        }
    }

    private double? _duration;

    /// <summary>A memory store holding the stored keys, for an engine that plays this replay (it never reaches
    /// the player's own file).</summary>
    public MemoryPreferences StoredKeysCopy()
    {
        var store = new MemoryPreferences();
        foreach (var (key, value) in StoredKeys)
        {
            if (value is int i) store.SetInt(key, i);
            else store.SetString(key, (string)value);
        }
        store.Save();
        return store;
    }
}
