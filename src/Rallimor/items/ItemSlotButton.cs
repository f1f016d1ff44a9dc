using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Items;

/// <summary>The item meter's button (`itemMeterButton`): one of the three inventory slot buttons. A tap uses the
/// item in the slot; a random item first turns into one of the other kinds.</summary>
public sealed class ItemSlotButton : Behaviour
{
    public SceneObject? gameManager { get; init; }
    /// <summary>The inventory slot this button shows, 0 to 2 (`buttonInt`).</summary>
    public int slot { get; init; }
    /// <summary>The kind of item in the slot.</summary>
    public ItemType itemType { get; private set; }
    public GameInventory? gameInventory { get; private set; }
    public GameUI? ui { get; private set; }
    public UIButton? button { get; private set; }

    public override void Awake()
    {
        gameInventory = gameManager?.GetComponent<GameInventory>();
        ui = gameManager?.GetComponent<GameUI>();
        button = GetComponent<UIButton>();
    }

    /// <summary>The slot now holds an item of this kind.</summary>
    public void Hold(ItemType kind) => itemType = kind;

    /// <summary>The slot button's click handler; taps are ignored while paused.</summary>
    public void ButtonClicked()
    {
        if (Time.TimeScale == 0f) return;
        if (itemType == ItemType.random)
        {
            itemType = (ItemType)RandomIntOtherThan(0, ItemKinds.All.Length, (int)ItemType.random);
            ui?.AddMeterButton(slot, itemType);
        }
        gameInventory?.InventoryUse(slot, itemType);
    }

    /// <summary>A uniform whole number in [min, max) other than <paramref name="skipped"/> (`randomIntExcept`).</summary>
    public int RandomIntOtherThan(int min, int max, int skipped)
    {
        int value = Random.Range(min, max - 1);
        return value >= skipped ? value + 1 : value;
    }
}
