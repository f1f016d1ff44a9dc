using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// One arena's backdrop: the still picture, painted once into a texture, and a little life drawn over it
/// every frame. Coordinates are world units around the view's centre, y up; the court (drawn over the
/// backdrop) has its corners at (±1.35, ±2.25) and its painted edge at (±<see cref="Scenery.PitchSide"/>,
/// ±<see cref="Scenery.PitchEnd"/>), so each scene shows in strips at both sides (about a quarter of a unit
/// wide, more as the camera drifts) and at both ends; the far scenery rises at the top of the view.
/// </summary>
public abstract class ArenaScene : IStillPicture
{
    /// <summary>The colour the picture is cleared to before painting.</summary>
    public abstract Color Ground { get; }

    public Color Background => Ground;

    /// <summary>Always painted over the arena box of <see cref="ArenaPainter"/>.</summary>
    public void DrawStill(Ink ink, Vector2 size) => DrawStill(ink);

    public abstract void DrawStill(Ink ink);

    public virtual void DrawLife(in ArenaLife life) { }
}
