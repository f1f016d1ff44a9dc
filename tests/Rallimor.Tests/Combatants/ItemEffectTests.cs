/*
 * Checks what each item changes on the characters, when its effect ends and how its clock runs.
 * The tests load a real CombatScene, use an item through PlayerStats or GameInventory, and then
 * advance time or end the item directly. An item on the clock is armed first, and its time runs
 * only once the rally has a stroke counted, so tests that need a running clock set the rally state
 * before they step. The expected end state is the state from before the item, with the magic meter
 * as the exception.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Items;
using Rallimor.Shared;

namespace Rallimor.Tests.Combatants;

public class ItemEffectTests
{
    /// <summary>Everything an item may change, read from the real scene.</summary>
    private readonly record struct Condition(
        float Run, float Ball, bool TopSpin, bool Slice, bool Bomb25, bool Bomb50, bool Giant, bool Mini, bool Shield,
        bool Slow, bool Double, bool MagicItem, float Magic, float PlayerScale, float EnemyScale, float EnemyRun,
        float TimeScale, float AnimSpeed)
    {
        /// <summary>
        /// Copies the values out of the scene, so a condition taken earlier does not change with
        /// it. Record equality compares the whole set, which means an item that touches a field it
        /// should leave alone fails the test too. The arguments go by position, and two flags
        /// swapped here would still compile.
        /// </summary>
        public static Condition Of(CombatScene s) => new(
            s.PlayerStats.meters.runSpeed, s.PlayerStats.meters.ballSpeed, s.PlayerStats.playerBallTopSpin,
            s.PlayerStats.playerBallSlice, s.PlayerStats.playerExplodeTwentyFive, s.PlayerStats.playerExplodeFifty,
            s.PlayerStats.playerGiant, s.PlayerStats.playerMini, s.PlayerStats.playerShield,
            s.PlayerStats.playerSlowMotion, s.PlayerStats.playerPointsDouble, s.PlayerStats.playerMagicItem,
            s.PlayerStats.meters.magic, s.Player.LocalScale.X, s.Enemy.LocalScale.X, s.EnemyStats.meters.runSpeed,
            s.Engine.Time.TimeScale, s.PlayerAnimator.Speed);
    }

    /// <summary>The condition an item should bring, from the condition before it.</summary>
    private static Condition Expected(ItemType item, Condition c, float tableBall) => item switch
    {
        ItemType.magic => c with { Magic = 10f, MagicItem = true },
        ItemType.strength => c with { Ball = c.Ball + 0.75f },
        ItemType.speed => c with { Run = c.Run + 1.5f },
        ItemType.giant => c with { Giant = true, PlayerScale = 2f, Ball = c.Ball + 0.5f },
        ItemType.spin => c with { TopSpin = true },
        ItemType.slice => c with { Slice = true },
        ItemType.shield => c with { Shield = true },
        ItemType.slow => c with { Slow = true, TimeScale = 0.4f, Run = c.Run * 2.5f, AnimSpeed = 2.5f, Ball = 2f * tableBall },
        ItemType.bomb25 => c with { Bomb25 = true },
        ItemType.bomb50 => c with { Bomb50 = true },
        ItemType.mini => c with { Mini = true, EnemyScale = 0.5f, EnemyRun = c.EnemyRun - 1f },
        ItemType.pointDouble => c with { Double = true },
        _ => c,
    };

    /// <summary>
    /// Takes the items from the game's own list, so a new clock item joins the test by itself and
    /// fails until Expected has a case for its effect.
    /// </summary>
    public static TheoryData<ItemType> ClockItems() => new(ItemKinds.All.Where(k => k.Duration.OnItemClock).Select(k => k.Type));

    [Theory]
    [MemberData(nameof(ClockItems))]
    public void EachItemTakesEffectAndEndsThroughTheInventoryBase(ItemType item)
    {
        var scene = CombatScene.Load(player: 0, enemy: 4, stored: (PrefKeys.careerGamesWon, 3));
        // The rally must be under way with a count of 1, because slow motion changes the time
        // scale only then.
        scene.Rally(State.turnPlayer, 1);
        var before = Condition.Of(scene);
        float tableBall = before.Ball;

        scene.PlayerStats.InventoryUse(item);
        // One frame lets effects applied in the update, such as the time scale, show in the
        // condition.
        scene.Step();

        Assert.True(scene.PlayerStats.itemClockStart);
        Assert.Equal(Expected(item, before, tableBall), Condition.Of(scene));

        scene.PlayerStats.InventoryBase(true);

        // Ending the magic item takes 5 from the meter it filled to 10, so 5 is left whatever the
        // meter held before. Other items leave the meter as it was.
        float magicAfter = item == ItemType.magic ? 10f - 5f : before.Magic;
        Assert.Equal(before with { Magic = magicAfter }, Condition.Of(scene));
        Assert.False(scene.PlayerStats.itemClockStart);
        Assert.False(scene.PlayerStats.itemClockRunning);
        // The time left is back at its full value, ready for the next item.
        Assert.Equal(ItemKinds.ClockSeconds, scene.PlayerStats.timeLeft);
    }

    [Fact]
    public void TheHealthItemRefillsAtOnceAndEndsAfterItsFixedTimeWithoutAClock()
    {
        var scene = CombatScene.Load(player: 0);
        var stats = scene.PlayerStats;
        float tableBall = scene.Player.GetComponent<CharacterStats>()!.EntryBallSpeed(true);
        stats.meters.life = 4f;

        stats.InventoryUse(ItemType.life);
        Assert.Equal(MeterRules.MaxLife, stats.meters.life);
        Assert.False(stats.itemClockStart);
        // A speed set by hand serves as the marker: the end of the item puts the table speed back,
        // which shows the moment it ends.
        stats.meters.ballSpeed = tableBall + 1f;

        // Stops 0.1 seconds before the end; the next run of 0.125 seconds passes it by 0.025.
        scene.Run(ItemKinds.Of(ItemType.life)!.Duration.Seconds - 0.1f);
        Assert.Equal(tableBall + 1f, stats.meters.ballSpeed);
        scene.Run(0.125f);
        Assert.Equal(tableBall, stats.meters.ballSpeed);
    }

    [Fact]
    public void ShrinkingAlsoShrinksTheOpponentCloneInPlayAndRestoresBoth()
    {
        var scene = CombatScene.Load(player: 0, enemy: 5);
        var clone = scene.Manager.Slot(Side.Top).clone!;
        // The clone must be active and out in play before the item is used, or the shrink would
        // have no clone to reach.
        clone.SetActive(true);
        scene.Manager.Slot(Side.Top).CloneComesOut();
        scene.Step(2);

        scene.PlayerStats.InventoryUse(ItemType.mini);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), clone.LocalScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), scene.Enemy.LocalScale);

        scene.PlayerStats.InventoryBase(true);
        Assert.Equal(Vector3.One, clone.LocalScale);
        Assert.Equal(Vector3.One, scene.Enemy.LocalScale);
    }

    /// <summary>
    /// A scale of 0.5 goes back to 1, while 0.6 stays 0.6, so this is a test for one value and not
    /// for "smaller than normal".
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1f, false)]
    public void OnlyAnExactHalfScaleCloneIsReset(float scale, bool reset)
    {
        var scene = CombatScene.Load(player: 0, enemy: 5);
        var clone = scene.Manager.Slot(Side.Top).clone!.GetComponent<EnemyMovement>()!;
        clone.Owner.LocalScale = new Vector3(scale, scale, 1f);

        clone.RemoveDoubleScale();

        Assert.Equal(reset ? 1f : scale, clone.Owner.LocalScale.X);
    }

    [Fact]
    public void TheItemClockRunsItsSecondsOfRallyAndEndsTheItem()
    {
        var scene = CombatScene.Load();
        var stats = scene.PlayerStats;
        stats.InventoryUse(ItemType.strength);
        // With a count of 0 the item is armed and has its effect, but a whole second takes nothing
        // off the clock. Raising hitCount to 1 below starts it.
        scene.Rally(State.turnPlayer, 0);

        scene.Run(1f);
        Assert.Equal(ItemKinds.ClockSeconds, stats.timeLeft);
        Assert.False(stats.itemClockRunning);

        scene.Stats.hitCount = 1;
        scene.Run(ItemKinds.ClockSeconds - 0.1f);
        Assert.True(stats.itemClockRunning);
        Assert.True(stats.itemClockStart);
        // About 0.1 seconds should be left; the range allows for time advancing in whole frames.
        Assert.InRange(stats.timeLeft, 0.05f, 0.15f);

        scene.RunUntil(() => !stats.itemClockStart, 0.2f);
        Assert.Equal(ItemKinds.ClockSeconds, stats.timeLeft);
        Assert.Equal(scene.Player.GetComponent<CharacterStats>()!.EntryBallSpeed(true), stats.meters.ballSpeed);
    }

    [Fact]
    public void BetweenPointsTheRunningClockWearsSlower()
    {
        var scene = CombatScene.Load();
        var stats = scene.PlayerStats;
        stats.InventoryUse(ItemType.speed);
        scene.Rally(State.turnEnemy, 2);
        scene.Run(1f);
        float atPoint = stats.timeLeft;

        scene.Rally(State.pointPlayer, 0);
        scene.Run(1f);

        // Between points, one second costs the clock only 1 / PauseWear seconds.
        Near.Equal(atPoint - 1f / PlayerStats.PauseWear, stats.timeLeft, Near.Rounding);

        // With a count of 3 in the same point state the clock stands still, so the expected value
        // is the one from a second earlier.
        scene.Rally(State.pointPlayer, 3);
        scene.Run(1f);
        Near.Equal(atPoint - 1f / PlayerStats.PauseWear, stats.timeLeft, Near.Rounding);
    }

    [Fact]
    public void SlowMotionWearsTheClockTwiceAsFastAndPausesBetweenPoints()
    {
        var scene = CombatScene.Load(player: 0);
        var stats = scene.PlayerStats;
        float run = stats.meters.runSpeed;
        stats.InventoryUse(ItemType.slow);
        scene.Step();
        // Using the item in itself does not slow time; that waits for the rally.
        Assert.Equal(1f, scene.Engine.Time.TimeScale);

        scene.Rally(State.turnPlayer, 1);
        scene.Step();
        Assert.Equal(PlayerStats.SlowMotionScale, scene.Engine.Time.TimeScale);
        float left = stats.timeLeft;
        scene.Step(10);
        // The clock loses twice the scaled frame time. At a scale of 0.4 that is 0.8 of a frame
        // for each frame, so ten frames cost it eight.
        Near.Equal(left - 10 * 2f * CombatScene.Frame * PlayerStats.SlowMotionScale, stats.timeLeft, Near.Rounding);

        // The state is set before the point is credited, so that the frames that follow count as
        // time between points.
        scene.Manager.ForceState(State.pointPlayer);
        stats.WinsPoint();
        Assert.Equal(1f, scene.Engine.Time.TimeScale);
        Assert.Equal(run, stats.meters.runSpeed);
        Assert.Equal(1f, scene.PlayerAnimator.Speed);

        // The item is still held here, yet these frames must not bring slow motion back. The next
        // rally does, with the boost applied once to the normal run speed and not on top of an
        // earlier boost.
        scene.Step(5);
        Assert.Equal(1f, scene.Engine.Time.TimeScale);
        scene.Rally(State.turnPlayer, 1);
        scene.Step();
        Assert.Equal(PlayerStats.SlowMotionScale, scene.Engine.Time.TimeScale);
        Assert.Equal(run * PlayerStats.SlowMotionBoost, stats.meters.runSpeed);
    }

    [Fact]
    public void AnItemUsedFromItsSlotFreesTheSlotWhenItsClockRunsOut()
    {
        var scene = CombatScene.Load(player: 0, enemy: 1);
        var inventory = scene.Host.Get<GameInventory>();
        var stats = scene.PlayerStats;
        float normal = stats.meters.ballSpeed;
        inventory.PlayerCollectsItem(ItemType.strength);
        inventory.PlayerCollectsItem(ItemType.speed);
        Assert.True(inventory.itemMeterSlotTwo);

        // Index 1 belongs to itemMeterSlotTwo and index 0 to itemMeterSlotOne. Strength is used
        // first and takes the clock, so the speed item used after it has no effect and keeps its
        // slot.
        inventory.InventoryUse(1, ItemType.strength);
        inventory.InventoryUse(0, ItemType.speed);
        Assert.Equal(normal + 0.75f, stats.meters.ballSpeed);
        Assert.Equal(scene.Player.GetComponent<CharacterStats>()!.EntryRunSpeed(true), stats.meters.runSpeed);

        scene.Rally(State.turnPlayer, 1);
        scene.RunUntil(() => !stats.itemClockStart, 8f);

        Assert.Equal(normal, stats.meters.ballSpeed);
        Assert.False(inventory.itemMeterSlotTwo);
        Assert.True(inventory.itemMeterSlotOne);
    }

    [Fact]
    public void ALostPointEndsTheItem()
    {
        var scene = CombatScene.Load();
        var stats = scene.PlayerStats;
        // The shield is a plain flag, so its loss shows directly that the lost point ended the
        // item.
        stats.InventoryUse(ItemType.shield);

        stats.LosesPoint();

        Assert.False(stats.playerShield);
        Assert.False(stats.itemClockStart);
    }
}
