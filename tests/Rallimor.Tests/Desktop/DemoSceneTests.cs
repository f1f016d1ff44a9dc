/*
 * Drives the demo scene through a HeadlessHost: each test loads it into a new host, steps frames
 * or presses controls, then finds objects by name and reads their components. Sounds, adverts and
 * rain are checked through what the host's own services recorded.
 */
using System.Numerics;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;

namespace Rallimor.Tests.Desktop;

/// <summary>The demo scene, headless: everything it shows moves and answers.</summary>
public sealed class DemoSceneTests
{
    [Fact]
    public void TheBallFliesWithItsTrailAndBurstsKeepComing()
    {
        var host = new HeadlessHost(3);
        host.LoadScene(DemoSceneBuilder.SceneName);
        var ball = host.Find("ball")!;
        var start = ball.Position;
        host.RunFor(0.5f);
        Assert.NotEqual(start, ball.Position);
        Assert.True(ball.GetComponent<TrailRenderer>()!.PointCount >= 2);
        int bursts = 0;
        for (int i = 0; i < 200; i++)
        {
            host.Step();
            // Keeps the highest count seen over the 200 steps, since a burst may have ended by the
            // last one. An object counts only while it is active and has live particles.
            bursts = Math.Max(bursts, host.Engine.Scene.Objects.Count(o => o.Name == "burst" && o.ActiveInHierarchy && o.GetComponent<ParticleEffect>()!.ParticleCount > 0));
        }
        Assert.True(bursts >= 1, "No particle burst played.");
    }

    [Fact]
    public void TheButtonPlaysTheButtonSoundAndCountsClicks()
    {
        var host = new HeadlessHost(3);
        host.LoadScene(DemoSceneBuilder.SceneName);
        // Tap is given screen coordinates, so the button's canvas position is converted first.
        var centre = host.Engine.CanvasToScreen(new Vector2(DemoSceneBuilder.ButtonRect.X, DemoSceneBuilder.ButtonRect.Y));
        host.Tap(centre);
        host.Tap(centre);
        Assert.Equal(new[] { "uiButton", "uiButton" }, host.Audio.Played.Select(p => p.Clip));
        Assert.Equal("2 clicks", host.Find("clicks")!.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void TheAdvertButtonShowsAnAdvertAndTheSwitchBringsRain()
    {
        var host = new HeadlessHost(3);
        host.LoadScene(DemoSceneBuilder.SceneName);
        host.Click("advertButton");
        Assert.Equal(new[] { "rewardedVideo" }, host.Ads.ShowRequests);
        host.Ads.Finish(ShowResult.Skipped);
        host.Step();
        host.Find("rainSwitch")!.GetComponent<UIToggle>()!.IsOn = true;
        Assert.True(host.Rain.Raining);
        host.Find("lockedButton")!.GetComponent<UIButton>()!.Click();
        // One sound in total after the advert button, the switch and the locked button; which of
        // them played it is not checked.
        Assert.Single(host.Audio.Played);
    }
}
