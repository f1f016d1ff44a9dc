namespace Rallimor.Desktop.Art;

/// <summary>The three outfits of every figure: as chosen, the darker alternate for a mirror match, the ghost.</summary>
public enum FigureVariant
{
    Normal,
    Alternate,
    Ghost,
}
