using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// What the match does differently for the two sides in the sequences both share (a hit, the meter's rise, a
/// point, a clone's end, a knock-out), one record per side, so that each of those sequences is written once.
/// The HUD's parts are the side's own entry points on <see cref="GameUI"/>.
/// </summary>
internal sealed record SideRules
{
    public static readonly SideRules Bottom = new()
    {
        Side = Side.Bottom,
        FeelsLosses = true,
        KnockOutStopsPlay = true,
        PaysAsReleased = false,
        RunsAtTableSpeedAfterFreeze = true,
        WinSound = audio => audio.winPoint,
        ShowsHit = ui => ui.PlayerHitByObstacle(),
        ShowsMagic = ui => ui.PlayerAddMagic(),
        ShowsMagicFilled = ui => ui.PlayerMagicFilled(),
        ShowsMagicUsed = (ui, clone) => ui.PlayerUseMagic(clone),
        ShowsPoint = (ui, winsGame) => ui.PlayerWinsPoint(winsGame),
        ShowsKnockOut = ui => ui.PlayerKilled(),
    };

    public static readonly SideRules Top = new()
    {
        Side = Side.Top,
        FeelsLosses = false,
        KnockOutStopsPlay = false,
        PaysAsReleased = true,
        RunsAtTableSpeedAfterFreeze = false,
        WinSound = audio => audio.losePoint,
        ShowsHit = ui => ui.EnemyHitByObstacle(),
        ShowsMagic = ui => ui.EnemyAddMagic(),
        ShowsMagicFilled = ui => ui.EnemyMagicFilled(),
        ShowsMagicUsed = (ui, clone) => ui.EnemyUseMagic(clone),
        ShowsPoint = (ui, winsGame) => ui.EnemyWinsPoint(winsGame),
        ShowsKnockOut = ui => ui.EnemyKilled(),
    };

    /// <summary>The rules of <paramref name="side"/>.</summary>
    public static SideRules Of(Side side) => side == Side.Bottom ? Bottom : Top;

    public required Side Side { get; init; }
    /// <summary>The device shakes when this side is hit or loses a point: the person holding it plays this side.</summary>
    public required bool FeelsLosses { get; init; }
    /// <summary>At this side's knock-out its hit zone goes off and the winner's poses stop.</summary>
    public required bool KnockOutStopsPlay { get; init; }
    /// <summary>The meter pays for an attack as it goes off, before the freeze, and gets it back if a point drops
    /// the attack's stroke; otherwise it pays once the stroke is made.</summary>
    public required bool PaysAsReleased { get; init; }
    /// <summary>After the freeze the side runs at its table speed again; otherwise at the speed it had.</summary>
    public required bool RunsAtTableSpeedAfterFreeze { get; init; }
    /// <summary>The sound of a point this side wins: the game is heard from the player's side.</summary>
    public required Func<GameAudio, AudioClip?> WinSound { get; init; }
    public required Action<GameUI> ShowsHit { get; init; }
    public required Action<GameUI> ShowsMagic { get; init; }
    public required Func<GameUI, IEnumerator> ShowsMagicFilled { get; init; }
    public required Action<GameUI, bool> ShowsMagicUsed { get; init; }
    public required Action<GameUI, bool> ShowsPoint { get; init; }
    public required Action<GameUI> ShowsKnockOut { get; init; }
}
