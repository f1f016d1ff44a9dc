using System.Collections.Immutable;
using Rallimor.Shared;

namespace Rallimor.Items;

/// <summary>Every item kind in one table, in the order of <see cref="ItemType"/>. A new kind is one entry here
/// plus its picture in the desktop art.</summary>
public static class ItemKinds
{
    /// <summary>Seconds of rally time the items on the item clock last; the clock stands at this between items.</summary>
    public const float ClockSeconds = 7f;

    private static readonly ItemDuration OnClock = ItemDuration.Clock(ClockSeconds);

    public static readonly ImmutableArray<ItemKind> All =
    [
        new(ItemType.magic, "Magic", true, OnClock,
            s =>
            {
                s.meters.FillMagic();
                s.SetInEffect(ItemType.magic, true);
                s.gameManagerScript?.PlayerAddMagic();
            },
            s =>
            {
                if (!s.playerMagicItem) return;
                s.SetInEffect(ItemType.magic, false);
                s.meters.LosesPoint();
            }),
        new(ItemType.strength, "Strength", true, OnClock, s => s.meters.AddBallSpeed(0.75f)),
        new(ItemType.speed, "Speed", true, OnClock, s => s.meters.AddRunSpeed(1.5f)),
        new(ItemType.giant, "Giant", true, OnClock,
            s =>
            {
                s.SetInEffect(ItemType.giant, true);
                s.playerMovement?.PlayerGiant(true);
                s.ui?.PlayerUseItemEffect(true);
                s.meters.AddBallSpeed(0.5f);
            },
            s =>
            {
                if (!s.playerGiant) return;
                s.SetInEffect(ItemType.giant, false);
                s.playerMovement?.PlayerGiant(false);
                s.ui?.PlayerUseItemEffect(true);
            }),
        new(ItemType.spin, "Spin", true, OnClock, s => s.SetInEffect(ItemType.spin, true), s => s.SetInEffect(ItemType.spin, false)),
        new(ItemType.slice, "Slice", true, OnClock, s => s.SetInEffect(ItemType.slice, true), s => s.SetInEffect(ItemType.slice, false)),
        new(ItemType.shield, "Shield", true, OnClock,
            s =>
            {
                s.SetInEffect(ItemType.shield, true);
                s.ui?.PlayerShieldEffect(true);
            },
            s =>
            {
                if (!s.playerShield) return;
                s.SetInEffect(ItemType.shield, false);
                s.ui?.PlayerShieldEffect(false);
            }),
        new(ItemType.slow, "Slow", true, OnClock,
            s =>
            {
                s.SetInEffect(ItemType.slow, true);
                s.StartSequence(s.WaitForGamePlay(ItemType.slow));
            },
            s =>
            {
                if (!s.playerSlowMotion) return;
                s.SetInEffect(ItemType.slow, false);
                s.gameManagerScript?.ChangeTimeScale(1f);
                s.RunSpeedNormal();
                s.SetAnimationSpeed(1f);
            }),
        new(ItemType.bomb25, "25%", true, OnClock, s => s.SetInEffect(ItemType.bomb25, true), s => s.SetInEffect(ItemType.bomb25, false)),
        new(ItemType.bomb50, "50%", true, OnClock, s => s.SetInEffect(ItemType.bomb50, true), s => s.SetInEffect(ItemType.bomb50, false)),
        // Off the item clock: it stays in use for its fixed seconds after the refill.
        new(ItemType.life, "Health", true, ItemDuration.Fixed(2f),
            s =>
            {
                s.meters.RefillLife();
                s.ui?.PlayerRefillHealth();
                s.StartSequence(s.LifeButton());
            }),
        new(ItemType.mini, "Shrink", true, OnClock,
            s =>
            {
                s.SetInEffect(ItemType.mini, true);
                s.SetEnemyMini(true);
                s.ui?.PlayerUseItemEffect(false);
            },
            s =>
            {
                if (!s.playerMini) return;
                s.SetInEffect(ItemType.mini, false);
                s.SetEnemyMini(false);
                s.ui?.PlayerUseItemEffect(false);
            }),
        // Turns into another kind when its slot is tapped, so using it as itself changes nothing.
        new(ItemType.random, "Random", true, OnClock, _ => { }),
        new(ItemType.pointDouble, "Points", true, OnClock, s => s.SetInEffect(ItemType.pointDouble, true), s => s.SetInEffect(ItemType.pointDouble, false)),
    ];

    /// <summary>The kind of <paramref name="type"/>, or null for a value outside the kinds.</summary>
    public static ItemKind? Of(ItemType type)
        => (int)type >= 0 && (int)type < All.Length ? All[(int)type] : null;
}
