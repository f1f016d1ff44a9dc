using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// The pointer (first touch, else the mouse) against the buttons and toggles, before the game's Updates: going
/// down on the topmost element (last in hierarchy order) presses it, going up on the same element clicks it
/// (a toggle flips). Non-interactable elements still stand in the way of those beneath.
/// </summary>
internal sealed class InterfaceInput
{
    private UIElement? _held;

    public bool PointerOverInterface { get; private set; }

    public void Process(Engine engine, ITouchInput touch)
    {
        Vector2 screen;
        bool down, up;
        if (touch.TouchCount > 0)
        {
            var t = touch.GetTouch(0);
            screen = t.Position;
            down = t.Phase == TouchPhase.Began;
            up = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        else
        {
            screen = touch.MousePosition;
            down = touch.MouseDown;
            up = touch.MouseUp;
        }
        var scene = engine.Scene;
        var hit = TopmostAt(scene, engine.ScreenToCanvas(screen));
        var elements = scene.Components.Interactive;
        for (int i = 0; i < elements.Count; i++) SetHovered(elements[i], elements[i] == hit);
        if (_held is { IsLive: false }) Release();
        if (down && hit is not null)
        {
            _held = hit;
            if (hit is UIButton button)
            {
                button.IsHeld = true;
                button.FirePressed();
            }
        }
        if (up && _held is { } held)
        {
            Release();
            if (held == hit && held.IsLive)
            {
                if (held is UIButton button) button.FireClicked();
                else if (held is UIToggle toggle) toggle.Flip();
            }
        }
        PointerOverInterface = hit is not null || _held is not null;
    }

    /// <summary>Lets go of the held element without a click.</summary>
    public void Release()
    {
        if (_held is UIButton button) button.IsHeld = false;
        _held = null;
        PointerOverInterface = false;
    }

    /// <summary>The button or toggle the pointer would hit at this canvas point, or null.</summary>
    internal static UIElement? TopmostAt(Scene scene, Vector2 point)
    {
        UIElement? found = null;
        int count = 0;
        var elements = scene.Components.Interactive;
        for (int i = 0; i < elements.Count; i++)
            if (elements[i].IsLive && elements[i].Contains(point)) { found = elements[i]; count++; }
        if (count <= 1) return found;
        found = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) FindLast(roots[i], point, ref found);
        return found;
    }

    private static void FindLast(SceneObject obj, Vector2 point, ref UIElement? found)
    {
        if (!obj.ActiveSelf) return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIButton or UIToggle && components[i].IsLive && ((UIElement)components[i]).Contains(point))
                found = (UIElement)components[i];
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) FindLast(children[i], point, ref found);
    }

    private static void SetHovered(UIElement element, bool hovered)
    {
        if (element is UIButton button) button.Hovered = hovered;
        else if (element is UIToggle toggle) toggle.Hovered = hovered;
    }
}
