using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The game's icon: a crimson badge ringed in gold, and the leather ball flying across it with a gilt streak
/// behind. Bold and few shapes, so it still reads at 16 pixels.
/// </summary>
public sealed class IconPicture : IStillPicture
{
    /// <summary>The picture's side in its own units: it spans -1 to 1 both ways.</summary>
    public const float Side = 2f;

    private static readonly Color Outline = Tone.Hex(0x2A1410);
    private static readonly Color Crimson = Tone.Hex(0xB8242E);
    private static readonly Color Gold = Tone.Hex(0xF2C040);
    private static readonly Color Leather = Tone.Hex(0xFAF8F0);
    private static readonly Color Seam = Tone.Hex(0x963C32);

    public Color Background => new(0, 0, 0, 0);

    public void DrawStill(Ink ink, Vector2 size)
    {
        float r = MathF.Min(size.X, size.Y) / 2 * 0.96f, outline = r * 0.07f;
        new Sketch { Outline = Outline, Width = outline }.Circle(Vector2.Zero, r - outline, Crimson).Draw(ink);
        ink.Ring(Vector2.Zero, r * 0.76f, r * 0.86f, 0, 360, Gold);

        var ball = new Vector2(r * 0.2f, r * 0.2f);
        float ballRadius = r * 0.36f;
        var tail = new Vector2(-r * 0.62f, -r * 0.62f);
        ink.Taper(tail, ball, outline, ballRadius * 1.8f + outline * 2, Outline);
        ink.Taper(tail, ball, outline * 0.2f, ballRadius * 1.8f, Gold);

        new Sketch { Outline = Outline, Width = outline }.Circle(ball, ballRadius, Leather).Draw(ink);
        var seamCentre = ball + new Vector2(ballRadius * 1.1f, -ballRadius * 0.2f);
        ink.Ring(seamCentre, ballRadius * 0.9f, ballRadius * 0.9f + outline * 0.8f, 130, 215, Seam);
        ink.Star(ball + new Vector2(-ballRadius * 0.4f, ballRadius * 0.45f), ballRadius * 0.28f, ballRadius * 0.09f, 4, Color.White, 0);
    }
}
