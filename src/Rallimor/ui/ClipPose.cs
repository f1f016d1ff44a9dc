using Rallimor.Frontend;
using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>How <see cref="ClipPose"/> moves its object.</summary>
public enum PoseKind
{
    /// <summary>Scales in on the show clip and out on the hide clip.</summary>
    Panel,
    /// <summary>A short swell while a pulse clip plays ("triggerScore", "triggerShow").</summary>
    Pulse,
    /// <summary>A steady throb while the "magicBool" glow loops.</summary>
    Glow,
    /// <summary>Spins on its vertical axis while the flip plays, then shows the face named by "boolHeads".</summary>
    Coin,
}

/// <summary>
/// Poses an interface object from its animator's current clip: the scale follows the clip's progress, so the
/// panels grow in and shrink away, the counters swell and the coin spins.
/// </summary>
public sealed class ClipPose : Behaviour
{
    public const string ShowClip = PanelAnimation.ShowClip;
    public const string HideClip = PanelAnimation.HideClip;
    public const string PulseClip = "Pulse";
    public const string GlowClip = "Glow";
    public const string FlipClip = "CoinFlip";
    public const float SmallestPanel = 0.6f;
    /// <summary>How much a glowing object swells at the height of its glow, of its size.</summary>
    public const float GlowSwell = 0.06f;
    public const int CoinTurns = 5;

    public PoseKind kind { get; init; }
    /// <summary>Coin only: the face label, written when the flip lands.</summary>
    public UIText? faceText { get; init; }
    /// <summary>Coin only: the pictures of its two sides.</summary>
    public string headsFace { get; init; } = "";
    /// <inheritdoc cref="headsFace"/>
    public string tailsFace { get; init; } = "";
    private Animator? _anim;
    private UIImage? _image;

    public override void Awake()
    {
        _anim = GetComponent<Animator>();
        _image = GetComponent<UIImage>();
    }

    public override void Update()
    {
        if (_anim is null) return;
        var clip = _anim.CurrentClip;
        float p = _anim.ClipProgress;
        float sx = 1f, sy = 1f;
        switch (kind)
        {
            case PoseKind.Panel when clip?.Name == ShowClip:
                sx = sy = SmallestPanel + (1f - SmallestPanel) * EaseOutBack(p);
                break;
            case PoseKind.Panel when clip?.Name == HideClip:
                sx = sy = 1f - (1f - SmallestPanel) * p * p;
                break;
            case PoseKind.Pulse when clip?.Name == PulseClip && _anim.IsPlaying:
                sx = sy = 1f + 0.25f * MathF.Sin(MathF.PI * p);
                break;
            case PoseKind.Glow when clip?.Name == GlowClip && _anim.IsPlaying:
                sx = sy = 1f + GlowSwell * MathF.Sin(MathF.Tau * p);
                break;
            case PoseKind.Coin when clip?.Name == FlipClip:
                sx = _anim.IsPlaying ? MathF.Max(0.05f, MathF.Abs(MathF.Cos(MathF.PI * CoinTurns * p))) : 1f;
                bool heads = _anim.GetBool(MatchPanels.HeadsBool);
                if (faceText is not null) faceText.Text = _anim.IsPlaying ? "" : heads ? "HEADS" : "TAILS";
                if (_image is not null) _image.Sprite = ShowsHeads(heads, _anim.IsPlaying ? p : 1f) ? headsFace : tailsFace;
                break;
        }
        Owner.LocalScale = new System.Numerics.Vector3(sx, sy, 1f);
    }

    /// <summary>Each half turn of the flip shows the other side; the last one shows the side that lands.</summary>
    public static bool ShowsHeads(bool landsHeads, float progress)
    {
        int halfTurnsLeft = CoinTurns - (int)MathF.Floor(CoinTurns * progress + 0.5f);
        return (halfTurnsLeft % 2 == 0) == landsHeads;
    }

    private static float EaseOutBack(float t)
    {
        const float c = 1.70158f;
        float u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }
}
