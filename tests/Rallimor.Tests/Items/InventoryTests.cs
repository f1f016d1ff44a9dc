/*
 * Drives the item inventory and its HUD meter in a loaded scene, and checks that three things
 * agree: the slot flags on the inventory, what the meter shows, and the numbers kept in the
 * preferences. Slots count 0, 1, 2 from left to right, for itemMeterSlotOne, Two and Three and the
 * keys item0 to item2. Most tests start from Quest, so that stored slots are read as the scene
 * loads. Tests that tap the screen start from QuestPastToss, while the others call the inventory
 * or a button directly and need not wait for the coin toss.
 */
using Rallimor.Frontend;
using Rallimor.Items;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Ui;
using Rallimor.UI;

namespace Rallimor.Tests.Items;

public class InventoryTests
{
    /// <summary>
    /// Adds singleGame = False to the caller's preferences before the scene loads, because the
    /// stored slots are read only with that value; with True, or without the key, they are left
    /// unread.
    /// </summary>
    private static UiScene Quest(params (string Key, object Value)[] stored)
        => UiScene.Load(stored: stored.Append((PrefKeys.singleGame, (object)PrefKeys.False)).ToArray());

    /// <summary>Past the modal versus and coin toss panels, so that taps reach the item meter.</summary>
    private static UiScene QuestPastToss()
    {
        var s = Quest();
        // The toss is answered only after this run, and the further 1.0 gives its panel time to
        // go. The assert stops the test here if the panel is still up, rather than later at a tap
        // that never reached its button.
        s.RunToSince(3.5);
        s.Manager.CoinToss(true);
        s.Run(1.0);
        Assert.False(UiScene.Visible(s.Ui.PanelParts.coinTossPanel));
        return s;
    }

    /// <summary>
    /// Gives -1 when the key was never written, which tells an untouched slot from one that was
    /// used up and holds PrefKeys.EmptySlot (100).
    /// </summary>
    private static int Stored(UiScene s, int slot) => s.Prefs.GetInt("item" + slot, -1);

    [Fact]
    public void CollectedItemsFillTheMiddleThenTheLeftThenTheRightSlotAndAreStored()
    {
        var s = Quest();
        var ui = s.Ui;
        Assert.False(UiScene.Visible(ui.HudParts.itemMeter));
        s.Inventory.PlayerCollectsItem(ItemType.speed);
        Assert.True(UiScene.Visible(ui.HudParts.itemMeter));
        Assert.True(UiScene.Visible(ui.HudParts.itemMeterButtons[1]));
        Assert.Equal("Speed", ui.HudParts.itemMeterButtonsText[1]!.Text);
        Assert.Equal(SpriteIds.Item(ItemType.speed), ui.HudParts.itemMeterButtonsImage[1]!.Sprite);
        Assert.Equal((int)ItemType.speed, Stored(s, 1));
        Assert.Equal(ItemType.speed, s.Inventory.buttonTwoScript!.itemType);

        s.Inventory.PlayerCollectsItem(ItemType.bomb25);
        s.Inventory.PlayerCollectsItem(ItemType.mini);
        // Collected in the order speed, bomb25, mini, the items land in slots 1, 0, 2, so from
        // left to right they read bomb25, speed, mini. 8, 2 and 11 are their ItemType numbers.
        Assert.Equal(new[] { "25%", "Speed", "Shrink" }, ui.HudParts.itemMeterButtonsText.Select(t => t!.Text));
        Assert.Equal(new[] { 8, 2, 11 }, new[] { Stored(s, 0), Stored(s, 1), Stored(s, 2) });
        Assert.Equal(3, s.Host.Audio.Played.Count(p => p.Clip == "itemPickup"));

        // With three slots taken, a fourth item must be dropped without replacing one that is
        // held.
        s.Inventory.PlayerCollectsItem(ItemType.life);
        Assert.Equal(new[] { 8, 2, 11 }, new[] { Stored(s, 0), Stored(s, 1), Stored(s, 2) });
        Assert.Equal(new[] { "25%", "Speed", "Shrink" }, ui.HudParts.itemMeterButtonsText.Select(t => t!.Text));
    }

    [Fact]
    public void AFreeMiddleSlotIsFilledFirst()
    {
        // item1 is not stored, so only the middle slot is free while both of its neighbours are
        // taken.
        var s = Quest((PrefKeys.item0, 4), (PrefKeys.item2, 5));
        s.Inventory.PlayerCollectsItem(ItemType.shield);
        Assert.True(s.Inventory.itemMeterSlotTwo);
        Assert.Equal((int)ItemType.shield, Stored(s, 1));
    }

    [Fact]
    public void ABadStoredSlotStaysEmptyWithOneWarningPerRun()
    {
        // One slot of each sort: a number that is no kind, a text where a number belongs, and a
        // valid 5 that must still be filled in beside them.
        var s = Quest((PrefKeys.item0, 55), (PrefKeys.item1, "shield"), (PrefKeys.item2, 5));
        // The next quest match reads the same slots again.
        s.Host.Engine.LoadScene(GameScreenBuilder.SceneName);
        s.Run(UiScene.Frame);

        Assert.Equal((false, false, true), (s.Inventory.itemMeterSlotOne, s.Inventory.itemMeterSlotTwo, s.Inventory.itemMeterSlotThree));
        // The log spans both loads, so a single match means that the second read of the same bad
        // value adds no second warning.
        Assert.Single(s.Host.Log.Warnings, w => w.Contains("\"item0\" holds 55"));
        Assert.Single(s.Host.Log.Warnings, w => w.Contains("\"item1\""));
        Assert.Equal(55, Stored(s, 0));
    }

    [Fact]
    public void TappingASlotUsesItsItemAndTheEndEmptiesTheSlot()
    {
        var s = QuestPastToss();
        var ui = s.Ui;
        s.Inventory.PlayerCollectsItem(ItemType.shield);
        s.Inventory.PlayerCollectsItem(ItemType.strength);
        // The shield was collected first and is in the middle slot; strength went to slot 0 and
        // waits there for the refused tap and for the last one.
        s.Host.Tap(s.ScreenOf("itemButton1"));
        Assert.True(ui.itemInuse);
        Assert.Equal(1, ui.itemMeterButtonUsed);
        Assert.True(UiScene.Visible(ui.HudParts.itemMeterButtonUsedImage[1]));
        Assert.True(ui.playerStats!.playerShield);
        Assert.Single(s.Host.Audio.Played, p => p.Clip == "itemUse");
        // An item in use stays stored until it ends; only then is the slot written as empty.
        Assert.Equal((int)ItemType.shield, Stored(s, 1));

        // A second item is refused while the first one runs.
        s.Host.Tap(s.ScreenOf("itemButton0"));
        Assert.Single(s.Host.Audio.Played, p => p.Clip == "itemUse");
        Assert.Equal(1, ui.itemMeterButtonUsed);

        // Ends the running item at once, without waiting for its clock to run out.
        ui.playerStats.InventoryBase(true);
        Assert.False(ui.itemInuse);
        Assert.False(UiScene.Visible(ui.HudParts.itemMeterButtons[1]));
        Assert.False(UiScene.Visible(ui.HudParts.itemMeterButtonUsedImage[1]));
        Assert.False(s.Inventory.itemMeterSlotTwo);
        Assert.Equal(PrefKeys.EmptySlot, Stored(s, 1));
        Assert.Single(s.Host.Audio.Played, p => p.Clip == "itemLose");
        Assert.True(UiScene.Visible(ui.HudParts.itemMeter));
        // Strength is still held, so the meter stays up with a full bar. Once that is used up as
        // well, the meter hides and the bar drops to 0.
        Assert.Equal(1f, ui.HudParts.itemMeterFill!.FillAmount);

        s.Host.Tap(s.ScreenOf("itemButton0"));
        ui.playerStats.InventoryBase(true);
        Assert.False(UiScene.Visible(ui.HudParts.itemMeter));
        Assert.Equal(0f, ui.HudParts.itemMeterFill.FillAmount);
        // Slots 0 and 1 were used and hold the empty mark 100; slot 2 never held an item, so its
        // key is still missing and reads as -1.
        Assert.Equal(new[] { 100, 100, -1 }, new[] { Stored(s, 0), Stored(s, 1), Stored(s, 2) });
    }

    [Fact]
    public void TheTimeBarFollowsTheItemClockAndEndingWithoutAnItemChangesNothing()
    {
        var s = Quest();
        var ui = s.Ui;
        ui.EndMeterButton();
        Assert.DoesNotContain(s.Host.Audio.Played, p => p.Clip == "itemLose");
        s.Inventory.PlayerCollectsItem(ItemType.spin);
        // Starts the item without a tap, so the toss panel does not matter here.
        s.Inventory.InventoryUse(1, ItemType.spin);
        ui.playerStats!.timeLeft = 3.5f;
        s.Step();
        // The bar shows the clock as a share of ItemKinds.ClockSeconds. The expected value uses
        // 3.5 as it was set, with no frame time taken off.
        Near.Equal(3.5f / ItemKinds.ClockSeconds, ui.HudParts.itemMeterFill!.FillAmount, Near.Rounding);
    }

    [Fact]
    public void ARandomSlotTurnsIntoAnotherKindWhenTapped()
    {
        var s = QuestPastToss();
        s.Inventory.PlayerCollectsItem(ItemType.random);
        s.Host.Tap(s.ScreenOf("itemButton1"));
        // The kind is chosen at the tap, so the test reads it back from the button and checks that
        // the stored number and the label follow it.
        var kind = s.Inventory.buttonTwoScript!.itemType;
        Assert.NotEqual(ItemType.random, kind);
        Assert.Equal((int)kind, Stored(s, 1));
        Assert.Equal(HudTexts.ItemLabel(kind), s.Ui.HudParts.itemMeterButtonsText[1]!.Text);
        Assert.True(s.Ui.itemInuse);
    }

    [Fact]
    public void TapsAreIgnoredWhilePaused()
    {
        var s = Quest();
        s.Inventory.PlayerCollectsItem(ItemType.speed);
        s.Host.Engine.Time.TimeScale = 0f;
        // Calls the button itself, so that the refusal has to come from there and not from a panel
        // in the way of a tap.
        s.Inventory.buttonTwoScript!.ButtonClicked();
        Assert.False(s.Ui.itemInuse);
    }

    /// <summary>
    /// Each row gives the three stored numbers, the slots that must show and their labels. 0 is a
    /// real kind (Magic) and must not be taken for an empty slot; only 100 is empty, and three of
    /// those keep the whole meter hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 13, new[] { 0, 2 }, new[] { "Giant", "", "Points" })]
    [InlineData(100, 0, 100, new[] { 1 }, new[] { "", "Magic", "" })]
    [InlineData(12, 6, 9, new[] { 0, 1, 2 }, new[] { "Random", "Shield", "50%" })]
    [InlineData(100, 100, 100, new int[0], new[] { "", "", "" })]
    public void AQuestMatchRefillsTheStoredSlots(int item0, int item1, int item2, int[] shown, string[] labels)
    {
        var s = Quest((PrefKeys.item0, item0), (PrefKeys.item1, item1), (PrefKeys.item2, item2));
        var ui = s.Ui;
        Assert.Equal(shown, Enumerable.Range(0, 3).Where(i => UiScene.Visible(ui.HudParts.itemMeterButtons[i])));
        Assert.Equal(labels, ui.HudParts.itemMeterButtonsText.Select(t => t!.Text));
        Assert.Equal(shown.Length > 0, UiScene.Visible(ui.HudParts.itemMeter));
        bool[] taken = { s.Inventory.itemMeterSlotOne, s.Inventory.itemMeterSlotTwo, s.Inventory.itemMeterSlotThree };
        Assert.Equal(shown, Enumerable.Range(0, 3).Where(i => taken[i]));
        // Refilling only reads: the preferences must hold the same numbers afterwards.
        Assert.Equal(new[] { item0, item1, item2 }, new[] { Stored(s, 0), Stored(s, 1), Stored(s, 2) });
    }

    [Theory]
    [InlineData(PrefKeys.True)]
    [InlineData(null)]
    public void OnlyAQuestMatchReadsTheStoredSlots(string? singleGame)
    {
        var stored = new List<(string, object)> { (PrefKeys.item0, 3), (PrefKeys.item1, 5) };
        // A null row leaves the key out altogether, which must count as no quest match, just like
        // True.
        if (singleGame is not null) stored.Add((PrefKeys.singleGame, singleGame));
        var s = UiScene.Load(stored: stored.ToArray());
        Assert.False(UiScene.Visible(s.Ui.HudParts.itemMeter));
        Assert.DoesNotContain(s.Ui.HudParts.itemMeterButtons, b => UiScene.Visible(b));
        Assert.False(s.Inventory.itemMeterSlotOne);
    }

    [Fact]
    public void ASingleGameWritesItsSlotsButDoesNotReadThemBack()
    {
        var s = UiScene.Load(stored: new (string, object)[] { (PrefKeys.singleGame, PrefKeys.True), (PrefKeys.item0, 4), (PrefKeys.item1, 5) });
        Assert.False(UiScene.Visible(s.Ui.HudParts.itemMeterButtons[0]));
        s.Inventory.PlayerCollectsItem(ItemType.speed);
        s.Inventory.PlayerCollectsItem(ItemType.slow);
        Assert.True(UiScene.Visible(s.Ui.HudParts.itemMeterButtons[0]));
        // The stored 4 and 5 were not read, so both slots counted as free: speed took the middle
        // and overwrote the 5, then slow took the left and overwrote the 4.
        Assert.Equal(new[] { (int)ItemType.slow, (int)ItemType.speed }, new[] { Stored(s, 0), Stored(s, 1) });
    }

    /// <summary>
    /// One number above the kinds, one below them, and a text "5" that is refused for its type
    /// although the number 5 would be valid.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(-1)]
    [InlineData("5")]
    public void ACorruptStoredSlotIsWarnedAboutAndKept(object value)
    {
        var s = Quest((PrefKeys.item0, value), (PrefKeys.item1, 2));
        Assert.False(UiScene.Visible(s.Ui.HudParts.itemMeterButtons[0]));
        Assert.True(UiScene.Visible(s.Ui.HudParts.itemMeterButtons[1]));
        Assert.Contains(s.Host.Log.Warnings, w => w.Contains("\"item0\""));
        // Reads the value back by the type it was stored with. The fallback 0 differs from 42 and
        // -1, so a deleted key would fail here too.
        if (value is int number) Assert.Equal(number, s.Prefs.GetInt(PrefKeys.item0, 0));
        else Assert.Equal("5", s.Prefs.GetString(PrefKeys.item0, ""));
    }
}
