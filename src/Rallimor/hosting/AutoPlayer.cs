using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Hosting;

/// <summary>
/// Plays the player's side of a match through the pointer or the keys alone (its <see cref="IAutoHand"/>), as a
/// person would: it runs the character under the ball's predicted path, strikes while the ball is inside the hit
/// zone, serves, calls the coin toss and resumes a paused match by pressing the buttons. It reads the game's state but never calls the game or
/// writes its fields. Call <see cref="Tick"/> once per frame before the engine steps. It reacts late and misreads
/// the ball a little, by draws from a random source of its own seeded from the engine's seed, so a seeded match always
/// plays the same way and the game's own draws are the same with or without it.
/// Outside the match scene it keeps its hand off the pointer; at the end of a match it stops (see <see cref="InCharge"/>).
/// In a versus match it can play the top side as well, through the same human path: it works in the side's own
/// frame (<see cref="SideFrame"/>), so the top side plays the bottom side's game mirrored; the coin toss, the items
/// and the panels are the bottom player's.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Seconds of real time before a new ball is read (the reaction).</summary>
    public const float ReactionMin = 0.12f, ReactionMax = 0.3f;
    /// <summary>Seconds from the serve ball appearing to walking up to it.</summary>
    public const float ServeDelayMin = 0.3f, ServeDelayMax = 0.9f;
    /// <summary>Seconds from a panel's buttons appearing to the tap; from a pause to the tap on resume.</summary>
    public const float ButtonDelayMin = 0.6f, ButtonDelayMax = 1.5f;
    public const float ResumeDelayMin = 1.2f, ResumeDelayMax = 3f;
    /// <summary>Share of its serves before which it uses an item it holds.</summary>
    public const float ItemUseShare = 0.6f;
    /// <summary>Longest wait between the ball entering the hit zone and the lift.</summary>
    public const float LiftJitter = 0.05f;
    /// <summary>How far off, either way, the ball's coming down is misread (world units).</summary>
    public const float Misread = 0.12f;
    /// <summary>Share of balls badly misread at a typical run and pace (it grows with both), and how far off
    /// those are: enough to miss.</summary>
    public const float BlunderShare = 0.1f;
    public const float TypicalRun = 0.6f, TypicalPace = 2.5f;
    public const float BlunderMin = 0.5f, BlunderMax = 0.8f;
    /// <summary>Largest sideways offset of the ball from the character at contact, which angles the stroke.</summary>
    public const float AimReach = 0.4f;
    /// <summary>Share of strokes angled away from the opponent; the rest go either way.</summary>
    public const float AimAwayShare = 0.7f;
    /// <summary>Depths at which the character waits for the ball, and its spot between strokes.</summary>
    public const float DeepestY = -1.6f, ShallowestY = -1.0f;
    public const float HomeY = -1.25f, HomeSpread = 0.3f;
    /// <summary>After a lift, no new lift until the hit window it opened has closed.</summary>
    private const float LiftCooldown = PlayerTouchInput.HitWindow + 0.05f;

    private enum Moment { None, CoinToss, Resume, Serve, Return, Recover }

    private const int RandomSalt = 0x6A09E667;

    private readonly Engine _engine;
    private readonly IAutoHand _hand;
    private readonly Side _side;

    private Scene? _scene;
    private GameManager? _match;
    private GameStats? _stats;
    private PlayerTouchInput? _touch;
    private SideCollision? _zone;
    private Ball? _ball;
    private SceneObject? _player, _enemy, _bottomLeft, _bottomRight, _net;

    private Moment _moment;
    private int _momentKey;
    private double _readyAt, _liftAt = double.NaN, _liftedAt = double.NegativeInfinity;
    private Vector3 _target, _home;
    private float _aim, _misread, _depth;
    private bool _heads;
    private string? _itemButton;

    /// <summary>Plays through the pointer.</summary>
    public AutoPlayer(Engine engine, HeadlessTouch pointer)
        : this(engine, new PointerHand(engine, pointer ?? throw new ArgumentNullException(nameof(pointer))))
    {
    }

    /// <summary>Plays <paramref name="side"/> (the top side only in a versus match, where a person plays it) with
    /// the hand.</summary>
    public AutoPlayer(Engine engine, IAutoHand hand, Side side = Side.Bottom)
    {
        _engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _hand = hand ?? throw new ArgumentNullException(nameof(hand));
        _side = side;
        // The top side's draws are its own, so two auto-players do not read alike.
        Random = new RandomSource(engine.Seed ^ RandomSalt ^ (int)side);
    }

    /// <summary>The match it played has ended; it does nothing more in this scene.</summary>
    public bool Finished { get; private set; }

    /// <summary>It plays a match not yet decided and not paused: the game should read its pointer. Elsewhere
    /// (other screens, the pause and end panels) the person at the window has the input.</summary>
    public bool InCharge => _match is not null && !PausePanelUp && !Finished;

    /// <summary>One frame of play: at most one press or release, and the drag.</summary>
    public void Tick()
    {
        if (!Link() || _hand.FinishTap()) return;
        if (Finished || _engine.Services.Ads.IsShowing)
        {
            _hand.LetGo();
            return;
        }
        var match = _match!;
        bool bottom = _side == Side.Bottom;
        if (match.paused && bottom)
        {
            if (Ready(Moment.Resume, 0, ResumeDelayMin, ResumeDelayMax, out _)) _hand.Tap(_scene!, Names.Objects.ResumeButton);
            return;
        }
        if (PausePanelUp)
        {
            _hand.LetGo();
            return;
        }
        if (match.MatchOver)
        {
            Finished = true;
            _hand.LetGo();
            return;
        }
        switch (match.gameState)
        {
            case State.vsScreen when bottom: Opening(match); break;
            case State.prePlayerServe when bottom && match.playerToStart: Serve(); break;
            case State.pointPlayer when bottom: Serve(); break;
            case State.turnPlayer when bottom: Return(); break;
            // The top side's first serve is a turn with no stroke yet.
            case State.turnEnemy when !bottom && _stats!.hitCount == 0: Serve(); break;
            case State.pointEnemy when !bottom: Serve(); break;
            case State.turnEnemy when !bottom: Return(); break;
            default: Recover(); break;
        }
    }

    // ---- Situations ----

    private void Opening(GameManager match)
    {
        if (match.coinTossPressed || _scene!.Find(Names.Objects.HeadsButton) is null)
        {
            _hand.LetGo();
            return;
        }
        if (Ready(Moment.CoinToss, 0, ButtonDelayMin, ButtonDelayMax, out bool fresh)) _hand.Tap(_scene, _heads ? Names.Objects.HeadsButton : Names.Objects.TailsButton);
        else if (fresh) _heads = Random.Value < 0.5f;
    }

    /// <summary>Once the serve ball shows, maybe uses an item from the inventory, then walks up to the ball
    /// and lifts when it is in reach.</summary>
    private void Serve()
    {
        if (!BallInPlay)
        {
            Recover();
            return;
        }
        // Each serve of the match is its own moment.
        int serveOf = _stats!.scorePlayer * 16 + _stats.scoreEnemy;
        if (Ready(Moment.Serve, serveOf, ServeDelayMin, ServeDelayMax, out bool fresh))
        {
            if (_itemButton is { } item)
            {
                if (_hand.Tap(_scene!, item)) _itemButton = null;
                return;
            }
            var ball = Own(_ball!.Owner.Position);
            _target = Court(new Vector3(ball.X - _aim, ball.Y - ZoneAhead, 0f));
            Strike();
        }
        else if (fresh)
        {
            _aim = Random.Range(-AimReach, AimReach) * 0.6f;
            _itemButton = _side == Side.Bottom && Random.Value < ItemUseShare ? HeldItemButton() : null;
        }
        MoveTo(_target);
    }

    /// <summary>The button of a filled inventory slot, while no item is at work; null otherwise.</summary>
    private string? HeldItemButton()
    {
        if (_match!.playerStats is not { itemClockStart: false }) return null;
        var buttons = Names.Objects.ItemButtons;
        for (int i = 0; i < buttons.Count; i++)
            if (_scene!.Find(buttons[i])?.GetComponent<UIButton>() is { Interactable: true }) return buttons[i];
        return null;
    }

    /// <summary>Runs into the incoming ball's path, a reaction after its stroke, and lifts when it is in reach.</summary>
    private void Return()
    {
        if (Ready(Moment.Return, _stats!.hitCount, ReactionMin, ReactionMax, out bool fresh))
        {
            if (BallForecast.CrossingX(_ball!, _depth + ZoneAhead, _side) is { } crossing)
                _target = Court(new Vector3(crossing + _misread - _aim, _depth, 0f));
            Strike();
        }
        else if (fresh) ReadNewBall();
        MoveTo(_target);
    }

    /// <summary>Drifts back to a spot in the middle while the opponent has the ball.</summary>
    private void Recover()
    {
        if (Ready(Moment.Recover, _stats!.hitCount, ReactionMin, ReactionMax, out bool fresh)) _target = _home;
        else if (fresh) _home = Court(new Vector3(Random.Range(-HomeSpread, HomeSpread), HomeY, 0f));
        MoveTo(_target);
    }

    private void ReadNewBall()
    {
        _misread = Random.Value < BlunderChance()
            ? Random.Range(BlunderMin, BlunderMax) * (Random.Value < 0.5f ? -1f : 1f)
            : Random.Range(-Misread, Misread);
        _depth = Random.Range(DeepestY, ShallowestY);
        // Positive aim (ball right of the character) sends the ball to the left.
        float away = _enemy!.Position.X > _ball!.Owner.Position.X ? 1f : -1f;
        _aim = Random.Value < AimAwayShare ? away * Random.Range(AimReach * 0.5f, AimReach) : Random.Range(-AimReach, AimReach);
    }

    // A long run to a fast ball goes wrong more often than a short one to a slow ball.
    private float BlunderChance()
    {
        var ball = _ball!;
        float run = BallForecast.CrossingX(ball, Own(_player!.Position).Y + ZoneAhead, _side) is { } x ? MathF.Abs(x - _player.Position.X) : TypicalRun;
        float pace = ball.ballVelocity * ball.ballDirection.Length();
        return BlunderShare * (0.5f + run / TypicalRun * 0.5f) * MathF.Max(pace, 1f) / TypicalPace;
    }

    /// <summary>Lifts a moment after the ball has come into the hit zone.</summary>
    private void Strike()
    {
        double now = _engine.Time.RealTime;
        if (now - _liftedAt < LiftCooldown) return;
        if (double.IsNaN(_liftAt) && _zone!.hitTrigger) _liftAt = now + Random.Range(0f, LiftJitter);
        if (!double.IsNaN(_liftAt) && now >= _liftAt && _hand.Strike())
        {
            _liftAt = double.NaN;
            _liftedAt = now;
        }
    }

    /// <summary>True once the delay drawn when this moment (with this key) began has passed; <paramref name="fresh"/>
    /// on the tick it begins.</summary>
    private bool Ready(Moment moment, int key, float min, float max, out bool fresh)
    {
        double now = _engine.Time.RealTime;
        fresh = moment != _moment || key != _momentKey;
        if (fresh)
        {
            _moment = moment;
            _momentKey = key;
            _readyAt = now + Random.Range(min, max);
            _liftAt = double.NaN;
        }
        return !fresh && now >= _readyAt;
    }

    // Targets are in the side's own frame.
    private void MoveTo(Vector3 target) => _hand.Steer(SideFrame.Mirror(_side, target), _touch!);

    private Vector3 Own(Vector3 world) => SideFrame.Mirror(_side, world);

    // ---- What it reads ----

    /// <summary>Takes the match's objects when the match scene is new; false while there is nothing to play.</summary>
    private bool Link()
    {
        var scene = _engine.Scene;
        if (scene != _scene)
        {
            _hand.Reset();
            _scene = scene;
            Finished = false;
            _moment = Moment.None;
            _liftAt = double.NaN;
            _match = scene.Name == Names.Scenes.GameScreen ? scene.Find(Names.Objects.GameManager)?.GetComponent<GameManager>() : null;
            _touch = null;
            return false;
        }
        if (_match is null) return false;
        if (_touch is null)
        {
            var other = _side.Other();
            var input = _side == Side.Bottom ? _match.touchInput : _match.TopInput;
            if (input is not { } touch || _match.ballScript is null || _match.Slot(_side).character is not { } player || _match.Slot(other).character is not { } enemy
                || _engine.MainCamera is null) return false;
            _touch = touch;
            _stats = _match.gameStats;
            _zone = _match.Slot(_side).collision;
            _ball = _match.ballScript;
            _player = player;
            _enemy = enemy;
            _bottomLeft = scene.Find(Names.Objects.BottomLeft);
            _bottomRight = scene.Find(Names.Objects.BottomRight);
            _net = scene.Find(Names.Objects.Net);
            _target = Own(_player.Position);
        }
        return _stats is not null && _zone is not null;
    }

    // Its own draws, so that a match it played replays from its input alone without it.
    private RandomSource Random { get; }

    /// <summary>Paused, or the pause panel still on its way out after the resume: a press meant for the court
    /// would land on the panel's buttons (QUIT lies over the player's half).</summary>
    private bool PausePanelUp => _match!.paused || PanelMotion.IsVisible(_match.ui?.EndPanelParts.pausePanel);

    private bool BallInPlay => _ball!.Owner.ActiveInHierarchy && _ball.ballCollider is { Enabled: true };

    /// <summary>How far ahead of the character the hit zone's centre lies, at the character's scale, in the side's
    /// own frame.</summary>
    private float ZoneAhead => _zone!.hitZone is { } zone ? SideFrame.Mirror(_side, zone.Offset.Y) * _player!.WorldScale.Y : 0f;

    private Vector3 Court(Vector3 p)
    {
        float minX = _bottomLeft?.Position.X ?? float.NegativeInfinity, maxX = _bottomRight?.Position.X ?? float.PositiveInfinity;
        float minY = _bottomLeft?.Position.Y ?? float.NegativeInfinity, maxY = _net is null ? 0f : -_net.Position.Y;
        return new Vector3(Math.Clamp(p.X, minX, maxX), Math.Clamp(p.Y, minY, maxY), 0f);
    }
}
