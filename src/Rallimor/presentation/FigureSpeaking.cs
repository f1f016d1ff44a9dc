using Rallimor.Platform;

namespace Rallimor;

/// <summary>Starts a figure's talking animation each time the figure is shown.</summary>
public sealed class FigureSpeaking : Behaviour
{
    public bool talking;
    public bool shortTalk;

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
