/*
 * Places a speaker and a motionless ball on the court, starts the ThreeTwoOne sequence, and checks
 * that the speech bubble neither covers the ball nor leaves the canvas sideways. The ball is
 * placed in world units and the bubble in canvas units, so the ball is projected through the
 * camera before the two are compared.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Tests.Combatants;

namespace Rallimor.Tests.Ui;

public class SpeechBubbleTests
{
    // The special attack's "Go!" with the ball held just ahead of the speaker, as at a serve, across the court.
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0.1f, 0.05f)]
    [InlineData(true, -1.2f, 0f)]
    [InlineData(true, 1.2f, -0.1f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, -0.15f, 0.1f)]
    [InlineData(false, 1.25f, 0f)]
    public void TheGoBubbleSitsClearOfTheBall(bool playerSays, float x, float dx)
    {
        var s = CombatScene.Load();
        var speaker = playerSays ? s.Player : s.Enemy;
        speaker.Position = new Vector3(x, playerSays ? -1.6f : 1.6f, 0f);
        s.Ball.ballSprite!.SetActive(true);
        s.Ball.ballVelocity = 0f;
        float ahead = CharacterTemplates.HitZoneAhead;
        // Ahead means towards the net: up for the player at -1.6, down for the enemy at 1.6.
        s.BallObject.Position = speaker.Position + new Vector3(dx, playerSays ? ahead : -ahead, 0f);
        var ui = s.Manager.ui!;
        ui.StartSequence(ui.ThreeTwoOne(playerSays));
        s.Step(2);

        var bubble = (playerSays ? ui.Half(Side.Bottom).speechBubble : ui.Half(Side.Top).speechBubble)!;
        Assert.True(bubble.ActiveInHierarchy);
        var size = bubble.GetComponent<UIImage>()!.Size;
        var camera = s.Engine.MainCamera!;
        var ball = s.Ball.ballSprite!;
        var ballAt = s.Engine.ScreenToCanvas(camera.WorldToScreen(ball.Position));
        // Half the ball's width is projected as a second point, and its distance from the
        // projected centre is the radius in canvas units.
        float radius = Vector2.Distance(ballAt, s.Engine.ScreenToCanvas(camera.WorldToScreen(ball.Position + new Vector3(ball.WorldScale.X / 2f, 0f, 0f))));
        var away = new Vector2(bubble.Position.X, bubble.Position.Y) - ballAt;
        // Being clear on one axis is enough. A bubble 200 wide and a ball of radius 20 would need
        // their centres 120 apart in x, or the matching distance in y.
        Assert.True(MathF.Abs(away.X) >= size.X / 2f + radius || MathF.Abs(away.Y) >= size.Y / 2f + radius,
            $"the bubble at {bubble.Position} covers the ball at {ballAt}");
        Assert.InRange(bubble.Position.X, -UIElement.CanvasWidth / 2f + size.X / 2f, UIElement.CanvasWidth / 2f - size.X / 2f);
    }
}
