/*
 * Draws the title by going over the same letter strokes several times with different widths and
 * colours, on top of a ribbon that is drawn first. DrawStill derives all lettering sizes from one
 * cap height; Advance measures the word for centring, and Letters walks it again to draw each
 * pass. Both read the strokes from TitleLettering, whose letter box is in cap heights, so they
 * must step through the word alike or it would sit off centre.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The game's title: "Rallimor" in bold gilt letters with a dark outline, over a crimson ribbon.</summary>
public sealed class TitlePicture : IStillPicture
{
    private static readonly Color Outline = Tone.Hex(0x2A1410);
    private static readonly Color Gold = Tone.Hex(0xF2C040);
    private static readonly Color Ribbon = Tone.Hex(0xB8242E);

    public Color Background => new(0, 0, 0, 0);

    public void DrawStill(Ink ink, Vector2 size)
    {
        DrawRibbon(ink, size);
        // The tighter of height and width sets the cap height. At 620 by 300 it is min(150, 100) =
        // 100, the stroke is 20, and the word is 452 wide.
        float cap = MathF.Min(size.Y * 0.5f, size.X / 6.2f), stroke = cap * 0.2f;
        float width = Advance() * cap;
        var origin = new Vector2(-width / 2, -cap * 0.42f);
        // Each pass covers the middle of the one before. With a cap height of 100 the widths are
        // 34 for the shadow, 32 for the outline, 20 for the gold and 8 for the shine, so 6 of
        // outline shows on either side of the gold.
        Letters(ink, origin + new Vector2(cap * 0.05f, -cap * 0.07f), cap, stroke + cap * 0.14f, new Color(0, 0, 0, 110));
        Letters(ink, origin, cap, stroke + cap * 0.12f, Outline);
        Letters(ink, origin, cap, stroke, Gold);
        Letters(ink, origin + new Vector2(-cap * 0.015f, cap * 0.025f), cap, stroke * 0.4f, Tone.Hex(0xFFF0A8));
        ink.Star(origin + new Vector2(width + cap * 0.15f, cap * 1.05f), cap * 0.16f, cap * 0.05f, 4, Color.White, 0);
        ink.Star(origin + new Vector2(-cap * 0.2f, cap * 0.85f), cap * 0.11f, cap * 0.035f, 4, Color.White, 0);
    }

    private static float Advance()
    {
        Span<TitleLettering.Stroke> strokes = stackalloc TitleLettering.Stroke[8];
        float x = 0;
        foreach (char letter in TitleLettering.Word) x += TitleLettering.Letter(letter, strokes, out _);
        // The advances of the word add up to 4.72; taking 0.2 off leaves 4.52, so the centring
        // does not count the whole advance of the last letter.
        return x - 0.2f;
    }

    private static void Letters(Ink ink, Vector2 origin, float cap, float width, Color color)
    {
        // One buffer serves every letter. Entries from count onwards may be left from an earlier
        // letter, so the loop must stop at count; the longest letters use 5 of the 8.
        Span<TitleLettering.Stroke> strokes = stackalloc TitleLettering.Stroke[8];
        float x = 0;
        foreach (char letter in TitleLettering.Word)
        {
            float advance = TitleLettering.Letter(letter, strokes, out int count);
            var at = origin + new Vector2(x * cap, 0);
            for (int i = 0; i < count; i++)
            {
                var s = strokes[i];
                if (!s.Arc)
                {
                    ink.Line(at + s.A * cap, at + s.B * cap, width, color);
                    continue;
                }
                var c = at + s.A * cap;
                float r = s.B.X * cap;
                // The band lies half inside and half outside the radius. The smallest arc, 0.18 in
                // the m, and the widest pass, 0.34, leave an inner radius of 0.01 cap heights, so
                // a pass wider than 0.36 would make it negative.
                ink.Ring(c, r - width / 2, r + width / 2, s.B.Y, s.C, color);
                // A disc on each end of the arc rounds it off; on a full circle both discs land on
                // the same spot.
                for (int end = 0; end < 2; end++)
                {
                    float a = (end == 0 ? s.B.Y : s.C) * MathF.PI / 180f;
                    ink.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, width / 2, color);
                }
            }
            x += advance;
        }
    }

    private static void DrawRibbon(Ink ink, Vector2 size)
    {
        float hx = size.X * 0.48f, band = size.Y * 0.17f, y = -size.Y * 0.2f;
        var dark = Tone.Darker(Ribbon, 0.35f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The tails come before the body, which reaches to 0.85 hx and hides their inner ends
            // at 0.78 hx. The point at 0.92 hx cuts the notch.
            var tail = new Vector2[]
            {
                new(side * hx * 0.78f, y - band * 0.35f), new(side * hx, y - band * 0.35f), new(side * hx * 0.92f, y + band * 0.3f - band * 0.35f),
                new(side * hx, y + band * 0.95f - band * 0.35f), new(side * hx * 0.78f, y + band * 0.95f - band * 0.35f),
            };
            new Sketch { Outline = Outline, Width = size.Y * 0.012f }.Poly(dark, false, tail).Draw(ink);
        }
        var body = new Vector2[]
        {
            new(-hx * 0.85f, y), new(0, y - band * 0.25f), new(hx * 0.85f, y), new(hx * 0.85f, y + band), new(0, y + band * 0.75f), new(-hx * 0.85f, y + band),
        };
        var sk = new Sketch { Outline = Outline, Width = size.Y * 0.012f };
        sk.Poly(Ribbon, true, body);
        sk.Draw(ink);
        // The trim sags with the ribbon, staying about 0.13 of a band below its upper edge at the
        // ends and in the middle.
        ink.Line(new(-hx * 0.82f, y + band * 0.86f), new(0, y + band * 0.62f), size.Y * 0.008f, Tone.Hex(0xE8B84A));
        ink.Line(new(0, y + band * 0.62f), new(hx * 0.82f, y + band * 0.86f), size.Y * 0.008f, Tone.Hex(0xE8B84A));
    }
}
