using System.Collections;
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>Base of the arena hazards: the links to the match controller's object, the controller and the sound
/// holder beside it.</summary>
public abstract class ArenaHazard : Behaviour
{
    public SceneObject? gameManager;
    public GameManager? gameManagerScript;
    public GameAudio? gameAudio;

    /// <summary>The match time (scaled) at which the random part of the arming wait under way ends; infinity while
    /// none is under way.</summary>
    public double ArmingEndsAt { get; private set; } = double.PositiveInfinity;

    private readonly RoutineLoop<(int Min, int Max)> _arming;
    private readonly RoutineLoop<ValueTuple> _armedAct;

    protected ArenaHazard()
    {
        _arming = RoutineLoop<(int Min, int Max)>.OfSteps(pass => HazardArming.Arming(this, pass));
        _armedAct = RoutineLoop<ValueTuple>.OfSteps(ArmedActs);
    }

    /// <summary>The arming wait has drawn its seconds, from now.</summary>
    internal void ArmingWaits(int seconds) => ArmingEndsAt = Time.Time + seconds;

    /// <summary>The arming wait is over, or was stopped.</summary>
    internal void ArmingEnded() => ArmingEndsAt = double.PositiveInfinity;

    public override void OnDisable() => ArmingEnded();

    /// <summary>The effect templates this hazard spawns, for the match to keep ready before play.</summary>
    public virtual SceneObject?[] Effects => [];

    /// <summary>Finds "GameManager", the controller and the sound holder.</summary>
    protected void FindController()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameAudio = gameManager?.GetComponent<GameAudio>();
    }

    /// <summary>The arming wait before the hazard acts (<see cref="HazardArming"/>), a random whole number of seconds
    /// in [min, max) between two rallies.</summary>
    protected IEnumerator Arm(int min = HazardArming.MinSeconds, int max = HazardArming.MaxSeconds)
        => _arming.Next((min, max));

    /// <summary>The usual arming wait, then <see cref="OnArmed"/>: the routine of a hazard that acts once armed.</summary>
    protected IEnumerator ArmThenAct() => _armedAct.Next(default);

    /// <summary>What the hazard does once <see cref="ArmThenAct"/> has armed it.</summary>
    protected virtual void OnArmed() { }

    private object? ArmedActs(RoutineLoop<ValueTuple>.Pass pass)
    {
        if (pass.Step == 1)
        {
            OnArmed();
            return RoutineLoop.PassEnd;
        }
        pass.Step = 1;
        return Arm();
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
