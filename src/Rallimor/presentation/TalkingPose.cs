using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>
/// Moves a figure while one of its talk clips plays: quick nods that stretch it up and narrow it a little about
/// its centre. "talking" loops the talk clip; "shortTalk" plays a few nods once.
/// </summary>
public sealed class TalkingPose : Behaviour
{
    public const string TalkClip = "Talk";
    public const string ShortTalkClip = "ShortTalk";
    public const float TalkSeconds = 0.35f;
    public const float ShortTalkSeconds = 1.05f;
    private const int ShortTalkNods = 3;
    private const float Nod = 0.06f;

    private Animator? _anim;
    private Vector3 _rest;

    /// <summary>Gives a figure its talk clips, this pose and a <see cref="FigureSpeaking"/> with the two flags
    /// (scene building).</summary>
    public static FigureSpeaking AddTo(SceneObject figure, bool talking, bool shortTalk)
    {
        var animator = figure.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(TalkClip, TalkSeconds, ClipStart.BoolTrue, nameof(FigureSpeaking.talking)) { Loop = true });
        animator.AddClip(new AnimationClip(ShortTalkClip, ShortTalkSeconds, ClipStart.BoolTrue, nameof(FigureSpeaking.shortTalk)));
        figure.AddComponent<TalkingPose>();
        var speaking = figure.AddComponent<FigureSpeaking>();
        speaking.ChooseTalk(talking, shortTalk);
        return speaking;
    }

    public override void Awake()
    {
        _anim = GetComponent<Animator>();
        _rest = Owner.LocalScale;
    }

    public override void Update()
    {
        if (_anim is null) return;
        int nods = _anim.IsPlaying ? _anim.CurrentClip?.Name switch { TalkClip => 1, ShortTalkClip => ShortTalkNods, _ => 0 } : 0;
        float stretch = Nod * MathF.Abs(MathF.Sin(MathF.PI * nods * _anim.ClipProgress));
        Owner.LocalScale = new Vector3(_rest.X * (1f - stretch / 2f), _rest.Y * (1f + stretch), _rest.Z);
    }
}
