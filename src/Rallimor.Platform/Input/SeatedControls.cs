namespace Rallimor.Platform;

/// <summary>The keyboard and each gamepad slot on its own at one moment, as a game for two reads them: the keys
/// held and tapped since the last reading, and per slot whether a gamepad is there and what it holds.</summary>
public sealed class SeatReading
{
    /// <summary>The gamepad slots read.</summary>
    public const int Slots = 4;

    /// <summary>Keys held.</summary>
    public ControlKeys Keys { get; set; }
    /// <summary>Keys pressed since the last reading, even those let go again.</summary>
    public ControlKeys Tapped { get; set; }
    /// <summary>Each slot's buttons and stick (at rest where no gamepad is).</summary>
    public DeviceState[] Pads { get; } = new DeviceState[Slots];
    /// <summary>Whether each slot holds a gamepad (a device that reads as one).</summary>
    public bool[] Plugged { get; } = new bool[Slots];
}

/// <summary>The keyboard and the gamepads of a host, each read on its own, once a frame, in a game for two.</summary>
public interface ISeatDevices
{
    /// <summary>Fills the reading with the devices as they are now; taps reported once are not reported again.</summary>
    void Read(SeatReading reading);
}

/// <summary>
/// The keys and pads as the frame's source: the one player's <see cref="ControlInput"/> as before, or, while the
/// engine seats two (<see cref="Engine.TwoSeats"/>), a <see cref="ControlInput"/> for each seat fed with the
/// devices <see cref="Assignment"/> gives it. Each frame of a game for two reads the devices once, tells the
/// assignment what was pressed, plugged and unplugged (a mouse press is the pointer's, already in the record), and
/// writes the seats waiting for a device into the record.
/// </summary>
public sealed class SeatedControls : IInputSource
{
    private readonly Engine _engine;
    private readonly ControlInput _alone;
    private readonly ISeatDevices _devices;
    private readonly ControlInput _first, _second;
    private readonly SeatReading _reading = new();
    private readonly bool[] _plugged = new bool[SeatReading.Slots];
    private readonly DeviceState[] _heldPads = new DeviceState[SeatReading.Slots];
    private ControlKeys _heldKeys;
    private bool _seated;

    /// <summary>Feeds <paramref name="alone"/> while one plays, and the devices' seats while two do.</summary>
    public SeatedControls(Engine engine, ControlInput alone, ISeatDevices devices, ILog log)
    {
        _engine = engine;
        _alone = alone;
        _devices = devices;
        Assignment = new DeviceAssignment(log);
        _first = new ControlInput(engine, new SeatDevice(this, Seats.First), Seats.First);
        _second = new ControlInput(engine, new SeatDevice(this, Seats.Second), Seats.Second);
    }

    /// <summary>Which device plays which seat.</summary>
    public DeviceAssignment Assignment { get; }

    /// <summary>Fills the record from the devices, for one player or for both seats.</summary>
    public void Fill(InputFrame frame)
    {
        if (!_engine.TwoSeats)
        {
            // Back to one player: what the seats still hold (the Escape or Enter that ended the game for two)
            // is no press of the one player's.
            if (_seated) _alone.RestOnHeld();
            _seated = false;
            _alone.Fill(frame);
            return;
        }
        _devices.Read(_reading);
        if (!_seated)
        {
            // Devices already held when the game for two begins take no seat until pressed again.
            _seated = true;
            Assignment.Begin();
            _heldKeys = _reading.Keys;
            Array.Copy(_reading.Pads, _heldPads, SeatReading.Slots);
            Array.Copy(_reading.Plugged, _plugged, SeatReading.Slots);
        }
        Assignment.KeysPressed((_reading.Keys & ~_heldKeys) | _reading.Tapped);
        if (frame.PointerDown) Assignment.MousePressed();
        for (int slot = 0; slot < SeatReading.Slots; slot++) TakePad(slot);
        _heldKeys = _reading.Keys;
        frame.SeatsWaiting = Assignment.Waiting;
        _first.Fill(frame);
        _second.Fill(frame);
    }

    private void TakePad(int slot)
    {
        bool plugged = _reading.Plugged[slot];
        var now = plugged ? _reading.Pads[slot] : default;
        if (plugged != _plugged[slot])
        {
            if (plugged) Assignment.PadPlugged(slot);
            else Assignment.PadUnplugged(slot);
            _plugged[slot] = plugged;
        }
        var before = _heldPads[slot];
        bool woke = ControlInput.DeadZoned(now.Stick) != default && ControlInput.DeadZoned(before.Stick) == default;
        if (plugged && ((now.Pad & ~before.Pad) != 0 || woke)) Assignment.PadPressed(slot);
        _heldPads[slot] = now;
    }

    // A seat's share of this frame's reading, as its ControlInput reads a device.
    private sealed class SeatDevice(SeatedControls owner, Seats seat) : IControlDevice
    {
        public DeviceState Read()
            => owner.Assignment.StateOf(seat, owner._reading.Keys, owner._reading.Tapped, owner._reading.Pads);
    }
}
