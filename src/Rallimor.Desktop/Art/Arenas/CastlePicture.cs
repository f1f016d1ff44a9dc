using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The towers and curtain wall of Kidwelly Castle, laid over the top of its arena and tinted by the ghost's
/// fade: pale stone on a clear ground so the tint reads. Drawn for a box of about 4.4 x 1.6 world units,
/// the wall along its lower edge; the pitch is drawn over the wall's foot, so the wall stands tall enough
/// for its battlements, gate and towers to rise clear of the court.
/// </summary>
public sealed class CastlePicture : IStillPicture
{
    private static readonly Color Stone = Tone.Hex(0xD6CCB8);
    private static readonly Color Dark = Tone.Hex(0x3A3440);

    public Color Background => new(0, 0, 0, 0);

    public void DrawStill(Ink ink, Vector2 size)
    {
        float left = -size.X / 2, right = size.X / 2, foot = -size.Y / 2 + 0.08f;
        float h = size.Y - 0.08f;
        // The wall is tall enough that its battlements clear the pitch drawn over its foot.
        float wallTop = foot + 0.55f * h;
        var wall = new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Stone, true, new(left, foot), new(right, foot), new(right, wallTop), new(left, wallTop));
        wall.Draw(ink);
        Merlons(ink, left, right, wallTop);
        for (float x = left + 0.25f; x < right; x += 0.5f) Slit(ink, new Vector2(x, wallTop - 0.17f));
        for (int i = 0; i < 4; i++)
        {
            float y = wallTop - 0.06f - i * 0.16f;
            ink.Line(new Vector2(left, y), new Vector2(right, y), 0.008f, Tone.Darker(Stone, 0.18f));
        }

        float spacing = size.X / 4.6f;
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0) continue;
            Tower(ink, new Vector2(i * spacing * (MathF.Abs(i) == 2 ? 1.05f : 1.1f), foot), 0.2f, h * (MathF.Abs(i) == 1 ? 0.72f : 0.66f));
        }
        Gatehouse(ink, new Vector2(0, foot), h);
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

    private static void Gatehouse(Ink ink, Vector2 foot, float h)
    {
        float towers = h * 0.8f, body = h * 0.64f;
        for (int side = -1; side <= 1; side += 2) Tower(ink, new Vector2(side * 0.3f, foot.Y), 0.22f, towers);
        new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Stone, true, new(-0.22f, foot.Y), new(0.22f, foot.Y), new(0.22f, foot.Y + body), new(-0.22f, foot.Y + body)).Draw(ink);
        var sk = new Sketch { Outline = Scenery.Line, Width = 0.02f };
        for (int k = 0; k < 3; k++)
        {
            float x = -0.2f + k * 0.15f;
            sk.Poly(Stone, false, new(x, foot.Y + body - 0.01f), new(x + 0.1f, foot.Y + body - 0.01f), new(x + 0.1f, foot.Y + body + 0.08f), new(x, foot.Y + body + 0.08f));
        }
        sk.Draw(ink);
        // The gate arch stands high enough to show above the pitch, the portcullis half raised in it.
        float sill = foot.Y + h * 0.26f, spring = foot.Y + h * 0.42f;
        ink.Rect(-0.12f, sill, 0.12f, spring, Dark);
        ink.Sector(new Vector2(0, spring), 0.12f, 0, 180, Dark);
        var bars = Tone.Hex(0x6A6070);
        for (int i = -2; i <= 2; i++) ink.Line(new Vector2(i * 0.045f, spring - 0.1f), new Vector2(i * 0.045f, spring + 0.08f), 0.01f, bars);
        for (int i = 0; i < 3; i++) ink.Line(new Vector2(-0.11f, spring - 0.06f + i * 0.07f), new Vector2(0.11f, spring - 0.06f + i * 0.07f), 0.01f, bars);
        ink.Rect(-0.15f, sill - 0.03f, 0.15f, sill, Tone.Darker(Stone, 0.3f));
        Slit(ink, new Vector2(0, foot.Y + h * 0.58f));
        float pole = foot.Y + towers + 0.1f, top = MathF.Min(foot.Y + h, pole + 0.26f);
        ink.Line(new Vector2(0.3f, pole), new Vector2(0.3f, top), 0.014f, Dark);
        ink.Quad(new Vector2(0.3f, top), new Vector2(0.48f, top - 0.05f), new Vector2(0.46f, top - 0.11f), new Vector2(0.3f, top - 0.09f), Tone.Rgb(0.8f, 0.1f, 0.25f));
    }
}
