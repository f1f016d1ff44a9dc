using System.Collections;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>
/// A wave that starts moving with the first rally of the match and then washes over the court for the rest of
/// it: every entry of the player's feet, or the clone's, into its zone is a hit.
/// </summary>
public sealed class ObstacleWave : ArenaHazard, IComingHazard
{
    public Animator? anim { get; private set; }
    public BoxCollider2D? boxCollider { get; private set; }
    public SceneObject? explosion { get; init; }
    public override SceneObject?[] Effects => [explosion];

    public override void Start()
    {
        FindController();
        anim = GetComponent<Animator>();
        boxCollider = GetComponent<BoxCollider2D>();
        StartSequence(StartAnim());
    }

    public IEnumerator StartAnim()
    {
        yield return HazardArming.UntilRally(gameManagerScript);
        if (anim is not null) anim.Enabled = true;
        if (boxCollider is not null) boxCollider.Enabled = true;
    }

    /// <summary>Moving from the first rally on; it sets off without a wait, so the lead does not apply.</summary>
    public bool Coming(float lead) => anim is { Enabled: true };

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (Tag != Names.Tags.AttackByEnemy) return;
        bool clone = other.Object.Tag == Names.Tags.PlayerCloneFeet;
        if (!clone && other.Object.Tag != Names.Tags.PlayerFeet) return;
        gameManagerScript?.PlayerHitByObstacle(clone);
        Spawn(explosion, other.Object.Position);
    }
}
