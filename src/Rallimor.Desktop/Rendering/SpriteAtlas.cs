using System.Numerics;
using Raylib_cs;
using Rallimor.Platform;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Pages of baked sprites. Painting happens into render textures; <see cref="Finish"/> turns each page into a
/// plain mipmapped texture with straight alpha (drawn quads then blend like any texture) and frees the targets.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private const int PageSize = 2048;
    private const int Padding = 4;
    private const int WhiteSize = 16;

    private readonly List<Page> _pages = new();
    private readonly List<(string Id, Rectangle Cell, Vector2 Box, int Page)> _pending = new();
    private readonly Dictionary<string, AtlasRegion> _regions = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _textures = new();

    public (Texture2D Texture, Rectangle White)? ShapesSource { get; private set; }

    /// <summary>Paints one sprite into a free cell; its region is known once <see cref="Finish"/> ran.</summary>
    public void Add(string id, ISpritePainter painter, Vector2 box, int pixelsPerUnit)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(box.X * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(box.Y * pixelsPerUnit));
        if (w + 2 * Padding > PageSize || h + 2 * Padding > PageSize)
            throw new ArgumentException($"Sprite '{id}' is too large to bake ({w} x {h} pixels).");
        var (page, x, y) = Place(w + 2 * Padding, h + 2 * Padding);
        var cell = new Rectangle(x + Padding, y + Padding, w, h);

        Raylib.BeginTextureMode(page.Target);
        BeginStraightAlphaBaking();
        var centre = new Vector2(cell.X + w / 2f, cell.Y + h / 2f);
        painter.Paint(new SpriteDraw(id, centre, pixelsPerUnit, 0f, Vector2.One, Rgba.White, null, 0));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        _pending.Add((id, cell, box, _pages.IndexOf(page)));
    }

    public AtlasRegion Region(string id) => _regions[id];

    /// <summary>Converts the pages into textures and records where each baked sprite sits.</summary>
    public void Finish()
    {
        if (_pages.Count == 0) Place(WhiteSize, WhiteSize);
        for (int i = 0; i < _pages.Count; i++)
        {
            var texture = ToTexture(_pages[i].Target);
            _textures.Add(texture);
            foreach (var (id, cell, box, page) in _pending)
                if (page == i) _regions[id] = new AtlasRegion(texture, cell, box);
            Raylib.UnloadRenderTexture(_pages[i].Target);
        }
        _pages.Clear();
        _pending.Clear();
        var white = new Rectangle(WhiteSize / 4f, WhiteSize / 4f, WhiteSize / 2f, WhiteSize / 2f);
        ShapesSource = (_textures[0], white);
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadRenderTexture(page.Target);
        _pages.Clear();
        foreach (var texture in _textures) Raylib.UnloadTexture(texture);
        _textures.Clear();
        ShapesSource = null;
    }

    private (Page Page, int X, int Y) Place(int w, int h)
    {
        foreach (var page in _pages)
            if (page.TryPlace(w, h, out int x, out int y)) return (page, x, y);
        var fresh = new Page(Raylib.LoadRenderTexture(PageSize, PageSize));
        Raylib.BeginTextureMode(fresh.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        if (_pages.Count == 0)
            Raylib.DrawRectangle(0, 0, WhiteSize, WhiteSize, Color.White);
        Raylib.EndTextureMode();
        if (_pages.Count == 0) fresh.TryPlace(WhiteSize, WhiteSize, out _, out _);
        _pages.Add(fresh);
        if (!fresh.TryPlace(w, h, out int fx, out int fy))
            throw new InvalidOperationException("An empty atlas page has no room.");
        return (fresh, fx, fy);
    }

    // Colour blends as usual, alpha accumulates (one, one minus source alpha): the page ends up premultiplied.
    private static void BeginStraightAlphaBaking()
    {
        const int srcAlpha = 0x0302, oneMinusSrcAlpha = 0x0303, one = 1, add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static unsafe Texture2D ToTexture(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        AtlasPixels.Straighten(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private sealed class Page(RenderTexture2D target)
    {
        private int _shelfY, _shelfHeight, _cursorX;
        public RenderTexture2D Target { get; } = target;

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            if (_cursorX + w > PageSize) { _shelfY += _shelfHeight; _shelfHeight = 0; _cursorX = 0; }
            x = _cursorX; y = _shelfY;
            if (_shelfY + h > PageSize) return false;
            _cursorX += w;
            _shelfHeight = Math.Max(_shelfHeight, h);
            return true;
        }
    }
}
