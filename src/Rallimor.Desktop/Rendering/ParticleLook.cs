namespace Rallimor.Desktop.Rendering;

/// <summary>
/// How the particles of one shape are drawn (their sprite is <see cref="BasicSprites.ParticleId"/>): a soft
/// glow in the particle's colour under it, a white hot core over it, how far it is drawn out along its way from
/// the burst (a streak), whether it turns with that way (a tumble), and how much sizes vary between particles.
/// </summary>
public readonly record struct ParticleLook(float GlowScale, float GlowAlpha, float CoreScale, float Stretch, bool Tumble, float SizeJitter)
{
    public const string GlowId = SpriteIds.BallGlow;

    private static readonly ParticleLook Spark = new(2.6f, 0.45f, 0.45f, 1.7f, false, 0.35f);
    private static readonly ParticleLook Ring = new(1.9f, 0.35f, 0f, 1f, false, 0.25f);
    private static readonly ParticleLook Bubble = new(1.6f, 0.25f, 0f, 1f, false, 0.45f);
    private static readonly ParticleLook Star = new(2.4f, 0.4f, 0.42f, 1f, true, 0.4f);
    private static readonly ParticleLook Smoke = new(0f, 0f, 0f, 1f, true, 0.5f);

    /// <summary>The look of a shape name ("spark", "ring", "bubble", "star", "smoke"); unknown names draw as sparks.</summary>
    public static ParticleLook For(string shape) => shape switch
    {
        "ring" => Ring,
        "bubble" => Bubble,
        "star" => Star,
        "smoke" => Smoke,
        _ => Spark,
    };
}
