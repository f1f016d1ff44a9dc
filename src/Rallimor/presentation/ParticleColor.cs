using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// Recolours an effect, each time it is shown, to the colour of the side of the court it appears on: the
/// player's below the centre line, the opponent's from it upwards. The main effect fades out; each child
/// fades too when its <see cref="colorPositionLeft"/> entry is set, and pulses otherwise.
/// </summary>
public sealed class ParticleColor : Behaviour
{
    public ParticleEffect? particleSystem { get; private set; }
    public ParticleEffect? particleChild1;
    public ParticleEffect? particleChild2;
    public ParticleEffect? particleChild3 { get; private set; }
    public ParticleEffect? particleChild4 { get; private set; }
    public ParticleEffect? particleChild5 { get; private set; }
    public bool[] colorPositionLeft = Array.Empty<bool>();
    public Rgba enemyColor { get; private set; }
    public Rgba playerColor { get; private set; }
    public Rgba levelColor { get; private set; }
    private static readonly AlphaKey[] FadingAlpha = [new(1f, 0f), new(0f, 1f)];
    private static readonly AlphaKey[] PulsingAlpha = [new(0f, 0f), new(1f, 0.5f), new(0f, 1f)];
    private static readonly ColorKey[] White = [new(Rgba.White, 0f), new(Rgba.White, 1f)];
    // Made in the shapes they are set to, so that setting their keys never needs new arrays.
    private Gradient _fading = new(White, FadingAlpha);
    private Gradient _pulsing = new(White, PulsingAlpha);

    public override void OnEnable()
    {
        particleSystem = GetComponent<ParticleEffect>();
        if (FindRequired(Names.Objects.GameManager)?.GetComponent<GameManager>() is not { } gameManager) return;
        enemyColor = gameManager.SideColor(false);
        playerColor = gameManager.SideColor(true);
        levelColor = Owner.Position.Y < 0f ? playerColor : enemyColor;

        ReadOnlySpan<ColorKey> colour = [new ColorKey(levelColor, 0f), new ColorKey(levelColor, 1f)];
        _fading.SetKeys(colour, FadingAlpha);
        _pulsing.SetKeys(colour, PulsingAlpha);
        Recolour(particleSystem, _fading);
        for (int k = 0; k < ChildCount; k++)
        {
            // A missing entry counts as unset: the child pulses.
            bool fades = k < colorPositionLeft.Length && colorPositionLeft[k];
            Recolour(Child(k), fades ? _fading : _pulsing);
        }
    }

    private const int ChildCount = 5;

    private ParticleEffect? Child(int k) => k switch
    {
        0 => particleChild1,
        1 => particleChild2,
        2 => particleChild3,
        3 => particleChild4,
        _ => particleChild5,
    };

    private void Recolour(ParticleEffect? effect, Gradient overLifetime)
    {
        if (effect is null) return;
        effect.StartColor = levelColor;
        effect.ColorOverLifetimeEnabled = true;
        effect.ColorOverLifetime = overLifetime;
    }
}
