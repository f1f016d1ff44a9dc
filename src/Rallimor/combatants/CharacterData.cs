/*
 * Carries one character's ratings and texts from a single constructor call to its readers; the
 * private setters keep outside code from changing an entry afterwards, even through a with
 * expression.
 */
namespace Rallimor.Combatants;

/// <summary>A character's roster entry: five ratings, the texts shown for it and its six closing quotes. Entries with
/// the same values are equal.</summary>
public sealed record CharacterData
{
    /// <summary>
    /// The constructor takes this as an int and widens it, so a magic of 3 halves to 1.5, not 1.
    /// </summary>
    public float xpMagic { get; private set; }
    public int xpRunSpeed { get; private set; }
    public int xpHitStrength { get; private set; }
    public float xpStamina { get; private set; }
    public int xpAim { get; private set; }
    public string name { get; private set; }
    public string shortName { get; private set; }
    public string title { get; private set; }
    public string town { get; private set; }
    public string region { get; private set; }
    public string quoteOne { get; private set; }
    public string quoteTwo { get; private set; }
    public string quoteThree { get; private set; }
    public string quoteFour { get; private set; }
    public string quoteFive { get; private set; }
    public string quoteSix { get; private set; }

    /// <summary>
    /// Argument order matters: aim, magic and speed are adjacent ints and the last eleven are
    /// strings, so swapped values still compile but fill the wrong properties.
    /// </summary>
    public CharacterData(int aim, int magic, int speed, float stamina, int strength, string name, string shortName,
        string title, string town, string region, string quoteOne, string quoteTwo, string quoteThree,
        string quoteFour, string quoteFive, string quoteSix)
    {
        xpAim = aim;
        xpMagic = magic;
        xpRunSpeed = speed;
        xpStamina = stamina;
        xpHitStrength = strength;
        // From here on parameter and property share a name; without "this." the parameter would be
        // assigned to itself and the property stay null.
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
