using System.Collections;
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Match;

/// <summary>
/// The controller's rally: each side's stroke, the points, and the pause between points in which the score is
/// shown, an advert may run, the hazards are re-armed and the ball is brought back for the serve.
/// </summary>
internal sealed class RallySequencer
{
    private readonly GameManager _gm;
    private readonly AdvertCountdown _adverts;
    private static readonly Wait ScoreShownWait = Wait.Seconds(1f);
    private static readonly Wait ScoreHiddenWait = Wait.Seconds(4f);
    private static readonly Wait HalfSecondWait = Wait.Seconds(0.5f);
    private static readonly Wait ServeDelayWait = Wait.Seconds(4f);

    public RallySequencer(GameManager gm)
    {
        _gm = gm;
        _adverts = new AdvertCountdown(gm);
    }

    /// <summary>A stroke of <paramref name="side"/> (<c>PlayerHitsBall</c>, <c>EnemyHitsBall</c>), by its character or,
    /// with <paramref name="clone"/>, its clone: an armed attack is released, else a plain stroke charges the meter;
    /// the scripted opponent moves, the HUD and the count take the stroke, and the turn goes across.</summary>
    public void HitsBall(Side side, bool clone)
    {
        var gm = _gm;
        var slot = gm.Slot(side);
        var rules = _gm.Rules(side);
        var stats = slot.stats;
        if (rules.PlaysTutorial && gm.TutorialPanelUp) gm.ui?.HideTutorial();
        slot.CallStroke();
        if (rules.ShakesTheDevice) gm.Services.Haptics.HeavyImpact();

        bool attacks = stats is { meters.useMagic: true, Releasing: false, ItemHoldsAttack: false }
            && !(slot.cloneOut && rules.Play.CloneStrokesArePlain);
        if (attacks)
        {
            // The attack makes the stroke; the player's attack also clears the called stroke and passes the turn.
            gm.StartSequence(gm.Attacks.UseMagic(side, clone));
        }
        else
        {
            PlayStrokeSound();
            if ((!slot.cloneOut || rules.Play.ChargesWithCloneOut) && stats is not { ItemClockRuns: true }) gm.Attacks.AddMagic(side);
            if (gm.ballScript is { } ball) rules.Strikes(ball, clone, false);
        }

        OpponentMoves(side, clone);
        if (gm.ui is { } ui) rules.ShowsStroke(ui, clone);
        rules.CountsStroke(gm);
        if (attacks && !rules.Play.TurnPassesAsAttackStarts) return;
        slot.StrokeDone();
        gm.TurnGoesTo(side.Other());
    }

    /// <summary>The scripted opponent's moves at a stroke: after its own, a new place and the swing of whichever of
    /// it and its clone stands nearer the ball; after the player's, the run to the ball. Without a scripted
    /// opponent nothing moves.</summary>
    private void OpponentMoves(Side striker, bool clone)
    {
        var gm = _gm;
        if (gm.enemyMovement is not { } opponent) return;
        if (striker == Side.Bottom)
        {
            opponent.StartSequence(opponent.PlayerHitsMove(false));
            return;
        }
        opponent.EnemyRandomMove();
        if (SwingingSide(clone)?.EnemyHitAnim() is { } swing) gm.StartSequence(swing);
    }

    /// <summary><paramref name="scorer"/> wins the point (<c>PlayerWinsPoint</c>, <c>EnemyWinsPoint</c>): the loser's
    /// clone goes with its meter, the loser's meter falls and the scorer's is capped (a full meter not yet released
    /// stops being full), the opponent takes a new place, and the HUD shows the point.</summary>
    public void WinsPoint(Side scorer)
    {
        var gm = _gm;
        var loser = scorer.Other();
        if (!ScorePoint(scorer)) return;
        if (gm.gameAudio is { } audio) gm.PlaySound(gm.Rules(scorer).WinSound(audio));
        if (gm.Rules(loser).ShakesTheDevice) gm.Services.Haptics.Failure();
        if (gm.Slot(loser).cloneOut) gm.Clones.EndClone(loser, spendMeter: true);
        gm.Slot(loser).stats?.LosesPoint();
        gm.enemyMovement?.EnemyRandomMove();
        gm.Slot(scorer).stats?.WinsPoint();
        if (gm.ui is { } ui) gm.Rules(scorer).ShowsPoint(ui, gm.MatchOver);
        ToNextPoint();
    }

    /// <summary>The pause between two points, from the score's showing to the next serve or the match end.</summary>
    public IEnumerator NextPoint()
    {
        var gm = _gm;
        yield return ScoreShownWait;
        var audio = gm.gameAudio;
        gm.PlaySound(ScorePlayer > 4 ? audio?.winGame : ScoreEnemy < 5 ? audio?.showScore : audio?.loseGame);
        gm.ui?.Score();

        yield return ScoreHiddenWait;
        gm.ui?.PanelHide();
        // Between rallies: a good moment to put the count and the tutorial flag on disk.
        gm.Services.Preferences.SaveIfDirty();

        if (_adverts.Due)
        {
            yield return HalfSecondWait;
            gm.adScript?.Show();
            _adverts.Restart();
        }
        while (gm.adScript is { adIsShowing: true }) yield return Wait.NextFrame;

        gm.gameObstacles?.NextPoint();
        yield return HalfSecondWait;

        switch (gm.gameState)
        {
            case State.pointPlayer:
                BringBallBack(true);
                gm.enemyMovement?.EnemyRandomMove();
                break;
            case State.pointEnemy when gm.TopInput is not null:
                // A person serves with a stroke of the finger, which the dispatch makes.
                BringBallBack(false);
                break;
            case State.pointEnemy:
                BringBallBack(false);
                if (gm.enemyMovement is { } enemy) gm.StartSequence(enemy.PlayerHitsMove(false));
                yield return ServeDelayWait;
                gm.enemyMovement?.EnemyRandomMove();
                gm.EnemyRestarts();
                break;
            case State.winPlayer:
                gm.PlayerWinsGame(false);
                break;
            case State.winEnemy:
                gm.EnemyWinsGame(false);
                break;
        }
    }

    /// <summary>What every point begins with, whoever wins it: the advert count, the score, the ball's stop and the
    /// state the point leaves, the scorer's point or, at the winning score, the scorer's match. An eiravel on the
    /// losing side rises as a ghost once the scorer passes two points. False once the match is decided.</summary>
    private bool ScorePoint(Side scorer)
    {
        var gm = _gm;
        if (gm.MatchOver) return false;
        _adverts.CountPoint();
        bool playerScored = scorer == Side.Bottom;
        if (playerScored)
        {
            gm.gameStats?.PlayerWinsPoint();
            gm.ballScript?.PlayerWinsPoint();
        }
        else
        {
            gm.gameStats?.EnemyWinsPoint();
            gm.ballScript?.EnemyWinsPoint();
        }

        int score = playerScored ? ScorePlayer : ScoreEnemy;
        if (score >= GameStats.WinningScore)
        {
            gm.MatchGoesTo(scorer);
            return true;
        }
        gm.PointGoesTo(scorer);
        var loser = scorer.Other();
        if (gm.Slot(loser) is { chosen: Character.eiravel, ghost: false } && score > 2) gm.Attacks.GhostEiravel(loser);
        return true;
    }

    /// <summary>What every point ends with: the pause before the next one, and the end of the tutorial.</summary>
    private void ToNextPoint()
    {
        _gm.StartSequence(_gm.NextPoint());
        EndTutorial();
    }

    private int ScorePlayer => _gm.gameStats?.scorePlayer ?? 0;
    private int ScoreEnemy => _gm.gameStats?.scoreEnemy ?? 0;

    private void PlayStrokeSound()
    {
        var audio = _gm.gameAudio;
        _gm.PlaySound(_gm.gameStats is { hitCount: > 0 } ? audio?.swipe : audio?.serve);
    }

    private void BringBallBack(bool playerServes)
    {
        _gm.ui?.ShowBall(playerServes);
        _gm.PlaySound(_gm.gameAudio?.ballAppearNew);
        _gm.ballScript?.PointWon(playerServes);
    }

    /// <summary>The opponent or, for a clone stroke, whichever of the two stands nearer the ball (ties to the
    /// opponent) swings.</summary>
    private EnemyMovement? SwingingSide(bool clone)
    {
        var gm = _gm;
        var top = gm.Slot(Side.Top);
        if (!clone || gm.ball is null || top.character is not { } enemy || top.clone is not { } enemyClone) return gm.enemyMovement;
        var ballAt = gm.ball.Position;
        bool cloneNearer = Vector3.Distance(enemyClone.Position, ballAt) < Vector3.Distance(enemy.Position, ballAt);
        return cloneNearer ? gm.Slot(Side.Top).cloneMovement as EnemyMovement : gm.enemyMovement;
    }

    /// <summary>The first point of the first match ends the tutorial, whoever wins it.</summary>
    private void EndTutorial()
    {
        var gm = _gm;
        if (!gm.showTutorial) return;
        gm.Services.Preferences.SetFlag(PrefKeys.tutorial, true);
        gm.TutorialSeen();
        gm.playerMovement?.HidePointer();
    }
}
