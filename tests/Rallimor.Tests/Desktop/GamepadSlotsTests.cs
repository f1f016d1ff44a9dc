/*
 * Plays short sessions of pads coming and going against the slot tracker, checking after each
 * frame which slot plays and how many lines were logged.
 */
using Rallimor.Desktop.Services;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

public sealed class GamepadSlotsTests
{
    /// <summary>Frame by frame, the pads in the four slots (null: none, "": one without a known layout), the slot
    /// that plays after that frame and the lines logged in it.</summary>
    public static TheoryData<string, string?[][], int[], int[]> Sessions => new()
    {
        { "no pad at all", new[] { Slots(), Slots() }, new[] { -1, -1 }, new[] { 1, 0 } },
        { "plugged in, then out", new[] { Slots(), Slots("Pad A"), Slots("Pad A"), Slots() }, new[] { -1, 0, 0, -1 }, new[] { 1, 1, 0, 1 } },
        { "an unknown pad is passed over", new[] { Slots(""), Slots("", "Pad B"), Slots("", "Pad B") }, new[] { -1, 1, 1 }, new[] { 1, 1, 0 } },
        { "the first known pad plays", new[] { Slots(null, "Pad B", "Pad C"), Slots(null, null, "Pad C") }, new[] { 1, 2 }, new[] { 2, 1 } },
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
            // The log grows over the session, so the count before Update separates this frame's
            // lines from earlier ones.
            int before = log.Infos.Count;
            var slots = frames[f];
            pads.Update(slot => slots[slot] is not null, slot => slots[slot]!);
            Assert.True(playing[f] == pads.Playing, $"{session}, frame {f}: slot {pads.Playing} plays");
            Assert.True(lines[f] == log.Infos.Count - before, $"{session}, frame {f}: {string.Join(" / ", log.Infos.Skip(before))}");
        }
        // Even a pad without a known layout is reported as information, not as a warning.
        Assert.Empty(log.Warnings);
    }
}
