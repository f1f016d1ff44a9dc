/*
 * Each frame the age, as a share of the lifetime, sets scale and opacity through Pose, until the
 * owner is destroyed.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>A splash on the water: it swells and fades over its lifetime, then removes itself.</summary>
public sealed class SplashRipple : Behaviour
{
    public const float Lifetime = 0.9f;
    private const float StartShare = 0.5f;
    private const float Growth = 0.7f;

    public float lifetime { get; } = Lifetime;
    private SpriteRenderer? _picture;
    private Vector3 _size;
    private float _age;

    public override void Awake()
    {
        _picture = GetComponent<SpriteRenderer>();
        // Pose multiplies this stored size, not the current scale, so growth does not compound
        // from frame to frame.
        _size = Owner.LocalScale;
    }

    public override void OnEnable()
    {
        _age = 0f;
        // Applies the small starting size at once instead of leaving the old scale until the first
        // Update.
        Pose(0f);
    }

    public override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= lifetime)
        {
            Destroy(Owner);
            return;
        }
        Pose(_age / lifetime);
    }

    private void Pose(float progress)
    {
        // Runs from 0.5 to 1.2 times the stored size; halfway it is 0.85, with alpha still 0.75.
        float grow = StartShare + Growth * progress;
        Owner.LocalScale = new Vector3(_size.X * grow, _size.Y * grow, _size.Z);
        if (_picture is not null) _picture.Color = _picture.Color with { A = 1f - progress * progress };
    }
}
