namespace Rallimor.Tests.Replays;

/// <summary>
/// A recorded match played back headless in a fresh host gives, frame for frame, the same positions of every
/// object, and ends in the same state, score and stored keys: for every pair of characters (each opponent's arena
/// with its hazards, items in the inventory, the specials with their clones and ghosts, an advert and a pause).
/// </summary>
public class MatchReplayTests
{
    public static TheoryData<int, int> AllPairs()
    {
        var pairs = new TheoryData<int, int>();
        for (int player = 0; player < 8; player++)
            for (int enemy = 0; enemy < 8; enemy++) pairs.Add(player, enemy);
        return pairs;
    }

    [Theory]
    [MemberData(nameof(AllPairs))]
    public void APairsMatchReplaysFrameForFrame(int player, int enemy)
    {
        var live = RecordedMatch.Play(player, enemy, seed: 300 + player * 8 + enemy, seconds: 30f);
        var replay = live.Replay;
        Assert.Equal(live.Hashes.Count, replay.FrameCount);

        var (host, hashes) = RecordedMatch.Replayed(replay);
        Assert.Equal(live.Hashes, hashes);
        Assert.Equal(live.Final, RecordedMatch.FinalOf(host));
    }

    /// <summary>Whole matches, one per opponent, to the end panel: the knock-outs, ghosts and rewards too.</summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(7, 3)]
    [InlineData(6, 5)]
    [InlineData(1, 0)]
    public void AWholeMatchReplaysToItsEndPanel(int player, int enemy)
    {
        var live = RecordedMatch.Play(player, enemy, seed: 77 + enemy, seconds: float.PositiveInfinity);
        Assert.Contains("win", live.Final);

        var (host, hashes) = RecordedMatch.Replayed(live.Replay);
        Assert.Equal(live.Hashes, hashes);
        Assert.Equal(live.Final, RecordedMatch.FinalOf(host));
        Assert.True(host.Find("inGamePanel") is not null);
    }
}
