/*
 * Checks what awarding a point does to a match: the score, the next state, a clone in play and the
 * ghost form. Each test builds a match with RallyScene.At, writes scores straight into Stats,
 * calls PlayerWinsPoint or EnemyWinsPoint on the manager, and then reads the state, side slots,
 * meters and played clips. Apart from the refusal test, which runs on for some seconds, the checks
 * follow the call with no frame stepped, so they cover only what the call does at once.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class PointRulesTests
{
    /// <summary>
    /// Both final states meet both callers, so a point is refused whether it would go to the winner
    /// or to the loser.
    /// </summary>
    [Theory]
    [InlineData(State.winPlayer, true)]
    [InlineData(State.winPlayer, false)]
    [InlineData(State.winEnemy, true)]
    [InlineData(State.winEnemy, false)]
    public void PointsAreRefusedOnceTheMatchIsDecided(State final, bool playerWins)
    {
        var s = RallyScene.At(final, stored: (PrefKeys.adCount, 4));
        s.Stats.scorePlayer = 3;
        s.Stats.scoreEnemy = 2;
        // This baseline counts every clip, while the last check leaves speechBubble out, so it
        // relies on no speechBubble having played before this line.
        int sounds = s.Host.Audio.Played.Count;

        if (playerWins) s.Gm.PlayerWinsPoint();
        else s.Gm.EnemyWinsPoint();
        // Seven seconds outlast the score panel and the ball's return of a normal point, so a
        // delayed effect of the refused point would show up too.
        s.Run(7);

        Assert.Equal(final, s.Gm.gameState);
        Assert.Equal((3, 2), (s.Stats.scorePlayer, s.Stats.scoreEnemy));
        Assert.Equal(4, s.Gm.adCount);
        Assert.Empty(s.Host.Haptics.Pulses);
        // Only the opening's coin-toss call is heard meanwhile.
        Assert.Equal(sounds, s.Host.Audio.Played.Count(p => p.Clip != "speechBubble"));
    }

    [Theory]
    [InlineData(true, 4, State.pointPlayer)]
    [InlineData(true, 5, State.winPlayer)]
    [InlineData(false, 4, State.pointEnemy)]
    [InlineData(false, 5, State.winEnemy)]
    public void APointLeadsToTheNextPointOrTheWin(bool playerWins, int reached, State expected)
    {
        // The score starts one short of the row's value and the call adds the last point: 3
        // becomes 4 and play goes on, 4 becomes 5 and the match is won.
        var s = RallyScene.At(State.turnPlayer);
        if (playerWins) s.Stats.scorePlayer = reached - 1;
        else s.Stats.scoreEnemy = reached - 1;

        if (playerWins) s.Gm.PlayerWinsPoint();
        else s.Gm.EnemyWinsPoint();

        Assert.Equal(expected, s.Gm.gameState);
        Assert.Equal(1, s.Played(playerWins ? "winPoint" : "losePoint"));
    }

    // The side losing the point has its clone out: it leaves play and the clone attack's meter is spent.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALostPointEndsTheLosersClone(bool playerClone)
    {
        var s = RallyScene.At(State.turnPlayer);
        s.CloneOut(playerClone);
        var clone = playerClone ? s.Gm.Slot(Side.Bottom).clone! : s.Gm.Slot(Side.Top).clone!;
        Assert.True(clone.ActiveSelf);

        if (playerClone) s.Gm.EnemyWinsPoint();
        else s.Gm.PlayerWinsPoint();

        Assert.False(clone.ActiveSelf);
        Assert.False(playerClone ? s.Gm.Slot(Side.Bottom).cloneOut : s.Gm.Slot(Side.Top).cloneOut);
        if (playerClone)
        {
            // CloneOut filled the meter to MaxMagic and armed it, so a lower value with useMagic
            // off proves the spend. The exact cost is not checked here.
            Assert.True(s.PlayerStats.playerUsingMagic);
            Assert.False(s.PlayerStats.meters.useMagic);
            Assert.True(s.PlayerStats.meters.magic < MeterRules.MaxMagic);
        }
        else
        {
            Assert.False(s.EnemyStats.meters.useMagic);
            Assert.True(s.EnemyStats.meters.magic < MeterRules.MaxMagic);
        }
    }

    [Fact]
    public void APointWonByTheSideWithTheCloneKeepsIt()
    {
        var s = RallyScene.At(State.turnPlayer);
        s.CloneOut(true);

        s.Gm.PlayerWinsPoint();

        Assert.True(s.Gm.Slot(Side.Bottom).cloneOut);
        Assert.True(s.Gm.Slot(Side.Bottom).clone!.ActiveSelf);
        // CloneOut armed this flag, so it has been cleared on the way even though the clone stays
        // in play.
        Assert.False(s.PlayerStats.meters.useMagic);
    }

    // The other side's score before the point; whether eiravel rises after it.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void EiravelRisesAfterALatePointThatLeavesTheOtherSideShortOfTheWin(int before, bool rises)
    {
        // Character 7 is the one that rises, and it stands on the side about to lose the point.
        // The winner's score decides: from 2 or 3 the point makes 3 or 4 and the ghost rises, from
        // 1 it makes only 2, and from 4 it makes 5, which ends the match.
        var opponentSide = RallyScene.At(State.turnPlayer, player: 2, enemy: 7);
        opponentSide.Stats.scorePlayer = before;
        // Read before the point, because rising adds GhostBoost to this same value.
        float runSpeed = opponentSide.EnemyStats.meters.runSpeed;
        opponentSide.Gm.PlayerWinsPoint();

        var playerSide = RallyScene.At(State.turnPlayer, player: 7, enemy: 2);
        playerSide.Stats.scoreEnemy = before;
        playerSide.Gm.EnemyWinsPoint();

        Assert.Equal(rises, opponentSide.Gm.Slot(Side.Top).ghost);
        Assert.Equal(rises ? 1 : 0, opponentSide.Played("eiravelResurrection"));
        Near.Equal(rises ? runSpeed + EnemyStats.GhostBoost : runSpeed, opponentSide.EnemyStats.meters.runSpeed, Near.Rounding);
        Assert.Equal(!rises, opponentSide.Gm.backgroundAudioEiravel!.ActiveSelf);
        Assert.Equal(rises, playerSide.Gm.Slot(Side.Bottom).ghost);
        Assert.Equal(rises ? 1 : 0, playerSide.Played("eiravelResurrection"));
        Assert.False(opponentSide.Gm.Slot(Side.Bottom).ghost || playerSide.Gm.Slot(Side.Top).ghost);
    }

    [Theory]
    [InlineData(7, 2, true)]
    [InlineData(2, 7, false)]
    [InlineData(7, 7, true)]
    [InlineData(7, 7, false)]
    public void EachSideRisesAtMostOncePerMatch(int player, int enemy, bool playerWinsThePoints)
    {
        var s = RallyScene.At(State.turnPlayer, player: player, enemy: enemy);

        // Four points from a fresh score pass through 3 and 4, both of which allow a rise, and
        // stop short of the winning fifth. One resurrection clip therefore shows that the second
        // chance was not taken.
        for (int point = 0; point < 4; point++)
        {
            // The previous point left the match in a point state, so the rally is restored before
            // the next one is awarded.
            s.Gm.ForceState(State.turnPlayer);
            if (playerWinsThePoints) s.Gm.PlayerWinsPoint();
            else s.Gm.EnemyWinsPoint();
        }

        bool opponentRises = playerWinsThePoints && enemy == 7;
        bool playerRises = !playerWinsThePoints && player == 7;
        Assert.Equal(opponentRises || playerRises ? 1 : 0, s.Played("eiravelResurrection"));
        Assert.Equal(opponentRises, s.Gm.Slot(Side.Top).ghost);
        Assert.Equal(playerRises, s.Gm.Slot(Side.Bottom).ghost);
    }
}
