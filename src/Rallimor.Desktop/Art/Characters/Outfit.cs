using Rallimor.Match;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The colours a figure is painted in. <see cref="Accent"/> is the side colour; <see cref="Main"/> is the
/// largest cloth; <see cref="Trim"/> edges it. Every colour a design uses comes from here, so that the
/// alternate and ghost outfits are one remapping.
/// </summary>
public sealed record Outfit(
    Color Main, Color Accent, Color Trim, Color Skin, Color Hair, Color Legs, Color Boots, Color Metal, Color Wood,
    Color Outline, Color Eyes, Color Glow)
{
    /// <summary>
    /// The alternate: every cloth (main, side colour and the design's own colours) turned to the far side of the
    /// colour wheel and deepened, so the same figure wears a clearly different colour scheme; the trim swapped
    /// for the given contrast, which the design also shows as a bold mark of its own. Skin, hair and metal stay.
    /// </summary>
    public Outfit Alternate(Color contrastTrim)
        => this with
        {
            Main = Recoloured(Main, 0.5f),
            Accent = Recoloured(Accent, 0.42f),
            Trim = contrastTrim,
            Legs = Recoloured(Legs, 0.35f),
            Boots = Tone.Darker(Boots, 0.25f),
            Alternative = true,
        };

    /// <summary>How far the alternate turns the cloth's hue, in degrees: as far as the match turns the side colour.</summary>
    public const float AlternateHueTurn = GameManager.AlternateHueTurn;

    /// <summary>The portrait medallion's colour for a side colour: turned like the cloth in the alternate.</summary>
    public Color Medallion(Color side) => Alternative ? Tone.TurnHue(side, AlternateHueTurn) : side;

    /// <summary>True for the alternate outfit.</summary>
    public bool Alternative { get; init; }

    /// <summary>Outline width factor: portraits drawn large keep outlines of a badge's weight.</summary>
    public float Stroke { get; init; } = 1f;

    /// <summary>True for the ghost's outfit: colours a design picks for itself go through <see cref="Own"/>.</summary>
    public bool Ghostly { get; init; }

    /// <summary>A colour of the design's own (a cloak, a fur) in this outfit: washed pale for the ghost, turned
    /// like the cloth for the alternate.</summary>
    public Color Own(Color c) => Ghostly ? Pale(c, 0.1f) : Alternative ? Recoloured(c, 0.3f) : c;

    /// <summary>Pale, cold colours of the ghost: every hue washed towards moonlit blue-white.</summary>
    public Outfit Ghost()
        => new(Pale(Main, 0.12f), Pale(Accent, 0.3f), Pale(Trim, 0.1f), Pale(Skin, 0.05f), Pale(Hair, 0.05f),
            Pale(Legs, 0.1f), Pale(Boots, 0.1f), Pale(Metal, 0.1f), Pale(Wood, 0.1f), Tone.Hex(0x3F6F9A),
            Tone.Hex(0x2A4F7A), Tone.Hex(0xBFEFFF))
        { Ghostly = true };

    /// <summary>Greyed colours for a beaten opponent's picture.</summary>
    public Outfit Faded()
        => new(Grey(Main), Grey(Accent), Grey(Trim), Grey(Skin), Grey(Hair), Grey(Legs), Grey(Boots), Grey(Metal), Grey(Wood),
            Tone.Hex(0x2A2A2E), Grey(Eyes), Grey(Glow))
        { Stroke = Stroke };

    /// <summary>A colour's brightness as a cool grey, a little dimmed.</summary>
    public static Color Grey(Color c)
    {
        float v = (c.R * 0.3f + c.G * 0.55f + c.B * 0.15f) / 255f * 0.8f + 0.08f;
        return Tone.Rgb(v, v, v * 1.04f, c.A / 255f);
    }

    private static Color Recoloured(Color c, float deepen) => Deep(Tone.TurnHue(c, AlternateHueTurn), deepen);

    // A deep shade: darker, and a little towards the ink so that dark cloths still step down.
    private static Color Deep(Color c, float amount) => Tone.Mix(Tone.Darker(c, amount), Tone.Hex(0x20182A), 0.18f);

    private static Color Pale(Color c, float keep)
    {
        float grey = (c.R * 0.3f + c.G * 0.55f + c.B * 0.15f) / 255f;
        var washed = Tone.Rgb(0.55f + grey * 0.4f, 0.72f + grey * 0.28f, 0.9f + grey * 0.1f, c.A / 255f);
        return Tone.Mix(washed, c, keep);
    }

    public Outfit For(FigureVariant variant, Color contrastTrim) => variant switch
    {
        FigureVariant.Alternate => Alternate(contrastTrim),
        FigureVariant.Ghost => Ghost(),
        _ => this,
    };
}
