using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Hazards;

/// <summary>
/// Moves its object between two local positions by the progress of an animator's clip, so that a hazard's
/// animation also carries its zone: a column rising, a wave washing in and out, a flame running down its fuse.
/// While the animator is off the object stays where it is and, with <see cref="hideWhileOff"/>, is not drawn.
/// </summary>
public sealed class ClipMotion : Behaviour
{
    public Animator? source { get; init; }
    public Vector3 from { get; init; }
    public Vector3 to { get; init; }
    /// <summary>Out to <see cref="to"/> in the first half of the clip and back in the second.</summary>
    public bool thereAndBack { get; init; }
    /// <summary>A bool parameter of the animator that runs the path backwards while set.</summary>
    public string? reverseParameter { get; init; }
    public bool hideWhileOff { get; init; }
    public SpriteRenderer? sprite { get; private set; }

    public override void Awake() => sprite ??= GetComponent<SpriteRenderer>();

    public override void OnEnable() => Follow();

    public override void Update() => Follow();

    private void Follow()
    {
        bool on = source is { Enabled: true } && source.Owner.ActiveInHierarchy;
        if (hideWhileOff && sprite is not null) sprite.Visible = on;
        if (!on) return;
        float p = source!.ClipProgress;
        if (thereAndBack) p = 1f - MathF.Abs(2f * p - 1f);
        if (reverseParameter is not null && source.GetBool(reverseParameter)) p = 1f - p;
        Owner.LocalPosition = Mathx.Lerp(from, to, p);
    }
}
