namespace Rallimor.Platform;

/// <summary>An advert card ended from outside the game in this frame: the player skipped it, or the service reported
/// its end (or lost it without a report). The card ending by its own length is the service's business, not input.</summary>
public enum AdvertEnd : byte
{
    /// <summary>No advert ended from outside this frame.</summary>
    None = 0,
    /// <summary>The service reported the advert ran to its end.</summary>
    Finished = 1,
    /// <summary>The service reported the advert skipped.</summary>
    Skipped = 2,
    /// <summary>The service reported the advert failed or broke off.</summary>
    Failed = 3,
    /// <summary>Taken down without any report: a service that lost the callback.</summary>
    Unreported = 4,
    /// <summary>The player pressed the card's skip: taken only once the card may be skipped.</summary>
    SkipPressed = 5,
}
