using System.Numerics;
using System.Text;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Pages of baked sprites, taken from the <see cref="BakeCache"/> when it holds them for this art and these
/// sprites, else painted: into render textures, read back and turned into plain mipmapped textures with
/// straight alpha (drawn quads then blend like any texture), and saved to the cache for the next start. Each
/// sprite's region knows the part of its cell that holds anything, so drawing skips the clear rest.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const string CacheName = "atlas";
    private const int PageSize = 2048;
    private const int Padding = 4;
    private const int WhiteSize = 16;
    /// <summary>Clear pixels kept round what a sprite covers, so filtering and mipmaps fade its edge as before.</summary>
    private const int TrimMargin = 3;

    private readonly List<Page> _pages = new();
    private readonly List<Placed> _placed = new();
    private readonly Dictionary<string, AtlasRegion> _regions = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _textures = new();

    /// <summary>A sprite to bake: the painter draws it inside a box of world units at this density.</summary>
    public readonly record struct Sprite(string Id, ISpritePainter Painter, Vector2 Box, int PixelsPerUnit);

    // A painted sprite: its page, its cell there and the part of the cell it covers.
    private record struct Placed(string Id, Vector2 Box, int Page, Rectangle Cell, Rectangle Drawn);

    public (Texture2D Texture, Rectangle White)? ShapesSource { get; private set; }

    /// <summary>True when the last <see cref="Build"/> took the pages from the cache.</summary>
    public bool FromCache { get; private set; }

    /// <summary>The cached pages opened and checked, not yet uploaded (null: the cache holds none that are sound):
    /// needs no window, so it can be done while the window opens.</summary>
    public static BakeFile? OpenCached(BakeCache? cache) => cache?.Open(CacheName);

    /// <summary>Makes the pages of these sprites, from <paramref name="cached"/> (as <see cref="OpenCached"/>
    /// gave it, closed here) when it holds them, else painted and saved to the cache; their regions are known
    /// afterwards. The window must exist.</summary>
    public void Build(IReadOnlyList<Sprite> sprites, BakeCache? cache, BakeFile? cached)
    {
        if (cached is { } file)
        {
            using (file)
                FromCache = TryLoad(file, sprites);
            if (FromCache) return;
        }
        foreach (var sprite in sprites) Add(sprite);
        Finish(cache);
    }

    /// <summary>Paints one sprite into a free cell; its region is known once <see cref="Finish"/> ran.</summary>
    private void Add(Sprite sprite)
    {
        var (id, painter, box, pixelsPerUnit) = sprite;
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

        _placed.Add(new Placed(id, box, _pages.IndexOf(page), cell, cell));
    }

    public AtlasRegion Region(string id) => _regions[id];

    // Converts the painted pages into textures, records where each sprite sits and saves it all to the cache.
    private void Finish(BakeCache? cache)
    {
        if (_pages.Count == 0) Place(WhiteSize, WhiteSize);
        var chains = new List<BakeImage>();
        try
        {
            foreach (var page in _pages)
            {
                chains.Add(ReadBack(page.Target, page.UsedHeight));
                Raylib.UnloadRenderTexture(page.Target);
            }
            _pages.Clear();
            for (int i = 0; i < _placed.Count; i++)
            {
                var placed = _placed[i];
                var chain = chains[placed.Page];
                var (x, y, w, h) = AtlasPixels.Covered(chain.Span, chain.Width, Whole(placed.Cell), TrimMargin);
                _placed[i] = placed with { Drawn = new Rectangle(x, y, w, h) };
            }
            foreach (var chain in chains) _textures.Add(BakedTextures.Upload(chain));
            foreach (var placed in _placed) _regions[placed.Id] = Region(placed);
            cache?.Save(CacheName, chains, Table());
        }
        finally
        {
            foreach (var chain in chains) BakedTextures.Free(chain);
            _placed.Clear();
        }
        SetShapesSource();
    }

    private AtlasRegion Region(Placed placed) => new(_textures[placed.Page], placed.Cell, placed.Drawn, placed.Box);

    private static (int X, int Y, int W, int H) Whole(Rectangle r) => ((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    // The table of a cached atlas: per sprite its id, box, page, cell and covered part.
    private byte[] Table()
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(_placed.Count);
            foreach (var placed in _placed)
            {
                writer.Write(placed.Id);
                writer.Write(placed.Box.X);
                writer.Write(placed.Box.Y);
                writer.Write(placed.Page);
                foreach (var r in new[] { placed.Cell, placed.Drawn })
                {
                    var (x, y, w, h) = Whole(r);
                    writer.Write(x);
                    writer.Write(y);
                    writer.Write(w);
                    writer.Write(h);
                }
            }
        }
        return stream.ToArray();
    }

    // The cached pages serve when the table names exactly these sprites with these boxes, on cells inside pages
    // and covered parts inside cells.
    private bool TryLoad(BakeFile file, IReadOnlyList<Sprite> sprites)
    {
        var wanted = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var sprite in sprites) wanted[sprite.Id] = sprite.Box;
        var placed = new List<Placed>();
        try
        {
            using var reader = new BinaryReader(new MemoryStream(file.Table.ToArray()), Encoding.UTF8);
            int count = reader.ReadInt32();
            if (count != wanted.Count) return false;
            for (int i = 0; i < count; i++)
            {
                string id = reader.ReadString();
                var box = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                int page = reader.ReadInt32();
                if (!wanted.TryGetValue(id, out var expected) || expected != box || page < 0 || page >= file.Images.Count) return false;
                var image = file.Images[page];
                var cell = ReadRect(reader);
                var drawn = ReadRect(reader);
                if (!Inside(cell, new Rectangle(0, 0, image.Width, image.Height)) || (drawn.Width > 0 && !Inside(drawn, cell))) return false;
                placed.Add(new Placed(id, box, page, cell, drawn));
            }
            if (reader.BaseStream.Position != reader.BaseStream.Length) return false;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException)
        {
            return false;
        }
        foreach (var image in file.Images) _textures.Add(BakedTextures.Upload(image));
        foreach (var p in placed) _regions[p.Id] = Region(p);
        SetShapesSource();
        return true;
    }

    private static Rectangle ReadRect(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

    private static bool Inside(Rectangle r, Rectangle outer)
        => r.Width >= 1 && r.Height >= 1 && r.X >= outer.X && r.Y >= outer.Y
            && r.X + r.Width <= outer.X + outer.Width && r.Y + r.Height <= outer.Y + outer.Height;

    private void SetShapesSource()
    {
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

    // The page's top rows that hold sprites, with straight alpha and their mipmaps.
    private static BakeImage ReadBack(RenderTexture2D target, int rows)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            return BakedTextures.Chain(ref image, rows, AtlasPixels.Straighten);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private sealed class Page(RenderTexture2D target)
    {
        private int _shelfY, _shelfHeight, _cursorX;
        public RenderTexture2D Target { get; } = target;
        public int UsedHeight => _shelfY + _shelfHeight;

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
