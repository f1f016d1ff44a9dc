/*
 * Checks the rules for the magic meter, health and the speeds tied to magic attacks, for the
 * player and for the opponent. Tests set a meter to a chosen value, call the stats method for a
 * stroke, a hit or a won or lost point, and compare the result with MeterRules or with rows
 * written out by hand. A magic attack is a sequence: starting it spends the meter at once, and its
 * later effects need the scene to run on. Several tests carry the meter from one step into the
 * next, so the order of their calls matters.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Shared;

namespace Rallimor.Tests.Combatants;

public class MeterAndHealthTests
{
    /// <summary>
    /// In the row for character 3, a full meter of 10 falls to 3.75 on release, and a lost point
    /// then takes 8 down to 6.75.
    /// </summary>
    [Theory]
    // character, meter step per stroke, meter left after a released full meter, meter lost per lost point
    [InlineData(0, 1.0f, 0f, 5f)]
    [InlineData(2, 1.0f, 10f / 3f, 5f / 3f)]
    [InlineData(3, 1.5f, 3.75f, 1.25f)]
    [InlineData(5, 1.5f, 4f, 1f)]
    public void TheMeterFillsSpendsAndDrainsByTheMagicRating(int character, float step, float afterRelease, float lostPoint)
    {
        var scene = CombatScene.Load(player: character, enemy: character == 0 ? 1 : 0);
        var stats = scene.PlayerStats;

        stats.AddMagic();
        Assert.Equal(step, stats.meters.magic);

        stats.meters.magic = MeterRules.MaxMagic;
        // A full meter does not arm the attack by itself; this call turns useMagic on.
        stats.MagicFilled();
        Assert.True(stats.meters.useMagic);
        // Starting the sequence disarms and spends at once, while playerUsingMagic stays on for
        // the 0.1 seconds passed in. The run of 0.125 seconds below goes just past that.
        scene.Manager.StartSequence(stats.PersonUsesMagic(true, 0.1f));
        Assert.False(stats.meters.useMagic);
        Assert.True(stats.playerUsingMagic);
        Near.Equal(afterRelease, stats.meters.magic, Near.Rounding);
        scene.Run(0.125f);
        Assert.False(stats.playerUsingMagic);

        // Starts from 8 so that the largest loss, 5, stays clear of the floor at zero.
        stats.meters.magic = 8f;
        stats.LosesPoint();
        Near.Equal(8f - lostPoint, stats.meters.magic, Near.Rounding);
    }

    /// <summary>
    /// Each start value is less than one step from full: 9.5 + 1.5 would give 11 and 9.9 + 1 would
    /// give 10.9, and both must stop at 10.
    /// </summary>
    [Theory]
    [InlineData(3, 9.5f)]
    [InlineData(5, 9.5f)]
    [InlineData(0, 9.9f)]
    public void AStrokeNeverFillsTheMeterPastFull(int character, float meter)
    {
        var scene = CombatScene.Load(player: character, enemy: character == 0 ? 1 : 0);
        scene.PlayerStats.meters.magic = meter;

        scene.PlayerStats.AddMagic();

        Assert.Equal(MeterRules.MaxMagic, scene.PlayerStats.meters.magic);
    }

    [Fact]
    public void ALostPointNeverLeavesANegativeMeter()
    {
        var scene = CombatScene.Load(player: 0);
        // Character 0 loses 5 for a lost point, so 2 would become -3 without the floor.
        scene.PlayerStats.meters.magic = 2f;

        scene.PlayerStats.LosesPoint();

        Assert.Equal(0f, scene.PlayerStats.meters.magic);
    }

    [Fact]
    public void AWonPointDisarmsAndCapsTheMeter()
    {
        var scene = CombatScene.Load();
        var stats = scene.PlayerStats;
        stats.meters.magic = MeterRules.MaxMagic;
        stats.meters.useMagic = true;

        stats.WinsPoint();

        Assert.False(stats.meters.useMagic);
        // The cap lies below a full meter, so an unused attack cannot be carried over a won point.
        Assert.Equal(MeterRules.WonPointMagicCap, stats.meters.magic);
    }

    [Fact]
    public void TheMagicItemMakesAttacksFreeAndALostPointCostsTwice()
    {
        var scene = CombatScene.Load(player: 2, enemy: 0);
        var stats = scene.PlayerStats;
        stats.InventoryUse(ItemType.magic);
        stats.meters.useMagic = true;

        scene.Manager.StartSequence(stats.PersonUsesMagic(true, 0.1f));
        // Runs past the 0.1 seconds of the attack, to show that with the item held the meter is
        // still full and armed after it.
        scene.Run(0.25f);
        Assert.Equal(MeterRules.MaxMagic, stats.meters.magic);
        Assert.True(stats.meters.useMagic);

        // A won point would normally cap and disarm the meter; the item suspends both.
        stats.WinsPoint();
        Assert.Equal(MeterRules.MaxMagic, stats.meters.magic);
        Assert.True(stats.meters.useMagic);

        stats.LosesPoint();
        // For character 2 one lost point costs 5/3, so the doubled loss takes 10 down to about
        // 6.67. The same lost point also ends the item.
        Near.Equal(MeterRules.MaxMagic - 2f * MeterRules.MagicLoss(scene.PlayerEntry.xpMagic), stats.meters.magic, Near.Rounding);
        Assert.False(stats.playerMagicItem);
        Assert.False(stats.meters.useMagic);
    }

    [Fact]
    public void ACharacterCopiedFromItsTemplateHasMetersOfItsOwn()
    {
        var scene = CombatScene.Load(player: 1, enemy: 2);
        var gm = scene.Manager;

        scene.PlayerStats.HitByObstacle();
        scene.PlayerStats.AddMagic();
        scene.EnemyStats.HitByObstacle();
        scene.EnemyStats.AddMagic();

        Assert.True(scene.PlayerStats.meters.life < MeterRules.MaxLife);
        Assert.True(scene.EnemyStats.meters.life < MeterRules.MaxLife);
        // Index 1 and index 2 are the templates of the two characters loaded above. If a copy
        // shared its meters object with its template, the hits and strokes would show here and
        // carry over into later copies.
        foreach (var template in new[] { gm.Slot(Side.Bottom).templates[1].GetComponent<PlayerStats>()!.meters, gm.Slot(Side.Top).templates[2].GetComponent<EnemyStats>()!.meters })
        {
            Assert.Equal(MeterRules.MaxLife, template.life);
            Assert.Equal(0f, template.magic);
        }
    }

    [Theory]
    // character (stamina), hits to a knock-out
    [InlineData(0, 5)]
    [InlineData(5, 5)]
    [InlineData(1, 10)]
    [InlineData(6, 10)]
    public void HealthFallsByTheWholeHitCostOfTheStaminaRating(int character, int hits)
    {
        var scene = CombatScene.Load(player: character, enemy: character, stored: (PrefKeys.careerGamesWon, 3));
        var player = scene.PlayerStats;
        var enemy = scene.EnemyStats;

        // Stops one hit short of the knock-out. With 5 hits to a knock-out, four of them must
        // leave a fifth of full life.
        for (int i = 1; i < hits; i++)
        {
            player.HitByObstacle();
            enemy.HitByObstacle();
        }
        Near.Equal(MeterRules.MaxLife - (hits - 1) * MeterRules.MaxLife / hits, player.meters.life, Near.Rounding);
        Assert.True(enemy.meters.life > 0f);

        player.HitByObstacle();
        enemy.HitByObstacle();
        // The player takes one hit more than needed, which shows that life stays at zero and does
        // not go negative.
        player.HitByObstacle();
        Assert.Equal(0f, player.meters.life);
        Assert.Equal(0f, enemy.meters.life);
    }

    [Fact]
    public void TheCorrawenStrokeSpeedEndsWithTheAttackUnlessAnItemClockRuns()
    {
        var scene = CombatScene.Load(player: 1, enemy: 0);
        var stats = scene.PlayerStats;
        float normal = stats.meters.ballSpeed;

        stats.MagicBallSpeed();
        Assert.Equal(MeterRules.MagicStrokeSpeed, stats.meters.ballSpeed);
        stats.InventoryBase(false);
        Assert.Equal(normal, stats.meters.ballSpeed);

        // Set by hand to stand for an item on its clock. Ending an attack with
        // InventoryBase(false) must then leave the ball speed alone, as the item's end will reset
        // it.
        stats.itemClockRunning = true;
        stats.MagicBallSpeed();
        stats.InventoryBase(false);
        Assert.Equal(MeterRules.MagicStrokeSpeed, stats.meters.ballSpeed);
    }

    [Fact]
    public void RunSpeedComesBackAfterAnAttack()
    {
        var scene = CombatScene.Load(player: 4);
        float normal = scene.PlayerStats.meters.runSpeed;
        // Zero stands for a character held still by its attack.
        scene.PlayerStats.meters.runSpeed = 0f;

        scene.PlayerStats.RunSpeedNormal();

        Assert.Equal(normal, scene.PlayerStats.meters.runSpeed);
    }

    [Theory]
    // opponent, meter step, meter left after a release
    [InlineData(0, 1.0f, 0f)]
    [InlineData(5, 1.5f, 4f)]
    public void TheOpponentMeterFollowsTheSameRules(int character, float step, float afterRelease)
    {
        var scene = CombatScene.Load(player: 2, enemy: character, stored: (PrefKeys.careerGamesWon, 3));
        var stats = scene.EnemyStats;

        stats.AddMagic();
        Assert.Equal(step, stats.meters.magic);

        stats.meters.magic = 9.9f;
        stats.AddMagic();
        Assert.Equal(MeterRules.MaxMagic, stats.meters.magic);
        stats.MagicFilled();
        Assert.True(stats.meters.useMagic);

        // As with the player, the meter is spent as soon as the sequence starts, so no time needs
        // to run before the checks.
        scene.Manager.StartSequence(stats.EnemyUseMagic());
        Assert.False(stats.meters.useMagic);
        Near.Equal(afterRelease, stats.meters.magic, Near.Rounding);

        stats.meters.magic = MeterRules.MaxMagic;
        stats.meters.useMagic = true;
        stats.WinsPoint();
        Assert.Equal(MeterRules.WonPointMagicCap, stats.meters.magic);
        Assert.False(stats.meters.useMagic);

        // The meter still stands at the cap from the won point, so the loss is counted from there
        // and not from full.
        stats.meters.useMagic = true;
        stats.LosesPoint();
        Near.Equal(MeterRules.WonPointMagicCap - MeterRules.MagicLoss(scene.EnemyEntry.xpMagic), stats.meters.magic, Near.Rounding);
        Assert.False(stats.meters.useMagic);
    }

    [Fact]
    public void AReleasedOpponentAttackRestoresTheTableSpeedsAfterThePause()
    {
        var scene = CombatScene.Load(player: 0, enemy: 7, stored: (PrefKeys.careerGamesWon, 3));
        var stats = scene.EnemyStats;
        // The argument is false for the opponent's table speeds and true for the player's.
        float tableBall = stats.characterStats!.EntryBallSpeed(false), tableRun = stats.characterStats.EntryRunSpeed(false);
        stats.GhostEiravel();
        Near.Equal(tableBall + EnemyStats.GhostBoost, stats.meters.ballSpeed, Near.Rounding);
        // The two changes to run speed add up: the ghost boost stays while the mini slowdown is
        // taken off.
        stats.EnemyMini(true);
        Near.Equal(tableRun - EnemyStats.MiniSlowdown + EnemyStats.GhostBoost, stats.meters.runSpeed, Near.Rounding);
        // Changed by hand so that the return to the entry's own aim can be seen.
        stats.meters.aim = 1;

        scene.Manager.StartSequence(stats.EnemyUseMagic());
        // The boost still holds at 0.25 seconds and is gone at 0.375, so the reset falls between
        // the two. It puts back the plain table run speed, which removes the mini slowdown as
        // well.
        scene.Run(0.25f);
        Near.Equal(tableBall + EnemyStats.GhostBoost, stats.meters.ballSpeed, Near.Rounding);
        scene.Run(0.125f);

        Assert.Equal(tableBall, stats.meters.ballSpeed);
        Assert.Equal(tableRun, stats.meters.runSpeed);
        Assert.Equal(scene.EnemyEntry.xpAim, stats.meters.aim);
    }

    [Fact]
    public void TheMiniItemSlowsTheOpponentByItsSlowdownUntilItEnds()
    {
        var scene = CombatScene.Load(player: 0, enemy: 5, stored: (PrefKeys.careerGamesWon, 3));

        float tableRun = scene.EnemyStats.characterStats!.EntryRunSpeed(false);
        scene.EnemyStats.EnemyMini(true);
        Near.Equal(tableRun - EnemyStats.MiniSlowdown, scene.EnemyStats.meters.runSpeed, Near.Rounding);
        // Ending the slowdown gives back the exact table speed, which is why this comparison needs
        // no tolerance.
        scene.EnemyStats.EnemyMini(false);
        Assert.Equal(tableRun, scene.EnemyStats.meters.runSpeed);
        scene.EnemyStats.MagicBallSpeed();
        Assert.Equal(MeterRules.MagicStrokeSpeed, scene.EnemyStats.meters.ballSpeed);
    }
}
