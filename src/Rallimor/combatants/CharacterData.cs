namespace Rallimor.Combatants;

/// <summary>A character's roster entry: five ratings, the texts shown for it and its six closing quotes. Entries with
/// the same values are equal.</summary>
public sealed record CharacterData
{
    public float xpMagic;
    public int xpRunSpeed;
    public int xpHitStrength;
    public float xpStamina;
    public int xpAim;
    public string name;
    public string shortName;
    public string title;
    public string town;
    public string region;
    public string quoteOne;
    public string quoteTwo;
    public string quoteThree;
    public string quoteFour;
    public string quoteFive;
    public string quoteSix;

    public CharacterData(int aim, int magic, int speed, float stamina, int strength, string name, string shortName,
        string title, string town, string region, string quoteOne, string quoteTwo, string quoteThree,
        string quoteFour, string quoteFive, string quoteSix)
    {
        xpAim = aim;
        xpMagic = magic;
        xpRunSpeed = speed;
        xpStamina = stamina;
        xpHitStrength = strength;
        this.name = name;
        this.shortName = shortName;
        this.title = title;
        this.town = town;
        this.region = region;
        this.quoteOne = quoteOne;
        this.quoteTwo = quoteTwo;
        this.quoteThree = quoteThree;
        this.quoteFour = quoteFour;
        this.quoteFive = quoteFive;
        this.quoteSix = quoteSix;
    }
}
