using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Where a baked sprite sits: its page texture, its cell there, the part of the cell that holds anything (empty
/// when nothing does) and its box in world units at scale 1.
/// </summary>
public sealed record AtlasRegion(Texture2D Texture, Rectangle Source, Rectangle Drawn, Vector2 Box);
