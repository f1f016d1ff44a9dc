using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Presentation;

/// <summary>
/// Recolours an effect, each time it is shown, to the colour of the side of the court it appears on: the
/// player's below the centre line, the opponent's from it upwards. The main effect fades out; each child
/// fades too when its <see cref="colorPositionLeft"/> entry is set, and pulses otherwise.
/// </summary>
public sealed class ParticleColor : Behaviour
{
    public ParticleEffect? particleSystem { get; private set; }
    public ParticleEffect? particleChild1 { get; init; }
    public ParticleEffect? particleChild2 { get; init; }
    public bool[] colorPositionLeft { get; init; } = Array.Empty<bool>();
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
        Recolour(particleChild1, Fades(0) ? _fading : _pulsing);
        Recolour(particleChild2, Fades(1) ? _fading : _pulsing);
    }

    // A missing entry counts as unset: the child pulses.
    private bool Fades(int child) => child < colorPositionLeft.Length && colorPositionLeft[child];

    private void Recolour(ParticleEffect? effect, Gradient overLifetime)
    {
        if (effect is null) return;
        effect.StartColor = levelColor;
        effect.ColorOverLifetimeEnabled = true;
        effect.ColorOverLifetime = overLifetime;
    }
}
