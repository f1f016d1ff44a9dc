using Rallimor.Bench;
using Xunit.Abstractions;

namespace Rallimor.Tests.WholeMatch;

/// <summary>Runs alone: collections are counted for the whole process (another test's allocations could cause
/// one), so no other test runs meanwhile. Allocated bytes are counted on this thread only.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneInTheProcess
{
    public const string Name = "Alone in the process";
}

/// <summary>
/// A whole match of the real "gameScreen", the player's side auto-played, after a warm-up match on the same host:
/// its frames after the load cause no collection of any generation (a gen-1 or gen-2 collection counts in gen 0
/// too) and allocate on this thread no more than the coin toss's iterator, made once a match.
/// </summary>
[Collection(AloneInTheProcess.Name)]
public class NoCollectionTests(ITestOutputHelper output)
{
    /// <summary>The coin toss's iterator (its state, the manager and the call), the one object a match makes.</summary>
    public const long CoinTossIteratorBytes = 40;

    /// <summary>Player character, opponent, seed: a mirror match, dornal with its attack and its arena's hazards,
    /// and two more pairs.</summary>
    public static TheoryData<Character, Character, int> Pairs => new()
    {
        { Character.jasker, Character.jasker, 301 },
        { Character.tamsel, Character.dornal, 302 },
        { Character.ysveth, Character.skathra, 303 },
        { Character.eiravel, Character.corrawen, 304 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void AMatchAfterAWarmUpMatchAllocatesNothingAndCollectsNothing(Character player, Character enemy, int seed)
    {
        var bench = new MatchBench(seed, (int)player, (int)enemy);
        bench.Play();
        Assert.True(bench.Decided, "the warm-up match was not decided");
        int playedBefore = bench.Played.Count;
        var match = bench.Play();

        output.WriteLine($"{player} against {enemy}, seed {seed}: {match}");
        Assert.True(bench.Decided, "the measured match was not decided");
        Assert.Equal(0, match.Collections);
        Assert.True(match.Bytes <= CoinTossIteratorBytes, $"{match.Bytes} bytes allocated in the match");
        if (enemy == Character.dornal)
        {
            // The rock column of dornal's arena hit, and attacks went off.
            var clips = bench.Played.Skip(playedBefore).Select(p => p.Clip).ToList();
            Assert.Contains("rockColumnHit", clips);
            Assert.Contains("magicHit", clips);
        }
    }
}
