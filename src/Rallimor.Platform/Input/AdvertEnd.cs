namespace Rallimor.Platform;

/// <summary>An advert card ended from outside the game in this frame: the player skipped it, or the service reported
/// its end (or lost it without a report). The card ending by its own length is the service's business, not input.</summary>
public enum AdvertEnd : byte
{
    None = 0,
    Finished = 1,
    Skipped = 2,
    Failed = 3,
    /// <summary>Taken down without any report: a service that lost the callback.</summary>
    Unreported = 4,
    /// <summary>The player pressed the card's skip: taken only once the card may be skipped.</summary>
    SkipPressed = 5,
}
