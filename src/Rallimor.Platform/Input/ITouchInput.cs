using System.Numerics;

namespace Rallimor.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One touch; positions are screen pixels, top-left origin, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>The game's view of this frame's touches and primary mouse button (see <see cref="InputFrame"/>).</summary>
public interface ITouchInput
{
    int TouchCount { get; }
    Touch GetTouch(int index);
    Vector2 MousePosition { get; }
    bool MouseDown { get; }      // pressed this frame
    bool MouseHeld { get; }      // held (including the frame it was pressed)
    bool MouseUp { get; }        // released this frame
}
