using System.Collections;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Attacks;

/// <summary>
/// A blast: it bangs on its first frame and hurts the first body of the side under attack (by its tag) that its
/// zone touches within <see cref="LiveTime"/>. Its effect removes the object when done.
/// </summary>
public sealed class ObstacleExplosion : Behaviour
{
    public const float LiveTime = 0.25f;
    private static readonly Wait LiveWait = Wait.Seconds(LiveTime);
    public const float Volume = 1.5f;

    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public GameAudio? gameAudio { get; private set; }
    public Collider2D? coll { get; private set; }
    public bool collided { get; private set; }

    public override void OnEnable() => StartSequence(TurnOffCollider());

    public override void Start()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameAudio = gameManager?.GetComponent<GameAudio>();
        gameAudio?.Play(gameAudio.jaskerExplosion, Volume);
        coll = GetComponent<Collider2D>();
    }

    /// <summary>The blast hurts for <see cref="LiveTime"/>, then its collider goes off.</summary>
    public IEnumerator TurnOffCollider()
    {
        yield return LiveWait;
        if (coll is not null) coll.Enabled = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (collided) return;
        collided = SideTagHit.Report(gameManagerScript, Tag, other.Object.Tag);
    }
}
