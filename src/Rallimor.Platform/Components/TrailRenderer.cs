using System.Numerics;

namespace Rallimor.Platform;

/// <summary>A trail of the object's recent positions, coloured by a gradient from newest (0) to oldest (1).
/// While emitting, the object's world position is recorded once a frame into a fixed ring of points; points
/// older than <see cref="TrailTime"/> (scaled seconds) drop off.</summary>
public sealed class TrailRenderer : Component
{
    private const int Capacity = 256;

    private Vector2[] _points = new Vector2[Capacity];
    private double[] _times = new double[Capacity];
    private int _newest = -1;
    private int _count;
    private double _now;

    /// <summary>Trail width in world units.</summary>
    public float Width { get; set; } = 0.1f;
    /// <summary>How long a point stays on the trail, seconds.</summary>
    public float TrailTime { get; set; } = 0.3f;
    /// <summary>Colour along the trail by age over <see cref="TrailTime"/>: 0 at the newest point, 1 at the oldest.</summary>
    public Gradient ColorGradient { get; set; } = new();
    /// <summary>Records a new point each frame while true; points already laid still age and drop off when false.</summary>
    public bool Emitting { get; set; } = true;
    /// <summary>Higher orders draw on top (compared with sprites' orders).</summary>
    public int Order { get; set; }

    /// <summary>Drops every point.</summary>
    public void Clear()
    {
        _count = 0;
        _newest = -1;
    }

    /// <summary>Points with their age in seconds, newest first (for drawing).</summary>
    public int PointCount => _count;

    /// <summary>The index-th point, 0 the newest; throws outside 0 to <see cref="PointCount"/> - 1.</summary>
    public (Vector2 Position, float Age) GetPoint(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        int at = (_newest - index + Capacity) % Capacity;
        return (_points[at], (float)(_now - _times[at]));
    }

    internal void Advance(double now)
    {
        _now = now;
        while (_count > 0 && now - _times[(_newest - _count + 1 + Capacity) % Capacity] > TrailTime) _count--;
        if (!IsLive || !Emitting) return;
        var p = Owner.Position;
        _newest = (_newest + 1) % Capacity;
        _points[_newest] = new Vector2(p.X, p.Y);
        _times[_newest] = now;
        if (_count < Capacity) _count++;
    }

    internal override void ResetFrom(Component template)
    {
        var t = (TrailRenderer)template;
        Width = t.Width;
        TrailTime = t.TrailTime;
        Emitting = t.Emitting;
        Order = t.Order;
        ColorGradient.SetKeys(t.ColorGradient.ColorKeys, t.ColorGradient.AlphaKeys);
        Clear();
    }

    internal override void PrepareCopy()
    {
        base.PrepareCopy();
        _points = new Vector2[Capacity];
        _times = new double[Capacity];
        Clear();
    }
}
