using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Where a baked sprite sits: its page, its cell there (in the texels of the page's level 0), the part of the cell that holds anything (empty
/// when nothing does) and its box in world units at scale 1.
/// </summary>
public sealed record AtlasRegion(AtlasPage Page, Rectangle Source, Rectangle Drawn, Vector2 Box);
