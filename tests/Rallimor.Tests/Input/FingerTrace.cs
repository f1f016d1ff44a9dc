using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.Tests.Combatants;

namespace Rallimor.Tests.Input;

/// <summary>What the match saw of one finger, frame by frame: the phase in the frame's input record (pointer or
/// touch), and the strokes and swings it made of them.</summary>
internal sealed class FingerTrace(CombatScene scene)
{
    private readonly List<TouchPhase> _phases = new();
    private bool _wasOpen, _wasSwinging;

    public int Strokes { get; private set; }
    public int Swings { get; private set; }
    public bool Ran { get; private set; }

    /// <summary>The phases with repeats run together: Began, Moved, Stationary, Ended...</summary>
    public IReadOnlyList<TouchPhase> Phases
    {
        get
        {
            var runs = new List<TouchPhase>();
            foreach (var phase in _phases)
                if (runs.Count == 0 || runs[^1] != phase) runs.Add(phase);
            return runs;
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var before = scene.Engine.Input.PointerPosition;
            scene.Step();
            Note(scene.Engine.Input, before);
        }
    }

    private void Note(InputFrame input, System.Numerics.Vector2 before)
    {
        if (input.TouchCount > 0) _phases.Add(input.GetTouch(0).Phase);
        else if (input.PointerDown) _phases.Add(TouchPhase.Began);
        else if (input.PointerUp) _phases.Add(TouchPhase.Ended);
        else if (input.PointerHeld) _phases.Add(input.PointerPosition != before ? TouchPhase.Moved : TouchPhase.Stationary);
        bool open = scene.Touch.touchEnded, swinging = scene.PlayerAnimator.GetBool(FigureParameters.Hit);
        if (open && !_wasOpen) Strokes++;
        if (swinging && !_wasSwinging) Swings++;
        Ran |= scene.PlayerAnimator.GetBool(FigureParameters.Run);
        _wasOpen = open;
        _wasSwinging = swinging;
    }
}
