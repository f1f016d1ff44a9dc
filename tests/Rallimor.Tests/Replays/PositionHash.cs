using Rallimor.Platform;

namespace Rallimor.Tests.Replays;

/// <summary>A hash of where every object of a scene stands and whether it is active, in creation order.</summary>
internal static class PositionHash
{
    public static ulong Of(Scene scene)
    {
        ulong hash = 14695981039346656037UL;
        foreach (var root in scene.Roots) hash = Add(hash, root);
        return hash;
    }

    private static ulong Add(ulong hash, SceneObject obj)
    {
        var p = obj.Position;
        hash = Mix(hash, (uint)BitConverter.SingleToInt32Bits(p.X));
        hash = Mix(hash, (uint)BitConverter.SingleToInt32Bits(p.Y));
        hash = Mix(hash, (uint)BitConverter.SingleToInt32Bits(obj.Rotation));
        hash = Mix(hash, obj.ActiveSelf ? 1u : 0u);
        foreach (var child in obj.Children) hash = Add(hash, child);
        return hash;
    }

    private static ulong Mix(ulong hash, uint value) => (hash ^ value) * 1099511628211UL;
}
