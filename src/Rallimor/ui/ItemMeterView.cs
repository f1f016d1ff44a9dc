using Rallimor.Frontend;
using Rallimor.Items;
using Rallimor.Shared;

namespace Rallimor.UI;

/// <summary>
/// The item meter: three slot buttons with icon and label, an in-use mark per slot and the time bar of the item
/// in use. Filling or emptying a slot is written to the quest's stored slots ("item0".."item2", 100 empty).
/// </summary>
internal sealed class ItemMeterView
{
    public const string ShowTrigger = "triggerShow";

    private readonly GameUI _ui;

    public ItemMeterView(GameUI ui) => _ui = ui;

    /// <summary>An item from the meter is in use.</summary>
    public bool InUse { get; private set; }
    /// <summary>The slot of the item in use (the last one used, once it has ended).</summary>
    public int UsedSlot { get; private set; }

    public void Add(int slot, ItemType kind)
    {
        if (!ValidSlot(slot)) return;
        Show(true);
        if (HudTexts.ItemLabel(kind) is { } label && _ui.HudParts.itemMeterButtonsText[slot] is { } text) text.Text = label;
        if (_ui.HudParts.itemMeterButtonsImage[slot] is { } icon && GameUI.At(_ui.HudParts.itemButtonImages, (int)kind) is { } sprite)
            icon.Sprite = sprite;
        PanelMotion.Show(_ui.HudParts.itemMeterButtons[slot]);
        Store(slot, (int)kind);
    }

    public void Use(int slot)
    {
        if (InUse || !ValidSlot(slot)) return;
        InUse = true;
        PanelMotion.Show(_ui.HudParts.itemMeterButtonUsedImage[slot]);
        UsedSlot = slot;
    }

    public void End()
    {
        if (!InUse) return;
        _ui.gameAudio?.Play(_ui.gameAudio.itemLose);
        InUse = false;
        int slot = UsedSlot;
        PanelMotion.Hide(_ui.HudParts.itemMeterButtonUsedImage[slot]);
        PanelMotion.Hide(_ui.HudParts.itemMeterButtons[slot]);
        bool anyLeft = false;
        foreach (var button in _ui.HudParts.itemMeterButtons) anyLeft |= PanelMotion.IsVisible(button);
        if (!anyLeft) Show(false);
        SetBar(anyLeft ? 1f : 0f);
        _ui.gameInventory?.EndInventoryUse(slot);
        Store(slot, PrefKeys.EmptySlot);
    }

    public void Show(bool show)
    {
        var gm = _ui.gameManager;
        if (show && gm is { gameState: State.winPlayer or State.winEnemy }) return;
        if (show)
        {
            PanelMotion.Show(_ui.HudParts.itemMeter);
            _ui.itemMeterAnim?.SetTrigger(ShowTrigger);
            SetBar(1f);
        }
        if (gm is { showItemTutorial: true }) _ui.StartSequence(_ui.itemMeterTutorial());
        if (!show) PanelMotion.Hide(_ui.HudParts.itemMeter);
    }

    /// <summary>The time bar follows the clock of the item in use.</summary>
    public void Update()
    {
        if (InUse && _ui.playerStats is { } stats) SetBar(stats.timeLeft / stats.ItemLength);
    }

    /// <summary>Restores the slots stored by the previous quest match.</summary>
    public void RefillFromQuest()
    {
        var stored = new PrefsReader(_ui.Engine);
        bool any = false;
        for (int slot = 0; slot < GameUI.ItemSlots; slot++)
        {
            int value = stored.Integer(PrefKeys.itemSlots[slot], v => v == PrefKeys.EmptySlot || HudTexts.ItemLabel((ItemType)v) is not null,
                $"an item kind 0 to {ItemKinds.All.Length - 1} or {PrefKeys.EmptySlot}", PrefKeys.EmptySlot);
            if (value == PrefKeys.EmptySlot) continue;
            var kind = (ItemType)value;
            _ui.gameInventory?.SetSlotTaken(slot, true);
            if (_ui.SlotButton(slot) is { } button) button.Hold(kind);
            Add(slot, kind);
            any = true;
        }
        if (any) PanelMotion.Show(_ui.HudParts.itemMeter);
    }

    private void SetBar(float fill)
    {
        if (_ui.HudParts.itemMeterFill is not null) _ui.HudParts.itemMeterFill.FillAmount = fill;
    }

    // Written in every mode; only a quest match reads them back (a single game ends any quest under way).
    private void Store(int slot, int value) => _ui.Services.Preferences.SetInt(PrefKeys.itemSlots[slot], value);

    private bool ValidSlot(int slot)
    {
        if (slot >= 0 && slot < GameUI.ItemSlots) return true;
        _ui.Services.Log.Warning($"Item slot {slot} does not exist; the item meter has slots 0 to 2.");
        return false;
    }
}
