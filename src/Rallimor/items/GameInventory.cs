using System.Collections;
using Rallimor.Combatants;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Items;

/// <summary>
/// The three-slot inventory on the "GameManager" object: schedules item pickups during rallies, puts collected
/// items into slots and passes a used item to the player's condition, whose effect ends through
/// <see cref="PlayerStats.InventoryBase"/> and the display's <see cref="GameUI.EndMeterButton"/>.
/// </summary>
public sealed class GameInventory : Behaviour
{
    public const string PickUpOnName = nameof(PickUpOn);
    /// <summary>Seconds from a serve to the next pickup: a whole number in [min, max).</summary>
    public const int ScheduleMin = 18, ScheduleMax = 35;
    public const float TutorialSeconds = 5.5f;

    private readonly List<SceneObject> _pickUps = new(), _spots = new();
    /// <summary>The pickups, one of each kind that shows on the court.</summary>
    public IReadOnlyList<SceneObject> pickUps => _pickUps;
    /// <summary>The spots a pickup shows at.</summary>
    public IReadOnlyList<SceneObject> pickUpLocations => _spots;
    public bool itemInvoked { get; private set; }
    public bool itemMeterSlotOne { get; private set; }
    public bool itemMeterSlotTwo { get; private set; }
    public bool itemMeterSlotThree { get; private set; }
    public SceneObject? buttonOne { get; private set; }
    public SceneObject? buttonTwo { get; private set; }
    public SceneObject? buttonThree { get; private set; }
    public ItemSlotButton? buttonOneScript { get; private set; }
    public ItemSlotButton? buttonTwoScript { get; private set; }
    public ItemSlotButton? buttonThreeScript { get; private set; }
    public SceneObject? itemCollectTutorial { get; private set; }
    public SceneObject? player { get; private set; }
    public PlayerStats? playerStats { get; private set; }
    public GameUI? ui { get; private set; }
    public GameAudio? gameAudio { get; private set; }
    public GameManager? gameManager { get; private set; }

    /// <summary>Takes the item meter's three slot buttons and the pickup hint, which the HUD builds after the
    /// inventory.</summary>
    public void TakeSlots(SceneObject? one, SceneObject? two, SceneObject? three, SceneObject collectTutorial)
    {
        (buttonOne, buttonTwo, buttonThree) = (one, two, three);
        itemCollectTutorial = collectTutorial;
    }

    /// <summary>A pickup that can show on the court (scene building).</summary>
    public void AddPickUp(SceneObject pickUp) => _pickUps.Add(pickUp);

    /// <summary>A spot a pickup can show at (scene building).</summary>
    public void AddPickUpSpot(SceneObject spot) => _spots.Add(spot);

    public override void Start()
    {
        gameManager = GetComponent<GameManager>();
        ui = GetComponent<GameUI>();
        gameAudio = GetComponent<GameAudio>();
        player = FindRequired(Names.Objects.Player);
        playerStats = player?.GetComponentInChildren<PlayerStats>();
        buttonOneScript = buttonOne?.GetComponent<ItemSlotButton>();
        buttonTwoScript = buttonTwo?.GetComponent<ItemSlotButton>();
        buttonThreeScript = buttonThree?.GetComponent<ItemSlotButton>();
    }

    /// <summary>At every serve: schedules the next pickup unless one is due or showing.</summary>
    public void PickUpTurnOn()
    {
        // A match of two players has no pickups: only the bottom side could carry them.
        if (itemInvoked || gameManager is { showTutorial: true } or { Versus: not null } || MatchDecided) return;
        if (AnyPickUpActive()) return;
        itemInvoked = true;
        Invoke(PickUpOnName, Random.Range(ScheduleMin, ScheduleMax));
    }

    /// <summary>Shows a random pickup at a random spot.</summary>
    public void PickUpOn()
    {
        if (AnyPickUpActive()) return;
        if (_pickUps.Count == 0 || _spots.Count == 0)
        {
            itemInvoked = false;
            return;
        }
        var pickUp = _pickUps[Random.Range(0, _pickUps.Count)];
        var spot = _spots[Random.Range(0, _spots.Count)].Position;
        pickUp.Position = new System.Numerics.Vector3(spot.X, spot.Y, pickUp.Position.Z);
        if (!MatchDecided)
        {
            pickUp.SetActive(true);
            if (gameManager is { showItemTutorial: true }) StartSequence(ItemTutorial());
        }
        itemInvoked = false;
    }

    /// <summary>At the match end: nothing more appears and what shows goes.</summary>
    public void PickUpTurnOff()
    {
        CancelInvoke(PickUpOnName);
        foreach (var pickUp in _pickUps)
            if (pickUp.ActiveSelf) pickUp.SetActive(false);
    }

    /// <summary>Puts a collected item into the middle slot, else the left, else the right.</summary>
    public void PlayerCollectsItem(ItemType itemType)
    {
        if (itemCollectTutorial is { ActiveSelf: true }) itemCollectTutorial.SetActive(false);
        gameAudio?.Play(gameAudio.itemPickup);
        int slot = !itemMeterSlotTwo ? 1 : !itemMeterSlotOne ? 0 : !itemMeterSlotThree ? 2 : -1;
        if (slot < 0) return;
        SetSlotTaken(slot, true);
        if (SlotButton(slot) is { } button) button.Hold(itemType);
        ui?.AddMeterButton(slot, itemType);
    }

    /// <summary>A slot button was tapped: the item starts unless another is in use.</summary>
    /// <param name="slot">The slot tapped, 0 to 2 (`buttonInt`).</param>
    /// <param name="itemType">The kind of item in it.</param>
    public void InventoryUse(int slot, ItemType itemType)
    {
        if (playerStats is { itemClockStart: true } || ui is { itemInuse: true }) return;
        gameAudio?.Play(gameAudio.itemUse);
        ui?.UseMeterButton(slot, itemType);
        playerStats?.InventoryUse(itemType);
    }

    /// <summary>The item of slot <paramref name="slot"/> has ended: the slot is free.</summary>
    public void EndInventoryUse(int slot) => SetSlotTaken(slot, false);

    public IEnumerator ItemTutorial()
    {
        itemCollectTutorial?.SetActive(true);
        yield return Wait.Seconds(TutorialSeconds);
        if (itemCollectTutorial is { ActiveSelf: true }) itemCollectTutorial.SetActive(false);
    }

    /// <summary>Marks slot 0, 1 or (any other value) 2 as holding an item or free.</summary>
    public void SetSlotTaken(int slot, bool taken)
    {
        if (slot == 0) itemMeterSlotOne = taken;
        else if (slot == 1) itemMeterSlotTwo = taken;
        else itemMeterSlotThree = taken;
    }

    public bool AllSlotsTaken => itemMeterSlotOne && itemMeterSlotTwo && itemMeterSlotThree;

    private ItemSlotButton? SlotButton(int slot) => slot switch
    {
        0 => buttonOneScript,
        1 => buttonTwoScript,
        _ => buttonThreeScript,
    };

    private bool MatchDecided => gameManager is { gameState: State.winPlayer or State.winEnemy };

    private bool AnyPickUpActive()
    {
        foreach (var pickUp in _pickUps)
            if (pickUp.ActiveSelf) return true;
        return false;
    }
}
