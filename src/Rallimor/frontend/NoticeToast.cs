using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>
/// Shows the waiting notices one at a time as a card near the top of the screen, for a few seconds of real time
/// (so a pause does not hold it) or until it is tapped.
/// </summary>
public sealed class NoticeToast : Behaviour
{
    public const float ShowSeconds = 6f;

    public SceneObject? card { get; init; }
    public UIText? text { get; init; }
    private double _hideAt = double.NaN;

    public bool Showing => card is { ActiveSelf: true };

    public override void Update()
    {
        var board = NoticeBoard.Of(Engine);
        board.PostServiceTroubles(Engine.Input.Troubles);
        if (Showing)
        {
            if (Time.RealTime >= _hideAt) Dismiss();
            return;
        }
        if (card is null || !board.TryTake(out var cause)) return;
        if (text is not null) text.Text = NoticeBoard.Text(cause);
        card.SetActive(true);
        _hideAt = Time.RealTime + ShowSeconds;
    }

    /// <summary>The card's tap.</summary>
    public void Dismiss()
    {
        card?.SetActive(false);
        _hideAt = double.NaN;
    }
}
