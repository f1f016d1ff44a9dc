using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Maps sprite ids to painters. A registration matches its exact id, or any id below it ("character" and
/// "character/" both match "character/tamsel/alt"); the longest registration wins. Unknown ids draw a magenta
/// placeholder. Baked sprites are painted once into the atlas at start-up and then drawn as textured quads.
/// </summary>
public sealed class SpriteLibrary : IDisposable
{
    private readonly Dictionary<string, Registration> _registrations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Registration> _resolved = new(StringComparer.Ordinal);
    private readonly SpriteAtlas _atlas = new();
    private readonly Registration _placeholder = new(new PlaceholderPainter(), null);

    /// <summary>Painted every frame where it is drawn (animated or posed drawings).</summary>
    public void Register(string idOrPrefix, ISpritePainter painter)
        => Add(idOrPrefix, new Registration(painter, null));

    /// <summary>
    /// Painted once into the atlas: the painter is called with scale (1, 1), a white tint, no source object and
    /// time 0, at <paramref name="pixelsPerUnit"/>; the drawing must stay inside a box of
    /// <paramref name="boxWidth"/> x <paramref name="boxHeight"/> world units around the centre. At draw time
    /// the box is scaled, turned and tinted (the tint multiplies the baked colours).
    /// </summary>
    public void RegisterBaked(string id, ISpritePainter painter, float boxWidth = 1f, float boxHeight = 1f, int pixelsPerUnit = 256)
        => Add(id, new Registration(painter, new BakeRequest(new Vector2(boxWidth, boxHeight), pixelsPerUnit)));

    /// <summary>Window pixels per canvas pixel in the frame being drawn: pictures painted on first use are
    /// painted at the window's density.</summary>
    public float WindowScale { get; set; } = 1f;

    /// <summary>True when a registration other than the placeholder serves this id.</summary>
    public bool IsKnown(string id) => Resolve(id) != _placeholder;

    /// <summary>The painter that serves this id (the placeholder for an unknown id).</summary>
    public ISpritePainter PainterFor(string id) => Resolve(id).Painter;

    /// <summary>Makes the atlas of every baked sprite from cached pages opened beforehand by
    /// <see cref="SpriteAtlas.OpenCached"/> (closed here), or paints it (and saves it to the cache) when they do not
    /// serve, with the mipmap levels a window of <paramref name="windowScale"/> samples. Call once, after the
    /// window exists.</summary>
    public void Bake(BakeCache? cache, BakeFile? cached, float windowScale)
    {
        Cache = cache;
        var sprites = new List<SpriteAtlas.Sprite>();
        foreach (var (id, registration) in _registrations)
            if (registration.Bake is { } request)
                sprites.Add(new SpriteAtlas.Sprite(id, registration.Painter, request.Box, request.PixelsPerUnit));
        _atlas.Build(sprites, cache, cached, windowScale);
        foreach (var (id, registration) in _registrations)
            if (registration.Bake != null)
                registration.Region = _atlas.Region(id);
    }

    /// <summary>Where baked pictures are kept between runs (null: nowhere), as given to <see cref="Bake"/>.</summary>
    public BakeCache? Cache { get; private set; }

    /// <summary>Called once a frame: uploads atlas levels that draws asked for (see <see cref="SpriteAtlas.Grow"/>);
    /// true when a page's texture changed.</summary>
    public bool GrowAtlas() => _atlas.Grow();

    /// <summary>The first mipmap level uploaded of each atlas page.</summary>
    public IEnumerable<int> AtlasFirstLevels => _atlas.FirstLevels;

    /// <summary>True when the atlas came from the cache.</summary>
    public bool AtlasFromCache => _atlas.FromCache;

    /// <summary>The atlas texture and a white region inside it, so that plain shapes batch with baked quads.</summary>
    public (Texture2D Texture, Rectangle White)? ShapesSource => _atlas.ShapesSource;

    public void Draw(in SpriteDraw draw)
    {
        var registration = Resolve(draw.Id);
        if (registration.Region is { } region)
            DrawBaked(draw, region);
        else
            registration.Painter.Paint(draw);
    }

    /// <summary>Frees the atlas and whatever textures painters hold of their own (those that are disposable).</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations.Values)
            (registration.Painter as IDisposable)?.Dispose();
        _atlas.Dispose();
    }

    // Only the covered part of the cell is drawn: placed where it sits in the full box around the centre, with
    // the box's turn, mirroring and tint.
    private void DrawBaked(in SpriteDraw draw, AtlasRegion region)
    {
        var cell = region.Source;
        var drawn = region.Drawn;
        if (drawn.Width <= 0) return;
        float kx = region.Box.X * MathF.Abs(draw.Scale.X) * draw.PixelsPerUnit / cell.Width;
        float ky = region.Box.Y * MathF.Abs(draw.Scale.Y) * draw.PixelsPerUnit / cell.Height;
        float left = drawn.X - (cell.X + cell.Width / 2), top = drawn.Y - (cell.Y + cell.Height / 2);
        var source = drawn;
        if (draw.FlipX)
        {
            source.Width = -source.Width;
            left = -(left + drawn.Width);
        }
        if (draw.Scale.Y < 0)
        {
            source.Height = -source.Height;
            top = -(top + drawn.Height);
        }
        SpriteAtlas.See(region, 1f / (MathF.Min(kx, ky) * WindowScale));
        var dest = new Rectangle(draw.Center.X, draw.Center.Y, drawn.Width * kx, drawn.Height * ky);
        Raylib.DrawTexturePro(region.Page.Texture, source, dest, new Vector2(-left * kx, -top * ky), -draw.Rotation, RaylibColors.From(draw.Tint));
    }

    private void Add(string idOrPrefix, Registration registration)
    {
        string key = idOrPrefix.TrimEnd('/');
        if (key.Length == 0) throw new ArgumentException("A sprite id must not be empty.", nameof(idOrPrefix));
        _registrations[key] = registration;
        _resolved.Clear();
    }

    private Registration Resolve(string id)
    {
        if (_resolved.TryGetValue(id, out var found)) return found;
        var result = _placeholder;
        for (string? key = id; key != null; key = Parent(key))
            if (_registrations.TryGetValue(key, out var registration)) { result = registration; break; }
        _resolved[id] = result;
        return result;
    }

    private static string? Parent(string id)
    {
        int slash = id.LastIndexOf('/');
        return slash > 0 ? id[..slash] : null;
    }

    private sealed record BakeRequest(Vector2 Box, int PixelsPerUnit);

    private sealed class Registration(ISpritePainter painter, BakeRequest? bake)
    {
        public ISpritePainter Painter { get; } = painter;
        public BakeRequest? Bake { get; } = bake;
        public AtlasRegion? Region { get; set; }
    }
}
