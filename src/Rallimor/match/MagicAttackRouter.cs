using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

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
    /// <summary>Seconds the player's meter takes to be spent after an attack.</summary>
    public const float PlayerSpendPause = 0.1f;

    private readonly GameManager _gm;
    private readonly RoutineLoop<bool> _playerAttack, _enemyAttack;

    public MagicAttackRouter(GameManager gm)
    {
        _gm = gm;
        _playerAttack = new RoutineLoop<bool>(PlayerAttacks);
        _enemyAttack = new RoutineLoop<bool>(EnemyAttacks);
    }

    public void PlayerAddMagic()
    {
        var gm = _gm;
        var stats = gm.playerStats;
        stats?.PlayerAddMagic();
        gm.ui?.PlayerAddMagic();
        if (stats is null || stats.meters.magic < MeterRules.MaxMagic || gm.Slot(Side.Bottom).cloneOut || stats.playerUsingMagic) return;
        stats.PlayerMagicFilled();
        if (gm.ui is { } ui) ui.StartSequence(ui.PlayerMagicFilled());
        gm.PlaySound(gm.gameAudio?.magicBubble);
    }

    public void EnemyAddMagic()
    {
        var gm = _gm;
        var stats = gm.enemyStats;
        stats?.EnemyAddMagic();
        gm.ui?.EnemyAddMagic();
        if (stats is null || stats.meters.magic < MeterRules.MaxMagic || gm.Slot(Side.Top).cloneOut) return;
        stats.EnemyMagicFilled();
        if (gm.ui is { } ui) ui.StartSequence(ui.EnemyMagicFilled());
        gm.PlaySound(gm.gameAudio?.magicBubble);
    }

    public IEnumerator PlayerUseMagic(bool clone) => _playerAttack.Next(clone);

    private IEnumerator PlayerAttacks(RoutineLoop<bool>.Pass pass)
    {
        while (true)
        {
            bool clone = pass.Args;
            var gm = _gm;
            var stats = gm.playerStats;
            int points = PointsPlayed;
            if (gm.Slot(Side.Bottom).cloneOut)
            {
                // With the clone out every stroke of the pair is a clone stroke: no freeze, no new clone.
                gm.PlaySound(gm.gameAudio?.swipe);
            }
            else
            {
                gm.PlaySound(gm.gameAudio?.magicHit);
                if (stats is not null) stats.meters.runSpeed = 0f;
                StopBall(true);
                SlowDown();
                if (gm.ui is { } ui) ui.StartSequence(ui.ThreeTwoOne(true));
                yield return FreezeWait;

                gm.Time.TimeScale = PlayTimeScale;
                stats?.RunSpeedNormal();
            }

            if (points != PointsPlayed)
            {
                // A point decided during the freeze (a hazard) has put the ball away: no stroke after it, and the
                // meter is not spent on it.
                gm.Slot(Side.Bottom).hitCalled = false;
                yield return RoutineLoop.PassEnd;
                continue;
            }
            if (!gm.Slot(Side.Bottom).cloneOut && gm.Slot(Side.Bottom).chosen != Character.ysveth)
            {
                if (stats is not null) gm.StartSequence(stats.PlayerUseMagic(true, PlayerSpendPause));
                gm.ui?.PlayerUseMagic(false);
            }
            Attack(gm.Slot(Side.Bottom).chosen, true, clone);
            gm.Slot(Side.Bottom).hitCalled = false;
            gm.TurnGoesTo(Side.Top);
            yield return RoutineLoop.PassEnd;
        }
    }

    public IEnumerator EnemyUseMagic(bool clone) => _enemyAttack.Next(clone);

    private IEnumerator EnemyAttacks(RoutineLoop<bool>.Pass pass)
    {
        while (true)
        {
            bool clone = pass.Args;
            var gm = _gm;
            var stats = gm.enemyStats;
            int points = PointsPlayed;
            int enemyPoints = EnemyPoints;
            gm.PlaySound(gm.gameAudio?.magicHit);
            float runSpeed = stats?.meters.runSpeed ?? 0f;
            StopBall(false);
            if (stats is not null) stats.meters.runSpeed = 0f;
            SlowDown();
            // The meter is spent as the attack goes off, so the release's stroke has its burst and the ratings
            // come back EnemyStats.MagicPause after it.
            bool spends = gm.Slot(Side.Top).chosen != Character.ysveth;
            float unspent = stats?.meters.magic ?? 0f;
            if (spends)
            {
                if (stats is not null) gm.StartSequence(stats.EnemyUseMagic());
                gm.ui?.EnemyUseMagic(false);
            }
            if (gm.ui is { } ui) ui.StartSequence(ui.ThreeTwoOne(false));
            yield return FreezeWait;

            gm.Time.TimeScale = PlayTimeScale;
            if (stats is not null) stats.meters.runSpeed = runSpeed;
            if (points == PointsPlayed)
            {
                gm.TurnGoesTo(Side.Bottom);
                Attack(gm.Slot(Side.Top).chosen, false, clone);
            }
            else if (spends)
            {
                // A point decided during the freeze has dropped the attack stroke: the meter comes back as that
                // point alone leaves it.
                stats?.GiveBackRelease(unspent, enemyWonPoint: EnemyPoints != enemyPoints);
                gm.ui?.EnemyAddMagic();
            }
            yield return RoutineLoop.PassEnd;
        }
    }

    public void MagicTamsel(bool playerMagic) => StrikeAndSpawn(playerMagic, Character.tamsel);

    public void MagicCorrawen(bool playerMagic)
    {
        if (playerMagic) _gm.playerStats?.MagicBallSpeed();
        else _gm.enemyStats?.MagicBallSpeed();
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
        var slot = _gm.Slot(playerMagic ? Side.Bottom : Side.Top);
        if (slot.cloneOut) return;
        slot.cloneOut = true;
        Spawn(playerMagic, Character.ysveth);
    }

    public void MagicDornal(bool playerMagic) => StrikeAndSpawn(playerMagic, Character.dornal);

    public void MagicEiravel(bool playerMagic) => StrikeAndSpawn(playerMagic, Character.eiravel);

    public void GhostEiravel(bool isPlayer)
    {
        var gm = _gm;
        gm.PlaySound(gm.gameAudio?.eiravelResurrection);
        if (isPlayer) gm.ghostPlayer = true;
        else gm.ghostEnemy = true;
        gm.ui?.GhostEiravel(isPlayer);
        if (isPlayer)
        {
            gm.playerMovement?.GhostEiravel();
            return;
        }
        gm.enemyMovement?.GhostEiravel();
        gm.enemyStats?.GhostEiravel();
        gm.backgroundAudioEiravel?.SetActive(false);
    }

    /// <summary>Points decided so far in the match.</summary>
    private int PointsPlayed => (_gm.gameStats?.scorePlayer ?? 0) + EnemyPoints;

    private int EnemyPoints => _gm.gameStats?.scoreEnemy ?? 0;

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
        if (playerMagic) _gm.ballScript?.PlayerHitsBall(clone, true);
        else _gm.ballScript?.EnemyHitsBall(false);
    }

    /// <summary>The spawner creates the attack.</summary>
    private void Spawn(bool playerMagic, Character character) => _gm.gameObstacles?.SetMagicAttack(character, playerMagic);
}
