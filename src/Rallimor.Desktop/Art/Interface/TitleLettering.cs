using System.Numerics;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The strokes of the title's letters, a bold rounded hand: straight strokes and arcs in a letter box whose
/// baseline is y 0 and cap height 1. Each stroke goes to a callback, so the same letters are drawn for the
/// shadow, the outline and the fill.
/// </summary>
public static class TitleLettering
{
    public const string Word = "Rallimor";

    /// <summary>One stroke: a line from A to B, or (when <see cref="Arc"/>) an arc about A of radius B.X from angle B.Y to C.</summary>
    public readonly record struct Stroke(Vector2 A, Vector2 B, float C, bool Arc);

    /// <summary>The advance of a letter and its strokes (relative to the letter's left end at the baseline).</summary>
    public static float Letter(char letter, Span<Stroke> strokes, out int count)
    {
        count = 0;
        switch (letter)
        {
            case 'R':
                strokes[count++] = Line(0, 0, 0, 1);
                strokes[count++] = Line(0, 1, 0.28f, 1);
                strokes[count++] = Line(0, 0.48f, 0.28f, 0.48f);
                strokes[count++] = ArcOf(0.28f, 0.74f, 0.26f, -90, 90);
                strokes[count++] = Line(0.26f, 0.48f, 0.58f, 0);
                return 0.78f;
            case 'a':
                strokes[count++] = ArcOf(0.29f, 0.3f, 0.29f, 0, 360);
                strokes[count++] = Line(0.58f, 0, 0.58f, 0.6f);
                return 0.8f;
            case 'l':
                strokes[count++] = Line(0, 0, 0, 1.05f);
                return 0.26f;
            case 'i':
                strokes[count++] = Line(0, 0, 0, 0.6f);
                strokes[count++] = Line(0, 0.88f, 0, 0.9f);
                return 0.26f;
            case 'm':
                strokes[count++] = Line(0, 0, 0, 0.6f);
                strokes[count++] = Line(0.36f, 0, 0.36f, 0.42f);
                strokes[count++] = Line(0.72f, 0, 0.72f, 0.42f);
                strokes[count++] = ArcOf(0.18f, 0.42f, 0.18f, 0, 180);
                strokes[count++] = ArcOf(0.54f, 0.42f, 0.18f, 0, 180);
                return 0.94f;
            case 'o':
                strokes[count++] = ArcOf(0.29f, 0.3f, 0.29f, 0, 360);
                return 0.8f;
            default:
                strokes[count++] = Line(0, 0, 0, 0.6f);
                strokes[count++] = ArcOf(0.3f, 0.3f, 0.3f, 50, 180);
                return 0.62f;
        }
    }

    private static Stroke Line(float x0, float y0, float x1, float y1) => new(new(x0, y0), new(x1, y1), 0, false);
    private static Stroke ArcOf(float cx, float cy, float r, float from, float to) => new(new(cx, cy), new(r, from), to, true);
}
