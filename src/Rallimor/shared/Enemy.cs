namespace Rallimor;

/// <summary>Character index; the opponent's index also selects the arena.</summary>
public enum Enemy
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
