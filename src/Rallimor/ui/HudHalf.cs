using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>One side's half of the HUD: its health meter with the portrait, made by the match's builder, and its
/// magic meter and speech bubble, found by name at the match's set-up. <see cref="GameUI.Half"/> gives each
/// side's.</summary>
public sealed class HudHalf
{
    public SceneObject? lifeMeter { get; init; }
    /// <summary>The side's portrait on the health meter.</summary>
    public UIImage? lifeMeterImage { get; init; }
    public UIImage? lifeMeterFill { get; init; }
    public UIText? lifeMeterText { get; init; }
    public Animator? lifeMeterAnim { get; private set; }
    public SceneObject? magicMeter { get; private set; }
    public UIImage? magicFill { get; private set; }
    public Animator? magicAnim { get; private set; }
    public SceneObject? speechBubble { get; private set; }
    public UIText? speech { get; private set; }

    /// <summary>Takes the side's magic meter and speech bubble found at set-up, and the meters' animators.</summary>
    internal void TakeFound(SceneObject? magicMeter, UIImage? magicFill, SceneObject? speechBubble, UIText? speech)
    {
        (this.magicMeter, this.magicFill, this.speechBubble, this.speech) = (magicMeter, magicFill, speechBubble, speech);
        magicAnim = magicMeter?.GetComponent<Animator>();
        lifeMeterAnim = lifeMeter?.GetComponent<Animator>();
    }
}
