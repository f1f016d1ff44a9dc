using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.UI;

namespace Rallimor.Frontend;

/// <summary>
/// A front-end panel that scales in when shown and shrinks away on "triggerHide" (or lingers on "triggerFade"),
/// switched off by its <see cref="PanelClose"/> when the hide has played. A <see cref="ClipPose"/> on the panel
/// turns the clip progress into its scale.
/// </summary>
public static class PanelAnimation
{
    public const string ShowClip = "PanelShow";
    public const string HideClip = "PanelHide";
    public const string FadeClip = "PanelFade";
    public const string HideTrigger = "triggerHide";
    public const string FadeTrigger = "triggerFade";
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.25f;
    public const float FadeSeconds = 0.6f;

    /// <summary>Gives a panel object its animator, its clips and the <see cref="PanelClose"/> that the ends of
    /// the hide and fade clips call (scene building).</summary>
    public static Animator AddTo(SceneObject panel)
    {
        var animator = panel.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(ShowClip, ShowSeconds, ClipStart.OnEnable));
        animator.AddClip(new AnimationClip(HideClip, HideSeconds, ClipStart.Trigger, HideTrigger).At(HideSeconds, nameof(PanelClose.TurnOff)));
        animator.AddClip(new AnimationClip(FadeClip, FadeSeconds, ClipStart.Trigger, FadeTrigger).At(FadeSeconds, nameof(PanelClose.TurnOff)));
        panel.AddComponent<PanelClose>();
        return animator;
    }

    /// <summary>Shows a panel. One that is still playing its way out is brought back in instead, so that the
    /// end of the old hide cannot switch off the panel just reopened. The show starts at once, so that the
    /// panel's very first frame is already posed by it.</summary>
    public static void Show(SceneObject panel)
    {
        var animator = panel.GetComponent<Animator>();
        if (!panel.ActiveSelf) panel.SetActive(true);
        else
        {
            animator?.ResetTrigger(HideTrigger);
            animator?.ResetTrigger(FadeTrigger);
        }
        animator?.Play(ShowClip);
    }
}
