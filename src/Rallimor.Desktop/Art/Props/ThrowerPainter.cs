using Rallimor.Desktop.Rendering;
using Rallimor.Hazards;
using Rallimor.Platform;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Poses the hazard thrower from its animator: holding the missile up, leaning back to wind up while the
/// throw bool is set, the arm flung forward once the throw clip is most of the way through.
/// </summary>
public sealed class ThrowerPainter(SpriteLibrary library, string holdId, string releaseId) : ISpritePainter
{
    private const float ReleaseAt = 0.6f;

    public void Paint(in SpriteDraw draw)
    {
        var anim = draw.Source?.GetComponent<Animator>();
        bool throwing = anim is not null && anim.GetBool(ObstacleApple.BoolThrow);
        bool released = throwing && anim!.ClipProgress >= ReleaseAt;
        float windUp = throwing && !released ? (draw.FlipX ? -8f : 8f) : 0f;
        library.Draw(new SpriteDraw(released ? releaseId : holdId, draw.Center, draw.PixelsPerUnit, draw.Rotation + windUp,
            draw.Scale, draw.Tint, draw.Source, draw.Time));
    }
}
