namespace Rallimor.Platform;

/// <summary>An on/off element; a click flips it (within a group, turns it on and the others off).</summary>
public sealed class UIToggle : UIElement
{
    public bool Interactable { get; set; } = true;
    public UIToggleGroup? Group { get; set; }
    public event Action<bool>? ValueChanged;
    public bool IsOn { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public void SetIsOnWithoutNotify(bool value) => throw new NotImplementedException();
    public bool Hovered { get; internal set; }
}

/// <summary>Keeps at most one toggle of the group on.</summary>
public sealed class UIToggleGroup : Component
{
    public bool AllowSwitchOff { get; set; }
}
