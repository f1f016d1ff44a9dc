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
        animator.SetBool(nameof(talking), talking);
        animator.SetBool(nameof(shortTalk), shortTalk);
    }
}
