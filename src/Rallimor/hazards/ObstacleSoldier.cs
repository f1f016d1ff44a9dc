using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>
/// A soldier beside the court who thrusts his spear when the player or the clone comes near. The thrust
/// animation switches the spear's zone on and his own noticing zone off between <see cref="SpearAttackStart"/>
/// and <see cref="SpearAttackEnd"/>. He stays for the whole match.
/// </summary>
public sealed class ObstacleSoldier : ArenaHazard
{
    public const string TriggerSpear = "triggerSpear";

    public Animator? anim { get; private set; }
    public Collider2D? spearCollider { get; init; }
    public Collider2D? playerCollider { get; init; }

    public override void Start()
    {
        FindController();
        anim = GetComponent<Animator>();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag is Names.Tags.CharacterPlayer or Names.Tags.ClonePlayer) anim?.SetTrigger(TriggerSpear);
    }

    public void SpearAttackStart()
    {
        gameAudio?.Play(gameAudio.grunt);
        SetZones(spear: true);
    }

    public void SpearAttackEnd() => SetZones(spear: false);

    private void SetZones(bool spear)
    {
        if (spearCollider is not null) spearCollider.Enabled = spear;
        if (playerCollider is not null) playerCollider.Enabled = !spear;
    }
}
