using System.Collections.Immutable;
using System.Numerics;
using Rallimor.Items;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Scenes;

/// <summary>
/// The item pickups: one inactive pickup object per kind, each with its icon, a trigger zone, a collect clip that
/// ends with <see cref="Item.TurnOff"/>, and the spots on the player's half where they may appear.
/// </summary>
public static class ItemPickupsBuilder
{
    public const float PickUpSize = 0.34f;
    public const float PickUpRadius = 0.2f;
    public const string CollectClip = "Collect";
    public const float CollectSeconds = 0.4f;

    /// <summary>Spots on the player's half and near the net, in world units.</summary>
    public static readonly ImmutableArray<Vector2> Spots =
    [
        new(-0.8f, -0.9f), new(0.8f, -0.9f), new(0f, -0.5f), new(-0.6f, -1.7f), new(0.6f, -1.7f),
    ];

    public static void Build(Scene scene, GameInventory inventory)
    {
        var holder = scene.Create("pickUps");
        foreach (var item in ItemKinds.All)
        {
            if (!item.Pickup) continue;
            var kind = item.Type;
            var pickUp = scene.Create("itemPickup_" + kind, holder);
            pickUp.Tag = Names.Tags.ItemPickup;
            pickUp.LocalScale = new Vector3(PickUpSize, PickUpSize, 1f);
            var sprite = pickUp.AddComponent<SpriteRenderer>();
            sprite.Sprite = item.Icon;
            sprite.Order = 2;
            pickUp.AddComponent<CircleCollider2D>().Radius = PickUpRadius / PickUpSize;
            var anim = pickUp.AddComponent<Animator>();
            anim.AddClip(new AnimationClip(CollectClip, CollectSeconds, ClipStart.OnEnable).At(CollectSeconds, nameof(Item.TurnOff)));
            anim.Enabled = false;
            pickUp.AddComponent(new Item { itemType = kind });
            pickUp.SetActive(false);
            inventory.AddPickUp(pickUp);
        }
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = scene.Create("pickUpLocation" + i, holder);
            spot.LocalPosition = new Vector3(Spots[i], 0f);
            inventory.AddPickUpSpot(spot);
        }
    }
}
