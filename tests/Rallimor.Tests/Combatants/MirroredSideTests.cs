using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Shared;
using Rallimor.Tests.BallStrokes;

namespace Rallimor.Tests.Combatants;

/// <summary>
/// The path a person plays by, on either side: what the bottom side does at a point of its half, the top side
/// does at the mirrored point of its own, and the ball goes to the mirrored place.
/// </summary>
public class MirroredSideTests
{
    private static Vector2 Mirrored(Vector2 v) => new(v.X, -v.Y);
    private static Vector3 Mirrored(Vector3 v) => new(v.X, -v.Y, v.Z);

    // Ball and striker on the bottom side; the top side's case is the mirror of each row.
    [Theory]
    [InlineData(0f, -1.2f, 0f, 3)] // straight ahead of the striker
    [InlineData(0.3f, -1.6f, -0.2f, 3)] // ball right of the striker: aimed right
    [InlineData(-0.5f, -0.8f, 0.1f, 2)] // ball left of the striker
    [InlineData(-1.2f, -1.0f, 1.2f, 1)] // far across: the left limit holds it
    [InlineData(1.3f, -0.4f, -1.3f, 5)] // far across the other way, close to the net
    [InlineData(0.6f, -2.0f, 0.6f, 4)] // deep, straight
    public void TheTopSideStrikesTheMirrorOfTheBottomSidesStroke(float ballX, float ballY, float strikerX, int rating)
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;
        var bottomAt = new Vector2(ballX, ballY);

        var bottom = HumanStroke.Direction(Side.Bottom, ball, rating, bottomAt, strikerX, default);
        var top = HumanStroke.Direction(Side.Top, ball, rating, Mirrored(bottomAt), strikerX, default);

        Assert.True(bottom.Y > 0f, "the bottom side strikes up the court");
        Assert.True(top.Y < 0f, "the top side strikes down the court");
        BallStrokeScene.AssertClose(Mirrored(bottom), top);
        var (left, right) = HumanStroke.Limits(Side.Top, ball, rating, Mirrored(bottomAt), default);
        var (bottomLeft, bottomRight) = BallAim.Limits(ball, true, rating, bottomAt, default);
        BallStrokeScene.AssertClose(Mirrored(bottomLeft), left);
        BallStrokeScene.AssertClose(Mirrored(bottomRight), right);

        // The bottom side's rule is the game's stroke: the player's character and the ball placed as in the row.
        scene.Player.Position = new Vector3(strikerX, -1.25f, 0f);
        scene.PlaceBall(ballX, ballY);
        scene.PlayerStats.meters.aim = rating;
        BallStrokeScene.AssertClose(bottom, ball.PlayerStrokeDirection(false));
    }

    [Theory]
    [InlineData(0, -1.25f)]
    [InlineData(0, -0.7f)]
    [InlineData(0, -2.1f)]
    [InlineData(3, -0.3f)]
    public void TheTopSidesStrokeSpeedFromAMirroredSpotIsTheBottomSides(int hitCount, float strikerY)
    {
        float speed = 2.5f;
        Assert.Equal(BallAim.PlayerStrokeSpeed(speed, hitCount, strikerY), HumanStroke.Speed(Side.Bottom, speed, hitCount, strikerY));
        Assert.Equal(HumanStroke.Speed(Side.Bottom, speed, hitCount, strikerY), HumanStroke.Speed(Side.Top, speed, hitCount, -strikerY));
    }

    [Fact]
    public void AFingerAtTheMirroredPointRunsTheTopSideToTheMirroredPlace()
    {
        var bottom = CombatScene.Load(player: 6);
        var top = CombatScene.Load(player: 6);
        var rests = new List<Vector2>();
        top.Touch.Plays(Side.Top, offerRest: rests.Add);
        var start = bottom.Player.Position;
        top.Player.Position = Mirrored(start);
        top.Touch.touchPos = start;

        // Down, a drag wide enough to widen the reach, then a target beyond the half's side line and the net.
        var path = new[] { start + new Vector3(0.1f, 0.1f, 0f), start + new Vector3(-1.2f, 0.4f, 0f), start + new Vector3(2.5f, 2f, 0f) };
        for (int i = 0; i < path.Length; i++)
        {
            if (i == 0)
            {
                bottom.Host.Down(path[i]);
                top.Host.Down(Mirrored(path[i]));
            }
            else
            {
                bottom.Host.Move(path[i]);
                top.Host.Move(Mirrored(path[i]));
            }
            for (int frame = 0; frame < 40; frame++)
            {
                bottom.Step();
                top.Step();
                Near.Equal(Mirrored(bottom.Player.Position), top.Player.Position, Near.Rounding);
                Assert.True(top.Player.Position.Y > 0f, "the top side stays in its half");
            }
        }
        Assert.Equal(bottom.Touch.touchExtra, top.Touch.touchExtra);
        Assert.Equal(PlayerTouchInput.WideReach, top.Touch.touchExtra);

        // In a rally, where its finger rests is the mirrored point of where the bottom side's rests.
        // The engine holds a frame's offer for the next frame's input.
        bottom.Rally(State.turnEnemy, 1);
        top.Rally(State.turnEnemy, 1);
        rests.Clear();
        bottom.Step(2);
        top.Step(2);
        var bottomRest = bottom.Engine.FingerRest!.Value;
        var expected = top.Screen(Mirrored(bottom.World(bottomRest)));
        Assert.Equal(2, rests.Count);
        Near.Equal(expected, rests[0], Near.PixelRounding);
    }
}
