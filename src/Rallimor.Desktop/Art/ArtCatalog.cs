/*
 * Fills a sprite library in one pass, tying each id either to a painter registered directly or to
 * one handed to ClippedBake with a box and a pixel density.
 */
using Rallimor.Desktop.Rendering;
using Rallimor.Shared;

namespace Rallimor.Desktop.Art;

/// <summary>Registers the painters of characters, arenas, portraits, items, props and the larger interface art.</summary>
public static class ArtCatalog
{
    public static void RegisterAll(SpriteLibrary library)
    {
        FigureArt.RegisterShared(library);
        var designs = CharacterDesigns.Create();
        // Designs and names pair by index alone, so both lists must keep the same order, and a
        // design beyond the last name fails here.
        for (int i = 0; i < designs.Length; i++)
            FigureArt.Register(library, SpriteIds.CharacterNames[i], designs[i]);
        foreach (var shape in Enum.GetValues<EffectShape>())
            ClippedBake.Register(library, EffectPainter.Id(shape), new EffectPainter(shape), 1f, 1f, 64);
        library.Register("arena", new ArenaPainter(library, ArenaScenes.Create()));
        library.Register(SpriteIds.Castle, new PicturePainter(library, SpriteIds.Castle, new CastlePicture(), 256f));
        library.Register(SpriteIds.Map, new PicturePainter(library, SpriteIds.Map, new MapPicture()));
        library.Register(SpriteIds.Title, new PicturePainter(library, SpriteIds.Title, new TitlePicture()));
        // The box is 1 by 1 unit, so a density of 200 gives 200 pixels across.
        ClippedBake.Register(library, SpriteIds.Tutorial, new TutorialPainter(), 1f, 1f, 200);
        ClippedBake.Register(library, SpriteIds.Pause, new PausePainter(), 1f, 1f, 200);
        ClippedBake.Register(library, SpriteIds.Cloud, new CloudPainter(), 1f, 1f, 256);
        ClippedBake.Register(library, SpriteIds.Splash, new SplashPainter(), 1f, 1f, 160);
        PropArt.Register(library);
        // Item types without a symbol are skipped, leaving their ids unregistered here.
        foreach (var type in Enum.GetValues<ItemType>())
            if (ItemSymbols.Has(type)) ClippedBake.Register(library, SpriteIds.Item(type), new ItemIconPainter(type), 1f, 1f, 200);
    }
}
