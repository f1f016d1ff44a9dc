using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>Flies its object in a rally-like loop over the demo court and turns it as it goes.</summary>
public sealed class DemoBallFlight : Behaviour
{
    /// <summary>How far the loop reaches from the court's centre, world units.</summary>
    private static readonly Vector2 Reach = new(1.1f, 1.9f);
    private const float Speed = 1.4f;

    public override void Update()
    {
        float t = (float)Time.Time * Speed;
        Owner.LocalPosition = new Vector3(Reach.X * MathF.Sin(t * 1.3f), Reach.Y * MathF.Sin(t * 2.1f), 0f);
        Owner.LocalRotation = (Owner.LocalRotation + 360f * Time.DeltaTime) % 360f;
    }
}
