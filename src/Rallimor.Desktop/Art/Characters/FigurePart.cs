namespace Rallimor.Desktop.Art;

/// <summary>The separately posed pieces of a character figure, in drawing order.</summary>
public enum FigurePart
{
    Shadow,
    /// <summary>Cape, shield or mantle worn behind the body.</summary>
    Back,
    LegLeft,
    LegRight,
    Body,
    /// <summary>The arm without the weapon (screen right when the figure is not mirrored).</summary>
    ArmOff,
    /// <summary>Worn on the off arm or over the body: torc, collar, small shield.</summary>
    Accessory,
    Head,
    Face,
    /// <summary>Hair, hood, hat or crown.</summary>
    Headgear,
    Weapon,
    /// <summary>The striking arm (screen left when not mirrored).</summary>
    ArmWeapon,
}
