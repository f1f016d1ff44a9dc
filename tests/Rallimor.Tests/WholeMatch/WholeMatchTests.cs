using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Shared;
using Xunit.Abstractions;

namespace Rallimor.Tests.WholeMatch;

/// <summary>
/// Whole matches of the real "gameScreen", the auto-player against each of the eight opponents, each from its own
/// seed: every match ends by points or by a knock-out within the time limit, logs no warning, and leaves a
/// stored career record that adds up. Rally and match lengths are written to the test output.
/// </summary>
public class WholeMatchTests(ITestOutputHelper output)
{
    public const int StartingGems = 40;

    /// <summary>Opponent, player character, seed, stored advert count (0: none stored); early career, single
    /// games. The first row is the first match ever (tutorial); two rows put the same character on both sides.</summary>
    public static TheoryData<int, int, int, int> EarlyCareer => new()
    {
        { 0, 0, 1001, 0 },
        { 1, 4, 1102, 3 },
        { 2, 7, 1203, 0 },
        { 3, 0, 1304, 2 },
        { 4, 4, 1405, 0 },
        { 5, 7, 1506, 5 },
        { 6, 0, 1607, 0 },
        { 7, 4, 1708, 1 },
    };

    /// <summary>The same in hard mode, as quest matches, with a long career behind the player.</summary>
    public static TheoryData<int, int, int, int> Hard => new()
    {
        { 0, 7, 2001, 4 },
        { 1, 0, 2102, 0 },
        { 2, 4, 2203, 0 },
        { 3, 7, 2304, 6 },
        { 4, 0, 2405, 0 },
        { 5, 4, 2506, 0 },
        { 6, 7, 2607, 2 },
        { 7, 7, 2708, 0 },
    };

    [Theory]
    [MemberData(nameof(EarlyCareer))]
    public void AnEarlyCareerMatchIsPlayedToItsEnd(int enemy, int player, int seed, int adCount)
        => PlayEarlyCareer(enemy, player, seed, adCount, keys: false);

    /// <summary>The same matches with the auto-player on the keys: the virtual finger plays them just as well.</summary>
    [Theory]
    [MemberData(nameof(EarlyCareer))]
    public void AnEarlyCareerMatchIsPlayedToItsEndThroughTheKeys(int enemy, int player, int seed, int adCount)
        => PlayEarlyCareer(enemy, player, seed, adCount, keys: true);

    private void PlayEarlyCareer(int enemy, int player, int seed, int adCount, bool keys)
    {
        var stored = new List<(string, object)>
        {
            (PrefKeys.playerChosen, player), (PrefKeys.enemyChosen, enemy), (PrefKeys.singleGame, PrefKeys.True),
            (PrefKeys.careerMoney, StartingGems), (PrefKeys.careerGamesWon, 1), (PrefKeys.careerGamesLost, 1),
        };
        if (seed != 1001) stored.Add((PrefKeys.tutorial, PrefKeys.True));
        if (adCount > 0) stored.Add((PrefKeys.adCount, adCount));
        PlayAndCheck(keys ? "early, keys" : "early", enemy, player, seed, stored, tutorial: seed == 1001, careerWon: 1, careerLost: 1, keys);
    }

    [Theory]
    [MemberData(nameof(Hard))]
    public void AHardMatchIsPlayedToItsEnd(int enemy, int player, int seed, int adCount)
    {
        var stored = new List<(string, object)>
        {
            (PrefKeys.playerChosen, player), (PrefKeys.enemyChosen, enemy), (PrefKeys.singleGame, PrefKeys.False),
            (PrefKeys.questStart, PrefKeys.False), (PrefKeys.hardMode, PrefKeys.True), (PrefKeys.hardModeUnlock, PrefKeys.True),
            (PrefKeys.tutorial, PrefKeys.True), (PrefKeys.itemTutorial, PrefKeys.True),
            (PrefKeys.careerMoney, StartingGems), (PrefKeys.careerGamesWon, 12), (PrefKeys.careerGamesLost, 7),
        };
        if (adCount > 0) stored.Add((PrefKeys.adCount, adCount));
        PlayAndCheck("hard", enemy, player, seed, stored, tutorial: false, careerWon: 12, careerLost: 7, keys: false);
    }

    private void PlayAndCheck(string level, int enemy, int player, int seed, List<(string, object)> stored, bool tutorial,
        int careerWon, int careerLost, bool keys)
    {
        var run = MatchRun.Start(seed, keys, stored.ToArray());
        var match = run.Match;
        var stats = run.Stats;
        string where = $"{level} opponent {enemy}, player {player}, seed {seed}";

        bool ended = run.PlayMatch();
        Assert.True(ended, $"{where}: stuck at frame {run.Frames} in {match.gameState}, {stats.scorePlayer}-{stats.scoreEnemy}");

        output.WriteLine(MatchReport.Line(where, run));
        bool playerWon = match.gameState == State.winPlayer;
        int winnerScore = playerWon ? stats.scorePlayer : stats.scoreEnemy;
        Assert.True(winnerScore == GameStats.WinningScore || match.dead,
            $"{where}: ended {stats.scorePlayer}-{stats.scoreEnemy} without a knock-out");
        Assert.Empty(run.Host.Log.Warnings);
        // A player who returned nothing would see rallies of one or two strokes (a match cut short by an early
        // knock-out has too few rallies to tell).
        if (run.Rallies.Count >= 3) Assert.True(run.Rallies.Average() >= 3, $"{where}: the auto-player hardly returned a ball");

        var prefs = run.Host.Preferences;
        int bonus = playerWon ? GameStats.GemsWinBonus + (enemy == (int)Character.dornal ? GameStats.GemsDornalBonus : 0) : 0;
        int earned = run.PlayerStrokes * GameStats.GemsPerStroke + run.PlayerPointsWon * GameStats.GemsPerPoint + bonus;
        Assert.Equal(StartingGems + earned, prefs.GetInt(PrefKeys.careerMoney));
        Assert.Equal(careerWon + (playerWon ? 1 : 0), prefs.GetInt(PrefKeys.careerGamesWon));
        Assert.Equal(careerLost + (playerWon ? 0 : 1), prefs.GetInt(PrefKeys.careerGamesLost));

        if (!match.dead)
        {
            int startCount = stored.Any(s => s.Item1 == PrefKeys.adCount) ? (int)stored.First(s => s.Item1 == PrefKeys.adCount).Item2 : GameManager.DefaultAdCount;
            int counted = run.PlayerPointsWon + run.EnemyPointsWon - (tutorial ? 1 : 0);
            var (adverts, left) = AdvertCadence(startCount, counted);
            Assert.Equal(adverts, run.Host.Ads.ShowRequests.Count);
            Assert.Equal(adverts, run.AdvertsFinished);
            Assert.Equal(left, prefs.GetInt(PrefKeys.adCount));
        }
    }

    /// <summary>Adverts shown over this many counted points, and the count left after them.</summary>
    private static (int Adverts, int Left) AdvertCadence(int count, int points)
    {
        int adverts = 0;
        for (int i = 0; i < points; i++)
        {
            count = Math.Max(count - 1, 0);
            if (count != 0) continue;
            adverts++;
            count = GameManager.DefaultAdCount;
        }
        return (adverts, count);
    }
}
