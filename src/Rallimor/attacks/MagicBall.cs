using System.Numerics;

namespace Rallimor.Attacks;

/// <summary>
/// One of eiravel's two glowing balls: it flies along the ball's new course at the ball's speed, fanned to one
/// side. The first hit disarms both balls of the latest volley, which fly on harmless until their end.
/// </summary>
public sealed class MagicBall : MagicProjectile
{
    public const float Bend = 0.2f;

    public bool left { get; init; }
    public bool middle { get; private set; }
    public float ballVelocity { get; private set; }

    /// <summary>Disarms the ball for good: a ball disarmed before its zone was armed stays harmless.</summary>
    public void TurnOffCollider()
    {
        StopAllSequences();
        if (objectCollider is not null) objectCollider.Enabled = false;
    }

    protected override void TakeBallState() => ballVelocity = ballScript?.ballVelocity ?? 0f;

    protected override Vector2 Aim()
    {
        var aim = ballScript?.ballDirection ?? Vector2.Zero;
        aim.X += left ? -Bend : middle ? 0f : Bend;
        return aim;
    }

    protected override float Speed => ballVelocity;

    protected override void EndVolley() => gameObstaclesScript?.DestroyAllEiravel();
}
