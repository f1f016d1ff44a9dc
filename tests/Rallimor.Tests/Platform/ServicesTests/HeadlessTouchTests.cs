/*
 * Feeds pointer and touch events into the headless touch source and reads back what each frame's
 * input record shows. Events are queued, and each Fill takes one frame's share, so every call of
 * Frame or Fill moves the simulated input on by one frame. The order and number of these calls is
 * therefore part of each test.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

public class HeadlessTouchTests
{
    private readonly HeadlessTouch _touch = new();
    private readonly InputFrame _frame = new();

    private (bool Down, bool Held, bool Up, Vector2 At) Frame()
    {
        Fill();
        return (_frame.PointerDown, _frame.PointerHeld, _frame.PointerUp, _frame.PointerPosition);
    }

    private void Fill()
    {
        // The one record is reused for all frames, so it is emptied before the source writes to
        // it.
        _frame.Clear();
        _touch.Fill(_frame);
    }

    [Fact]
    public void APressLastsOneFrameAndTheHoldUntilTheRelease()
    {
        _touch.PointerDown(new(100, 200));
        // The frame of the press counts as held too, whereas the frame of the release no longer
        // does.
        Assert.Equal((true, true, false, new Vector2(100, 200)), Frame());
        Assert.Equal((false, true, false, new Vector2(100, 200)), Frame());
        _touch.PointerMove(new(150, 250));
        Assert.Equal((false, true, false, new Vector2(150, 250)), Frame());
        _touch.PointerUp();
        Assert.Equal((false, false, true, new Vector2(150, 250)), Frame());
        Assert.Equal((false, false, false, new Vector2(150, 250)), Frame());
    }

    [Fact]
    public void ADownAndAnUpQueuedTogetherAreSeenInTwoFrames()
    {
        _touch.PointerDown(new(10, 10));
        _touch.PointerUp();
        _touch.PointerDown(new(20, 20));
        _touch.PointerUp();
        // Each down or up takes a frame of its own, and the fifth frame is idle. ToArray runs the
        // frames once; a lazy query would call Frame again for each assertion.
        var frames = Enumerable.Range(0, 5).Select(_ => Frame()).ToArray();
        Assert.Equal(new[] { true, false, true, false, false }, frames.Select(f => f.Down));
        Assert.Equal(new[] { false, true, false, true, false }, frames.Select(f => f.Up));
        Assert.Equal(new Vector2(20, 20), frames[2].At);
    }

    [Fact]
    public void MovesAreTakenWithTheEdgeTheyFollow()
    {
        _touch.PointerMove(new(5, 5));
        _touch.PointerDown(new(10, 10));
        _touch.PointerMove(new(30, 30));
        _touch.PointerUp();
        // The move after the down joins the down's frame, which thus reports (30, 30) and not (10,
        // 10). The up is a second edge and waits for the next frame.
        Assert.Equal((true, true, false, new Vector2(30, 30)), Frame());
        Assert.Equal((false, false, true, new Vector2(30, 30)), Frame());
    }

    [Fact]
    public void QueuedTouchesAreReportedOneSetPerFrame()
    {
        var began = new Touch(0, new(1, 2), TouchPhase.Began);
        var ended = new Touch(0, new(1, 2), TouchPhase.Ended);
        _touch.QueueTouches(began);
        _touch.QueueTouches(ended, new Touch(1, new(3, 4), TouchPhase.Began));

        Fill();
        Assert.Equal(began, Assert.Single(Enumerable.Range(0, _frame.TouchCount).Select(_frame.GetTouch)));
        Fill();
        Assert.Equal(2, _frame.TouchCount);
        Assert.Equal(ended, _frame.GetTouch(0));
        // With the queue used up, a frame reports no touches and does not repeat the last set.
        Fill();
        Assert.Equal(0, _frame.TouchCount);
    }
}
