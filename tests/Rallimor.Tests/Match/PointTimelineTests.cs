/*
 * Pins the pause after a point: when the ball hides, the panels come and go, an advert holds
 * things up and the next serve is made. MidRally brings a match to an ongoing rally, a test awards
 * the point, and Timeline then steps the host and records when each condition from PointEvents
 * first holds. Relative does the same for sounds, reading the host's record of played clips
 * backwards from the present. An event missing from the result never held within the time watched.
 */
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Match;

public class PointTimelineTests
{
    /// <summary>
    /// A frame is 1/64 s, a power of two, so sums of frames carry no rounding and the tests can
    /// compare times exactly; half a second is 32 frames.
    /// </summary>
    private const double Frame = MatchScene.Frame;

    /// <summary>Steps frame by frame and notes, relative to now, the first game time at which each event holds.</summary>
    private static Dictionary<string, double> Timeline(RallyScene s, double seconds, params (string Name, Func<bool> Holds)[] events)
    {
        double start = s.Now;
        var seen = new Dictionary<string, double>();
        while (true)
        {
            // Conditions are tested before the first step, so whatever the point does at once is
            // noted at time 0.
            foreach (var (name, holds) in events)
                if (!seen.ContainsKey(name) && holds()) seen[name] = s.Now - start;
            // The end is tested after the conditions, so an event that first holds exactly at the
            // limit still counts.
            if (s.Now - start >= seconds) return seen;
            s.Host.Step(MatchScene.Frame);
        }
    }

    /// <summary>
    /// These are plain conditions, not notifications, so each must be false at the start to give a
    /// useful time. The ball can be timed returning to its spot because the point hides it at once,
    /// and the opponent's serve shows as the turn passing to the player.
    /// </summary>
    private static (string, Func<bool>)[] PointEvents(RallyScene s) => new (string, Func<bool>)[]
    {
        ("ball hidden", () => s.Ball.ballSprite is { ActiveSelf: false }),
        ("score panel", () => PanelMotion.IsVisible(s.Ui.PanelParts.InGameScore)),
        ("ball stopped", () => s.Ball.ballVelocity == 0f),
        ("panels hiding", () => s.Ui.inGameScoreAnim?.CurrentClip?.Name == PanelAnimation.HideClip),
        ("advert", () => s.Host.Ads.ShowRequests.Count > 0),
        ("ball called back", () => s.Played("ballAppearNew") > 0),
        ("ball on its spot", () => s.Ball.ballSprite is { ActiveSelf: true } && s.Ball.ballCollider is { Enabled: true }),
        ("opponent serves", () => s.Gm.gameState == State.turnPlayer),
    };

    // Past the versus panel, whose coin toss panel would come in the middle of the point's panels.
    private static RallyScene MidRally(params (string, object)[] stored)
    {
        var s = RallyScene.At(State.turnPlayer, stored: stored);
        s.RunUntil(() => PanelMotion.IsVisible(s.Ui.PanelParts.coinTossPanel));
        // The ball needs some speed, or "ball stopped" would already hold at time 0.
        s.Ball.ballVelocity = 2f;
        return s;
    }

    [Fact]
    public void APointLostWithoutAnAdvertRunsItsFixedTimeline()
    {
        var s = MidRally();
        s.Gm.EnemyWinsPoint();

        var t = Timeline(s, 11, PointEvents(s));

        Assert.Equal(0, t["ball hidden"]);
        Assert.Equal(1, t["score panel"]);
        Assert.Equal(2, t["ball stopped"]);
        Assert.Equal(5, t["panels hiding"]);
        Assert.False(t.ContainsKey("advert"));
        Assert.Equal(5.5, t["ball called back"]);
        Assert.Equal(6, t["ball on its spot"]);
        Assert.Equal(9.5, t["opponent serves"]);
        // The span equals the seconds just run, so the times count from the point itself.
        Assert.Equal(new[] { 1.0 }, Relative(s, "showScore", 11));
        Assert.Equal(new[] { 9.5 }, Relative(s, "serve", 11));
    }

    [Fact]
    public void APointWonLeavesTheServeToThePlayer()
    {
        var s = MidRally();
        s.Gm.PlayerWinsPoint();

        // Twenty seconds is over twice the 9.5 at which an opponent would have served, so the
        // missing event shows that the match waits for the player.
        var t = Timeline(s, 20, PointEvents(s));

        Assert.Equal(5.5, t["ball called back"]);
        Assert.Equal(6, t["ball on its spot"]);
        Assert.False(t.ContainsKey("opponent serves"));
        Assert.Equal(State.pointPlayer, s.Gm.gameState);
        Assert.Equal(0, s.Stats.hitCount);
    }

    [Fact]
    public void AnAdvertHoldsThePauseUntilTheServiceReportsItsFinish()
    {
        // With a stored adCount of 1 this point brings up an advert; MidRally without stored
        // values gives none.
        var s = MidRally((PrefKeys.adCount, 1));
        s.Gm.EnemyWinsPoint();

        // Without an advert the ball would be called back at 5.5, so its absence after 12 seconds
        // shows that the pause is held.
        var before = Timeline(s, 12, PointEvents(s));
        Assert.Equal(5.5, before["advert"]);
        Assert.Equal(new[] { "rewardedVideo" }, s.Host.Ads.ShowRequests);
        Assert.True(s.Gm.adScript!.adIsShowing);
        Assert.False(before.ContainsKey("ball called back"));

        s.Host.Ads.Finish(ShowResult.Skipped);
        var after = Timeline(s, 6, PointEvents(s));

        // The finish is reported between frames and acted on in the next, hence the extra Frame.
        // After it come the same gaps as follow second 5 without an advert: 0.5, 1 and 4.5. A
        // skipped advert releases the pause as well.
        Assert.Equal(Frame + 0.5, after["ball called back"]);
        Assert.Equal(Frame + 1.0, after["ball on its spot"]);
        Assert.Equal(Frame + 4.5, after["opponent serves"]);
        Assert.False(s.Gm.adScript.adIsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDecidingPointEndsTheMatchOnlyAfterItsScorePanelAndAdvert(bool playerWins)
    {
        var s = MidRally((PrefKeys.adCount, 1));
        if (playerWins) s.Stats.scorePlayer = 4;
        else s.Stats.scoreEnemy = 4;
        if (playerWins) s.Gm.PlayerWinsPoint();
        else s.Gm.EnemyWinsPoint();
        // The state is decided by the call itself, while the career totals and the end panel wait
        // for the advert.
        Assert.Equal(playerWins ? State.winPlayer : State.winEnemy, s.Gm.gameState);

        s.Run(12);
        Assert.Equal(new[] { 1.0 }, Relative(s, playerWins ? "winGame" : "loseGame", 12));
        Assert.Equal(0, s.Stats.careerGamesWon + s.Stats.careerGamesLost);
        Assert.False(PanelMotion.IsVisible(s.Ui.EndPanelParts.chatPanel));

        s.Host.Ads.Finish(ShowResult.Finished);
        // One frame to notice the finish, then the half second that otherwise precedes the ball's
        // return.
        s.Run(Frame + 0.5);

        Assert.Equal(playerWins ? 1 : 0, s.Stats.careerGamesWon);
        Assert.Equal(playerWins ? 0 : 1, s.Stats.careerGamesLost);
        Assert.True(PanelMotion.IsVisible(s.Ui.EndPanelParts.chatPanel));
        Assert.Equal(0, s.Played("deathPuff"));
    }

    /// <summary>Times the clip was played, relative to <paramref name="span"/> seconds ago.</summary>
    private static double[] Relative(RallyScene s, string clip, double span)
        => s.Host.PlayedAt(clip).Select(t => Math.Round(t - (s.Now - span), 6)).ToArray();
}
