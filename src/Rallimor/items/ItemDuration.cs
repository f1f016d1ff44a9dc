namespace Rallimor.Items;

/// <summary>How long an item lasts once used: on the item clock, which runs in rally time and slowly between
/// points, or a fixed wait of game time from its use, which the kind's own effect starts.</summary>
public readonly record struct ItemDuration(bool OnItemClock, float Seconds)
{
    public static ItemDuration Clock(float seconds) => new(true, seconds);
    public static ItemDuration Fixed(float seconds) => new(false, seconds);
}
