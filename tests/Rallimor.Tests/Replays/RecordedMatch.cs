using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Replays;

/// <summary>
/// A match recorded as a player's would be: the engine first runs the map screen for a while (so the match starts
/// from a used random source and running clocks), then "gameScreen" with the auto-player on the player's side, at
/// uneven frame lengths with one long stall, a pause request through the input record, and adverts finished
/// through the host's service. A hash of object positions is kept every <see cref="HashEvery"/> frames and at the last.
/// </summary>
internal sealed class RecordedMatch
{
    private static readonly float[] Deltas = { 1f / 60f, 1f / 57f, 1f / 63f, 1f / 60f, 1f / 45f };

    public const int HashEvery = 30;

    private RecordedMatch(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public List<ulong> Hashes { get; } = new();
    /// <summary>The match state, score and stored keys after the last recorded frame.</summary>
    public string Final { get; private set; } = "";
    public Replay Replay => Host.Recorder!.LastReplay ?? throw new InvalidOperationException("No replay was finished.");

    /// <summary>Plays up to <paramref name="seconds"/> of the match (or to its end panel) and leaves it.</summary>
    /// <param name="beforeMatch">Called as the match is asked for (to leave something for it from the scenes before).</param>
    /// <param name="everyFrame">Called after each frame of the match (to see what it went through, to change what the
    /// services report).</param>
    /// <param name="pauseAt">The match frame on which the pause is requested.</param>
    /// <param name="topBot">In a versus match: an auto-player on the top side too, with the shared keyboard's
    /// right hand.</param>
    public static RecordedMatch Play(int player, int enemy, int seed, float seconds, ReplayShelf? shelf = null,
        Action<HeadlessHost>? beforeMatch = null, Action<HeadlessHost>? everyFrame = null, int pauseAt = 200, bool topBot = false)
    {
        var pause = new PauseRequest();
        var stored = new MemoryPreferences();
        Match.MatchScene.Store(stored,
            (PrefKeys.playerChosen, player), (PrefKeys.enemyChosen, enemy), (PrefKeys.singleGame, PrefKeys.True),
            (PrefKeys.tutorial, PrefKeys.True), (PrefKeys.itemTutorial, PrefKeys.True), (PrefKeys.adCount, 1),
            (PrefKeys.item0, (int)ItemType.magic), (PrefKeys.item1, (int)ItemType.strength), (PrefKeys.item2, 2),
            (PrefKeys.careerMoney, 30));
        var host = new HeadlessHost(seed, stored, input: pause);
        var run = new RecordedMatch(host);
        host.RecordMatches(shelf);
        var bot = new AutoPlayer(host.Engine, host.Touch);
        var second = topBot ? new AutoPlayer(host.Engine, new KeyHand(host.Engine, host.SeatDevices.Keyboard, DeviceAssignment.RightHand), Side.Top) : null;
        host.LoadScene(Names.Scenes.MapScreen);
        host.RunFor(1.3f);
        // Draws of the scenes before, which the match must not depend on.
        for (int i = 0; i < 3 + seed % 5; i++) host.Engine.Random.Range(0, 100);
        host.Engine.LoadScene(Names.Scenes.GameScreen);
        beforeMatch?.Invoke(host);
        double advertUp = double.NaN;
        for (int frame = 0; host.Recorder!.LastReplay is null; frame++)
        {
            bot.Tick();
            second?.Tick();
            pause.Armed = frame == pauseAt;
            float delta = frame == 400 ? 0.25f : Deltas[frame % Deltas.Length];
            host.Step(delta);
            if (host.Ads.IsShowing && double.IsNaN(advertUp)) advertUp = host.Engine.Time.RealTime;
            if (host.Ads.IsShowing && host.Engine.Time.RealTime - advertUp > 1.5) { host.Ads.Finish(ShowResult.Finished); advertUp = double.NaN; }
            if (host.SceneName != Names.Scenes.GameScreen) continue;
            everyFrame?.Invoke(host);
            bool leaving = host.Engine.Time.RealTime > seconds + 1.3, last = leaving || !host.Recorder.IsRecording;
            run.Hashes.Add((run.Hashes.Count + 1) % HashEvery == 0 || last ? PositionHash.Of(host.Engine.Scene) : 0);
            if (last) run.Final = FinalOf(host);
            if (leaving) host.Engine.LoadScene(Names.Scenes.MapScreen);
        }
        return run;
    }

    /// <summary>Plays the replay in a fresh host, hashing the frames the recording hashed.</summary>
    public static (HeadlessHost Host, List<ulong> Hashes) Replayed(Replay replay)
    {
        var host = HeadlessHost.ForReplay(replay);
        var hashes = new List<ulong>();
        while (host.Playback!.Frame < replay.FrameCount)
        {
            Assert.True(host.RunReplay(host.Playback.Frame + 1), $"frame {host.Playback.Frame} did not play as recorded");
            int played = host.Playback.Frame;
            hashes.Add(played % HashEvery == 0 || played == replay.FrameCount ? PositionHash.Of(host.Engine.Scene) : 0);
        }
        return (host, hashes);
    }

    public static string FinalOf(HeadlessHost host)
    {
        var match = host.Get<GameManager>();
        var stats = host.Get<GameStats>();
        var keys = ((PreferenceStore)host.Preferences).Values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}");
        return $"{match.gameState} {stats.scorePlayer}-{stats.scoreEnemy}; {string.Join(", ", keys)}";
    }

    private sealed class PauseRequest : IInputSource
    {
        public bool Armed { get; set; }
        public void Fill(InputFrame frame) => frame.PauseRequested |= Armed;
    }
}
