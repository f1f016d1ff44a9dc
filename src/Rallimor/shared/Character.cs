namespace Rallimor.Shared;

/// <summary>The eight characters, by their index on either side; the opponent's character also selects the arena.</summary>
public enum Character
{
    tamsel = 0,
    corrawen = 1,
    jasker = 2,
    skathra = 3,
    brekkan = 4,
    ysveth = 5,
    dornal = 6,
    eiravel = 7,
}
