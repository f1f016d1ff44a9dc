using System.Collections;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Match;

/// <summary>
/// The magic meters and the special attacks: a stroke with a full meter freezes the ball in front of the
/// attacker for 0.25 s of game time at time scale 0.3, then makes the attack stroke and has the spawner create
/// the character's attack. Also the ghost rising of eiravel.
/// </summary>
internal sealed class MagicAttackRouter
{
    public const float FreezeTime = 0.25f;
    private static readonly Wait FreezeWait = Wait.Seconds(FreezeTime);
    public const float FreezeTimeScale = 0.3f;
    public const float ShakeDuration = 0.3f;
    public const float ShakeAmount = 0.15f;

    private readonly GameManager _gm;

    public MagicAttackRouter(GameManager gm) => _gm = gm;

    /// <summary>The meter of <paramref name="side"/> rises (<c>PlayerAddMagic</c>, <c>EnemyAddMagic</c>); full, with
    /// no clone out and no release still being paid for, it arms the attack.</summary>
    public void AddMagic(Side side)
    {
        var gm = _gm;
        var slot = gm.Slot(side);
        var rules = _gm.Rules(side);
        var stats = slot.stats;
        stats?.AddMagic();
        if (gm.ui is { } hud) rules.ShowsMagic(hud);
        if (stats is null || stats.meters.magic < MeterRules.MaxMagic || slot.cloneOut || stats.Releasing) return;
        stats.MagicFilled();
        if (gm.ui is { } ui) ui.StartSequence(rules.ShowsMagicFilled(ui));
        gm.PlaySound(gm.gameAudio?.magicBubble);
    }

    /// <summary>The attack of <paramref name="side"/> (<c>PlayerUseMagic</c>, <c>EnemyUseMagic</c>), made by its
    /// character or, with <paramref name="clone"/>, its clone.</summary>
    /// <remarks>The freeze, the meter's spend and the attack stroke. What differs by who plays is in SidePlay: the
    /// scripted opponent pays as the attack goes off (and gets it back if a point drops the stroke), a person once
    /// the stroke is made; after the freeze a person runs at its table speed again, the opponent at the speed it
    /// had.</remarks>
    public IEnumerator UseMagic(Side side, bool clone)
    {
        var gm = _gm;
        var slot = gm.Slot(side);
        var rules = _gm.Rules(side);
        var stats = slot.stats;
        int points = PointsPlayed;
        int ownPoints = Points(side);
        // No spend for ysveth's attack (its clone pays when it goes) or for a stroke of the clone pair.
        bool spends = !slot.cloneOut && slot.chosen != Character.ysveth;
        bool spent = false;
        if (slot.cloneOut)
        {
            // With the clone out every stroke of the pair is a clone stroke: no freeze, no new clone.
            gm.PlaySound(gm.gameAudio?.swipe);
        }
        else
        {
            gm.PlaySound(gm.gameAudio?.magicHit);
            float runSpeed = stats?.meters.runSpeed ?? 0f;
            stats?.meters.RunAt(0f);
            StopBall(side == Side.Bottom);
            SlowDown();
            float unspent = stats?.meters.magic ?? 0f;
            if (spends && rules.Play.PaysAsReleased)
            {
                // Spent as the attack goes off, so the release's stroke has its burst and the ratings come back
                // EnemyStats.MagicPause after it.
                Spend(slot, rules);
                spent = true;
            }
            if (gm.ui is { } ui) ui.StartSequence(ui.ThreeTwoOne(side == Side.Bottom));
            yield return FreezeWait;

            gm.Time.TimeScale = PlayTimeScale;
            if (stats is not null)
            {
                if (rules.Play.RunsAtTableSpeedAfterFreeze) stats.meters.RestoreRunSpeed();
                else stats.meters.RunAt(runSpeed);
            }
            if (points != PointsPlayed)
            {
                // A point decided during the freeze (a hazard) has put the ball away: no stroke after it, and
                // the meter is not spent on it (what was spent comes back as that point alone leaves it).
                if (spent && stats is not null)
                {
                    stats.GiveBackRelease(unspent, wonPoint: Points(side) != ownPoints);
                    if (gm.ui is { } hud) rules.ShowsMagic(hud);
                }
                slot.StrokeDone();
                yield break;
            }
        }

        if (spends && !spent) Spend(slot, rules);
        Attack(slot.chosen, side == Side.Bottom, clone);
        slot.StrokeDone();
        gm.TurnGoesTo(side.Other());
    }

    /// <summary>The meter pays for the release: the side's spend, shown on the HUD.</summary>
    private void Spend(SideSlot slot, SideRules rules)
    {
        if (slot.stats is { } stats) _gm.StartSequence(stats.PaysForRelease(rules.Play.AttackPause));
        if (_gm.ui is { } ui) rules.ShowsMagicUsed(ui, false);
    }

    public void MagicTamsel(bool playerMagic) => StrikeAndSpawn(playerMagic, Character.tamsel);

    public void MagicCorrawen(bool playerMagic)
    {
        _gm.Slot(Sides.Of(playerMagic)).stats?.MagicBallSpeed();
        StrikeAndSpawn(playerMagic, Character.corrawen);
    }

    public void MagicJasker(bool playerMagic) => StrikeAndSpawn(playerMagic, Character.jasker);

    public void MagicSkathra(bool playerMagic)
    {
        Strike(playerMagic, false);
        _gm.ballScript?.Curve(playerMagic, true);
        Spawn(playerMagic, Character.skathra);
    }

    public void MagicBrekkan(bool playerMagic) => StrikeAndSpawn(playerMagic, Character.brekkan);

    public void MagicYsveth(bool playerMagic, bool clone)
    {
        Strike(playerMagic, clone);
        var slot = _gm.Slot(Sides.Of(playerMagic));
        if (slot.cloneOut) return;
        slot.CloneComesOut();
        Spawn(playerMagic, Character.ysveth);
    }

    public void MagicDornal(bool playerMagic) => StrikeAndSpawn(playerMagic, Character.dornal);

    public void MagicEiravel(bool playerMagic) => StrikeAndSpawn(playerMagic, Character.eiravel);

    /// <summary>The eiravel of <paramref name="side"/> rises as a ghost; in its own arena its music stops.</summary>
    public void GhostEiravel(Side side)
    {
        var gm = _gm;
        var slot = gm.Slot(side);
        gm.PlaySound(gm.gameAudio?.eiravelResurrection);
        slot.RisesAsGhost();
        gm.ui?.GhostEiravel(side == Side.Bottom);
        slot.movement?.GhostEiravel();
        slot.stats?.GhostEiravel();
        if (gm.Rules(side).OwnsTheArena) gm.backgroundAudioEiravel?.SetActive(false);
    }

    /// <summary>Points decided so far in the match.</summary>
    private int PointsPlayed => Points(Side.Bottom) + Points(Side.Top);

    /// <summary>Points <paramref name="side"/> has won so far.</summary>
    private int Points(Side side) => (side == Side.Bottom ? _gm.gameStats?.scorePlayer : _gm.gameStats?.scoreEnemy) ?? 0;

    /// <summary>The time scale after the freeze: slow motion while the player's item runs, else normal.</summary>
    private float PlayTimeScale => _gm.playerStats is { playerSlowMotion: true } ? PlayerStats.SlowMotionScale : 1f;

    /// <summary>The ball stops in front of the attacker. Its freeze is hosted by the controller, so that a
    /// knock-out cancels it together with the attack.</summary>
    private void StopBall(bool playerHit)
    {
        if (_gm.ballScript is { } ball) _gm.StartSequence(ball.MagicStopBall(playerHit, FreezeTime));
    }

    private void SlowDown()
    {
        CameraShake.Shake(_gm.Engine, ShakeDuration, ShakeAmount);
        _gm.Time.TimeScale = FreezeTimeScale;
    }

    /// <summary>The attack of this character (the opponent's index names the same character).</summary>
    private void Attack(Character character, bool playerMagic, bool clone)
    {
        switch (character)
        {
            case Character.tamsel: MagicTamsel(playerMagic); break;
            case Character.corrawen: MagicCorrawen(playerMagic); break;
            case Character.jasker: MagicJasker(playerMagic); break;
            case Character.skathra: MagicSkathra(playerMagic); break;
            case Character.brekkan: MagicBrekkan(playerMagic); break;
            case Character.ysveth: MagicYsveth(playerMagic, clone); break;
            case Character.dornal: MagicDornal(playerMagic); break;
            case Character.eiravel: MagicEiravel(playerMagic); break;
        }
    }

    private void StrikeAndSpawn(bool playerMagic, Character character)
    {
        Strike(playerMagic, false);
        Spawn(playerMagic, character);
    }

    /// <summary>The attack stroke on the ball.</summary>
    private void Strike(bool playerMagic, bool clone)
    {
        if (_gm.ballScript is { } ball) _gm.Rules(Sides.Of(playerMagic)).Strikes(ball, clone, true);
    }

    /// <summary>The spawner creates the attack.</summary>
    private void Spawn(bool playerMagic, Character character) => _gm.gameObstacles?.SetMagicAttack(character, playerMagic);
}
