using System.Numerics;

namespace Rallimor.Platform;

/// <summary>A burst of particles; removes its object when done if <see cref="RemoveWhenDone"/>.</summary>
public sealed class ParticleEffect : Component
{
    public int Burst { get; set; } = 20;
    public float Lifetime { get; set; } = 0.8f;
    public float MinSpeed { get; set; } = 0.5f;
    public float MaxSpeed { get; set; } = 2f;
    public float Size { get; set; } = 0.08f;
    /// <summary>Shape id for the renderer ("spark", "ring", "bubble", "star", "smoke").</summary>
    public string Shape { get; set; } = "spark";
    public Rgba StartColor { get; set; } = Rgba.White;
    public bool ColorOverLifetimeEnabled { get; set; }
    public Gradient ColorOverLifetime { get; set; } = new();
    public bool PlayOnEnable { get; set; } = true;
    public bool RemoveWhenDone { get; set; } = true;
    public bool IsPlaying => throw new NotImplementedException();
    public void Play() => throw new NotImplementedException();
    public void Stop() => throw new NotImplementedException();
    public int ParticleCount => throw new NotImplementedException();
    public (Vector2 Position, Rgba Color, float Size) GetParticle(int index) => throw new NotImplementedException();
}
