namespace Rallimor.Platform;

/// <summary>Draws the sprite with this id (a drawing the desktop renderer knows) at the object's transform.</summary>
public sealed class SpriteRenderer : Component
{
    public string Sprite { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Higher orders draw on top.</summary>
    public int Order { get; set; }
    public bool Visible { get; set; } = true;
    public bool FlipX { get; set; }
}
