using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The keyboard keys the game listens to.</summary>
[Flags]
public enum ControlKeys
{
    None = 0,
    Up = 1 << 0, Down = 1 << 1, Left = 1 << 2, Right = 1 << 3,
    W = 1 << 4, A = 1 << 5, S = 1 << 6, D = 1 << 7,
    Space = 1 << 8, Enter = 1 << 9, Escape = 1 << 10, Tab = 1 << 11, Shift = 1 << 12,
}

/// <summary>The gamepad buttons the game listens to (positions, whatever the pad prints on them).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    DpadUp = 1 << 0, DpadDown = 1 << 1, DpadLeft = 1 << 2, DpadRight = 1 << 3,
    South = 1 << 4, East = 1 << 5, Start = 1 << 6,
    ShoulderLeft = 1 << 7, ShoulderRight = 1 << 8,
}

/// <summary>What the keyboard and the gamepad hold at one moment. <see cref="Stick"/> is the left stick, each
/// axis in [-1, 1], x right and y down. <see cref="Tapped"/>: keys pressed since the last reading, even those
/// already let go again (a tap quicker than a frame).</summary>
public readonly record struct DeviceState(ControlKeys Keys, PadButtons Pad, Vector2 Stick, ControlKeys Tapped = ControlKeys.None);

/// <summary>The keyboard and gamepads of a host, read once per frame.</summary>
public interface IControlDevice
{
    DeviceState Read();
}
