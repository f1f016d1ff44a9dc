using Rallimor.Bench;
using Rallimor.Shared;
using Xunit.Abstractions;

namespace Rallimor.Tests.WholeMatch;

/// <summary>Runs alone: collections are counted for the whole process (another test's allocations could cause
/// one), so no other test runs meanwhile.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneInTheProcess
{
    public const string Name = "Alone in the process";
}

/// <summary>
/// A whole match of the real "gameScreen", the player's side auto-played, after a warm-up match on the same host:
/// its frames after the load cause no collection of any generation. A gen-1 or gen-2 collection is also one of
/// gen 0, so gen 0's count unchanged means every generation's is.
/// </summary>
[Collection(AloneInTheProcess.Name)]
public class NoCollectionTests(ITestOutputHelper output)
{
    private static readonly string[] Attacks = ["magicHit"];
    private static readonly string[] AttacksAndRockColumn = ["magicHit", "rockColumnHit", "dornalExplosion"];

    /// <summary>Player character, opponent, seed, clips the measured match must play (attacks went off, dornal's
    /// rock column rose and was hit): a mirror match, each side's clone and both clones at once, dornal's rocks on
    /// either side with its arena's rock column, fire rock and wave, and every arena, those with three hazards too.</summary>
    public static TheoryData<Character, Character, int, string[]> Pairs => new()
    {
        { Character.jasker, Character.jasker, 301, Attacks },
        { Character.tamsel, Character.dornal, 302, AttacksAndRockColumn },
        { Character.ysveth, Character.skathra, 303, Attacks },
        { Character.eiravel, Character.corrawen, 304, Attacks },
        { Character.dornal, Character.ysveth, 305, Attacks },
        { Character.ysveth, Character.ysveth, 306, Attacks },
        { Character.ysveth, Character.brekkan, 307, Attacks },
        { Character.dornal, Character.dornal, 308, AttacksAndRockColumn },
        { Character.brekkan, Character.tamsel, 309, Attacks },
        { Character.skathra, Character.eiravel, 310, Attacks },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void AMatchAfterAWarmUpMatchCausesNoCollection(Character player, Character enemy, int seed, string[] mustPlay)
    {
        var bench = new MatchBench(seed, (int)player, (int)enemy);
        bench.Play();
        Assert.True(bench.Decided, "the warm-up match was not decided");
        int playedBefore = bench.Played.Count;
        var match = bench.Play();

        output.WriteLine($"{player} against {enemy}, seed {seed}: {match}");
        var clips = bench.Played.Skip(playedBefore).Select(p => p.Clip).ToHashSet();
        Assert.True(bench.Decided, "the measured match was not decided");
        Assert.All(mustPlay, clip => Assert.Contains(clip, clips));
        Assert.True(match.Collections == 0, $"{match.Collections} collections in the match ({match.Bytes:N0} bytes allocated)");
    }
}
