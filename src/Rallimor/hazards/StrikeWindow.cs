using Rallimor.Platform;

namespace Rallimor.Hazards;

/// <summary>
/// The visible, harmful moment of a strike: the strike animation calls <see cref="StrikeOn"/> and
/// <see cref="StrikeOff"/>, which show the bolt and switch the object's hit zone on and off. Every activation
/// starts with both off.
/// </summary>
public sealed class StrikeWindow : Behaviour
{
    public SpriteRenderer? bolt { get; init; }
    public Collider2D? zone { get; init; }

    public override void OnEnable() => StrikeOff();

    public void StrikeOn() => Show(true);

    public void StrikeOff() => Show(false);

    private void Show(bool on)
    {
        if (bolt is not null) bolt.Visible = on;
        if (zone is not null) zone.Enabled = on;
    }
}
