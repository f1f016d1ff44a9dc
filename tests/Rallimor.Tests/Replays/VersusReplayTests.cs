/*
 * Checks that the two characters chosen for a versus match travel with its replay. The first test
 * records a match whose choices are made just before it starts, replays it on a new host and
 * compares state hashes, final result and characters. The second swaps the carried choices for
 * text that does not parse as two valid characters and expects the replay host to refuse it.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Replays;

/// <summary>A match of two players is recorded with their choices and plays back frame for frame to the same end;
/// a replay whose choices cannot be read is refused.</summary>
public class VersusReplayTests
{
    [Theory]
    [InlineData(6, 2, 41)]
    [InlineData(5, 5, 42)]
    public void AVersusMatchReplaysWithItsPlayersCharacters(int first, int second, int seed)
    {
        // The player and enemy arguments are both 1, while the callback chooses other characters,
        // such as 6 and 2. Finding 6 and 2 again after the replay therefore shows that they came
        // from the carried "versus" entry.
        var live = RecordedMatch.Play(player: 1, enemy: 1, seed, seconds: 1000f, beforeMatch: host =>
        {
            var setup = VersusSetup.Begin(host.Engine);
            setup.Choose(Side.Bottom, first);
            setup.Choose(Side.Top, second);
        }, topBot: true);
        var replay = live.Replay;
        Assert.Equal($"{first},{second}", replay.Carried["versus"]);
        Assert.StartsWith("win", live.Final, StringComparison.Ordinal);

        var (host, hashes) = RecordedMatch.Replayed(replay);
        // The hashes are compared as a sequence, so the playback must match in length and order as
        // well as at the end.
        Assert.Equal(live.Hashes, hashes);
        Assert.Equal(live.Final, RecordedMatch.FinalOf(host));
        var match = host.Get<GameManager>();
        Assert.Equal(((Character)first, (Character)second), (match.Slot(Side.Bottom).chosen, match.Slot(Side.Top).chosen));
        Assert.NotNull(match.Versus);
    }

    /// <summary>
    /// The cases cover a number that is too high, one below zero, and one value too few or too
    /// many.
    /// </summary>
    [Theory]
    [InlineData("9,1")]
    [InlineData("1")]
    [InlineData("-1,2")]
    [InlineData("1,2,3")]
    public void AReplayWithUnreadableChoicesIsRefused(string carried)
    {
        var live = RecordedMatch.Play(player: 1, enemy: 1, seed: 43, seconds: 2f, beforeMatch: host => VersusSetup.Begin(host.Engine));
        // The copy gets a dictionary of its own in which only "versus" is replaced, so the refusal
        // can come from nothing else and the recorded replay stays unchanged.
        var damaged = live.Replay with { Carried = new Dictionary<string, string>(live.Replay.Carried) { ["versus"] = carried } };
        var refused = Assert.Throws<ReplayRefusedException>(() => HeadlessHost.ForReplay(damaged));
        Assert.Contains(carried, refused.Message, StringComparison.Ordinal);
    }
}
