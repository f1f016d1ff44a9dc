using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Presentation;

namespace Rallimor.Drivers;

/// <summary>
/// The panels of a scene as a player sees them: objects that close through a <see cref="PanelClose"/>, shown
/// while active. A modal one has the full-screen shade that keeps the pointer off everything beneath it.
/// "Beneath" is hierarchy order: later objects are drawn, and hit, over earlier ones.
/// </summary>
public static class ScreenPanels
{
    /// <summary>The topmost shown panel, modal ones only when asked; null when none is shown.</summary>
    public static SceneObject? Top(Scene scene, bool modalOnly)
    {
        SceneObject? top = null;
        foreach (var obj in InOrder(scene))
            if (obj.GetComponent<PanelClose>() is not null && (!modalOnly || IsModal(obj))) top = obj;
        return top;
    }

    public static bool IsModal(SceneObject panel)
        => panel.FindChild(panel.Name + FrontUi.BlockerSuffix) is { ActiveSelf: true } shade && shade.GetComponent<UIButton>() is not null;

    /// <summary>The live buttons and toggles inside this object, or in the whole scene when it is null.</summary>
    public static List<UIElement> LiveElements(Scene scene, SceneObject? within = null)
    {
        var found = new List<UIElement>();
        foreach (var obj in within is null ? InOrder(scene) : InOrder(within))
        {
            foreach (var button in obj.GetComponents<UIButton>())
                if (button.Enabled && button.Interactable) found.Add(button);
            foreach (var toggle in obj.GetComponents<UIToggle>())
                if (toggle.Enabled && toggle.Interactable) found.Add(toggle);
        }
        return found;
    }

    /// <summary>True when <paramref name="obj"/> is drawn beneath <paramref name="panel"/>: before it in
    /// hierarchy order and not inside it.</summary>
    public static bool IsBeneath(Scene scene, SceneObject obj, SceneObject panel)
    {
        foreach (var o in InOrder(scene))
        {
            if (o == obj) return true;
            if (o == panel) return false;
        }
        return false;
    }

    /// <summary>Active objects, depth first in hierarchy order.</summary>
    private static IEnumerable<SceneObject> InOrder(Scene scene)
    {
        foreach (var root in scene.Roots)
            foreach (var obj in InOrder(root))
                yield return obj;
    }

    private static IEnumerable<SceneObject> InOrder(SceneObject obj)
    {
        if (!obj.ActiveSelf || !obj.Exists) yield break;
        yield return obj;
        foreach (var child in obj.Children)
            foreach (var inner in InOrder(child))
                yield return inner;
    }
}
