using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>
/// On the end panel: shows the small REPLAY button once the match just played has been recorded, and asks the
/// host to play it when the button is clicked (or the host's replay key pressed while it shows).
/// </summary>
public sealed class ReplayOffer : Behaviour
{
    public SceneObject? button { get; init; }

    public override void OnEnable() => Refresh();

    public override void Update() => Refresh();

    /// <summary>The button's click: the host plays the match just recorded.</summary>
    public static void Watch(Engine engine) => engine.GetShared<IWatchOffer>()?.RequestWatch();

    private void Refresh()
    {
        bool offered = Engine.GetShared<IWatchOffer>()?.CanWatch == true;
        if (button is not null && button.ActiveSelf != offered) button.SetActive(offered);
    }
}
