using System.Collections;
using Rallimor.Combatants;

namespace Rallimor.Match;

/// <summary>
/// Hits by special attacks and arena hazards: a hit on a character costs health, flashes it and may knock it
/// out; a hit on either body of a side with its clone out ends the clone. Nothing hurts once the match is decided,
/// and nothing at all gets through the player's shield.
/// </summary>
internal sealed class ObstacleHitRouter
{
    private readonly GameManager _gm;

    public ObstacleHitRouter(GameManager gm) => _gm = gm;

    /// <summary>A hit on <paramref name="side"/>'s character or, with <paramref name="clone"/>, on its clone
    /// (<c>PlayerHitByObstacle</c>, <c>EnemyHitByObstacle</c>).</summary>
    public void HitByObstacle(Side side, bool clone)
    {
        var gm = _gm;
        var slot = gm.Slot(side);
        var rules = _gm.Rules(side);
        if (gm.MatchOver || slot.stats is { Shielded: true }) return;
        PlayHitSound((int)slot.chosen);
        if (rules.ShakesTheDevice) gm.Services.Haptics.Failure();

        if (!clone)
        {
            if (slot.movement is { } movement) gm.StartSequence(movement.HitFlash());
            slot.stats?.HitByObstacle();
            if (gm.ui is { } ui) rules.ShowsHit(ui);
            if (slot.stats is { meters.KnockedOut: true } && !gm.dead) KnockOut(gm.Ending.KnockedOut(side));
            if (!slot.cloneOut) return;
        }
        gm.Clones.EndClone(side, spendMeter: true);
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
