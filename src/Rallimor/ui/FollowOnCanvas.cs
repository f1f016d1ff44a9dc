using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>Keeps an interface object over a world object (a speech bubble over its speaker), found by name. Given
/// a ball, it keeps clear of the ball's picture: where it would cover the ball it slides sideways off it, to the
/// side it already leans to (or, against the canvas edge, the other).</summary>
public sealed class FollowOnCanvas : Behaviour
{
    /// <summary>Canvas pixels left between the object and the ball it keeps clear of.</summary>
    public const float ClearGap = 12f;

    public string targetName { get; init; } = "";
    /// <summary>Canvas pixels from the target's spot.</summary>
    public Vector2 offset { get; init; }
    /// <summary>The ball whose picture the object never covers, and the object's size in canvas pixels.</summary>
    public Ball? clearOf { get; init; }
    public Vector2 size { get; init; }
    private SceneObject? _target;

    public override void OnEnable() => Follow();

    public override void Update() => Follow();

    private void Follow()
    {
        if (_target is not { Exists: true }) _target = Find(targetName);
        if (_target is null || Engine.MainCamera is not { } camera) return;
        var at = CanvasSpot(camera, _target.Position) + offset;
        if (clearOf?.ballSprite is { ActiveInHierarchy: true } ball) at = ClearOf(camera, ball, at);
        float halfW = UIElement.CanvasWidth / 2f, halfH = UIElement.CanvasHeight / 2f;
        Owner.Position = new Vector3(Math.Clamp(at.X, -halfW, halfW), Math.Clamp(at.Y, -halfH, halfH), 0f);
    }

    private Vector2 CanvasSpot(Camera camera, Vector3 world) => Engine.ScreenToCanvas(camera.WorldToScreen(world));

    private Vector2 ClearOf(Camera camera, SceneObject ball, Vector2 at)
    {
        var centre = CanvasSpot(camera, ball.Position);
        float radius = Vector2.Distance(centre, CanvasSpot(camera, ball.Position + new Vector3(ball.WorldScale.X / 2f, 0f, 0f)));
        float reachX = size.X / 2f + radius + ClearGap, reachY = size.Y / 2f + radius + ClearGap;
        var away = at - centre;
        if (MathF.Abs(away.X) >= reachX || MathF.Abs(away.Y) >= reachY) return at;
        float side = away.X != 0f ? MathF.Sign(away.X) : centre.X > 0f ? -1f : 1f;
        // The whole object stays on the canvas, or it goes to the ball's other side.
        if (MathF.Abs(centre.X + side * reachX) + size.X / 2f > UIElement.CanvasWidth / 2f) side = -side;
        return new Vector2(centre.X + side * reachX, at.Y);
    }
}
