namespace Rallimor.Platform;

/// <summary>
/// Records one scene of an engine at a time: <see cref="Begin"/> before the frame that loads it, <see cref="Record"/>
/// after each of its frames, <see cref="Finish"/> when it is over. Frames are encoded into one buffer kept from
/// recording, big enough for a long match from the start and grown between recordings when the last one filled
/// more than half of it, so a frame costs no allocation (only a match far longer than any before grows it).
/// </summary>
public sealed class ReplayRecorder
{
    private readonly ReplayFrameCodec _codec = new();
    private readonly ReplayFrame _frame = new();
    private readonly string _gameVersion;
    private byte[] _buffer = new byte[256 * 1024];
    private int _length;
    private Replay? _header;

    /// <summary>A recorder that stamps its replays with this game version.</summary>
    public ReplayRecorder(string gameVersion) => _gameVersion = gameVersion;

    /// <summary>True from <see cref="Begin"/> until <see cref="Finish"/>.</summary>
    public bool IsRecording => _header is not null;
    /// <summary>Frames taken by the current recording, or by the last one once finished.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Starts recording the scene whose load the engine's next frame makes, from the engine's state,
    /// stored keys and the game's carried values as they are now.</summary>
    public void Begin(Engine engine, IReadOnlyDictionary<string, string> carried)
    {
        string scene = engine.PendingScene ?? throw new InvalidOperationException("No scene load is pending: a recording starts with the frame that loads its scene.");
        var store = engine.Services.Preferences as PreferenceStore
            ?? throw new InvalidOperationException("A recording needs a preferences store whose keys can be listed.");
        var advert = engine.Services.Ads as LocalAdvertisingService;
        _header = new Replay
        {
            GameVersion = _gameVersion,
            Seed = engine.Seed,
            Scene = scene,
            Start = engine.CaptureState(),
            ScreenSize = engine.ScreenSize,
            AdvertSeconds = advert?.CardSeconds ?? double.PositiveInfinity,
            AdvertSkippableAfter = advert?.SkippableAfter ?? 0,
            StoredKeys = new Dictionary<string, object>(store.Values, StringComparer.Ordinal),
            Carried = carried,
            FrameCount = 0,
            Frames = Array.Empty<byte>(),
        };
        _codec.Reset();
        if (_length > _buffer.Length / 2) _buffer = new byte[_buffer.Length * 2];
        _length = 0;
        FrameCount = 0;
    }

    /// <summary>Takes the frame the engine has just run.</summary>
    public void Record(Engine engine)
    {
        if (_header is null) return;
        _frame.Take(engine);
        _codec.Write(_frame, ref _buffer, ref _length);
        FrameCount++;
    }

    /// <summary>Ends the recording and gives it whole.</summary>
    public Replay Finish()
    {
        var header = _header ?? throw new InvalidOperationException("Nothing is being recorded.");
        _header = null;
        return header with { FrameCount = FrameCount, Frames = _buffer.AsSpan(0, _length).ToArray() };
    }
}
