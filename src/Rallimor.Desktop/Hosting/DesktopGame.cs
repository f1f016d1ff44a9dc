using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Rallimor.Desktop.Audio;
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Services;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;
using Raylib_cs;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The desktop program: window, raylib services and the engine, run with the same frame loop as the headless
/// host (one Step per frame with the real delta, or a fixed one when a number of frames is asked for), then
/// drawn. Mouse, touch, keyboard and gamepads all feed the frame's input record; Escape is back (it pauses a
/// match), losing focus and minimising ask the game to pause; closing the window, a signal to end or a lost
/// display leaves the scene as a player would, saves the preferences and exits (<see cref="EndSignals"/>). Saves
/// are written on a thread of their own, so a frame that saves only hands its snapshot over.
/// </summary>
public sealed class DesktopGame(DesktopOptions options, ILog log, IReadOnlyList<FrameDriver> autoPlayers)
{
    public const int DefaultFrameRate = 60;
    private const float ReturnDelta = 1f / 60f;
    private const string SettingsFileName = "settings.json";

    /// <summary>Runs until the window closes or the frame count is reached; the process exit code.</summary>
    public int Run()
    {
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        EndSignals.Listen();
        string preferencesPath = Path.GetFullPath(options.PreferencesPath ?? JsonPreferences.DefaultPath());
        Replay? toWatch = null;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                toWatch = ReplayFile.Read(replayPath, GameVersion.Current);
            }
            catch (ReplayRefusedException refused)
            {
                log.Warning(refused.Message);
                return 2;
            }
        }
        // The art, the cached atlas and the font's glyphs are made ready on another thread while the window opens.
        var starting = RendererStart.Begin(BakeCache.ForUser(log), log);
        var window = new DesktopWindow(WindowSettings.PathBeside(preferencesPath), log);
        if (!window.IsReady)
        {
            log.Warning("The window could not be opened: is there a display? On a machine without one, run under xvfb-run -a.");
            starting.Result.Dispose();
            return 1;
        }
        if (options.IconsFolder is { } iconsFolder)
        {
            starting.Result.Dispose();
            return WriteIcons(iconsFolder);
        }
        var audio = new RaylibAudio(log, options.Mute, GameAudio.SlotNames);
        var renderer = new FrameRenderer(log, starting.Result);
        var settings = GameSettings.Load(Path.Combine(Path.GetDirectoryName(preferencesPath)!, SettingsFileName), Environment.GetEnvironmentVariable, log);
        EndSignals.OnDisplayLost(() => log.Warning(DisplayLostWarning));
        var pads = new GamepadSlots(log, RaylibControls.Slots);
        if (toWatch is not null)
        {
            // Watching only: the player's preferences are never opened, let alone written.
            try
            {
                if (!new ReplayWatch(window, renderer, audio, settings, log, pads, options.Frames, options.ScreenshotPath).Run(toWatch)) return 1;
            }
            catch (ReplayRefusedException refused)
            {
                log.Warning(refused.Message);
                return 2;
            }
            finally
            {
                window.SaveSettings();
                renderer.Dispose();
                audio.Dispose();
                DesktopWindow.Close();
            }
            return 0;
        }
        var store = new JsonPreferences(log, preferencesPath) { WritesBehind = true };
        IPreferences preferences = store;
        var driven = options.AutoPlay && autoPlayers.Count > 0;
        if (options.AutoPlay && !driven) log.Info("Auto-play is not available in this build; the mouse plays.");
        var mouse = new RaylibTouch();
        var pointer = new HeadlessTouch();
        var requests = new WindowRequests();
        var touch = new AutoPlayTouch(mouse, pointer);
        var taps = new KeyTaps();
        var botKeys = new HeadlessControls();
        var raylibControls = new RaylibControls(pads, taps);
        var controls = new AutoPlayControls(raylibControls, botKeys);
        var sources = new InputSources(driven ? touch : mouse);
        var ads = new LocalAdvertisingService();
        var rain = new DesktopRain();
        var services = new Platform.Services
        {
            Preferences = preferences,
            Audio = audio,
            Input = sources,
            Haptics = new DesktopHaptics(),
            Ads = ads,
            Browser = new DesktopBrowser(log),
            FrameRate = new DesktopFrameRate(DefaultFrameRate, options.FrameRateCap),
            Display = new DesktopDisplay(window),
            Log = log,
            Rain = rain,
        };
        var engine = new Engine(services, options.Seed ?? Environment.TickCount)
        {
            ScreenSize = new Vector2(UIElement.CanvasWidth, UIElement.CanvasHeight),
            IsEditor = true,
        };
        // The keyboard and gamepads come after the pointer: the finger they drive yields to a mouse already down.
        sources.Add(new SeatedControls(engine, new ControlInput(engine, controls), new BotSeatKeys(raylibControls, botKeys), log));
        sources.Add(requests);
        engine.SetShared(settings);
        var recorder = MatchRecorder.Attach(engine, new ReplayShelf(ReplayShelf.BesidePreferences(preferencesPath), log));
        var watch = new ReplayWatch(window, renderer, audio, settings, log, pads);
        engine.SceneLoaded += _ =>
        {
            preferences.SaveIfDirty();
            renderer.SceneChanged();
        };
        GameScenes.Register(engine);
        EndSignals.OnDisplayLost(() =>
        {
            // Without a display nothing more can be drawn or asked of the window: leave, record and save.
            log.Warning(DisplayLostWarning);
            engine.Close();
            recorder.Leave();
            store.WaitForSaves();
        });

        try
        {
            // The command line has checked the scene's name against the game's scenes.
            engine.LoadScene(options.Scene ?? Names.Scenes.StartScreen);
            return Loop(window, engine, renderer, audio, mouse, touch, pointer, taps, controls, requests, driven ? autoPlayers : Array.Empty<FrameDriver>(), rain, recorder, watch);
        }
        finally
        {
            // Progress, the match's replay and window state are kept and raylib's resources released even when a
            // frame throws.
            recorder.Leave();
            window.SaveSettings();
            preferences.Save();
            store.WaitForSaves();
            renderer.Dispose();
            audio.Dispose();
            DesktopWindow.Close();
        }
    }

    private int Loop(DesktopWindow window, Engine engine, FrameRenderer renderer, RaylibAudio audio, RaylibTouch mouse,
        AutoPlayTouch touch, HeadlessTouch pointer, KeyTaps taps, AutoPlayControls controls, WindowRequests requests,
        IReadOnlyList<FrameDriver> drivers, DesktopRain rain, MatchRecorder recorder, ReplayWatch watch)
    {
        var stats = new FrameStats(options.Frames ?? 0);
        var clock = Stopwatch.StartNew();
        double frameStart = 0, work = 0;
        bool capNext = false;
        int frame = 0;
        int exitCode = 0;
        while (!window.CloseRequested && !engine.QuitRequested)
        {
            double now = clock.Elapsed.TotalMilliseconds;
            if (frame > 0) stats.Add((float)(now - frameStart), (float)work, GC.GetAllocatedBytesForCurrentThread());
            frameStart = now;

            taps.Take(Raylib.GetKeyPressed);
            if (FullScreenKeys.Pressed(taps, FullScreenKeys.AltHeld())) window.ToggleFullScreen();
            if (taps.Pressed(KeyboardKey.R) && engine.Scene.Find(Names.Objects.ReplayButton) is not null) recorder.RequestWatch();
            var (lost, returned) = window.PollAttention();
            if (lost) requests.RequestPause();
            capNext |= returned;

            var (renderWidth, renderHeight) = window.RenderSize;
            var letterbox = Letterbox.Fit(renderWidth, renderHeight, UIElement.CanvasWidth, UIElement.CanvasHeight);
            mouse.Letterbox = letterbox;
            float delta = FrameDelta.Next(options.Frames);
            if (capNext && !lost) { delta = MathF.Min(delta, ReturnDelta); capNext = false; }
            bool driven = false;
            for (int d = 0; d < drivers.Count; d++) driven |= drivers[d](engine, pointer, controls.Bot);
            touch.UsePointer = controls.UseBot = driven;
            var bindings = StoredBindings.Of(engine);
            controls.Through = bindings.Keys(ControlAction.Back) | bindings.Keys(ControlAction.Pause);
            // The mouse stands in for touch until the platform reports a real touch; scenes started after that
            // read touches through the touch path.
            engine.IsEditor = !mouse.TouchSeen;
            recorder.Step(engine, delta);

            Raylib.BeginDrawing();
            var canvasMouse = letterbox.ToCanvas(RaylibTouch.WindowMouse());
            if (renderer.Draw(engine, letterbox, rain, canvasMouse, Raylib.IsMouseButtonReleased(MouseButton.Left), delta)) requests.RequestAdvertSkip();
            frame++;
            bool last = options.Frames is { } total && frame >= total;
            if (last && options.ScreenshotPath is { } shot && !Screenshot.Write(shot, log)) exitCode = 1;
            work = clock.Elapsed.TotalMilliseconds - frameStart;
            Raylib.EndDrawing();
            if (frame == 1) stats.FirstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
            if (last) break;
            if (recorder.TakeWatchRequest() && recorder.LastReplay is { } replay)
            {
                watch.Run(replay);
                renderer.SceneChanged();
                capNext = true;
            }
        }
        if (window.CloseRequested || engine.QuitRequested) engine.Close();
        if (options.Frames != null) Report(stats, renderer);
        return exitCode;
    }

    private const string DisplayLostWarning = "The connection to the display was lost; the game leaves as if its window were closed.";

    private int WriteIcons(string folder)
    {
        var icons = WindowIcon.Paint();
        bool written = WindowIcon.Write(icons, folder, log);
        WindowIcon.Unload(icons);
        DesktopWindow.Close();
        return written ? 0 : 1;
    }

    private void Report(FrameStats stats, FrameRenderer renderer)
    {
        var (mean, p95, work) = stats.Summary(warmUp: 10);
        log.Info($"{stats.Count + 1} frames: {mean:0.00} ms per frame (95% within {p95:0.00} ms), {work:0.00} ms of it stepping and drawing, {stats.BytesPerFrame(warmUp: 10):0} bytes allocated per frame; first frame {stats.FirstFrame.TotalSeconds:0.000} s after the process started; font {renderer.FontSource}; atlas {renderer.AtlasSource}, its pages from mipmap levels {renderer.AtlasLevels}.");
    }
}
