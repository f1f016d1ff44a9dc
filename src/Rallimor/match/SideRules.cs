using System.Collections;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.UI;

namespace Rallimor.Match;

/// <summary>
/// What the match does differently for the two sides in the sequences both share (a stroke, an attack, a hit,
/// the meter's rise, a point, a clone's end, a knock-out, the match end), one record per side, so that each of
/// those sequences is written once.
/// The HUD's parts are the side's own entry points on <see cref="GameUI"/>.
/// </summary>
internal sealed record SideRules
{
    public static readonly SideRules Bottom = new()
    {
        Side = Side.Bottom,
        Play = SidePlay.Person,
        ShakesTheDevice = true,
        PlaysTutorial = true,
        OwnsTheArena = false,
        WinSound = audio => audio.winPoint,
        Strikes = (ball, clone, attack) => ball.PlayerHitsBall(clone, attack),
        ShowsStroke = (ui, clone) => ui.PlayerHitsBall(clone),
        // After the count, so the counter shows the stroke's gem.
        CountsStroke = gm =>
        {
            gm.gameStats?.PlayerHitsBall();
            gm.ui?.PlayerGemCounted();
        },
        ShowsHit = ui => ui.PlayerHitByObstacle(),
        ShowsMagic = ui => ui.PlayerAddMagic(),
        ShowsMagicFilled = ui => ui.PlayerMagicFilled(),
        ShowsMagicUsed = (ui, clone) => ui.PlayerUseMagic(clone),
        ShowsPoint = (ui, winsGame) => ui.PlayerWinsPoint(winsGame),
        ShowsKnockOut = ui => ui.PlayerKilled(),
        CountsWin = gm => gm.gameStats?.PlayerWinsGame(),
    };

    public static readonly SideRules Top = new()
    {
        Side = Side.Top,
        Play = SidePlay.Script,
        ShakesTheDevice = false,
        PlaysTutorial = false,
        OwnsTheArena = true,
        WinSound = audio => audio.losePoint,
        Strikes = (ball, _, _) => ball.EnemyHitsBall(false),
        ShowsStroke = (ui, clone) => ui.EnemyHitsBall(clone),
        CountsStroke = gm => gm.gameStats?.EnemyHitsBall(),
        ShowsHit = ui => ui.EnemyHitByObstacle(),
        ShowsMagic = ui => ui.EnemyAddMagic(),
        ShowsMagicFilled = ui => ui.EnemyMagicFilled(),
        ShowsMagicUsed = (ui, clone) => ui.EnemyUseMagic(clone),
        ShowsPoint = (ui, winsGame) => ui.EnemyWinsPoint(winsGame),
        ShowsKnockOut = ui => ui.EnemyKilled(),
        CountsWin = gm => gm.gameStats?.EnemyWinsGame(),
    };

    /// <summary>The top side played by a person (a versus match): the top side's HUD and count, the bottom side's
    /// play, its stroke mirrored.</summary>
    public static readonly SideRules TopPerson = Top with
    {
        Play = SidePlay.Person,
        Strikes = (ball, clone, attack) => ball.TopPersonHitsBall(clone, attack),
    };

    /// <summary>The rules of <paramref name="side"/>, played by a <paramref name="person"/> or the scripted opponent
    /// (the top side only).</summary>
    public static SideRules Of(Side side, bool person) => side == Side.Bottom ? Bottom : person ? TopPerson : Top;

    public required Side Side { get; init; }
    /// <summary>How the one playing the side plays the sequences both sides share.</summary>
    public required SidePlay Play { get; init; }
    /// <summary>The device shakes when this side strikes, is hit or loses a point: the person holding it plays
    /// this side.</summary>
    public required bool ShakesTheDevice { get; init; }
    /// <summary>The first match's tutorial is this side's: its stroke puts the tutorial panel away.</summary>
    public required bool PlaysTutorial { get; init; }
    /// <summary>The arena is this side's character's.</summary>
    public required bool OwnsTheArena { get; init; }
    /// <summary>The sound of a point this side wins: the game is heard from the player's side.</summary>
    public required Func<GameAudio, AudioClip?> WinSound { get; init; }
    /// <summary>The ball's part of the side's stroke (by the clone, an attack's): a person's is aimed by where the
    /// ball is against the striker, the scripted opponent's drawn inside its aim range.</summary>
    public required Action<Ball, bool, bool> Strikes { get; init; }
    public required Action<GameUI, bool> ShowsStroke { get; init; }
    /// <summary>The match's count takes the side's stroke (the player's earns a gem).</summary>
    public required Action<GameManager> CountsStroke { get; init; }
    public required Action<GameUI> ShowsHit { get; init; }
    public required Action<GameUI> ShowsMagic { get; init; }
    public required Func<GameUI, IEnumerator> ShowsMagicFilled { get; init; }
    public required Action<GameUI, bool> ShowsMagicUsed { get; init; }
    public required Action<GameUI, bool> ShowsPoint { get; init; }
    public required Action<GameUI> ShowsKnockOut { get; init; }
    /// <summary>The match's record takes the side's win (the player's career and gems).</summary>
    public required Action<GameManager> CountsWin { get; init; }
}

