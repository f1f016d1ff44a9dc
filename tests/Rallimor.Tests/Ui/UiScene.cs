using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Items;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Tests.Match;
using Rallimor.UI;

namespace Rallimor.Tests.Ui;

/// <summary>
/// The real "gameScreen" in a headless host, for the match interface. Frames are 1/64 s so that the interface's
/// waits (multiples of 0.25 s, 1.2 s aside) end on a frame.
/// </summary>
internal sealed class UiScene
{
    public const float Frame = 1f / 64f;

    private UiScene(HeadlessHost host)
    {
        Host = host;
        Start = host.Engine.Time.Time;
    }

    /// <summary>Game time of the scene's first frame, when its opening starts.</summary>
    public double Start { get; }

    public HeadlessHost Host { get; }

    /// <summary>A fresh store with the two characters and the given keys (int or string values); the scene is
    /// loaded and its first frame run. Without a stored "tutorial" the opening shows the tutorial.</summary>
    public static UiScene Load(int player = 0, int enemy = 1, bool tutorialSeen = true, int seed = 5,
        params (string Key, object Value)[] stored)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.playerChosen, player);
        prefs.SetInt(PrefKeys.enemyChosen, enemy);
        if (tutorialSeen) prefs.SetString(PrefKeys.tutorial, PrefKeys.True);
        var host = new HeadlessHost(seed, MatchScene.Store(prefs, stored));
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        host.Step(Frame);
        return new UiScene(host);
    }

    public GameUI Ui => Host.Get<GameUI>();
    public GameManager Manager => Host.Get<GameManager>();
    public GameStats Stats => Host.Get<GameStats>();
    public GameInventory Inventory => Host.Get<GameInventory>();
    public IPreferences Prefs => Host.Preferences;
    public double Now => Host.Engine.Time.Time;

    public CharacterData PlayerEntry => Ui.playerCharacter!.character!;
    public CharacterData EnemyEntry => Ui.enemyCharacter!.character!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void Run(double seconds) => Host.RunFor((float)seconds, Frame);

    /// <summary>Seconds since the scene's first frame.</summary>
    public double Since => Now - Start;

    /// <summary>Runs until the game clock reaches this absolute time.</summary>
    public void RunTo(double time)
    {
        while (Now < time - Near.ClockRounding) Host.Step(Frame);
    }

    /// <summary>Runs until this many seconds have passed since the scene's first frame.</summary>
    public void RunToSince(double seconds) => RunTo(Start + seconds);

    /// <summary>Steps until the condition holds; the seconds since the scene's first frame at that frame.</summary>
    public double RunUntil(Func<bool> condition, double timeout = 30)
    {
        Assert.True(Host.RunUntil(condition, (float)timeout, Frame), "the condition never held");
        return Since;
    }

    /// <summary>The next random value in [0, 1] the match draws.</summary>
    public void NextRandomValue(float value) => Host.Engine.Random.QueueNext(RandomSource.WordForValue(value));

    public static bool Visible(SceneObject? obj) => obj is { Exists: true, ActiveInHierarchy: true };

    /// <summary>The screen point at the centre of an active button.</summary>
    public System.Numerics.Vector2 ScreenOf(string buttonName)
    {
        var button = Host.Find(buttonName)?.GetComponent<UIButton>() ?? throw new InvalidOperationException(buttonName);
        var (x, y, w, h) = button.CanvasRect;
        return CanvasLayout.CanvasToScreen(Host.Engine.ScreenSize, new System.Numerics.Vector2(x + w / 2, y + h / 2));
    }
}
