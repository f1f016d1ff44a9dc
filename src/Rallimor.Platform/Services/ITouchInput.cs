using System.Numerics;

namespace Rallimor.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One touch; positions are screen pixels, top-left origin, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>Touches and the primary mouse button, sampled once per frame.</summary>
public interface ITouchInput
{
    int TouchCount { get; }
    Touch GetTouch(int index);
    Vector2 MousePosition { get; }
    bool MouseDown { get; }      // pressed this frame
    bool MouseHeld { get; }      // held (including the frame it was pressed)
    bool MouseUp { get; }        // released this frame
    /// <summary>Called by the engine at the start of each frame to take the next sample.</summary>
    void BeginFrame();
}
