using System.Collections;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>
/// A fuse that is lit once per activation, after the arming wait, and burns down to a blast at its end, unless
/// the player stamps on it first (the player's own feet; the clone's do not count). The fuse named "obstacleTwo"
/// burns the other way. Either way it switches itself off until re-armed.
/// </summary>
public sealed class ObstacleSpark : ArenaHazard
{
    public const string ReverseBool = "reverseBool";

    public Animator? anim { get; private set; }
    public SceneObject? explosionPos { get; init; }
    public SceneObject? explosion { get; init; }
    public SceneObject? smokePuff { get; init; }
    public override SceneObject?[] Effects => [explosion, smokePuff];
    public SceneObject? child { get; init; }

    public override void OnEnable()
    {
        FindController();
        // Every arming starts with the fuse unlit, also after a fuse stamped out while burning.
        anim = GetComponent<Animator>();
        if (anim is not null) anim.Enabled = false;
        StartSequence(IgniteSpark());
    }

    public IEnumerator IgniteSpark()
    {
        yield return Arm();
        StartJaskerTNT();
    }

    public void StartJaskerTNT()
    {
        if (anim is null) return;
        anim.Enabled = true;
        if (Name == Names.HazardSlots.Two) anim.SetBool(ReverseBool, true);
    }

    /// <summary>Called by the fuse animation when it has burnt down.</summary>
    public void StartJaskerExplosion()
    {
        if (explosionPos is not null) Spawn(explosion, explosionPos.Position);
        if (anim is not null) anim.Enabled = false;
        Owner.SetActive(false);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag != Names.Tags.PlayerFeet) return;
        if (child is not null) Spawn(smokePuff, child.Position);
        gameAudio?.Play(gameAudio.deathPuff);
        Owner.SetActive(false);
    }
}
