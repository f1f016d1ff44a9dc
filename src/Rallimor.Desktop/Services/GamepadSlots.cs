using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>
/// Which gamepad plays, as devices come and go. Raylib lists every joystick the system has (an accelerometer too),
/// by its device name, and reads its buttons and stick through a gamepad mapping; a device it has no mapping for
/// reads nothing. So a device counts as a gamepad once raylib has read a mapped button or the stick from it, and
/// the first slot holding one plays; a device that never gives one is passed over and cannot hide a pad in a later
/// slot. Each device found, each device found to be a gamepad and each one unplugged is said in one log line, and
/// so is starting without any device, once in the run however many readers share the slots.
/// </summary>
public sealed class GamepadSlots(ILog log, int count)
{
    private enum Seen { Empty, Device, Gamepad }

    private readonly Seen[] _seen = new Seen[count];
    private readonly string[] _names = new string[count];
    private bool _started;

    /// <summary>True when the slot holds a device that has read as a gamepad.</summary>
    public bool IsGamepad(int slot) => (uint)slot < (uint)_seen.Length && _seen[slot] == Seen.Gamepad;

    /// <summary>The slot that plays, or -1.</summary>
    public int Playing { get; private set; } = -1;

    /// <summary>Takes this frame's report: whether each slot holds a device, whether raylib read a mapped button or
    /// the stick from it in this frame, and a device's name (asked only when it appears).</summary>
    public void Update(Func<int, bool> available, Func<int, bool> mappedInput, Func<int, string> nameOf)
    {
        for (int slot = 0; slot < _seen.Length; slot++)
        {
            if (!available(slot))
            {
                if (_seen[slot] != Seen.Empty)
                    log.Info(_seen[slot] == Seen.Gamepad ? $"Gamepad \"{_names[slot]}\" unplugged." : $"Device \"{_names[slot]}\" in slot {slot + 1} unplugged.");
                _seen[slot] = Seen.Empty;
                continue;
            }
            if (_seen[slot] == Seen.Empty)
            {
                _names[slot] = nameOf(slot);
                _seen[slot] = Seen.Device;
                log.Info($"Device \"{_names[slot]}\" in slot {slot + 1}: it plays as a gamepad from its first button or stick; a device without a gamepad mapping gives none and is ignored.");
            }
            if (_seen[slot] == Seen.Device && mappedInput(slot))
            {
                _seen[slot] = Seen.Gamepad;
                log.Info($"Gamepad \"{_names[slot]}\" plugged in (slot {slot + 1}).");
            }
        }
        Playing = Array.IndexOf(_seen, Seen.Gamepad);
        if (!_started && Array.TrueForAll(_seen, s => s == Seen.Empty)) log.Info("No gamepad found: keyboard and mouse play; a gamepad plugged in later is picked up.");
        _started = true;
    }
}
