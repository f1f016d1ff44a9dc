using System.Numerics;
using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Services;
using Rallimor.Hosting;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Draws a frame: the canvas scaled straight into the window inside a scissor (the letterbox bars stay
/// black), the world through the main camera, the rain, the interface, while one is up the advert card, and the strip of a replay being watched.
/// Owns every texture and the font, and frees them in <see cref="Dispose"/>.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Vector2 Canvas = new(UIElement.CanvasWidth, UIElement.CanvasHeight);

    private readonly SpriteLibrary _library;
    private readonly FontBook _fonts;
    private readonly CanvasClip _clip = new();
    private readonly WorldRenderer _world;
    private readonly InterfaceRenderer _interface;
    private readonly AdvertCard _advert;
    private readonly ReplayBar _replayBar;
    // Frames until memory is given back: a new scene paints its pictures in its first frame.
    private int _releaseIn = 2;

    /// <summary>Makes the atlas (from the cache when it holds it) and loads the font; the window must exist.</summary>
    public FrameRenderer(ILog log, BakeCache? cache) : this(log, new RendererStart(cache, log))
    {
    }

    /// <summary>Uploads what <paramref name="start"/> made: the atlas (painted when the cache did not serve) and
    /// the font; the window must exist.</summary>
    public FrameRenderer(ILog log, RendererStart start)
    {
        _library = start.Library;
        Rlgl.DisableBackfaceCulling();
        _library.Bake(start.Cache, start.Atlas, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Canvas.X, Canvas.Y).Scale);
        _world = new WorldRenderer(_library);
        UseShapesTexture();
        _fonts = new FontBook(start.Font);
        var text = new TextDrawer(_fonts);
        _interface = new InterfaceRenderer(_library, text, _clip);
        _advert = new AdvertCard(_library, text);
        _replayBar = new ReplayBar(text);
    }

    // Plain shapes draw from the atlas's white square, so that they batch with baked quads.
    private void UseShapesTexture()
    {
        if (_library.ShapesSource is not var (texture, white)) return;
        Raylib.SetShapesTexture(texture, white);
        _world.UseShapesTexture(texture, white);
    }

    /// <summary>The first mipmap level uploaded of each atlas page, as "1/1/0".</summary>
    public string AtlasLevels => string.Join('/', _library.AtlasFirstLevels);

    /// <summary>Where the interface font came from.</summary>
    public string FontSource => _fonts.Source;

    /// <summary>Whether the atlas came from the cache or was painted.</summary>
    public string AtlasSource => _library.AtlasFromCache ? "from the cache" : "painted";

    /// <summary>A new scene: cached labels of the old one go, and once its first frames have painted its
    /// pictures the memory freed on the way goes back to the system.</summary>
    public void SceneChanged()
    {
        _interface.Forget();
        _releaseIn = 2;
    }

    /// <summary>Draws between BeginDrawing and EndDrawing, with the replay strip below the canvas when a replay is
    /// watched (its letterbox made with <see cref="ReplayBar.Fit"/>). True when the advert card's Skip was clicked.</summary>
    public bool Draw(Engine engine, Letterbox letterbox, DesktopRain rain, Vector2 mouse, bool released, float realDelta,
        ReplayViewer? replay = null)
    {
        // When the canvas fills the window there are no bars: clearing to the camera's colour spares a
        // window-sized rectangle.
        var background = RaylibColors.From(engine.MainCamera?.Background ?? Rgba.Black);
        bool fills = letterbox.OffsetX < 0.01f && letterbox.OffsetY < 0.01f && background.A == 255;
        if (_library.GrowAtlas()) UseShapesTexture();
        Raylib.ClearBackground(fills ? background : Color.Black);
        Rlgl.DisableBackfaceCulling();
        _clip.Letterbox = letterbox;
        _library.WindowScale = letterbox.Scale;
        _clip.BeginCanvas();
        // Inside the scissor a clear fills the canvas between the bars for less than a blended rectangle.
        if (!fills && background.A == 255) Raylib.ClearBackground(background);
        Raylib.BeginMode2D(new Camera2D(new Vector2(letterbox.OffsetX, letterbox.OffsetY), Vector2.Zero, 0f, letterbox.Scale));
        if (!fills && background.A < 255) Raylib.DrawRectangle(0, 0, (int)Canvas.X, (int)Canvas.Y, background);
        _world.Draw(engine, Canvas);
        rain.Draw(Canvas, engine.Time.RealTime, realDelta);
        _interface.Draw(engine.Scene, engine.Time.Time);
        if (engine.Focus is { RingVisible: true, Current: { } focused })
            FocusRing.Draw(InterfaceRenderer.PixelRect(focused, ButtonLook.None), engine.Time.RealTime);
        bool skip = engine.Services.Ads is LocalAdvertisingService { IsShowing: true } ads
            && _advert.Draw(ads, mouse, released, engine.Input.Device != InputDevice.Pointer, engine.Time.RealTime);
        Raylib.EndMode2D();
        CanvasClip.End();
        if (replay is not null) _replayBar.Draw(replay, letterbox);
        if (_releaseIn > 0 && --_releaseIn == 0) MemoryRelease.AfterSceneStart();
        return skip;
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(default, default);
        _interface.Dispose();
        _fonts.Dispose();
        _library.Dispose();
    }
}
