using Raylib_cs;

namespace Rallimor.Desktop.Hosting;

/// <summary>The keys that switch full screen: F11, or Enter with Alt held (which the game then never sees as Enter).</summary>
public static class FullScreenKeys
{
    public static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>True when this frame's taps ask to switch, <paramref name="altHeld"/> saying whether Alt is down.</summary>
    public static bool Pressed(KeyTaps taps, bool altHeld)
        => taps.Pressed(KeyboardKey.F11) || (altHeld && (taps.Pressed(KeyboardKey.Enter) || taps.Pressed(KeyboardKey.KpEnter)));
}
