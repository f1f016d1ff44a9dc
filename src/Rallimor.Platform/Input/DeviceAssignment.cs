using System.Numerics;

namespace Rallimor.Platform;

/// <summary>What holds a seat: nothing, the mouse, one half of the keyboard or a gamepad (with its slot).</summary>
public enum SeatHolderKind
{
    /// <summary>Nothing: the seat is free (or waits for its pad, see <see cref="DeviceAssignment.Waiting"/>).</summary>
    None,
    /// <summary>The mouse (the first seat only).</summary>
    Mouse,
    /// <summary>The keyboard, by its left hand's keys: W, A, S, D and Space.</summary>
    KeysLeft,
    /// <summary>The keyboard, by its right hand's keys: the arrows and Enter.</summary>
    KeysRight,
    /// <summary>A gamepad.</summary>
    Pad,
}

/// <summary>The device holding a seat; <see cref="Pad"/> is the gamepad's slot (-1 for the others).</summary>
public readonly record struct SeatHolder(SeatHolderKind Kind, int Pad = -1)
{
    /// <summary>Nothing holds the seat.</summary>
    public static readonly SeatHolder None = new(SeatHolderKind.None);

    /// <summary>True for either half of the keyboard.</summary>
    public bool IsKeyboard => Kind is SeatHolderKind.KeysLeft or SeatHolderKind.KeysRight;

    /// <summary>The kind of device, as the frame's record names it.</summary>
    public InputDevice Device => Kind switch
    {
        SeatHolderKind.Pad => InputDevice.Gamepad,
        SeatHolderKind.KeysLeft or SeatHolderKind.KeysRight => InputDevice.Keyboard,
        _ => InputDevice.Pointer,
    };
}

/// <summary>
/// Which device plays which seat in a game for two on one machine. A device takes a seat with its first press: a
/// gamepad the first free seat (so the pad pressed first is the first player's), the mouse the first seat while it
/// is free (the mouse plays the first player in any case), and the keyboard by its halves, the left hand's keys
/// (W, A, S, D, Space) the first seat and the right hand's (the arrows, Enter) the second, each the other seat when
/// its own is held by another device. While the keyboard holds both seats each player has a half and the keys of
/// neither half (Escape, Tab) are both players'; while it holds one seat and another device the other, that seat
/// has the whole keyboard. A pad unplugged leaves its seat waiting: the pad plugged in again in its slot takes it
/// back, or any device not yet playing takes it with a press. A pad pressed while both seats are held is ignored,
/// said once in the log. Pure: it is told what the devices did and keeps no device itself.
/// </summary>
public sealed class DeviceAssignment(ILog log)
{
    /// <summary>The left hand's keys on a shared keyboard: the first player's by default.</summary>
    public const ControlKeys LeftHand = ControlKeys.W | ControlKeys.A | ControlKeys.S | ControlKeys.D | ControlKeys.Space;
    /// <summary>The right hand's keys on a shared keyboard: the second player's by default.</summary>
    public const ControlKeys RightHand = ControlKeys.Up | ControlKeys.Down | ControlKeys.Left | ControlKeys.Right | ControlKeys.Enter;

    private readonly SeatHolder[] _holders = { SeatHolder.None, SeatHolder.None };
    private readonly int[] _waitingFor = { -1, -1 };
    private readonly HashSet<int> _ignoredSaid = new();

    /// <summary>The seats whose pad was unplugged and that nothing has taken since.</summary>
    public Seats Waiting => (_waitingFor[0] >= 0 ? Seats.First : Seats.None) | (_waitingFor[1] >= 0 ? Seats.Second : Seats.None);

    /// <summary>The device holding a seat (<see cref="Seats.First"/> or <see cref="Seats.Second"/>).</summary>
    public SeatHolder HolderOf(Seats seat) => _holders[Index(seat)];

    /// <summary>Frees both seats: a new game for two starts, taken by the presses that follow.</summary>
    public void Begin()
    {
        _holders[0] = _holders[1] = SeatHolder.None;
        _waitingFor[0] = _waitingFor[1] = -1;
        _ignoredSaid.Clear();
    }

    /// <summary>Keys went down: a half of the keyboard that plays no seat yet takes one.</summary>
    public void KeysPressed(ControlKeys pressed)
    {
        if ((pressed & LeftHand) != 0 && (KeysOf(Seats.First) & LeftHand) == 0 && (KeysOf(Seats.Second) & LeftHand) == 0)
            Take(new SeatHolder(SeatHolderKind.KeysLeft), 0);
        if ((pressed & RightHand) != 0 && (KeysOf(Seats.First) & RightHand) == 0 && (KeysOf(Seats.Second) & RightHand) == 0)
            Take(new SeatHolder(SeatHolderKind.KeysRight), 1);
    }

    /// <summary>The mouse was pressed: it takes the first seat when that is free.</summary>
    public void MousePressed()
    {
        if (_holders[0].Kind == SeatHolderKind.None) Claim(0, new SeatHolder(SeatHolderKind.Mouse));
    }

    /// <summary>A gamepad gave a button or its stick: it takes the first free seat, unless it plays one already.</summary>
    public void PadPressed(int slot)
    {
        var pad = new SeatHolder(SeatHolderKind.Pad, slot);
        if (_holders[0] == pad || _holders[1] == pad) return;
        int waiting = Array.IndexOf(_waitingFor, slot);
        if (waiting >= 0)
        {
            Claim(waiting, pad);
            return;
        }
        if (Take(pad, 0)) return;
        if (_ignoredSaid.Add(slot)) log.Info($"Gamepad in slot {slot + 1} ignored: both players have a device.");
    }

    /// <summary>A gamepad went: its seat waits for it, or for another device.</summary>
    public void PadUnplugged(int slot)
    {
        _ignoredSaid.Remove(slot);
        for (int i = 0; i < 2; i++)
        {
            if (_holders[i] != new SeatHolder(SeatHolderKind.Pad, slot)) continue;
            _holders[i] = SeatHolder.None;
            _waitingFor[i] = slot;
            log.Info($"Gamepad in slot {slot + 1} unplugged: {(i == 0 ? "P1" : "P2")} waits for it, or for another device.");
        }
    }

    /// <summary>A gamepad came (again) in a slot: the seat waiting for that slot is its once more.</summary>
    public void PadPlugged(int slot)
    {
        for (int i = 0; i < 2; i++)
            if (_waitingFor[i] == slot) Claim(i, new SeatHolder(SeatHolderKind.Pad, slot));
    }

    /// <summary>The keys that play a seat: a half and the shared keys while the keyboard holds both seats, the whole
    /// keyboard while it holds this one only, none otherwise.</summary>
    public ControlKeys KeysOf(Seats seat)
    {
        int i = Index(seat);
        var own = _holders[i];
        if (!own.IsKeyboard) return ControlKeys.None;
        var half = own.Kind == SeatHolderKind.KeysLeft ? LeftHand : RightHand;
        // The other seat free (or waiting) keeps the other half free to take it.
        var other = _holders[1 - i];
        return other.IsKeyboard || other.Kind == SeatHolderKind.None ? half | ~(LeftHand | RightHand) : ~ControlKeys.None;
    }

    /// <summary>The slot of the gamepad playing a seat, or -1.</summary>
    public int PadOf(Seats seat) => _holders[Index(seat)] is { Kind: SeatHolderKind.Pad, Pad: var slot } ? slot : -1;

    /// <summary>What a seat plays with this frame: its share of the keyboard and its pad's buttons and stick
    /// (<paramref name="pads"/> by slot; a slot beyond them reads at rest).</summary>
    public DeviceState StateOf(Seats seat, ControlKeys keys, ControlKeys tapped, ReadOnlySpan<DeviceState> pads)
    {
        var share = KeysOf(seat);
        int slot = PadOf(seat);
        var pad = slot >= 0 && slot < pads.Length ? pads[slot] : default;
        return new DeviceState(keys & share, pad.Pad, slot >= 0 ? pad.Stick : Vector2.Zero, tapped & share);
    }

    // Takes the preferred seat when free, else the other one; false when both are held.
    private bool Take(SeatHolder holder, int preferred)
    {
        for (int n = 0; n < 2; n++)
        {
            int i = (preferred + n) % 2;
            if (_holders[i].Kind != SeatHolderKind.None) continue;
            Claim(i, holder);
            return true;
        }
        return false;
    }

    private void Claim(int seat, SeatHolder holder)
    {
        _holders[seat] = holder;
        _waitingFor[seat] = -1;
    }

    private static int Index(Seats seat) => seat switch
    {
        Seats.First => 0,
        Seats.Second => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(seat), seat, "One seat: First or Second."),
    };
}
