using Rallimor.Combatants;
using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.WholeMatch;

/// <summary>A versus match of every pair of characters, two auto-players through the human path (P1 with the mouse,
/// P2 with the arrows and Enter of the shared keyboard), played to its end panel from a career under way (a quest
/// with items, locked characters, the tutorials not yet seen, an advert one point away): each is decided, and no
/// stored key changes.</summary>
public class VersusPairsTests
{
    private static readonly (string, object)[] Career =
    {
        (PrefKeys.singleGame, PrefKeys.False), (PrefKeys.questStart, PrefKeys.False), (PrefKeys.playerChosen, 2),
        (PrefKeys.enemyChosen, 4), (PrefKeys.careerMoney, 40), (PrefKeys.careerGamesWon, 2), (PrefKeys.careerGamesLost, 5),
        (PrefKeys.adCount, 1), (PrefKeys.item0, (int)ItemType.magic), (PrefKeys.item1, PrefKeys.EmptySlot), (PrefKeys.item2, (int)ItemType.speed),
        (PrefKeys.hardModeUnlock, PrefKeys.True), (PrefKeys.hardMode, PrefKeys.True),
    };

    public static TheoryData<int, int> AllPairs()
    {
        var pairs = new TheoryData<int, int>();
        for (int first = 0; first < 8; first++)
            for (int second = 0; second < 8; second++) pairs.Add(first, second);
        return pairs;
    }

    [Theory]
    [MemberData(nameof(AllPairs))]
    public void EveryPairPlaysToItsEndAndStoresNothing(int first, int second)
    {
        var host = new HeadlessHost(700 + first * 8 + second, StoredValues.Write(new MemoryPreferences(), Career));
        var before = Stored(host);
        var setup = VersusSetup.Begin(host.Engine);
        setup.Choose(Side.Bottom, first);
        setup.Choose(Side.Top, second);
        host.LoadScene(GameScreenBuilder.SceneName);
        var bot = new AutoPlayer(host.Engine, host.Touch);
        var topBot = new AutoPlayer(host.Engine, new KeyHand(host.Engine, host.SeatDevices.Keyboard, DeviceAssignment.RightHand), Side.Top);
        var ui = host.Get<GameUI>();
        int topStrokes = 0;
        bool settled = host.RunUntil(() =>
        {
            bot.Tick();
            topBot.Tick();
            if (host.Engine.Input.SecondPointerUp) topStrokes++;
            if (host.Ads.IsShowing) host.Ads.Finish(ShowResult.Finished);
            return ui.EndSettled;
        }, MatchRun.Timeout);

        var match = host.Get<GameManager>();
        Assert.True(settled && match.MatchOver, $"{(Character)first} against {(Character)second}: not decided");
        Assert.Equal(((Character)first, (Character)second), (match.Slot(Side.Bottom).chosen, match.Slot(Side.Top).chosen));
        Assert.Empty(host.Ads.ShowRequests);
        Assert.Empty(host.Log.Warnings);
        Assert.True(topStrokes > 0, "the second player never struck");
        Assert.Equal(SeatHolderKind.KeysRight, host.Seated.Assignment.HolderOf(Seats.Second).Kind);
        Assert.Equal(before, Stored(host));
    }

    private static string Stored(HeadlessHost host)
        => string.Join(", ", ((PreferenceStore)host.Preferences).Values.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}"));
}
