using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>
/// Which gamepad plays, as pads come and go. Each frame the host reports which slots hold a pad, and the name of a
/// pad when it appears; the first slot holding a pad with a known layout plays. A pad plugged in or out is picked up at
/// once; each change is said in one log line, and so is starting without any pad. A pad whose layout is not
/// known (no name) is ignored, with one line when it appears.
/// </summary>
public sealed class GamepadSlots(ILog log, int count)
{
    private readonly string?[] _names = new string?[count];
    private bool _started;

    /// <summary>The slot that plays, or -1.</summary>
    public int Playing { get; private set; } = -1;

    public void Update(Func<int, bool> available, Func<int, string> nameOf)
    {
        for (int slot = 0; slot < _names.Length; slot++)
        {
            bool there = available(slot);
            if (there == _names[slot] is not null) continue;
            string? name = there ? nameOf(slot) : null;
            if (_names[slot] is { } gone) log.Info(gone.Length == 0 ? $"The unknown gamepad in slot {slot + 1} was unplugged." : $"Gamepad \"{gone}\" unplugged.");
            if (name is not null)
                log.Info(name.Length == 0 ? $"A gamepad without a known button layout is in slot {slot + 1}; it is ignored." : $"Gamepad \"{name}\" plugged in.");
            _names[slot] = name;
        }
        Playing = Array.FindIndex(_names, n => n is { Length: > 0 });
        if (!_started && Playing < 0 && Array.TrueForAll(_names, n => n is null)) log.Info("No gamepad found: keyboard and mouse play; a gamepad plugged in later is picked up.");
        _started = true;
    }
}
