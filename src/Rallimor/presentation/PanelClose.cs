using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>Switches its panel off; a panel's hide animation calls <see cref="TurnOff"/> when it ends.</summary>
public sealed class PanelClose : Behaviour
{
    public void TurnOff() => Owner.SetActive(false);
}
