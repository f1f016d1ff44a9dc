using Rallimor.Frontend;
using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>
/// Showing and hiding of the match's panels and HUD pieces. A panel is shown by activating it (its show clip
/// plays) and hidden by its "triggerHide" clip, whose end switches it off; it counts as visible until then.
/// </summary>
public static class PanelMotion
{
    public const string HideTrigger = PanelAnimation.HideTrigger;

    public static bool IsVisible(SceneObject? obj) => obj is { Exists: true, ActiveSelf: true };

    /// <summary>The panel is on its way out: its hide is asked for or its hide clip plays.</summary>
    public static bool IsLeaving(SceneObject panel) =>
        panel.GetComponent<Animator>() is { } anim &&
        (anim.GetTrigger(HideTrigger) || anim is { IsPlaying: true, CurrentClip.Name: PanelAnimation.HideClip });

    /// <summary>Visible and not on its way out.</summary>
    public static bool IsStaying(SceneObject? panel) => IsVisible(panel) && !IsLeaving(panel!);

    /// <summary>Activates a panel. A hide still pending from before is dropped, so it cannot close the panel
    /// just shown; one still playing its way out comes back in.</summary>
    public static void ShowPanel(SceneObject? panel)
    {
        if (panel is null) return;
        panel.GetComponent<Animator>()?.ResetTrigger(HideTrigger);
        PanelAnimation.Show(panel);
    }

    /// <summary>Starts the hide clip of a visible panel.</summary>
    public static void HidePanel(SceneObject? panel, Animator? anim)
    {
        if (IsVisible(panel)) anim?.SetTrigger(HideTrigger);
    }

    public static void Show(SceneObject? obj) => obj?.SetActive(true);

    /// <summary>Deactivates the object if it is visible.</summary>
    public static void Hide(SceneObject? obj)
    {
        if (IsVisible(obj)) obj!.SetActive(false);
    }
}
