using Rallimor.Platform;
using Rallimor.Presentation;

namespace Rallimor.Scenes;

/// <summary>
/// The moving parts of the demo scene: a particle burst every <see cref="BurstInterval"/> seconds (cycling
/// through the shapes), a filling bar and dial, a button that plays a sound and counts its clicks, one that
/// shows an advert, and a switch for the rain.
/// </summary>
public sealed class DemoShowcase : Behaviour
{
    private static readonly string[] Shapes = { "spark", "star", "ring", "bubble", "smoke" };

    public const float BurstInterval = 0.8f;

    public SceneObject? burstTemplate { get; init; }
    public UIButton? button { get; init; }
    public UIButton? advertButton { get; init; }
    public UIText? clickText { get; init; }
    public UIImage? bar { get; init; }
    public UIImage? dial { get; init; }
    public UIToggle? rainToggle { get; init; }
    public GameAudio? audio { get; init; }

    private int _clicks;
    private int _shape;

    public override void Start()
    {
        if (button != null) button.Clicked += OnButton;
        if (advertButton != null) advertButton.Clicked += ShowAdvert;
        if (!Services.Ads.IsInitialized) Services.Ads.Initialize(GameSettings.Of(Engine).AdGameId, true);
        if (rainToggle != null) rainToggle.ValueChanged += on => Services.Rain.SetRain(on);
        InvokeRepeating(nameof(Burst), 0.3f, BurstInterval);
    }

    public override void Update()
    {
        float wave = 0.5f + 0.5f * MathF.Sin((float)Time.Time * 1.7f);
        if (bar != null) bar.FillAmount = wave;
        if (dial != null) dial.FillAmount = (float)(Time.Time * 0.25 % 1.0);
    }

    public void Burst()
    {
        if (burstTemplate is null) return;
        var at = new System.Numerics.Vector3(Random.Range(-1f, 1f), Random.Range(-1.6f, 1.6f), 0f);
        var copy = Instantiate(burstTemplate, at);
        if (copy.GetComponent<ParticleEffect>() is { } effect)
        {
            effect.Shape = Shapes[_shape];
            effect.Play();
        }
        _shape = (_shape + 1) % Shapes.Length;
    }

    private void ShowAdvert()
    {
        audio?.Play(audio.uiButton);
        Services.Ads.Show("rewardedVideo");
    }

    private void OnButton()
    {
        _clicks++;
        if (clickText != null) clickText.Text = _clicks == 1 ? "1 click" : $"{_clicks} clicks";
        audio?.Play(audio.uiButton);
    }
}
