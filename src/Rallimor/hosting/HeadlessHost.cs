using System.Numerics;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Hosting;

/// <summary>
/// Drives the real game without a window: fixed steps, recording services, the pointer in screen or world
/// coordinates. Used by tests, the benchmark and tools.
/// </summary>
public sealed class HeadlessHost
{
    /// <param name="input">More input, filled into each frame's record after the host's pointer and keys (a
    /// device, a recording played back).</param>
    public HeadlessHost(int seed, IPreferences? preferences = null, Vector2? screenSize = null, IInputSource? input = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        Audio = new HeadlessAudio();
        Haptics = new HeadlessHaptics();
        Ads = new HeadlessAds();
        Log = new RecordingLog();
        Browser = new HeadlessBrowser();
        FrameRate = new HeadlessFrameRate();
        Rain = new HeadlessRain();
        Touch = new HeadlessTouch();
        Controls = new HeadlessControls();
        var sources = new InputSources(Touch, Ads);
        var services = new Services
        {
            Preferences = Preferences,
            Audio = Audio,
            Input = sources,
            Haptics = Haptics,
            Ads = Ads,
            Browser = Browser,
            FrameRate = FrameRate,
            Log = Log,
            Rain = Rain,
        };
        Engine = new Engine(services, seed) { ScreenSize = screenSize ?? new Vector2(1080, 1920) };
        Keys = new ControlInput(Engine, Controls);
        Seated = new SeatedControls(Engine, Keys, SeatDevices, Log);
        sources.Add(Seated);
        if (input is not null) sources.Add(input);
        Audio.Clock = Engine.Time;
        Engine.SetShared(GameSettings.Defaults);
        GameScenes.Register(Engine);
    }

    public Engine Engine { get; }
    /// <summary>The keyboard and gamepads one by one, as a game for two reads them.</summary>
    public HeadlessSeatDevices SeatDevices { get; } = new();
    /// <summary>The keys' source: <see cref="Keys"/> for one player, the seats' for two.</summary>
    public SeatedControls Seated { get; }
    public IPreferences Preferences { get; }
    public string SceneName => Engine.SceneName;

    /// <summary>Requests the scene and steps one frame so that it is loaded and started.</summary>
    public void LoadScene(string name)
    {
        Engine.LoadScene(name);
        Step();
    }

    public void Step(float delta = 1f / 60f)
    {
        if (Recorder is { } recorder) recorder.Step(Engine, delta);
        else Engine.Step(delta);
    }

    /// <summary>Records every match from now on (see <see cref="MatchRecorder"/>), writing to the shelf when given.</summary>
    public MatchRecorder RecordMatches(ReplayShelf? shelf = null) => Recorder = MatchRecorder.Attach(Engine, shelf);

    public MatchRecorder? Recorder { get; private set; }

    /// <summary>A host that plays the replay: its engine starts where the recording began, with a memory copy of
    /// the stored keys; <see cref="RunReplay"/> plays it.</summary>
    public static HeadlessHost ForReplay(Replay replay)
    {
        var playback = new ReplayPlayback(replay);
        var host = new HeadlessHost(replay.Seed, replay.StoredKeysCopy(), replay.ScreenSize, playback) { Playback = playback };
        MatchReplay.Start(host.Engine, playback);
        return host;
    }

    /// <summary>Reads and plays a replay file; a file this game cannot play exactly throws
    /// <see cref="ReplayRefusedException"/>.</summary>
    public static HeadlessHost ForReplay(string path) => ForReplay(ReplayFile.Read(path, GameVersion.Current));

    public ReplayPlayback? Playback { get; private init; }

    /// <summary>Plays the replay up to the given frame count (all of it by default); false when a frame did not play
    /// as recorded.</summary>
    public bool RunReplay(int toFrame = int.MaxValue)
    {
        var playback = Playback ?? throw new InvalidOperationException("This host plays no replay.");
        while (playback.Frame < toFrame && playback.StepFrame(Engine)) { }
        return !playback.Diverged;
    }

    public void RunFor(float seconds, float delta = 1f / 60f)
    {
        // The small allowance keeps float error from adding a frame (1 s at 1/60 is 60 frames).
        int frames = (int)Math.Ceiling(seconds / delta - 1e-4);
        for (int i = 0; i < frames; i++) Step(delta);
    }

    /// <summary>Steps until the condition holds; false on timeout (seconds of real frames).</summary>
    public bool RunUntil(Func<bool> condition, float timeout, float delta = 1f / 60f)
    {
        for (float waited = 0; !condition(); waited += delta)
        {
            if (waited >= timeout) return false;
            Step(delta);
        }
        return true;
    }

    public SceneObject? Find(string name) => Engine.Scene.Find(name);

    /// <summary>The first component of this type on any object of the scene (active or not).</summary>
    public T Get<T>() where T : class
    {
        foreach (var root in Engine.Scene.Roots)
            if (root.GetComponentInChildren<T>() is { } found) return found;
        throw new InvalidOperationException($"No {typeof(T).Name} in scene \"{SceneName}\".");
    }

    // Pointer (the primary mouse button), screen pixels, top-left origin; the Vector3 forms take world points.
    public void Down(Vector2 screen) => Touch.PointerDown(screen);
    public void Move(Vector2 screen) => Touch.PointerMove(screen);
    public void Up() => Touch.PointerUp();
    public void Down(Vector3 world) => Down(WorldToScreen(world));
    public void Move(Vector3 world) => Move(WorldToScreen(world));

    /// <summary>Down, one frame, up, one frame.</summary>
    public void Tap(Vector2 screen)
    {
        Down(screen);
        Step();
        Up();
        Step();
    }

    public void Tap(Vector3 world) => Tap(WorldToScreen(world));

    public Vector2 WorldToScreen(Vector3 world)
        => (Engine.MainCamera ?? throw new InvalidOperationException($"Scene \"{SceneName}\" has no active camera."))
            .WorldToScreen(world);

    /// <summary>Presses and releases an interface button by object name.</summary>
    public void Click(string buttonObjectName)
    {
        var obj = Find(buttonObjectName) ?? throw new InvalidOperationException($"No active object \"{buttonObjectName}\" in scene \"{SceneName}\".");
        var button = obj.GetComponent<UIButton>() ?? throw new InvalidOperationException($"\"{buttonObjectName}\" has no UIButton.");
        button.Click();
    }

    public HeadlessAudio Audio { get; }
    public HeadlessHaptics Haptics { get; }
    public HeadlessAds Ads { get; }
    public RecordingLog Log { get; }
    public HeadlessBrowser Browser { get; }
    public HeadlessFrameRate FrameRate { get; }
    public HeadlessRain Rain { get; }
    /// <summary>The pointer and scripted touches.</summary>
    public HeadlessTouch Touch { get; }
    /// <summary>The keyboard and gamepad, held and let go by the test.</summary>
    public HeadlessControls Controls { get; }
    /// <summary>The keyboard and gamepad as input: the virtual finger and the menu actions.</summary>
    public ControlInput Keys { get; }
}
