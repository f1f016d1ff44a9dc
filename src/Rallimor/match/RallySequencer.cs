using System.Collections;
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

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
    private readonly RoutineLoop<ValueTuple> _nextPoint;

    public RallySequencer(GameManager gm)
    {
        _gm = gm;
        _adverts = new AdvertCountdown(gm);
        _nextPoint = new RoutineLoop<ValueTuple>(NextPoints);
    }

    public void PlayerHitsBall(bool clone)
    {
        var gm = _gm;
        if (gm.TutorialPanelUp) gm.ui?.HideTutorial();
        gm.Slot(Side.Bottom).hitCalled = true;
        gm.Services.Haptics.HeavyImpact();

        var stats = gm.playerStats;
        if (stats is { meters.useMagic: true, playerUsingMagic: false } && (!stats.itemClockStart || stats.playerMagicItem))
        {
            // The attack sequence makes the stroke and clears playerHitCalled when it ends.
            gm.StartSequence(gm.PlayerUseMagic(clone));
        }
        else
        {
            PlayStrokeSound();
            if (!gm.Slot(Side.Bottom).cloneOut && stats is not { itemClockStart: true }) gm.PlayerAddMagic();
            gm.ballScript?.PlayerHitsBall(clone, false);
            gm.Slot(Side.Bottom).hitCalled = false;
            gm.TurnGoesTo(Side.Top);
        }

        gm.ui?.PlayerHitsBall(clone);
        gm.gameStats?.PlayerHitsBall();
        // After the count, so the counter shows the stroke's gem.
        gm.ui?.PlayerGemCounted();
        if (gm.enemyMovement is { } enemy) enemy.StartSequence(enemy.PlayerHitsMove(false));
    }

    public void EnemyHitsBall(bool clone)
    {
        var gm = _gm;
        gm.Slot(Side.Top).hitCalled = true;
        if (gm.enemyStats is not { meters.useMagic: true } || gm.Slot(Side.Top).cloneOut)
        {
            PlayStrokeSound();
            gm.EnemyAddMagic();
            gm.ballScript?.EnemyHitsBall(false);
        }
        else
        {
            gm.StartSequence(gm.EnemyUseMagic(clone));
        }

        gm.enemyMovement?.EnemyRandomMove();
        if (SwingingSide(clone)?.EnemyHitAnim() is { } swing) gm.StartSequence(swing);
        gm.ui?.EnemyHitsBall(clone);
        gm.gameStats?.EnemyHitsBall();
        gm.Slot(Side.Top).hitCalled = false;
        gm.TurnGoesTo(Side.Bottom);
    }

    public void PlayerWinsPoint()
    {
        var gm = _gm;
        if (!ScorePoint(playerScored: true)) return;
        gm.PlaySound(gm.gameAudio?.winPoint);
        if (gm.Slot(Side.Top).cloneOut) gm.Clones.EndEnemyClone(spendMeter: true);
        gm.enemyMovement?.EnemyRandomMove();
        gm.enemyStats?.PlayerWinsPoint();
        gm.ui?.PlayerWinsPoint(gm.gameState == State.winPlayer);
        gm.playerStats?.PlayerWinsPoint();
        ToNextPoint();
    }

    public void EnemyWinsPoint()
    {
        var gm = _gm;
        if (!ScorePoint(playerScored: false)) return;
        gm.PlaySound(gm.gameAudio?.losePoint);
        gm.Services.Haptics.Failure();
        if (gm.Slot(Side.Bottom).cloneOut) gm.Clones.EndPlayerClone(spendMeter: true);
        gm.playerStats?.EnemyWinsPoint();
        gm.enemyMovement?.EnemyRandomMove();
        // A full opponent meter not yet released stops being full when the opponent wins the point.
        gm.enemyStats?.EnemyWinsPoint();
        gm.ui?.EnemyWinsPoint(gm.gameState == State.winEnemy);
        ToNextPoint();
    }

    public IEnumerator NextPoint() => _nextPoint.Next(default);

    private IEnumerator NextPoints(RoutineLoop<ValueTuple>.Pass pass)
    {
        var gm = _gm;
        while (true)
        {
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
            yield return RoutineLoop.PassEnd;
        }
    }

    /// <summary>What every point begins with, whoever wins it: the advert count, the score, the ball's stop and the
    /// state the point leaves, the scorer's point or, at the winning score, the scorer's match. An eiravel on the
    /// losing side rises as a ghost once the scorer passes two points. False once the match is decided.</summary>
    private bool ScorePoint(bool playerScored)
    {
        var gm = _gm;
        if (gm.MatchOver) return false;
        _adverts.CountPoint();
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
        var scorer = playerScored ? Side.Bottom : Side.Top;
        if (score >= GameStats.WinningScore)
        {
            gm.MatchGoesTo(scorer);
            return true;
        }
        gm.PointGoesTo(scorer);
        bool loserIsEiravel = playerScored ? gm.Slot(Side.Top).chosen == Character.eiravel : gm.Slot(Side.Bottom).chosen == Character.eiravel;
        bool loserIsGhost = playerScored ? gm.ghostEnemy : gm.ghostPlayer;
        if (loserIsEiravel && score > 2 && !loserIsGhost) gm.GhostEiravel(isPlayer: !playerScored);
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
        gm.showTutorial = false;
        gm.playerMovement?.HidePointer();
    }
}
