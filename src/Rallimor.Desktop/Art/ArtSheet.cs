/*
 * Lays the game's art out on one tall render texture and exports it as an image. Render owns the
 * texture and passes a running y downwards: Figures and each Row draw at the y they are given and
 * return where the next block starts. Those blocks share one open texture mode, while Pictures
 * runs after it is closed, because its sprites may need render targets of their own. The sheet is
 * then read back, flipped, saved and released.
 */
using System.Numerics;
using Raylib_cs;
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Rendering.Painters;
using Rallimor.Platform;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A contact sheet of the drawings: every figure in its poses and outfits, portraits, icons, props,
/// effects, backdrops and the large interface pictures, written as a PNG. For looking at the art outside a
/// match; needs the window and a baked library.
/// </summary>
public static class ArtSheet
{
    private const int Width = 2000, Height = 3300;
    private static readonly Color Paper = new(92, 104, 96, 255);

    /// <summary>
    /// Each entry is an id suffix and the moment of its animation to show; a repeated suffix shows
    /// several stages of one movement.
    /// </summary>
    private static readonly (string Suffix, double Time)[] Poses =
    {
        ("", 0), ("/run", 0.05), ("/run", 0.18), ("/swing", 0.06), ("/swing", 0.15), ("/swing", 0.21), ("/swing", 0.29),
        ("/backhand", 0.19), ("/alt", 0), ("/alt/swing", 0.19), ("/ghost", 0), ("/ghost/swing", 0.19),
    };

    private static readonly string[] Props =
    {
        "MagicArrow", "MagicBall", "MagicRock", "MagicSword", "MagicBomb", "MagicCharge", "MagicGust", "ObstacleProjectile",
        "ObstacleProjectile/spear", "ObstacleProjectile/snowball", "ObstacleProjectile/firerock", "ObstacleApple", "ObstacleApple/stone",
        "ObstacleSpark", "ObstacleSpark/keg", "ObstacleLightningBolt", "ObstacleRockColumn", "ObstacleWave", "ObstacleSoldier",
        "ObstacleSpear", "ObstacleApple/thrower", "PlayerPointer",
    };

    public static void Render(SpriteLibrary library, string path)
    {
        var target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Paper);
        float y = Figures(library, 10);
        y = Row(library, y, "portraits", Portraits(), 78, 1, 0);
        y = Row(library, y, "items", Items(), 120, 1, 0);
        y = Row(library, y, "props", Props.Select(p => SpriteIds.Prop(p)).ToArray(), 86, 86, 0.4);
        y = Row(library, y, "effects", new[] { SpriteIds.Cloud, SpriteIds.Splash, SpriteIds.Tutorial, SpriteIds.Pause, SpriteIds.Shield, "fx/dot", "fx/flake", "fx/puff", "fx/spark", "fx/leaf", "fx/glint", "particle/spark", "particle/ring", "particle/bubble", "particle/star", "particle/smoke" }, 110, 110, 0);
        Raylib.EndTextureMode();
        // Texture mode must be closed by now, since Pictures opens and closes it on the same
        // target for each drawing.
        Pictures(library, target, y);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render textures are stored bottom row first, so without the flip the file would come out
        // upside down.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    private static float Figures(SpriteLibrary library, float y)
    {
        const float ppu = 170, cell = 160;
        foreach (var name in SpriteIds.CharacterNames)
        {
            Label(name, 10, y);
            for (int i = 0; i < Poses.Length; i++)
            {
                var centre = new Vector2(90 + i * cell, y + 100);
                // The patch of ground goes down before the figure, so the feet stand on it: 0.43 *
                // 170 puts it about 73 pixels below the centre.
                Raylib.DrawEllipse((int)centre.X, (int)(centre.Y + 0.43f * ppu), 60, 14, new Color(80, 130, 70, 255));
                library.Draw(new SpriteDraw("character/" + name + Poses[i].Suffix, centre, ppu, 0, Vector2.One, Rgba.White, null, Poses[i].Time));
            }
            y += 190;
        }
        return y;
    }

    private static string[] Portraits()
    {
        var ids = new List<string>();
        foreach (var name in SpriteIds.CharacterNames)
        {
            ids.Add("portrait/" + name);
            ids.Add("portrait/" + name + "/alt");
            ids.Add("portrait/" + name + "/beaten");
        }
        return ids.ToArray();
    }

    private static string[] Items() => Enum.GetValues<ItemType>().Select(SpriteIds.Item).ToArray();

    // A row of sprites: interface-sized (ppu 1, scale in pixels) or world-sized (ppu given, scale 1).
    private static float Row(SpriteLibrary library, float y, string title, string[] ids, float size, float ppu, double time)
    {
        Label(title, 10, y);
        for (int i = 0; i < ids.Length; i++)
        {
            // The first 22 pixels are left for the title, and sprites stand 6 apart. With size 120
            // the centres fall at x = 80, 206, 332 and at y + 82.
            var centre = new Vector2(20 + size / 2 + i * (size + 6), y + 22 + size / 2);
            var scale = ppu <= 1 ? new Vector2(size, size) : Vector2.One;
            // Each sprite is shown 0.07 later than its neighbour, so animated ones appear at
            // different stages.
            library.Draw(new SpriteDraw(ids[i], centre, ppu, 0, scale, Rgba.White, null, time + i * 0.07));
        }
        return y + size + 40;
    }

    // Backdrops and the large pictures paint their textures the first time they are drawn: that first draw
    // happens outside the sheet, so that the painting does not disturb the sheet's own target.
    private static void Pictures(SpriteLibrary library, RenderTexture2D target, float y)
    {
        const float ppu = 80;
        var view = new Vector2(3.375f, 6f);
        for (int i = 0; i < 8; i++)
        {
            // Eight arenas fill four columns and two rows. At 80 pixels per unit a view is 270 by
            // 480, so columns are 286 apart and rows 510; arena 5 lands in column 1 of row 1.
            var centre = new Vector2(20 + view.X * ppu / 2 + (i % 4) * (view.X * ppu + 16), y + 24 + view.Y * ppu / 2 + (i / 4) * (view.Y * ppu + 30));
            Lazy(library, target, new SpriteDraw(SpriteIds.Arena(i), centre, ppu, 0, view, Rgba.White, null, 12.5));
            // The castle has to go between the backdrop and the court to be layered correctly.
            // Screen y grows downwards, so the negative offset lifts it 220 pixels above the
            // arena's centre.
            if (i == 7)
                Lazy(library, target, new SpriteDraw(SpriteIds.Castle, centre + new Vector2(0, -2.75f * ppu), ppu, 0, new Vector2(4.4f, 1.6f), Rgba.White, null, 0));
            // The pitch as a match lays it over the ground, so the sheet shows what of each backdrop is seen.
            Raylib.BeginTextureMode(target);
            library.Draw(new SpriteDraw(SpriteIds.Court, centre, ppu, 0, new Vector2(2.7f + 2 * CourtPainter.LineInset, 4.5f + 2 * CourtPainter.LineInset), Rgba.White, null, 0));
            Raylib.EndTextureMode();
        }
        // The map and title share the centre x = 1460, clear of the arenas, which end at 1148. The
        // map ends at y + 744 and the title, 276 high around y + 884, starts at y + 746.
        Lazy(library, target, new SpriteDraw(SpriteIds.Map, new Vector2(1460, y + 24 + 360), 1, 0, new Vector2(492, 720), Rgba.White, null, 0));
        Lazy(library, target, new SpriteDraw(SpriteIds.Title, new Vector2(1460, y + 24 + 720 + 140), 1, 0, new Vector2(588, 276), Rgba.White, null, 0));
        Raylib.BeginTextureMode(target);
        Label("arenas under the pitch (the last with its castle), map, title", 10, y);
        Raylib.EndTextureMode();
    }

    private static void Lazy(SpriteLibrary library, RenderTexture2D target, in SpriteDraw draw)
    {
        library.Draw(draw);
        // Scissoring is global drawing state: a clip left on by the first draw would also cut the
        // second one, on the sheet.
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(target);
        library.Draw(draw);
        Raylib.EndTextureMode();
    }

    private static void Label(string text, float x, float y) => Raylib.DrawText(text, (int)x, (int)y, 18, Color.White);
}
