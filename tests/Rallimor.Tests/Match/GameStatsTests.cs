/*
 * Checks the bookkeeping of a match: scores, gems, hit count, match and rally times, and the
 * career record in the preferences. The tests load a match with chosen stored values, call
 * GameStats directly in place of playing strokes, and read its fields or the store. Career values
 * are read when the scene is created, change only in memory during play, and are written when the
 * match ends or the win bonus is paid. Stored values must therefore be passed in before loading.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class GameStatsTests
{
    /// <summary>
    /// The host is returned beside the stats because a test needs it to advance time and to read
    /// the preferences and the log.
    /// </summary>
    private static (HeadlessHost Host, GameStats Stats) Stats(params (string, object)[] stored)
    {
        var host = MatchScene.LoadPastTutorial(stored);
        return (host, host.Get<GameStats>());
    }

    [Fact]
    public void TheCareerRecordIsReadAtCreation()
    {
        var (_, stats) = Stats((PrefKeys.careerMoney, 130), (PrefKeys.careerGamesWon, 4), (PrefKeys.careerGamesLost, 6));

        Assert.Equal(130, stats.careerMoney);
        Assert.Equal(4, stats.careerGamesWon);
        Assert.Equal(6, stats.careerGamesLost);
        Assert.Same(stats.gameManager!.Slot(Side.Bottom).character, stats.player);
        Assert.Same(stats.player!.GetComponent<PlayerStats>(), stats.playerStats);
    }

    /// <summary>
    /// A negative number and a text both fall back to 0, and the warning names the key so that the
    /// bad entry can be found.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData("many")]
    public void ABadStoredCareerValueCountsAsZeroWithAWarning(object money)
    {
        var (host, stats) = Stats((PrefKeys.careerMoney, money));

        Assert.Equal(0, stats.careerMoney);
        Assert.Contains(host.Log.Warnings, w => w.Contains("\"careerMoney\""));
    }

    [Fact]
    public void AWarningQuotesAtMostTheStartOfALongBadValue()
    {
        // The value is ten million characters long, so a warning that quoted it whole would swamp
        // the log. It quotes 80 characters and states the full length.
        var (host, _) = Stats((PrefKeys.careerMoney, new string('x', 10_000_000)));

        var warning = Assert.Single(host.Log.Warnings, w => w.Contains("\"careerMoney\""));
        Assert.Contains("\"" + new string('x', 80) + "…\" (10000000 characters)", warning);
        Assert.True(warning.Length < 300, $"a warning of {warning.Length} characters");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CareerCountsStopAtTheLargestValueInsteadOfWrapping(bool playerWins)
    {
        // The money starts 47 below int.MaxValue. Forty strokes add 40, and the point with the
        // collected gems adds 15 more, so the sum passes the limit before the match ends, on the
        // losing path as well.
        var (host, stats) = Stats((PrefKeys.careerMoney, 2_147_483_600), (PrefKeys.careerGamesWon, int.MaxValue),
            (PrefKeys.careerGamesLost, int.MaxValue), (PrefKeys.enemyChosen, 6));
        for (int stroke = 0; stroke < 40; stroke++) stats.PlayerHitsBall();
        stats.PlayerWinsPoint();
        stats.PlayerCollectsGems();

        if (playerWins)
        {
            stats.PlayerWinsGame();
            stats.PlayerWinsBonus();
        }
        else stats.EnemyWinsGame();

        Assert.Equal(int.MaxValue, host.Preferences.GetInt(PrefKeys.careerMoney));
        Assert.Equal(int.MaxValue, host.Preferences.GetInt(PrefKeys.careerGamesWon));
        Assert.Equal(int.MaxValue, host.Preferences.GetInt(PrefKeys.careerGamesLost));
    }

    [Fact]
    public void StrokesEarnGemsAndCountTowardsTheRally()
    {
        var (_, stats) = Stats((PrefKeys.careerMoney, 10));

        stats.PlayerHitsBall();
        stats.EnemyHitsBall();
        stats.PlayerHitsBall();

        Assert.Equal(3, stats.hitCount);
        Assert.Equal(12, stats.careerMoney);
    }

    [Theory]
    [InlineData(true, false, 0, 1, GameStats.GemsPerPoint)]
    [InlineData(true, true, 0, 2, GameStats.GemsPerPoint)]
    [InlineData(true, true, GameStats.WinningScore - 1, GameStats.WinningScore, GameStats.GemsPerPoint)]
    [InlineData(false, false, 2, 3, 0)]
    [InlineData(false, true, 2, 4, 0)]
    [InlineData(false, true, GameStats.WinningScore - 1, GameStats.WinningScore, 0)]
    public void APointScoresOneOrTwoCappedAtTheWinningScore(bool playerWins, bool doublePoints, int before, int after, int gems)
    {
        var (_, stats) = Stats();
        stats.playerStats!.SetInEffect(ItemType.pointDouble, doublePoints);
        // Both scores start equal, so the check on the other side shows that a point leaves it
        // alone. The hit count of 7 must fall to 0 whoever wins the point.
        stats.scorePlayer = stats.scoreEnemy = before;
        stats.hitCount = 7;

        if (playerWins) stats.PlayerWinsPoint();
        else stats.EnemyWinsPoint();

        Assert.Equal(after, playerWins ? stats.scorePlayer : stats.scoreEnemy);
        Assert.Equal(before, playerWins ? stats.scoreEnemy : stats.scorePlayer);
        Assert.Equal(0, stats.hitCount);
        // Doubling applies to the score and not to the gems: the player earns GemsPerPoint either
        // way, and a point for the opponent earns none.
        Assert.Equal(gems, stats.careerMoney);
    }

    [Theory]
    [InlineData(true, 3, 2)]
    [InlineData(false, 2, 3)]
    public void TheMatchEndCountsItAndStoresTheRecord(bool playerWins, int won, int lost)
    {
        var (host, stats) = Stats((PrefKeys.careerGamesWon, 2), (PrefKeys.careerGamesLost, 2), (PrefKeys.careerMoney, 40));
        var prefs = (MemoryPreferences)host.Preferences;
        // These two seconds pass before StartGame and must not enter the match time, which is 3 +
        // 1.5 = 4.5 s. The longest rally is 1.5 s, since PlayRestarts sets the rally clock going
        // anew.
        host.Run(2);
        stats.StartGame();
        double start = host.Now();
        host.Run(3);
        stats.PlayRestarts();
        host.Run(1.5);
        stats.PlayerHitsBall();
        // The save count is taken after the last stroke, so the expected increase of one covers
        // the match end alone: money, wins and losses go out in a single save.
        int saves = prefs.SaveCount;

        if (playerWins) stats.PlayerWinsGame();
        else stats.EnemyWinsGame();

        Near.Equal((float)(host.Now() - start), stats.gameTime, Near.Rounding);
        Near.Equal(1.5f, stats.rallyTime, Near.Rounding);
        Assert.Equal(won, prefs.GetInt(PrefKeys.careerGamesWon));
        Assert.Equal(lost, prefs.GetInt(PrefKeys.careerGamesLost));
        Assert.Equal(40 + GameStats.GemsPerStroke, prefs.GetInt(PrefKeys.careerMoney));
        Assert.Equal(saves + 1, prefs.SaveCount);
    }

    [Fact]
    public void TheLongestRallyIsKept()
    {
        var (host, stats) = Stats();
        stats.StartGame();
        host.Run(4);
        // The 4 s rally has to be noted before PlayRestarts starts the clock again; the later
        // rally of 1 s is shorter and must not replace it.
        stats.UpdateRallyTime();
        stats.PlayRestarts();
        host.Run(1);

        stats.PlayerWinsGame();

        Near.Equal(4f, stats.rallyTime, Near.Rounding);
    }

    /// <summary>
    /// Starting from 7 gems, the totals are 32 against opponent 3 and 132 against opponent 6. The
    /// bonus is stored at once, without a further call.
    /// </summary>
    [Theory]
    [InlineData(3, 25)]
    [InlineData(6, 125)]
    public void TheWinBonusIsLargerAgainstDornal(int enemyIndex, int bonus)
    {
        var (host, stats) = Stats((PrefKeys.enemyChosen, enemyIndex), (PrefKeys.careerMoney, 7));

        stats.PlayerWinsBonus();

        Assert.Equal(7 + bonus, stats.careerMoney);
        Assert.Equal(7 + bonus, host.Preferences.GetInt(PrefKeys.careerMoney));
    }

    [Fact]
    public void NothingIsStoredDuringPlay()
    {
        var (host, stats) = Stats();
        stats.PlayerHitsBall();
        stats.PlayerWinsPoint();
        stats.PlayerCollectsGems();

        // One gem is for the stroke and 15 are for the point and the collected gems. They exist
        // only in memory, so the store still has no key.
        Assert.Equal(16, stats.careerMoney);
        Assert.False(host.Preferences.HasKey(PrefKeys.careerMoney));
    }
}
