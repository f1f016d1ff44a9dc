/*
 * Checks that WindowPointer reports mouse use only when the pointer's place on the desktop
 * changes, that is, its place in the window plus the window's own. Full screen moves the window
 * from (100, 80) to zero, so a still pointer goes from (200, 300) to (300, 380) in the window, and
 * both sums are (300, 380).
 */
using System.Numerics;
using Rallimor.Desktop.Services;

namespace Rallimor.Tests.Desktop;

public sealed class WindowPointerTests
{
    /// <summary>Frame by frame: the pointer in the window, the window on the desktop, and whether the mouse moved.</summary>
    public static TheoryData<string, (Vector2 InWindow, Vector2 WindowAt, bool Moved)[]> Sessions => new()
    {
        { "still", new[] { (new Vector2(200, 300), new Vector2(100, 80), false), (new Vector2(200, 300), new Vector2(100, 80), false) } },
        { "moved in the window", new[] { (new Vector2(200, 300), new Vector2(100, 80), false), (new Vector2(204, 300), new Vector2(100, 80), true) } },
        {
            "full screen toggled under a still pointer, and back",
            new[]
            {
                (new Vector2(200, 300), new Vector2(100, 80), false), (new Vector2(300, 380), Vector2.Zero, false),
                (new Vector2(200, 300), new Vector2(100, 80), false),
            }
        },
        { "moved while the window moved", new[] { (new Vector2(200, 300), new Vector2(100, 80), false), (new Vector2(300, 390), Vector2.Zero, true) } },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void OnlyAPointerMovedOnTheDesktopIsUseOfTheMouse(string session, (Vector2 InWindow, Vector2 WindowAt, bool Moved)[] frames)
    {
        // One instance serves the whole session, since each frame is judged against the one
        // before; the first has none and counts as not moved.
        var pointer = new WindowPointer();
        for (int f = 0; f < frames.Length; f++)
            Assert.True(frames[f].Moved == pointer.Moved(frames[f].InWindow, frames[f].WindowAt), $"{session}, frame {f}");
    }
}
