/*
 * Checks what an obstacle hit does to either side: life, flash, sound, haptics, the clone, the
 * shield and the knock-out. RallyScene.At puts a match into a chosen state, the hit goes in
 * through PlayerHitByObstacle or EnemyHitByObstacle on the controller, and the meters and slots
 * are read back. Most effects are there when the call returns. The knock-out tests also run time
 * forward, because the career result is counted only some time after the match is decided.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class ObstacleHitTests
{
    private static float Life(RallyScene s, bool player) => player ? s.PlayerStats.meters.life : s.EnemyStats.meters.life;

    /// <summary>
    /// The clone flag tells the controller which body was struck, the clone or the character
    /// itself.
    /// </summary>
    private static void Hit(RallyScene s, bool player, bool clone)
    {
        if (player) s.Gm.PlayerHitByObstacle(clone);
        else s.Gm.EnemyHitByObstacle(clone);
    }

    // Character index; the hit sound of that side.
    [Theory]
    [InlineData(0, "obstacleHitMale")]
    [InlineData(3, "obstacleHitFemale")]
    [InlineData(6, "obstacleHitMale")]
    [InlineData(7, "obstacleHitFemale")]
    public void AHitCostsLifeAndFlashesTheCharacter(int character, string sound)
    {
        // Both sides play the same character, so one sound name serves for both. Each pass builds
        // its own scene, so counts start afresh.
        foreach (bool player in new[] { true, false })
        {
            var s = RallyScene.At(State.turnPlayer, player: character, enemy: character);
            float before = Life(s, player);

            Hit(s, player, clone: false);

            Assert.True(Life(s, player) < before);
            // The player flashes magenta and the opponent red. The colour is read before another
            // frame runs, and one coloured part is enough.
            var flash = player ? new Rgba(1f, 0f, 1f, 1f) : new Rgba(1f, 0f, 0f, 1f);
            Assert.Contains((player ? s.Gm.Slot(Side.Bottom).character! : s.Gm.Slot(Side.Top).character!).GetComponentsInChildren<SpriteRenderer>(), part => part.Color == flash);
            Assert.Equal(1, s.Played(sound));
            // Haptics answer only to hits on the player.
            Assert.Equal(player ? new[] { "failure" } : Array.Empty<string>(), s.Host.Haptics.Pulses);
            Assert.False(s.Gm.dead);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitOnTheCloneCostsNoLifeButEndsTheCloneAndSpendsTheMeter(bool player)
    {
        var s = RallyScene.At(State.turnPlayer, player: 5, enemy: 5);
        s.CloneOut(player);
        float before = Life(s, player);

        Hit(s, player, clone: true);

        Assert.Equal(before, Life(s, player));
        Assert.False(player ? s.Gm.Slot(Side.Bottom).cloneOut : s.Gm.Slot(Side.Top).cloneOut);
        Assert.False((player ? s.Gm.Slot(Side.Bottom).clone! : s.Gm.Slot(Side.Top).clone!).ActiveSelf);
        Assert.False(player ? s.PlayerStats.meters.useMagic : s.EnemyStats.meters.useMagic);
        // Ending the clone also costs magic: the meter must be below its maximum, not merely
        // switched off.
        Assert.True((player ? s.PlayerStats.meters.magic : s.EnemyStats.meters.magic) < MeterRules.MaxMagic);
        // The hit sound plays although no life is lost.
        Assert.Equal(1, s.Played("obstacleHitFemale"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitOnTheCharacterWithItsCloneOutCostsLifeAndEndsTheClone(bool player)
    {
        var s = RallyScene.At(State.turnPlayer, player: 5, enemy: 5);
        s.CloneOut(player);
        float before = Life(s, player);

        // The clone is out but the character is struck, so both costs fall due: life drops and the
        // clone ends.
        Hit(s, player, clone: false);

        Assert.True(Life(s, player) < before);
        Assert.False(player ? s.Gm.Slot(Side.Bottom).cloneOut : s.Gm.Slot(Side.Top).cloneOut);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitUnderTheShieldDoesNothingAtAll(bool clone)
    {
        var s = RallyScene.At(State.turnPlayer, player: 5);
        s.CloneOut(true);
        s.PlayerStats.SetInEffect(ItemType.shield, true);
        float life = s.PlayerStats.meters.life;
        // Counted once the clone is out, so that only sounds caused by the hit or the second after
        // it can change the number.
        int sounds = s.Host.Audio.Played.Count;

        // The shield covers both bodies: with clone true the clone stays out and its magic goes
        // on.
        s.Gm.PlayerHitByObstacle(clone);
        s.Run(1);

        Assert.Equal(life, s.PlayerStats.meters.life);
        Assert.Equal(sounds, s.Host.Audio.Played.Count);
        Assert.Empty(s.Host.Haptics.Pulses);
        Assert.True(s.Gm.Slot(Side.Bottom).cloneOut);
        Assert.True(s.Gm.Slot(Side.Bottom).clone!.ActiveSelf);
        Assert.True(s.PlayerStats.meters.useMagic);
    }

    [Theory]
    [InlineData(State.winPlayer, true)]
    [InlineData(State.winPlayer, false)]
    [InlineData(State.winEnemy, true)]
    [InlineData(State.winEnemy, false)]
    public void NothingHurtsOnceTheMatchIsDecided(State final, bool player)
    {
        var s = RallyScene.At(final);
        float life = Life(s, player);

        Hit(s, player, clone: false);

        Assert.Equal(life, Life(s, player));
        // Adding both sounds keeps the check independent of which character is playing.
        Assert.Equal(0, s.Played("obstacleHitMale") + s.Played("obstacleHitFemale"));
        Assert.Empty(s.Host.Haptics.Pulses);
    }

    // Which side releases its special attack and which side is knocked out during the freeze.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AKnockOutDuringAnAttackCancelsTheStrokeAndRestoresNormalTime(bool playerAttacks, bool playerKnockedOut)
    {
        var s = RallyScene.At(playerAttacks ? State.turnPlayer : State.turnEnemy);
        s.SpecialStroke(playerAttacks);
        // The slowdown of the special attack shows after one frame; without it the test would not
        // prove that the hit restores normal time.
        s.Host.Step(MatchScene.Frame);
        Assert.Equal(0.3f, s.TimeScale);

        // With 1 life left a single hit is deadly, and life must stop at exactly 0 rather than go
        // below it.
        if (playerKnockedOut) s.PlayerStats.meters.life = 1f;
        else s.EnemyStats.meters.life = 1f;
        Hit(s, playerKnockedOut, clone: false);

        var final = playerKnockedOut ? State.winEnemy : State.winPlayer;
        Assert.Equal(0f, Life(s, playerKnockedOut));
        Assert.True(s.Gm.dead);
        Assert.Equal(final, s.Gm.gameState);
        // Time scale, ball and state are settled within the hit itself, before another frame runs.
        Assert.Equal(1f, s.TimeScale);
        Assert.False(s.Gm.ball!.ActiveSelf);

        // The knock-out goes on in steps: after one second the obstacles have lost their target
        // but no result is counted, and after two the win or loss is counted and stored.
        s.Run(1);
        Assert.Null(s.Gm.gameObstacles!.target);
        Assert.Equal(final, s.Gm.gameState);
        Assert.Equal(0, s.Stats.careerGamesWon + s.Stats.careerGamesLost);

        s.Run(1);
        Assert.Equal(playerKnockedOut ? 0 : 1, s.Stats.careerGamesWon);
        Assert.Equal(playerKnockedOut ? 1 : 0, s.Stats.careerGamesLost);
        Assert.Equal(1, s.Played("deathPuff"));
        Assert.Equal(1, s.StoredInt(playerKnockedOut ? PrefKeys.careerGamesLost : PrefKeys.careerGamesWon));
    }

    [Fact]
    public void ASecondKnockOutBlowStartsNoSecondKnockOut()
    {
        var s = RallyScene.At(State.turnPlayer);
        s.EnemyStats.meters.life = 1f;
        s.Gm.EnemyHitByObstacle(false);

        s.PlayerStats.meters.life = 1f;
        // The state is put back to a running turn so that the decided state cannot be what stops
        // the second blow. The first knock-out must still be the only one that counts.
        s.Gm.ForceState(State.turnPlayer);
        s.Gm.PlayerHitByObstacle(false);
        // Three seconds are enough for a knock-out to be counted, so a second one would show up as
        // a career loss.
        s.Run(3);

        Assert.Equal(1, s.Stats.careerGamesWon);
        Assert.Equal(0, s.Stats.careerGamesLost);
    }

    [Fact]
    public void AKnockOutTakesTheCloneOutOfPlay()
    {
        var s = RallyScene.At(State.turnEnemy, enemy: 5);
        s.CloneOut(false);
        s.EnemyStats.meters.life = 1f;

        s.Gm.EnemyHitByObstacle(false);

        // Read straight after the blow: the clone goes at once, not at the end of the knock-out.
        Assert.False(s.Gm.Slot(Side.Top).cloneOut);
        Assert.False(s.Gm.Slot(Side.Top).clone!.ActiveSelf);
    }
}
