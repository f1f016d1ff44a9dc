/*
 * Pins down how spawned attacks move, turn, arm, sound, take colour and expire. Each test builds
 * an AttackScene, spawns a volley by character name, picks out the live object and steps game time
 * before comparing with values worked out by hand. Whatever the volley takes from the ball or from
 * the obstacle templates has to be set before Spawn, since the spawned objects carry it from then
 * on.
 */
using System.Numerics;
using Rallimor.Attacks;
using Rallimor.Platform;

namespace Rallimor.Tests.Attacks;

public class AttackFlightTests
{

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData("magicArrowLeft", false, -0.5f)]
    [InlineData("magicArrowRight", false, 0.5f)]
    [InlineData("magicArrowRight", true, 0f)]
    public void AnArrowFromTheOpponentsHalfFliesAtWhereThePlayerStoodBentAside(string arrow, bool middle, float bend)
    {
        var s = AttackScene.At();
        // Set on the template before Spawn, because the spawned right arrow is expected to bring
        // the flag with it. It cancels the right arrow's bend; the left arrow keeps its own.
        s.Obstacles.magicArrowRight!.GetComponent<MagicArrow>()!.middle = middle;
        var start = new Vector3(-0.2f, 0.9f, 0f);
        var targetAt = s.Player.Position;

        s.Spawn("tamsel", playerMagic: false, start);
        s.MakeHarmless();
        var shot = s.LiveBehaviour<MagicArrow>(arrow);
        s.Run(1.0);

        // The direction is the whole way to the target, not a unit vector, so one second of flight
        // ends at the target plus the bend. For the left arrow that is half a unit to the left of
        // where the player stood.
        Near.Equal(new Vector2(targetAt.X - start.X + bend, targetAt.Y - start.Y), shot.direction, Near.Rounding);
        Near.Equal(new Vector2(targetAt.X + bend, targetAt.Y), Xy(shot.Owner.Position), Near.Rounding);
    }

    [Theory]
    [InlineData("magicArrowLeft", -0.5f)]
    [InlineData("magicArrowRight", 0.5f)]
    public void AnArrowFromThePlayersHalfAimsFromWhereTheBallWasFrozen(string arrow, float bend)
    {
        var s = AttackScene.At();
        // Differs from the spawn point (0.3, -0.9) on purpose: the expected direction is measured
        // from (0.8, -1.1), so an arrow aimed from its own start would fail.
        s.Ball.magicAimPos = new Vector2(0.8f, -1.1f);
        var targetAt = s.Enemy.Position;

        s.Spawn("tamsel", playerMagic: true, new Vector3(0.3f, -0.9f, 0f));

        var shot = s.LiveBehaviour<MagicArrow>(arrow);
        Near.Equal(new Vector2(targetAt.X - 0.8f + bend, targetAt.Y + 1.1f), shot.direction, Near.Rounding);
    }

    [Theory]
    [InlineData("magicBallLeft", -0.2f)]
    [InlineData("magicBallRight", 0.2f)]
    public void AMagicBallFliesTheBallsCourseAtTheBallsSpeedFannedAside(string name, float bend)
    {
        var s = AttackScene.At();
        s.Ball.ballDirection = new Vector2(0.3f, 1f);
        s.Ball.ballVelocity = 3f;
        var start = new Vector3(0.3f, -0.9f, 0f);

        s.Spawn("eiravel", playerMagic: true, start);
        s.MakeHarmless();
        // The ball is stopped after the spawn, which shows that the shot keeps the speed of 3 it
        // took then and does not follow the ball.
        s.Ball.ballVelocity = 0f;
        var ball = s.LiveBehaviour<MagicBall>(name);
        s.Run(0.5);

        Assert.Equal(3f, ball.ballVelocity);
        Near.Equal(new Vector2(0.3f + bend, 1f), ball.direction, Near.Rounding);
        // For the left ball the direction is (0.1, 1), so half a second at speed 3 adds (0.15,
        // 1.5) and it ends at (0.45, 0.6).
        Near.Equal(Xy(start) + new Vector2(0.3f + bend, 1f) * 3f * 0.5f, Xy(ball.Owner.Position), Near.Rounding);
    }

    /// <summary>
    /// Places 1 to 4 fan out evenly to both sides; a number outside them, such as 0 or 7, flies
    /// straight along the ball's course.
    /// </summary>
    [Theory]
    [InlineData(1, -0.3f)]
    [InlineData(2, -0.15f)]
    [InlineData(3, 0.15f)]
    [InlineData(4, 0.3f)]
    [InlineData(0, 0f)]
    [InlineData(7, 0f)]
    public void ARockFansAlongTheBallsCourseByItsPlace(int rockNum, float bend)
    {
        var s = AttackScene.At();
        // The first template is given each number in turn, and the first instance is read back, so
        // one rock stands for all places.
        s.Obstacles.magicRocks[0]!.GetComponent<MagicRock>()!.rockNum = rockNum;
        s.Ball.ballDirection = new Vector2(-0.2f, -1f);
        var start = new Vector3(-0.2f, 0.9f, 0f);

        s.Spawn("dornal", playerMagic: false, start);
        s.MakeHarmless();
        var rock = s.Obstacles.magicRockInstances[0]!.GetComponent<MagicRock>()!;
        s.Run(0.5);

        Near.Equal(new Vector2(-0.2f + bend, -1f), rock.direction, Near.Rounding);
        // Rock speed is 2.25 whatever the ball does. Rock 1 flies along (-0.5, -1), so half a
        // second takes it from (-0.2, 0.9) to (-0.7625, -0.225).
        Near.Equal(Xy(start) + rock.direction * 2.25f * 0.5f, Xy(rock.Owner.Position), Near.Rounding);
    }

    [Fact]
    public void TheArrowsSpriteFacesItsFlightWhileTheArrowStaysUnturned()
    {
        var s = AttackScene.At();

        s.Spawn("tamsel", playerMagic: false, new Vector3(-0.2f, 0.9f, 0f));

        var arrow = s.LiveBehaviour<MagicArrow>("magicArrowLeft");
        // The picture is drawn pointing up, so turning the up vector by the child's rotation must
        // give the flight direction. Only the child turns; the moving owner keeps rotation 0.
        var up = Mathx.Rotate(Vector2.UnitY, arrow.child!.Rotation);
        Near.Equal(Vector2.Normalize(arrow.direction), up, Near.Rounding);
        Assert.Equal(0f, arrow.Owner.Rotation);
    }

    [Fact]
    public void TheSwordCirclesTheMidpointOfTheTwoCharactersOnATallEllipse()
    {
        var s = AttackScene.At();
        var centre = s.Enemy.Position + (s.Player.Position - s.Enemy.Position) / 2f;

        s.Spawn("brekkan", playerMagic: true);
        s.MakeHarmless();
        var sword = s.LiveBehaviour<MagicSword>("magicSword");
        s.Step();

        Near.Equal(centre, sword.rotationCenter, Near.Rounding);
        // The first step puts the sword at angle 0, one unit to the right of the centre; the angle
        // only grows from the next step on.
        Near.Equal(new Vector3(centre.X + 1f, centre.Y, 0f), sword.Owner.Position, Near.Rounding);

        s.Run(0.5); // a further 0.5 s: one radian at 2 rad/s
        // The ellipse is 1 wide and 2 tall from its centre, so at one radian the offset is about
        // (0.54, 1.68).
        Near.Equal(new Vector3(centre.X + MathF.Cos(1f), centre.Y + 2f * MathF.Sin(1f), 0f), sword.Owner.Position, Near.Rounding);
    }

    [Fact]
    public void TheSwordWhirsItsCountOfTimesItsSoundGapApart()
    {
        var s = AttackScene.At();
        double start = s.Now;

        s.Spawn("brekkan", playerMagic: false);
        s.MakeHarmless();
        // Runs past the last expected whir, so that one too many would be heard and break the
        // comparison. The first sounds at the moment of the spawn, not one gap later.
        s.Run((MagicSword.SoundCount + 1) * MagicSword.SoundGap);

        var whirs = s.Host.Audio.Played.Where(p => p.Clip == "brekkanBoomerang").ToArray();
        Assert.Equal(Enumerable.Range(0, MagicSword.SoundCount).Select(i => start + i * MagicSword.SoundGap), whirs.Select(p => p.GameTime));
        Assert.All(whirs, p => Assert.Equal(1f, p.Volume));
    }

    [Theory]
    [InlineData("corrawen", "magicHorse")]
    [InlineData("skathra", "magicWind")]
    public void AStreakRunsForItsLifeTowardsItsAimPointDriftingLeft(string name, string streakName)
    {
        var s = AttackScene.At();
        s.Ball.curveMid = new Vector3(1f, 2f, 0f);
        var start = new Vector3(0.3f, -0.9f, 0f);
        // The wind heads for the ball's curve point, the horse for the enemy.
        var aim = name == "skathra" ? s.Ball.curveMid : s.Enemy.Position;

        s.Spawn(name, playerMagic: true, start);
        var streak = s.LiveBehaviour<MagicStreak>(streakName);
        var toward = Xy(aim - start);

        Near.Equal(aim, streak.target, Near.Rounding);
        // Drift is taken off the flight only. The picture below is compared with the undrifted
        // line to the aim point, so the streak slides a little to the left of where it faces.
        Near.Equal(toward - new Vector2(MagicStreak.Drift, 0f), streak.direction, Near.Rounding);
        Near.Equal(Vector2.Normalize(toward), Mathx.Rotate(Vector2.UnitY, streak.child!.Rotation), Near.Rounding);
        s.RunJustBefore(MagicStreak.Life);
        // The run stops one frame short of the life, while the streak still exists, so the
        // distance is counted over one frame less.
        Near.Equal(Xy(start) + streak.direction * (MagicStreak.Life - AttackScene.Frame), Xy(streak.Owner.Position), Near.Rounding);
    }

    public static TheoryData<string, string, float> Arming => new()
    {
        { "tamsel", "magicArrowLeft", 0.5f },
        { "eiravel", "magicBallRight", 0.5f },
        { "dornal", "magicRock3", 0.5f },
        { "brekkan", "magicSword", 0.1f },
    };

    [Theory]
    [MemberData(nameof(Arming))]
    public void TheHitZoneIsArmedAfterTheKindsDelay(string name, string objectName, float delay)
    {
        var s = AttackScene.At();
        s.Spawn(name, playerMagic: true);
        var zone = s.LiveOne(objectName).GetComponent<Collider2D>()!;
        // The zone can only switch on at a frame, so the delay is rounded up to whole frames:
        // still off after frames - 1, on after one more.
        int frames = (int)MathF.Ceiling(delay / AttackScene.Frame);

        Assert.False(zone.Enabled);
        s.Run((frames - 1) * AttackScene.Frame);
        Assert.False(zone.Enabled);
        s.Step();
        Assert.True(zone.Enabled);
    }

    [Fact]
    public void TheSwordsTrailIsShownWhenItArms()
    {
        var s = AttackScene.At();
        s.Spawn("brekkan", playerMagic: true);
        var trail = s.LiveOne("magicSword").GetComponent<TrailRenderer>()!;

        Assert.False(trail.Enabled);
        s.Run(0.1 + AttackScene.Frame);
        Assert.True(trail.Enabled);
    }

    /// <summary>
    /// Lives are written out as numbers rather than read from the attacks' constants, so a changed
    /// constant fails here.
    /// </summary>
    public static TheoryData<string, string, float> Lives => new()
    {
        { "tamsel", "magicArrowRight", 3f },
        { "eiravel", "magicBallLeft", 3f },
        { "dornal", "magicRock2", 3f },
        { "brekkan", "magicSword", 4f },
        { "corrawen", "magicHorse", 0.5f },
        { "skathra", "magicWind", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public void EachObjectRemovesItselfAtTheEndOfItsLife(string name, string objectName, float life)
    {
        var s = AttackScene.At();
        s.Spawn(name, playerMagic: true);
        var spawned = s.LiveOne(objectName);
        s.MakeHarmless();

        // Both sides of the limit are tested one frame apart, which catches a life that is a frame
        // too short or too long.
        s.RunJustBefore(life);
        Assert.True(Behaviour.Exists(spawned));
        s.Step();
        Assert.False(Behaviour.Exists(spawned));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void LivesRunInGameTime(float timeScale)
    {
        var s = AttackScene.At();
        s.Spawn("tamsel", playerMagic: true);
        var arrow = s.LiveOne("magicArrowLeft");
        s.MakeHarmless();
        s.Host.Engine.Time.TimeScale = timeScale;

        // Dividing by the scale turns game time into run time: at 0.1, 29 seconds make 2.9 of the
        // arrow's 3, and 2 more make 3.1.
        s.Run(2.9 / timeScale);
        Assert.True(Behaviour.Exists(arrow));
        s.Run(0.2 / timeScale);
        Assert.False(Behaviour.Exists(arrow));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AttacksTakeTheColourOfTheHalfTheySpawnInOnSpriteAndTrail(bool playerMagic, int side)
    {
        var s = AttackScene.At(player: 2, enemy: 6);
        // The two characters have different colours by index, so the player's magic must show
        // colour 2 and the opponent's colour 6.
        var colour = s.Gm.levelColor[side == 0 ? 2 : 6];

        s.Spawn("eiravel", playerMagic);

        var ball = s.LiveBehaviour<MagicBall>("magicBallLeft");
        Assert.Equal(colour, ball.levelColor);
        Assert.Equal(colour, ball.childSprite!.Color);
        var gradient = ball.trail!.ColorGradient;
        Assert.Equal(colour.WithAlpha(1f), gradient.Evaluate(0f));
        // The trail's colour fades out by TrailColourEnd, and the far end is opaque white.
        Assert.Equal(colour.WithAlpha(0f), gradient.Evaluate(AttackLook.TrailColourEnd));
        Assert.Equal(Rgba.White, gradient.Evaluate(1f));
    }
}
