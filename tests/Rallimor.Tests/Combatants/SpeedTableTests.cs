/*
 * Checks how rating levels turn into stroke and run speeds, first by calling the conversion
 * directly and then through the meters of a loaded match. The boolean argument selects the
 * player's column when true and the opponent's when false.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;

namespace Rallimor.Tests.Combatants;

public class SpeedTableTests
{
    [Theory]
    // level, stroke player, stroke opponent, run player, run opponent
    [InlineData(0, 2.0f, 2.0f, 2.0f, 2.0f)]
    [InlineData(1, 1.5f, 1.5f, 1.5f, 1.0f)]
    [InlineData(2, 2.0f, 2.0f, 2.5f, 1.25f)]
    [InlineData(3, 2.5f, 2.5f, 3.5f, 1.5f)]
    [InlineData(4, 2.75f, 2.75f, 4.5f, 2.0f)]
    [InlineData(5, 2.8f, 3.0f, 5.5f, 2.5f)]
    [InlineData(6, 2.0f, 2.0f, 2.0f, 2.0f)]
    public void LevelsConvertIntoSpeeds(int level, float ballPlayer, float ballEnemy, float runPlayer, float runEnemy)
    {
        // The conversion depends on the level and the flag passed in, so one component serves for
        // both columns. Levels 0 and 6 lie outside the range 1 to 5 and give 2.0 throughout.
        var stats = CombatScene.Load().Player.GetComponent<CharacterStats>()!;

        Assert.Equal(ballPlayer, stats.BallSpeed(level, true));
        Assert.Equal(ballEnemy, stats.BallSpeed(level, false));
        Assert.Equal(runPlayer, stats.RunSpeed(level, true));
        Assert.Equal(runEnemy, stats.RunSpeed(level, false));
    }

    [Theory]
    // player, opponent, career wins, player stroke / run speed, opponent stroke / run speed
    [InlineData(6, 6, 3, 2.8f, 2.5f, 3.0f, 1.25f)]
    [InlineData(0, 2, 0, 2.5f, 4.5f, 1.5f, 1.5f)]
    [InlineData(7, 3, 0, 2.75f, 3.5f, 1.5f, 1.5f)]
    [InlineData(4, 0, 5, 2.75f, 4.5f, 2.5f, 1.5f)]
    public void EachSideTakesItsOwnColumn(int player, int enemy, int won,
        float playerBall, float playerRun, float enemyBall, float enemyRun)
    {
        // In the first row both sides play character 6: stroke level 5 gives 2.8 to the player and
        // 3.0 to the opponent, run level 2 gives 2.5 and 1.25.
        var scene = CombatScene.Load(player, enemy, stored: (PrefKeys.careerGamesWon, won));

        Assert.Equal(playerBall, scene.PlayerStats.meters.ballSpeed);
        Assert.Equal(playerRun, scene.PlayerStats.meters.runSpeed);
        Assert.Equal(enemyBall, scene.EnemyStats.meters.ballSpeed);
        Assert.Equal(enemyRun, scene.EnemyStats.meters.runSpeed);
        // Aim is taken over from the entry without conversion.
        Assert.Equal(scene.PlayerEntry.xpAim, scene.PlayerStats.meters.aim);
        Assert.Equal(scene.EnemyEntry.xpAim, scene.EnemyStats.meters.aim);
        Assert.Equal(10f, scene.PlayerStats.meters.life);
        Assert.Equal(10f, scene.EnemyStats.meters.life);
    }
}
