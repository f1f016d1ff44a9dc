/*
 * Checks what a stroke by either side does to the ball: speed, aim limits, direction, bomb draws,
 * colour, curve and hit animation. The tests place characters and ball, set ratings or items, call
 * PlayerHitsBall or EnemyHitsBall directly, and mostly read the ball's fields without running a
 * frame. The player's direction comes from where the ball is relative to the striker, while the
 * opponent's is drawn at random. Random values are queued beforehand with NextRandom and used up
 * in order, so an extra or missing draw shifts the later ones.
 */
using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Combatants;
using static Rallimor.Tests.BallStrokes.BallStrokeScene;

namespace Rallimor.Tests.BallStrokes;

public class BallStrokeTests
{
    /// <summary>
    /// The player's own y decides the change, not the ball's: at y -1.01 the ball is at -0.71, yet
    /// the deep bonus applies. Both lines belong to the neutral zone. A stroke count of 0 or less
    /// gives the serve's 1.75 instead of the zone's change, so a deep serve does not get 0.5 on
    /// top.
    /// </summary>
    [Theory]
    [InlineData(0, -0.3f, 1.75f)]     // the serve, close to the net
    [InlineData(0, -2.0f, 1.75f)]     // the serve, deep
    [InlineData(-1, -0.8f, 1.75f)]    // no stroke counted yet
    [InlineData(3, -0.59f, -0.5f)]
    [InlineData(3, -0.6f, 0f)]        // exactly on the net line
    [InlineData(3, -0.8f, 0f)]
    [InlineData(3, -1.0f, 0f)]        // exactly on the deep line
    [InlineData(3, -1.01f, 0.5f)]
    public void ThePlayerStrikesFasterDeepAndAtTheServeSlowerNearTheNet(int hitCount, float y, float change)
    {
        var scene = CombatScene.Load(player: 4, enemy: 1);
        scene.Player.Position = new Vector3(0.2f, y, 0f);
        scene.PlaceBall(0.2f, y + 0.3f, hitCount);

        scene.Ball.PlayerHitsBall(false, false);

        Near.Equal(scene.PlayerStats.meters.ballSpeed + change, scene.Ball.ballVelocity, Near.Rounding);
    }

    /// <summary>
    /// Mirrors the player's rule above the net, but the near line is at 0.5 here and not 0.6. The
    /// deep line is at the same distance, 1.0, and both lines again count as neutral.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, 1.75f)]
    [InlineData(0, 1.6f, 1.75f)]
    [InlineData(2, 1.01f, 0.5f)]
    [InlineData(2, 1.0f, 0f)]         // exactly on the deep line
    [InlineData(2, 0.75f, 0f)]
    [InlineData(2, 0.5f, 0f)]         // exactly on the net line
    [InlineData(2, 0.49f, -0.5f)]
    public void TheOpponentStrikesFasterDeepAndAtTheServeSlowerNearTheNet(int hitCount, float y, float change)
    {
        var scene = CombatScene.Load(player: 0, enemy: 6);
        scene.Enemy.Position = new Vector3(-0.1f, y, 0f);
        scene.PlaceBall(-0.1f, y - 0.3f, hitCount);

        scene.Ball.EnemyHitsBall(false);

        Near.Equal(scene.EnemyStats.meters.ballSpeed + change, scene.Ball.ballVelocity, Near.Rounding);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ThePlayerAimLimitsPointFromTheBallAtTheRatingPoints(int rating)
    {
        var scene = CombatScene.Load();
        scene.PlaceBall(0.3f, -0.9f);
        scene.PlayerStats.meters.aim = rating;
        // PlayerPoints gives places on the court, while the stroke stores unit directions from the
        // ball to them. With rating 3 and the ball at (0.3, -0.9), the left point (-0.7, 2.25) is
        // (-1, 3.15) away, which becomes about (-0.30, 0.95).
        var (left, right) = BallAim.PlayerPoints(scene.Ball, rating)!.Value;

        scene.Ball.PlayerHitsBall(false, false);

        AssertClose(Unit(left.X - 0.3f, left.Y + 0.9f), scene.Ball.maxLeftPlayer);
        AssertClose(Unit(right.X - 0.3f, right.Y + 0.9f), scene.Ball.maxRightPlayer);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void ARatingOutsideOneToFiveKeepsThePreviousLimits(int rating)
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        scene.PlaceBall(0.3f, -0.9f);
        scene.PlayerStats.meters.aim = 1;
        ball.PlayerHitsBall(false, false);
        var (left, right) = (ball.maxLeftPlayer, ball.maxRightPlayer);

        // The ball is moved so that freshly computed limits would differ. What is kept are the
        // directions of the earlier stroke, not the court points, so they are not adapted to the
        // new place.
        scene.PlaceBall(-0.6f, -1.4f);
        scene.PlayerStats.meters.aim = rating;
        ball.PlayerHitsBall(false, false);

        Assert.Equal(left, ball.maxLeftPlayer);
        Assert.Equal(right, ball.maxRightPlayer);
    }

    /// <summary>
    /// With no earlier limits to keep, both sides use the points of FallbackRating. The ratings 0
    /// and 9 cover one value below and one above the valid range.
    /// </summary>
    [Fact]
    public void ASideThatNeverHadAValidRatingAimsLikeTheFallbackRating()
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        scene.PlaceBall(0.3f, -0.9f);
        scene.PlayerStats.meters.aim = 0;
        scene.EnemyStats.meters.aim = 9;

        ball.PlayerHitsBall(false, false);
        var playerLeft = BallAim.PlayerPoints(ball, BallAim.FallbackRating)!.Value.Left;
        AssertClose(Unit(playerLeft.X - 0.3f, playerLeft.Y + 0.9f), ball.maxLeftPlayer);
        scene.PlaceBall(0.3f, 0.9f);
        ball.EnemyHitsBall(false);

        var enemyRight = BallAim.EnemyPoints(ball, BallAim.FallbackRating)!.Value.Right;
        AssertClose(Unit(enemyRight.X - 0.3f, enemyRight.Y - 0.9f), ball.maxRightEnemy);
        // Normalising a zero vector gives NaN in System.Numerics, and a NaN direction would spoil
        // the ball's position in the next frame.
        Assert.False(float.IsNaN(ball.ballDirection.X) || float.IsNaN(ball.ballDirection.Y));
    }

    public static TheoryData<string, float, string> AimCases() => new()
    {
        // case, ball x minus the player's x (player at x = -0.2, ball at y = -0.9, rating 3), direction taken
        { "straight ahead", 0f, "aimed" },
        { "a little left", -0.1f, "aimed" },
        { "a little right", 0.1f, "aimed" },
        { "far left", -0.9f, "left" },
        { "far right", 0.9f, "right" },
    };

    /// <summary>
    /// The aim is the unit vector of (ball x - player x, 1). If its x falls outside the limits, the
    /// whole limit vector replaces it. Far left, the ball at x -1.1 aims at about (-0.67, 0.74),
    /// but the left limit from there is about (0.13, 0.99), so the shot even turns slightly right
    /// to stay in.
    /// </summary>
    [Theory]
    [MemberData(nameof(AimCases))]
    public void ThePlayerAimsByTheBallAgainstTheCharacterHeldInsideTheLimits(string name, float side,
        string taken)
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        scene.Player.Position = new Vector3(-0.2f, -1.25f, 0f);
        float ballX = -0.2f + side;
        scene.PlaceBall(ballX, -0.9f);
        scene.PlayerStats.meters.aim = 3;

        ball.PlayerHitsBall(false, false);

        var aimed = Unit(side, 1f);
        AssertClose(aimed, ball.triggerDirection);
        var expected = taken switch
        {
            "left" => Unit(-0.7f - ballX, 2.25f + 0.9f),
            "right" => Unit(0.7f - ballX, 2.25f + 0.9f),
            _ => aimed,
        };
        AssertClose(expected, ball.ballDirection);
        // Compared exactly, since the stroke takes over one of the three stored vectors unchanged.
        Assert.Equal(taken == "left" ? ball.maxLeftPlayer : taken == "right" ? ball.maxRightPlayer : ball.triggerDirection,
            ball.ballDirection);
        // Had only x been clamped, y would still be the aimed one. In both far cases the limit's y
        // is about 0.25 larger, well above the 0.05 asked for.
        Assert.True(taken == "aimed" || Math.Abs(ball.ballDirection.Y - aimed.Y) > 0.05f,
            $"{name}: a clamped shot takes the limit's own y");
    }

    /// <summary>
    /// Ball, player, clone and frozen place have different x values, so each choice of reference
    /// shows: -0.3 for a plain stroke, 0.4 for the clone and 0.5 for a special. Character 5 gets
    /// -0.3 again.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0.3f)]     // plain: the ball against the player
    [InlineData(0, true, false, -0.4f)]     // the clone's stroke: the ball against the clone
    [InlineData(0, false, true, 0.3f)]      // special: where the ball was frozen, against the player
    [InlineData(5, false, true, 0.3f)]      // ysveth's special aims like a plain stroke
    public void TheReferenceOfTheAimDependsOnTheStrikerAndTheStroke(int playerCharacter, bool clone,
        bool magicHit, float strikerX)
    {
        var scene = CombatScene.Load(player: playerCharacter, enemy: 1);
        var ball = scene.Ball;
        scene.Player.Position = new Vector3(0.3f, -1.25f, 0f);
        scene.Manager.Slot(Side.Bottom).clone!.Position = new Vector3(-0.4f, -0.6f, 0f);
        scene.PlaceBall(0f, -0.9f);
        ball.magicAimPos = new Vector2(0.8f, -0.3f);

        ball.PlayerHitsBall(clone, magicHit);

        bool fromFreeze = magicHit && playerCharacter != 5;
        float aimX = fromFreeze ? 0.8f : 0f;
        // triggerDirection is read because it holds the aim before the limits are applied; a
        // clamped ballDirection could hide which reference was used.
        AssertClose(Unit(aimX - strikerX, 1f), ball.triggerDirection);
    }

    /// <summary>
    /// The first draw picks x and the second y, each between the two limits on its own, so the
    /// result is shorter than a unit vector. For rating 1 the limits are about (-0.44, -0.90) and
    /// (0.34, -0.94); draws of 0.5 and 0.25 give about (-0.05, -0.91).
    /// </summary>
    [Theory]
    [InlineData(1, -1.35f, -2.25f, 1.35f, -2.25f)]
    [InlineData(2, -0.7f, -2.65f, 0.7f, -2.65f)]
    [InlineData(3, -0.7f, -2.25f, 0.7f, -2.25f)]
    [InlineData(4, -0.7f, -2.05f, 0.7f, -2.05f)]
    [InlineData(5, -1.35f, -1.85f, 1.35f, -1.85f)]
    public void TheOpponentDrawsAnUnnormalisedDirectionInsideItsLimits(int rating,
        float leftX, float leftY, float rightX, float rightY)
    {
        var scene = CombatScene.Load(player: 0, enemy: 3);
        var ball = scene.Ball;
        scene.PlaceBall(0.2f, 0.9f);
        scene.EnemyStats.meters.aim = rating;
        scene.NextRandom(0.5f, 0.25f);

        ball.EnemyHitsBall(false);

        var left = Unit(leftX - 0.2f, leftY - 0.9f);
        var right = Unit(rightX - 0.2f, rightY - 0.9f);
        AssertClose(left, ball.maxLeftEnemy);
        AssertClose(right, ball.maxRightEnemy);
        var drawn = new Vector2(Between(left.X, right.X, 0.5f), Between(left.Y, right.Y, 0.25f));
        AssertClose(drawn, ball.randomDir);
        Assert.Equal(ball.randomDir, ball.ballDirection);
        Assert.True(ball.ballDirection.Length() < 1f - 1e-4f, "the drawn direction is not normalised");
    }

    /// <summary>
    /// With the ball at x 0 and rating 1 the limits mirror each other, so two middle draws give
    /// about (0, -0.92). The ball then covers only about 92 percent of ballVelocity per second;
    /// normalising the direction would make these shots faster.
    /// </summary>
    [Fact]
    public void TheLengthOfTheOpponentDirectionScalesTheFlightSpeed()
    {
        var scene = CombatScene.Load(player: 0, enemy: 3);
        var ball = scene.Ball;
        scene.PlaceBall(0f, 0.9f);
        scene.EnemyStats.meters.aim = 1;
        scene.NextRandom(0.5f, 0.5f);
        ball.EnemyHitsBall(false);
        var start = scene.BallObject.Position;

        scene.Step();

        var moved = scene.BallObject.Position - start;
        var expected = ball.ballDirection * ball.ballVelocity * CombatScene.Frame;
        Near.Equal(expected.X, moved.X, Near.Rounding);
        Near.Equal(expected.Y, moved.Y, Near.Rounding);
        Assert.True(new Vector2(moved.X, moved.Y).Length() < ball.ballVelocity * CombatScene.Frame * 0.99f);
    }

    /// <summary>
    /// A draw equal to the chance still sets the bomb off. With both bombs held, 0.4 ends it on the
    /// first draw, while 0.6 fails the first and leaves the second to decide. A blast ends both
    /// items; a failed draw leaves them held.
    /// </summary>
    [Theory]
    [InlineData(false, false, new float[0], false)]
    [InlineData(true, false, new[] { 0.5f }, true)]           // the 50 % bomb goes off on exactly one half
    [InlineData(true, false, new[] { 0.51f }, false)]
    [InlineData(false, true, new[] { 0.25f }, true)]
    [InlineData(false, true, new[] { 0.26f }, false)]
    [InlineData(true, true, new[] { 0.4f }, true)]            // the 25 % draw is not made after a blast
    [InlineData(true, true, new[] { 0.6f, 0.2f }, true)]
    [InlineData(true, true, new[] { 0.6f, 0.3f }, false)]
    public void TheBombDrawsComeFiftyFirstAndABlastEndsTheItems(bool fifty, bool twentyFive,
        float[] bombDraws, bool blast)
    {
        var scene = CombatScene.Load(player: 0, enemy: 2);
        var ball = scene.Ball;
        var template = scene.Engine.Scene.Create("testExplosion", TemplatesHolder(scene));
        ball.LeaveBlast(template);
        scene.PlaceBall(0.4f, 1.1f);
        scene.EnemyStats.meters.aim = 3;
        scene.PlayerStats.SetInEffect(ItemType.bomb50, fifty);
        scene.PlayerStats.SetInEffect(ItemType.bomb25, twentyFive);
        // After the bomb draws come the two of the direction: they show how many the bombs took.
        scene.NextRandom(bombDraws.Concat(new[] { 0f, 1f }).ToArray());

        ball.EnemyHitsBall(false);

        // The blast is a copy of the template, so the template itself is left out and only the
        // start of the name is compared.
        var blasts = scene.Engine.Scene.Objects.Where(o => o.Name.StartsWith("testExplosion") && o != template).ToArray();
        Assert.Equal(blast ? 1 : 0, blasts.Length);
        if (blast)
        {
            Assert.Equal(Names.Tags.AttackByPlayer, blasts[0].Tag);
            Assert.Equal(new Vector3(0.4f, 1.1f, 0f), blasts[0].Position);
            Assert.True(blasts[0].ActiveInHierarchy);
        }
        Assert.Equal(blast ? false : fifty, scene.PlayerStats.playerExplodeFifty);
        Assert.Equal(blast ? false : twentyFive, scene.PlayerStats.playerExplodeTwentyFive);
        // The last two queued values, 0 and 1, select the left limit's x and the right limit's y.
        // If the bombs took one draw too many or too few, the direction would get other values and
        // this would fail.
        AssertClose(new Vector2(ball.maxLeftEnemy.X, ball.maxRightEnemy.Y), ball.randomDir);
    }

    /// <summary>
    /// Black serves as a marker that neither side's colour matches. While a bomb is held the
    /// player's stroke leaves the colour alone, but the opponent's stroke sets its own colour
    /// regardless. No frame runs, so the bomb's flash does not interfere.
    /// </summary>
    [Fact]
    public void APlayerStrokeTakesThePlayerColourUnlessABombIsHeld()
    {
        var scene = CombatScene.Load(player: 2, enemy: 7);
        var ball = scene.Ball;
        scene.PlaceBall(0.5f, -0.9f);
        ball.SetBallColor(Rgba.Black);

        ball.PlayerHitsBall(false, false);
        Assert.Equal(ball.playerColor, ball.ballImage!.Color);

        ball.SetBallColor(Rgba.Black);
        scene.PlayerStats.SetInEffect(ItemType.bomb25, true);
        ball.PlayerHitsBall(false, false);
        Assert.Equal(Rgba.Black, ball.ballImage.Color);

        ball.EnemyHitsBall(false);
        Assert.Equal(ball.enemyColor, ball.ballImage.Color);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void OnlyASpunPlayerStrokeCurvesAndAnOpponentStrokeNeverDoes(bool topSpin, bool slice, bool curves)
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        scene.PlaceBall(0.5f, -0.9f);
        ball.ballDirection = new Vector2(0f, -1f);
        // Starts with a curve already on, so a plain stroke has to switch it off and not merely
        // refrain from starting one. The opponent's stroke must do the same even while the
        // player's spin item is in effect.
        ball.Curve(false, true);
        scene.PlayerStats.SetInEffect(ItemType.spin, topSpin);
        scene.PlayerStats.SetInEffect(ItemType.slice, slice);

        ball.PlayerHitsBall(false, false);
        Assert.Equal(curves, ball.curve);
        if (curves) Assert.Equal(scene.BallObject.Position, ball.curveStart);

        ball.EnemyHitsBall(false);
        Assert.False(ball.curve);
    }

    /// <summary>
    /// In the state winEnemy the stroke has to return before it changes anything, so the direction
    /// and speed set here survive and the hit animation is not started.
    /// </summary>
    [Fact]
    public void TheOpponentStrokeDoesNothingOnceTheOpponentHasWon()
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        scene.PlaceBall(0.1f, 0.9f);
        scene.Manager.ForceState(State.winEnemy);
        ball.ballDirection = new Vector2(0.1f, 0.2f);
        ball.ballVelocity = 0.5f;

        ball.EnemyHitsBall(false);

        Assert.Equal(new Vector2(0.1f, 0.2f), ball.ballDirection);
        Assert.Equal(0.5f, ball.ballVelocity);
        Assert.False(ball.ballAnim!.GetBool(Ball.HitBool));
    }

    /// <summary>
    /// The flag goes up inside the stroke call and is cleared by a later frame once HitAnimTime has
    /// passed, so its clearing needs the scene to run.
    /// </summary>
    [Fact]
    public void EachStrokeSetsTheHitAnimationForItsTime()
    {
        var scene = CombatScene.Load();
        var anim = scene.Ball.ballAnim!;
        scene.PlaceBall(0.1f, -0.9f);
        double start = scene.Now;

        scene.Ball.PlayerHitsBall(false, false);

        Assert.True(anim.GetBool(Ball.HitBool));
        scene.RunUntil(() => !anim.GetBool(Ball.HitBool));
        Assert.InRange(scene.Now - start, Ball.HitAnimTime - Near.ClockRounding, Ball.HitAnimTime + CombatScene.Frame);
    }

    /// <summary>
    /// Finds the root object that holds templates, so the test explosion sits where the scene keeps
    /// such objects. First throws if no root has that name.
    /// </summary>
    private static SceneObject TemplatesHolder(CombatScene scene)
        => scene.Engine.Scene.Roots.First(o => o.Name == GameScreenBuilder.TemplatesHolderName);
}
