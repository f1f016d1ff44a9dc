/*
 * Tests how pointer and touch input reaches buttons and toggles in a small scene that an
 * EngineHarness runs frame by frame. A test builds its scene inside Load, subscribes to the events
 * it counts, gives input to h.Touch and then calls Step, so that a frame takes the input in. Local
 * variables carry the scene's objects and the counts from the callbacks to the assertions.
 * PressReader plays the part of game code, which makes the order of interface and game within a
 * frame visible.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>Notes in its Update whether the button's press was already known this frame.</summary>
internal sealed class PressReader : Behaviour
{
    public long pressedFrame = -1;
    public long seenInUpdate = -1;
    public int touchesSeen;
    public override void Update()
    {
        if (pressedFrame == Time.FrameCount) seenInUpdate = Time.FrameCount;
        // Adds one per Update with a pointer down, however many touches there are, so it counts
        // frames and not presses.
        if (Services.Touch.MouseDown || Services.Touch.TouchCount > 0) touchesSeen++;
    }
}

public class EngineInterfaceTests
{
    /// <summary>
    /// Canvas point (0, 0) lands on this screen point, so an offset from Centre is also an offset
    /// from a button placed at Vector2.Zero.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    private static UIButton Button(Scene scene, string name, Vector2 at, Vector2 size, SceneObject? parent = null)
    {
        var obj = EngineHarness.Create(scene, name, new Vector3(at, 0), parent);
        var button = obj.AddComponent<UIButton>();
        button.Size = size;
        return button;
    }

    [Fact]
    public void APressIsKnownBeforeTheGameSUpdateAndAReleaseOnTheButtonClicks()
    {
        var h = new EngineHarness();
        UIButton? button = null;
        PressReader? reader = null;
        var clicks = 0;
        h.Load(scene =>
        {
            button = Button(scene, "pause", Vector2.Zero, new Vector2(200, 80));
            reader = scene.Create("game").AddComponent<PressReader>();
        });
        // The handler stamps the frame of the press. If the interface ran after the game's Update,
        // that Update would still find -1 and seenInUpdate would never match the frame count.
        button!.Pressed += () => reader!.pressedFrame = h.Time.FrameCount;
        button.Clicked += () => clicks++;

        // The offset (90, 30) lies just within the button's half size of (100, 40).
        h.Touch.PointerDown(Centre + new Vector2(90, 30));
        h.Step();
        Assert.Equal(h.Time.FrameCount, reader!.seenInUpdate);
        Assert.True(button.IsHeld);
        Assert.True(button.Hovered);
        Assert.True(h.Engine.PointerOverInterface);
        Assert.Equal(0, clicks);

        h.Touch.PointerUp();
        h.Step();
        Assert.Equal(1, clicks);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void ReleasingOffTheButtonOrPressingANonInteractableOneClicksNothing()
    {
        var h = new EngineHarness();
        UIButton? button = null;
        h.Load(scene => button = Button(scene, "b", Vector2.Zero, new Vector2(200, 80)));
        int presses = 0, clicks = 0;
        button!.Pressed += () => presses++;
        button.Clicked += () => clicks++;

        h.Touch.PointerDown(Centre);
        h.Step();
        // 300 is past the half width of 100, so hovering ends, yet the button stays held until the
        // pointer goes up.
        h.Touch.PointerMove(Centre + new Vector2(300, 0));
        h.Step();
        Assert.False(button.Hovered);
        Assert.True(button.IsHeld);
        h.Touch.PointerUp();
        h.Step();
        Assert.Equal((1, 0), (presses, clicks));

        button.Interactable = false;
        h.Touch.PointerDown(Centre);
        h.Step();
        h.Touch.PointerUp();
        h.Step();
        Assert.Equal((1, 0), (presses, clicks));
    }

    [Fact]
    public void TheTopmostElementInHierarchyOrderTakesThePointer()
    {
        var h = new EngineHarness();
        UIButton? under = null, over = null, child = null;
        // The tree order is panel, under, child, over: child is created last but belongs to under,
        // so it still lies below over.
        h.Load(scene =>
        {
            var panel = scene.Create("panel");
            under = Button(scene, "under", Vector2.Zero, new Vector2(400, 400), panel);
            over = Button(scene, "over", Vector2.Zero, new Vector2(400, 400));
            child = Button(scene, "child", new Vector2(150, 0), new Vector2(200, 200), under.Owner);
        });
        var hits = new List<string>();
        under!.Clicked += () => hits.Add("under");
        over!.Clicked += () => hits.Add("over");
        child!.Clicked += () => hits.Add("child");
        void Tap(float x)
        {
            h.Touch.PointerDown(Centre + new Vector2(x, 0));
            h.Step();
            h.Touch.PointerUp();
            h.Step();
        }

        // The large buttons reach 200 to each side, so at 150 all three overlap and over wins. 225
        // is past over but within child, which spans 50 to 250. Once over is inactive, 150 goes to
        // child, and 0, left of child, goes to under.
        Tap(150);
        Tap(225);
        over.Owner.SetActive(false);
        Tap(150);
        Tap(0);
        Assert.Equal(new[] { "over", "child", "child", "under" }, hits);
    }

    [Fact]
    public void ATouchPressesAndClicksLikeTheMouse()
    {
        var h = new EngineHarness();
        UIButton? button = null;
        h.Load(scene => button = Button(scene, "b", Vector2.Zero, new Vector2(200, 80)));
        int clicks = 0;
        button!.Clicked += () => clicks++;
        h.Touch.QueueTouches(new Touch(0, Centre, TouchPhase.Began));
        h.Touch.QueueTouches(new Touch(0, Centre, TouchPhase.Ended));
        h.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TogglesOfAGroupKeepOneOn()
    {
        var h = new EngineHarness();
        var toggles = new UIToggle[3];
        UIToggleGroup? group = null;
        h.Load(scene =>
        {
            group = scene.Create("group").AddComponent<UIToggleGroup>();
            for (int i = 0; i < 3; i++)
            {
                toggles[i] = EngineHarness.Create(scene, $"t{i}", new Vector3(i * 300 - 300, 0, 0)).AddComponent<UIToggle>();
                toggles[i].Group = group;
            }
            // Set before the handlers are subscribed, so this change is not in the list.
            toggles[0].IsOn = true;
        });
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy each handler
            // would report t3.
            int n = i;
            toggles[i].ValueChanged += on => changes.Add($"t{n}:{on}");
        }
        void ClickToggle(int i)
        {
            h.Touch.PointerDown(h.Engine.CanvasToScreen(new Vector2(i * 300 - 300, 0)));
            h.Step();
            h.Touch.PointerUp();
            h.Step();
        }

        ClickToggle(1);
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { "t0:False", "t1:True" }, changes);
        // Clicking the toggle that is on leaves it on, because the group keeps one; the same click
        // turns it off once AllowSwitchOff is set.
        ClickToggle(1);
        Assert.True(toggles[1].IsOn);

        group!.AllowSwitchOff = true;
        ClickToggle(1);
        Assert.False(toggles[1].IsOn);
        toggles[2].SetIsOnWithoutNotify(true);
        Assert.Equal("t1:False", changes[^1]);
    }

    /// <summary>
    /// The expected values fit a canvas of 1080 by 1920 with its origin in the middle and y
    /// pointing up, scaled by the smaller of width/1080 and height/1920. For 540 by 1920 the scale
    /// is 0.5, so screen y 480 gives (960 - 480) / 0.5 = 960, the top edge, and y 1920 gives -1920,
    /// out in the bar below the canvas.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540, 960, 0, 0)]
    [InlineData(540, 960, 0, 0, -540, 960)]
    [InlineData(1000, 1000, 500, 500, 0, 0)]
    [InlineData(1000, 1000, 500, 0, 0, 960)]
    [InlineData(540, 1920, 270, 480, 0, 960)]
    [InlineData(540, 1920, 270, 1920, 0, -1920)]
    [InlineData(2160, 1920, 1620, 960, 540, 0)]
    public void ScreenPointsMapToTheLetterboxedCanvas(float w, float h, float sx, float sy, float cx, float cy)
    {
        var size = new Vector2(w, h);
        var canvas = CanvasLayout.ScreenToCanvas(size, new Vector2(sx, sy));
        Near.Equal(cx, canvas.X, Near.PixelRounding);
        Near.Equal(cy, canvas.Y, Near.PixelRounding);
        var back = CanvasLayout.CanvasToScreen(size, canvas);
        Near.Equal(sx, back.X, Near.PixelRounding);
        Near.Equal(sy, back.Y, Near.PixelRounding);
    }

    [Fact]
    public void AShowingAdvertSwallowsTheInputOfInterfaceAndGame()
    {
        var h = new EngineHarness();
        UIButton? button = null;
        PressReader? reader = null;
        h.Load(scene =>
        {
            button = Button(scene, "b", Vector2.Zero, new Vector2(200, 80));
            reader = scene.Create("game").AddComponent<PressReader>();
        });
        int presses = 0;
        button!.Pressed += () => presses++;
        h.Ads.Initialize("test", true);
        h.Ads.Show("rewardedVideo");

        h.Touch.PointerDown(Centre);
        h.Step();
        h.Touch.PointerUp();
        h.Step();
        Assert.Equal(0, presses);
        Assert.Equal(0, reader!.touchesSeen);

        // One frame without a touch follows the advert's end. The next press is then held for a
        // single frame, so the button and the reader each count exactly one.
        h.Ads.Finish(ShowResult.Finished);
        h.Step();
        h.Touch.PointerDown(Centre);
        h.Step();
        Assert.Equal(1, presses);
        Assert.Equal(1, reader.touchesSeen);
    }
}
