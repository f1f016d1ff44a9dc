using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>A cloud that drifts along its own x axis and comes back in at the left when it leaves the view.</summary>
public sealed class SceneryCloud : Behaviour
{
    public const float MinSpeed = 0.02f;
    public const float MaxSpeed = 0.2f;
    public const float ReentryX = -3f;

    public bool moving { get; private set; }
    public float speed { get; internal set; }

    public override void Start()
    {
        moving = true;
        speed = Random.Range(MinSpeed, MaxSpeed);
    }

    public override void Update()
    {
        if (!moving) return;
        float step = speed * Time.DeltaTime;
        float radians = Owner.Rotation * MathF.PI / 180f;
        Owner.Position += new Vector3(MathF.Cos(radians) * step, MathF.Sin(radians) * step, 0f);
    }

    public override void OnBecameInvisible() => Owner.Position = new Vector3(ReentryX, Owner.Position.Y, 0f);
}
