using Rallimor.Desktop.Services;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

public sealed class GamepadSlotsTests
{
    /// <summary>Frame by frame, the devices in the four slots by their names (null: none; a name ending in "*": raylib
    /// read a mapped button or the stick from it in that frame), the slot that plays after that frame and the lines
    /// logged in it. Raylib names every device, an accelerometer too: only a mapped control tells a gamepad.</summary>
    public static TheoryData<string, string?[][], int[], int[]> Sessions => new()
    {
        { "no device at all", new[] { Slots(), Slots() }, new[] { -1, -1 }, new[] { 1, 0 } },
        { "plugged in, pressed, then out", new[] { Slots(), Slots("Pad A"), Slots("Pad A*"), Slots("Pad A"), Slots() }, new[] { -1, -1, 0, 0, -1 }, new[] { 1, 1, 1, 0, 1 } },
        {
            "an unmapped named device in slot 1 does not hide the pad in slot 2",
            new[] { Slots("Accelerometer", "Pad B"), Slots("Accelerometer", "Pad B*"), Slots("Accelerometer", "Pad B") },
            new[] { -1, 1, 1 }, new[] { 2, 1, 0 }
        },
        {
            "an unmapped device never plays, and goes with one line",
            new[] { Slots("Accelerometer"), Slots("Accelerometer"), Slots() },
            new[] { -1, -1, -1 }, new[] { 1, 0, 1 }
        },
        {
            "the first gamepad plays",
            new[] { Slots(null, "Pad B*", "Pad C*"), Slots(null, null, "Pad C"), Slots("Pad A", null, "Pad C"), Slots("Pad A*", null, "Pad C") },
            new[] { 1, 2, 2, 0 }, new[] { 4, 1, 1, 1 }
        },
    };

    private static string?[] Slots(params string?[] names)
    {
        // Slots not named stay null, meaning empty; more than four names would make the copy
        // throw.
        var slots = new string?[4];
        Array.Copy(names, slots, names.Length);
        return slots;
    }

    [Theory]
    [MemberData(nameof(Sessions))]
    public void PadsArePickedUpAsTheyComeAndGoWithOneLineEach(string session, string?[][] frames, int[] playing, int[] lines)
    {
        var log = new RecordingLog();
        var pads = new GamepadSlots(log, 4);
        for (int f = 0; f < frames.Length; f++)
        {
            int before = log.Infos.Count;
            var slots = frames[f];
            pads.Update(slot => slots[slot] is not null, slot => slots[slot]!.EndsWith('*'), slot => slots[slot]!.TrimEnd('*'));
            Assert.True(playing[f] == pads.Playing, $"{session}, frame {f}: slot {pads.Playing} plays");
            Assert.True(lines[f] == log.Infos.Count - before, $"{session}, frame {f}: {string.Join(" / ", log.Infos.Skip(before))}");
        }
        Assert.Empty(log.Warnings);
    }
}
