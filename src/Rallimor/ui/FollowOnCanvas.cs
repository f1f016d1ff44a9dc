using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>Keeps an interface object over a world object (a speech bubble over its speaker), found by name.</summary>
public sealed class FollowOnCanvas : Behaviour
{
    public string targetName = "";
    /// <summary>Canvas pixels from the target's spot.</summary>
    public Vector2 offset;
    private SceneObject? _target;

    public override void OnEnable() => Follow();

    public override void Update() => Follow();

    private void Follow()
    {
        if (_target is not { Exists: true }) _target = Find(targetName);
        if (_target is null || Engine.MainCamera is not { } camera) return;
        var canvas = Engine.ScreenToCanvas(camera.WorldToScreen(_target.Position)) + offset;
        float halfW = UIElement.CanvasWidth / 2f, halfH = UIElement.CanvasHeight / 2f;
        Owner.Position = new Vector3(Math.Clamp(canvas.X, -halfW, halfW), Math.Clamp(canvas.Y, -halfH, halfH), 0f);
    }
}
