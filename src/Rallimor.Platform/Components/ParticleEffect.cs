using System.Numerics;

namespace Rallimor.Platform;

/// <summary>A burst of particles flying out of the object's position in random directions; removes its object
/// when done if <see cref="RemoveWhenDone"/>. Particles live in world space, in fixed arrays (no per-frame
/// allocation); colour is <see cref="StartColor"/>, times <see cref="ColorOverLifetime"/> at age / lifetime
/// when enabled.</summary>
public sealed class ParticleEffect : Component
{
    private Vector2[] _positions = Array.Empty<Vector2>();
    private Vector2[] _velocities = Array.Empty<Vector2>();
    private float[] _ages = Array.Empty<float>();
    private float[] _lifetimes = Array.Empty<float>();
    private int _count;
    private bool _playing;

    /// <summary>Particles emitted by each <see cref="Play"/>; a negative count emits none.</summary>
    public int Burst { get; set; } = 20;
    /// <summary>Longest particle life in scaled seconds; each particle lives 75 to 100 % of it.</summary>
    public float Lifetime { get; set; } = 0.8f;
    /// <summary>Slowest launch speed, world units per second.</summary>
    public float MinSpeed { get; set; } = 0.5f;
    /// <summary>Fastest launch speed, world units per second.</summary>
    public float MaxSpeed { get; set; } = 2f;
    /// <summary>Particle size in world units, for the renderer.</summary>
    public float Size { get; set; } = 0.08f;
    /// <summary>Shape id for the renderer ("spark", "ring", "bubble", "star", "smoke").</summary>
    public string Shape { get; set; } = "spark";
    /// <summary>Colour of every particle, before <see cref="ColorOverLifetime"/>.</summary>
    public Rgba StartColor { get; set; } = Rgba.White;
    /// <summary>Multiply <see cref="StartColor"/> by <see cref="ColorOverLifetime"/>.</summary>
    public bool ColorOverLifetimeEnabled { get; set; }
    /// <summary>Colour factor by share of a particle's life gone (0 to 1); used only while
    /// <see cref="ColorOverLifetimeEnabled"/>.</summary>
    public Gradient ColorOverLifetime { get; set; } = new();
    /// <summary>Play a burst each time the effect becomes enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Remove the object once the last particle of a burst has died.</summary>
    public bool RemoveWhenDone { get; set; } = true;
    /// <summary>True from <see cref="Play"/> until the last particle dies or <see cref="Stop"/>.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Emits a new burst (replacing particles still flying).</summary>
    public void Play()
    {
        int burst = Math.Max(0, Burst);
        if (_positions.Length < burst) MakeRoom(burst);
        var random = Engine.Random;
        var origin = Owner.Position;
        for (int i = 0; i < burst; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            float speed = random.Range(MinSpeed, MaxSpeed);
            _positions[i] = new Vector2(origin.X, origin.Y);
            _velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _ages[i] = 0f;
            _lifetimes[i] = Math.Max(0.01f, Lifetime * random.Range(0.75f, 1f));
        }
        _count = burst;
        _playing = true;
    }

    /// <summary>Drops every particle; the object stays.</summary>
    public void Stop()
    {
        _count = 0;
        _playing = false;
    }

    /// <summary>Particles alive now; indices for <see cref="GetParticle"/> run from 0 below it.</summary>
    public int ParticleCount => _count;

    /// <summary>A live particle's world position, colour and size, for drawing; throws outside 0 to
    /// <see cref="ParticleCount"/> - 1.</summary>
    public (Vector2 Position, Rgba Color, float Size) GetParticle(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        var color = StartColor;
        if (ColorOverLifetimeEnabled)
        {
            var g = ColorOverLifetime.Evaluate(_ages[index] / _lifetimes[index]);
            color = new Rgba(color.R * g.R, color.G * g.G, color.B * g.B, color.A * g.A);
        }
        return (_positions[index], color, Size);
    }

    /// <summary>A particle's velocity (world units per second) and the share of its life gone (0 to 1), for
    /// renderers that turn particles along their flight or change their size as they age.</summary>
    public (Vector2 Velocity, float Age) GetParticleMotion(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return (_velocities[index], Math.Clamp(_ages[index] / _lifetimes[index], 0f, 1f));
    }

    internal void Advance(float dt)
    {
        if (!_playing) return;
        for (int i = _count - 1; i >= 0; i--)
        {
            _ages[i] += dt;
            _positions[i] += _velocities[i] * dt;
            if (_ages[i] < _lifetimes[i]) continue;
            int last = --_count;
            _positions[i] = _positions[last];
            _velocities[i] = _velocities[last];
            _ages[i] = _ages[last];
            _lifetimes[i] = _lifetimes[last];
        }
        if (_count > 0) return;
        _playing = false;
        if (RemoveWhenDone) Owner.Scene.Destroy(Owner);
    }

    internal override void OnBecameLive()
    {
        if (PlayOnEnable) Play();
    }

    /// <summary>The template's settings and no particles. The colour over lifetime stays what the copy last had:
    /// nothing in the engine changes it, and a behaviour that recolours effects sets it again in OnEnable.</summary>
    internal override void ResetFrom(Component template)
    {
        var t = (ParticleEffect)template;
        Burst = t.Burst;
        Lifetime = t.Lifetime;
        MinSpeed = t.MinSpeed;
        MaxSpeed = t.MaxSpeed;
        Size = t.Size;
        Shape = t.Shape;
        StartColor = t.StartColor;
        ColorOverLifetimeEnabled = t.ColorOverLifetimeEnabled;
        PlayOnEnable = t.PlayOnEnable;
        RemoveWhenDone = t.RemoveWhenDone;
        Stop();
    }

    /// <summary>A copy has room for its burst from the start, so that a copy kept ready before play makes nothing
    /// when it first plays.</summary>
    internal override void PrepareCopy()
    {
        base.PrepareCopy();
        MakeRoom(Math.Max(0, Burst));
        _count = 0;
        _playing = false;
    }

    private void MakeRoom(int particles)
    {
        _positions = new Vector2[particles];
        _velocities = new Vector2[particles];
        _ages = new float[particles];
        _lifetimes = new float[particles];
    }
}
