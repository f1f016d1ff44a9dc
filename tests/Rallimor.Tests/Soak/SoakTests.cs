/*
 * Plays a handful of complete soak matches, checks how seeds map to cases, and checks the checker.
 * The first test runs real matches and wants a decision without faults. The second walks a full
 * round of seeds without playing them, and the third alters the stored results of a sound match to
 * see that each alteration is reported.
 */
using Rallimor.Drivers;
using Rallimor.Frontend;
using Xunit.Abstractions;

namespace Rallimor.Tests.Soak;

/// <summary>A few soak matches, one of each kind, so every test run plays the soak's paths; and the soak's check
/// catches a record that does not add up.</summary>
public class SoakTests(ITestOutputHelper output)
{
    /// <summary>One seed of each kind, on pairs spread over the 64.</summary>
    public static TheoryData<int> Seeds => new() { 7, 64 + 18, 128 + 29, 192 + 44, 256 + 63 };

    /// <summary>
    /// The seeds are 7, 82, 157, 236 and 319, one from each successive block of 64.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void ASoakMatchIsSound(int seed)
    {
        var result = SoakMatch.Play(seed);

        output.WriteLine($"{result.Case}: {(result.PlayerWon ? "won" : "lost")}{(result.KnockOut ? " by knock-out" : "")} after {result.Seconds:0} s");
        Assert.True(result.Decided, string.Join("\n", result.Faults));
        Assert.Empty(result.Faults);
    }

    [Fact]
    public void TheCasesCoverEveryPairInEveryKindOnce()
    {
        // Starting at 1000 and not at 0 shows that any such run of consecutive seeds can cover the
        // cases, wherever it begins.
        var cases = Enumerable.Range(1000, SoakCase.Pairs * SoakCase.Kinds).Select(SoakCase.For).ToList();

        // No combination of player, enemy and kind may come twice; as there are exactly pairs
        // times kinds seeds, none is left out either.
        Assert.Equal(cases.Count, cases.Select(c => (c.Player, c.Enemy, c.Kind)).Distinct().Count());
        Assert.Equal(cases[0].Stored, SoakCase.For(1000).Stored);
        var quest = cases.First(c => c.Kind == SoakKind.Quest);
        Assert.Contains(quest.Stored, s => s.Key == PrefKeys.singleGame && (string)s.Value == PrefKeys.False);
        Assert.Contains(quest.Stored, s => s.Key == PrefKeys.item0);
        var first = cases.First(c => c.Kind == SoakKind.FirstEver);
        // A first-ever case stores the two chosen characters and nothing else, in this order.
        Assert.Equal(new[] { PrefKeys.playerChosen, PrefKeys.enemyChosen }, first.Stored.Select(s => s.Key));
    }

    [Fact]
    public void TheCheckFindsARecordThatDoesNotAddUp()
    {
        var game = SoakCase.For(3);
        var run = MatchRun.Start(game.Seed, game.Store());
        bool ended = run.PlayMatch();
        // The untouched record must pass first, otherwise the faults counted below could have been
        // there before the changes.
        Assert.Empty(MatchCheck.Faults(game, run, ended));
        var prefs = run.Host.Preferences;

        // The stored values are raised by one only after the match has ended, so they no longer
        // agree with what the run itself counted. With the stray warning that makes three separate
        // faults.
        prefs.SetInt(PrefKeys.careerMoney, prefs.GetInt(PrefKeys.careerMoney) + 1);
        prefs.SetInt(PrefKeys.careerGamesWon, prefs.GetInt(PrefKeys.careerGamesWon) + 1);
        run.Host.Log.Warning("a stray warning");

        var faults = MatchCheck.Faults(game, run, ended);
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f => f.StartsWith("gems: stored"));
        Assert.Contains(faults, f => f.StartsWith("matches won: stored"));
        Assert.Contains("warning: a stray warning", faults);
    }
}
