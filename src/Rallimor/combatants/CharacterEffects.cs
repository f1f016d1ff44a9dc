using System.Collections;
using Rallimor.Platform;

namespace Rallimor.Combatants;

/// <summary>The visual effects both sides' characters share: the hit flash and the ghost pictures.</summary>
public static class CharacterEffects
{
    /// <summary>Seconds between the colour changes of the hit flash.</summary>
    public const float FlashStep = 0.25f;
    private static readonly Wait FlashStepWait = Wait.Seconds(FlashStep);

    private const int FlashTints = 4;

    /// <summary>
    /// A character's hit flash (a knock-out stops it half-way): it tints the character and every sprite part below
    /// it (except the exempt names) flash, white, flash, white, a quarter of a second apart. The character is the
    /// object of <paramref name="flashed"/>; the parts are collected at its start into <paramref name="parts"/>.
    /// </summary>
    /// <remarks>With FLASHES off (<paramref name="blink"/> false) the tint holds through the first three steps and
    /// goes back to white at the last, so the hit still shows, for as long, without blinking.</remarks>
    public static IEnumerator HitFlash(Component flashed, Rgba flash, bool blink, IReadOnlyList<string> exempt,
        List<SpriteRenderer> parts)
    {
        CollectFlashParts(flashed, exempt, parts);
        for (int step = 0; step < FlashTints; step++)
        {
            if (step > 0) yield return FlashStepWait;
            bool tinted = blink ? step % 2 == 0 : step < FlashTints - 1;
            Tint(parts, tinted ? flash : Rgba.White);
        }
    }

    /// <summary>The sprite parts of the flashed character that a hit flash tints, into <paramref name="parts"/>.</summary>
    public static void CollectFlashParts(Component flashed, IReadOnlyList<string> exempt, List<SpriteRenderer> parts)
    {
        flashed.Owner.GetComponentsInChildren(parts);
        for (int i = parts.Count - 1; i >= 0; i--)
            if (exempt.Contains(parts[i].Owner.Name)) parts.RemoveAt(i);
    }

    /// <summary>Gives each part the ghost picture at the same index.</summary>
    public static void ApplyGhostSprites(IReadOnlyList<SpriteRenderer> parts, IReadOnlyList<string> sprites)
    {
        for (int i = 0; i < parts.Count && i < sprites.Count; i++) parts[i].Sprite = sprites[i];
    }

    /// <summary>Activates or deactivates a part by index; a part the figure does not have is skipped.</summary>
    public static void SetPartActive(IReadOnlyList<SpriteRenderer> parts, int index, bool active)
    {
        if (index < parts.Count) parts[index].Owner.SetActive(active);
    }

    private static void Tint(List<SpriteRenderer> parts, Rgba color)
    {
        foreach (var part in parts) part.Color = color;
    }
}
