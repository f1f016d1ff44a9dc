using Rallimor.Desktop.Audio;
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Services;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Raylib_cs;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// Plays a replay in the window with the viewer's controls, through the player's bindings (<see cref="ReplayViewer.Press"/>):
/// SPACE pauses and resumes, RIGHT (or .) runs one frame, TAB speeds up, 1 to 4 choose 0.5x, 1x, 2x and 4x, ESC or
/// BACKSPACE leaves; on a gamepad A, right on the d-pad, the shoulder buttons and B or Start do the same. The replay runs in an engine of its own with a memory
/// copy of the stored keys and a browser that opens nothing, so watching changes nothing of the player's progress;
/// the sound volume is put back when it ends. Frames and a screenshot are taken as the command line asks.
/// </summary>
public sealed class ReplayWatch(DesktopWindow window, FrameRenderer renderer, RaylibAudio audio, GameSettings settings, ILog log,
    GamepadSlots pads, int? frames = null, string? screenshotPath = null)
{
    /// <summary>Watches until the viewer leaves or the window is closed; false when the screenshot failed.</summary>
    public bool Run(Replay replay)
    {
        var playback = new ReplayPlayback(replay);
        var rain = new DesktopRain();
        var engine = new Engine(new Platform.Services
        {
            Preferences = replay.StoredKeysCopy(),
            Audio = audio,
            Input = playback,
            Haptics = new DesktopHaptics(),
            Ads = new LocalAdvertisingService(),
            Browser = new HeadlessBrowser(),
            FrameRate = new DesktopFrameRate(DesktopGame.DefaultFrameRate, null),
            Log = log,
            Rain = rain,
        }, replay.Seed);
        engine.SetShared(settings);
        engine.SceneLoaded += _ => renderer.SceneChanged();
        GameScenes.Register(engine);
        MatchReplay.Start(engine, playback);
        var viewer = new ReplayViewer(engine, playback);
        float volume = audio.Volume;
        var keys = new KeyTaps();
        var pad = new RaylibControls(pads, keys);
        var held = new DeviceState();
        bool shot = true, warned = false;
        try
        {
            for (int frame = 1; !window.CloseRequested; frame++)
            {
                keys.Take(Raylib.GetKeyPressed);
                var now = pad.Read();
                bool leaves = viewer.Press((now.Keys & ~held.Keys) | now.Tapped, now.Pad & ~held.Pad);
                held = now;
                if (leaves || keys.Pressed(KeyboardKey.Backspace)) break;
                if (FullScreenKeys.Pressed(keys, FullScreenKeys.AltHeld())) window.ToggleFullScreen();
                if (keys.Pressed(KeyboardKey.Period)) viewer.StepOnce();
                for (int i = 0; i < ReplayViewer.Speeds.Length; i++)
                    if (keys.Pressed(KeyboardKey.One + i)) viewer.SetSpeed(ReplayViewer.Speeds[i]);
                var (width, height) = window.RenderSize;
                var letterbox = ReplayBar.Fit(width, height);
                float delta = FrameDelta.Next(frames);
                viewer.Advance(delta);
                if (playback.Diverged && !warned && (warned = true)) log.Warning($"The replay stopped at frame {playback.Frame}: it no longer plays as it was recorded.");
                Raylib.BeginDrawing();
                renderer.Draw(engine, letterbox, rain, new System.Numerics.Vector2(-1, -1), false, delta, viewer);
                bool last = frames is { } total && frame >= total;
                if (last && screenshotPath is { } path) shot = Screenshot.Write(path, log);
                Raylib.EndDrawing();
                if (last) break;
            }
        }
        finally
        {
            audio.Volume = volume;
        }
        return shot;
    }
}
