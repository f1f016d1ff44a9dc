using System.Numerics;

namespace Rallimor.Attacks;

/// <summary>
/// One of dornal's four rocks, fanned along the ball's new course by its place in the volley. The first hit
/// removes all four rocks of the latest volley.
/// </summary>
public sealed class MagicRock : MagicProjectile
{
    public const float Speedup = 2.25f;

    /// <summary>Place in the fan, 1 to 4 from left to right; any other value flies along the ball's course.</summary>
    public int rockNum { get; internal set; }

    public static float BendFor(int rockNum) => rockNum switch
    {
        1 => -0.3f,
        2 => -0.15f,
        3 => 0.15f,
        4 => 0.3f,
        _ => 0f,
    };

    protected override Vector2 Aim()
    {
        var aim = ballScript?.ballDirection ?? Vector2.Zero;
        aim.X += BendFor(rockNum);
        return aim;
    }

    protected override float Speed => Speedup;

    protected override void EndVolley() => gameObstaclesScript?.DestroyAllDornal();
}
