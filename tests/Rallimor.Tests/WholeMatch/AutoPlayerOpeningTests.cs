using Rallimor.Combatants;
using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Shared;

namespace Rallimor.Tests.WholeMatch;

/// <summary>The auto-player through the opening of a match: the tutorial's serve and the coin toss.</summary>
public class AutoPlayerOpeningTests
{
    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 3)]
    public void InTheFirstMatchEverItWalksToTheBallAndServes(int seed, int player)
    {
        var run = MatchRun.Start(seed, (PrefKeys.playerChosen, player), (PrefKeys.enemyChosen, 1));
        Assert.True(run.PlayUntil(() => run.Match.gameState == State.prePlayerServe, 12f));
        var start = run.Match.Slot(Side.Bottom).character!.Position;

        Assert.True(run.PlayUntil(() => run.Match.gameState != State.prePlayerServe, 5f), "the tutorial serve was never made");

        // The serve started the match clock; the character had to walk to the ball for it.
        Assert.True(run.Stats.gameTimeStart > 0f);
        Assert.NotEqual(start, run.Match.Slot(Side.Bottom).character!.Position);
        Assert.Empty(run.Host.Log.Warnings);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    public void ItCallsTheCoinTossWithTheButtonsAndServesWhenItWins(int seed)
    {
        var run = MatchRun.Start(seed, (PrefKeys.tutorial, PrefKeys.True), (PrefKeys.enemyChosen, 2));
        Assert.True(run.PlayUntil(() => run.Host.Find("HeadsButton") is not null, 5f));

        Assert.True(run.PlayUntil(() => run.Match.coinTossPressed, 3f), "no coin-toss button was tapped");
        // The tap went through the interface: the button's click sound, and no hit window for the touch.
        Assert.Contains(run.Host.Audio.Played, p => p.Clip == "uiButton");
        Assert.False(run.Match.touchInput!.touchEnded);

        Assert.True(run.PlayUntil(() => run.Match.gameState is State.prePlayerServe or State.turnEnemy, 8f));
        if (run.Match.gameState == State.prePlayerServe)
            Assert.True(run.PlayUntil(() => run.Match.gameState != State.prePlayerServe, 5f), "the serve after the won toss was never made");
        Assert.Empty(run.Host.Log.Warnings);
    }

    // After a lost toss the state is turnEnemy for 2 s before the scheduled serve, and the ball appears on the
    // opponent's serve spot meanwhile: the opponent must strike once, not once by its hit zone and again by the
    // scheduled serve.
    [Theory]
    [InlineData(40)]
    [InlineData(140)]
    [InlineData(240)]
    public void AfterALostTossTheOpponentServesOnlyOnce(int firstSeed)
    {
        var run = LostToss(firstSeed);
        int strokesBefore = Strokes(run) - run.PlayerStrokes;

        run.PlayFor(2.1f);

        Assert.Equal(1, Strokes(run) - run.PlayerStrokes - strokesBefore);
    }

    /// <summary>The first match from this seed on whose toss the player loses (about every second one).</summary>
    private static MatchRun LostToss(int firstSeed)
    {
        for (int seed = firstSeed; seed < firstSeed + 40; seed++)
        {
            var run = MatchRun.Start(seed, (PrefKeys.tutorial, PrefKeys.True), (PrefKeys.enemyChosen, 2));
            Assert.True(run.PlayUntil(() => run.Match.gameState is State.turnEnemy or State.prePlayerServe, 15f));
            if (!run.Match.playerToStart) return run;
        }
        throw new Xunit.Sdk.XunitException($"no toss lost in 40 seeds from {firstSeed}");
    }

    /// <summary>Plain strokes of both sides: each plays the serve or the swipe sound.</summary>
    private static int Strokes(MatchRun run) => run.Host.Audio.Played.Count(p => p.Clip is "serve" or "swipe");

    [Fact]
    public void ItResumesAPausedMatchWithTheResumeButton()
    {
        var run = MatchRun.Start(31, (PrefKeys.tutorial, PrefKeys.True));
        Assert.True(run.PlayUntil(() => run.Match.coinTossPressed, 8f));
        run.Host.Click("pauseButton");
        Assert.True(run.Match.paused);

        Assert.True(run.PlayUntil(() => !run.Match.paused, 6f), "the match stayed paused");
        Assert.Equal(1f, run.Host.Engine.Time.TimeScale);
    }
}
