/*
 * Feeds KeyTaps a made-up key queue in place of raylib's and checks which keys count as pressed,
 * alone and through FullScreenKeys.
 */
using Rallimor.Desktop.Hosting;
using Raylib_cs;

namespace Rallimor.Tests.Desktop;

public sealed class KeyTapsTests
{
    private static Func<int> Queue(params KeyboardKey[] keys)
    {
        var queue = new Queue<int>(keys.Select(k => (int)k));
        // 0 tells Take that the queue is empty, as raylib's GetKeyPressed does.
        return () => queue.TryDequeue(out int key) ? key : 0;
    }

    [Fact]
    public void AKeyPressedAndReleasedBetweenTwoFramesCountsForTheNextFrameOnly()
    {
        var keys = new KeyTaps();

        keys.Take(Queue(KeyboardKey.Escape, KeyboardKey.A));
        Assert.True(keys.Pressed(KeyboardKey.Escape));
        Assert.False(keys.Pressed(KeyboardKey.F11));

        // Taking an empty queue stands for a frame without keys, and has to clear what the last
        // Take gathered.
        keys.Take(Queue());
        Assert.False(keys.Pressed(KeyboardKey.Escape));
    }

    [Theory]
    [InlineData(KeyboardKey.F11, false, true)]
    [InlineData(KeyboardKey.F11, true, true)]
    [InlineData(KeyboardKey.Enter, true, true)]
    [InlineData(KeyboardKey.KpEnter, true, true)]
    [InlineData(KeyboardKey.Enter, false, false)]
    [InlineData(KeyboardKey.Space, true, false)]
    public void FullScreenIsF11OrEnterWithAltHeld(KeyboardKey key, bool altHeld, bool switches)
    {
        var keys = new KeyTaps();
        keys.Take(Queue(key));
        // Alt matters only for the two Enter keys: F11 switches with or without it.
        Assert.Equal(switches, FullScreenKeys.Pressed(keys, altHeld));
    }
}
