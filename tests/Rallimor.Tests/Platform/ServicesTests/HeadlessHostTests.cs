/*
 * Exercises HeadlessHost itself: stepping time, finding objects, pointer input, world-to-screen
 * mapping, sounds, adverts and seeded randomness. The constructor registers and loads a small
 * scene, and xUnit builds a new instance of the class for each test, so the counters start from
 * zero each time. Input and advert reports take effect when a frame is stepped, so the tests act,
 * step, then assert. FrameCounter serves as the clock that shows how many frames ran.
 */
using System.Numerics;
using Rallimor.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

/// <summary>The host's own mechanics, over a small engine scene (a camera, a button, a frame counter).</summary>
public class HeadlessHostTests
{
    private const string SceneName = "hostTest";
    private readonly HeadlessHost _host = new(seed: 3);
    private int _pressed, _clicked;

    public HeadlessHostTests()
    {
        _host.Engine.RegisterScene(SceneName, scene =>
        {
            scene.Create("Main Camera").AddComponent<Camera>().OrthographicSize = 3f;
            var button = scene.Create("okButton");
            button.LocalPosition = new Vector3(200, -300, 0);
            var ui = button.AddComponent<UIButton>();
            ui.Size = new Vector2(160, 80);
            // Pressed and Clicked are counted apart because the first comes with the pointer going
            // down and the second with its release.
            ui.Pressed += () => _pressed++;
            ui.Clicked += () => _clicked++;
            scene.Create("counter").AddComponent<FrameCounter>();
            var hidden = scene.Create("hidden");
            hidden.AddComponent<HiddenMarker>();
            // Switched off after the marker is attached, so the scene holds a component on an
            // inactive object for the lookup test.
            hidden.SetActive(false);
        });
        _host.LoadScene(SceneName);
    }

    [Fact]
    public void LoadSceneLeavesTheSceneStarted()
    {
        Assert.Equal(SceneName, _host.SceneName);
        // Loading already runs one update, which is why the other tests compare with an earlier
        // count or allow for this first frame.
        Assert.Equal(1, _host.Get<FrameCounter>().updates);
    }

    /// <summary>
    /// The last row asks for 7.5 frames (0.25 s at 30 a second) and gets 8: the half frame is run
    /// as a whole one.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60, 60)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0.25f, 1f / 30, 8)]
    public void RunForStepsWholeFrames(float seconds, float delta, int frames)
    {
        int before = _host.Get<FrameCounter>().updates;
        _host.RunFor(seconds, delta);
        Assert.Equal(frames, _host.Get<FrameCounter>().updates - before);
    }

    [Fact]
    public void RunUntilStopsWhenTheConditionHoldsOrTheTimeIsUp()
    {
        var counter = _host.Get<FrameCounter>();
        Assert.True(_host.RunUntil(() => counter.updates == 10, timeout: 1f));
        Assert.Equal(10, counter.updates);
        Assert.False(_host.RunUntil(() => false, timeout: 0.5f));
        // The timeout of 0.5 s runs 30 more frames at the default step of 1/60 s, on top of the 10
        // already counted.
        Assert.Equal(40, counter.updates);
    }

    [Fact]
    public void GetFindsComponentsOnInactiveObjectsAndNamesWhatIsMissing()
    {
        // Find passes over inactive objects while Get still reaches their components.
        Assert.Null(_host.Find("hidden"));
        Assert.NotNull(_host.Get<HiddenMarker>());
        var e = Assert.Throws<InvalidOperationException>(() => _host.Get<Animator>());
        Assert.Contains("Animator", e.Message);
    }

    [Fact]
    public void ATapOnAButtonPressesAndClicksItOnce()
    {
        var centre = _host.Engine.CanvasToScreen(new Vector2(200, -300));
        _host.Down(centre);
        // Down changes nothing by itself; the press is seen in the next stepped frame, and the
        // click follows only after Up and another step.
        _host.Step();
        Assert.Equal((1, 0), (_pressed, _clicked));
        _host.Up();
        _host.Step();
        Assert.Equal((1, 1), (_pressed, _clicked));

        // 300 pixels to the side misses the button, so neither count moves.
        _host.Tap(centre + new Vector2(300, 0));
        Assert.Equal((1, 1), (_pressed, _clicked));
        _host.Tap(centre);
        Assert.Equal((2, 2), (_pressed, _clicked));
    }

    [Fact]
    public void ClickPressesAButtonByName()
    {
        _host.Click("okButton");
        Assert.Equal((1, 1), (_pressed, _clicked));
        Assert.Throws<InvalidOperationException>(() => _host.Click("noSuchButton"));
        // An object that exists but carries no button is refused in the same way as an unknown
        // name.
        Assert.Throws<InvalidOperationException>(() => _host.Click("counter"));
    }

    /// <summary>
    /// The orthographic size is half the view's height: 3 means 6 units over 1920 pixels, 320
    /// pixels a unit, and screen y grows downwards, so y = 3 lands on 0. In the last row a unit is
    /// 160 pixels, and 270 - 1.6875 * 160 gives x = 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 540f, 960f)]
    [InlineData(1080, 1920, 0f, 3f, 540f, 0f)]
    [InlineData(540, 960, -1.6875f, -3f, 0f, 960f)]
    public void WorldToScreenGoesThroughTheMainCamera(int width, int height, float x, float y, float sx, float sy)
    {
        var host = new HeadlessHost(1, screenSize: new Vector2(width, height));
        host.Engine.RegisterScene("cam", scene => scene.Create("Main Camera").AddComponent<Camera>().OrthographicSize = 3f);
        host.LoadScene("cam");
        var screen = host.WorldToScreen(new Vector3(x, y, 0));
        Assert.Equal(sx, screen.X, 0.01f);
        Assert.Equal(sy, screen.Y, 0.01f);
    }

    [Fact]
    public void PlayedSoundsCarryTheGameTime()
    {
        _host.RunFor(0.5f);
        _host.Engine.Services.Audio.PlayOneShot(new AudioClip("serve"), 0.2f);
        var played = Assert.Single(_host.Audio.Played);
        Assert.Equal("serve", played.Clip);
        Assert.Equal(0.2f, played.Volume);
        Assert.Equal(_host.Engine.Time.Time, played.GameTime);
        Assert.True(played.GameTime > 0.5);
    }

    [Fact]
    public void AdvertReportsArriveInsideAFrameAndTheCardSwallowsThePointer()
    {
        var listener = new AdvertisingListenerLog();
        _host.Ads.AddListener(listener);
        _host.Ads.Initialize("g", true);
        _host.Ads.Show("rewardedVideo");
        // Show only queues its report; the listener hears of it in the next frame. Finish below
        // works the same way.
        Assert.Empty(listener.Reports);
        _host.Step();
        Assert.Equal(new[] { "start rewardedVideo" }, listener.Reports);

        // The tap aims at the middle of the button, which would count it if the advert were not
        // up.
        _host.Tap(_host.Engine.CanvasToScreen(new Vector2(200, -300)));
        Assert.Equal((0, 0), (_pressed, _clicked));

        _host.Ads.Finish(ShowResult.Skipped);
        _host.Step();
        Assert.Equal("finish rewardedVideo Skipped", listener.Reports[^1]);
    }

    [Fact]
    public void TwoHostsDoNotShareTheirRandomSequences()
    {
        var a = new HeadlessHost(seed: 9);
        var b = new HeadlessHost(seed: 9);
        a.Engine.Random.Range(0, 100);
        // The expected value is the first draw of a fresh host with the same seed. If a's draw had
        // advanced a shared sequence, b would be at its second number.
        Assert.Equal(new HeadlessHost(seed: 9).Engine.Random.Range(0, 1000), b.Engine.Random.Range(0, 1000));
    }

    private sealed class FrameCounter : Behaviour
    {
        public int updates;
        public override void Update() => updates++;
    }

    private sealed class HiddenMarker : Behaviour { }
}
