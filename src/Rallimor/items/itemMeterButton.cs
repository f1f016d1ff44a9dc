using Rallimor.Platform;

namespace Rallimor;

/// <summary>One of the three inventory slot buttons: a tap uses the item in the slot; a random item first
/// turns into one of the other kinds.</summary>
public sealed class itemMeterButton : Behaviour
{
    public SceneObject? gameManager;
    public int buttonInt;
    public ItemType itemType;
    public GameInventory? gameInventory;
    public GameUI? ui;
    public UIButton? button;

    public override void Awake()
    {
        gameInventory = gameManager?.GetComponent<GameInventory>();
        ui = gameManager?.GetComponent<GameUI>();
        button = GetComponent<UIButton>();
    }

    /// <summary>The slot button's click handler; taps are ignored while paused.</summary>
    public void ButtonClicked()
    {
        if (Time.TimeScale == 0f) return;
        if (itemType == ItemType.random)
        {
            itemType = (ItemType)randomIntExcept(0, ItemKinds.All.Length, (int)ItemType.random);
            ui?.AddMeterButton(buttonInt, itemType);
        }
        gameInventory?.InventoryUse(buttonInt, itemType);
    }

    /// <summary>A uniform whole number in [min, max) other than <paramref name="except"/>.</summary>
    public int randomIntExcept(int min, int max, int except)
    {
        int value = Random.Range(min, max - 1);
        return value >= except ? value + 1 : value;
    }
}
