using Rallimor.Desktop.Art;
using Rallimor.Platform;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The part of the renderer's start that needs no window: the art registered, the cached atlas opened and
/// checked, the font's glyphs rasterised. <see cref="Begin"/> does it on another thread while the window opens,
/// so the <see cref="FrameRenderer"/> made from it only has to upload.
/// </summary>
public sealed class RendererStart : IDisposable
{
    public RendererStart(BakeCache? cache, ILog log)
    {
        BasicSprites.RegisterAll(Library);
        ArtCatalog.RegisterAll(Library);
        Cache = cache;
        Atlas = SpriteAtlas.OpenCached(cache);
        Font = FontGlyphs.Rasterize(log);
    }

    /// <summary>Starts making one on the thread pool.</summary>
    public static Task<RendererStart> Begin(BakeCache? cache, ILog log) => Task.Run(() => new RendererStart(cache, log));

    /// <summary>Every painter, registered; baked into the atlas by the renderer.</summary>
    public SpriteLibrary Library { get; } = new();

    public BakeCache? Cache { get; }

    /// <summary>The cached atlas pages, checked (null: none that serve).</summary>
    public BakeFile? Atlas { get; }

    /// <summary>The font's glyphs (null: no font found).</summary>
    public FontGlyphs? Font { get; }

    /// <summary>Frees what was made when no renderer took it (the window did not open).</summary>
    public void Dispose()
    {
        Atlas?.Dispose();
        Font?.Dispose();
    }
}
