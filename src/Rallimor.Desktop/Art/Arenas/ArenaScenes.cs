/*
 * Builds the scenes in arena index order, so moving an entry changes which backdrop a given index
 * shows.
 */
namespace Rallimor.Desktop.Art;

/// <summary>The eight backdrops, by arena (opponent) index.</summary>
public static class ArenaScenes
{
    public static ArenaScene[] Create() => new ArenaScene[]
    {
        new SherwoodScene(), new VentaScene(), new WestminsterScene(), new BenNevisScene(),
        new StirlingScene(), new AvalonScene(), new CausewayScene(), new KidwellyScene(),
    };
}
