/*
 * Checks the ball's motion, curves, colours, serve display and out zones in a loaded match scene.
 * Each test loads its own CombatScene, writes ball fields or calls one ball method, advances the
 * engine by frames and compares the result with values worked out in the test. Position,
 * direction, magicAimPos and the items in effect have to be set before Curve, because it fixes the
 * start, middle and end points from them when called. scene.Now is game time, which slows with
 * TimeScale, while RealTime does not.
 */
using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.Tests.Combatants;

namespace Rallimor.Tests.BallFlight;

public class BallFlightTests
{
    /// <summary>
    /// The player's serve spot takes x 0 whatever the player's x, while the opponent's follows the
    /// opponent's x. Both lie half a unit from the character towards the net, so the player's is
    /// above and the opponent's below.
    /// </summary>
    [Fact]
    public void TheFirstFrameTakesTheSideColoursAndTheServeSpots()
    {
        var scene = CombatScene.Load(player: 3, enemy: 6);
        var ball = scene.Ball;

        Assert.Equal(scene.Manager.levelColor[3], ball.playerColor);
        Assert.Equal(scene.Manager.levelColor[6], ball.enemyColor);
        Assert.Equal(new Vector2(0f, scene.Player.Position.Y + 0.5f), ball.ballStartPosPlayer);
        Assert.Equal(new Vector2(scene.Enemy.Position.X, scene.Enemy.Position.Y - 0.5f), ball.ballStartPosEnemy);
        Assert.Equal(0f, ball.ballVelocity);
    }

    [Fact]
    public void AStraightBallMovesByDirectionTimesSpeed()
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        var start = scene.BallObject.Position;
        ball.ballDirection = new Vector2(0.6f, 1.6f);
        // Speed 2 for half a second makes a factor of 1, so the distance moved must equal the
        // direction itself. The direction is 1.7 long, which shows that the flight does not
        // normalise it.
        ball.ballVelocity = 2f;

        scene.Run(0.5f);

        var moved = scene.BallObject.Position - start;
        Near.Equal(0.6f, moved.X, Near.Rounding);
        Near.Equal(1.6f, moved.Y, Near.Rounding);
    }

    [Fact]
    public void AStoppedBallStaysPutEvenOnACurve()
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        ball.ballDirection = new Vector2(0f, 1f);
        // The speed is still 0 from loading. The curve is switched on but its clock must not
        // start: curveStartTime stays 0, so no part of the curve is used up while the ball rests.
        ball.Curve(false, true);
        var start = scene.BallObject.Position;

        scene.Run(0.5f);

        Assert.Equal(start, scene.BallObject.Position);
        Assert.True(ball.curve);
        Assert.Equal(0f, ball.curveStartTime);
    }

    /// <summary>
    /// A reference left of the striker, or left of x 0 for the opponent, bends the ball left; a
    /// level one counts as right. In the special and top spin rows the offset has the sign of the
    /// end shift, so the ball swings out on the side where it ends. In the slice rows the signs are
    /// opposite: the ball bows one way and ends on the other.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, float, float, float, float> CurveCases() => new()
    {
        // case, playerHit, magicHit, top spin, reference x minus the player's (or 0), end x shift, end y shift, offset
        { "player special to the left", true, true, false, -0.3f, -0.5f, -0.2f, -2.25f },
        { "player special level goes right", true, true, false, 0f, 0.5f, -0.2f, 2.25f },
        { "top spin to the left", true, false, true, -0.3f, -0.5f, 0f, -1f },
        { "top spin level goes right", true, false, true, 0f, 0.5f, 0f, 1f },
        { "slice to the left", true, false, false, -0.3f, -1.75f, 0f, 0.75f },
        { "slice to the right", true, false, false, 0.3f, 1.75f, 0f, -0.75f },
        { "opponent special to the left", false, true, false, -0.3f, -0.5f, 0.2f, -3f },
        { "opponent special from the centre goes right", false, true, false, 0f, 0.5f, 0.2f, 3f },
    };

    [Theory]
    [MemberData(nameof(CurveCases))]
    public void CurveBranchesSetTheEndAndTheBend(string name, bool playerHit, bool magicHit, bool topSpin,
        float side, float endShift, float endYShift, float offset)
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        float playerX = scene.Player.Position.X;
        float reference = playerHit ? playerX + side : side;
        // A player's special is judged by magicAimPos, so the ball is put at x 0.1 to show that
        // its own x is not used. A plain player stroke is judged by the ball's x, which is
        // therefore the reference.
        scene.BallObject.Position = new Vector3(playerHit && !magicHit ? reference : 0.1f, playerHit ? -0.8f : 0.8f, 0f);
        ball.magicAimPos = new Vector2(reference, 0f);
        scene.PlayerStats.SetInEffect(ItemType.spin, topSpin);
        // The special rows have topSpin false, so slice is in effect there too. Their expected
        // ends are still those of the special, which means magicHit is decided before the spin
        // items.
        scene.PlayerStats.SetInEffect(ItemType.slice, !topSpin);
        if (!playerHit) scene.BallObject.Position = new Vector3(reference, 0.8f, 0f);
        ball.ballDirection = new Vector2(0.2f, playerHit ? 0.98f : -0.98f);
        var start = scene.BallObject.Position;

        ball.Curve(playerHit, magicHit);

        // The end height is measured from the camera edge the ball flies towards. The end x is the
        // direction's x, 0.2, plus the shift: a slice to the left ends at 0.2 - 1.75 = -1.55.
        float endY = (playerHit ? ball.cameraTopLeft.Y : ball.cameraBottomLeft.Y) + endYShift;
        var end = new Vector3(0.2f + endShift, endY, 0f);
        Assert.True(ball.curve, name);
        Assert.Equal(start, ball.curveStart);
        Assert.Equal(end, ball.curveEnd);
        // The middle point lies a third of the way from start to end and is then pushed sideways
        // by the offset alone, so its height is not affected by the bend.
        var mid = start + (end - start) / 3f + new Vector3(offset, 0f, 0f);
        Near.Equal(mid.X, ball.curveMid.X, Near.Rounding);
        Near.Equal(mid.Y, ball.curveMid.Y, Near.Rounding);
    }

    /// <summary>
    /// The curve runs on game time, so at time scale 0.4 its one second lasts 1 / 0.4 = 2.5 real
    /// seconds. The upper bounds allow one frame, because the curve can only end on a frame.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.4f)]
    public void ACurveTakesOneSecondOfGameTimeThenFliesStraight(float timeScale)
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        scene.BallObject.Position = new Vector3(0.4f, -0.8f, 0f);
        ball.ballDirection = Vector2.Normalize(new Vector2(0.3f, 1f));
        ball.ballVelocity = 2f;
        scene.PlayerStats.SetInEffect(ItemType.slice, true);
        scene.Engine.Time.TimeScale = timeScale;
        ball.Curve(true, false);
        double gameStart = scene.Now, realStart = scene.Engine.Time.RealTime;
        var quarter = Bezier(ball, 0.25f);

        scene.RunUntil(() => scene.Now - gameStart >= 0.25 - Near.ClockRounding);
        Near.Equal(quarter.X, scene.BallObject.Position.X, Near.Rounding);
        Near.Equal(quarter.Y, scene.BallObject.Position.Y, Near.Rounding);

        double lastOn = scene.Now;
        while (ball.curve)
        {
            // Stops the loop from running forever if the curve is never switched off.
            Assert.True(scene.Now - gameStart < 1.5, "the curve never ended");
            lastOn = scene.Now;
            scene.Step();
        }
        double game = scene.Now - gameStart;
        // lastOn is the time of the last frame that began with the curve still on. It must be
        // short of one second, so the curve ends in the first frame that reaches the full second
        // and not one later.
        Assert.True(lastOn - gameStart < 1.0 - 1e-4, "the curve ran past the frame in which one second had passed");
        Assert.InRange(game, 1.0 - 1e-4, 1.0 + CombatScene.Frame * timeScale);
        Assert.InRange(scene.Engine.Time.RealTime - realStart, 1.0 / timeScale - 1e-3, (1.0 + CombatScene.Frame * timeScale) / timeScale);
        Assert.True(Mathx.Approximately(scene.BallObject.Position, ball.curveEnd));

        var end = scene.BallObject.Position;
        scene.Step();
        // The curve leaves ballDirection and ballVelocity alone, so the straight flight resumes
        // from curveEnd with the values set before the curve, scaled by the slowed frame.
        var step = ball.ballDirection * ball.ballVelocity * CombatScene.Frame * timeScale;
        Near.Equal(end.X + step.X, scene.BallObject.Position.X, Near.Rounding);
        Near.Equal(end.Y + step.Y, scene.BallObject.Position.Y, Near.Rounding);
    }

    [Fact]
    public void SetBallColorColoursTheBallGlowAndBothTrails()
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        var c = new Rgba(0.2f, 0.5f, 0.9f, 1f);

        ball.SetBallColor(c);

        Assert.Equal(c, ball.ballImage!.Color);
        Assert.Equal(c, ball.ballLightFake!.Color);
        var dark = ball.trailDark!.ColorGradient;
        // The colour replaces the colour keys but the key times and alpha keys stay: the dark
        // trail fades from 1 through 0.82 to 0.23, and the white one stays opaque along its
        // length.
        Assert.Equal(new[] { new ColorKey(c, 0f), new ColorKey(c, 0.19f), new ColorKey(c, 0.78f) }, dark.ColorKeys);
        Assert.Equal(new[] { new AlphaKey(1f, 0f), new AlphaKey(0.82f, 0.19f), new AlphaKey(0.23f, 0.78f) }, dark.AlphaKeys);
        var white = ball.trailWhite!.ColorGradient;
        Assert.Equal(new[] { new ColorKey(c, 0f), new ColorKey(c, 1f) }, white.ColorKeys);
        Assert.Equal(new[] { new AlphaKey(1f, 0f), new AlphaKey(1f, 1f) }, white.AlphaKeys);
    }

    [Fact]
    public void AHeldBombFlashesTheBallBetweenBlackAndItsShareOfMagenta()
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        scene.PlayerStats.SetInEffect(ItemType.bomb50, true);
        var seen = new List<float>();

        for (int i = 0; i < 80; i++)
        {
            // Setting the side colour before each step shows that the flash overwrites it in the
            // same frame while the bomb is held.
            ball.SetBallColor(ball.playerColor);
            scene.Step();
            var color = ball.ballImage!.Color;
            float phase = (float)(scene.Now % (2 * Ball.BombFlashDepth));
            // Red and blue follow a triangle wave on the game clock: up from 0 to BombFlashDepth,
            // then back down over the same time. With a depth D, a phase of 1.5 D gives 2 D - 1.5
            // D = 0.5 D.
            float expected = phase <= Ball.BombFlashDepth ? phase : 2 * Ball.BombFlashDepth - phase;
            Near.Equal(expected, color.R, Near.Rounding);
            Assert.Equal(color.R, color.B);
            Assert.Equal(0f, color.G);
            Assert.Equal(1f, color.A);
            seen.Add(color.R);
        }

        // These two checks make sure the 80 frames reached both ends of the wave; otherwise the
        // range check below could pass on a colour that hardly changes.
        Assert.True(seen.Max() > Ball.BombFlashDepth - 0.05f);
        Assert.True(seen.Min() < 0.05f);
        Assert.All(seen, r => Assert.InRange(r, 0f, Ball.BombFlashDepth + Near.Rounding));
    }

    [Fact]
    public void TheBallSpriteSpinsAtItsTurnRate()
    {
        var scene = CombatScene.Load();
        var sprite = scene.Ball.ballSprite!;
        float start = sprite.LocalRotation;

        scene.Run(0.5f);

        Near.Equal(Ball.SpinDegreesPerSecond * 0.5f, sprite.LocalRotation - start, Near.Rounding);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    public void TheGlowIsOnAgainstJaskerAndYsveth(int enemy, bool glowing)
    {
        // The player is character 0 unless the opponent is, so the two sides are never the same
        // character. The glow depends on the opponent at load, and BallGlow then switches it on
        // for the others as well.
        var scene = CombatScene.Load(player: enemy == 0 ? 1 : 0, enemy: enemy);
        var glow = scene.Ball.ballLightFake!.Owner;

        Assert.Equal(glowing, glow.ActiveSelf);
        scene.Ball.BallGlow();
        Assert.True(glow.ActiveSelf);
    }

    [Fact]
    public void ShowBallPutsTheBallOnTheServeSpotInTheSideColourAfterItsDelay()
    {
        var scene = CombatScene.Load(player: 1, enemy: 4);
        var ball = scene.Ball;
        Assert.False(ball.ballSprite!.ActiveSelf);
        Assert.False(ball.ballCollider!.Enabled);

        ball.StartSequence(ball.ShowBall(false));
        // Stops 0.1 seconds short of the delay, when the ball must still be hidden. The next run
        // ends 0.025 seconds past it, which leaves room for the frame on which the wait ends.
        scene.Run(Ball.ShowDelay - 0.1f);
        Assert.False(ball.ballSprite.ActiveSelf);
        scene.Run(0.125f);

        Assert.Equal(new Vector3(ball.ballStartPosEnemy, 0f), scene.BallObject.Position);
        Assert.Equal(ball.enemyColor, ball.ballImage!.Color);
        Assert.True(ball.ballSprite.ActiveSelf);
        Assert.True(ball.ballShadowSprite!.ActiveSelf);
        Assert.True(ball.ballTrailObject!.ActiveSelf);
        Assert.True(ball.ballCollider.Enabled);
    }

    /// <summary>
    /// The top zone starts somewhere between y 2.4 and 2.7 and still catches a ball at x 6, far
    /// outside the court's width. A null zone means that neither may be touched.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.7f, "outTriggerTop")]
    [InlineData(6f, 2.7f, "outTriggerTop")]
    [InlineData(-0.5f, -2.7f, "outTriggerBottom")]
    [InlineData(0f, 2.4f, null)]
    [InlineData(1.3f, -2.4f, null)]
    public void TheOutZonesCatchTheBallBeyondEitherEnd(float x, float y, string? zone)
    {
        var scene = CombatScene.Load();
        var recorder = scene.BallObject.AddComponent<ContactRecorder>();
        scene.BallObject.Position = new Vector3(x, y, 0f);
        scene.Ball.ballCollider!.Enabled = true;

        scene.Step(2);

        // The recorder may hold other contacts and the same zone more than once, so names are
        // filtered and made distinct before comparing.
        var outZones = recorder.Touched.Where(n => n.StartsWith("outTrigger")).Distinct().ToArray();
        Assert.Equal(zone is null ? Array.Empty<string>() : new[] { zone }, outZones);
        if (zone is not null)
            Assert.Equal(zone == "outTriggerBottom", scene.Host.Find(zone)!.GetComponent<OutTrigger>()!.bottom);
    }

    /// <summary>
    /// Only the end decides the point: the top gives it to the player and the bottom to the
    /// opponent, whichever side's turn it is. The half second spans many frames, so a zone that
    /// scored on every frame of contact would fail here.
    /// </summary>
    [Theory]
    [InlineData(2.7f, State.turnEnemy, 1, 0)]
    [InlineData(2.7f, State.turnPlayer, 1, 0)]
    [InlineData(-2.7f, State.turnPlayer, 0, 1)]
    [InlineData(-2.7f, State.turnEnemy, 0, 1)]
    public void ABallInAnOutZoneGivesOnePointToTheSideBeyondWhichItDidNotGo(float y, State state,
        int player, int enemy)
    {
        var scene = CombatScene.Load();
        scene.Manager.ForceState(state);
        scene.BallObject.Position = new Vector3(0.3f, y, 0f);
        scene.Ball.ballCollider!.Enabled = true;

        scene.Run(0.5f);

        Assert.Equal((player, enemy), (scene.Stats.scorePlayer, scene.Stats.scoreEnemy));
    }

    private static Vector3 Bezier(global::Rallimor.BallFlight.Ball ball, float t)
    {
        // Blends the three curve points by repeated interpolation. At t 0.25 the weights are
        // 0.5625 for the start, 0.375 for the middle and 0.0625 for the end.
        var p1 = Vector3.Lerp(ball.curveStart, ball.curveMid, t);
        var p2 = Vector3.Lerp(ball.curveMid, ball.curveEnd, t);
        return Vector3.Lerp(p1, p2, t);
    }
}
