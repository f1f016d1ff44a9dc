/*
 * Builds new designs on each call; the place in the array is the character index, so reordering
 * swaps figures.
 */
namespace Rallimor.Desktop.Art;

/// <summary>The eight designs, by character index.</summary>
public static class CharacterDesigns
{
    public static CharacterDesign[] Create() => new CharacterDesign[]
    {
        new TamselDesign(), new CorrawenDesign(), new JaskerDesign(), new SkathraDesign(),
        new BrekkanDesign(), new YsvethDesign(), new DornalDesign(), new EiravelDesign(),
    };
}
