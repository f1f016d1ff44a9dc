using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// Keeps the pause panel the only panel on screen: pausing tucks away the match panels that are up, and a
/// panel that the match opens or closes during the pause is only noted; resuming brings the noted panels back.
/// </summary>
internal sealed class PanelCover
{
    private readonly List<SceneObject> _tucked = new();

    public bool Covering { get; private set; }

    public void Cover(ReadOnlySpan<SceneObject?> panels)
    {
        Covering = true;
        foreach (var panel in panels)
        {
            if (!PanelMotion.IsVisible(panel)) continue;
            // One on its way out just goes.
            if (!PanelMotion.IsLeaving(panel!)) _tucked.Add(panel!);
            panel!.SetActive(false);
        }
    }

    public void Uncover()
    {
        Covering = false;
        foreach (var panel in _tucked) PanelMotion.ShowPanel(panel);
        _tucked.Clear();
    }

    public void Show(SceneObject? panel)
    {
        if (panel is null) return;
        if (!Covering) PanelMotion.ShowPanel(panel);
        else if (!_tucked.Contains(panel)) _tucked.Add(panel);
    }

    public void Hide(SceneObject? panel, Animator? anim)
    {
        if (panel is not null) _tucked.Remove(panel);
        PanelMotion.HidePanel(panel, anim);
    }
}
