using Rallimor.Frontend;

namespace Rallimor.Shared;

/// <summary>Item kinds; <see cref="PrefKeys.EmptySlot"/> marks an empty stored slot.</summary>
public enum ItemType
{
    magic = 0,
    strength = 1,
    speed = 2,
    giant = 3,
    spin = 4,
    slice = 5,
    shield = 6,
    slow = 7,
    bomb25 = 8,
    bomb50 = 9,
    life = 10,
    mini = 11,
    random = 12,
    pointDouble = 13,
}
