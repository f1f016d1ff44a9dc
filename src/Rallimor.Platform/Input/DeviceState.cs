using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The keyboard keys the game listens to.</summary>
[Flags]
public enum ControlKeys
{
    /// <summary>No key.</summary>
    None = 0,
    /// <summary>Arrow up: move or step up.</summary>
    Up = 1 << 0,
    /// <summary>Arrow down: move or step down.</summary>
    Down = 1 << 1,
    /// <summary>Arrow left: move or step left.</summary>
    Left = 1 << 2,
    /// <summary>Arrow right: move or step right.</summary>
    Right = 1 << 3,
    /// <summary>Up, as the arrow.</summary>
    W = 1 << 4,
    /// <summary>Left, as the arrow.</summary>
    A = 1 << 5,
    /// <summary>Down, as the arrow.</summary>
    S = 1 << 6,
    /// <summary>Right, as the arrow.</summary>
    D = 1 << 7,
    /// <summary>The stroke while steering, else a menu press.</summary>
    Space = 1 << 8,
    /// <summary>The stroke while steering, else a menu press.</summary>
    Enter = 1 << 9,
    /// <summary>The back action, wherever the player is.</summary>
    Escape = 1 << 10,
    /// <summary>The next focus; with Shift held, the previous one.</summary>
    Tab = 1 << 11,
    /// <summary>Turns Tab round; alone it does nothing.</summary>
    Shift = 1 << 12,
}

/// <summary>The gamepad buttons the game listens to (positions, whatever the pad prints on them).</summary>
[Flags]
public enum PadButtons
{
    /// <summary>No button.</summary>
    None = 0,
    /// <summary>Move or step up.</summary>
    DpadUp = 1 << 0,
    /// <summary>Move or step down.</summary>
    DpadDown = 1 << 1,
    /// <summary>Move or step left.</summary>
    DpadLeft = 1 << 2,
    /// <summary>Move or step right.</summary>
    DpadRight = 1 << 3,
    /// <summary>The bottom face button: the stroke while steering, else a menu press.</summary>
    South = 1 << 4,
    /// <summary>The right face button: back.</summary>
    East = 1 << 5,
    /// <summary>Back, as East.</summary>
    Start = 1 << 6,
    /// <summary>The previous focus.</summary>
    ShoulderLeft = 1 << 7,
    /// <summary>The next focus.</summary>
    ShoulderRight = 1 << 8,
}

/// <summary>What the keyboard and the gamepad hold at one moment. <see cref="Stick"/> is the left stick, each
/// axis in [-1, 1], x right and y down. <see cref="Tapped"/>: keys pressed since the last reading, even those
/// already let go again (a tap quicker than a frame).</summary>
public readonly record struct DeviceState(ControlKeys Keys, PadButtons Pad, Vector2 Stick, ControlKeys Tapped = ControlKeys.None);

/// <summary>The keyboard and gamepads of a host, read once per frame.</summary>
public interface IControlDevice
{
    /// <summary>The state now, read once a frame by <see cref="ControlInput"/>; taps reported by one reading are not
    /// reported again.</summary>
    DeviceState Read();
}
