using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The keyboard and gamepads under --autoplay: the auto-player's keys while it plays the player's side of a
/// match, the window's keyboard and gamepads everywhere else; the window's back and pause keys (<see cref="Through"/>,
/// Escape by default) always get through, so the person watching can pause. Both are read every frame, so neither keeps a stale key when the game turns back
/// to it.
/// </summary>
public sealed class AutoPlayControls(IControlDevice window, HeadlessControls bot) : IControlDevice
{
    public IControlDevice Window => window;
    public HeadlessControls Bot => bot;

    /// <summary>Set before each frame: the auto-player is in charge.</summary>
    public bool UseBot { get; set; }

    /// <summary>The window's keys that get through while the auto-player is in charge.</summary>
    public ControlKeys Through { get; set; } = ControlKeys.Escape;

    public DeviceState Read()
    {
        var fromWindow = window.Read();
        var fromBot = bot.Read();
        if (!UseBot) return fromWindow;
        return fromBot with
        {
            Keys = fromBot.Keys | (fromWindow.Keys & Through),
            Tapped = fromBot.Tapped | (fromWindow.Tapped & Through),
        };
    }
}
