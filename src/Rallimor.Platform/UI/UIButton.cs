namespace Rallimor.Platform;

/// <summary>
/// A pressable element. The pointer going down on it fires <see cref="Pressed"/> (before touches reach the game),
/// going up on it fires <see cref="Clicked"/>. Not interactable: nothing fires.
/// </summary>
public sealed class UIButton : UIElement
{
    /// <summary>False: nothing fires, by pointer, key or <see cref="Click"/>, and the focus passes the button by; it
    /// still covers what lies under it.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>Fired when the pointer goes down on the button, before the game sees the touch.</summary>
    public event Action? Pressed;
    /// <summary>Fired when the pointer that went down on the button comes up on it, or the focused button is chosen
    /// by key.</summary>
    public event Action? Clicked;
    /// <summary>The pointer is over the button (focus).</summary>
    public bool Hovered { get; internal set; }
    /// <summary>The pointer went down on the button and is still held.</summary>
    public bool IsHeld { get; internal set; }
    /// <summary>Keyboard or selection focus.</summary>
    public bool Focused { get; set; }
    /// <summary>Clicked by the back action (Escape, the gamepad's east button): it closes its panel or page.</summary>
    public bool IsBack { get; set; }
    /// <summary>False for a button only the pointer presses (a notice tapped away): the focus passes it by.</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>Simulates a press and release (as a tap on the button).</summary>
    public void Click() { if (!Interactable) return; Pressed?.Invoke(); Clicked?.Invoke(); }
    internal void FirePressed() { if (Interactable) Pressed?.Invoke(); }
    internal void FireClicked() { if (Interactable) Clicked?.Invoke(); }
}
