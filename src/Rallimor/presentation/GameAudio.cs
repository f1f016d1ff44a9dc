using System.Reflection;
using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>
/// The sound clip holder of a scene. Every sound of the game is one of these named slots; a scene fills them
/// all at once with <see cref="FillSlots"/> and behaviours play them through <see cref="Play"/>.
/// </summary>
public sealed class GameAudio : Behaviour
{
    public AudioClip? magicBubble { get; private set; }
    public AudioClip? swipe { get; private set; }
    public AudioClip? ballAppear { get; private set; }
    public AudioClip? serve { get; private set; }
    public AudioClip? fanfareStart { get; private set; }
    public AudioClip? fanfareEnd { get; private set; }
    public AudioClip? losePoint { get; private set; }
    public AudioClip? winPoint { get; private set; }
    public AudioClip? loseGame { get; private set; }
    public AudioClip? winGame { get; private set; }
    public AudioClip? magicHit { get; private set; }
    public AudioClip? uiButton { get; private set; }
    public AudioClip? itemPickup { get; private set; }
    public AudioClip? itemUse { get; private set; }
    public AudioClip? itemLose { get; private set; }
    public AudioClip? coinToss { get; private set; }
    public AudioClip? obstacleHitMale { get; private set; }
    public AudioClip? obstacleHitFemale { get; private set; }
    public AudioClip? eiravelResurrection { get; private set; }
    public AudioClip? dornalExplosion { get; private set; }
    public AudioClip? rockColumnHit { get; private set; }
    public AudioClip? deathPuff { get; private set; }
    public AudioClip? showScore { get; private set; }
    public AudioClip? playerSelectButton { get; private set; }
    public AudioClip? ballAppearNew { get; private set; }
    public AudioClip? tamselArrow { get; private set; }
    public AudioClip? jaskerExplosion { get; private set; }
    public AudioClip? speechBubble { get; private set; }
    public AudioClip? swordHit { get; private set; }
    public AudioClip? grunt { get; private set; }
    public AudioClip? skathraThunder { get; private set; }
    public AudioClip? brekkanBoomerang { get; private set; }

    private static readonly PropertyInfo[] Slots = typeof(GameAudio)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(AudioClip))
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
