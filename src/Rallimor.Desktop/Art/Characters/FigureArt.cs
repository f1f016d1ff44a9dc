using Rallimor.Desktop.Rendering;
using Rallimor.Scenes;

namespace Rallimor.Desktop.Art;

/// <summary>Registers a character's three figures (each part of each outfit baked once, and the posed painters),
/// the silent ids of their part children, and its portraits.</summary>
public static class FigureArt
{
    public const string SwooshId = "figure/swoosh";
    public const string GlowId = "figure/glow";
    /// <summary>Bake density of the parts: sharp up to a canvas shown 1440 pixels tall, mipmapped below.</summary>
    public const int PixelsPerUnit = 256;
    /// <summary>Portraits are a unit box: this many pixels across.</summary>
    public const int PortraitPixels = 240;

    private static readonly FigureVariant[] Variants = { FigureVariant.Normal, FigureVariant.Alternate, FigureVariant.Ghost };
    private static readonly string[] Suffixes = { "", "/alt", "/ghost" };

    public static void RegisterShared(SpriteLibrary library)
    {
        ClippedBake.Register(library, SwooshId, new SwooshPainter(), SwooshPainter.Box, SwooshPainter.Box, 96);
        ClippedBake.Register(library, GlowId, new AuraPainter(), AuraPainter.Width, AuraPainter.Height, 128);
    }

    public static void Register(SpriteLibrary library, string name, CharacterDesign design)
    {
        var ids = new string[Variants.Length][];
        for (int v = 0; v < Variants.Length; v++) ids[v] = BakeParts(library, name, design, v);
        var ghostIds = ids[Array.IndexOf(Variants, FigureVariant.Ghost)];
        for (int v = 0; v < Variants.Length; v++)
        {
            var outfit = design.OutfitFor(Variants[v]);
            string figure = "character/" + name + Suffixes[v];
            library.Register(figure, new CharacterPainter(library, design, Variants[v], ids[v], ghostIds));
            // Every id below "<figure>/part" names a part child, drawn by the figure's painter.
            library.Register(CharacterTemplates.PartSprite(figure, ""), new SilentPartPainter());
            if (Variants[v] != FigureVariant.Ghost)
                ClippedBake.Register(library, "portrait/" + name + Suffixes[v], new PortraitPainter(design, outfit, outfit.Medallion(design.Outfit.Accent)), 1f, 1f, PortraitPixels);
        }
        ClippedBake.Register(library, "portrait/" + name + "/beaten",
            new PortraitPainter(design, design.Outfit.Faded(), Outfit.Grey(design.Outfit.Accent)), 1f, 1f, PortraitPixels);
    }

    /// <summary>Bakes each part of one outfit once; returns the part ids by <see cref="FigurePart"/>.</summary>
    private static string[] BakeParts(SpriteLibrary library, string name, CharacterDesign design, int variant)
    {
        var outfit = design.OutfitFor(Variants[variant]);
        var ids = new string[(int)FigurePart.ArmWeapon + 1];
        for (var part = FigurePart.Shadow; part <= FigurePart.ArmWeapon; part++)
        {
            ids[(int)part] = "figure/" + name + "/" + variant + "/" + part;
            if (!design.Has(part)) continue;
            var box = design.Box(part);
            ClippedBake.Register(library, ids[(int)part], new PartPainter(design, part, outfit), box.Width, box.Height, PixelsPerUnit);
        }
        return ids;
    }
}
