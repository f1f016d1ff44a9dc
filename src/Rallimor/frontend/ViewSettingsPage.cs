using Rallimor.Platform;
using Rallimor.Presentation;

namespace Rallimor.Frontend;

/// <summary>
/// The motion, colour and window settings of the settings panel's GAME page: SCREEN SHAKE (a button stepping
/// through on, reduced and off), FLASHES, COLOUR-BLIND, FULL SCREEN and VSYNC. Each change is stored at once (full
/// screen is the window's own state, which the host keeps); the FULL SCREEN switch follows the window when F11 or
/// Alt+Enter switches it.
/// </summary>
public sealed class ViewSettingsPage : Behaviour
{
    /// <summary>The shake button's label for each <see cref="ScreenShake"/>, in its order.</summary>
    public static readonly IReadOnlyList<string> ShakeLabels = Array.AsReadOnly(new[] { "ON", "REDUCED", "OFF" });

    public UIText? shakeLabel { get; init; }
    public UIToggle? toggleFlashes { get; init; }
    public UIToggle? toggleColourBlind { get; init; }
    public UIToggle? toggleFullScreen { get; init; }
    public UIToggle? toggleVsync { get; init; }

    private ViewSettings? _view;

    public override void Start()
    {
        var view = _view = ViewSettings.Of(Engine);
        ShowShake();
        Bind(toggleFlashes, view.Flashes, on => view.SetFlashes(Engine, on));
        Bind(toggleColourBlind, view.ColourBlind, on => view.SetColourBlind(Engine, on));
        Bind(toggleFullScreen, Services.Display.FullScreen, on => Services.Display.FullScreen = on);
        bool vsync = new PrefsReader(Engine).Flag(PrefKeys.vsync, false);
        Services.Display.VSync = vsync;
        Bind(toggleVsync, vsync, on =>
        {
            Services.Display.VSync = on;
            Services.Preferences.SetFlag(PrefKeys.vsync, on);
        });
    }

    public override void Update()
    {
        if (toggleFullScreen is { } toggle && toggle.IsOn != Services.Display.FullScreen)
            toggle.SetIsOnWithoutNotify(Services.Display.FullScreen);
    }

    /// <summary>The SCREEN SHAKE button: on, reduced, off, on again.</summary>
    public void NextShake()
    {
        if (_view is not { } view) return;
        view.SetShake(Engine, (ScreenShake)(((int)view.Shake + 1) % ShakeLabels.Count));
        ShowShake();
    }

    private void ShowShake()
    {
        if (shakeLabel is not null && _view is not null) shakeLabel.Text = ShakeLabels[(int)_view.Shake];
    }

    // Shows the stored state before the handler is attached, so that showing it writes nothing.
    private static void Bind(UIToggle? toggle, bool on, Action<bool> changed)
    {
        if (toggle is null) return;
        toggle.SetIsOnWithoutNotify(on);
        toggle.ValueChanged += changed;
    }
}
