using System.Numerics;

namespace Rallimor.Platform;

/// <summary>What a touch did this frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down.</summary>
    Began,
    /// <summary>The finger moved.</summary>
    Moved,
    /// <summary>The finger is down and did not move.</summary>
    Stationary,
    /// <summary>The finger lifted.</summary>
    Ended,
    /// <summary>The system took the touch away; it ends like a lift.</summary>
    Canceled,
}

/// <summary>One touch; positions are screen pixels, top-left origin, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>The game's view of this frame's touches and primary mouse button (see <see cref="InputFrame"/>).</summary>
public interface ITouchInput
{
    /// <summary>Touches reported this frame.</summary>
    int TouchCount { get; }
    /// <summary>The touch at index, 0 to <see cref="TouchCount"/> - 1.</summary>
    Touch GetTouch(int index);
    /// <summary>The primary pointer in screen pixels; it stays where it was last seen between presses.</summary>
    Vector2 MousePosition { get; }
    /// <summary>The primary button was pressed this frame.</summary>
    bool MouseDown { get; }
    /// <summary>The primary button is held, the frame it was pressed included.</summary>
    bool MouseHeld { get; }
    /// <summary>The primary button was released this frame.</summary>
    bool MouseUp { get; }
}
