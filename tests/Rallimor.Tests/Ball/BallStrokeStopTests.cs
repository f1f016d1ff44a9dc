/*
 * Checks how the ball is stopped: after a won point, on its return to the serve spot, and during
 * the freeze of a special attack. ShowInPlay first puts the ball into a visible rally state, then
 * a stop method is called and its immediate effects are checked before any frame runs. The scene
 * is then advanced until the delayed part happens. Durations are measured in game time and may run
 * over by up to one frame, as a wait only ends on a frame.
 */
using System.Collections;
using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Platform;
using Rallimor.Tests.BallFlight;
using Rallimor.Tests.Combatants;

namespace Rallimor.Tests.BallStrokes;

public class BallStrokeStopTests
{
    /// <summary>
    /// The hiding and the winner's colour apply at once, inside the call, while the stop itself
    /// comes PointDrift seconds later. Until then the hidden ball keeps its direction and speed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWonPointHidesTheBallWhichDriftsOnThenStopsOnTheCentreLine(bool playerWon)
    {
        var scene = CombatScene.Load(player: 3, enemy: 5);
        var ball = scene.Ball;
        ShowInPlay(scene, new Vector3(0.6f, 1.0f, 0f), new Vector2(0.3f, 0.2f), 1f);
        double start = scene.Now;

        if (playerWon) ball.PlayerWinsPoint();
        else ball.EnemyWinsPoint();

        Assert.False(ball.ballSprite!.ActiveSelf);
        Assert.False(ball.ballShadowSprite!.ActiveSelf);
        Assert.False(ball.ballTrailObject!.ActiveSelf);
        Assert.False(ball.ballCollider!.Enabled);
        Assert.Equal(playerWon ? ball.playerColor : ball.enemyColor, ball.ballImage!.Color);

        scene.RunUntil(() => ball.ballVelocity == 0f);
        double stopped = scene.Now - start;
        Assert.InRange(stopped, Ball.PointDrift - Near.ClockRounding, Ball.PointDrift + CombatScene.Frame);
        // It flew on unseen until it stopped, and keeps that height.
        float flownY = 1.0f + 0.2f * (float)stopped;
        // Flight alone would carry x from 0.6 further right, so an exact 0 shows that x is set at
        // the stop while y is left as flown.
        Assert.Equal(0f, scene.BallObject.Position.X);
        Near.Equal(flownY, scene.BallObject.Position.Y, Near.Rounding);

        var rest = scene.BallObject.Position;
        scene.Run(1f);
        Assert.Equal(rest, scene.BallObject.Position);
    }

    /// <summary>
    /// The ball starts inside the zone and flies deeper into it. The point is given before any
    /// frame runs, so the collider is already off when contacts are first worked out and the
    /// recorder must stay without this zone.
    /// </summary>
    [Theory]
    [InlineData("outTriggerTop", 2.8f)]
    [InlineData("outTriggerBottom", -2.8f)]
    public void APointStopEndsTheContactWithTheOutZone(string zone, float y)
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        var recorder = scene.BallObject.AddComponent<ContactRecorder>();
        ShowInPlay(scene, new Vector3(0.2f, y, 0f), new Vector2(0f, Math.Sign(y)), 1f);

        if (y > 0) ball.PlayerWinsPoint();
        else ball.EnemyWinsPoint();
        scene.Run(0.5f);

        Assert.DoesNotContain(zone, recorder.Touched);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PointWonBringsTheBallBackOnTheServeSpotAfterItsDelay(bool playerWon)
    {
        var scene = CombatScene.Load(player: 6, enemy: 2);
        var ball = scene.Ball;
        ShowInPlay(scene, new Vector3(-0.3f, -1.5f, 0f), new Vector2(0f, -1f), 2f);
        // EnemyWinsPoint hides the sprite, without which the wait for it to appear below would end
        // at once. It also leaves the opponent's colour on the ball, so a point for the player has
        // to change it.
        ball.EnemyWinsPoint();
        scene.Run(2.5f);
        ball.ballDirection = new Vector2(0.4f, 0.9f);
        // Leaves a curve switched on to show that PointWon clears it at once, not only when the
        // ball reappears. A leftover curve could otherwise carry over into the next serve.
        ball.Curve(true, false);

        ball.PointWon(playerWon);
        Assert.False(ball.curve);
        double start = scene.Now;
        scene.RunUntil(() => ball.ballSprite!.ActiveSelf);

        Assert.InRange(scene.Now - start, Ball.ShowDelay - Near.ClockRounding, Ball.ShowDelay + CombatScene.Frame);
        var spot = playerWon ? ball.ballStartPosPlayer : ball.ballStartPosEnemy;
        Assert.Equal(new Vector3(spot, 0f), scene.BallObject.Position);
        Assert.Equal(playerWon ? ball.playerColor : ball.enemyColor, ball.ballImage!.Color);
        Assert.True(ball.ballCollider!.Enabled);
        Assert.True(ball.ballTrailObject!.ActiveSelf);
        Assert.Equal(0f, ball.ballVelocity);
        scene.Run(0.5f);
        Assert.Equal(new Vector3(spot, 0f), scene.BallObject.Position);
    }

    /// <summary>
    /// The freeze keeps the ball's former place in magicAimPos before moving it a quarter unit in
    /// front of the attacker, because the special is aimed from there. At time scale 0.3 the pause
    /// of 0.25 game seconds lasts about 0.83 real seconds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpecialAttackFreezesTheBallInFrontOfTheAttackerForItsPause(bool playerHit)
    {
        var scene = CombatScene.Load(player: 1, enemy: 4);
        var ball = scene.Ball;
        var before = new Vector3(0.3f, playerHit ? -0.8f : 0.9f, 0f);
        ShowInPlay(scene, before, new Vector2(0.1f, 1f), 3f);
        scene.Engine.Time.TimeScale = 0.3f;
        var attacker = (playerHit ? scene.Player : scene.Enemy).Position;
        double gameStart = scene.Now, realStart = scene.Engine.Time.RealTime;

        scene.Manager.StartSequence(ball.MagicStopBall(playerHit, 0.25f));

        Assert.Equal(0f, ball.ballVelocity);
        Assert.Equal(new Vector2(before.X, before.Y), ball.magicAimPos);
        Assert.False(ball.ballTrailObject!.ActiveSelf);
        Assert.Equal(playerHit ? ball.playerColor : ball.enemyColor, ball.ballImage!.Color);
        var held = new Vector3(attacker.X, attacker.Y + (playerHit ? 0.25f : -0.25f), 0f);
        Assert.Equal(held, scene.BallObject.Position);

        scene.RunUntil(() => ball.ballTrailObject.ActiveSelf);
        Assert.Equal(held, scene.BallObject.Position);
        Assert.InRange(scene.Now - gameStart, 0.25 - Near.ClockRounding, 0.25 + CombatScene.Frame * 0.3);
        Assert.InRange(scene.Engine.Time.RealTime - realStart, 0.25 / 0.3 - 1e-4, 0.25 / 0.3 + CombatScene.Frame);
        // When the freeze ends, the ball gets the plain ballSpeed of the side that is not
        // attacking, until a stroke sets another.
        float otherSide = playerHit ? scene.EnemyStats.meters.ballSpeed : scene.PlayerStats.meters.ballSpeed;
        Assert.Equal(otherSide, ball.ballVelocity);
    }

    [Fact]
    public void TheAttackStrokeDueInTheSameFrameAsTheEndOfTheFreezeSetsTheFinalSpeed()
    {
        var scene = CombatScene.Load(player: 1, enemy: 4);
        var ball = scene.Ball;
        ShowInPlay(scene, new Vector3(0.3f, -0.8f, 0f), new Vector2(0f, 1f), 3f);
        // A count above 0 keeps the serve's speed change out of the expected value.
        scene.Stats.hitCount = 3;
        scene.Engine.Time.TimeScale = 0.3f;
        var manager = scene.Manager;
        // The two candidate speeds have to differ, or the test could not tell which of them was
        // set last.
        Assert.NotEqual(scene.EnemyStats.meters.ballSpeed, scene.PlayerStats.meters.ballSpeed + 0.5f);

        // Both sequences wait equally long on the same manager and resume in the same frame in the
        // order they were started. The freeze therefore sets its speed first and the stroke
        // overwrites it; started the other way round, the opponent's speed would remain.
        manager.StartSequence(ball.MagicStopBall(true, 0.25f));
        manager.StartSequence(AttackStroke(ball, 0.25f));
        scene.RunUntil(() => ball.ballTrailObject!.ActiveSelf);

        // The player stands at y -1.25 (deep): the attack stroke's own speed, not the opponent's stroke speed.
        Near.Equal(scene.PlayerStats.meters.ballSpeed + 0.5f, ball.ballVelocity, Near.Rounding);
    }

    /// <summary>
    /// Stands for the attacker's own sequence: it waits as long as the freeze, then makes a special
    /// stroke that is not the clone's.
    /// </summary>
    private static IEnumerator AttackStroke(Ball ball, float pause)
    {
        yield return Wait.Seconds(pause);
        ball.PlayerHitsBall(false, true);
    }

    /// <summary>The ball visible and flying with its hit detection on, as during a rally.</summary>
    private static void ShowInPlay(CombatScene scene, Vector3 position, Vector2 direction, float speed)
    {
        // After loading, the sprite and the collider are off, so checks that a stop hides the ball
        // would prove nothing without this. No frame runs here, so flight starts from exactly this
        // position.
        var ball = scene.Ball;
        ball.ballSprite!.SetActive(true);
        ball.ballShadowSprite!.SetActive(true);
        ball.ballTrailObject!.SetActive(true);
        ball.ballCollider!.Enabled = true;
        scene.BallObject.Position = position;
        ball.ballDirection = direction;
        ball.ballVelocity = speed;
    }
}
