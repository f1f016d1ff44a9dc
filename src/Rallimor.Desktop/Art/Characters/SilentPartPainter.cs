using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>Serves the ids of a figure's parts and draws nothing: the figure's own painter draws its parts.</summary>
public sealed class SilentPartPainter : ISpritePainter
{
    public void Paint(in SpriteDraw draw) { }
}
