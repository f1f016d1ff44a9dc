using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>
/// A faint dotted line (white dots in dark rings) from the ball to where a release of the finger now would send it, while the ball is in
/// reach of a player stroke. It asks the controller which stroke a release would make and the ball which way that
/// stroke would go, so it always agrees with the stroke itself. Switched off by a stored "aimGuide" of "false".
/// </summary>
public sealed class AimGuide : Behaviour
{
    /// <summary>World units between dots.</summary>
    public const float Spacing = 0.3f;

    public GameManager? gameManager { get; init; }
    public Ball? ball { get; init; }
    /// <summary>The dots, nearest the ball first.</summary>
    public SpriteRenderer[] dots { get; init; } = Array.Empty<SpriteRenderer>();
    /// <summary>The dark ring under each dot, by the same index.</summary>
    public SpriteRenderer[] rims { get; init; } = Array.Empty<SpriteRenderer>();
    /// <summary>The dots stop beyond this height (the far baseline) and this far to either side.</summary>
    public float farLine { get; init; } = 2.25f;
    /// <inheritdoc cref="farLine"/>
    public float sideLine { get; init; } = 1.35f;
    /// <summary>The stored setting, read as the guide wakes.</summary>
    public bool on { get; private set; }

    /// <summary>Whether the stored setting has the guide on.</summary>
    public static bool IsOn(Engine engine) => new PrefsReader(engine).Flag(PrefKeys.aimGuide, true);

    public override void Awake() => on = IsOn(Engine);

    public override void Update()
    {
        int shown = 0;
        if (on && Aim() is { } aim)
        {
            for (; shown < dots.Length; shown++)
            {
                var at = aim.From + aim.Direction * (Spacing * (shown + 1));
                if (at.Y > farLine || MathF.Abs(at.X) > sideLine) break;
                dots[shown].Owner.Position = new Vector3(at, 0f);
            }
        }
        for (int i = 0; i < dots.Length; i++) dots[i].Visible = rims[i].Visible = i < shown;
    }

    /// <summary>Where the line starts and which way it runs; null while a release would make no player stroke.</summary>
    public (Vector2 From, Vector2 Direction)? Aim()
    {
        if (gameManager is null || ball is null || ball.ballSprite is not { ActiveInHierarchy: true }) return null;
        bool? clone = gameManager.ReleaseStroke() switch
        {
            MatchStroke.PlayerStartsGame or MatchStroke.PlayerRestarts or MatchStroke.PlayerHitsBall => false,
            MatchStroke.PlayerRestartsClone or MatchStroke.PlayerHitsBallClone => true,
            _ => null,
        };
        if (clone is null) return null;
        var p = ball.Owner.Position;
        return (new Vector2(p.X, p.Y), ball.PlayerStrokeDirection(clone.Value));
    }
}
