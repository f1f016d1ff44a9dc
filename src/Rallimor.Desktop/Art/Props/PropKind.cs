namespace Rallimor.Desktop.Art;

/// <summary>The drawings of special attacks and arena hazards (and the aiming arrow), each in a unit box, pointing up.</summary>
public enum PropKind
{
    MagicArrow,
    MagicBall,
    MagicRock,
    MagicSword,
    MagicBomb,
    MagicCharge,
    MagicGust,
    Arrow,
    Spear,
    Snowball,
    FireRock,
    Apple,
    Stone,
    Spark,
    Keg,
    LightningBolt,
    RockColumn,
    Wave,
    Soldier,
    /// <summary>The stone or apple thrower, holding the missile up at the hand.</summary>
    Thrower,
    /// <summary>The thrower with the arm flung forward after the throw.</summary>
    ThrowerRelease,
    PlayerPointer,
}
