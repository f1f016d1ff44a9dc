/*
 * Follows a pickup through its life on the court: scheduled by PickUpTurnOn, shown on a fixed
 * spot, then collected by the player or the ball, or gone when its lifetime ends. Most tests skip
 * the schedule and place an object from pickUps themselves: they set its Position, switch it on,
 * and step the scene so that the overlap is noticed. Random times are checked against a range, or
 * measured in one match and met again in a second one with the same seed.
 */
using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Items;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Ui;

namespace Rallimor.Tests.Items;

public class PickupTests
{
    /// <summary>
    /// The fixed default seed makes two matches with the same arguments run alike, which the test
    /// with the probe match depends on.
    /// </summary>
    private static UiScene Match(bool tutorialSeen = true, int seed = 5)
        => UiScene.Load(tutorialSeen: tutorialSeen, seed: seed, stored: (PrefKeys.singleGame, PrefKeys.False));

    private static SceneObject? ActivePickUp(UiScene s) => s.Inventory.pickUps.FirstOrDefault(p => p.ActiveSelf);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AServeSchedulesOnePickUpWithinItsScheduleOnAFixedSpot(int seed)
    {
        var s = Match(seed: seed);
        s.Manager.ForceState(State.turnPlayer);
        s.Inventory.PickUpTurnOn();
        double asked = s.Now;
        Assert.True(s.Inventory.itemInvoked);
        // A second request while one is pending must not bring a second pickup; the single active
        // one below proves it.
        s.Inventory.PickUpTurnOn();
        // RunUntil answers in time since s.Start while asked was read from s.Now, so Start is
        // added before the two are subtracted.
        double shown = s.RunUntil(() => ActivePickUp(s) is not null, 40) + s.Start - asked;
        Assert.InRange(shown, GameInventory.ScheduleMin - Near.ClockRounding, GameInventory.ScheduleMax - 1 + 2 * UiScene.Frame);
        Assert.Single(s.Inventory.pickUps, p => p.ActiveSelf);
        Assert.False(s.Inventory.itemInvoked);
        var at = ActivePickUp(s)!.Position;
        // Only X and Y are compared, so a difference in depth between pickup and spot does not
        // matter.
        Assert.Contains(s.Inventory.pickUpLocations, l => Vector2.Distance(new(l.Position.X, l.Position.Y), new(at.X, at.Y)) < Near.Rounding);
    }

    /// <summary>
    /// The first row has a state that would allow a pickup, so only the unseen tutorial stops it;
    /// in the others only the decided match does.
    /// </summary>
    [Theory]
    [InlineData(false, State.turnPlayer)]
    [InlineData(true, State.winPlayer)]
    [InlineData(true, State.winEnemy)]
    public void NoPickUpIsScheduledInTheTutorialMatchOrAfterTheMatchIsDecided(bool tutorialSeen, State state)
    {
        var s = Match(tutorialSeen);
        s.Manager.ForceState(state);
        s.Inventory.PickUpTurnOn();
        Assert.False(s.Inventory.itemInvoked);
        Assert.False(s.Inventory.IsInvoking(GameInventory.PickUpOnName));
    }

    [Fact]
    public void APickUpLeavesWithinItsLifetimeAndTurningOffCancelsTheSchedule()
    {
        var s = Match();
        var pickUp = s.Inventory.pickUps[0];
        // A spot away from the player, so that the pickup leaves because its time is up and not
        // because it was collected.
        pickUp.Position = new Vector3(-1.2f, 0.6f, 0f);
        pickUp.SetActive(true);
        double shownAt = s.Since;
        double life = s.RunUntil(() => !pickUp.ActiveSelf, 25) - shownAt;
        Assert.InRange(life, Item.LifetimeMin - Near.ClockRounding, Item.LifetimeMax - 1 + 2 * UiScene.Frame);
        s.Manager.ForceState(State.turnPlayer);
        s.Inventory.PickUpTurnOn();
        // Now one pickup is showing while another is still scheduled, and PickUpTurnOff has to end
        // both.
        s.Inventory.pickUps[1].SetActive(true);
        s.Inventory.PickUpTurnOff();
        Assert.DoesNotContain(s.Inventory.pickUps, p => p.ActiveSelf);
        Assert.False(s.Inventory.IsInvoking(GameInventory.PickUpOnName));
    }

    [Fact]
    public void ThePlayerRunningOverAPickUpCollectsItAndTheCollectClipTurnsItOff()
    {
        var s = Match();
        var pickUp = s.Inventory.pickUps.First(p => p.GetComponent<Item>()!.itemType == ItemType.giant);
        var body = s.Ui.player!.FindChild("characterPlayer")!;
        pickUp.Position = body.Position;
        pickUp.SetActive(true);
        s.Step(2);
        var item = pickUp.GetComponent<Item>()!;
        Assert.True(s.Inventory.itemMeterSlotTwo);
        Assert.Equal((int)ItemType.giant, s.Prefs.GetInt(PrefKeys.item1, -1));
        Assert.True(item.anim!.Enabled);
        // The clip's length and one frame more: by then the clip has switched the pickup off and
        // reset triggered and the animator for its next showing.
        s.Run(ItemPickupsBuilder.CollectSeconds + UiScene.Frame);
        Assert.False(pickUp.ActiveSelf);
        Assert.False(item.triggered);
        Assert.False(item.anim.Enabled);
    }

    [Fact]
    public void APickUpWhoseLifeEndsDuringItsCollectClipIsWholeWhenShownAgain()
    {
        var away = new Vector3(-1.2f, 0.6f, 0f);
        var probe = Match();
        var probed = probe.Inventory.pickUps[0];
        probed.Position = away;
        probed.SetActive(true);
        double shownAt = probe.Since;
        double life = probe.RunUntil(() => !probed.ActiveSelf, 25) - shownAt;

        // The same match again, collected just before the end of that life.
        var s = Match();
        var pickUp = s.Inventory.pickUps[0];
        var item = pickUp.GetComponent<Item>()!;
        pickUp.Position = away;
        pickUp.SetActive(true);
        // Collecting starts with half a clip's time left to live, so the lifetime runs out in the
        // middle of the clip.
        s.RunToSince(shownAt + life - ItemPickupsBuilder.CollectSeconds / 2);
        pickUp.Position = s.Ui.player!.FindChild("characterPlayer")!.Position;
        s.Step(2);
        Assert.True(item.anim!.Enabled);
        s.RunUntil(() => !pickUp.ActiveSelf, 1);

        pickUp.Position = away;
        pickUp.SetActive(true);
        // Twice the clip's length, so that a clip left over from the first showing would have had
        // time to switch the pickup off again.
        s.Run(2 * ItemPickupsBuilder.CollectSeconds);

        Assert.True(pickUp.ActiveSelf);
        Assert.False(item.triggered);
        Assert.False(item.anim.Enabled);
    }

    /// <summary>
    /// During turnEnemy the ball is the player's shot on its way over and collects; during
    /// turnPlayer the same overlap must do nothing.
    /// </summary>
    [Theory]
    [InlineData(State.turnEnemy, true)]
    [InlineData(State.turnPlayer, false)]
    public void OnlyThePlayersBallOnItsWayToTheOpponentCollectsAPickUp(State state, bool collected)
    {
        var s = Match();
        var ball = s.Ui.ball!;
        // The ball's zone is switched on when it is shown for a serve.
        ball.GetComponent<Collider2D>()!.Enabled = true;
        var spot = new Vector3(-1.1f, 0.9f, 0f);
        ball.Position = spot;
        s.Manager.ForceState(state);
        var pickUp = s.Inventory.pickUps[3];
        pickUp.Position = spot;
        pickUp.SetActive(true);
        s.Step(2);
        Assert.Equal(collected, s.Inventory.itemMeterSlotTwo);
        Assert.Equal(collected, pickUp.GetComponent<Item>()!.triggered);
    }

    [Fact]
    public void WithAllSlotsFullAPickUpStaysOnTheCourt()
    {
        var s = Match();
        for (int i = 0; i < 3; i++) s.Inventory.PlayerCollectsItem(ItemType.speed);
        var pickUp = s.Inventory.pickUps[5];
        pickUp.Position = s.Ui.player!.FindChild("characterPlayer")!.Position;
        pickUp.SetActive(true);
        s.Step(2);
        Assert.False(pickUp.GetComponent<Item>()!.triggered);
        Assert.True(pickUp.ActiveSelf);
    }
}
