using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>A picture painted once into a texture: cleared to <see cref="Background"/>, drawn around its centre.</summary>
public interface IStillPicture
{
    Color Background { get; }

    /// <summary>Draws the picture filling <paramref name="size"/> world units around the ink's origin.</summary>
    void DrawStill(Ink ink, Vector2 size);
}
