using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Hazards;

/// <summary>
/// The warning of a hazard that comes into the view from outside it: a pulsing red marker with the hazard's own
/// picture, at the edge of the view on the hazard's line, from <see cref="Lead"/> seconds before the hazard sets off
/// until it is in view. When it comes is the hazard's own timing (<see cref="IComingHazard"/>); a hazard that
/// starts in view never shows one.
/// </summary>
public sealed class HazardWarning : Behaviour
{
    /// <summary>Seconds of match time before the hazard sets off that its warning shows.</summary>
    public const float Lead = 1f;
    /// <summary>How far inside the view's edge the marker's centre stands, in world units.</summary>
    public const float Inset = 0.3f;
    private const float PulsesPerSecond = 3f;

    public SceneObject? hazard { get; init; }
    /// <summary>The marker's pictures; the first, the red disc, pulses.</summary>
    public SpriteRenderer[] pictures { get; init; } = Array.Empty<SpriteRenderer>();
    private IComingHazard? _coming;
    private Rgba _disc;

    public override void Awake()
    {
        _coming = hazard?.GetComponent<IComingHazard>();
        if (pictures.Length > 0) _disc = pictures[0].Color;
        Show(false);
    }

    /// <summary>Whether the marker shows.</summary>
    public bool Shown => pictures.Length > 0 && pictures[0].Visible;

    public override void Update()
    {
        if (hazard is not { ActiveInHierarchy: true } || _coming is null || !_coming.Coming(Lead) || Engine.MainCamera is not { } camera)
        {
            Show(false);
            return;
        }
        var (x, y, width, height) = camera.ViewRect;
        var at = hazard.Position;
        var scale = hazard.WorldScale;
        float reachX = MathF.Abs(scale.X) / 2f, reachY = MathF.Abs(scale.Y) / 2f;
        bool inView = at.X + reachX > x && at.X - reachX < x + width && at.Y + reachY > y && at.Y - reachY < y + height;
        Show(!inView);
        if (inView) return;
        Owner.Position = new Vector3(
            Math.Clamp(at.X, x + Inset, x + width - Inset), Math.Clamp(at.Y, y + Inset, y + height - Inset), 0f);
        float pulse = 0.5f + 0.5f * MathF.Cos((float)Time.Time * PulsesPerSecond * 2f * MathF.PI);
        pictures[0].Color = _disc.WithAlpha(_disc.A * (0.55f + 0.45f * pulse));
    }

    private void Show(bool shown)
    {
        for (int i = 0; i < pictures.Length; i++) pictures[i].Visible = shown;
    }
}
