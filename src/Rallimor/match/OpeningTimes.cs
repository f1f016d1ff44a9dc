namespace Rallimor.Match;

/// <summary>
/// Seconds of the match opening, in one place because the controller and the panels run side by side on them:
/// the versus panel, the tutorial panel, and the coin toss, whose serve notice the panels show while the
/// controller waits, and whose whole length the opponent's first serve after a lost toss waits out.
/// </summary>
public static class OpeningTimes
{
    /// <summary>The versus panel shows this long before the tutorial or the coin toss.</summary>
    public const float Versus = 3f;
    /// <summary>The tutorial panel shows this long before the player's first serve.</summary>
    public const float Tutorial = 5.5f;

    /// <summary>From the press of heads or tails until the toss panel goes.</summary>
    public const float TossPanelGoes = 0.5f;
    /// <summary>Then the coin sounds and the serve notice opens.</summary>
    public const float CoinSounds = 0.5f;
    /// <summary>The notice shows alone this long, then the coin lands.</summary>
    public const float NoticeBeforeCoin = 2f;
    /// <summary>Then the notice names the server.</summary>
    public const float CoinLands = 0.5f;
    /// <summary>The named server stays on show this long, then the notice goes.</summary>
    public const float ServerShown = 2f;
    /// <summary>Then the server's ball appears.</summary>
    public const float BallAppears = 1f;
    /// <summary>From the press until the server's ball appears.</summary>
    public const float Toss = TossPanelGoes + CoinSounds + NoticeBeforeCoin + CoinLands + ServerShown + BallAppears;
}
