/*
 * Plays short storm runs and then tests the storm's watch on faults staged by hand. The watch is
 * told about each frame before and after it is stepped, and separately about the panel on top
 * while a run settles. The staged tests first show, where they can, that a normal situation raises
 * no fault, then cause exactly one.
 */
using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;

namespace Rallimor.Tests.Soak;

/// <summary>A few short storm runs, so every test run goes through the storm's paths; and the watch sees the
/// faults it is there for.</summary>
public class StormTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AShortStormRunIsSound(int seed)
    {
        var result = StormRun.Play(seed, stormSeconds: 60f, settleSeconds: 20f);

        Assert.True(result.Faults.Count == 0, string.Join("\n", result.Faults));
        // More than one scene must have loaded, otherwise the presses never got beyond the first
        // screen and the run proved little.
        Assert.True(result.ScenesLoaded > 1);
    }

    [Fact]
    public void AClockHeldWithNoPausePanelIsAStuckRun()
    {
        var host = new HeadlessHost(1);
        var watch = new StormWatch(host);
        host.LoadScene(StartScreenBuilder.SceneName);
        host.Engine.Time.TimeScale = 0f;

        // Runs for the grace period plus one at sixty frames each and stops as soon as the watch
        // reports. The bound makes a watch that misses the frozen clock fail the asserts below
        // instead of looping for ever.
        for (int frame = 0; frame < 60 * (StormWatch.FrozenGrace + 1) && !watch.Stuck; frame++) Frame(host, watch);

        Assert.True(watch.Stuck);
        Assert.Contains("time scale 0 with no pause panel", Assert.Single(watch.Faults));
    }

    [Fact]
    public void APressOnAButtonBeneathAModalPanelIsAFault()
    {
        var host = new HeadlessHost(1, StoredValues.Write(new MemoryPreferences(), (PrefKeys.tutorial, PrefKeys.True)));
        var watch = new StormWatch(host);
        host.LoadScene(GameScreenBuilder.SceneName);
        Frame(host, watch);
        host.Get<GameManager>().RequestPause();
        Frame(host, watch);
        // Opening the pause panel in the regular way is no fault, so the single fault found later
        // must come from the press.
        Assert.Empty(watch.Faults);

        // The pause button sits on the match screen beneath the pause panel.
        watch.BeforeFrame();
        host.Find("pauseButton")!.GetComponent<UIButton>()!.Click();

        Assert.Contains("\"pauseButton\" went through the panel \"pausePanel\"", Assert.Single(watch.Faults));
    }

    [Fact]
    public void APanelStillOnTopAfterItsButtonsWerePressedAllAlongIsAStuckRun()
    {
        var host = new HeadlessHost(1);
        var watch = new StormWatch(host);
        host.LoadScene(StartScreenBuilder.SceneName);
        void Settle(bool pressed) => watch.Settling(ScreenPanels.Top(host.Engine.Scene, modalOnly: false), pressed);

        // Pressed all along, closed before the end: sound; pressed again after it came back, but too few times.
        host.Click("SettingsButton");
        host.RunFor(1f);
        for (int press = 0; press < 10; press++) Settle(pressed: true);
        host.Click("CloseSettingsButton");
        host.RunFor(1f);
        Settle(pressed: false);
        watch.EndSettle(settleSeconds: 10, pressesNeeded: 10);
        host.Click("SettingsButton");
        host.RunFor(1f);
        // Nine presses stay below the ten needed. Had the ten from before the panel closed still
        // counted, the total would be 19 and this settle would already be a fault.
        for (int press = 0; press < 9; press++) Settle(pressed: true);
        watch.EndSettle(settleSeconds: 10, pressesNeeded: 10);
        Assert.Empty(watch.Faults);

        // One more press makes ten since the panel came back. The nine survived the previous
        // EndSettle call, so ending a settle does not clear the count.
        Settle(pressed: true);
        watch.EndSettle(settleSeconds: 10, pressesNeeded: 10);

        Assert.True(watch.Stuck);
        Assert.Contains("panel \"InfoPanel\" in \"startScreen\" never closed", Assert.Single(watch.Faults));
    }

    /// <summary>
    /// One step of the game framed by the watch's two calls, in the order it needs to compare the
    /// state before and after.
    /// </summary>
    private static void Frame(HeadlessHost host, StormWatch watch)
    {
        watch.BeforeFrame();
        host.Step();
        watch.AfterFrame();
    }
}
