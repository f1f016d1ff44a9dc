using Rallimor.Platform;
using Rallimor.Scenes;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The part children of one figure object, matched once by name: which child stands for each drawn piece and
/// for the ghost's aura, wisp and glow. The broad shadow is a sprite of its own and has no slot here.
/// </summary>
public sealed class FigurePartSlots
{
    public const int Aura = (int)FigurePart.ArmWeapon + 1;
    public const int Wisp = Aura + 1;
    public const int Glow = Wisp + 1;
    public const int Count = Glow + 1;

    private readonly SpriteRenderer?[] _renderers = new SpriteRenderer?[Count];

    public FigurePartSlots(SceneObject figure)
    {
        foreach (var child in figure.Children)
        {
            int slot = SlotOf(child.Name);
            if (slot < 0 || child.GetComponent<SpriteRenderer>() is not { } renderer) continue;
            _renderers[slot] = renderer;
            Found = true;
        }
    }

    /// <summary>False for a figure without part children (previews, interface figures).</summary>
    public bool Found { get; }

    /// <summary>The renderer of a slot, or null when the figure has no such part.</summary>
    public SpriteRenderer? this[int slot] => _renderers[slot];

    /// <summary>Whether a part is to be drawn: its object active and its renderer enabled and visible.</summary>
    public static bool Shows(SpriteRenderer part) => part.Owner.ActiveInHierarchy && part is { Enabled: true, Visible: true };

    /// <summary>Whether a part currently wears its ghost picture.</summary>
    public static bool Ghostly(SpriteRenderer part) => part.Sprite.Contains("/ghost/part/", StringComparison.Ordinal);

    private static int SlotOf(string name) => name switch
    {
        CharacterTemplates.ShadowPart => -1,
        CharacterTemplates.ContactShadowPart => (int)FigurePart.Shadow,
        CharacterTemplates.AuraPart => Aura,
        CharacterTemplates.WispPart => Wisp,
        CharacterTemplates.GlowPart => Glow,
        _ => Enum.TryParse<FigurePart>(name, ignoreCase: true, out var part) ? (int)part : -1,
    };
}
