using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>
/// The colours that say whose a thing is when COLOUR-BLIND is on, in place of the characters' side colours (which
/// colour the ball, trails, bursts and attacks) and of the hit flashes' magenta and red: a dark blue for the player
/// and a light orange for the opponent, far apart in lightness as well as hue, so that they stay apart under
/// protanopia, deuteranopia and tritanopia alike.
/// </summary>
public static class SidePalette
{
    public static readonly Rgba PlayerSide = new(0.00f, 0.45f, 0.70f);
    public static readonly Rgba OpponentSide = new(0.90f, 0.62f, 0.00f);
    /// <summary>The hit flashes with the switch off.</summary>
    public static readonly Rgba PlayerHit = new(1f, 0f, 1f), OpponentHit = new(1f, 0f, 0f);
    /// <summary>The hit flashes with the switch on.</summary>
    public static readonly Rgba PlayerHitColourBlind = PlayerSide, OpponentHitColourBlind = new(0.84f, 0.37f, 0.00f);

    /// <summary>The side's colour under the switch; <paramref name="own"/> is the character's when it is off.</summary>
    public static Rgba Side(bool playerSide, bool colourBlind, Rgba own)
        => !colourBlind ? own : playerSide ? PlayerSide : OpponentSide;

    /// <summary>The colour a side's character flashes when hit.</summary>
    public static Rgba Hit(bool playerSide, bool colourBlind)
        => playerSide ? (colourBlind ? PlayerHitColourBlind : PlayerHit) : (colourBlind ? OpponentHitColourBlind : OpponentHit);
}
