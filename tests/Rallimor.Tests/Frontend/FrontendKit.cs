using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Frontend;

/// <summary>Hosts and pointer helpers for the start and map screen tests.</summary>
internal static class FrontendKit
{
    /// <summary>A host over a fresh store, with the given stored values.</summary>
    public static HeadlessHost Host(params (string Key, object Value)[] stored)
    {
        var prefs = new MemoryPreferences();
        foreach (var (key, value) in stored)
        {
            if (value is int i) prefs.SetInt(key, i);
            else prefs.SetString(key, (string)value);
        }
        return new HeadlessHost(7, prefs);
    }

    public static HeadlessHost Loaded(string scene, params (string Key, object Value)[] stored)
    {
        var host = Host(stored);
        host.LoadScene(scene);
        return host;
    }

    public static SceneObject Object(this HeadlessHost host, string name)
        => host.Find(name) ?? throw new InvalidOperationException($"No active object \"{name}\" in \"{host.SceneName}\".");

    /// <summary>True when an object of this name is active in the scene.</summary>
    public static bool Shows(this HeadlessHost host, string name) => host.Find(name) is not null;

    public static string TextOf(this HeadlessHost host, string name)
        => host.Object(name).GetComponent<UIText>()!.Text;

    public static UIToggle Toggle(this HeadlessHost host, string name)
        => host.Object(name).GetComponent<UIToggle>()!;

    /// <summary>A real tap with the pointer at the centre of an interface element, through the engine's input.</summary>
    public static void TapOn(this HeadlessHost host, string name)
    {
        var element = host.Object(name).GetComponent<UIElement>()!;
        var r = element.CanvasRect;
        host.Tap(host.Engine.CanvasToScreen(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2)));
    }

    /// <summary>Opens the start screen's settings at a page and lets the panel finish growing in, as a player
    /// would before tapping inside it.</summary>
    public static void OpenSettings(this HeadlessHost host, int page)
    {
        host.Click("SettingsButton");
        if (page > 0) host.Click("PageButton" + page);
        host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
    }

    /// <summary>Presses a key and steps two frames: the press, then its effect seen.</summary>
    public static void PressKey(this HeadlessHost host, ControlKeys key)
    {
        host.Controls.Press(key);
        host.Step();
        host.Step();
    }

    /// <summary>The name of the focused element's object, or null.</summary>
    public static string? Focused(this HeadlessHost host) => host.Engine.Focus.Current?.Owner.Name;

    public static string? StoredString(this HeadlessHost host, string key)
        => host.Preferences.HasKey(key) ? host.Preferences.GetString(key, "<not a string>") : null;

    public static int? StoredInt(this HeadlessHost host, string key)
        => host.Preferences.HasKey(key) ? host.Preferences.GetInt(key, int.MinValue) : null;

    /// <summary>Steps until the scene of this name has been loaded (false after the timeout).</summary>
    public static bool RunUntilScene(this HeadlessHost host, string scene, float timeout = 10f)
        => host.RunUntil(() => host.SceneName == scene, timeout);

    public static MapScreen Map(this HeadlessHost host) => host.Get<MapScreen>();

    /// <summary>How many pips of a row are shown ("SpeedPip", "UnlockAimPip", ...).</summary>
    public static int Pips(this HeadlessHost host, string prefix)
        => Enumerable.Range(0, 5).Count(k => host.Shows(prefix + k));
}
