/*
 * Follows a match from its first frame to the first serve. There are two ways through:
 * MatchScene.Load with no tutorial key shows the tutorial and gives the player the serve, while
 * LoadPastTutorial stops at a coin toss that waits for CoinToss. Tests that need a known coin
 * queue a random value just before that call, since the toss draws it at once. Expected moments
 * are sums of the OpeningTimes waits, counted from the first frame or from the press, and are
 * compared exactly because the waits end on frame boundaries.
 */
using Rallimor.Attacks;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Items;
using Rallimor.Match;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Match;

public class MatchOpeningTests
{
    [Fact]
    public void TheFirstFrameLinksTheControllerAndShowsTheVersusScreen()
    {
        var host = MatchScene.Load((PrefKeys.playerChosen, 1), (PrefKeys.enemyChosen, 4));
        var gm = host.Manager();

        Assert.Equal(State.vsScreen, gm.gameState);
        Assert.Same(host.Get<GameStats>(), gm.gameStats);
        Assert.Same(host.Get<GameUI>(), gm.ui);
        Assert.Same(host.Get<GameInventory>(), gm.gameInventory);
        Assert.Same(host.Get<GameObstacles>(), gm.gameObstacles);
        Assert.Same(host.Get<GameAudio>(), gm.gameAudio);
        Assert.Same(host.Get<RewardedAdsScript>(), gm.adScript);
        Assert.Same(gm.Slot(Side.Bottom).character!.GetComponentInChildren<PlayerTouchInput>(), gm.touchInput);
        Assert.Same(gm.Slot(Side.Bottom).character!.GetComponentInChildren<SideCollision>(), gm.Slot(Side.Bottom).collision);
        Assert.Same(gm.Slot(Side.Bottom).character!.GetComponentInChildren<PlayerStats>(), gm.playerStats);
        Assert.Same(gm.Slot(Side.Bottom).character!.GetComponentInChildren<PlayerMovement>(), gm.playerMovement);
        Assert.Same(gm.Slot(Side.Top).character!.GetComponentInChildren<SideCollision>(), gm.Slot(Side.Top).collision);
        Assert.Same(gm.Slot(Side.Top).character!.GetComponentInChildren<EnemyStats>(), gm.Slot(Side.Top).stats);
        Assert.Same(gm.Slot(Side.Top).character!.GetComponentInChildren<EnemyMovement>(), gm.enemyMovement);
        // The clones are linked from the start although their objects are inactive, and the
        // clone's collision must not be the character's own.
        Assert.NotNull(gm.Slot(Side.Bottom).cloneCollision);
        Assert.NotSame(gm.Slot(Side.Bottom).collision, gm.Slot(Side.Bottom).cloneCollision);
        Assert.NotNull(gm.Slot(Side.Top).cloneCollision);
        Assert.NotNull(gm.Slot(Side.Top).cloneMovement);
        Assert.False(gm.Slot(Side.Bottom).clone!.ActiveSelf);
        Assert.False(gm.Slot(Side.Top).clone!.ActiveSelf);
        Assert.Same(gm.ball!.GetComponent<Ball>(), gm.ballScript);
        Assert.True(gm.ball.ActiveSelf);
        // Comparing the whole array checks the count as well as the time: the fanfare plays once,
        // in the first frame.
        Assert.Equal(new[] { host.Now() }, host.PlayedAt("fanfareStart"));
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(3, false)]
    public void TheBackgroundSoundIsTakenOnlyInTheLastArena(int enemyIndex, bool found)
    {
        var gm = MatchScene.Load((PrefKeys.enemyChosen, enemyIndex)).Manager();

        Assert.Equal(found, gm.backgroundAudioEiravel is not null);
        if (found) Assert.Equal(Names.Objects.BackgroundAudio, gm.backgroundAudioEiravel!.Name);
    }

    [Fact]
    public void TheFirstMatchEverShowsTheTutorialAndThePlayerServes()
    {
        var host = MatchScene.Load();
        var gm = host.Manager();
        double start = host.Now();

        double serve = host.RunUntil(() => gm.gameState != State.vsScreen);

        // With the tutorial there is no toss, so the serve comes after just these two waits, and
        // neither the speech bubble nor a press takes part.
        double served = start + OpeningTimes.Versus + OpeningTimes.Tutorial;
        Assert.Equal(served, serve);
        Assert.Equal(State.prePlayerServe, gm.gameState);
        Assert.True(gm.playerToStart);
        Assert.Equal(new[] { served }, host.PlayedAt("ballAppearNew"));
        Assert.Empty(host.PlayedAt("speechBubble"));
        Assert.False(gm.coinTossPressed);

        var pointer = gm.playerMovement!.playerPointer!;
        Assert.Equal(served + 0.5, host.RunUntil(() => pointer.ActiveSelf));
    }

    [Fact]
    public void TheTutorialArrowTurnsTowardsTheServedBall()
    {
        var host = MatchScene.Load();
        var gm = host.Manager();
        var pointer = gm.playerMovement!.playerPointer!;
        host.RunUntil(() => pointer.ActiveSelf);
        // The pointer has only just become active; one more frame lets it turn before its angle is
        // read.
        host.Step(MatchScene.Frame);

        // Rotation is in degrees, and the added 90 makes an unrotated arrow point straight up:
        // rotation 0 gives the direction (0, 1). A positive dot product with the vector to the
        // ball means that the arrow is less than 90 degrees off it.
        float radians = (pointer.Rotation + 90f) * MathF.PI / 180f;
        var toBall = gm.ball!.Position - pointer.Position;
        Assert.True(MathF.Cos(radians) * toBall.X + MathF.Sin(radians) * toBall.Y > 0f, "the arrow points away from the ball");
    }

    [Fact]
    public void WithoutTheTutorialTheCoinTossWaitsForThePlayer()
    {
        var host = MatchScene.LoadPastTutorial();
        var gm = host.Manager();
        double start = host.Now();

        // The toss has no timeout: the bubble comes after 3 seconds, and 17 seconds later the
        // match is still on the versus screen.
        host.Run(20);

        Assert.Equal(new[] { start + 3 }, host.PlayedAt("speechBubble"));
        Assert.Equal(State.vsScreen, gm.gameState);
        Assert.False(gm.playerToStart);
        Assert.Empty(host.PlayedAt("ballAppearNew"));
    }

    /// <summary>
    /// The player serves when the call matches the coin. A value of 0.4999 is heads and 0.5 is
    /// already tails, so calling tails (false) with 0.5 wins the serve.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, true)]
    [InlineData(true, 0.4999f, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(true, 1f, false)]
    [InlineData(false, 0.5f, true)]
    [InlineData(false, 0f, false)]
    public void TheCoinShowsHeadsBelowOneHalf(bool heads, float value, bool playerServes)
    {
        var host = MatchScene.LoadPastTutorial();
        var gm = host.Manager();
        host.Run(3.5);

        // This must come before CoinToss, which draws the value and sets playerToStart before it
        // returns; no frame runs between the press and the checks.
        host.NextRandomValue(value);
        gm.CoinToss(heads);

        Assert.True(gm.coinTossPressed);
        Assert.Equal(playerServes, gm.playerToStart);
    }

    [Fact]
    public void AWonCoinTossLetsThePlayerServeOnceTheNoticeGoes()
    {
        var host = MatchScene.LoadPastTutorial();
        var gm = host.Manager();
        host.Run(4);
        double press = host.Now();

        host.NextRandomValue(0.25f);
        gm.CoinToss(true);
        double serve = host.RunUntil(() => gm.gameState != State.vsScreen);
        // The state changes before the ball appears, so the run goes on until the ball's sound has
        // been played too.
        host.Run(2);

        // After a won toss the state changes ahead of the ball by BallAppears; after a lost one it
        // changes together with the ball.
        Assert.Equal(press + OpeningTimes.Toss - OpeningTimes.BallAppears, serve);
        Assert.Equal(State.prePlayerServe, gm.gameState);
        Assert.Equal(new[] { press + OpeningTimes.TossPanelGoes + OpeningTimes.CoinSounds }, host.PlayedAt("coinToss"));
        double coinLanded = OpeningTimes.TossPanelGoes + OpeningTimes.CoinSounds + OpeningTimes.NoticeBeforeCoin + OpeningTimes.CoinLands;
        Assert.Equal(new[] { press + coinLanded }, host.PlayedAt("showScore"));
        Assert.Equal(new[] { press + OpeningTimes.Toss }, host.PlayedAt("ballAppearNew"));
        // The match clock has not started, because the player has not yet served.
        Assert.Equal(0f, gm.gameStats!.gameTimeStart);
    }

    [Fact]
    public void ALostCoinTossLetsTheOpponentServe()
    {
        var host = MatchScene.LoadPastTutorial();
        var gm = host.Manager();
        host.Run(4);
        double press = host.Now();

        // 0.75 is tails, so the call of heads loses.
        host.NextRandomValue(0.75f);
        gm.CoinToss(true);
        double turn = host.RunUntil(() => gm.gameState != State.vsScreen);

        Assert.Equal(press + OpeningTimes.Toss, turn);
        Assert.Equal(State.turnEnemy, gm.gameState);
        Assert.False(gm.playerToStart);
        Assert.Equal(new[] { press + OpeningTimes.Toss }, host.PlayedAt("ballAppearNew"));

        // The opponent serves without any input, and that serve sets gameTimeStart, here 8.5
        // seconds after the press. The field is a float, hence the cast in the last check.
        double firstServe = host.RunUntil(() => gm.gameStats!.gameTimeStart > 0);
        Assert.Equal(press + 8.5, firstServe);
        Assert.Equal((float)(press + 8.5), gm.gameStats!.gameTimeStart);
    }

    [Fact]
    public void ACoinTossWhilePausedIsIgnoredAndALaterPressStillWorks()
    {
        var host = MatchScene.LoadPastTutorial();
        var gm = host.Manager();
        host.Run(4);

        // A time scale of 0 stands for the pause here. The press must leave coinTossPressed false,
        // or the later press would be refused as a second one.
        host.Engine.Time.TimeScale = 0f;
        host.NextRandomValue(0.25f);
        gm.CoinToss(true);
        host.Run(10);

        Assert.False(gm.coinTossPressed);
        Assert.Empty(host.PlayedAt("coinToss"));

        host.Engine.Time.TimeScale = 1f;
        double press = host.Now();
        // Both queued values are 0.25, so the coin is heads whether or not the ignored press drew
        // one.
        host.NextRandomValue(0.25f);
        gm.CoinToss(true);
        Assert.True(gm.coinTossPressed);
        Assert.True(gm.playerToStart);
        Assert.Equal(press + OpeningTimes.Toss - OpeningTimes.BallAppears, host.RunUntil(() => gm.gameState != State.vsScreen));
    }

    [Fact]
    public void ASecondCoinTossPressIsIgnored()
    {
        var host = MatchScene.LoadPastTutorial();
        var gm = host.Manager();
        host.Run(4);
        double press = host.Now();

        host.NextRandomValue(0.25f);
        gm.CoinToss(true);
        // The second press comes a quarter of a second after the first, before the coin sound at
        // one second.
        host.Run(0.25);
        host.NextRandomValue(0.25f);
        // This press calls tails on a heads value. Had it been accepted, the player would lose the
        // serve, so playerToStart still being true shows that it was ignored.
        gm.CoinToss(false);
        host.Run(10);

        Assert.True(gm.playerToStart);
        Assert.Equal(State.prePlayerServe, gm.gameState);
        Assert.Equal(new[] { press + 1 }, host.PlayedAt("coinToss"));
        Assert.Single(host.PlayedAt("ballAppearNew"));
    }
}
