using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The towers and curtain wall of Kidwelly Castle, laid over the top of its arena and tinted by the ghost's
/// fade: pale stone on a clear ground so the tint reads. Drawn for a box of about 4.4 x 1.6 world units,
/// the wall along its lower edge.
/// </summary>
public sealed class CastlePicture : IStillPicture
{
    private static readonly Color Stone = Tone.Hex(0xD6CCB8);
    private static readonly Color Dark = Tone.Hex(0x3A3440);

    public Color Background => new(0, 0, 0, 0);

    public void DrawStill(Ink ink, Vector2 size)
    {
        float left = -size.X / 2, right = size.X / 2, foot = -size.Y / 2 + 0.08f;
        float wallTop = foot + 0.55f;
        var wall = new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Stone, true, new(left, foot), new(right, foot), new(right, wallTop), new(left, wallTop));
        wall.Draw(ink);
        Merlons(ink, left, right, wallTop);
        for (float x = left + 0.25f; x < right; x += 0.5f) Slit(ink, new Vector2(x, foot + 0.25f));
        for (int i = 0; i < 3; i++)
            ink.Line(new Vector2(left, foot + 0.12f + i * 0.15f), new Vector2(right, foot + 0.12f + i * 0.15f), 0.008f, Tone.Darker(Stone, 0.18f));

        float spacing = size.X / 4.6f;
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0) continue;
            Tower(ink, new Vector2(i * spacing * (MathF.Abs(i) == 2 ? 1.05f : 1.1f), foot), 0.2f, 0.95f + (MathF.Abs(i) == 1 ? 0.1f : 0f));
        }
        Gatehouse(ink, new Vector2(0, foot));
    }

    private static void Merlons(Ink ink, float left, float right, float top)
    {
        var sk = new Sketch { Outline = Scenery.Line, Width = 0.02f };
        for (float x = left; x < right; x += 0.16f)
            sk.Poly(Stone, false, new(x, top - 0.01f), new(x + 0.09f, top - 0.01f), new(x + 0.09f, top + 0.09f), new(x, top + 0.09f));
        sk.Draw(ink);
    }

    private static void Slit(Ink ink, Vector2 c)
    {
        ink.Rect(c.X - 0.012f, c.Y - 0.07f, c.X + 0.012f, c.Y + 0.07f, Dark);
        ink.Rect(c.X - 0.035f, c.Y - 0.012f, c.X + 0.035f, c.Y + 0.012f, Dark);
    }

    private static void Tower(Ink ink, Vector2 foot, float half, float height)
    {
        float top = foot.Y + height;
        new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Stone, true, new(foot.X - half, foot.Y), new(foot.X + half, foot.Y), new(foot.X + half * 0.92f, top), new(foot.X - half * 0.92f, top))
            .Poly(Stone, true, new(foot.X - half * 1.1f, top - 0.06f), new(foot.X + half * 1.1f, top - 0.06f), new(foot.X + half * 1.1f, top + 0.02f), new(foot.X - half * 1.1f, top + 0.02f))
            .Draw(ink);
        var sk = new Sketch { Outline = Scenery.Line, Width = 0.02f };
        for (int k = 0; k < 4; k++)
        {
            float x = foot.X - half * 1.1f + k * half * 0.6f;
            sk.Poly(Stone, false, new(x, top), new(x + half * 0.32f, top), new(x + half * 0.32f, top + 0.1f), new(x, top + 0.1f));
        }
        sk.Draw(ink);
        ink.Ring(new Vector2(foot.X - half * 0.2f, foot.Y + height * 0.5f), half * 0.7f, half * 0.95f, 110, 250, Tone.Alpha(Tone.Darker(Stone, 0.25f), 0.5f));
        Slit(ink, new Vector2(foot.X, foot.Y + height * 0.62f));
        Slit(ink, new Vector2(foot.X, foot.Y + height * 0.3f));
    }

    private static void Gatehouse(Ink ink, Vector2 foot)
    {
        for (int side = -1; side <= 1; side += 2) Tower(ink, new Vector2(side * 0.3f, foot.Y), 0.22f, 1.2f);
        new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Stone, true, new(-0.22f, foot.Y), new(0.22f, foot.Y), new(0.22f, foot.Y + 0.95f), new(-0.22f, foot.Y + 0.95f)).Draw(ink);
        ink.Rect(-0.12f, foot.Y, 0.12f, foot.Y + 0.26f, Dark);
        ink.Sector(new Vector2(0, foot.Y + 0.26f), 0.12f, 0, 180, Dark);
        for (int i = -2; i <= 2; i++) ink.Line(new Vector2(i * 0.045f, foot.Y + 0.02f), new Vector2(i * 0.045f, foot.Y + 0.34f), 0.01f, Tone.Hex(0x6A6070));
        for (int i = 0; i < 4; i++) ink.Line(new Vector2(-0.11f, foot.Y + 0.06f + i * 0.08f), new Vector2(0.11f, foot.Y + 0.06f + i * 0.08f), 0.01f, Tone.Hex(0x6A6070));
        Slit(ink, new Vector2(0, foot.Y + 0.62f));
        ink.Line(new Vector2(0.3f, foot.Y + 1.3f), new Vector2(0.3f, foot.Y + 1.55f), 0.014f, Dark);
        ink.Quad(new Vector2(0.3f, foot.Y + 1.55f), new Vector2(0.48f, foot.Y + 1.5f), new Vector2(0.46f, foot.Y + 1.44f), new Vector2(0.3f, foot.Y + 1.46f), Tone.Rgb(0.8f, 0.1f, 0.25f));
    }
}
