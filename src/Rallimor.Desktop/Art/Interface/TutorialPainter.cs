/*
 * Paints the touch hint in units around the sprite's centre, from back to front: the dotted track,
 * the release arrow, the hand and the ring that marks the touch. The dots climb from the lower
 * left to (-0.02, -0.22), so the track runs in under the hand.
 */
using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The hint for moving and striking: a pointing hand that drags along a dotted track, then an arrow up for the release.</summary>
public sealed class TutorialPainter : ISpritePainter
{
    private static readonly Color Line = Tone.Hex(0x2A1A14);
    private static readonly Color Skin = Tone.Hex(0xF6D2AE);

    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        for (int i = 0; i < 5; i++) ink.Circle(new Vector2(-0.38f + i * 0.09f, -0.3f + i * 0.02f), 0.022f, new Color(255, 255, 255, 200));
        // The head is a triangle laid around the curve's end at (0.22, 0.36), so the two have to
        // move together.
        var arrow = new Sketch { Outline = Line, Width = 0.025f }
            .Curve(new(0.18f, 0.0f), new(0.3f, 0.2f), new(0.22f, 0.36f), 0.055f, 0.055f, Tone.Hex(0xF2C040))
            .Poly(Tone.Hex(0xF2C040), false, new(0.1f, 0.33f), new(0.3f, 0.48f), new(0.33f, 0.26f));
        arrow.Draw(ink);
        // The finger, its nail and the touch ring hang on this point. The palm, the other fingers
        // and the sleeve have fixed places, so moving it alone would pull the finger off the hand.
        var finger = new Vector2(0.0f, 0.12f);
        var hand = new Sketch { Outline = Line, Width = 0.025f }
            .Limb(finger, finger + new Vector2(0, -0.22f), 0.085f, 0.095f, Skin)
            .Ellipse(new(0.04f, -0.2f), 0.15f, 0.14f, Skin)
            .Limb(new(0.09f, -0.08f), new(0.09f, -0.16f), 0.075f, 0.075f, Skin)
            .Limb(new(0.17f, -0.1f), new(0.16f, -0.18f), 0.07f, 0.07f, Skin)
            .Limb(new(-0.1f, -0.12f), new(-0.16f, -0.2f), 0.07f, 0.07f, Skin)
            .Limb(new(0.0f, -0.32f), new(0.05f, -0.45f), 0.16f, 0.15f, Tone.Hex(0x5A7ACA));
        hand.Draw(ink);
        ink.Ellipse(finger + new Vector2(0, 0.005f), 0.025f, 0.018f, Tone.Hex(0xFFF0E4));
        ink.Ring(finger, 0.09f, 0.11f, 0, 360, new Color(255, 255, 255, 160));
    }
}
