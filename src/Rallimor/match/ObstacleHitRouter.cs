using System.Collections;

namespace Rallimor;

/// <summary>
/// Hits by special attacks and arena hazards: a hit on a character costs health, flashes it and may knock it
/// out; a hit on either body of a side with its clone out ends the clone. Nothing hurts once the match is decided,
/// and nothing at all gets through the player's shield.
/// </summary>
internal sealed class ObstacleHitRouter
{
    private readonly GameManager _gm;

    public ObstacleHitRouter(GameManager gm) => _gm = gm;

    public void PlayerHitByObstacle(bool clone)
    {
        var gm = _gm;
        if (gm.MatchOver || gm.playerStats is { playerShield: true }) return;
        PlayHitSound((int)gm.Slot(Side.Bottom).chosen);
        gm.Services.Haptics.Failure();

        if (!clone)
        {
            if (gm.playerMovement is { } movement) gm.StartSequence(movement.HitFlash());
            gm.playerStats?.PlayerHitByObstacle();
            gm.ui?.PlayerHitByObstacle();
            if (gm.playerStats is { meters.KnockedOut: true } && !gm.dead) KnockOut(gm.PlayerKilled());
            if (!gm.Slot(Side.Bottom).cloneOut) return;
        }
        gm.Clones.EndPlayerClone(spendMeter: true);
    }

    public void EnemyHitByObstacle(bool clone)
    {
        var gm = _gm;
        if (gm.MatchOver) return;
        PlayHitSound((int)gm.Slot(Side.Top).chosen);

        if (!clone)
        {
            if (gm.enemyMovement is { } movement) gm.StartSequence(movement.HitFlash());
            gm.enemyStats?.EnemyHitByObstacle();
            gm.ui?.EnemyHitByObstacle();
            if (gm.enemyStats is { meters.KnockedOut: true } && !gm.dead) KnockOut(gm.EnemyKilled());
            if (!gm.Slot(Side.Top).cloneOut) return;
        }
        gm.Clones.EndEnemyClone(spendMeter: true);
    }

    /// <summary>Every sequence the controller hosts (point pause, attack, freeze, serve) ends before the
    /// knock-out starts.</summary>
    private void KnockOut(IEnumerator knockOut)
    {
        _gm.StopAllSequences();
        _gm.StartSequence(knockOut);
    }

    /// <summary>Characters 0, 2, 4 and 6 are men, the others women.</summary>
    private void PlayHitSound(int character)
    {
        var audio = _gm.gameAudio;
        _gm.PlaySound(character % 2 == 0 ? audio?.obstacleHitMale : audio?.obstacleHitFemale);
    }
}
