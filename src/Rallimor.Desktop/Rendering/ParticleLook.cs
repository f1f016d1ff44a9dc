using Rallimor.Shared;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// How the particles of one shape are drawn (their sprite is <see cref="BasicSprites.ParticleId"/>): a soft
/// glow in the particle's colour under it, a white hot core over it, how far it is drawn out along its flight
/// (a streak), whether it turns with its flight and spins as it ages (a tumble), how much sizes vary between
/// particles, and its size at birth and at death as shares of the effect's size.
/// </summary>
public readonly record struct ParticleLook(float GlowScale, float GlowAlpha, float CoreScale, float Stretch, bool Tumble, float SizeJitter,
    float BirthScale, float DeathScale)
{
    public const string GlowId = SpriteIds.BallGlow;

    private static readonly ParticleLook Spark = new(2.4f, 0.5f, 0.45f, 1.7f, false, 0.35f, 1.5f, 0.8f);
    private static readonly ParticleLook Ring = new(1.9f, 0.35f, 0f, 1f, false, 0.25f, 0.7f, 1.35f);
    private static readonly ParticleLook Bubble = new(1.6f, 0.25f, 0f, 1f, false, 0.45f, 0.75f, 1.2f);
    private static readonly ParticleLook Star = new(2.4f, 0.4f, 0.42f, 1f, true, 0.4f, 1.15f, 0.75f);
    private static readonly ParticleLook Smoke = new(0f, 0f, 0f, 1f, true, 0.5f, 0.6f, 1.5f);

    /// <summary>The look of a shape name ("spark", "ring", "bubble", "star", "smoke"); unknown names draw as sparks.</summary>
    public static ParticleLook For(string shape) => shape switch
    {
        "ring" => Ring,
        "bubble" => Bubble,
        "star" => Star,
        "smoke" => Smoke,
        _ => Spark,
    };

    /// <summary>The share of the effect's size at an age (0 to 1) of the particle's life.</summary>
    public float SizeAt(float age) => BirthScale + (DeathScale - BirthScale) * age;
}
