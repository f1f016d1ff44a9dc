using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>Starts a figure's talking animation each time the figure is shown.</summary>
public sealed class FigureSpeaking : Behaviour
{
    /// <summary>The talk clip started at each showing loops ("talking").</summary>
    public bool talking { get; private set; }
    /// <summary>The talk clip started at each showing is a few nods once ("shortTalk").</summary>
    public bool shortTalk { get; private set; }

    /// <summary>Chooses the talk clips started at each showing.</summary>
    public void ChooseTalk(bool talking, bool shortTalk)
    {
        this.talking = talking;
        this.shortTalk = shortTalk;
    }

    public override void OnEnable()
    {
        if (GetComponent<Animator>() is not { } animator) return;
        Set(animator, nameof(talking), talking);
        Set(animator, nameof(shortTalk), shortTalk);
    }

    // A bool still set from an earlier showing is cleared first, so that its clip starts again.
    private static void Set(Animator animator, string name, bool value)
    {
        animator.SetBool(name, false);
        animator.SetBool(name, value);
    }
}
