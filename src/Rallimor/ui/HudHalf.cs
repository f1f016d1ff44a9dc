using Rallimor.Platform;

namespace Rallimor;

/// <summary>One side's half of the HUD: its health meter with the portrait, its magic meter and its speech
/// bubble. <see cref="GameUI.Half"/> gives each side's.</summary>
public sealed class HudHalf
{
    public SceneObject? lifeMeter;
    /// <summary>The side's portrait on the health meter.</summary>
    public UIImage? lifeMeterImage;
    public UIImage? lifeMeterFill;
    public UIText? lifeMeterText;
    public Animator? lifeMeterAnim;
    public SceneObject? magicMeter;
    public UIImage? magicFill;
    public Animator? magicAnim;
    public SceneObject? speechBubble;
    public UIText? speech;
}
