/*
 * Writes frames through ReplayFrameCodec into a byte array and reads them back. A codec object
 * remembers what went before, so a stream needs one writer from start to end and a fresh reader
 * that begins at its first byte. Write takes the buffer and its used length by reference and moves
 * both on, and TryRead does the same with an offset. Frame builds single inputs, Frames strings
 * them into a sequence whose order matters, and Describe turns a frame into text to compare.
 * Further tests pin exact sizes and bytes, which a round trip alone would not notice.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Replays;

/// <summary>Frames through the codec come back exactly, whatever they hold and however they follow each other; a
/// frame that changes nothing costs one byte.</summary>
public class ReplayFrameCodecTests
{
    /// <summary>A run of frames with each value changing, staying and coming back: mouse, touches, keys and pad
    /// (menu actions and the device), pause requests and toggles, advert endings, service troubles, and scaled deltas as the real one, none, the
    /// one before, and another.</summary>
    private static IEnumerable<ReplayFrame> Frames()
    {
        // The order is part of the test, since what a frame costs and how it is read depend on the
        // one before. Here the pointer is pressed where it already was, then moves while held,
        // then is released without moving, so the position is met both changed and unchanged.
        yield return Frame(1 / 60f, 1 / 60f, f => f.PointerPosition = new Vector2(300, 900));
        yield return Frame(1 / 60f, 1 / 60f, f => { f.PointerPosition = new Vector2(300, 900); f.PointerDown = f.PointerHeld = true; });
        // A scaled delta that is neither zero nor the real one; the next frame repeats the same
        // expression and so has the same bits.
        yield return Frame(1 / 57f, 1 / 57f * 0.3f, f => { f.PointerPosition = new Vector2(310.5f, 880.25f); f.PointerHeld = true; });
        yield return Frame(1 / 57f, 1 / 57f * 0.3f, f => { f.PointerPosition = new Vector2(310.5f, 880.25f); f.PointerUp = true; });
        // Time stands still for three frames while the real delta stays at 0.1, with pause, menu
        // and advert values changing around it.
        yield return Frame(0.1f, 0f, f => { f.PauseRequested = true; f.Device = InputDevice.Keyboard; f.Menu = MenuActions.Down | MenuActions.Press; });
        yield return Frame(0.1f, 0f, f => { f.Device = InputDevice.Gamepad; f.Menu = MenuActions.Back; f.AdvertEnd = AdvertEnd.SkipPressed; });
        yield return Frame(0.1f, 0f, f => { f.Device = InputDevice.Gamepad; f.PauseToggled = true; });
        // Two touches in one frame, one of them with a negative id, and the one frame with the
        // editor flag off. The frame after it has no touches and the flag on again, so both must
        // also be undone.
        yield return Frame(1 / 60f, 1 / 60f, f =>
        {
            f.Device = InputDevice.Gamepad;
            f.AddTouch(new Touch(3, new Vector2(500, 1500), TouchPhase.Began));
            f.AddTouch(new Touch(-1, new Vector2(540, 960), TouchPhase.Canceled));
        }, editor: false);
        yield return Frame(1 / 60f, 1 / 60f, f => { f.Device = InputDevice.Pointer; f.AdvertEnd = AdvertEnd.Unreported; f.Troubles = ServiceTrouble.NoSound; });
        yield return Frame(1 / 60f, 1 / 60f, f => f.Troubles = ServiceTrouble.NoSound | ServiceTrouble.StoreNotSaved);
        // Drops one trouble and keeps the other, so the flags have to come back as a set and not
        // only as present or absent.
        yield return Frame(1 / 60f, 1 / 60f, f => { f.KeysPressed = ControlKeys.Z | ControlKeys.Digit9; f.Troubles = ServiceTrouble.NoSound; });
        yield return Frame(1 / 60f, 1 / 60f, f => f.ButtonsPressed = PadButtons.North);
        // Everything returns to its default at once, which catches a value wrongly carried over.
        yield return Frame(1 / 60f, 1 / 60f, _ => { });
        // A game for two: the second player's finger, menu, pause and device beside the first's, and seats waiting.
        yield return Frame(1 / 60f, 1 / 60f, f =>
        {
            // Both pointers go down together at different places; the next frame holds both still,
            // so neither position changes while the down flags go.
            f.PointerPosition = new Vector2(300, 1500);
            f.PointerDown = f.PointerHeld = true;
            f.SecondPointerPosition = new Vector2(700, 400);
            f.SecondPointerDown = f.SecondPointerHeld = true;
            f.SecondDevice = InputDevice.Gamepad;
        });
        yield return Frame(1 / 60f, 1 / 60f, f => { f.PointerPosition = new Vector2(300, 1500); f.PointerHeld = true; f.SecondPointerPosition = new Vector2(700, 400); f.SecondPointerHeld = true; f.SecondDevice = InputDevice.Gamepad; });
        yield return Frame(1 / 60f, 1 / 60f, f => { f.SecondPointerPosition = new Vector2(690.5f, 420); f.SecondPointerUp = true; f.SecondDevice = InputDevice.Gamepad; f.PauseToggled = true; });
        // The second player's menu and pause come without any from the first, so the two sets
        // can't be mixed up unnoticed.
        yield return Frame(1 / 60f, 0f, f => { f.SecondDevice = InputDevice.Gamepad; f.SecondMenu = MenuActions.Down | MenuActions.Press; f.SecondPauseToggled = true; });
        // The waiting seat appears, stays for a frame and is cleared, while the second device
        // changes only as the wait ends.
        yield return Frame(1 / 60f, 0f, f => { f.SecondDevice = InputDevice.Gamepad; f.SeatsWaiting = Seats.Second; f.KeysPressed = ControlKeys.Q; });
        yield return Frame(1 / 60f, 0f, f => { f.SecondDevice = InputDevice.Gamepad; f.SeatsWaiting = Seats.Second; });
        yield return Frame(1 / 60f, 0f, f => { f.SecondDevice = InputDevice.Keyboard; f.SeatsWaiting = Seats.None; });
        yield return Frame(1 / 60f, 1 / 60f, f => f.SecondDevice = InputDevice.Keyboard);
    }

    /// <summary>
    /// Reads the whole sequence back with a second codec and compares it frame by frame.
    /// </summary>
    [Fact]
    public void FramesComeBackExactly()
    {
        var frames = Frames().ToList();
        var writer = new ReplayFrameCodec();
        // Much too small on purpose, so that Write has to replace the array and carry over what it
        // already holds.
        byte[] buffer = new byte[8];
        int length = 0;
        foreach (var frame in frames) writer.Write(frame, ref buffer, ref length);

        var reader = new ReplayFrameCodec();
        // One frame object takes every read, so anything TryRead failed to reset, such as the
        // touches of an earlier frame, would show in the comparison.
        var read = new ReplayFrame();
        int offset = 0;
        foreach (var expected in frames)
        {
            Assert.True(reader.TryRead(buffer.AsSpan(0, length), ref offset, read));
            Assert.Equal(Describe(expected), Describe(read));
        }
        // The reader must use up exactly the bytes written, and at the end of the data it answers
        // false instead of throwing.
        Assert.Equal(length, offset);
        Assert.False(reader.TryRead(buffer.AsSpan(0, length), ref offset, read));
    }

    /// <summary>Every value a frame's record can hold is in the replay: each settable member of the record, set on its
    /// own away from its default, comes back (a member added to the record and not to the codec fails here).</summary>
    [Fact]
    public void EveryMemberOfTheRecordIsReplayed()
    {
        // Takes the members by reflection, so a new settable property is tested without being
        // listed. Touches are added through a method and are covered by the sequence test instead.
        var members = typeof(InputFrame).GetProperties().Where(p => p.CanWrite && p.SetMethod!.IsPublic).ToList();
        Assert.NotEmpty(members);
        foreach (var member in members)
        {
            var frame = Frame(1 / 60f, 1 / 60f, _ => { });
            // Enum.GetValues sorts by unsigned value, so the last one is the largest and differs
            // from a zero default. A property of another type throws, which forces a decision on
            // how to test it.
            object changed = member.PropertyType switch
            {
                var t when t == typeof(bool) => true,
                var t when t == typeof(Vector2) => new Vector2(12.5f, 34.25f),
                var t when t.IsEnum => Enum.GetValues(t).Cast<object>().Last(),
                var t => throw new InvalidOperationException($"{member.Name} is a {t.Name}: teach this test and the codec about it."),
            };
            member.SetValue(frame.Input, changed);
            // New codecs for each member, so its value is coded as the first frame of a stream and
            // can't lean on an earlier one.
            var writer = new ReplayFrameCodec();
            byte[] buffer = new byte[8];
            int length = 0, offset = 0;
            writer.Write(frame, ref buffer, ref length);
            var read = new ReplayFrame();
            Assert.True(new ReplayFrameCodec().TryRead(buffer.AsSpan(0, length), ref offset, read), member.Name);
            Assert.Equal(changed, member.GetValue(read.Input));
        }
    }

    /// <summary>A stream of one player's frames is written as before the second player's part came, byte for byte, so
    /// replays recorded then read as they were; a second-player flag whose byte is cut off is damage.</summary>
    [Fact]
    public void OnePlayersFramesAreWrittenAsBeforeAndACutSecondPartIsRefused()
    {
        var frames = new[]
        {
            Frame(1 / 60f, 1 / 60f, f => { f.PointerPosition = new Vector2(300, 900); f.PointerDown = f.PointerHeld = true; }),
            Frame(1 / 60f, 0f, f => { f.PointerPosition = new Vector2(300, 900); f.PauseToggled = true; f.Device = InputDevice.Keyboard; f.Menu = MenuActions.Back; }),
            Frame(1 / 60f, 1 / 60f, f => { f.PointerPosition = new Vector2(300, 900); f.AdvertEnd = AdvertEnd.Finished; f.Troubles = ServiceTrouble.NoSound; }),
        };
        var writer = new ReplayFrameCodec();
        byte[] buffer = new byte[8];
        int length = 0;
        foreach (var frame in frames) writer.Write(frame, ref buffer, ref length);
        // Pins all 21 bytes of the three frames. Only the used length is printed, as the array may
        // be longer. A codec change that alters this text has changed how one player's stream is
        // laid out.
        Assert.Equal("29-89-88-88-3C-00-00-96-43-00-00-61-44-03-62-A0-80-E0-00-00-21", BitConverter.ToString(buffer, 0, length));

        var reader = new ReplayFrameCodec();
        var read = new ReplayFrame();
        int offset = 0;
        // A stream that ends before the second player's byte. TryRead must report it by returning
        // false, not by an exception or a frame that looks complete.
        var cut = new byte[] { 0x80, 0x80, 0x00 };
        Assert.False(reader.TryRead(cut, ref offset, read));
    }

    [Fact]
    public void AFrameThatChangesNothingIsOneByteAndRecordingReusesItsBuffer()
    {
        // The first frame may cost more, as it differs from the codec's starting state, so its
        // length is measured and not fixed. The 1000 repeats must then add exactly 1000 bytes. The
        // array has ample room for them, so it must still be the same object afterwards.
        var writer = new ReplayFrameCodec();
        var frame = Frame(1 / 60f, 1 / 60f, f => f.PointerPosition = new Vector2(1, 2));
        byte[] buffer = new byte[64 * 1024];
        int length = 0;
        writer.Write(frame, ref buffer, ref length);
        int first = length;
        var before = buffer;
        for (int i = 0; i < 1000; i++) writer.Write(frame, ref buffer, ref length);
        Assert.Same(before, buffer);
        Assert.Equal(first + 1000, length);
    }

    /// <summary>
    /// Fills the input record of a new frame, so values left alone by the callback keep their
    /// defaults and nothing passes from one frame to the next.
    /// </summary>
    private static ReplayFrame Frame(float real, float scaled, Action<InputFrame> fill, bool editor = true)
    {
        var frame = new ReplayFrame { RealDelta = real, ScaledDelta = scaled, IsEditor = editor };
        fill(frame.Input);
        return frame;
    }

    /// <summary>
    /// Deltas are shown as raw bits, so the smallest difference counts and can't be hidden by
    /// number formatting. A new member of the record has to be added here by hand; otherwise it is
    /// tested in a single frame but not across a sequence.
    /// </summary>
    private static string Describe(ReplayFrame f)
    {
        var i = f.Input;
        var touches = string.Join(";", Enumerable.Range(0, i.TouchCount).Select(n => i.GetTouch(n).ToString()));
        return $"{BitConverter.SingleToInt32Bits(f.RealDelta)} {BitConverter.SingleToInt32Bits(f.ScaledDelta)} {f.IsEditor} " +
            $"{i.PointerPosition} {i.PointerDown} {i.PointerHeld} {i.PointerUp} {i.Menu} {i.PauseRequested} {i.PauseToggled} {i.Device} {i.AdvertEnd} {i.Troubles} {i.KeysPressed} {i.ButtonsPressed} [{touches}] " +
            $"{i.SecondPointerPosition} {i.SecondPointerDown} {i.SecondPointerHeld} {i.SecondPointerUp} {i.SecondMenu} {i.SecondPauseToggled} {i.SecondDevice} {i.SeatsWaiting}";
    }
}
