using System.Collections;
using System.Numerics;
using Rallimor.Attacks;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>
/// A projectile that waits unseen, flies straight along its own left or down axis once per activation
/// after the arming wait, and hurts the first body of the side it is aimed at. It goes back and switches itself
/// off after a hit, when it has left the view, or, for one with a blast time, when it blows up on its timer.
/// </summary>
public sealed class ObstacleProjectile : ArenaHazard, IComingHazard
{
    public float speed { get; init; }
    /// <summary>Seconds after launch at which it blows up wherever it is; none for a projectile that flies on.</summary>
    public float? blastAfter { get; init; }
    /// <summary>Flies along its own left axis instead of its down axis.</summary>
    public bool leftRight { get; internal set; }
    public SceneObject? explosion { get; init; }
    public override SceneObject?[] Effects => [explosion];
    public bool fired { get; private set; }
    public Vector3 startPos { get; private set; }
    public Animator? anim { get; private set; }
    public bool collided { get; private set; }
    private SpriteRenderer? _picture;

    public override void OnEnable()
    {
        anim = GetComponent<Animator>() ?? anim;
        if (anim is not null) anim.Enabled = false;
        _picture = GetComponent<SpriteRenderer>();
        Show(false);
        FindController();
        StartSequence(FireProjectile());
        startPos = Owner.Position;
        fired = false;
    }

    public IEnumerator FireProjectile()
    {
        yield return Arm();
        Launch();
    }

    /// <summary>In flight, or launched within <paramref name="lead"/> seconds: it sets off as its arming wait ends.</summary>
    public bool Coming(float lead) => fired || Time.Time >= ArmingEndsAt - lead;

    private void Launch()
    {
        collided = false;
        fired = true;
        Show(true);
        if (anim is not null) anim.Enabled = true;
        gameAudio?.Play(gameAudio.tamselArrow);
        if (blastAfter is { } seconds) StartSequence(StartExplosion(Owner, seconds));
    }

    public IEnumerator StartExplosion(SceneObject instPos, float timePassed)
    {
        yield return Wait.Seconds(timePassed);
        Spawn(explosion, instPos.Position);
        Land();
    }

    public override void Update()
    {
        if (!fired) return;
        OwnAxes.Translate(Owner, (leftRight ? OwnAxes.Left : OwnAxes.Down) * (speed * Time.DeltaTime));
    }

    public override void OnBecameInvisible() => Land();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (collided) return;
        collided = SideTagHit.Report(gameManagerScript, Tag, other.Object.Tag);
        if (!collided) return;
        if (other.Object.Tag is Names.Tags.CharacterPlayer or Names.Tags.ClonePlayer) Spawn(explosion, Owner.Position);
        Land();
    }

    /// <summary>Stops flying, back to the waiting place, off until re-armed.</summary>
    private void Land()
    {
        fired = false;
        Show(false);
        if (anim is not null) anim.Enabled = false;
        ReturnAndSleep(startPos);
    }

    private void Show(bool shown)
    {
        if (_picture is not null) _picture.Visible = shown;
    }
}
