using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>The window's keyboard and gamepads for a game for two, with the auto-player's keys added to the
/// keyboard: under --autoplay in versus the computer plays the second player on the keyboard's right hand.</summary>
public sealed class BotSeatKeys(ISeatDevices window, HeadlessControls bot) : ISeatDevices
{
    public void Read(SeatReading reading)
    {
        window.Read(reading);
        var keys = bot.Read();
        reading.Keys |= keys.Keys;
        reading.Tapped |= keys.Tapped;
    }
}
