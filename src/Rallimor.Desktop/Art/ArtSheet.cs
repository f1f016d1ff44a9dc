using System.Numerics;
using Raylib_cs;
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A contact sheet of the drawings: every figure in its poses and outfits, portraits, icons, props and
/// backdrops, written as a PNG. For looking at the art outside a match; needs the window and a baked library.
/// </summary>
public static class ArtSheet
{
    private const int Width = 2000;
    private static readonly Color Paper = new(92, 104, 96, 255);

    public static void Render(SpriteLibrary library, string path)
    {
        int height = 3400;
        var target = Raylib.LoadRenderTexture(Width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Paper);
        float y = 10;
        y = Figures(library, y);
        y = Portraits(library, y);
        y = Icons(library, y);
        Raylib.EndTextureMode();
        y = Arenas(library, target, y);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    private static readonly (string Suffix, double Time)[] Poses =
    {
        ("", 0), ("/run", 0.05), ("/run", 0.18), ("/swing", 0.06), ("/swing", 0.15), ("/swing", 0.21), ("/swing", 0.29),
        ("/backhand", 0.19), ("/alt", 0), ("/alt/swing", 0.19), ("/ghost", 0), ("/ghost/swing", 0.19),
    };

    private static float Figures(SpriteLibrary library, float y)
    {
        const float ppu = 170, cell = 160;
        foreach (var name in SpriteIds.CharacterNames)
        {
            Label(name, 10, y);
            for (int i = 0; i < Poses.Length; i++)
            {
                var id = "character/" + name + Poses[i].Suffix;
                var centre = new Vector2(90 + i * cell, y + 100);
                Raylib.DrawEllipse((int)centre.X, (int)(centre.Y + 0.43f * ppu), 60, 14, new Color(80, 130, 70, 255));
                library.Draw(new SpriteDraw(id, centre, ppu, 0, Vector2.One, Rgba.White, null, Poses[i].Time));
            }
            y += 190;
        }
        return y;
    }

    private static float Portraits(SpriteLibrary library, float y)
    {
        Label("portraits", 10, y);
        const float size = 118;
        for (int i = 0; i < SpriteIds.CharacterNames.Length * 2; i++)
        {
            var id = "portrait/" + SpriteIds.CharacterNames[i / 2] + ((i & 1) == 1 ? "/alt" : "");
            var centre = new Vector2(70 + i * (size + 4), y + 90);
            library.Draw(new SpriteDraw(id, centre, 1, 0, new Vector2(size, size), Rgba.White, null, 0));
        }
        return y + 170;
    }

    private static float Icons(SpriteLibrary library, float y)
    {
        Label("items", 10, y);
        const float size = 120;
        var types = Enum.GetValues<ItemType>();
        for (int i = 0; i < types.Length; i++)
        {
            var centre = new Vector2(70 + i * (size + 12), y + 90);
            library.Draw(new SpriteDraw(SpriteIds.Item(types[i]), centre, 1, 0, new Vector2(size, size), Rgba.White, null, 0));
            Label(types[i].ToString(), centre.X - 50, y + 155);
        }
        return y + 190;
    }

    // Each backdrop paints its picture the first time it is drawn: that first draw happens outside the
    // sheet, so that its painting does not disturb the sheet's own target.
    private static float Arenas(SpriteLibrary library, RenderTexture2D target, float y)
    {
        const float ppu = 80;
        float w = 3.375f * ppu, h = 6f * ppu;
        for (int i = 0; i < 8; i++)
        {
            var id = SpriteIds.Arena(i);
            var centre = new Vector2(20 + w / 2 + (i % 4) * (w + 20), y + 30 + h / 2 + (i / 4) * (h + 40));
            library.Draw(new SpriteDraw(id, centre, ppu, 0, Vector2.One, Rgba.White, null, 0));
            Rlgl.DisableScissorTest();
            Raylib.BeginTextureMode(target);
            Raylib.BeginScissorMode((int)(centre.X - w / 2), (int)(centre.Y - h / 2), (int)w, (int)h);
            library.Draw(new SpriteDraw(id, centre, ppu, 0, Vector2.One, Rgba.White, null, 12.5));
            Raylib.EndScissorMode();
            Raylib.DrawRectangleLines((int)(centre.X - 1.35f * ppu), (int)(centre.Y - 2.25f * ppu), (int)(2.7f * ppu), (int)(4.5f * ppu), new Color(255, 255, 255, 90));
            if (i % 4 == 0) Label("arenas", 10, centre.Y - h / 2 - 22);
            Raylib.EndTextureMode();
        }
        return y + 2 * (h + 40) + 20;
    }

    private static void Label(string text, float x, float y) => Raylib.DrawText(text, (int)x, (int)y, 18, Color.White);
}
