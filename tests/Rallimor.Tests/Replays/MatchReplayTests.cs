using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;
namespace Rallimor.Tests.Replays;

/// <summary>
/// A recorded match played back headless in a fresh host gives, frame for frame, the same positions of every
/// object, and ends in the same state, score and stored keys: for every pair of characters (each opponent's arena
/// with its hazards, items in the inventory, the specials, an advert and a pause); whole matches with a clone and
/// the ghost too.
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

    /// <summary>A pause mid-rally: the auto-player resumes and plays on; the person's QUIT, lying over the
    /// character as the panel slides away, is left alone. The match is left only by the run, at its end.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void APauseMidRallyIsResumedAndReplayed(int player, int enemy)
    {
        bool paused = false, resumed = false;
        var live = RecordedMatch.Play(player, enemy, seed: 300 + player * 8 + enemy, seconds: 30f, pauseAt: 900, everyFrame: host =>
        {
            var m = host.Get<GameManager>();
            paused |= m.paused && m.gameState is State.turnPlayer or State.turnEnemy;
            resumed |= paused && !m.paused;
        });
        Assert.True(paused && resumed, "no pause mid-rally, or no resume");
        Assert.Equal(Names.Scenes.MapScreen, live.Host.SceneName);

        var (host, hashes) = RecordedMatch.Replayed(live.Replay);
        Assert.Equal(live.Hashes, hashes);
        Assert.Equal(live.Final, RecordedMatch.FinalOf(host));
    }

    /// <summary>Whole matches to the end panel, each with an advert and a pause; one has a clone (Ysveth's
    /// double), one the ghost (Eiravel's return after three points conceded).</summary>
    [Theory]
    [InlineData(6, 5, 82, "advert,clone,pause")]
    [InlineData(5, 7, 71, "advert,ghost,pause")]
    [InlineData(7, 3, 80, "advert,pause")]
    [InlineData(1, 0, 77, "advert,pause")]
    public void AWholeMatchReplaysToItsEndPanel(int player, int enemy, int seed, string through)
    {
        var seen = new HashSet<string>();
        var live = RecordedMatch.Play(player, enemy, seed, seconds: float.PositiveInfinity, everyFrame: host =>
        {
            var m = host.Get<GameManager>();
            if (m.Slot(Side.Bottom).cloneOut || m.Slot(Side.Top).cloneOut) seen.Add("clone");
            if (m.Slot(Side.Bottom).ghost || m.Slot(Side.Top).ghost) seen.Add("ghost");
            if (m.paused) seen.Add("pause");
            if (m.Services.Ads.IsShowing) seen.Add("advert");
        });
        Assert.Contains("win", live.Final);
        Assert.Equal(through, string.Join(",", seen.Order()));

        var (host, hashes) = RecordedMatch.Replayed(live.Replay);
        Assert.Equal(live.Hashes, hashes);
        Assert.Equal(live.Final, RecordedMatch.FinalOf(host));
        Assert.True(host.Find(Names.Objects.InGamePanel) is not null);
        // The replay goes on until the panel's gem counter shows what was stored, win bonus included.
        var shown = new UIText();
        HudTexts.Gems(shown, host.Preferences.GetInt(PrefKeys.careerMoney));
        Assert.Equal(shown.Text, host.Get<GameUI>().HudParts.gemNum!.Text);
    }

    /// <summary>A notice left waiting by the scenes before and a trouble the services report mid-match (the sound
    /// device lost) are shown in the replay as they were, though the replaying host has neither.</summary>
    [Fact]
    public void NoticesAndServiceTroublesReplayAsTheyWere()
    {
        bool shown = false;
        var live = RecordedMatch.Play(2, 6, seed: 55, seconds: 20f,
            beforeMatch: host => NoticeBoard.Of(host.Engine).Post(NoticeCause.BoardLink),
            everyFrame: host =>
            {
                if (host.Engine.Time.RealTime > 9) host.Audio.DeviceMissing = true;
                shown |= host.Get<NoticeToast>().Showing && host.Engine.Time.RealTime > 10;
            });
        Assert.True(shown, "the second notice never showed");

        var (replayed, hashes) = RecordedMatch.Replayed(live.Replay);
        Assert.False(replayed.Audio.DeviceMissing);
        Assert.Equal(live.Hashes, hashes);
        Assert.Equal(live.Final, RecordedMatch.FinalOf(replayed));
    }
}
