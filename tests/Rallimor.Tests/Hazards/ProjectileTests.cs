/*
 * Covers the flying hazards from launch to end: direction, sound and animation, whom they hurt,
 * the timed blast in arena 6 and arming for the next point. Most tests begin with Launched, which
 * returns in the frame the projectile is fired; those that must alter the projectile, its target
 * or the timing first set up the scene themselves. A projectile that is done goes back to startPos
 * and switches itself off, so tests wait for ActiveSelf to turn false and must note a flight
 * position before that.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Hazards;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Tests.Hazards;

public class ProjectileTests
{
    private const string One = Names.HazardSlots.One, Two = Names.HazardSlots.Two;
    /// <summary>Clear of every arena's projectile lanes, of the waves and of the lightning's spots.</summary>
    private static readonly Vector3 OutOfTheWay = new(0.6f, -1.4f, 0f);

    /// <summary>The arena's projectile, launched after a 2 s wait, with the player out of its way.</summary>
    private static (HazardScene S, ObstacleProjectile P) Launched(int arena, string slot, Vector3? playerAt = null)
    {
        var s = HazardScene.Arena(arena);
        s.PlacePlayer(playerAt ?? OutOfTheWay);
        var p = s.Get<ObstacleProjectile>(slot);
        s.RallyWithWait(2);
        s.RunUntil(() => p.fired, 5);
        return (s, p);
    }

    // Flags and turn of the projectile; the way it flies in world axes.
    [Theory]
    [InlineData(true, 0f, -1f, 0f)]
    [InlineData(false, 0f, 0f, -1f)]
    [InlineData(true, 90f, 0f, -1f)]
    [InlineData(false, 90f, 1f, 0f)]
    [InlineData(false, -30f, -0.5f, -0.8660254f)]
    public void AProjectileFliesAlongItsOwnLeftOrDownAxis(bool leftRight, float rotation, float x, float y)
    {
        var s = HazardScene.Arena(0);
        var p = s.Get<ObstacleProjectile>(One);
        // Flag and rotation are set before the rally, so they already hold when the projectile is
        // fired.
        p.leftRight = leftRight;
        p.Owner.Rotation = rotation;
        s.RallyWithWait(2);
        s.RunUntil(() => p.fired, 5);
        var from = p.Owner.Position;

        s.Run(0.25);

        var moved = p.Owner.Position - from;
        // The expected way is the unit axis turned by the rotation. For the down axis (0, -1) at
        // 90 degrees that gives (1, 0), and at -30 degrees (-0.5, -0.866); the distance is a
        // quarter second of flight at the projectile's speed.
        Near.Equal(p.speed * 0.25f * x, moved.X, Near.Rounding);
        Near.Equal(p.speed * 0.25f * y, moved.Y, Near.Rounding);
    }

    [Theory]
    [InlineData(0, One)]
    [InlineData(1, One)]
    [InlineData(3, Two)]
    [InlineData(4, Two)]
    [InlineData(7, One)]
    public void ALaunchPlaysTheArrowSoundAndStartsTheFlightAnimation(int arena, string slot)
    {
        var s = HazardScene.Arena(arena);
        var p = s.Get<ObstacleProjectile>(slot);
        Assert.False(p.anim!.Enabled);

        s.RallyWithWait(2);
        s.RunUntil(() => p.fired, 5);

        Assert.True(p.anim.Enabled);
        Assert.Equal(1, s.Played("tamselArrow"));
    }

    [Theory]
    [InlineData(0, One)]
    [InlineData(1, One)]
    [InlineData(3, Two)]
    [InlineData(4, Two)]
    [InlineData(7, One)]
    public void AProjectileThatLeavesTheViewGoesBackAndSwitchesItselfOff(int arena, string slot)
    {
        var (s, p) = Launched(arena, slot);
        var start = p.startPos;

        s.RunUntil(() => !p.Owner.ActiveSelf, 6);

        // An exact match holds only if the position is set back to the start, not flown there.
        Assert.Equal(start, p.Owner.Position);
        Assert.False(p.fired);
        Assert.False(p.anim!.Enabled);
        Assert.Equal(0, s.PlayerHits);
    }

    /// <summary>
    /// The bodies a projectile can be put on; the switch in the test below treats EnemyClone as its
    /// remaining case.
    /// </summary>
    public enum Body { Player, PlayerClone, Enemy, EnemyClone }

    // The projectile's tag, the body it meets; which side counts a hit, and whether it spawns its effect.
    [Theory]
    [InlineData(Names.Tags.AttackByEnemy, Body.Player, true, true)]
    [InlineData(Names.Tags.AttackByEnemy, Body.PlayerClone, true, true)]
    [InlineData(Names.Tags.AttackByEnemy, Body.Enemy, false, false)]
    [InlineData(Names.Tags.AttackByEnemy, Body.EnemyClone, false, false)]
    [InlineData(Names.Tags.AttackByPlayer, Body.Enemy, true, false)]
    [InlineData(Names.Tags.AttackByPlayer, Body.EnemyClone, true, false)]
    [InlineData(Names.Tags.AttackByPlayer, Body.Player, false, false)]
    public void AProjectileHurtsOnlyTheSideItIsAimedAtAndCountsOneHit(string tag, Body body, bool hit, bool effect)
    {
        var s = HazardScene.Arena(0, player: 5);
        var gm = s.Gm;
        if (body == Body.PlayerClone) s.ClonePlayer();
        if (body == Body.EnemyClone)
        {
            // The second argument picks the side: false here for the opponent, where ClonePlayer
            // passes true for the player.
            s.Obstacles.SetMagicAttack(Character.ysveth, false);
            gm.Slot(Side.Top).CloneComesOut();
        }
        var p = s.Get<ObstacleProjectile>(One);
        // Changing the tag lets one projectile stand for either side's attack.
        p.Owner.Tag = tag;
        s.RallyWithWait(2);
        s.RunUntil(() => p.fired, 5);
        // A short flight takes the projectile away from startPos, so that the last check can tell
        // a return from never having left.
        s.Run(0.25);
        var bodyObject = body switch
        {
            Body.Player => gm.Slot(Side.Bottom).character!,
            Body.PlayerClone => gm.Slot(Side.Bottom).clone!,
            Body.Enemy => gm.Slot(Side.Top).character!,
            _ => gm.Slot(Side.Top).clone!,
        };
        float playerLife = s.PlayerStats.meters.life, enemyLife = gm.Slot(Side.Top).stats!.meters.life;
        int sounds = s.Played("obstacleHitMale") + s.Played("obstacleHitFemale");

        for (int i = 0; i < 3; i++)
        {
            // The projectile is held on the body for three frames, which gives a repeated hit the
            // chance to show. Once it has switched itself off it is left alone, or the check of
            // its return to startPos would fail.
            if (p.Owner.ActiveSelf) p.Owner.Position = bodyObject.FindChild(body is Body.Player or Body.PlayerClone
                ? Names.Objects.PlayerFigure : Names.Objects.EnemyFigure)!.Position;
            s.Step();
        }

        // Both hit sounds are summed, so the check does not depend on which character was struck,
        // and the earlier count is taken off.
        Assert.Equal(hit ? 1 : 0, s.Played("obstacleHitMale") + s.Played("obstacleHitFemale") - sounds);
        // Life drops only when the character itself is struck; a hit on a clone costs neither side
        // life and ends the clone instead.
        Assert.Equal(hit && body == Body.Player, s.PlayerStats.meters.life < playerLife);
        Assert.Equal(hit && body == Body.Enemy, gm.Slot(Side.Top).stats!.meters.life < enemyLife);
        if (body == Body.PlayerClone) Assert.Equal(!hit, gm.Slot(Side.Bottom).cloneOut);
        if (body == Body.EnemyClone) Assert.Equal(!hit, gm.Slot(Side.Top).cloneOut);
        Assert.Equal(effect ? 1 : 0, s.Count("splinters"));
        Assert.Equal(!hit, p.Owner.ActiveSelf);
        Assert.Equal(hit, p.Owner.Position == p.startPos);
    }

    [Fact]
    public void InDornalsArenaAProjectileStillFlyingAtItsBlastTimeBlowsUpWhereItIs()
    {
        var (s, p) = Launched(6, Two);
        double launched = s.Now;
        Vector3 last = p.Owner.Position;

        // The position is noted only while the rock is active, because switching off also puts it
        // back at its start.
        s.RunUntil(() => { if (p.Owner.ActiveSelf) last = p.Owner.Position; return !p.Owner.ActiveSelf; }, 3);

        var rock = ArenaHazardTable.CausewayFireRock;
        // It blows up in the first frame that reaches its blast time.
        Assert.InRange(s.Now - launched, rock.BlastAfter!.Value - Near.ClockRounding, rock.BlastAfter.Value + Match.MatchScene.Frame);
        // The blast is looked up one frame after the rock has gone.
        s.Step();
        var blast = s.Host.Find(HazardEffectTemplates.BlastName)!;
        Assert.Equal(Names.Tags.AttackByEnemy, blast.Tag);
        // Where the rock is in that frame: one frame's flight down from where it was last seen flying.
        Near.Equal(last - new Vector3(0f, rock.Speed * Match.MatchScene.Frame, 0f), blast.Position, Near.Rounding);
        Assert.Equal(p.startPos, p.Owner.Position);
        Assert.Equal(1, s.Played("jaskerExplosion"));
        Assert.Equal(0, s.PlayerHits);
    }

    [Fact]
    public void DornalsProjectileBlowsUpNearThePlayersBaseline()
    {
        var (s, p) = Launched(6, Two);

        s.RunUntil(() => !p.Owner.ActiveSelf, 5);
        s.Step();

        var blast = s.Host.Find(HazardEffectTemplates.BlastName);
        Assert.NotNull(blast);
        // In the third of the player's half nearest its baseline: its speed and its blast time go together.
        float baseline = s.Gm.ballScript!.bottomLeft.Y;
        // The baseline lies below zero, so it is the lower bound. With a baseline at -2.4 the
        // blast would have to lie between -2.4 and -1.6.
        Assert.InRange(blast.Position.Y, baseline, baseline * 2f / 3f);
    }

    [Fact]
    public void TheBlastOfDornalsProjectileHurtsThePlayerStandingWhereItBlowsUp()
    {
        var s = HazardScene.Arena(6);
        var p = s.Get<ObstacleProjectile>(Two);
        s.PlacePlayer(OutOfTheWay);
        s.RallyWithWait(2);
        s.RunUntil(() => p.fired, 5);
        // Stops a tenth of a second before the blast, so the player can be placed by where the
        // rock is by then.
        s.Run(ArenaHazardTable.CausewayFireRock.BlastAfter!.Value - 0.1);
        // Stand just beside the rock's path where it is about to blow up, on the court's side of it.
        var at = p.Owner.Position + new Vector3(0.6f, -0.3f, 0f);
        // The height is capped at -0.2 to keep the player in its own half: a rock at 0.3 would
        // give 0, which becomes -0.2.
        s.PlacePlayer(new Vector3(at.X, MathF.Min(at.Y, -0.2f), 0f));

        // Covers the last tenth of a second and leaves time for the blast to reach the player.
        s.Run(0.5);

        Assert.Equal(1, s.Played("jaskerExplosion"));
        Assert.Equal(1, s.PlayerHits);
    }

    [Fact]
    public void ADornalProjectileThatHitsBeforeItsTimerDoesNotBlowUpLater()
    {
        var (s, p) = Launched(6, Two);
        s.Run(0.5);
        // Moving the rock onto the body forces the hit well before its blast time.
        p.Owner.Position = s.PlayerBody;
        s.Step();
        Assert.False(p.Owner.ActiveSelf);
        s.Run(2);

        // The hit's own blast goes off where it hit, and it hurts too; the timer never fires.
        Assert.Equal(1, s.Played("jaskerExplosion"));
        // One hit comes from the rock and one from its blast, while the single explosion sound
        // above shows that no second blast followed.
        Assert.Equal(2, s.PlayerHits);
    }

    [Fact]
    public void OutsideDornalsArenaAProjectileDoesNotBlowUp()
    {
        var (s, p) = Launched(1, One, new Vector3(1.3f, -0.3f, 0f));

        s.RunUntil(() => !p.Owner.ActiveSelf, 6);

        Assert.Equal(0, s.Played("jaskerExplosion"));
    }

    [Fact]
    public void ASpentProjectileIsArmedAgainByTheNextPointAndFliesAgain()
    {
        var (s, p) = Launched(0, One, new Vector3(1.3f, -2.2f, 0f));
        s.RunUntil(() => !p.Owner.ActiveSelf, 6);
        // The point state comes before NextPoint, and the rally after it, in the order a match
        // goes through them.
        s.State = State.pointPlayer;

        s.Obstacles.NextPoint();

        Assert.True(p.Owner.ActiveSelf);
        Assert.False(p.fired);
        s.RallyWithWait(4);
        double rally = s.Now;
        s.RunUntil(() => p.fired, 6);
        // The wait counts from the first frame after the rally starts, so a 4 s wait ends at 4 +
        // 1/64 = 4.015625 s.
        Near.Equal(4 + Match.MatchScene.Frame, s.Now - rally, Near.ClockRounding);
        Assert.Equal(2, s.Played("tamselArrow"));
    }

    [Fact]
    public void AProjectileNotYetFiredWhenThePointEndsKeepsItsWait()
    {
        var s = HazardScene.Arena(0);
        var p = s.Get<ObstacleProjectile>(One);
        double rally = s.Now;
        s.RallyWithWait(5);
        s.Run(1);
        s.State = State.pointPlayer;

        s.Obstacles.NextPoint();
        // The state is set directly, without RallyWithWait, so that no new wait is queued. No
        // frame runs between the two rallies, so the break itself takes no game time.
        s.State = State.turnPlayer;
        s.RunUntil(() => p.fired, 8);

        // Measured from the first rally: 5.015625 s means the second already spent was kept, while
        // a fresh 5 s wait would end about a second later.
        Near.Equal(5 + Match.MatchScene.Frame, s.Now - rally, Near.ClockRounding);
    }
}
