using System.Numerics;
using System.Text;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Pages of baked sprites, taken from the <see cref="BakeCache"/> when it holds them for this art and these
/// sprites, else painted: into render textures, read back and turned into plain mipmapped textures with
/// straight alpha (drawn quads then blend like any texture), and saved to the cache for the next start. Each
/// sprite's region knows the part of its cell that holds anything, so drawing skips the clear rest. A page is
/// uploaded without the levels finer than its draws sample at the window's size (<see cref="MipLevels"/>); when
/// a draw asks for one, the page's levels are read again from the cache and uploaded from there.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const string CacheName = "atlas";
    private const int PageSize = 2048;
    private const int Padding = 4;
    // Large enough that plain shapes still read white from the centre of it down to level 5 (2 x 2 texels),
    // far coarser than the first level of the page of the densest sprites.
    private const int WhiteSize = 64;
    // The main camera's canvas pixels per world unit (1920 canvas pixels for its 6 units): a first guess at the
    // density sprites are drawn at, which the draws then correct.
    private const float WorldPixelsPerUnit = 320f;
    /// <summary>Clear pixels kept round what a sprite covers, so filtering and mipmaps fade its edge as before.</summary>
    private const int TrimMargin = 3;

    private readonly List<Page> _pages = new();
    // The painted pages' pixels, straightened and reduced on the pool, in page order: a page goes as soon as
    // the painting has moved on to sparser sprites, which never go on it.
    private readonly List<Task<BakeImage>> _fixing = new();
    private readonly List<Placed> _placed = new();
    private readonly Dictionary<string, AtlasRegion> _regions = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> _uploaded = new();
    // Where finer levels are read again from (null: each page holds all its levels), the table they must go
    // with, and the reading under way.
    private BakeCache? _source, _savedTo;
    private byte[] _table = [];
    private Task<BakeFile?>? _reading;
    // Painted pages being saved to the cache, kept until the save ends.
    private Task<bool>? _saving;
    private List<BakeImage> _painted = new();

    /// <summary>A sprite to bake: the painter draws it inside a box of world units at this density.</summary>
    public readonly record struct Sprite(string Id, ISpritePainter Painter, Vector2 Box, int PixelsPerUnit);

    // A painted sprite: its page, its cell there and the part of the cell it covers.
    private record struct Placed(string Id, Vector2 Box, int Page, Rectangle Cell, Rectangle Drawn);

    public (Texture2D Texture, Rectangle White)? ShapesSource
        => _uploaded.Count == 0 ? null : (_uploaded[0].Texture, new Rectangle(WhiteSize / 4f, WhiteSize / 4f, WhiteSize / 2f, WhiteSize / 2f));

    /// <summary>The first level uploaded of each page.</summary>
    public IEnumerable<int> FirstLevels => _uploaded.Select(page => page.Levels.First);

    /// <summary>True when the last <see cref="Build"/> took the pages from the cache.</summary>
    public bool FromCache { get; private set; }

    /// <summary>The cached pages opened and checked, not yet uploaded (null: the cache holds none that are sound):
    /// needs no window, so it can be done while the window opens.</summary>
    public static BakeFile? OpenCached(BakeCache? cache) => cache?.Open(CacheName);

    // Apart from Grow, which runs every frame, so that the closure is made only when a read starts.
    private static Task<BakeFile?> ReadAgain(BakeCache cache) => Task.Run(() => OpenCached(cache));

    /// <summary>Makes the pages of these sprites, from <paramref name="cached"/> (as <see cref="OpenCached"/>
    /// gave it, closed here) when it holds them, else painted and saved to the cache; their regions are known
    /// afterwards. Each page is uploaded from the level its sprites take in a window of
    /// <paramref name="windowScale"/> window pixels a canvas pixel. The window must exist.</summary>
    public void Build(IReadOnlyList<Sprite> sprites, BakeCache? cache, BakeFile? cached, float windowScale)
    {
        var densities = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var sprite in sprites) densities[sprite.Id] = sprite.PixelsPerUnit;
        if (cached is { } file)
        {
            using (file)
                FromCache = TryLoad(file, sprites, densities, windowScale);
            if (FromCache)
            {
                _source = cache;
                return;
            }
        }
        // Denser sprites first, and a page holds sprites of one octave of density: the sparse ones, drawn
        // larger than their texels, then share the last pages, and only those keep their finest level at the
        // window's size.
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.PixelsPerUnit)) Add(sprite);
        Finish(cache, densities, windowScale);
    }

    /// <summary>A draw of <paramref name="region"/> at <paramref name="texelsPerPixel"/>: asks for a finer level
    /// of its page if it would sample one.</summary>
    public static void See(AtlasRegion region, float texelsPerPixel) => region.Page.Levels.See(texelsPerPixel);

    /// <summary>Called once a frame: uploads the finer levels that draws asked for, once they have been read
    /// again from the cache on a pool thread (meanwhile those draws take the next coarser level). True when a
    /// page's texture changed.</summary>
    public bool Grow()
    {
        if (_saving is { } saving) return saving.IsCompleted && Saved(saving.IsCompletedSuccessfully && saving.Result);
        if (_reading is null)
        {
            if (_source is not null && _uploaded.Exists(page => page.Levels.WantsFiner)) _reading = ReadAgain(_source);
            return false;
        }
        if (!_reading.IsCompleted) return false;
        using var file = _reading.IsCompletedSuccessfully ? _reading.Result : null;
        _reading = null;
        if (file is null || !Holds(file))
        {
            // Another build's atlas replaced it meanwhile: the pages keep the levels they have.
            _source = null;
            return false;
        }
        for (int i = 0; i < _uploaded.Count; i++)
        {
            var page = _uploaded[i];
            if (!page.Levels.WantsFiner) continue;
            page.Levels.Grow();
            page.Upload(file.Images[i]);
        }
        return true;
    }

    // The save of the painted pages ended: from now on finer levels are read from the cache; or, when it failed,
    // every page is uploaded whole while its pixels are still here. True when a texture changed.
    private bool Saved(bool saved)
    {
        _saving = null;
        if (saved) _source = _savedTo;
        bool changed = false;
        for (int i = 0; i < _uploaded.Count && !saved; i++)
        {
            var page = _uploaded[i];
            page.Levels.WantAll();
            if (!page.Levels.WantsFiner) continue;
            page.Levels.Grow();
            page.Upload(_painted[i]);
            changed = true;
        }
        foreach (var chain in _painted) BakedTextures.Free(chain);
        _painted.Clear();
        return changed;
    }

    private bool Holds(BakeFile file)
    {
        if (!file.Table.SequenceEqual(_table) || file.Images.Count != _uploaded.Count) return false;
        for (int i = 0; i < _uploaded.Count; i++)
        {
            var (image, texture) = (file.Images[i], _uploaded[i].Texture);
            if (image.Width != texture.Width || image.Height != texture.Height || image.Levels != _uploaded[i].Levels.Levels) return false;
        }
        return true;
    }

    // The page's first level: the one its sparsest sprites take when drawn at the world's density (every level
    // for a page without sprites, or without a window size).
    private static MipLevels LevelsFor(BakeImage image, int sparsest, float windowScale)
        => new(image.Levels, windowScale > 0 && sparsest > 0 ? MipLevels.For(sparsest / (WorldPixelsPerUnit * windowScale)) : 0);

    // The density of each page's sparsest sprite (0 for a page without sprites).
    private static int[] Sparsest(IEnumerable<(int Page, string Id)> placed, int pages, Dictionary<string, int> densities)
    {
        var sparsest = new int[pages];
        foreach (var (page, id) in placed) sparsest[page] = sparsest[page] == 0 ? densities[id] : Math.Min(sparsest[page], densities[id]);
        return sparsest;
    }

    /// <summary>Paints one sprite into a free cell; its region is known once <see cref="Finish"/> ran.</summary>
    private void Add(Sprite sprite)
    {
        var (id, painter, box, pixelsPerUnit) = sprite;
        int w = Math.Max(1, (int)MathF.Ceiling(box.X * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(box.Y * pixelsPerUnit));
        if (w + 2 * Padding > PageSize || h + 2 * Padding > PageSize)
            throw new ArgumentException($"Sprite '{id}' is too large to bake ({w} x {h} pixels).");
        int octave = BitOperations.Log2((uint)pixelsPerUnit);
        FixPagesDenserThan(octave);
        var (page, x, y) = Place(w + 2 * Padding, h + 2 * Padding, octave);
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
    // The pages are saved on a pool thread while the game starts; meanwhile they are uploaded as if the save
    // will succeed (see Saved).
    private void Finish(BakeCache? cache, Dictionary<string, int> densities, float windowScale)
    {
        if (_pages.Count == 0) Place(WhiteSize, WhiteSize, 0);
        List<BakeImage> chains = new();
        bool saving = false;
        try
        {
            FixPagesDenserThan(int.MinValue);
            chains = TakeFixed();
            _pages.Clear();
            for (int i = 0; i < _placed.Count; i++)
            {
                var placed = _placed[i];
                var chain = chains[placed.Page];
                var (x, y, w, h) = AtlasPixels.Covered(chain.Span, chain.Width, Whole(placed.Cell), TrimMargin);
                _placed[i] = placed with { Drawn = new Rectangle(x, y, w, h) };
            }
            _table = Table();
            // Without a cache to read finer levels from again, every level is uploaded.
            var sparsest = Sparsest(_placed.Select(p => (p.Page, p.Id)), chains.Count, densities);
            for (int i = 0; i < chains.Count; i++)
                Upload(chains[i], LevelsFor(chains[i], sparsest[i], cache is null ? 0 : windowScale));
            foreach (var placed in _placed) _regions[placed.Id] = Region(placed);
            if (cache is not null)
            {
                var (table, painted) = (_table, chains);
                _saving = Task.Run(() => cache.Save(CacheName, painted, table));
                _savedTo = cache;
                _painted = chains;
                saving = true;
            }
        }
        finally
        {
            if (!saving)
                foreach (var chain in chains) BakedTextures.Free(chain);
            _placed.Clear();
        }
    }

    private void Upload(BakeImage chain, MipLevels levels)
    {
        var page = new AtlasPage(levels);
        page.Upload(chain);
        _uploaded.Add(page);
    }

    private AtlasRegion Region(Placed placed) => new(_uploaded[placed.Page], placed.Cell, placed.Drawn, placed.Box);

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
    private bool TryLoad(BakeFile file, IReadOnlyList<Sprite> sprites, Dictionary<string, int> densities, float windowScale)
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
        _table = file.Table.ToArray();
        var sparsest = Sparsest(placed.Select(p => (p.Page, p.Id)), file.Images.Count, densities);
        for (int i = 0; i < file.Images.Count; i++)
        {
            Upload(file.Images[i], LevelsFor(file.Images[i], sparsest[i], windowScale));
            file.Release(i);
        }
        foreach (var p in placed) _regions[p.Id] = Region(p);
        return true;
    }

    private static Rectangle ReadRect(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

    private static bool Inside(Rectangle r, Rectangle outer)
        => r.Width >= 1 && r.Height >= 1 && r.X >= outer.X && r.Y >= outer.Y
            && r.X + r.Width <= outer.X + outer.Width && r.Y + r.Height <= outer.Y + outer.Height;

    public void Dispose()
    {
        foreach (var page in _pages) page.Free();
        _pages.Clear();
        if (_fixing.Count > 0)
        {
            try
            {
                foreach (var chain in TakeFixed()) BakedTextures.Free(chain);
            }
            catch (AggregateException)
            {
                // The build failed on its way (a painter threw): the pages fixed so far are freed all the same.
            }
        }
        foreach (var page in _uploaded) page.Free();
        _uploaded.Clear();
        _source = null;
        _saving?.Wait();
        _saving = null;
        foreach (var chain in _painted) BakedTextures.Free(chain);
        _painted.Clear();
        _reading?.ContinueWith(static reading => { if (reading.IsCompletedSuccessfully) reading.Result?.Dispose(); }, TaskScheduler.Default);
        _reading = null;
    }

    private (Page Page, int X, int Y) Place(int w, int h, int octave)
    {
        foreach (var page in _pages)
            if (page.Octave == octave && page.TryPlace(w, h, out int x, out int y)) return (page, x, y);
        var fresh = new Page(Raylib.LoadRenderTexture(PageSize, PageSize), octave);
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

    // Reads back each page of sprites denser than this octave not read yet (the graphics context is this
    // thread's) and frees its render texture; its top rows that hold sprites are then straightened and reduced
    // to mipmaps on a pool thread, while the painting goes on.
    private void FixPagesDenserThan(int octave)
    {
        for (int i = _fixing.Count; i < _pages.Count && _pages[i].Octave > octave; i++)
        {
            var image = _pages[i].ReadBack();
            int rows = _pages[i].UsedHeight;
            _fixing.Add(Task.Run(() =>
            {
                try
                {
                    Raylib.ImageFlipVertical(ref image);
                    return BakedTextures.Chain(ref image, rows, AtlasPixels.Straighten);
                }
                finally
                {
                    Raylib.UnloadImage(image);
                }
            }));
        }
    }

    // Waits for the pages being fixed and takes them (all of them, or none when one failed: the others freed).
    private List<BakeImage> TakeFixed()
    {
        var fixing = _fixing.ToArray();
        _fixing.Clear();
        try
        {
            Task.WaitAll(fixing);
        }
        catch (AggregateException)
        {
            foreach (var task in fixing)
                if (task.IsCompletedSuccessfully) BakedTextures.Free(task.Result);
            throw;
        }
        return fixing.Select(task => task.Result).ToList();
    }

    private sealed class Page(RenderTexture2D target, int octave)
    {
        private int _shelfY, _shelfHeight, _cursorX;
        private bool _freed;
        public RenderTexture2D Target { get; } = target;
        public int Octave { get; } = octave;
        public int UsedHeight => _shelfY + _shelfHeight;

        /// <summary>The page's pixels, after which its render texture is gone.</summary>
        public Image ReadBack()
        {
            var image = Raylib.LoadImageFromTexture(Target.Texture);
            Free();
            return image;
        }

        public void Free()
        {
            if (_freed) return;
            _freed = true;
            Raylib.UnloadRenderTexture(Target);
        }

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
