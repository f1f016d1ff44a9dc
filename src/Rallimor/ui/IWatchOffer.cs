namespace Rallimor.UI;

/// <summary>What the end panel's REPLAY button asks of the host that records the matches: whether the match just
/// played can be watched, and the request to watch it, which the host answers. The engine's shared
/// value of this type; none is there while a replay is being watched.</summary>
public interface IWatchOffer
{
    bool CanWatch { get; }

    void RequestWatch();
}
