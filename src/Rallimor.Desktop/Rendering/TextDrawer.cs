using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Lays a label out in a canvas rectangle: lines stacked and centred vertically, aligned left, centre or right,
/// shrunk to fit the width, with an optional outline drawn round it: in one pass of the outline font, or for
/// small texts eight passes of the text round a circle.
/// </summary>
public sealed class TextDrawer(FontBook fonts)
{
    private const float LineHeight = 1.12f;
    /// <summary>An outline's width as a share of the text size, down to <see cref="ThinnestOutline"/> pixels.</summary>
    public const float OutlineWidth = 0.06f;
    private const float ThinnestOutline = 1.5f;

    public Font Font => fonts.Font;

    /// <param name="box">Top-left, width and height in canvas pixels.</param>
    public void Draw(TextLabel label, Rectangle box, float size, TextAlign align, Color color, Color? outline)
    {
        if (label.LineCount == 0 || size <= 0 || color.A == 0) return;
        float widest = label.MaxWidth * size / TextLabel.MeasureSize;
        if (widest > box.Width && widest > 0) size *= box.Width / widest;
        float lineHeight = size * LineHeight;
        float y = box.Y + (box.Height - lineHeight * label.LineCount) / 2f + (lineHeight - size) / 2f;
        for (int line = 0; line < label.LineCount; line++, y += lineHeight)
        {
            float width = label.LineWidth(line, size);
            float x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            if (outline is { } o && fonts.OutlineFont is { } outlineFont && size * OutlineWidth >= ThinnestOutline)
                label.DrawLine(line, new Vector2(x, y), size, o, outlineFont);
            else if (outline is { } thin)
            {
                // Below the outline font's reach, where its outline would be thinner than the thinnest.
                float r = MathF.Max(ThinnestOutline, size * OutlineWidth);
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4;
                    label.DrawLine(line, new Vector2(x + r * MathF.Cos(a), y + r * MathF.Sin(a)), size, thin);
                }
            }
            label.DrawLine(line, new Vector2(x, y), size, color);
        }
    }
}
