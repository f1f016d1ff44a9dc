/*
 * Paints a scene's interface by walking its objects depth first, each object before its children
 * and siblings in list order, so whatever comes later lies on top. A ButtonLook travels down the
 * recursion: a control adds its own state to the inherited one, and the drawing methods take
 * position, size and colour from the result. Text labels are kept between frames in a cache keyed
 * by element, which Draw sweeps at intervals and Forget empties. The grey shader is loaded as the
 * renderer is constructed, so the raylib window must be open by then, and Dispose unloads it.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Draws the interface elements over the world in hierarchy order: images (sprite, colour, fill), texts,
/// toggles without an image of their own, and the pressed, focused and greyed looks of buttons and toggles
/// (a control that cannot be used is drawn, with everything under it, through the grey shader).
/// </summary>
public sealed class InterfaceRenderer(SpriteLibrary library, TextDrawer text, CanvasClip clip) : IDisposable
{
    private const int PruneInterval = 600;
    private static readonly Color Glow = RaylibColors.Rgb(255, 236, 160, 200);
    private const int GlowLayers = 4;
    private const float GlowSpread = 26f;
    private static readonly Color SwitchOn = RaylibColors.Rgb(84, 170, 92);
    private static readonly Color SwitchOff = RaylibColors.Rgb(130, 112, 96);
    private static readonly Color SwitchEdge = RaylibColors.Rgb(60, 40, 24);
    private static readonly Color Knob = RaylibColors.Rgb(250, 244, 230);

    /// <summary>
    /// Each key keeps its element reachable, so an entry for a destroyed text lasts until Prune or
    /// Forget removes it.
    /// </summary>
    private readonly Dictionary<UIText, TextLabel> _labels = new();
    /// <summary>
    /// Scratch list for Prune, empty between sweeps and reused so that a sweep needs no new list.
    /// </summary>
    private readonly List<UIText> _gone = new();
    private readonly GreyShader _grey = new();
    private int _frames;
    /// <summary>
    /// Set by Draw before the walk, so all sprites of one frame are drawn for the same moment.
    /// </summary>
    private double _time;

    /// <summary>Drops the cached labels (a new scene has none of the old texts).</summary>
    public void Forget() => _labels.Clear();

    public void Draw(Scene scene, double time)
    {
        _time = time;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], ButtonLook.None);
        if (++_frames % PruneInterval == 0) Prune();
    }

    /// <summary>
    /// Leaving early for a missing or inactive object skips its whole subtree, as the children are
    /// reached only from here.
    /// </summary>
    private void Visit(SceneObject obj, ButtonLook inherited)
    {
        if (!obj.Exists || !obj.ActiveSelf) return;
        // An enabled button wins over an enabled toggle on the same object; a disabled one counts
        // as no control at all.
        UIElement? control = obj.GetComponent<UIButton>() is { Enabled: true } button ? button
            : obj.GetComponent<UIToggle>() is { Enabled: true } toggle ? toggle : null;
        var look = inherited.Under(control);
        // Only the topmost grey object switches the shader. EndShaderMode returns to the default
        // shader rather than to an outer one, so a nested pair would leave the rest of the grey
        // subtree in full colour.
        bool greyHere = look.Grey && !inherited.Grey;
        if (greyHere) _grey.Begin();
        var image = obj.GetComponent<UIImage>();
        // The glow goes first so that the control's own picture covers its middle.
        if (control != null && look.Glow) DrawGlow(control, look);
        if (image is { Enabled: true }) DrawImage(image, look);
        else if (control is UIToggle bare) DrawSwitch(bare, look);
        // The selection frame is for toggles with an image; a bare one already shows its state by
        // its knob.
        if (control is UIToggle { IsOn: true } selected && image is { Enabled: true }) DrawSelected(selected, look);
        if (obj.GetComponent<UIText>() is { Enabled: true } label) DrawText(label, look);
        var children = obj.Children;
        // Glow and growth stop at the control itself, while the rest of the look, such as shift
        // and grey, passes on to what lies under it.
        for (int i = 0; i < children.Count; i++) Visit(children[i], look with { Glow = false, Grow = 1f });
        if (greyHere) _grey.End();
    }

    public void Dispose() => _grey.Dispose();

    /// <summary>An element's rectangle in canvas pixels (top-left origin, y down), with the look's shift and growth.</summary>
    public static Rectangle PixelRect(UIElement element, ButtonLook look)
    {
        // CanvasRect gives the lower left corner from the canvas centre, y up. With y = 100 and h
        // = 40 the middle is 120 above the centre, so cy is CanvasHeight / 2 - 120, and a positive
        // shift moves it down. Growth is applied about that middle, which stays in place.
        var (x, y, w, h) = element.CanvasRect;
        float cx = UIElement.CanvasWidth / 2f + x + w / 2f;
        float cy = UIElement.CanvasHeight / 2f - (y + h / 2f) + look.Shift;
        w *= look.Grow;
        h *= look.Grow;
        return new Rectangle(cx - w / 2f, cy - h / 2f, w, h);
    }

    private void DrawImage(UIImage image, ButtonLook look)
    {
        var rect = PixelRect(image, look);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var tint = look.Apply(image.Color);
        float fill = Mathx.Clamp01(image.FillAmount);
        if (fill <= 0f || tint.A <= 0f) return;
        // A partial radial fill is a plain sector that ignores the sprite. Angles start at the top
        // (-90) and run clockwise: a fill of 0.25 covers -90 to 0, the upper right quarter.
        if (fill < 1f && image.Fill == FillMethod.Radial)
        {
            var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            Raylib.DrawCircleSector(centre, MathF.Min(rect.Width, rect.Height) / 2, -90f, -90f + 360f * fill, 48, RaylibColors.From(tint));
            return;
        }
        bool clipped = fill < 1f;
        // Other partial fills cut the full-size picture instead of squeezing it. A vertical fill
        // of 0.25 on a height of 80 keeps the bottom 20 pixels; any other method keeps the left
        // part.
        if (clipped)
            clip.BeginRect(image.Fill == FillMethod.Vertical
                ? new Rectangle(rect.X, rect.Y + rect.Height * (1 - fill), rect.Width, rect.Height * fill)
                : new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height));
        if (image.Sprite.Length == 0)
            Raylib.DrawRectangleRec(rect, RaylibColors.From(tint));
        else
            library.Draw(new SpriteDraw(image.Sprite, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), 1f,
                image.Owner.Rotation, new Vector2(rect.Width, rect.Height), tint, image.Owner, _time));
        if (clipped) clip.EndRect();
    }

    private void DrawText(UIText element, ButtonLook look)
    {
        if (!_labels.TryGetValue(element, out var label))
        {
            label = new TextLabel(text.Font);
            _labels[element] = label;
        }
        label.Set(element.Chars);
        var scale = element.Owner.WorldScale;
        // The absolute value keeps the size positive for mirrored objects. The look's growth
        // widens the rectangle but not the letters.
        float size = element.FontSize * MathF.Abs(scale.Y);
        Color? outline = element.Outline is { } o ? RaylibColors.From(look.Apply(o)) : null;
        text.Draw(label, PixelRect(element, look), size, element.Align, RaylibColors.From(look.Apply(element.Color)), outline);
    }

    // A soft warm halo round the control: rounded layers, fainter as they spread.
    private static void DrawGlow(UIElement control, ButtonLook look)
    {
        var rect = PixelRect(control, look);
        // Runs from the widest, faintest layer inwards: i = 4 reaches 26 pixels out at 0.1875 of
        // the glow's alpha, i = 1 reaches 6.5 at 0.75. The negative inset enlarges the rectangle.
        for (int i = GlowLayers; i >= 1; i--)
        {
            var layer = PaintKit.Inset(rect, -GlowSpread * i / GlowLayers);
            float strength = 0.75f * (GlowLayers - i + 1) / GlowLayers;
            PaintKit.Rounded(layer, MathF.Min(layer.Height * 0.4f, 52f), new Color(Glow.R, Glow.G, Glow.B, (byte)(Glow.A * strength)));
        }
    }

    private static void DrawSelected(UIToggle toggle, ButtonLook look)
    {
        var rect = PaintKit.Inset(PixelRect(toggle, look), -4f);
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.2f, 8, 8f, look.Apply(RaylibColors.Rgb(250, 210, 90)));
    }

    // A toggle without its own image: a switch, its knob to the right when on.
    private static void DrawSwitch(UIToggle toggle, ButtonLook look)
    {
        var rect = PixelRect(toggle, look);
        // Fits the largest 1.8 : 1 pill into the rectangle and centres it: 180 x 40 gives a pill
        // of 72 x 40, placed 54 pixels in.
        float h = MathF.Min(rect.Height, rect.Width / 1.8f);
        var pill = new Rectangle(rect.X + (rect.Width - h * 1.8f) / 2, rect.Y + (rect.Height - h) / 2, h * 1.8f, h);
        PaintKit.Rounded(pill, h / 2, look.Apply(SwitchEdge));
        PaintKit.Rounded(PaintKit.Inset(pill, 4f), h / 2 - 4f, look.Apply(toggle.IsOn ? SwitchOn : SwitchOff));
        // The knob shares its centre with the pill's rounded end, so its radius leaves an even 4
        // pixels inside the 4 pixel edge.
        float knobX = toggle.IsOn ? pill.X + pill.Width - h / 2 : pill.X + h / 2;
        Raylib.DrawCircleV(new Vector2(knobX, pill.Y + h / 2), h / 2 - 8f, look.Apply(Knob));
    }

    private void Prune()
    {
        foreach (var element in _labels.Keys)
            if (!element.Owner.Exists) _gone.Add(element);
        foreach (var element in _gone) _labels.Remove(element);
        // Without this the list would go on holding the destroyed elements.
        _gone.Clear();
    }
}
