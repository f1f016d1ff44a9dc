namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Which mipmap levels of an atlas page are uploaded: from <see cref="First"/> down to the last. A level finer
/// than any draw samples costs memory (level 0 is three quarters of a chain) and no look, so a page starts
/// from the level its densest draws are expected to take at the window's size; a draw that would sample a finer
/// level asks for it (<see cref="See"/>), and the page is uploaded again from there (<see cref="Grow"/>).
/// </summary>
public sealed class MipLevels
{
    // Levels are asked for this much finer than the filter's choice, so a draw on the boundary between two
    // levels (rounded differently by the rasteriser) never samples a missing one.
    private const float Margin = 0.1f;

    // Draws shrinking the page by more than this sample the first level or a coarser one.
    private float _servedAbove;

    /// <summary>A chain of <paramref name="levels"/> levels uploaded from <paramref name="first"/>.</summary>
    public MipLevels(int levels, int first)
    {
        Levels = levels;
        Wanted = Math.Clamp(first, 0, levels - 1);
        Grow();
    }

    /// <summary>The chain's levels, the first of them level 0.</summary>
    public int Levels { get; }

    /// <summary>The finest level uploaded.</summary>
    public int First { get; private set; }

    /// <summary>The finest level a draw asked for (at most <see cref="First"/>).</summary>
    public int Wanted { get; private set; }

    public bool WantsFiner => Wanted < First;

    /// <summary>The level a texture filtered from its nearest mipmap level (linear within it) is read from when
    /// drawn at <paramref name="texelsPerPixel"/>, less the margin: level 0 up to half a level of shrinking
    /// (the filter magnifies up to there), then the nearest.</summary>
    public static int For(float texelsPerPixel)
    {
        float lod = MathF.Log2(texelsPerPixel);
        return lod <= 0.5f + Margin ? 0 : (int)MathF.Ceiling(lod - 0.5f - Margin);
    }

    /// <summary>A draw at <paramref name="texelsPerPixel"/>: asks for a finer level when it would sample one.</summary>
    public void See(float texelsPerPixel)
    {
        // Most draws need no level finer than the first: the log is taken only for those that may.
        if (First == 0 || !(texelsPerPixel <= _servedAbove)) return;
        Wanted = Math.Min(Wanted, For(texelsPerPixel));
    }

    /// <summary>Asks for every level (there is no copy to read finer ones from later).</summary>
    public void WantAll() => Wanted = 0;

    /// <summary>The levels are uploaded from <see cref="Wanted"/> now.</summary>
    public void Grow()
    {
        First = Wanted;
        _servedAbove = First == 0 ? 0f : MathF.Pow(2f, First - 0.5f + Margin);
    }
}
