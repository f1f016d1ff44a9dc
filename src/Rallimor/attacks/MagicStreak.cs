using System.Numerics;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Attacks;

/// <summary>
/// A short streak in the attacker's colour that runs half way to its aim point, drifting left, and is gone after
/// <see cref="Life"/>. It touches nobody: the attack's effect on play comes from its stroke.
/// </summary>
public abstract class MagicStreak : Behaviour
{
    public const float Life = 0.5f;
    public const float Drift = 0.5f;

    public SceneObject? child { get; init; }
    public SpriteRenderer? childSprite { get; private set; }
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public Vector2 direction { get; private set; }
    public Rgba levelColor { get; private set; }
    public TrailRenderer? trail { get; private set; }
    /// <summary>The aim point, fixed at the spawn.</summary>
    public Vector3 target { get; private set; }

    public override void OnEnable()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        target = AimPoint();

        var own = Position;
        var toward = new Vector2(target.X - own.X, target.Y - own.Y);
        AttackLook.FaceAlong(child, toward);
        direction = toward - new Vector2(Drift, 0f);

        levelColor = AttackLook.SideColor(gameManagerScript);
        childSprite = child?.GetComponent<SpriteRenderer>();
        trail = GetComponent<TrailRenderer>() ?? trail;
        AttackLook.Paint(childSprite, trail, levelColor);
        Destroy(Owner, Life);
    }

    public override void Update()
    {
        var step = direction * Time.DeltaTime;
        Position += new Vector3(step, 0f);
    }

    /// <summary>Looks up what the kind aims at and returns the point (the own position when it is missing).</summary>
    protected abstract Vector3 AimPoint();
}
