/*
 * Settles whom an attack may hurt, when its contact starts to count, and what a hit does to the
 * rest of the volley. Volleys are spawned at Aside, clear of every body; ArmThenTouch then waits
 * out the arming delay, moves one object onto a body and runs a single frame. The results are read
 * from the scene's hit count, the two life meters and which objects still exist. Clones must be
 * out before the contact that is to strike them.
 */
using System.Numerics;
using Rallimor.Attacks;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Attacks;

public class AttackHitTests
{
    /// <summary>Away from every body, so that nothing touches the volley until the test places it.</summary>
    private static readonly Vector3 Aside = new(1.2f, 0f, 0f);

    /// <summary>
    /// Names both the body touched and the body expected to be hurt; None is used only for the
    /// latter. Public because the public theory takes it as a parameter.
    /// </summary>
    public enum Struck { None, Player, PlayerClone, Enemy, EnemyClone }

    /// <summary>
    /// Gives 32 cases: four kinds of attack, each cast by either side and put on each of the four
    /// bodies. The last two values are the body touched and the body hurt, so the player's magic on
    /// the player's own clone expects None.
    /// </summary>
    public static TheoryData<string, string, bool, Struck, Struck> SideTagRule()
    {
        var data = new TheoryData<string, string, bool, Struck, Struck>();
        var kinds = new[] { ("tamsel", "magicArrowLeft"), ("eiravel", "magicBallRight"), ("dornal", "magicRock2"), ("brekkan", "magicSword") };
        foreach (var (name, objectName) in kinds)
        {
            data.Add(name, objectName, true, Struck.Enemy, Struck.Enemy);
            data.Add(name, objectName, true, Struck.EnemyClone, Struck.EnemyClone);
            data.Add(name, objectName, true, Struck.Player, Struck.None);
            data.Add(name, objectName, true, Struck.PlayerClone, Struck.None);
            data.Add(name, objectName, false, Struck.Player, Struck.Player);
            data.Add(name, objectName, false, Struck.PlayerClone, Struck.PlayerClone);
            data.Add(name, objectName, false, Struck.Enemy, Struck.None);
            data.Add(name, objectName, false, Struck.EnemyClone, Struck.None);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SideTagRule))]
    public void AnArmedAttackHurtsOnlyTheSideUnderAttack(string name, string objectName, bool playerMagic, Struck touched, Struck hurt)
    {
        var s = AttackScene.At();
        if (touched is Struck.PlayerClone) s.Rally.CloneOut(playerSide: true);
        if (touched is Struck.EnemyClone) s.Rally.CloneOut(playerSide: false);
        float playerLife = s.Rally.PlayerStats.meters.life, enemyLife = s.Rally.EnemyStats.meters.life;
        s.Spawn(name, playerMagic, Aside);
        var attack = s.LiveOne(objectName);

        // The sword arms on its own, shorter delay; the arrows, balls and rocks share the
        // projectile one.
        ArmThenTouch(s, attack, BodyOf(s, touched), name == "brekkan" ? MagicSword.ArmingDelay : MagicProjectile.ArmingDelay);

        Assert.Equal(hurt is Struck.None ? 0 : 1, s.Hits);
        // A struck clone counts as a hit but costs no life: these two lines then expect no loss on
        // either side, and the next rules out a gain.
        Assert.Equal(hurt is Struck.Player, s.Rally.PlayerStats.meters.life < playerLife);
        Assert.Equal(hurt is Struck.Enemy, s.Rally.EnemyStats.meters.life < enemyLife);
        Assert.True(s.Rally.PlayerStats.meters.life <= playerLife && s.Rally.EnemyStats.meters.life <= enemyLife);
        // A clone vanishes when it is hurt and stays out when its own side's magic touches it.
        if (touched is Struck.PlayerClone) Assert.Equal(hurt is Struck.None, s.Gm.Slot(Side.Bottom).clone!.ActiveSelf);
        if (touched is Struck.EnemyClone) Assert.Equal(hurt is Struck.None, s.Gm.Slot(Side.Top).clone!.ActiveSelf);
    }

    [Theory]
    [InlineData("tamsel", "magicArrowLeft", 0.5f)]
    [InlineData("brekkan", "magicSword", 0.1f)]
    public void AContactBeforeArmingHurtsNobodyAndTheArmedZoneHitsAtOnce(string name, string objectName, float delay)
    {
        var s = AttackScene.At();
        s.Spawn(name, playerMagic: true, Aside);
        var attack = s.LiveOne(objectName);
        int frames = (int)MathF.Ceiling(delay / AttackScene.Frame);

        for (int i = 0; i < frames; i++)
        {
            // Put back before each step, because the attack moves on by itself and would leave the
            // body.
            AttackScene.PlaceOn(attack, s.Enemy);
            s.Step();
        }
        // The zone switches on during the last of these frames, but that frame's contact does not
        // count yet; the hit comes with the next step.
        Assert.Equal(0, s.Hits);

        AttackScene.PlaceOn(attack, s.Enemy);
        s.Step();
        Assert.Equal(1, s.Hits);
    }

    [Fact]
    public void OnlyTheFirstBodyTouchedCounts()
    {
        var s = AttackScene.At();
        s.Rally.CloneOut(playerSide: false);
        // Laid over the enemy, so the sword meets two bodies in the same frame and could otherwise
        // count twice.
        s.Gm.Slot(Side.Top).clone!.Position = s.Enemy.Position;
        s.Spawn("brekkan", playerMagic: true, Aside);
        var sword = s.LiveOne("magicSword");

        ArmThenTouch(s, sword, s.Enemy, MagicSword.ArmingDelay);

        Assert.Equal(1, s.Hits);
    }

    [Fact]
    public void AnArrowsHitLeavesAnEffectAndRemovesBothArrows()
    {
        var s = AttackScene.At();
        s.Spawn("tamsel", playerMagic: true, Aside);
        var arrows = s.Live("magicArrowLeft").Concat(s.Live("magicArrowRight")).ToArray();

        // The right arrow strikes, yet the left one, which touched nothing, has to go as well.
        ArmThenTouch(s, arrows[1], s.Enemy, MagicProjectile.ArmingDelay);

        var effect = s.LiveOne("magicHitExplosion");
        var at = AttackScene.Body(s.Enemy).Position;
        // The effect stands at the struck body's position, with its depth set to 0.
        Assert.Equal(new Vector3(at.X, at.Y, 0f), effect.Position);
        Assert.All(arrows, a => Assert.False(Behaviour.Exists(a)));
    }

    [Fact]
    public void ARocksHitRemovesAllFourRocks()
    {
        var s = AttackScene.At();
        s.Spawn("dornal", playerMagic: false, Aside);
        var rocks = Enumerable.Range(1, 4).Select(i => s.LiveOne("magicRock" + i)).ToArray();

        // Index 3 is magicRock4, as the names count from 1.
        ArmThenTouch(s, rocks[3], s.Player, MagicProjectile.ArmingDelay);

        Assert.Equal(1, s.Hits);
        Assert.Single(s.Live("magicHitExplosion"));
        Assert.All(rocks, r => Assert.False(Behaviour.Exists(r)));
    }

    [Theory]
    [InlineData("magicBallLeft")]
    [InlineData("magicBallRight")]
    public void ABallsHitDisarmsBothBallsWhichFlyOnHarmless(string hitter)
    {
        var s = AttackScene.At();
        s.Ball.ballDirection = new Vector2(0f, 1f);
        // The balls take this slow speed at the spawn; the rally ball is stopped straight after,
        // so it stays out of the way.
        s.Ball.ballVelocity = 0.5f;
        s.Spawn("eiravel", playerMagic: true, Aside);
        s.Ball.ballVelocity = 0f;
        var balls = new[] { s.LiveOne("magicBallLeft"), s.LiveOne("magicBallRight") };

        ArmThenTouch(s, s.LiveOne(hitter), s.Enemy, MagicProjectile.ArmingDelay);
        Assert.Equal(1, s.Hits);
        Assert.Single(s.Live("magicHitExplosion"));

        // Both balls are tried, not just the one that struck: each is put on the enemy again, and
        // the count must stay at 1.
        foreach (var ball in balls)
        {
            Assert.True(Behaviour.Exists(ball));
            Assert.False(ball.GetComponent<Collider2D>()!.Enabled);
            AttackScene.PlaceOn(ball, s.Enemy);
            s.Run(0.25);
            Assert.Equal(1, s.Hits);
        }
        // The balls have already flown for a while, so a full life more is sure to outlast them.
        s.Run(MagicProjectile.Life);
        Assert.All(balls, b => Assert.False(Behaviour.Exists(b)));
    }

    [Fact]
    public void ABallDisarmedBeforeItArmsStaysHarmless()
    {
        var s = AttackScene.At();
        s.Spawn("eiravel", playerMagic: true, Aside);
        var ball = s.LiveOne("magicBallLeft");

        // Disarms the balls while their arming is still to come. The ball lives on, and its
        // pending arming must not switch the zone on later.
        s.Obstacles.DestroyAllEiravel();
        for (int i = 0; i < 48; i++)
        {
            AttackScene.PlaceOn(ball, s.Enemy);
            s.Step();
        }

        Assert.False(ball.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(0, s.Hits);
    }

    [Fact]
    public void TheSwordIsGoneAtItsHitAndLeavesNoEffect()
    {
        var s = AttackScene.At();
        s.Spawn("brekkan", playerMagic: false, Aside);
        var sword = s.LiveOne("magicSword");

        ArmThenTouch(s, sword, s.Player, MagicSword.ArmingDelay);

        Assert.Equal(1, s.Hits);
        Assert.False(Behaviour.Exists(sword));
        Assert.Empty(s.Live("magicHitExplosion"));
    }

    [Theory]
    [InlineData(State.winPlayer)]
    [InlineData(State.winEnemy)]
    public void AfterTheMatchIsDecidedAHitHurtsNobodyButStillEndsTheVolley(State state)
    {
        var s = AttackScene.At();
        s.Spawn("tamsel", playerMagic: true, Aside);
        var arrows = s.Live("magicArrowLeft").Concat(s.Live("magicArrowRight")).ToArray();
        float enemyLife = s.Rally.EnemyStats.meters.life;
        // Forced after the spawn, so that the volley is already in flight when the match is
        // decided.
        s.Gm.ForceState(state);

        ArmThenTouch(s, arrows[0], s.Enemy, MagicProjectile.ArmingDelay);

        Assert.Equal(0, s.Hits);
        Assert.Equal(enemyLife, s.Rally.EnemyStats.meters.life);
        Assert.All(arrows, a => Assert.False(Behaviour.Exists(a)));
    }

    [Fact]
    public void AHitByAnEarlierVolleyRemovesTheLatestVolleysArrows()
    {
        var s = AttackScene.At(player: 0, enemy: 0);
        s.Spawn("tamsel", playerMagic: true, Aside);
        // Collected before the second spawn, since a search by name would then find the arrows of
        // both volleys.
        var first = s.Live("magicArrowLeft").Concat(s.Live("magicArrowRight")).ToArray();
        s.Spawn("tamsel", playerMagic: false, Aside);
        // These two fields hold only the latest volley's arrows, and a hit clears the arrows
        // through them. That is why the first volley's other arrow survives.
        var second = new[] { s.Obstacles.magicArrowLeftInstance!, s.Obstacles.magicArrowRightInstance! };

        ArmThenTouch(s, first[0], s.Enemy, MagicProjectile.ArmingDelay);

        Assert.Equal(1, s.Hits);
        Assert.All(second, a => Assert.False(Behaviour.Exists(a)));
        Assert.True(Behaviour.Exists(first[1]));
    }

    /// <summary>Runs until the zone is armed, then puts the attack on the body for one frame's contacts.</summary>
    private static void ArmThenTouch(AttackScene s, SceneObject attack, SceneObject character, float delay)
    {
        // Rounded up to whole frames, so the zone is armed before the attack is moved and the one
        // step that follows carries the contact.
        s.Run(MathF.Ceiling(delay / AttackScene.Frame) * AttackScene.Frame);
        AttackScene.PlaceOn(attack, character);
        s.Step();
    }

    /// <summary>
    /// The last arm serves the enemy's clone. It would also take None, but no case passes None as
    /// the body touched.
    /// </summary>
    private static SceneObject BodyOf(AttackScene s, Struck who) => who switch
    {
        Struck.Player => s.Player,
        Struck.PlayerClone => s.Gm.Slot(Side.Bottom).clone!,
        Struck.Enemy => s.Enemy,
        _ => s.Gm.Slot(Side.Top).clone!,
    };
}
