using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Services;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Bench.Window;

/// <summary>
/// The desktop program run for a long session: the same window, renderer and frame loop, with the auto-player
/// on the player's side and, a few seconds after each match is decided, the next match against the next
/// opponent (so every arena and character is drawn in turn). Flags as the desktop program's.
/// </summary>
public sealed class DesktopSession
{
    public const string Flag = "--session";
    private const double PauseAfterMatch = 3;

    private Scene? _scene;
    private GameManager? _match;
    private double _decidedAt = double.NaN;
    private int _matches;

    public static int Run(IReadOnlyList<string> args)
    {
        var options = DesktopOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var session = new DesktopSession();
        var drivers = new FrameDriver[] { AutoPlayDriver.Create(options.AutoPlayKeys), session.NextMatch };
        int exit = new DesktopGame(options, new ConsoleLog(), drivers).Run();
        Console.WriteLine($"{session._matches} matches decided.");
        return exit;
    }

    // Never in charge of the pointer: it only starts matches.
    private bool NextMatch(Engine engine, HeadlessTouch pointer, HeadlessControls keys)
    {
        if (!ReferenceEquals(engine.Scene, _scene))
        {
            _scene = engine.Scene;
            _match = null;
            _decidedAt = double.NaN;
            foreach (var root in _scene.Roots)
                _match ??= root.GetComponentInChildren<GameManager>();
        }
        if (_match is not { gameState: State.winPlayer or State.winEnemy }) return false;
        double now = engine.Time.RealTime;
        if (double.IsNaN(_decidedAt)) _decidedAt = now;
        if (now - _decidedAt < PauseAfterMatch) return false;
        _matches++;
        int enemy = _matches % 8;
        MatchPreferences.Choose(engine.Services.Preferences, (enemy + 3) % 8, enemy);
        engine.LoadScene("gameScreen");
        return false;
    }
}
