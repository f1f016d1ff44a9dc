/*
 * Follows the lake wave of arena 5 from its idle state, through its start with the first rally, to
 * the end of the match. Lake builds the scene with the lightning switched off, so any hit counted
 * comes from the wave. Tests then set the state, run the clock and compare PlayerHits, the hit
 * sound and the splash with the wave's 8 s rhythm. Once started the wave no longer depends on the
 * state; EndGame is what makes it harmless.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Hazards;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Hazards;

public class WaveTests
{
    private const string Three = Names.HazardSlots.Three;
    /// <summary>In the lake wave's sweep, clear of the lightning's spots.</summary>
    private static readonly Vector3 InTheSweep = new(-1f, -2f, 0f);

    /// <summary>The lake arena, its lightning taken out so that only the wave can hit.</summary>
    private static (HazardScene S, ObstacleWave Wave) Lake(Vector3 playerAt, int player = 0)
    {
        var s = HazardScene.Arena(5, player: player);
        s.Hazard(Names.HazardSlots.One).SetActive(false);
        s.PlacePlayer(playerAt);
        return (s, s.Get<ObstacleWave>(Three));
    }

    [Fact]
    public void TheWaveDoesNothingBeforeTheFirstRally()
    {
        var (s, wave) = Lake(InTheSweep);
        // Each of these states lasts 9 s, longer than one 8 s wash, so a wave that had started
        // would have reached the player.
        foreach (var state in new[] { State.vsScreen, State.prePlayerServe, State.pointPlayer })
        {
            s.State = state;
            s.Run(9);
        }

        Assert.False(wave.boxCollider!.Enabled);
        Assert.False(wave.anim!.Enabled);
        Assert.False(wave.Owner.GetComponent<SpriteRenderer>()!.Visible);
        Assert.Equal(0, s.PlayerHits);
    }

    [Fact]
    public void FromTheFirstRallyOnTheWaveMovesForTheRestOfTheMatch()
    {
        var (s, wave) = Lake(new Vector3(1f, -0.5f, 0f));
        s.State = State.turnEnemy;
        // One frame in a rally state is enough to start the wave.
        s.Step();
        Assert.True(wave.boxCollider!.Enabled);
        Assert.True(wave.anim!.Enabled);

        // The same state did not start the wave before a rally; here it must not stop it either.
        s.State = State.pointPlayer;
        var from = wave.Owner.Position;
        s.Run(2);

        Assert.True(wave.boxCollider.Enabled);
        Assert.True(wave.Owner.GetComponent<SpriteRenderer>()!.Visible);
        Assert.True(wave.Owner.Position.X > from.X);
    }

    // Seconds of waves washing over the player's feet; entries (hits) by then: one per 8 s wash.
    [Theory]
    [InlineData(1.5, 0)]
    [InlineData(7.5, 1)]
    [InlineData(15.5, 2)]
    public void EveryEntryOfThePlayersFeetIntoTheWaveIsAHit(double seconds, int hits)
    {
        var (s, _) = Lake(InTheSweep);
        s.State = State.turnPlayer;

        s.Run(seconds);

        // At 1.5 s the first wave has not reached the feet; 7.5 s holds the first entry, and 8 s
        // later, at 15.5 s, the second has been added. Staying in the water does not count again.
        Assert.Equal(hits, s.PlayerHits);
        Assert.Equal(hits, s.Played("obstacleHitMale"));
    }

    [Fact]
    public void TheSplashComesUpAtTheHitFeet()
    {
        var (s, _) = Lake(InTheSweep);
        s.State = State.turnPlayer;

        // The run stops on the very frame of the hit, so the splash and the feet are compared at
        // the same moment.
        s.RunUntil(() => s.PlayerHits == 1, 8);

        var feet = s.Player.FindChild("feet")!.Position;
        var splash = s.Host.Find("splash")!;
        Near.Equal(feet.X, splash.Position.X, Near.Rounding);
        Near.Equal(feet.Y, splash.Position.Y, Near.Rounding);
    }

    [Fact]
    public void TheClonesFeetAreHitSeparately()
    {
        // The clone stands a unit to the player's left at half its height, in the wave's sweep; the player is not.
        var (s, _) = Lake(new Vector3(0.2f, -2.25f, 0f), player: 5);
        // With the player at (0.2, -2.25) the clone stands at (-0.8, -1.125).
        s.ClonePlayer();
        s.State = State.turnPlayer;

        s.RunUntil(() => s.PlayerHits == 1, 8);

        // The one hit took the clone away and left the player's life full.
        Assert.False(s.Gm.Slot(Side.Bottom).cloneOut);
        Assert.Equal(MeterRules.MaxLife, s.PlayerStats.meters.life);
    }

    [Fact]
    public void AfterTheMatchEndsTheWaveHurtsNobody()
    {
        var (s, wave) = Lake(InTheSweep);
        s.State = State.turnPlayer;
        // The wave has to be moving before the match ends, or the test would only show a wave that
        // never started.
        s.Step();

        s.Obstacles.EndGame();
        // Sixteen seconds is two washes, which would bring two hits if the wave were still live.
        s.Run(16);

        Assert.False(wave.boxCollider!.Enabled);
        Assert.Equal(0, s.PlayerHits);
    }
}
