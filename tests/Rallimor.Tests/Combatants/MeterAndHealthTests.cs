namespace Rallimor.Tests.Combatants;

public class MeterAndHealthTests
{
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

        stats.PlayerAddMagic();
        Assert.Equal(step, stats.playerMagic);

        stats.playerMagic = MeterRules.MaxMagic;
        stats.PlayerMagicFilled();
        Assert.True(stats.playerUseMagic);
        scene.Manager.StartSequence(stats.PlayerUseMagic(true, 0.1f));
        Assert.False(stats.playerUseMagic);
        Assert.True(stats.playerUsingMagic);
        Near.Equal(afterRelease, stats.playerMagic, Near.Rounding);
        scene.Run(0.125f);
        Assert.False(stats.playerUsingMagic);

        stats.playerMagic = 8f;
        stats.EnemyWinsPoint();
        Near.Equal(8f - lostPoint, stats.playerMagic, Near.Rounding);
    }

    [Theory]
    [InlineData(3, 9.5f)]
    [InlineData(5, 9.5f)]
    [InlineData(0, 9.9f)]
    public void AStrokeNeverFillsTheMeterPastFull(int character, float meter)
    {
        var scene = CombatScene.Load(player: character, enemy: character == 0 ? 1 : 0);
        scene.PlayerStats.playerMagic = meter;

        scene.PlayerStats.PlayerAddMagic();

        Assert.Equal(MeterRules.MaxMagic, scene.PlayerStats.playerMagic);
    }

    [Fact]
    public void ALostPointNeverLeavesANegativeMeter()
    {
        var scene = CombatScene.Load(player: 0);
        scene.PlayerStats.playerMagic = 2f;

        scene.PlayerStats.EnemyWinsPoint();

        Assert.Equal(0f, scene.PlayerStats.playerMagic);
    }

    [Fact]
    public void AWonPointDisarmsAndCapsTheMeter()
    {
        var scene = CombatScene.Load();
        var stats = scene.PlayerStats;
        stats.playerMagic = MeterRules.MaxMagic;
        stats.playerUseMagic = true;

        stats.PlayerWinsPoint();

        Assert.False(stats.playerUseMagic);
        Assert.Equal(MeterRules.WonPointMagicCap, stats.playerMagic);
    }

    [Fact]
    public void TheMagicItemMakesAttacksFreeAndALostPointCostsTwice()
    {
        var scene = CombatScene.Load(player: 2, enemy: 0);
        var stats = scene.PlayerStats;
        stats.InventoryUse(ItemType.magic);
        stats.playerUseMagic = true;

        scene.Manager.StartSequence(stats.PlayerUseMagic(true, 0.1f));
        scene.Run(0.25f);
        Assert.Equal(MeterRules.MaxMagic, stats.playerMagic);
        Assert.True(stats.playerUseMagic);

        stats.PlayerWinsPoint();
        Assert.Equal(MeterRules.MaxMagic, stats.playerMagic);
        Assert.True(stats.playerUseMagic);

        stats.EnemyWinsPoint();
        Near.Equal(MeterRules.MaxMagic - 2f * MeterRules.MagicLoss(scene.PlayerEntry.xpMagic), stats.playerMagic, Near.Rounding);
        Assert.False(stats.playerMagicItem);
        Assert.False(stats.playerUseMagic);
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

        for (int i = 1; i < hits; i++)
        {
            player.PlayerHitByObstacle();
            enemy.EnemyHitByObstacle();
        }
        Near.Equal(MeterRules.MaxLife - (hits - 1) * MeterRules.MaxLife / hits, player.playerLife, Near.Rounding);
        Assert.True(enemy.enemyLife > 0f);

        player.PlayerHitByObstacle();
        enemy.EnemyHitByObstacle();
        player.PlayerHitByObstacle();
        Assert.Equal(0f, player.playerLife);
        Assert.Equal(0f, enemy.enemyLife);
    }

    [Fact]
    public void TheCorrawenStrokeSpeedEndsWithTheAttackUnlessAnItemClockRuns()
    {
        var scene = CombatScene.Load(player: 1, enemy: 0);
        var stats = scene.PlayerStats;
        float normal = stats.playerBallSpeed;

        stats.MagicBallSpeed();
        Assert.Equal(MeterRules.MagicStrokeSpeed, stats.playerBallSpeed);
        stats.InventoryBase(false);
        Assert.Equal(normal, stats.playerBallSpeed);

        stats.itemClockRunning = true;
        stats.MagicBallSpeed();
        stats.InventoryBase(false);
        Assert.Equal(MeterRules.MagicStrokeSpeed, stats.playerBallSpeed);
    }

    [Fact]
    public void RunSpeedComesBackAfterAnAttack()
    {
        var scene = CombatScene.Load(player: 4);
        float normal = scene.PlayerStats.playerRunSpeed;
        scene.PlayerStats.playerRunSpeed = 0f;

        scene.PlayerStats.RunSpeedNormal();

        Assert.Equal(normal, scene.PlayerStats.playerRunSpeed);
    }

    [Theory]
    // opponent, meter step, meter left after a release
    [InlineData(0, 1.0f, 0f)]
    [InlineData(5, 1.5f, 4f)]
    public void TheOpponentMeterFollowsTheSameRules(int character, float step, float afterRelease)
    {
        var scene = CombatScene.Load(player: 2, enemy: character, stored: (PrefKeys.careerGamesWon, 3));
        var stats = scene.EnemyStats;

        stats.EnemyAddMagic();
        Assert.Equal(step, stats.enemyMagic);

        stats.enemyMagic = 9.9f;
        stats.EnemyAddMagic();
        Assert.Equal(MeterRules.MaxMagic, stats.enemyMagic);
        stats.EnemyMagicFilled();
        Assert.True(stats.enemyUseMagic);

        scene.Manager.StartSequence(stats.EnemyUseMagic());
        Assert.False(stats.enemyUseMagic);
        Near.Equal(afterRelease, stats.enemyMagic, Near.Rounding);

        stats.enemyMagic = MeterRules.MaxMagic;
        stats.enemyUseMagic = true;
        stats.EnemyWinsPoint();
        Assert.Equal(MeterRules.WonPointMagicCap, stats.enemyMagic);
        Assert.False(stats.enemyUseMagic);

        stats.enemyUseMagic = true;
        stats.PlayerWinsPoint();
        Near.Equal(MeterRules.WonPointMagicCap - MeterRules.MagicLoss(scene.EnemyEntry.xpMagic), stats.enemyMagic, Near.Rounding);
        Assert.False(stats.enemyUseMagic);
    }

    [Fact]
    public void AReleasedOpponentAttackRestoresTheTableSpeedsAfterThePause()
    {
        var scene = CombatScene.Load(player: 0, enemy: 7, stored: (PrefKeys.careerGamesWon, 3));
        var stats = scene.EnemyStats;
        float tableBall = stats.characterStats!.EntryBallSpeed(false), tableRun = stats.characterStats.EntryRunSpeed(false);
        stats.GhostEiravel();
        Near.Equal(tableBall + EnemyStats.GhostBoost, stats.enemyBallSpeed, Near.Rounding);
        stats.EnemyMini(true);
        Near.Equal(tableRun - EnemyStats.MiniSlowdown + EnemyStats.GhostBoost, stats.enemyRunSpeed, Near.Rounding);
        stats.enemyAim = 1;

        scene.Manager.StartSequence(stats.EnemyUseMagic());
        scene.Run(0.25f);
        Near.Equal(tableBall + EnemyStats.GhostBoost, stats.enemyBallSpeed, Near.Rounding);
        scene.Run(0.125f);

        Assert.Equal(tableBall, stats.enemyBallSpeed);
        Assert.Equal(tableRun, stats.enemyRunSpeed);
        Assert.Equal(scene.EnemyEntry.xpAim, stats.enemyAim);
    }

    [Fact]
    public void TheMiniItemSlowsTheOpponentByItsSlowdownUntilItEnds()
    {
        var scene = CombatScene.Load(player: 0, enemy: 5, stored: (PrefKeys.careerGamesWon, 3));

        float tableRun = scene.EnemyStats.characterStats!.EntryRunSpeed(false);
        scene.EnemyStats.EnemyMini(true);
        Near.Equal(tableRun - EnemyStats.MiniSlowdown, scene.EnemyStats.enemyRunSpeed, Near.Rounding);
        scene.EnemyStats.EnemyMini(false);
        Assert.Equal(tableRun, scene.EnemyStats.enemyRunSpeed);
        scene.EnemyStats.MagicBallSpeed();
        Assert.Equal(MeterRules.MagicStrokeSpeed, scene.EnemyStats.enemyBallSpeed);
    }
}
