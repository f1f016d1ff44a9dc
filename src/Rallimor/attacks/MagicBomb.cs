using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Attacks;

/// <summary>
/// jasker's bomb: thrown from the thrower on a curve bulging to the right onto the spot where the character under
/// attack stood, where its own animation sets it off (<see cref="BombExplode"/>). The blast it leaves is tagged
/// with the side that threw it, found from where the target stands.
/// </summary>
public sealed class MagicBomb : Behaviour
{
    /// <summary>The curve's control point lies this far right of the midpoint of the throw.</summary>
    public const float Bulge = 0.5f;

    public SceneObject? explosion { get; init; }
    public float curveJourneyTime { get; private set; } = 1.5f;
    public float curveStartTime { get; private set; }
    public bool curve { get; private set; }
    public Vector3 curveStart { get; private set; }
    public Vector3 curveMid { get; private set; }
    public Vector3 curveEnd { get; private set; }
    public SceneObject? enemy { get; private set; }
    public SceneObject? player { get; private set; }
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public GameObstacles? gameObstaclesScript { get; private set; }
    public SceneObject? target { get; private set; }

    public override void Start()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        enemy = gameManagerScript?.Slot(Side.Top).character;
        player = gameManagerScript?.Slot(Side.Bottom).character;
        gameObstaclesScript = gameManager?.GetComponent<GameObstacles>();
        target = gameObstaclesScript?.target;
        curveStartTime = 0f;
        curve = true;

        // The bomb leaves from the thrower, not from the ball where it was spawned.
        var thrower = TargetAbove ? player : enemy;
        if (thrower is not null) Position = thrower.Position;
        curveStart = Position;
        curveEnd = target?.Position ?? curveStart;
        curveMid = curveStart + (curveEnd - curveStart) / 2f + new Vector3(Bulge, 0f, 0f);
    }

    /// <summary>A quadratic curve over the seconds since the throw, so that it lands after 1 s and rests there.</summary>
    public override void Update()
    {
        if (!curve || curveStartTime >= curveJourneyTime) return;
        curveStartTime += Time.DeltaTime;
        float t = curveStartTime;
        var a = Mathx.Lerp(curveStart, curveMid, t);
        var b = Mathx.Lerp(curveMid, curveEnd, t);
        Position = Mathx.Lerp(a, b, t);
        if (Mathx.Approximately(Position, curveEnd)) curve = false;
    }

    /// <summary>Called by the bomb's animation.</summary>
    public void BombExplode()
    {
        var at = Position;
        if (explosion is not null)
            Spawn(explosion, new Vector3(at.X, at.Y, 0f)).Tag = SideTagHit.ForSide(TargetAbove);
        Destroy(Owner);
    }

    /// <summary>The target stands in the opponent's half, so the player threw.</summary>
    private bool TargetAbove => target is not null && target.Position.Y > 0f;
}
