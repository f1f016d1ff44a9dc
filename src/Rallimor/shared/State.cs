namespace Rallimor.Shared;

/// <summary>Match state; only the match controller writes it.</summary>
public enum State
{
    startMenu = 0,
    mapScreen = 1,
    vsScreen = 2,
    prePlayerServe = 3,
    pointPlayer = 4,
    pointEnemy = 5,
    turnPlayer = 6,
    turnEnemy = 7,
    winPlayer = 8,
    winEnemy = 9,
}
