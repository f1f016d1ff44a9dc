namespace Rallimor.Platform;

/// <summary>How a shown advert ended.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown, or broke off.</summary>
    Failed = 0,
    /// <summary>The player skipped it.</summary>
    Skipped = 1,
    /// <summary>It ran to its end.</summary>
    Finished = 2,
}
