using Rallimor.Frontend;
using Rallimor.Platform;

namespace Rallimor.Hosting;

/// <summary>
/// What the game carries from scene to scene that a replay must start from (the notices waiting and already given,
/// and in a game for two the players' choices), taken as a recording begins and put back before a replay's scene
/// loads.
/// </summary>
public static class MatchReplay
{
    private const string Notices = "notices", Versus = "versus";

    public static IReadOnlyDictionary<string, string> Carried(Engine engine)
    {
        var carried = new Dictionary<string, string> { [Notices] = NoticeBoard.Of(engine).Save() };
        if (VersusSetup.Of(engine) is { } versus) carried[Versus] = versus.Save();
        return carried;
    }

    /// <summary>Puts a fresh engine where the replay began and asks for its scene; a replay whose carried values this
    /// game cannot read is refused.</summary>
    public static void Start(Engine engine, ReplayPlayback playback)
    {
        if (playback.Replay.Carried.TryGetValue(Notices, out var notices) && !NoticeBoard.Of(engine).Restore(notices))
            throw new ReplayRefusedException("The replay's notices cannot be read; it cannot be played.");
        if (playback.Replay.Carried.TryGetValue(Versus, out var versus) && !VersusSetup.Restore(engine, versus))
            throw new ReplayRefusedException($"The replay's two players' characters ({WarningQuote.Bare(versus)}) cannot be read; it cannot be played.");
        playback.Prepare(engine);
    }
}
