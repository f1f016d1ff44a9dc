using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>The visual effects both sides' characters share: the hit flash and the ghost pictures.</summary>
public static class CharacterEffects
{
    /// <summary>Seconds between the colour changes of the hit flash.</summary>
    public const float FlashStep = 0.25f;
    private static readonly Wait FlashStepWait = Wait.Seconds(FlashStep);

    /// <summary>
    /// Tints the character and every sprite part below it (except the exempt names) flash, white, flash, white,
    /// a quarter of a second apart. The parts are collected once, at the start.
    /// </summary>
    public static IEnumerator HitFlash(SceneObject character, Rgba flash, IReadOnlyList<string> exempt)
    {
        var parts = character.GetComponentsInChildren<SpriteRenderer>()
            .Where(part => !exempt.Contains(part.Owner.Name))
            .ToArray();
        Tint(parts, flash);
        yield return FlashStepWait;
        Tint(parts, Rgba.White);
        yield return FlashStepWait;
        Tint(parts, flash);
        yield return FlashStepWait;
        Tint(parts, Rgba.White);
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

    private static void Tint(SpriteRenderer[] parts, Rgba color)
    {
        foreach (var part in parts) part.Color = color;
    }
}
