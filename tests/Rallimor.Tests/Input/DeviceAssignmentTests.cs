/*
 * Replays short scripts of presses, plugs and unplugs on a DeviceAssignment and checks who ends up
 * with which seat. Play turns a script into calls, beginning with Begin, and Describe writes the
 * result as one line that is compared with the expected text. Further tests ask StateOf what each
 * seat reads from the shared keyboard and the pads, and what is left after a new Begin. The
 * scripts depend on order, since a seat goes to whichever device asks first while it is free or
 * waiting.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Input;

/// <summary>Which device plays which seat, from the presses, plugs and unplugs of a game for two.</summary>
public class DeviceAssignmentTests
{
    /// <summary>Each case: what the devices did, in order, then who holds each seat and which seats wait. Steps:
    /// a key's name (pressed), "mouse", "padN" (a press on the pad in slot N), "unplugN", "plugN"; last, the log
    /// lines saying a pad is ignored.</summary>
    public static TheoryData<string, string, string, int> Cases => new()
    {
        { "one keyboard", "W Up", "P1 KeysLeft, P2 KeysRight, waiting None", 0 },
        { "one keyboard, the arrows first", "Enter Space", "P1 KeysLeft, P2 KeysRight, waiting None", 0 },
        { "keyboard, then a pad", "D pad0", "P1 KeysLeft, P2 Pad0, waiting None", 0 },
        { "a pad pressed first is P1", "pad0 Left", "P1 Pad0, P2 KeysRight, waiting None", 0 },
        { "a pad first, then the left hand's keys", "pad0 W", "P1 Pad0, P2 KeysLeft, waiting None", 0 },
        { "two pads and no keyboard", "pad1 pad0", "P1 Pad1, P2 Pad0, waiting None", 0 },
        { "a pad pressed again keeps its seat", "pad1 pad1 pad1", "P1 Pad1, P2 None, waiting None", 0 },
        { "a pad unplugged mid-match", "pad0 pad1 unplug1", "P1 Pad0, P2 None, waiting Second", 0 },
        { "the pad plugged in again", "pad0 pad1 unplug1 plug1", "P1 Pad0, P2 Pad1, waiting None", 0 },
        { "the pad back and pressed before its plug was seen", "pad0 pad1 unplug0 pad0", "P1 Pad0, P2 Pad1, waiting None", 0 },
        { "another device takes the waiting seat", "pad0 pad1 unplug1 Up", "P1 Pad0, P2 KeysRight, waiting None", 0 },
        { "another pad takes the waiting seat", "pad0 pad1 unplug0 pad2", "P1 Pad2, P2 Pad1, waiting None", 0 },
        { "a waiting seat is no pad's but its own slot's", "pad0 pad1 unplug1 plug2", "P1 Pad0, P2 None, waiting Second", 0 },
        { "the mouse plays P1", "mouse pad0", "P1 Mouse, P2 Pad0, waiting None", 0 },
        { "the mouse and the keyboard", "mouse W", "P1 Mouse, P2 KeysLeft, waiting None", 0 },
        { "the mouse after the keyboard plays along, takes nothing", "W mouse Up", "P1 KeysLeft, P2 KeysRight, waiting None", 0 },
        { "three pads: the extra is ignored", "pad0 pad1 pad2 pad2", "P1 Pad0, P2 Pad1, waiting None", 1 },
        { "a pad without a mapping gives no press", "plug3 W", "P1 KeysLeft, P2 None, waiting None", 0 },
        { "keys of neither hand take no seat", "Escape Tab Q", "P1 None, P2 None, waiting None", 0 },
        { "a whole keyboard's other hand takes nothing", "W pad0 Up", "P1 KeysLeft, P2 Pad0, waiting None", 0 },
        { "the keyboard takes the seat its pad left", "W pad0 unplug0 Up", "P1 KeysLeft, P2 KeysRight, waiting None", 0 },
    };

    /// <summary>
    /// Take "pad0 pad1 unplug1 Up": pad 0 takes the first seat and pad 1 the second, the unplug
    /// empties the second and leaves it waiting, and Up then hands it to KeysRight, after which no
    /// seat waits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void DevicesTakeTheirSeats(string what, string steps, string expected, int ignoredLines)
    {
        var log = new RecordingLog();
        var seats = Play(steps, log);
        // The text is compared through Assert.True so that a failure names the case along with
        // what was found.
        Assert.True(expected == Describe(seats), $"{what}: {Describe(seats)}");
        // The log is counted over the whole script: pad 2 pressed twice as the third pad has to
        // give one line, not two.
        Assert.Equal(ignoredLines, log.Infos.Count(l => l.Contains("ignored", StringComparison.Ordinal)));
    }

    /// <summary>Each seat's share of one keyboard and the pads in a frame where both players hold their keys, and the
    /// keys of neither hand held too: with the keyboard shared each gets its half and both the shared keys; with
    /// the keyboard against a pad its player has every key and the pad's player the pad alone.</summary>
    [Theory]
    [InlineData("W Up", "W, Escape", "Up, Escape")]
    [InlineData("W pad1", "Up, W, Escape", "")]
    [InlineData("pad1 pad0", "", "")]
    public void EachSeatPlaysItsShareOfTheDevices(string steps, string firstKeys, string secondKeys)
    {
        var seats = Play(steps, new RecordingLog());
        // One key of the left hand, one of the right and one that takes no seat, so each kind of
        // sharing shows in the result.
        var held = ControlKeys.W | ControlKeys.Up | ControlKeys.Escape;
        // The two pads differ in both button and stick, so a seat reading the wrong slot is
        // noticed. The index is the pad's slot, which limits the scripts of this test to pads 0
        // and 1.
        var pads = new[] { new DeviceState(ControlKeys.None, PadButtons.South, new Vector2(0.5f, 0f)), new DeviceState(ControlKeys.None, PadButtons.East, new Vector2(-1f, 0f)) };
        // Both seats are asked with the very same input; what differs in the answers comes from
        // the assignment alone.
        var first = seats.StateOf(Seats.First, held, ControlKeys.None, pads);
        var second = seats.StateOf(Seats.Second, held, ControlKeys.None, pads);
        Assert.Equal(firstKeys, Keys(first.Keys));
        Assert.Equal(secondKeys, Keys(second.Keys));
        foreach (var (seat, state) in new[] { (Seats.First, first), (Seats.Second, second) })
        {
            int slot = seats.PadOf(seat);
            // PadOf is below zero for a seat without a pad, which then has to read no button and a
            // centred stick. After "pad1 pad0" the first seat reads slot 1, so East and a stick of
            // (-1, 0).
            Assert.Equal(slot >= 0 ? pads[slot].Pad : PadButtons.None, state.Pad);
            Assert.Equal(slot >= 0 ? pads[slot].Stick : Vector2.Zero, state.Stick);
        }
    }

    [Fact]
    public void BeginFreesBothSeatsAndAPadBeyondTheReadSlotsReadsAtRest()
    {
        // The first seat is left waiting for pad 0 and the second is held by pad 5, so Begin has
        // both a waiting and a held seat to clear.
        var seats = Play("pad0 pad5 unplug0", new RecordingLog());
        Assert.Equal(new SeatHolder(SeatHolderKind.Pad, 5), seats.HolderOf(Seats.Second));
        // Slot 5 lies outside the empty span; the seat has to read as at rest and not fail on the
        // index.
        Assert.Equal(default, seats.StateOf(Seats.Second, ControlKeys.None, ControlKeys.None, ReadOnlySpan<DeviceState>.Empty));
        seats.Begin();
        Assert.Equal("P1 None, P2 None, waiting None", Describe(seats));
        // Both does not name a single seat, so asking for its holder is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => seats.HolderOf(Seats.Both));
    }

    /// <summary>
    /// Runs a script of steps separated by single spaces. The number is what follows the word, so
    /// "unplug1" is cut after six characters and "pad0" after three. Anything else is taken as a
    /// key's name, and a misspelt step makes Enum.Parse throw instead of being skipped.
    /// </summary>
    private static DeviceAssignment Play(string steps, ILog log)
    {
        var seats = new DeviceAssignment(log);
        seats.Begin();
        foreach (var step in steps.Split(' '))
        {
            if (step == "mouse") seats.MousePressed();
            else if (step.StartsWith("unplug", StringComparison.Ordinal)) seats.PadUnplugged(int.Parse(step[6..]));
            else if (step.StartsWith("plug", StringComparison.Ordinal)) seats.PadPlugged(int.Parse(step[4..]));
            else if (step.StartsWith("pad", StringComparison.Ordinal)) seats.PadPressed(int.Parse(step[3..]));
            else seats.KeysPressed(Enum.Parse<ControlKeys>(step));
        }
        return seats;
    }

    /// <summary>
    /// The expected texts of the cases are compared with this letter by letter, so a change of
    /// wording here has to be made there too.
    /// </summary>
    private static string Describe(DeviceAssignment seats)
        => $"P1 {Holder(seats.HolderOf(Seats.First))}, P2 {Holder(seats.HolderOf(Seats.Second))}, waiting {seats.Waiting}";

    /// <summary>
    /// Only a pad needs its slot to be told apart, as in "Pad1"; the other holders are written by
    /// their kind's name.
    /// </summary>
    private static string Holder(SeatHolder holder) => holder.Kind == SeatHolderKind.Pad ? $"Pad{holder.Pad}" : holder.Kind.ToString();

    /// <summary>
    /// Lists which of the three keys held in the sharing test are in the set, in the order of their
    /// enum values and not of the script; that is why the expected text reads "Up, W, Escape". An
    /// empty set gives an empty string.
    /// </summary>
    private static string Keys(ControlKeys keys)
        => string.Join(", ", Enum.GetValues<ControlKeys>().Where(k => k != ControlKeys.None && (keys & k) == k && (ControlKeys.W | ControlKeys.Up | ControlKeys.Escape).HasFlag(k)));
}
