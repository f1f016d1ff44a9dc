using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Cuts a baked drawing to a shape: clears the pixels of a ring sector outside a circle. Use inside a
/// <see cref="ClippedBake"/> so that only the sprite's own cell is touched. Afterwards the baking blend
/// (colour over, alpha accumulating) is back in force.
/// </summary>
public static class BakeMask
{
    private const int Zero = 0, One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    public static void EraseOutside(Ink ink, Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        Rlgl.SetBlendFactorsSeparate(Zero, OneMinusSrcAlpha, Zero, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        ink.Ring(centre, radius, radius + 2f, fromDegrees, toDegrees, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
