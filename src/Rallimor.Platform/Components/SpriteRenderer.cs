namespace Rallimor.Platform;

/// <summary>Draws the sprite with this id (a drawing the desktop renderer knows) at the object's transform.
/// When a visible sprite's object leaves the view of every active camera (with a margin of half a unit,
/// scaled), its behaviours get OnBecameInvisible once.</summary>
public sealed class SpriteRenderer : Component
{
    private const float Margin = 0.5f;
    private enum View { Unknown, Inside, Outside }

    private View _view;

    /// <summary>Id of the drawing; an empty id draws nothing.</summary>
    public string Sprite { get; set; } = "";
    /// <summary>Tint multiplied into the drawing.</summary>
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Higher orders draw on top.</summary>
    public int Order { get; set; }
    /// <summary>False hides the sprite and stops its visibility tracking, while the component stays enabled.</summary>
    public bool Visible { get; set; } = true;
    /// <summary>Mirrors the drawing left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Tracks whether the sprite is inside any of the live cameras' views (taken for this frame).</summary>
    internal void CheckVisibility(List<(float X, float Y, float Width, float Height)> views)
    {
        if (!Visible)
        {
            _view = View.Unknown;
            return;
        }
        var p = Owner.Position;
        var s = Owner.WorldScale;
        float m = Margin * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        bool inside = false;
        for (int i = 0; i < views.Count && !inside; i++)
        {
            var view = views[i];
            inside = p.X >= view.X - m && p.X <= view.X + view.Width + m && p.Y >= view.Y - m && p.Y <= view.Y + view.Height + m;
        }
        var was = _view;
        _view = inside ? View.Inside : View.Outside;
        if (was != View.Inside || inside) return;
        var components = Owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsLive: true } b) b.OnBecameInvisible();
    }

    internal override void OnBecameDormant() => _view = View.Unknown;

    internal override void ResetFrom(Component template)
    {
        var t = (SpriteRenderer)template;
        Sprite = t.Sprite;
        Color = t.Color;
        Order = t.Order;
        Visible = t.Visible;
        FlipX = t.FlipX;
    }
}
