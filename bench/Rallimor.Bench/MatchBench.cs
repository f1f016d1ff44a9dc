using System.Diagnostics;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Bench;

/// <summary>Whole matches of the real match scene, the player's side played by the auto-player; adverts end by
/// themselves after the local card's time. The frame that loads the scene is timed on its own; of the frames
/// after it, those of the rally (the ball in play, where the load is) are also kept apart.</summary>
public sealed class MatchBench
{
    /// <summary>Frames after which a match that has not been decided counts as stuck (15 simulated minutes).</summary>
    public const int MaxFrames = 15 * 60 * 60;

    private readonly HeadlessHost _host;
    private readonly AutoPlayer _bot;

    /// <param name="record">Every match is recorded as a replay, as the desktop game does.</param>
    public MatchBench(int seed, int playerChosen, int enemyChosen, bool record = false)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.tutorial, PrefKeys.True);
        prefs.SetString(PrefKeys.itemTutorial, PrefKeys.True);
        prefs.SetInt(PrefKeys.playerChosen, playerChosen);
        prefs.SetInt(PrefKeys.enemyChosen, enemyChosen);
        _host = new HeadlessHost(seed, prefs);
        _host.Ads.CardSeconds = 5;
        _bot = new AutoPlayer(_host.Engine, _host.Touch);
        if (record) _host.RecordMatches();
    }

    public GameStats Stats => _host.Get<GameStats>();
    public int Warnings => _host.Log.Warnings.Count;
    /// <summary>The clips the host has played, in order.</summary>
    public IReadOnlyList<HeadlessAudio.PlayedClip> Played => _host.Audio.Played;
    public bool Decided { get; private set; }
    /// <summary>Wall time of the frame that built and started the scene, in the last <see cref="Play"/>.</summary>
    public double LoadSeconds { get; private set; }
    /// <summary>Ends the recording of the match played last; the bytes of its encoded frames, or 0.</summary>
    public int FinishRecording()
    {
        _host.Recorder?.Leave();
        return _host.Recorder?.LastReplay?.Frames.Length ?? 0;
    }
    /// <summary>The rally frames of the last <see cref="Play"/>: the auto-player's tick and the step, timed one by one.</summary>
    public FrameMeter.Figures Rally { get; private set; }

    /// <summary>Loads a fresh match and plays it to its decision; the figures are those of the frames after the load.</summary>
    public FrameMeter.Figures Play()
    {
        long loadStart = Stopwatch.GetTimestamp();
        _host.LoadScene("gameScreen");
        LoadSeconds = Stopwatch.GetElapsedTime(loadStart).TotalSeconds;
        var match = _host.Get<GameManager>();
        int rallyFrames = 0, rallyCollections = 0;
        long rallyTicks = 0, rallyBytes = 0;
        var all = FrameMeter.Measure(() =>
        {
            if (match.gameState is State.winPlayer or State.winEnemy) return false;
            bool inRally = match.gameState is State.turnPlayer or State.turnEnemy;
            int collections = FrameMeter.CollectionCount;
            long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            _bot.Tick();
            _host.Step();
            if (inRally)
            {
                rallyTicks += Stopwatch.GetTimestamp() - start;
                rallyBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
                rallyCollections += FrameMeter.CollectionCount - collections;
                rallyFrames++;
            }
            return true;
        }, MaxFrames);
        Decided = match.gameState is State.winPlayer or State.winEnemy;
        Rally = new FrameMeter.Figures(rallyFrames, (double)rallyTicks / Stopwatch.Frequency, rallyBytes, rallyCollections);
        return all;
    }
}
