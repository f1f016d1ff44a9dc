using System.Numerics;
using Rallimor.Match;
using Rallimor.Platform;

namespace Rallimor.Attacks;

/// <summary>How an attack object shows its side: the side's colour on its sprite and trail, and its sprite
/// turned along its flight.</summary>
public static class AttackLook
{
    /// <summary>Where the trail's colour has faded to clear before turning white at its tail.</summary>
    public const float TrailColourEnd = 0.39f;

    /// <summary>The colour of the side that released the latest attack.</summary>
    public static Rgba SideColor(GameManager? gameManager)
    {
        if (gameManager is null) return Rgba.White;
        return gameManager.SideColor(gameManager.gameObstacles is { playerAttacks: true });
    }

    /// <summary>Sets the trail's keys: the side's colour at the head, fading out by <see cref="TrailColourEnd"/>,
    /// with a white tail.</summary>
    private static void SetTrailColour(Gradient gradient, Rgba color) => gradient.SetKeys(
        [new ColorKey(color, 0f), new ColorKey(color, TrailColourEnd), new ColorKey(Rgba.White, 1f)],
        [new AlphaKey(1f, 0f), new AlphaKey(0f, TrailColourEnd), new AlphaKey(1f, 1f)]);

    /// <summary>Colours the sprite and the trail, either of which may be absent.</summary>
    public static void Paint(SpriteRenderer? sprite, TrailRenderer? trail, Rgba color)
    {
        if (sprite is not null) sprite.Color = color;
        if (trail is not null) SetTrailColour(trail.ColorGradient, color);
    }

    /// <summary>Turns the object about the view axis so that its up axis points along the vector; a zero vector
    /// leaves it as it is.</summary>
    public static void FaceAlong(SceneObject? obj, Vector2 along)
    {
        if (obj is null || along == Vector2.Zero) return;
        obj.Rotation = MathF.Atan2(-along.X, along.Y) * (180f / MathF.PI);
    }
}
