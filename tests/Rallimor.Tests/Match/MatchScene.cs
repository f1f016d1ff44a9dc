using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;

namespace Rallimor.Tests.Match;

/// <summary>
/// Loads the real "gameScreen" in a headless host. Frames are 1/64 s so that every wait of the match (multiples
/// of 0.25 s) ends exactly on a frame and times compare exactly.
/// </summary>
internal static class MatchScene
{
    public const float Frame = 1f / 64f;

    /// <summary>Writes the given keys (int or string values) into the store, in order; returns the store.</summary>
    public static MemoryPreferences Store(MemoryPreferences prefs, params (string Key, object Value)[] stored)
        => StoredValues.Write(prefs, stored);

    /// <summary>A fresh store with the given keys (int or string values), the scene loaded and its first frame run.</summary>
    public static HeadlessHost Load(params (string Key, object Value)[] stored) => Load(1, stored);

    public static HeadlessHost Load(int seed, params (string Key, object Value)[] stored)
    {
        var host = new HeadlessHost(seed, Store(new MemoryPreferences(), stored));
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        host.Step(Frame);
        return host;
    }

    /// <summary>A match past its tutorial: the opening goes to the coin toss.</summary>
    public static HeadlessHost LoadPastTutorial(params (string Key, object Value)[] stored)
        => Load(stored.Append((PrefKeys.tutorial, (object)PrefKeys.True)).ToArray());

    public static GameManager Manager(this HeadlessHost host) => host.Get<GameManager>();

    public static double Now(this HeadlessHost host) => host.Engine.Time.Time;

    public static void Run(this HeadlessHost host, double seconds) => host.RunFor((float)seconds, Frame);

    /// <summary>Steps frame by frame until the condition holds; returns the game time of that frame.</summary>
    public static double RunUntil(this HeadlessHost host, Func<bool> condition, double timeout = 30)
    {
        Assert.True(host.RunUntil(condition, (float)timeout, Frame), "the condition never held");
        return host.Now();
    }

    /// <summary>Game times at which the clip was played.</summary>
    public static double[] PlayedAt(this HeadlessHost host, string clip)
        => host.Audio.Played.Where(p => p.Clip == clip).Select(p => p.GameTime).ToArray();

    /// <summary>The next <see cref="RandomSource.Value"/> drawn by the match will be this value.</summary>
    public static void NextRandomValue(this HeadlessHost host, float value)
        => host.Engine.Random.QueueNext(RandomSource.WordForValue(value));
}
