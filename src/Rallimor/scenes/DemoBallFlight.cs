using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>Flies its object in a rally-like loop over the demo court and turns it as it goes.</summary>
public sealed class DemoBallFlight : Behaviour
{
    public Vector2 reach = new(1.1f, 1.9f);
    public float speed = 1.4f;

    public override void Update()
    {
        float t = (float)Time.Time * speed;
        Owner.LocalPosition = new Vector3(reach.X * MathF.Sin(t * 1.3f), reach.Y * MathF.Sin(t * 2.1f), 0f);
        Owner.LocalRotation = (Owner.LocalRotation + 360f * Time.DeltaTime) % 360f;
    }
}
