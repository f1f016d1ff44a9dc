/*
 * Follows the thrown bomb from its curve through the explosion to the blast, and the blast from
 * its first touch to its removal. The bomb lands after one second and goes off at 1.25 seconds, so
 * a target has a quarter of a second to step aside. Tests of the flight throw a bomb through
 * `Spawn`, while those of the blast alone place one with `SpawnBlast`. Times are counted in whole
 * frames of 1/64 second, and hits are read from the hit sounds.
 */
using System.Numerics;
using Rallimor.Attacks;
using Rallimor.Combatants;
using Rallimor.Platform;

namespace Rallimor.Tests.Attacks;

public class BombAndBlastTests
{
    /// <summary>Frames until the bomb's animation sets it off (1.25 s).</summary>
    private const int ExplodeFrames = 80;

    /// <summary>
    /// Quadratic curve from start to end, pulled towards `mid` without reaching it. At t = 0.5 the
    /// weights are 1/4, 1/2 and 1/4, so a control point set off by `Bulge` moves the bomb half of
    /// that off the straight line.
    /// </summary>
    private static Vector3 Bezier(Vector3 start, Vector3 mid, Vector3 end, float t)
        => (1 - t) * (1 - t) * start + 2 * t * (1 - t) * mid + t * t * end;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBombLeavesFromTheThrowerAndLandsAfterOneSecondWhereTheTargetStood(bool playerMagic)
    {
        var s = AttackScene.At();
        var thrower = (playerMagic ? s.Player : s.Enemy).Position;
        var landing = (playerMagic ? s.Enemy : s.Player).Position;
        var mid = thrower + (landing - thrower) / 2f + new Vector3(MagicBomb.Bulge, 0f, 0f);

        s.Spawn("jasker", playerMagic);
        var bomb = s.LiveBehaviour<MagicBomb>("magicBomb");
        // The first frame fixes the curve's three points and already moves the bomb on by 1/64 of
        // its one-second flight.
        s.Step();

        Near.Equal(thrower, bomb.curveStart, Near.Rounding);
        Near.Equal(landing, bomb.curveEnd, Near.Rounding);
        Near.Equal(mid, bomb.curveMid, Near.Rounding);
        Near.Equal(Bezier(thrower, mid, landing, 1f / 64f), bomb.Owner.Position, Near.Rounding);

        // Takes off the frame already stepped, so that exactly half a second has passed.
        s.Run(0.5 - AttackScene.Frame);
        Near.Equal(Bezier(thrower, mid, landing, 0.5f), bomb.Owner.Position, Near.Rounding);
        Assert.True(bomb.curve);

        s.Run(0.5);
        Near.Equal(landing, bomb.Owner.Position, Near.Rounding);
        Assert.False(bomb.curve);
        // The bomb must lie still where it landed until it goes off.
        s.Run(0.2);
        Near.Equal(landing, bomb.Owner.Position, Near.Rounding);
    }

    [Theory]
    [InlineData(true, "attackByPlayer")]
    [InlineData(false, "attackByEnemy")]
    public void TheAnimationSetsTheBombOffIntoABlastOfTheThrowersSide(bool playerMagic, string blastTag)
    {
        var s = AttackScene.At();
        s.Spawn("jasker", playerMagic);
        var bomb = s.LiveOne("magicBomb");

        // Stops one frame short: after 79 frames the bomb is still there and no blast is.
        s.Run((ExplodeFrames - 1) * AttackScene.Frame);
        Assert.True(Behaviour.Exists(bomb));
        Assert.Empty(s.Live("magicBombExplosion"));
        // Read before the last frame, because the bomb is gone after it.
        var at = bomb.Position;
        s.Step();

        Assert.False(Behaviour.Exists(bomb));
        var blast = s.LiveOne("magicBombExplosion");
        Assert.Equal(blastTag, blast.Tag);
        Assert.Equal(new Vector3(at.X, at.Y, 0f), blast.Position);
        // The bang is looked for one frame after the blast appears.
        s.Step();
        var bang = Assert.Single(s.Host.Audio.Played, p => p.Clip == "jaskerExplosion");
        Assert.Equal(ObstacleExplosion.Volume, bang.Volume);
    }

    [Fact]
    public void TheBlastHitsTheTargetStillStandingOnTheSpot()
    {
        var s = AttackScene.At();
        float life = s.Rally.PlayerStats.meters.life;
        s.Spawn("jasker", playerMagic: false);

        // Leaves the blast a quarter of a second to touch the target after the bomb goes off.
        s.Run(ExplodeFrames * AttackScene.Frame + 0.25);

        Assert.Equal(1, s.Hits);
        Assert.True(s.Rally.PlayerStats.meters.life < life);
    }

    [Fact]
    public void ATargetThatHasMovedAwayIsNotHit()
    {
        var s = AttackScene.At();
        s.Spawn("jasker", playerMagic: false);
        // The bomb has landed by now but has 0.25 s left, so its landing spot can no longer follow
        // the target.
        s.Run(1.0);

        // Stepped aside: held there, as its own movement would walk it back to the spot its finger left it.
        s.Player.GetComponent<PlayerMovement>()!.Enabled = false;
        s.Player.Position += new Vector3(-1.2f, 0f, 0f);
        s.Run(0.5);

        // The blast did happen, so the missing hit is due to the distance alone.
        Assert.Single(s.Live("magicBombExplosion"));
        Assert.Equal(0, s.Hits);
    }

    [Fact]
    public void ABlastTouchedByTwoBodiesCountsOnlyTheFirst()
    {
        var s = AttackScene.At();
        s.Rally.CloneOut(playerSide: true);
        // Player and clone stand on the same spot, so the blast touches two bodies that could both
        // be hit.
        s.Gm.Slot(Side.Bottom).clone!.Position = s.Player.Position;

        SpawnBlast(s, s.Player.Position, "attackByEnemy");
        s.Run(0.25);

        Assert.Equal(1, s.Hits);
    }

    [Theory]
    [InlineData(ObstacleExplosion.LiveTime - 1.0 / 64, 1)]
    [InlineData(ObstacleExplosion.LiveTime, 0)]
    public void TheBlastsZoneIsLiveForItsLiveTime(double moveInAfter, int hits)
    {
        var s = AttackScene.At();
        var blast = SpawnBlast(s, new Vector3(-1f, -0.5f, 0f), "attackByEnemy");
        var zone = blast.GetComponent<Collider2D>()!;

        // Both cases find the zone still on one frame before the move. The next frame decides: at
        // `LiveTime` the zone is off, and walking into it costs nothing.
        s.Run(moveInAfter - AttackScene.Frame);
        Assert.True(zone.Enabled);
        s.Step();
        s.Player.Position = blast.Position;
        s.Step();

        Assert.Equal(hits, s.Hits);
    }

    [Fact]
    public void TheBlastIsRemovedByItsEffectAndStaysHarmlessToTheThrowersSide()
    {
        var s = AttackScene.At();
        // The blast lies right on the player but carries the player's own tag, so the contact must
        // not count as a hit.
        var blast = SpawnBlast(s, s.Player.Position, "attackByPlayer");

        s.Run(1.0);

        Assert.Equal(0, s.Hits);
        Assert.False(Behaviour.Exists(blast));
    }

    [Fact]
    public void TheBallsBombItemLeavesTheSameBlast()
    {
        var s = AttackScene.At();

        var blast = s.Obstacles.magicBomb!.GetComponent<MagicBomb>()!.explosion;

        Assert.NotNull(blast!.GetComponent<ObstacleExplosion>());
        Assert.Same(blast, s.Ball.explosion);
    }

    /// <summary>
    /// Places a blast without a bomb, from the template that the bomb itself uses. The tag is set
    /// before any frame runs, since it decides which side the blast can hit.
    /// </summary>
    private static SceneObject SpawnBlast(AttackScene s, Vector3 at, string tag)
    {
        var template = s.Obstacles.magicBomb!.GetComponent<MagicBomb>()!.explosion!;
        var blast = s.Host.Engine.Scene.Instantiate(template, at);
        blast.Tag = tag;
        return blast;
    }
}
