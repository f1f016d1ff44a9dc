using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// One running game: clocks, random source, services, the current scene and the frame loop.
/// Holds every value that would otherwise be static, so two engines never see each other.
/// Frame order: clocks; the frame's input record filled; requested scene load; pending Starts; the record's advert
/// ending, then the advert service's reports; input (the pointer on the interface, then the keyboard focus, then
/// pause requests); trigger contacts;
/// Updates in creation order; due sequences and scheduled calls; animation clips, trails, particles and
/// visibility; deferred removals. Drawing is the desktop's business, after Step.
/// </summary>
/// <remarks>
/// All input of a frame is one <see cref="InputFrame"/>, cleared, given the services' troubles and filled from
/// <see cref="Services.Input"/> before anything else reads it; <see cref="Input"/> shows it. Everything from outside
/// that decides a frame is in that record, the real delta or the state the engine started from
/// (<see cref="CaptureState"/>), so a recording of them plays the frame again exactly. <see cref="Services"/> is the given set with the
/// game's touch view over that record: while an advert is showing the view reports no touch and no mouse button,
/// so neither the interface nor the game sees the input, and a press or back from the keys skips the advert.
/// </remarks>
public sealed class Engine
{
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly Dictionary<Type, object> _shared = new();
    private readonly HashSet<string> _warned = new();
    private readonly InputFrame _input = new();
    private readonly TouchGate _touch;
    private readonly TriggerContacts _contacts = new();
    private readonly InterfaceInput _interface = new();
    private Vector2? _restOffered, _secondRestOffered;
    /// <summary>The view rectangles of the live cameras, taken once a frame for the visibility pass.</summary>
    private readonly List<(float X, float Y, float Width, float Height)> _views = new();
    private string? _pendingScene;
    private int _nextComponentId;

    /// <summary>An engine over the given services, with its own touch view in place of theirs; seed fixes the random
    /// source. No scene is loaded until <see cref="LoadScene"/>.</summary>
    public Engine(Services services, int seed)
    {
        ArgumentNullException.ThrowIfNull(services);
        _touch = new TouchGate(_input);
        Services = new Services
        {
            Preferences = services.Preferences,
            Audio = services.Audio,
            Input = services.Input,
            Touch = _touch,
            Haptics = services.Haptics,
            Ads = services.Ads,
            Browser = services.Browser,
            FrameRate = services.FrameRate,
            Log = services.Log,
            Rain = services.Rain,
        };
        Seed = seed;
        Random = new RandomSource(seed);
        Scene = new Scene(this, "");
    }

    /// <summary>The seed the random source started from.</summary>
    public int Seed { get; }
    /// <summary>The clocks, advanced at the start of each <see cref="Step"/>.</summary>
    public GameTime Time { get; } = new();
    /// <summary>The seeded random source of the game.</summary>
    public RandomSource Random { get; }
    /// <summary>The services handed in, with the engine's own touch view in place of theirs.</summary>
    public Services Services { get; }
    /// <summary>This frame's input record, as filled at the start of the frame (read it, never write it).</summary>
    public InputFrame Input => _input;
    /// <summary>The loaded scene; an empty scene before the first load.</summary>
    public Scene Scene { get; private set; }
    /// <summary>Name of the loaded scene; empty before the first load.</summary>
    public string SceneName => Scene.Name;

    /// <summary>Screen size in pixels (top-left origin, y down).</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);
    /// <summary>True where the mouse stands in for touch (desktop and headless).</summary>
    public bool IsEditor { get; set; } = true;
    /// <summary>The pointer is over a button or toggle this frame, or holds one.</summary>
    public bool PointerOverInterface => _interface.PointerOverInterface;
    /// <summary>The keyboard and gamepad focus.</summary>
    public FocusNavigator Focus { get; } = new();
    /// <summary>The seats whose menu actions and pause toggles the frame takes, in a game for two: both, unless a
    /// panel answers only the player who opened it. The pointer is the first seat's.</summary>
    public Seats MenuSeats { get; private set; } = Seats.Both;

    /// <summary>Lets the menus and the pause toggle answer these seats only; <see cref="Seats.Both"/> again when the
    /// panel that asked closes.</summary>
    public void AnswerSeats(Seats seats) => MenuSeats = seats == Seats.None ? Seats.Both : seats;

    /// <summary>Where a finger would hold the steered character still (screen pixels), as the game offered it in
    /// the last frame; null when nothing was offered (menus, a paused match). Input sources read it.</summary>
    public Vector2? FingerRest { get; private set; }

    /// <summary>Called by the game in a frame's Updates while the player steers something: a finger going down
    /// (or resting) at this screen point moves nothing. Seen by the next frame's input.</summary>
    public void OfferFingerRest(Vector2 screen) => _restOffered = screen;

    /// <summary>The second player's <see cref="FingerRest"/>, in a game for two.</summary>
    public Vector2? SecondFingerRest { get; private set; }

    /// <summary>The second player's <see cref="OfferFingerRest"/>.</summary>
    public void OfferSecondFingerRest(Vector2 screen) => _secondRestOffered = screen;

    /// <summary>True while two people play on this machine: the input sources then fill both seats of the record,
    /// each from its own devices.</summary>
    public bool TwoSeats { get; private set; }

    /// <summary>Starts or ends a game for two (its devices are taken afresh by their next presses).</summary>
    public void SeatTwo(bool on) => TwoSeats = on;

    /// <summary>True when a button or toggle lies under this screen point (the pointer going down there would
    /// hit the interface).</summary>
    public bool IsInterfaceAt(Vector2 screen) => InterfaceInput.TopmostAt(Scene, ScreenToCanvas(screen)) is not null;

    /// <summary>The screen point moved onto the canvas (the letterbox bars are outside it).</summary>
    public Vector2 ClampToCanvas(Vector2 screen)
    {
        var v = CanvasLayout.Viewport(ScreenSize);
        return new Vector2(Math.Clamp(screen.X, v.X, v.X + v.Width - 1f), Math.Clamp(screen.Y, v.Y, v.Y + v.Height - 1f));
    }

    /// <summary>Screen pixels to reference-canvas coordinates (see <see cref="CanvasLayout"/>).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => CanvasLayout.ScreenToCanvas(ScreenSize, screen);
    /// <summary>Reference-canvas coordinates to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => CanvasLayout.CanvasToScreen(ScreenSize, canvas);

    /// <summary>Scene builders by name.</summary>
    public void RegisterScene(string name, Action<Scene> build) => _builders[name] = build;
    /// <summary>True when a builder is registered under this name.</summary>
    public bool HasScene(string name) => _builders.ContainsKey(name);

    /// <summary>Requests a scene load; it happens at the start of the next frame and replaces the current scene.
    /// An unknown name is refused with a warning.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Services.Log.Warning($"Scene \"{name}\" is not registered; staying in \"{SceneName}\".");
            return;
        }
        _pendingScene = name;
    }

    /// <summary>The game asked to end the program (its own quit button); the host then ends it as it does when its
    /// window is closed.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame, as closing the window would.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>What the host does before the program ends, whether the window was closed or the game quit: every
    /// active <see cref="ICloseTarget"/> settles, then the preferences are saved.</summary>
    public void Close()
    {
        PauseRequests.Send<ICloseTarget>(Scene, static target => target.RequestClose());
        Services.Preferences.Save();
    }

    /// <summary>A scene load waits for the start of the next frame.</summary>
    public bool SceneLoadPending => PendingScene is not null;
    /// <summary>The scene whose load was requested and happens at the start of the next frame, or null.</summary>
    public string? PendingScene => _pendingScene;

    /// <summary>The state the next frame starts from (see <see cref="EngineState"/>).</summary>
    public EngineState CaptureState()
    {
        var (state, increment) = Random.Position;
        return new(Time.Time, Time.RealTime, Time.FrameCount, state, increment, _nextComponentId, Focus.LastDevice);
    }

    /// <summary>Puts a fresh engine where <see cref="CaptureState"/> found another.</summary>
    public void RestoreState(EngineState start)
    {
        Time.Time = start.Time;
        Time.RealTime = start.RealTime;
        Time.FrameCount = start.FrameCount;
        Random.Position = (start.RandomState, start.RandomIncrement);
        _nextComponentId = start.NextComponentId;
        Focus.LastDevice = start.FocusDevice;
    }

    /// <summary>Fired after a scene has been built, before its Starts (for saving preferences on scene change).</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Runs one frame with the given real delta (capped at <see cref="GameTime.MaxDelta"/>).</summary>
    public void Step(float realDelta)
    {
        AdvanceClocks(realDelta);
        FingerRest = _pendingScene is null ? _restOffered : null;
        SecondFingerRest = _pendingScene is null ? _secondRestOffered : null;
        _restOffered = _secondRestOffered = null;
        _input.Clear();
        _input.Troubles = ServiceTroubles();
        Services.Input.Fill(_input);
        if (_pendingScene is { } name) LoadNow(name);
        var scene = Scene;
        scene.RunPendingStarts();
        if (_input.AdvertEnd != AdvertEnd.None) Services.Ads.End(_input.AdvertEnd);
        Services.Ads.Pump(Time);
        _touch.Blocked = Services.Ads.IsShowing;
        if (_touch.Blocked)
        {
            _interface.Release();
            if (_input.Has(MenuActions.Press | MenuActions.Back)) Services.Ads.Skip();
        }
        else
        {
            // The pointer is the first player's: a panel answering the second alone takes no press of it.
            if ((MenuSeats & Seats.First) != 0) _interface.Process(this, _input);
            else _interface.Release();
            Focus.Process(this, _input, FingerRest is not null);
        }
        if ((_input.PauseToggledBy & MenuSeats) != 0) PauseRequests.SendToggle(scene);
        else if (_input.PauseRequested) PauseRequests.Send(scene);
        _contacts.Run(scene.Components.LiveColliders, Time.FrameCount);
        scene.RunUpdates();
        Scheduler.RunDue(Time);
        AdvanceComponents(scene);
        scene.RunRemovals(Time.Time);
    }

    /// <summary>Engine-wide values that a game would keep in static fields ("class-wide" instances).</summary>
    public T? GetShared<T>() where T : class => _shared.TryGetValue(typeof(T), out var v) ? (T)v : null;

    /// <summary>Sets the engine-wide value of type T; null removes it.</summary>
    public void SetShared<T>(T? value) where T : class
    {
        if (value is null) _shared.Remove(typeof(T));
        else _shared[typeof(T)] = value;
    }

    /// <summary>The main camera of the scene (first active camera in creation order), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Scene.Components.Cameras)
                if (camera.IsLive) return camera;
            return null;
        }
    }

    internal Scheduler Scheduler { get; } = new();
    internal ObjectCloner Cloner { get; } = new();
    internal int NextComponentId() => ++_nextComponentId;
    /// <summary>Creation number of the newest component: a pass started now visits none made after it.</summary>
    internal int LastComponentId => _nextComponentId;

    /// <summary>Logs a warning once per key (a missing method name, a refused start).</summary>
    internal void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Services.Log.Warning(message);
    }

    private ServiceTrouble ServiceTroubles()
    {
        var store = Services.Preferences.Trouble;
        return ((store & StoreTrouble.Recovered) != 0 ? ServiceTrouble.StoreRecovered : 0)
            | ((store & StoreTrouble.NotSaved) != 0 ? ServiceTrouble.StoreNotSaved : 0)
            | (Services.Audio.DeviceMissing ? ServiceTrouble.NoSound : 0);
    }

    private void AdvanceClocks(float realDelta)
    {
        float unscaled = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, GameTime.MaxDelta) : 0f;
        Time.UnscaledDeltaTime = unscaled;
        // A negative or NaN scale holds the game clock like 0.
        Time.DeltaTime = Time.TimeScale > 0f ? unscaled * Time.TimeScale : 0f;
        Time.Time += Time.DeltaTime;
        Time.RealTime += unscaled;
        Time.FrameCount++;
    }

    private void LoadNow(string name)
    {
        _pendingScene = null;
        Scene.Unload();
        Scheduler.Clear();
        _contacts.Clear();
        _interface.Release();
        // Every scene starts at normal time, whatever the one before left behind.
        Time.TimeScale = 1f;
        var scene = new Scene(this, name) { Building = true };
        Scene = scene;
        _builders[name](scene);
        scene.FinishBuild();
        SceneLoaded?.Invoke(name);
    }

    private void AdvanceComponents(Scene scene)
    {
        float dt = Time.DeltaTime;
        var components = scene.Components;
        var animators = components.LiveAnimators.BeginPass(LastComponentId);
        while (animators.Next(out var animator)) animator.Advance(dt);
        var trails = components.Trails;
        for (int i = 0, n = trails.Count; i < n; i++) trails[i].Advance(Time.Time);
        var particles = components.LiveParticles.BeginPass(LastComponentId);
        while (particles.Next(out var particle)) particle.Advance(dt);
        _views.Clear();
        foreach (var camera in components.Cameras)
            if (camera.IsLive) _views.Add(camera.ViewRect);
        if (_views.Count == 0) return;
        var sprites = components.WatchedSprites.BeginPass(LastComponentId);
        while (sprites.Next(out var sprite)) sprite.CheckVisibility(_views);
    }
}
