namespace Rallimor.Platform;

/// <summary>An on/off element; a click flips it (within a group, turns it on and the others off; a group that
/// does not allow switching off keeps its toggle on when clicked again).</summary>
public sealed class UIToggle : UIElement
{
    private bool _isOn;

    /// <summary>False: clicks and keys leave it as it is and the focus passes it by; setting <see cref="IsOn"/> still
    /// works.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>The group that keeps at most one of its toggles on, or null for a lone toggle.</summary>
    public UIToggleGroup? Group { get; set; }
    /// <summary>Fired with the new value whenever <see cref="IsOn"/> changes, by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Setting a new value fires <see cref="ValueChanged"/>; turning on switches the group's others off.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            if (value) SwitchOffOthers();
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without firing <see cref="ValueChanged"/> or switching the group's others off (for
    /// showing a stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;
    /// <summary>The pointer is over the toggle.</summary>
    public bool Hovered { get; internal set; }
    /// <summary>Keyboard or selection focus.</summary>
    public bool Focused { get; set; }

    /// <summary>A click on the toggle.</summary>
    internal void Flip()
    {
        if (!Interactable) return;
        if (_isOn && Group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    private void SwitchOffOthers()
    {
        if (Group is null || Owner is null) return;
        var elements = Owner.Scene.Components.Interactive;
        for (int i = 0; i < elements.Count; i++)
            if (elements[i] is UIToggle other && other != this && other.Group == Group && !other.IsRemoved)
                other.IsOn = false;
    }
}

/// <summary>Keeps at most one toggle of the group on.</summary>
public sealed class UIToggleGroup : Component
{
    /// <summary>Lets a click on the toggle that is on turn it off, leaving the group with none on.</summary>
    public bool AllowSwitchOff { get; set; }
}
