using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

/// <summary>In a versus match the top side's person strikes under the bottom side's rule, mirrored: a stroke made
/// at a point of the bottom half, with the ball where it is against the striker, is made by the top player at the
/// mirrored point, and the ball goes the mirrored way at the same speed. Through the real match: its dispatch, the
/// hit window the finger opened and the ball's stroke.</summary>
public class VersusStrokeTests
{
    // Striker x and depth (from its baseline side), ball offset from the striker across and ahead, strokes so far.
    public static TheoryData<float, float, float, float, int> Strokes => new()
    {
        { 0f, -1.25f, 0f, 0.25f, 0 },
        { 0.5f, -1.4f, 0.3f, 0.2f, 1 },
        { -0.8f, -1.0f, -0.35f, 0.3f, 4 },
        { 1.1f, -1.6f, 0.4f, 0.1f, 9 },
        { -1.2f, -0.6f, 0.1f, 0.35f, 15 },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void TheTopPlayersStrokeIsTheBottomPlayersMirrored(float strikerX, float strikerY, float acrossX, float aheadY, int strokes)
    {
        var bottom = Stroke(Side.Bottom, new Vector3(strikerX, strikerY, 0f), new Vector3(strikerX + acrossX, strikerY + aheadY, 0f), strokes);
        var top = Stroke(Side.Top, new Vector3(strikerX, -strikerY, 0f), new Vector3(strikerX + acrossX, -(strikerY + aheadY), 0f), strokes);
        Assert.True(Math.Abs(bottom.Direction.X - top.Direction.X) <= 1e-5f && Math.Abs(bottom.Direction.Y + top.Direction.Y) <= 1e-5f,
            $"bottom {bottom.Direction}, top {top.Direction}");
        Assert.True(Math.Abs(bottom.Speed - top.Speed) <= 1e-5f, $"bottom {bottom.Speed}, top {top.Speed}");
        Assert.True(bottom.Direction.Y > 0f && top.Direction.Y < 0f, "each stroke goes over the net");
        Assert.Equal((State.turnEnemy, State.turnPlayer), (bottom.After, top.After));
    }

    /// <summary>The scripted opponent's rule is not a person's: without the finger's hit window the top person does not
    /// strike, however long the ball stays in its zone.</summary>
    [Fact]
    public void TheTopPersonStrikesOnlyThroughItsFingersHitWindow()
    {
        var host = Versus();
        var gm = host.Manager();
        gm.ForceState(State.turnEnemy);
        gm.Slot(Side.Top).collision!.hitTrigger = true;
        gm.TopInput!.touchEnded = false;
        Assert.Equal(MatchStroke.None, gm.DispatchedStroke());
        gm.TopInput.touchEnded = true;
        Assert.Equal(MatchStroke.EnemyHitsBall, gm.DispatchedStroke());
        gm.ForceState(State.pointEnemy);
        Assert.Equal(MatchStroke.EnemyRestarts, gm.DispatchedStroke());
        // The point's ball, put away while still in the zone, is no serve ball.
        gm.ballScript!.EnemyWinsPoint();
        Assert.Equal(MatchStroke.None, gm.DispatchedStroke());
        gm.TopInput.touchEnded = false;
        Assert.Equal(MatchStroke.None, gm.DispatchedStroke());
    }

    private static HeadlessHost Versus()
    {
        var host = new HeadlessHost(3, MatchScene.Store(new MemoryPreferences(), (PrefKeys.tutorial, PrefKeys.True)));
        var setup = VersusSetup.Begin(host.Engine);
        setup.Choose(Side.Bottom, (int)Character.jasker);
        setup.Choose(Side.Top, (int)Character.jasker);
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        host.Step(MatchScene.Frame);
        return host;
    }

    private static (Vector2 Direction, float Speed, State After) Stroke(Side side, Vector3 striker, Vector3 ballAt, int strokes)
    {
        var host = Versus();
        var gm = host.Manager();
        var slot = gm.Slot(side);
        slot.character!.Position = striker;
        gm.ball!.Position = ballAt;
        gm.gameStats!.hitCount = strokes;
        gm.ForceState(side == Side.Bottom ? State.turnPlayer : State.turnEnemy);
        (side == Side.Bottom ? gm.touchInput! : gm.TopInput!).touchEnded = true;
        slot.collision!.hitTrigger = true;
        gm.Update();
        var ball = gm.ballScript!;
        return (ball.ballDirection, ball.ballVelocity, gm.gameState);
    }
}
