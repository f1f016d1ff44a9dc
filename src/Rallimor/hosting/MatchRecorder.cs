using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Hosting;

/// <summary>
/// Records every match of an engine as a replay: from the frame that loads "gameScreen" until the end panel
/// has settled (its gem counter showing what was stored), or until the match is left (another scene, a new
/// match, the window closing) before that. A host steps
/// its engine through <see cref="Step"/> and calls <see cref="Leave"/> when it stops; the file is written there,
/// between frames, never inside one. The end panel offers the last replay through <see cref="RequestWatch"/>,
/// which the host answers.
/// </summary>
public sealed class MatchRecorder : IWatchOffer
{
    private readonly ReplayRecorder _recorder = new(GameVersion.Current);
    private readonly ReplayShelf? _shelf;
    private GameUI? _ui;

    /// <param name="shelf">Where replays are written; null keeps them in memory only.</param>
    public MatchRecorder(ReplayShelf? shelf = null) => _shelf = shelf;

    /// <summary>Puts a recorder into the engine, where the end panel finds it as the engine's
    /// <see cref="IWatchOffer"/>.</summary>
    public static MatchRecorder Attach(Engine engine, ReplayShelf? shelf = null)
    {
        var recorder = new MatchRecorder(shelf);
        engine.SetShared<IWatchOffer>(recorder);
        return recorder;
    }

    public bool IsRecording => _recorder.IsRecording;
    /// <summary>The replay of the last match recorded to its end, or null while a match is under way.</summary>
    public Replay? LastReplay { get; private set; }
    /// <summary>Where <see cref="LastReplay"/> was written, or null.</summary>
    public string? LastFile { get; private set; }
    /// <summary>The player asked to watch the last replay; the host takes the request.</summary>
    public bool WatchRequested { get; private set; }

    public bool CanWatch => LastReplay is not null;

    public void RequestWatch()
    {
        if (LastReplay is not null) WatchRequested = true;
    }

    /// <summary>True once per request.</summary>
    public bool TakeWatchRequest()
    {
        bool requested = WatchRequested;
        WatchRequested = false;
        return requested;
    }

    /// <summary>Runs one engine frame and records it; a frame that throws is recorded too, so the replay ends with
    /// the fault.</summary>
    public void Step(Engine engine, float realDelta)
    {
        BeforeStep(engine);
        try
        {
            engine.Step(realDelta);
        }
        finally
        {
            AfterStep(engine);
        }
    }

    private void BeforeStep(Engine engine)
    {
        if (engine.PendingScene is not { } next) return;
        Leave();
        if (next != Names.Scenes.GameScreen) return;
        _recorder.Begin(engine, MatchReplay.Carried(engine));
        _ui = null;
        LastReplay = null;
        LastFile = null;
        WatchRequested = false;
    }

    private void AfterStep(Engine engine)
    {
        if (!_recorder.IsRecording) return;
        _recorder.Record(engine);
        _ui ??= FindInterface(engine.Scene);
        if (_ui is { EndSettled: true }) Leave();
    }

    /// <summary>Ends a recording under way and writes it.</summary>
    public void Leave()
    {
        if (!_recorder.IsRecording) return;
        LastReplay = _recorder.Finish();
        LastFile = _shelf?.Save(LastReplay);
    }

    private static GameUI? FindInterface(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<GameUI>() is { } ui) return ui;
        return null;
    }
}
