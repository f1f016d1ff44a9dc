/*
 * Paints a snowfield below a row of peaks, with pines, boulders and cairns along both sides of the
 * court. DrawStill works from the far scenery to the near, calling the small helpers that each
 * draw one object and then lay snow over its outline. DrawLife adds the snowfall, working out each
 * flake's place from the game time and its index, so no flake state is kept.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Ben Nevis: a snowfield under the summit, peaks and cloud beyond, snowy pines and rocks, falling snow.</summary>
public sealed class BenNevisScene : ArenaScene
{
    private static readonly Color Snow = Tone.Hex(0xE6EEF6);
    private static readonly Color Shade = Tone.Hex(0xB4C6DC);
    private static readonly Color Rock = Tone.Hex(0x6A6E7A);

    public override Color Ground => Snow;

    public override void DrawStill(Ink ink)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, Tone.Hex(0xDCE6F2), Tone.Hex(0xEEF4FA));
        for (int i = 0; i < 26; i++)
        {
            // Soft shadows break up the flat snow. They are painted before the sky and peaks,
            // which cover whatever reaches that far up.
            var p = new Vector2(Scenery.Left + 4.8f * ArenaLife.Hash(i * 1.3f), Scenery.Bottom + 6.4f * ArenaLife.Hash(i * 2.9f));
            ink.Ellipse(p, 0.3f + 0.3f * ArenaLife.Hash(i), 0.06f, Tone.Alpha(Shade, 0.5f));
        }
        Scenery.Gradient(ink, Scenery.Left, 2.6f, Scenery.Right, Scenery.Top, Tone.Hex(0xC8DDF0), Tone.Hex(0x7FA8D8));
        Peak(ink, new Vector2(-1.3f, 2.5f), 0.5f, 0.75f);
        Peak(ink, new Vector2(1.35f, 2.5f), 0.45f, 0.7f);
        // The middle peak comes last so that it stands in front. Its foot spans -0.9 to 1.1 and
        // overlaps both neighbours, which end at -0.55 and begin at 0.65.
        Peak(ink, new Vector2(0.1f, 2.5f), 0.7f, 1.0f);
        ink.SoftEllipse(new Vector2(-0.7f, 2.92f), 0.8f, 0.09f, new Color(255, 255, 255, 200));
        ink.SoftEllipse(new Vector2(1.0f, 3.12f), 0.7f, 0.08f, new Color(255, 255, 255, 180));
        // Snow fading to clear hides the straight seam at 2.6 and the outlined feet of the peaks
        // at 2.5, so it has to follow them.
        Scenery.Gradient(ink, Scenery.Left, 2.45f, Scenery.Right, 2.62f, Snow, Tone.Alpha(Snow, 0f));
        for (int i = 0; i < 9; i++)
            Pine(ink, new Vector2(-2.3f + i * 0.58f, 2.5f + ArenaLife.Hash(i) * 0.06f), 0.2f + ArenaLife.Hash(i * 3f) * 0.06f);
        // Snowy pines, boulders and a cairn beside the snowfield, out of step between the sides.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 5; i++)
            {
                // The left side starts at 1.9 and the right at 1.4, each stepping down by 1.05, so
                // a tree on one side faces a gap on the other.
                float y = 1.9f - i * 1.05f - (side > 0 ? 0.5f : 0f);
                Pine(ink, new Vector2(Scenery.Beside(side, 0.2f + (i % 2) * 0.06f), y), 0.5f + ArenaLife.Hash(i + side * 3f) * 0.12f);
                // The middle step gets the cairn, the other four a boulder.
                if (i == 2) Cairn(ink, new Vector2(Scenery.Beside(side, 0.12f), y - 0.5f));
                else Boulder(ink, new Vector2(Scenery.Beside(side, 0.1f), y - 0.42f), 0.09f + ArenaLife.Hash(i * 2f + side) * 0.04f);
            }
        for (int i = 0; i < 6; i++)
            Boulder(ink, new Vector2(-2.0f + i * 0.8f + ArenaLife.Hash(i * 9f) * 0.2f, -2.72f - ArenaLife.Hash(i * 4f) * 0.25f), 0.12f + ArenaLife.Hash(i * 5f) * 0.06f);
        for (int i = 0; i < 5; i++)
            Pine(ink, new Vector2(-2.2f + i * 1.1f + 0.4f, -3.3f), 0.42f);
    }

    public override void DrawLife(in ArenaLife life)
    {
        var flake = EffectPainter.Id(EffectShape.Flake);
        for (int i = 0; i < 36; i++)
        {
            float speed = 0.25f + 0.2f * ArenaLife.Hash(i * 1.1f);
            // Flakes fall at 0.25 to 0.45 units a second and wrap over 7.6, the picture's full
            // height, so they jump from its lower edge to its upper one. A fall takes about 17 to
            // 30 seconds.
            float y = 3.8f - (life.Time * speed + ArenaLife.Hash(i * 7.7f) * 7.6f) % 7.6f;
            float x = -2.3f + 4.6f * ArenaLife.Hash(i * 3.3f) + 0.12f * MathF.Sin(life.Time * 0.8f + i);
            life.Sprite(flake, new Vector2(x, y), 0.05f + 0.05f * ArenaLife.Hash(i * 2.2f), new Rgba(1, 1, 1, 0.85f), life.Time * 30 + i * 20);
        }
    }

    /// <summary>
    /// The value half is half the width at the foot. The summit leans 0.05 to the right, and the
    /// right flank is darkened to suggest light from the left.
    /// </summary>
    private static void Peak(Ink ink, Vector2 foot, float height, float half)
    {
        var top = foot + new Vector2(0.05f, height);
        new Sketch { Outline = Tone.Hex(0x3A4660), Width = 0.022f }
            .Poly(Tone.Hex(0x7A88A0), false, foot + new Vector2(-half, 0), foot + new Vector2(half, 0), top).Draw(ink);
        ink.Triangle(top, foot + new Vector2(half, 0), foot + new Vector2(0.25f * half, 0), Tone.Hex(0x5E6A84));
        // The cap runs from the summit along a ragged lower edge, left to right, at depths between
        // 33% and 46% of the height. It scales with the peak.
        var cap = new Vector2[] { top, top + new Vector2(-half * 0.42f, -height * 0.42f), top + new Vector2(-half * 0.2f, -height * 0.34f),
            top + new Vector2(0, -height * 0.46f), top + new Vector2(half * 0.2f, -height * 0.33f), top + new Vector2(half * 0.42f, -height * 0.42f) };
        ink.Poly(cap, Snow);
        ink.Triangle(top, top + new Vector2(half * 0.42f, -height * 0.42f), top + new Vector2(half * 0.08f, -height * 0.4f), Shade);
    }

    /// <summary>
    /// Trunk and tiers share one sketch, drawn before the snow so that no outline crosses the
    /// white. The top tier starts at 0.69 of the height and rises another 0.45, so the tip ends at
    /// 1.14 times the height given.
    /// </summary>
    private static void Pine(Ink ink, Vector2 foot, float height)
    {
        var green = Tone.Hex(0x2E5A48);
        var sk = new Sketch { Outline = Tone.Hex(0x14261E), Width = 0.018f }
            .Limb(foot, foot + new Vector2(0, height * 0.25f), height * 0.1f, height * 0.08f, Tone.Hex(0x5A3E2A));
        for (int tier = 0; tier < 3; tier++)
        {
            float y = foot.Y + height * (0.15f + tier * 0.27f), w = height * (0.42f - tier * 0.1f);
            sk.Poly(green, true, new(foot.X - w, y), new(foot.X + w, y), new(foot.X, y + height * 0.45f));
        }
        sk.Draw(ink);
        for (int tier = 0; tier < 3; tier++)
        {
            // This must repeat the tier formula above exactly, or the snow slips off its branches.
            float y = foot.Y + height * (0.15f + tier * 0.27f), w = height * (0.42f - tier * 0.1f);
            ink.Quad(new(foot.X - w, y), new(foot.X + w * 0.2f, y + height * 0.05f), new(foot.X + w * 0.1f, y + height * 0.16f), new(foot.X - w * 0.5f, y + height * 0.1f), Snow);
        }
    }

    // A pile of stones, a little snow on each.
    private static void Cairn(Ink ink, Vector2 foot)
    {
        var sk = new Sketch { Outline = Tone.Hex(0x2A2E38), Width = 0.016f };
        for (int row = 0; row < 4; row++)
        {
            // Integer division gives rows of 3, 3, 2 and 2 stones, and w shrinks from 0.06 to
            // 0.036, so the pile tapers. Subtracting (stones - 1) / 2 centres each row on the
            // foot.
            int stones = 3 - row / 2;
            float w = 0.06f - row * 0.008f;
            for (int k = 0; k < stones; k++)
                sk.Ellipse(foot + new Vector2((k - (stones - 1) / 2f) * w * 1.7f, 0.04f + row * 0.07f), w, 0.04f, Tone.Lighter(Rock, 0.05f * k));
        }
        sk.Draw(ink);
        for (int row = 0; row < 4; row++)
            ink.Ellipse(foot + new Vector2(-0.01f, 0.065f + row * 0.07f), 0.035f, 0.012f, Snow);
    }

    /// <summary>
    /// Here c is the centre of the stone, not its foot. The snow is shifted up and slightly left,
    /// leaving the lower rock bare.
    /// </summary>
    private static void Boulder(Ink ink, Vector2 c, float size)
    {
        new Sketch { Outline = Tone.Hex(0x2A2E38), Width = 0.018f }.Ellipse(c, size * 1.2f, size * 0.75f, Rock).Draw(ink);
        ink.Ellipse(c + new Vector2(-size * 0.1f, size * 0.45f), size * 0.95f, size * 0.32f, Snow);
    }
}
