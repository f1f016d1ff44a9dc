using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>
/// Keeps one panel on screen at a time: a match panel shown sends away the one it shows after, and pausing tucks
/// away the panels that are up, so that the pause panel is alone; a panel that the match opens or closes during
/// the pause is only noted, and resuming brings the noted panel back.
/// </summary>
internal sealed class PanelCover
{
    private readonly List<SceneObject> _tucked = new();
    private SceneObject? _up;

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
        if (_up is { } before && before != panel)
        {
            _tucked.Remove(before);
            if (PanelMotion.IsStaying(before)) PanelMotion.HidePanel(before, before.GetComponent<Animator>());
        }
        _up = panel;
        if (!Covering) PanelMotion.ShowPanel(panel);
        else if (!_tucked.Contains(panel)) _tucked.Add(panel);
    }

    public void Hide(SceneObject? panel, Animator? anim)
    {
        if (panel == _up) _up = null;
        if (panel is not null) _tucked.Remove(panel);
        PanelMotion.HidePanel(panel, anim);
    }
}
