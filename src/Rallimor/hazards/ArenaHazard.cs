using System.Collections;
using System.Numerics;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>Base of the arena hazards: the links to the match controller's object, the controller and the sound
/// holder beside it.</summary>
public abstract class ArenaHazard : Behaviour
{
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public GameAudio? gameAudio { get; private set; }

    /// <summary>The match time (scaled) at which the random part of the arming wait under way ends; infinity while
    /// none is under way.</summary>
    public double ArmingEndsAt { get; private set; } = double.PositiveInfinity;

    public override void OnDisable() => ArmingEndsAt = double.PositiveInfinity;

    /// <summary>The effect templates this hazard spawns, for the match to keep ready before play.</summary>
    public virtual SceneObject?[] Effects => [];

    /// <summary>Finds "GameManager", the controller and the sound holder.</summary>
    protected void FindController()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameAudio = gameManager?.GetComponent<GameAudio>();
    }

    /// <summary>The arming wait before the hazard acts (<see cref="HazardArming"/>): until a rally is on, a random
    /// whole number of seconds in [min, max), until a rally is on again.</summary>
    protected IEnumerator Arm(int min = HazardArming.MinSeconds, int max = HazardArming.MaxSeconds)
    {
        yield return HazardArming.UntilRally(gameManagerScript);
        int seconds = Random.Range(min, max);
        ArmingEndsAt = Time.Time + seconds;
        yield return Wait.Seconds(seconds);
        yield return HazardArming.UntilRally(gameManagerScript);
        ArmingEndsAt = double.PositiveInfinity;
    }

    /// <summary>Copy of the template at the x and y given (z 0), unturned; nothing when there is no template.</summary>
    protected void Spawn(SceneObject? template, Vector3 at)
    {
        if (template is not null) base.Spawn(template, new Vector3(at.X, at.Y, 0f));
    }

    /// <summary>Goes back to its waiting place and switches itself off.</summary>
    protected void ReturnAndSleep(Vector3 startPos)
    {
        Owner.Position = startPos;
        Owner.SetActive(false);
    }
}
