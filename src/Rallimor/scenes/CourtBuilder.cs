using System.Numerics;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Scenes;

/// <summary>The court of "gameScreen": the painted pitch, the net and the named corner and net markers.</summary>
public static class CourtBuilder
{
    /// <summary>Above the arena's backdrop and its castle, whose wall stands behind the far end of the pitch.</summary>
    public const int CourtOrder = -44;
    public const int NetOrder = -40;
    /// <summary>The painted pitch reaches a little beyond the lines (its painter puts the lines this far inside its edge).</summary>
    private const float PitchMargin = 0.22f;
    private static readonly Vector2 NetSize = new(3.1f, 0.22f);

    public static void Build(Scene scene, CourtPoints court)
    {
        var pitch = scene.Create("court");
        var size = court.Size + new Vector2(PitchMargin * 2f);
        pitch.LocalPosition = At((court.TopRight + court.BottomLeft) / 2f);
        pitch.LocalScale = new Vector3(size.X, size.Y, 1f);
        AddSprite(pitch, SpriteIds.Court, CourtOrder);

        Marker(scene, Names.Objects.BottomLeft, court.BottomLeft);
        Marker(scene, Names.Objects.BottomRight, court.BottomRight);
        Marker(scene, Names.Objects.TopLeft, court.TopLeft);
        Marker(scene, Names.Objects.TopRight, court.TopRight);
        var net = Marker(scene, Names.Objects.Net, court.Net);
        var netDrawing = scene.Create("netDrawing", net);
        netDrawing.LocalScale = new Vector3(NetSize.X, NetSize.Y, 1f);
        AddSprite(netDrawing, SpriteIds.Net, NetOrder);
    }

    private static SceneObject Marker(Scene scene, string name, Vector2 at)
    {
        var marker = scene.Create(name);
        marker.LocalPosition = At(at);
        return marker;
    }

    private static void AddSprite(SceneObject obj, string sprite, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Order = order;
    }

    private static Vector3 At(Vector2 p) => new(p.X, p.Y, 0f);
}
