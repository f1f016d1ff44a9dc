using System.Reflection;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The sound clip holder of a scene. Every sound of the game is one of these named slots; scenes assign them
/// (usually all at once with <see cref="FillSlots"/>) and behaviours play them through <see cref="Play"/>.
/// </summary>
public sealed class GameAudio : Behaviour
{
    public AudioClip? magicBubble;
    public AudioClip? swipe;
    public AudioClip? ballAppear;
    public AudioClip? serve;
    public AudioClip? fanfareStart;
    public AudioClip? fanfareEnd;
    public AudioClip? losePoint;
    public AudioClip? winPoint;
    public AudioClip? loseGame;
    public AudioClip? winGame;
    public AudioClip? magicHit;
    public AudioClip? uiButton;
    public AudioClip? itemPickup;
    public AudioClip? itemUse;
    public AudioClip? itemLose;
    public AudioClip? coinToss;
    public AudioClip? obstacleHitMale;
    public AudioClip? obstacleHitFemale;
    public AudioClip? eiravelResurrection;
    public AudioClip? dornalExplosion;
    public AudioClip? rockColumnHit;
    public AudioClip? deathPuff;
    public AudioClip? showScore;
    public AudioClip? playerSelectButton;
    public AudioClip? ballAppearNew;
    public AudioClip? tamselArrow;
    public AudioClip? jaskerExplosion;
    public AudioClip? speechBubble;
    public AudioClip? swordHit;
    public AudioClip? grunt;
    public AudioClip? skathraThunder;
    public AudioClip? brekkanBoomerang;

    private static readonly FieldInfo[] Slots = typeof(GameAudio)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(AudioClip))
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    /// <summary>The clip slot names in their declared order (the desktop synthesises one sound per name).</summary>
    public static IReadOnlyList<string> SlotNames { get; } = Array.AsReadOnly(Slots.Select(f => f.Name).ToArray());

    /// <summary>The sound output this holder plays through; taken on the first frame.</summary>
    public IAudio? audioSource { get; private set; }

    public override void Start() => audioSource = Services.Audio;

    /// <summary>Gives every slot the clip of its own name.</summary>
    public void FillSlots()
    {
        foreach (var slot in Slots) slot.SetValue(this, new AudioClip(slot.Name));
    }

    /// <summary>Plays the clip once over whatever is playing; an empty slot plays nothing.</summary>
    public void Play(AudioClip? clip, float volume = 1f)
    {
        if (clip is null) return;
        (audioSource ?? Services.Audio).PlayOneShot(clip, volume);
    }
}
