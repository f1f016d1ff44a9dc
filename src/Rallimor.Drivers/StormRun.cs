using Rallimor.Combatants;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Drivers;

/// <summary>
/// One storm run from its seed: the game from the start screen, a soak career in the store, driven for a few
/// simulated minutes in stretches of random input, of quick taps on live buttons (which get through the menus
/// into matches and out again), and of the match left to the auto-player (so that matches also reach their
/// ends: in a versus match a second auto-player takes the top side, on the keyboard's right hand); then a settle phase that only presses the top panel's buttons, each in turn. The
/// <see cref="StormWatch"/> judges every frame; an exception is a fault too. The same seed plays the same run.
/// </summary>
public sealed class StormRun
{
    public const float StormSeconds = 150f, SettleSeconds = 40f;
    /// <summary>Seconds between presses in the settle phase.</summary>
    public const float SettlePress = 1f;
    /// <summary>Shortest and longest stretch of one kind of input.</summary>
    public const float StretchMin = 2f, StretchMax = 12f;
    /// <summary>Shares of the stretches of button taps and of the auto-player (in a match; random input
    /// elsewhere); the rest are random input.</summary>
    public const float ButtonsShare = 0.3f, BotShare = 0.35f;
    /// <summary>Seconds between taps in a stretch of button taps.</summary>
    public const float TapGapMin = 0.15f, TapGapMax = 0.8f;

    private enum Stretch { Random, Buttons, Bot }

    private readonly HeadlessHost _host;
    private readonly RandomSource _random;
    private readonly StormHand _hand;
    private readonly StormAdverts _adverts;
    private readonly StormWatch _watch;
    private readonly AutoPlayer _bot, _secondBot;
    private double _stretchEnds, _nextTap;
    private Stretch _stretch;

    private StormRun(int seed)
    {
        var pause = new PauseKey();
        _host = new HeadlessHost(seed, SoakCase.For(seed).Store(), input: pause);
        _random = new RandomSource(~seed);
        _hand = new StormHand(_host, pause, _random) { Intensity = _random.Range(0.2f, 1f) };
        _adverts = new StormAdverts(_host.Ads, _host.Engine.Time, _random);
        _watch = new StormWatch(_host);
        _bot = new AutoPlayer(_host.Engine, _host.Touch);
        // It plays only where a person plays the top side, in a versus match.
        _secondBot = new AutoPlayer(_host.Engine, new KeyHand(_host.Engine, _host.SeatDevices.Keyboard, DeviceAssignment.RightHand), Side.Top);
    }

    public static StormResult Play(int seed) => Play(seed, StormSeconds, SettleSeconds);

    public static StormResult Play(int seed, float stormSeconds, float settleSeconds)
    {
        var run = new StormRun(seed);
        var faults = run._watch.Faults;
        try
        {
            run.Run(stormSeconds, settleSeconds);
        }
        catch (Exception e)
        {
            faults.Add($"frame {run._host.Engine.Time.FrameCount}: exception in \"{run._host.SceneName}\": {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        return new StormResult(seed, faults, run._host.Engine.Time.FrameCount, run._watch.ScenesLoaded, run._watch.MatchesBegun);
    }

    private double Now => _host.Engine.Time.RealTime;

    private void Run(float stormSeconds, float settleSeconds)
    {
        _host.Engine.LoadScene(Names.Scenes.StartScreen);
        Storm(stormSeconds);
        _hand.Release();
        Settle(settleSeconds);
    }

    private void Storm(float seconds)
    {
        while (Now < seconds && !_watch.Stuck)
        {
            if (Now >= _stretchEnds)
            {
                _stretchEnds = Now + _random.Range(StretchMin, StretchMax);
                float roll = _random.Value;
                _stretch = roll < ButtonsShare ? Stretch.Buttons : roll < ButtonsShare + BotShare ? Stretch.Bot : Stretch.Random;
                _hand.Release();
            }
            if (_stretch == Stretch.Bot && _host.SceneName == Names.Scenes.GameScreen)
            {
                _bot.Tick();
                _secondBot.Tick();
            }
            else if (_stretch == Stretch.Buttons && Now >= _nextTap)
            {
                _hand.TapAny(ScreenPanels.LiveElements(_host.Engine.Scene));
                _nextTap = Now + _random.Range(TapGapMin, TapGapMax);
            }
            else if (_stretch == Stretch.Buttons) _hand.Idle();
            else _hand.Storm();
            Frame();
        }
    }

    private void Settle(float seconds)
    {
        double settleEnds = Now + seconds, nextPress = Now;
        while (Now < settleEnds && !_watch.Stuck)
        {
            var top = ScreenPanels.Top(_host.Engine.Scene, modalOnly: false);
            bool pressed = Now >= nextPress && top is not null && _hand.TapInTurn(ScreenPanels.LiveElements(_host.Engine.Scene, top));
            if (pressed) nextPress = Now + SettlePress;
            else _hand.Idle();
            _watch.Settling(top, pressed);
            Frame();
        }
        if (!_watch.Stuck) _watch.EndSettle(seconds, (int)(seconds / SettlePress * 0.8f));
    }

    private void Frame()
    {
        _watch.BeforeFrame();
        _adverts.Tick();
        _host.Step();
        _watch.AfterFrame();
    }
}
