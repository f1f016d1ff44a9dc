using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The keyboard keys the game listens to; what each does is the <see cref="ControlBindings"/>' (the comments
/// give the defaults). Names are what the stored bindings hold.</summary>
[Flags]
public enum ControlKeys : long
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
    /// <summary>The letter key B.</summary>
    B = 1L << 13,
    /// <summary>The letter key C.</summary>
    C = 1L << 14,
    /// <summary>The letter key E.</summary>
    E = 1L << 15,
    /// <summary>The letter key F.</summary>
    F = 1L << 16,
    /// <summary>The letter key G.</summary>
    G = 1L << 17,
    /// <summary>The letter key H.</summary>
    H = 1L << 18,
    /// <summary>The letter key I.</summary>
    I = 1L << 19,
    /// <summary>The letter key J.</summary>
    J = 1L << 20,
    /// <summary>The letter key K.</summary>
    K = 1L << 21,
    /// <summary>The letter key L.</summary>
    L = 1L << 22,
    /// <summary>The letter key M.</summary>
    M = 1L << 23,
    /// <summary>The letter key N.</summary>
    N = 1L << 24,
    /// <summary>The letter key O.</summary>
    O = 1L << 25,
    /// <summary>The letter key P.</summary>
    P = 1L << 26,
    /// <summary>The letter key Q.</summary>
    Q = 1L << 27,
    /// <summary>The letter key R.</summary>
    R = 1L << 28,
    /// <summary>The letter key T.</summary>
    T = 1L << 29,
    /// <summary>The letter key U.</summary>
    U = 1L << 30,
    /// <summary>The letter key V.</summary>
    V = 1L << 31,
    /// <summary>The letter key X.</summary>
    X = 1L << 32,
    /// <summary>The letter key Y.</summary>
    Y = 1L << 33,
    /// <summary>The letter key Z.</summary>
    Z = 1L << 34,
    /// <summary>The digit key 0 of the main row.</summary>
    Digit0 = 1L << 35,
    /// <summary>The digit key 1 of the main row.</summary>
    Digit1 = 1L << 36,
    /// <summary>The digit key 2 of the main row.</summary>
    Digit2 = 1L << 37,
    /// <summary>The digit key 3 of the main row.</summary>
    Digit3 = 1L << 38,
    /// <summary>The digit key 4 of the main row.</summary>
    Digit4 = 1L << 39,
    /// <summary>The digit key 5 of the main row.</summary>
    Digit5 = 1L << 40,
    /// <summary>The digit key 6 of the main row.</summary>
    Digit6 = 1L << 41,
    /// <summary>The digit key 7 of the main row.</summary>
    Digit7 = 1L << 42,
    /// <summary>The digit key 8 of the main row.</summary>
    Digit8 = 1L << 43,
    /// <summary>The digit key 9 of the main row.</summary>
    Digit9 = 1L << 44,
    /// <summary>Backspace.</summary>
    Backspace = 1L << 45,
    /// <summary>Either Control key.</summary>
    Control = 1L << 46,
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
    /// <summary>The left face button.</summary>
    West = 1 << 9,
    /// <summary>The top face button.</summary>
    North = 1 << 10,
    /// <summary>The small button left of the middle (select, back, view).</summary>
    Select = 1 << 11,
    /// <summary>The left trigger.</summary>
    TriggerLeft = 1 << 12,
    /// <summary>The right trigger.</summary>
    TriggerRight = 1 << 13,
    /// <summary>The left stick pressed in.</summary>
    StickLeft = 1 << 14,
    /// <summary>The right stick pressed in.</summary>
    StickRight = 1 << 15,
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
