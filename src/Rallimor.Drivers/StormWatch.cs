using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Drivers;

/// <summary>
/// What a storm run must never see, checked around every frame: a press that reaches a button beneath a
/// modal panel; the game clock held (time scale 0) with no pause panel shown; a SELECT in the map's opponent
/// step that never gets a match going; and, while the settle phase presses the top panel's buttons, a panel
/// that never closes.
/// </summary>
public sealed class StormWatch
{
    /// <summary>Real seconds the clock may stand still with no pause panel (a panel closing on a resume).</summary>
    public const double FrozenGrace = 2;
    /// <summary>Real seconds from SELECT to the match scene; game seconds from there to the coin toss or the
    /// tutorial.</summary>
    public const double SelectToMatch = 10, MatchToOpening = 15;

    private readonly HeadlessHost _host;
    private Scene? _scene;
    private SceneObject? _modalBefore;
    private double _frozenSince = double.NaN, _selectedAt = double.NaN, _matchLoadedAt = double.NaN;
    private SceneObject? _settlePanel;
    private double _settlePanelSince;
    private int _settlePresses;

    public StormWatch(HeadlessHost host)
    {
        _host = host;
        _scene = host.Engine.Scene;
    }

    public List<string> Faults { get; } = new();
    /// <summary>A stuck state was found: the run has nothing more to show.</summary>
    public bool Stuck { get; private set; }
    /// <summary>Scenes loaded and matches begun so far.</summary>
    public int ScenesLoaded { get; private set; }
    public int MatchesBegun { get; private set; }

    private Engine Engine => _host.Engine;
    private double Now => Engine.Time.RealTime;

    public void BeforeFrame()
    {
        Follow(Engine.Scene);
        _modalBefore = ScreenPanels.Top(Engine.Scene, modalOnly: true);
    }

    public void AfterFrame()
    {
        var scene = Engine.Scene;
        Follow(scene);
        CheckClock(scene);
        CheckSelect(scene);
    }

    /// <summary>Each frame of the settle phase: the panel on top (null: none), and whether one of its buttons
    /// was pressed. A panel that leaves the top starts its count afresh when it comes back.</summary>
    public void Settling(SceneObject? top, bool pressed)
    {
        if (top != _settlePanel)
        {
            _settlePanel = top;
            _settlePanelSince = Now;
            _settlePresses = 0;
        }
        if (pressed) _settlePresses++;
    }

    /// <summary>At the end of the settle phase: a panel still up, whose buttons were pressed all along.</summary>
    public void EndSettle(double settleSeconds, int pressesNeeded)
    {
        if (_settlePanel is { } panel && panel.Exists && panel == ScreenPanels.Top(Engine.Scene, false) && _settlePresses >= pressesNeeded)
            Fault($"panel \"{panel.Name}\" in \"{Engine.SceneName}\" never closed: its buttons were pressed {_settlePresses} times " +
                $"over {Now - _settlePanelSince:0} s of the {settleSeconds:0} s settle", stuck: true);
    }

    private void Fault(string what, bool stuck = false)
    {
        Faults.Add($"frame {Engine.Time.FrameCount}: {what}");
        Stuck |= stuck;
    }

    /// <summary>Hooks the buttons of a newly loaded scene.</summary>
    private void Follow(Scene scene)
    {
        if (scene == _scene) return;
        _scene = scene;
        _modalBefore = null;
        ScenesLoaded++;
        if (scene.Name == Names.Scenes.GameScreen)
        {
            MatchesBegun++;
            _matchLoadedAt = Engine.Time.Time;
        }
        foreach (var element in ScreenPanels.LiveElements(scene))
        {
            if (element is not UIButton button) continue;
            button.Pressed += () => Pressed(scene, button);
            if (button.Name != Names.Objects.SelectButton || scene.Find(Names.Objects.MapScreen)?.GetComponent<MapScreen>() is not { } map) continue;
            // SELECT starts the match only in the opponent step; in the player step it moves on to that step.
            bool forMatch = false;
            button.Pressed += () => forMatch = map.InOpponentStep;
            button.Clicked += () => { if (forMatch) _selectedAt = Now; };
        }
    }

    private void Pressed(Scene scene, UIButton button)
    {
        if (scene == _scene && _modalBefore is { } panel && panel.Exists && ScreenPanels.IsBeneath(scene, button.Owner, panel))
            Fault($"a press on \"{button.Name}\" went through the panel \"{panel.Name}\" over it in \"{scene.Name}\"");
    }

    private void CheckClock(Scene scene)
    {
        bool pausePanel = scene.Find(Names.Objects.PausePanel) is not null;
        if (Engine.Time.TimeScale != 0f || pausePanel)
        {
            _frozenSince = double.NaN;
            return;
        }
        if (double.IsNaN(_frozenSince)) _frozenSince = Now;
        else if (Now - _frozenSince > FrozenGrace)
            Fault($"time scale 0 with no pause panel shown in \"{scene.Name}\" for {FrozenGrace} s", stuck: true);
    }

    private void CheckSelect(Scene scene)
    {
        if (double.IsNaN(_selectedAt)) return;
        if (scene.Name == Names.Scenes.MapScreen)
        {
            if (Now - _selectedAt > SelectToMatch)
                Fault($"SELECT was pressed on the map {SelectToMatch} s ago and no match scene came", stuck: true);
            return;
        }
        if (scene.Name != Names.Scenes.GameScreen || MatchOpened(scene))
        {
            _selectedAt = double.NaN;
            return;
        }
        if (Engine.Time.Time - _matchLoadedAt > MatchToOpening)
            Fault($"SELECT led to a match that never started: still at the versus panel after {MatchToOpening} s of game time", stuck: true);
    }

    private static bool MatchOpened(Scene scene)
        => scene.Find(Names.Objects.CoinTossPanel) is not null || scene.Find(Names.Objects.TutorialPanel) is not null
            || scene.Find(Names.Objects.GameManager)?.GetComponent<GameManager>() is { gameState: not State.vsScreen };
}
