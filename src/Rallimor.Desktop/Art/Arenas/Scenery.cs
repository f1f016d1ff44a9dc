using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Shared strokes of the backdrops: gradients, scattered marks, trees, hills and water.</summary>
public static class Scenery
{
    public const float Left = -ArenaPainter.Width / 2, Right = ArenaPainter.Width / 2;
    public const float Bottom = -ArenaPainter.Height / 2, Top = ArenaPainter.Height / 2;
    /// <summary>Where the pitch's solid edge lies (world units, either side and either end): the ground beyond it shows.</summary>
    public const float PitchSide = 1.46f, PitchEnd = 2.36f;
    public static readonly Color Line = Tone.Hex(0x1E1A24);

    /// <summary>An x beside the pitch: <paramref name="beyond"/> units out from its edge on a side (-1 left, 1 right).</summary>
    public static float Beside(int side, float beyond) => side * (PitchSide + beyond);

    /// <summary>A rectangle whose colour runs from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Gradient(Ink ink, float x0, float y0, float x1, float y1, Color bottom, Color top)
    {
        Span<Vector2> left = stackalloc Vector2[] { new(x0, y0), new(x0, y1) };
        Span<Vector2> right = stackalloc Vector2[] { new(x1, y0), new(x1, y1) };
        Span<Color> colors = stackalloc Color[] { bottom, top };
        ink.Band(left, right, colors, colors);
    }

    /// <summary>Marks scattered over a rectangle at stable pseudo-random places.</summary>
    public static void Scatter(Ink ink, int count, float seed, float x0, float y0, float x1, float y1, float size, Color color, bool round = true)
    {
        for (int i = 0; i < count; i++)
        {
            float x = x0 + (x1 - x0) * ArenaLife.Hash(seed + i * 1.37f);
            float y = y0 + (y1 - y0) * ArenaLife.Hash(seed + i * 2.71f + 11f);
            float s = size * (0.6f + 0.8f * ArenaLife.Hash(seed + i * 0.91f + 5f));
            if (round) ink.Ellipse(new Vector2(x, y), s, s * 0.7f, color);
            else ink.Line(new Vector2(x - s, y), new Vector2(x + s, y + s * 0.3f), s * 0.5f, color);
        }
    }

    /// <summary>A tree trunk rising from <paramref name="foot"/> with flared roots and bark lines.</summary>
    public static void Trunk(Ink ink, Vector2 foot, float height, float width, Color bark)
    {
        var top = foot + new Vector2(width * 0.1f, height);
        var sk = new Sketch { Outline = Line, Width = 0.025f }
            .Limb(foot, top, width, width * 0.72f, bark)
            .Limb(foot + new Vector2(-width * 0.3f, 0.02f), foot + new Vector2(-width * 0.95f, -0.06f), width * 0.4f, width * 0.12f, bark)
            .Limb(foot + new Vector2(width * 0.3f, 0.02f), foot + new Vector2(width * 0.95f, -0.05f), width * 0.4f, width * 0.12f, bark);
        sk.Draw(ink);
        var groove = Tone.Darker(bark, 0.35f);
        for (int i = -1; i <= 1; i++)
            ink.Curve(foot + new Vector2(i * width * 0.22f, 0.05f), foot + new Vector2(i * width * 0.3f + 0.03f, height * 0.5f),
                top + new Vector2(i * width * 0.16f, -0.05f), 0.018f, 0.01f, groove);
    }

    /// <summary>A mass of foliage: overlapping outlined blobs with lit tops.</summary>
    public static void Foliage(Ink ink, Vector2 centre, float radius, int blobs, float seed, Color leaf)
    {
        var sk = new Sketch { Outline = Tone.Darker(leaf, 0.65f), Width = 0.022f };
        for (int i = 0; i < blobs; i++)
        {
            float a = i * MathF.Tau / blobs + ArenaLife.Hash(seed + i) * 0.6f;
            float d = radius * (0.45f + 0.25f * ArenaLife.Hash(seed + i * 3.1f));
            sk.Circle(centre + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d * 0.7f), radius * (0.45f + 0.2f * ArenaLife.Hash(seed + i * 7.3f)), leaf);
        }
        sk.Circle(centre, radius * 0.6f, leaf);
        sk.Draw(ink);
        for (int i = 0; i < blobs; i++)
        {
            float a = i * MathF.Tau / blobs;
            ink.Ellipse(centre + new Vector2(MathF.Cos(a) * radius * 0.4f, MathF.Sin(a) * radius * 0.3f + radius * 0.2f), radius * 0.18f, radius * 0.1f, Tone.Lighter(leaf, 0.18f));
        }
    }

    /// <summary>A rolling ridge of hills along the line y = <paramref name="baseY"/>, filled down to <paramref name="floor"/>.</summary>
    public static void Ridge(Ink ink, float baseY, float floor, float amplitude, float waves, float seed, Color color)
    {
        const int steps = 48;
        Span<Vector2> top = stackalloc Vector2[steps + 1], low = stackalloc Vector2[steps + 1];
        Span<Color> c = stackalloc Color[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float x = Left + (Right - Left) * i / steps;
            float y = baseY + amplitude * (MathF.Sin(x * waves + seed) * 0.6f + MathF.Sin(x * waves * 2.3f + seed * 1.7f) * 0.4f);
            top[i] = new Vector2(x, y);
            low[i] = new Vector2(x, floor);
            c[i] = color;
        }
        ink.Band(low, top, c, c);
        for (int i = 0; i < steps; i++) ink.Line(top[i], top[i + 1], 0.018f, Tone.Darker(color, 0.35f));
    }

    /// <summary>Horizontal ripples over a body of water.</summary>
    public static void Ripples(Ink ink, float x0, float y0, float x1, float y1, int count, float seed, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            float x = x0 + (x1 - x0) * ArenaLife.Hash(seed + i * 1.13f);
            float y = y0 + (y1 - y0) * ArenaLife.Hash(seed + i * 3.7f);
            float w = 0.08f + 0.14f * ArenaLife.Hash(seed + i * 0.7f);
            ink.Line(new Vector2(x - w, y), new Vector2(x + w, y), 0.014f, color);
        }
    }
}
