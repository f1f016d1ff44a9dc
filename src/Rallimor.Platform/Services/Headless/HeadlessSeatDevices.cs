namespace Rallimor.Platform;

/// <summary>The keyboard and four gamepad slots of a game for two, held, plugged and unplugged by a test. The
/// keyboard's keys and each pad's buttons and stick are a <see cref="HeadlessControls"/> of their own.</summary>
public sealed class HeadlessSeatDevices : ISeatDevices
{
    private readonly HeadlessControls[] _pads = Enumerable.Range(0, SeatReading.Slots).Select(_ => new HeadlessControls()).ToArray();
    private readonly bool[] _plugged = new bool[SeatReading.Slots];

    /// <summary>The keyboard (its keys; buttons and stick given to it are not read).</summary>
    public HeadlessControls Keyboard { get; } = new();

    /// <summary>The gamepad in a slot (its buttons and stick; read only while plugged).</summary>
    public HeadlessControls Pad(int slot) => _pads[slot];

    /// <summary>Puts a gamepad in the slot, or takes it out.</summary>
    public void Plug(int slot, bool plugged = true) => _plugged[slot] = plugged;

    /// <summary>Reads every device for one frame.</summary>
    public void Read(SeatReading reading)
    {
        var keys = Keyboard.Read();
        reading.Keys = keys.Keys;
        reading.Tapped = keys.Tapped;
        for (int slot = 0; slot < SeatReading.Slots; slot++)
        {
            var pad = _pads[slot].Read();
            reading.Plugged[slot] = _plugged[slot];
            reading.Pads[slot] = _plugged[slot] ? new DeviceState(ControlKeys.None, pad.Pad, pad.Stick) : default;
        }
    }
}
