/*
 * Paints a planked board in canvas pixels from the sprite's unrotated box, back to front: shadow,
 * dark base, planks with grain, nails. The seams are not drawn themselves but are the base showing
 * between the planks.
 */
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A notice board of three wooden planks with dark seams and a nail in each corner.</summary>
public sealed class BoardPainter : ISpritePainter
{
    private const int Planks = 3;
    private static readonly Color DropShadow = RaylibColors.Rgb(0, 0, 0, 70);
    private static readonly Color Seam = RaylibColors.Rgb(70, 42, 22);
    private static readonly Color PlankA = RaylibColors.Rgb(160, 104, 56);
    private static readonly Color PlankB = RaylibColors.Rgb(146, 94, 50);
    private static readonly Color Grain = RaylibColors.Rgb(120, 76, 40, 120);
    private static readonly Color Nail = RaylibColors.Rgb(60, 60, 66);

    public void Paint(in SpriteDraw d)
    {
        var box = Box(d);
        float radius = MathF.Min(box.Width, box.Height) * 0.06f;
        // The shadow's offset is in fixed pixels, so it does not grow with the board.
        Rounded(new Rectangle(box.X + 6, box.Y + 10, box.Width, box.Height), radius, Tint(d, DropShadow));
        Rounded(box, radius, Tint(d, Seam));
        // One width serves as both border and gap, hence Planks + 1 of them. A 300 x 200 box gives
        // 6 pixels, leaving (200 - 24) / 3, about 58.7, for each plank.
        float inner = MathF.Max(4f, MathF.Min(box.Width, box.Height) * 0.03f);
        float plankHeight = (box.Height - inner * (Planks + 1)) / Planks;
        for (int i = 0; i < Planks; i++)
        {
            var plank = new Rectangle(box.X + inner, box.Y + inner + i * (plankHeight + inner), box.Width - 2 * inner, plankHeight);
            Rounded(plank, radius * 0.5f, Tint(d, i % 2 == 0 ? PlankA : PlankB));
            // Grain lines sit at a quarter, half and three quarters of the plank, 60, 70 and 80
            // percent of its width long.
            for (int g = 1; g < 4; g++)
                Raylib.DrawRectangleRec(new Rectangle(plank.X + plank.Width * 0.05f, plank.Y + plank.Height * g / 4f, plank.Width * (0.5f + 0.1f * g), MathF.Max(1.5f, plank.Height * 0.02f)), Tint(d, Grain));
        }
        float nail = MathF.Max(3f, inner * 0.9f);
        float nx0 = box.X + inner * 3, nx1 = box.X + box.Width - inner * 3;
        float ny0 = box.Y + inner * 3, ny1 = box.Y + box.Height - inner * 3;
        Raylib.DrawCircleV(new(nx0, ny0), nail, Tint(d, Nail));
        Raylib.DrawCircleV(new(nx1, ny0), nail, Tint(d, Nail));
        Raylib.DrawCircleV(new(nx0, ny1), nail, Tint(d, Nail));
        Raylib.DrawCircleV(new(nx1, ny1), nail, Tint(d, Nail));
    }
}
