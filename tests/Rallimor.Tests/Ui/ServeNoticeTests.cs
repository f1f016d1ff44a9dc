/*
 * Follows the coin toss from the call to the serve, with every time measured from t0, the frame in
 * which the call was made. The notice opens at 1 s with its text hidden, the coin is thrown at 3
 * s, the text appears at 3.5 s, and the notice is gone by 6 s. At 6.5 s the ball's start burst
 * appears. The random value is queued before the call, so each case knows how its coin lands.
 */
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Ui;

public class ServeNoticeTests
{
    /// <summary>
    /// The player calls heads in each case, so a value below 0.5 gives the player the serve. In a
    /// mirror match both short names are equal, and only the suffix tells the sides apart.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.2f, false, "\n to serve")]
    [InlineData(0, 1, 0.7f, true, "\n to serve")]
    [InlineData(5, 2, 0.9f, true, "\n to serve")]
    [InlineData(3, 3, 0.7f, true, "\n (opponent)\n to serve")]
    [InlineData(3, 3, 0.2f, false, "\n (player)\n to serve")]
    public void TheNoticeNamesTheServerAfterTheCoinLands(int player, int enemy, float coin, bool opponentServes, string suffix)
    {
        var s = UiScene.Load(player, enemy);
        var ui = s.Ui;
        s.RunToSince(3.5);
        s.NextRandomValue(coin);
        s.Host.Down(s.ScreenOf("HeadsButton"));
        s.Step();
        s.Host.Up();
        s.Step();
        double t0 = s.Now;
        string expected = (opponentServes ? s.EnemyEntry : s.PlayerEntry).shortName + suffix;

        s.RunTo(t0 + 1.0 - UiScene.Frame);
        Assert.False(UiScene.Visible(ui.PanelParts.PrePointInstructions));
        s.Step();
        Assert.True(UiScene.Visible(ui.PanelParts.PrePointInstructions));
        Assert.Equal(expected, ui.PanelParts.PrePointText!.Text);
        // The text is already filled in but stays hidden until the coin has landed, so the result
        // is not given away.
        Assert.False(UiScene.Visible(ui.PanelParts.PrePointText.Owner));

        s.RunTo(t0 + 3.0 - UiScene.Frame);
        Assert.False(ui.coinAnim!.GetTrigger("coinTrigger"));
        s.Step();
        // The animator may already have consumed the trigger in this step, so a running animation
        // counts as well.
        Assert.True(ui.coinAnim.GetTrigger("coinTrigger") || ui.coinAnim.IsPlaying);
        Assert.Equal(coin < 0.5f, ui.coinAnim.GetBool("boolHeads"));

        var face = ui.PanelParts.coin!.GetComponent<UIImage>()!;
        var facesInFlight = new HashSet<string>();
        // Stops one frame short of the landing. Both faces must have been seen by then, and the
        // last one must already be the result.
        while (s.Now < t0 + 3.5 - UiScene.Frame)
        {
            s.Step();
            facesInFlight.Add(face.Sprite);
        }
        // A HashSet promises no order, so the sprites are sorted before the comparison.
        Assert.Equal(new[] { SpriteIds.Coin, SpriteIds.CoinTails }, facesInFlight.Order(StringComparer.Ordinal));
        Assert.Equal(coin < 0.5f ? SpriteIds.Coin : SpriteIds.CoinTails, face.Sprite);
        Assert.False(UiScene.Visible(ui.PanelParts.PrePointText.Owner));
        s.Step();
        Assert.True(UiScene.Visible(ui.PanelParts.PrePointText.Owner));
        Assert.Equal(coin < 0.5f ? "HEADS" : "TAILS", s.Host.Find("coinFace")!.GetComponent<UIText>()!.Text);

        s.RunTo(t0 + 5.5);
        Assert.True(ui.prePointAnim!.GetTrigger("triggerHide") || ui.prePointAnim.IsPlaying);
        s.RunTo(t0 + 6.0);
        Assert.False(UiScene.Visible(ui.PanelParts.PrePointInstructions));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.8f, false)]
    public void TheBallStartBurstAppearsOnTheServersSpotAttachedToTheBall(float coin, bool playerServes)
    {
        var s = UiScene.Load();
        s.RunToSince(3.5);
        s.NextRandomValue(coin);
        // Calls the toss without the buttons; true is the heads call, so 0.2 wins the serve and
        // 0.8 loses it.
        s.Manager.CoinToss(true);
        double t0 = s.Now;
        var ball = s.Ui.ball!;
        s.RunTo(t0 + 6.5 - UiScene.Frame);
        Assert.DoesNotContain(ball.Children, c => c.Name == "ballStartParticle");
        s.Step();
        // Single also fails if a second burst is attached to the ball.
        var burst = Assert.Single(ball.Children, c => c.Name == "ballStartParticle");
        var ballScript = s.Ui.ballScript!;
        var spot = playerServes ? ballScript.ballStartPosPlayer : ballScript.ballStartPosEnemy;
        Near.Equal(spot.X, burst.Position.X, Near.Rounding);
        Near.Equal(spot.Y, burst.Position.Y, Near.Rounding);
        Near.Equal(0f, burst.Position.Z, Near.Rounding);
    }
}
