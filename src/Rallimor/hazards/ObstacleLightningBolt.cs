using System.Collections;
using System.Numerics;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>
/// A lightning strike once per activation, after the arming wait, on one of four spots near the centre of the
/// court: (-1, -1), (-1, 0), (0, -1) or (0, 0). A warning effect shows the spot, the bolt comes down 0.4 s later
/// and the object switches itself off 2 s after that. At most one hit per strike, on the player or the clone.
/// </summary>
public sealed class ObstacleLightningBolt : ArenaHazard
{
    public const float StrikeDelay = 0.4f;
    public const float StrikeTime = 2f;
    private static readonly Wait StrikeWait = Wait.Seconds(StrikeTime);
    public SceneObject? startEffect { get; init; }
    public override SceneObject?[] Effects => [startEffect];
    public Animator? anim { get; private set; }
    public Vector3 boltLocation { get; private set; }
    public bool hitSomething { get; private set; }

    public override void OnEnable()
    {
        FindController();
        anim = GetComponent<Animator>();
        StartSequence(nameof(FireBolt));
    }

    public IEnumerator FireBolt()
    {
        yield return Arm();
        Fired();
    }

    public void Fired()
    {
        float x = Random.Range(-1, 1);
        float y = Random.Range(-1, 1);
        boltLocation = new Vector3(x, y, 0f);
        Owner.Position = boltLocation;
        Spawn(startEffect, boltLocation);
        Invoke(nameof(Lightning), StrikeDelay);
        gameAudio?.Play(gameAudio.skathraThunder);
    }

    public void Lightning()
    {
        if (anim is { Enabled: false }) anim.Enabled = true;
        StartSequence(nameof(TurnOff));
    }

    public IEnumerator TurnOff()
    {
        yield return StrikeWait;
        if (anim is not null) anim.Enabled = false;
        hitSomething = false;
        Owner.SetActive(false);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (hitSomething) return;
        bool clone = other.Object.Tag == Names.Tags.ClonePlayer;
        if (!clone && other.Object.Tag != Names.Tags.CharacterPlayer) return;
        gameManagerScript?.PlayerHitByObstacle(clone);
        hitSomething = true;
    }
}
