/*
 * Checks that the table ItemKinds.All stays in step with the ItemType enum, the sprite library,
 * the pickups a match builds and the check on stored slots. Expected values come from the table or
 * the enum, so a new kind needs no change here once it has its own entry, label, picture and badge
 * colour.
 */
using Rallimor.Desktop.Art;
using Rallimor.Desktop.Rendering;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Items;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Combatants;

namespace Rallimor.Tests.Items;

public class ItemKindsTests
{
    [Fact]
    public void EveryKindHasItsEntryLabelAndOwnPicture()
    {
        var library = new SpriteLibrary();
        ArtCatalog.RegisterAll(library);
        var kinds = Enum.GetValues<ItemType>();

        Assert.Equal(kinds.Length, ItemKinds.All.Length);
        foreach (var type in kinds)
        {
            var kind = ItemKinds.Of(type);
            Assert.NotNull(kind);
            Assert.Equal(type, kind.Type);
            Assert.False(string.IsNullOrWhiteSpace(kind.Label), $"{type} has no label.");
            Assert.Equal(SpriteIds.Item(type), kind.Icon);
            Assert.True(library.IsKnown(kind.Icon), $"{type} has no picture.");
        }
        Assert.Equal(kinds.Length, ItemKinds.All.Select(k => k.Label).Distinct().Count());
        Assert.Equal(kinds.Length, kinds.Select(ItemSymbols.BadgeColor).Distinct().Count());
        // The first number past the last kind and the one before 0 must both give null rather than
        // an exception.
        Assert.Null(ItemKinds.Of((ItemType)kinds.Length));
        Assert.Null(ItemKinds.Of((ItemType)(-1)));
    }

    [Fact]
    public void TheMatchBuildsOnePickupPerPickupKindWithItsIcon()
    {
        var inventory = CombatScene.Load().Manager.GetComponent<GameInventory>()!;
        var expected = ItemKinds.All.Where(k => k.Pickup).ToList();

        // Comparing the sequences checks the order too: pickUps must follow the order of the
        // table.
        Assert.Equal(expected.Select(k => k.Type), inventory.pickUps.Select(p => p.GetComponent<Item>()!.itemType));
        Assert.Equal(expected.Select(k => k.Icon), inventory.pickUps.Select(p => p.GetComponent<SpriteRenderer>()!.Sprite));
    }

    [Fact]
    public void AStoredSlotOutsideTheKindsIsRefusedNamingTheRange()
    {
        var host = new HeadlessHost(3);
        host.Preferences.SetString(PrefKeys.singleGame, PrefKeys.False);
        // One past the highest kind is the smallest number above the range, so this catches a
        // bound that is off by one.
        host.Preferences.SetInt(PrefKeys.item1, ItemKinds.All.Length);
        host.LoadScene(GameScreenBuilder.SceneName);
        host.Step();

        string warning = Assert.Single(host.Log.Warnings, w => w.Contains("\"item1\""));
        Assert.Contains($"an item kind 0 to {ItemKinds.All.Length - 1} or {PrefKeys.EmptySlot}", warning);
    }
}
