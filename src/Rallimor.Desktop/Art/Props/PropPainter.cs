using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>Bakes one prop drawing into its unit box.</summary>
public sealed class PropPainter(PropKind kind) : ISpritePainter
{
    public void Paint(in SpriteDraw draw) => AttackProps.Draw(new Ink(draw.Center, draw.PixelsPerUnit), kind);
}
