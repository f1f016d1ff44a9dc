/*
 * Drives the two soldiers of arena 1, the left one under slot Three and the right one under Four,
 * through a HazardScene. Camp gives a scene with the player out of the way; a test then moves the
 * player into reach, lets the scene's clock run and reads the outcome. A thrust is seen through
 * its "grunt" sound and through the soldier's two colliders, a wound through PlayerHits. Counting
 * grunts and hits apart lets a test tell a soldier that does not thrust from a spear that does not
 * hurt.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Hazards;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

public class SoldierTests
{
    private const string Three = Names.HazardSlots.Three, Four = Names.HazardSlots.Four;
    /// <summary>Clear of both soldiers and of the thrown spear's path.</summary>
    private static readonly Vector3 Aside = new(0.6f, -2.2f, 0f);

    /// <summary>
    /// One frame runs with the player already at Aside, so that a later PlacePlayer is a real
    /// approach and not the starting position.
    /// </summary>
    private static HazardScene Camp(int player = 0)
    {
        var s = HazardScene.Arena(1, player: player);
        s.PlacePlayer(Aside);
        s.Step();
        return s;
    }

    /// <summary>Standing in reach of the soldier under this name.</summary>
    private static Vector3 InReach(string slot) => new(slot == Three ? -1.2f : 1.2f, -1.2f, 0f);

    [Theory]
    [InlineData(Three)]
    [InlineData(Four)]
    public void ThePlayerComingNearMakesTheSoldierThrustAndTheSpearHurtsOnlyDuringTheThrust(string slot)
    {
        var s = Camp();
        var soldier = s.Get<ObstacleSoldier>(slot);
        s.Run(1);
        Assert.False(soldier.spearCollider!.Enabled);
        Assert.True(soldier.playerCollider!.Enabled);

        s.PlacePlayer(InReach(slot));
        double near = s.Now;
        double thrust = s.RunUntil(() => soldier.spearCollider.Enabled, 1);

        // The spear may not come out early, and may come up to three frames late, because the wait
        // begins only once the soldier has noticed the player.
        Assert.InRange(thrust - near, HazardBuilder.ThrustStart, HazardBuilder.ThrustStart + 3 * MatchScene.Frame);
        Assert.False(soldier.playerCollider.Enabled);
        Assert.Equal(1, s.Played("grunt"));
        double back = s.RunUntil(() => !soldier.spearCollider.Enabled, 1);
        // The spear stays out for ThrustEnd less ThrustStart, give or take a frame, since both
        // ends are seen only at whole frames.
        Assert.InRange(back - thrust, HazardBuilder.ThrustEnd - HazardBuilder.ThrustStart - MatchScene.Frame, HazardBuilder.ThrustEnd - HazardBuilder.ThrustStart + MatchScene.Frame);
        Assert.True(soldier.playerCollider.Enabled);
        Assert.Equal(1, s.PlayerHits);
    }

    [Fact]
    public void NobodyNearMeansNoThrust()
    {
        var s = Camp();

        s.Run(5);

        Assert.Equal(0, s.Played("grunt"));
        Assert.Equal(0, s.PlayerHits);
    }

    // How long the player stays in reach, in the spear's rests after a hit; hits counted by then.
    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(1.05, 1)]
    [InlineData(1.6, 2)]
    public void TheSpearCountsAtMostOneHitPerRest(double rests, int hits)
    {
        // The run is counted from the player's arrival, while the rest starts at the first hit, a
        // thrust's start later. So 1.05 rests still hold one hit, and 1.6 leave room for the
        // second.
        var s = Camp();
        s.PlacePlayer(InReach(Three));

        s.Run(rests * ObstacleSpear.Rest);

        Assert.Equal(hits, s.PlayerHits);
        // More grunts than hits shows that the soldier goes on thrusting while the spear rests.
        Assert.True(s.Played("grunt") > hits);
    }

    [Fact]
    public void TheCloneComingNearIsThrustAtAndHit()
    {
        var s = Camp(player: 5);
        s.ClonePlayer();
        // The clone stands to the player's left at half its height: beside the left soldier.
        s.PlacePlayer(new Vector3(-0.2f, -2.25f, 0f));

        // The player at (-0.2, -2.25) puts the clone at (-1.2, -1.125), close to the spot InReach
        // gives for the left soldier.
        s.Run(1);

        // The hit is counted in PlayerHits but costs the clone, not life: the clone is gone and
        // the life meter is still full.
        Assert.False(s.Gm.Slot(Side.Bottom).cloneOut);
        Assert.Equal(1, s.PlayerHits);
        Assert.Equal(MeterRules.MaxLife, s.PlayerStats.meters.life);
    }

    [Theory]
    [InlineData(State.winPlayer)]
    [InlineData(State.winEnemy)]
    public void OnceTheMatchIsDecidedTheSpearHurtsNobody(State state)
    {
        var s = Camp();
        s.State = state;
        s.PlacePlayer(InReach(Three));

        s.Run(1);

        // A decided match stops the harm, not the thrust. After EndGame, by contrast, there is no
        // grunt at all.
        Assert.True(s.Played("grunt") > 0);
        Assert.Equal(0, s.PlayerHits);
    }

    [Fact]
    public void AfterTheMatchEndsTheSoldiersNoLongerNoticeThePlayer()
    {
        var s = Camp();
        s.Obstacles.EndGame();
        s.PlacePlayer(InReach(Three));

        s.Run(1);

        Assert.Equal(0, s.Played("grunt"));
    }
}
