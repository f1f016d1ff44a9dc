using System.Numerics;

namespace Rallimor.Attacks;

/// <summary>
/// One of tamsel's two arrows: a straight shot at the spot where the character under attack stood at the throw,
/// bent to one side. The first hit removes both arrows of the latest volley.
/// </summary>
public sealed class MagicArrow : MagicProjectile
{
    public const float Bend = 0.5f;

    public bool left { get; init; }
    public bool middle { get; internal set; }

    /// <summary>The opponent's arrow aims from where it starts; the player's aims from the spot where the attack
    /// stroke froze the ball.</summary>
    protected override Vector2 Aim()
    {
        var own = Position;
        bool player = gameObstaclesScript is { playerAttacks: true };
        var from = !player || ballScript is null ? new Vector2(own.X, own.Y) : ballScript.magicAimPos;
        var aimAt = target?.Position ?? own;
        var aim = new Vector2(aimAt.X - from.X, aimAt.Y - from.Y);
        aim.X += left ? -Bend : middle ? 0f : Bend;
        return aim;
    }

    protected override float Speed => 1f;

    protected override void EndVolley() => gameObstaclesScript?.DestroyAllTamsel();
}
