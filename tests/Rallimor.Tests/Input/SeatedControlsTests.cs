using System.Numerics;
using Rallimor.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Input;

/// <summary>The keys and pads of a game for two reach the frame's record seat by seat: each player's finger runs
/// from that player's rest point, menus and pauses are each seat's, an unplugged pad leaves its seat waiting.</summary>
public sealed class SeatedControlsTests
{
    private static readonly Vector2 FirstRest = new(300, 1500), SecondRest = new(700, 400);

    // Offers both rest points every frame, as the two sides' characters do in a match.
    private sealed class TwoRests : Behaviour
    {
        public override void Update()
        {
            Engine.OfferFingerRest(FirstRest);
            Engine.OfferSecondFingerRest(SecondRest);
        }
    }

    private static HeadlessHost Seated()
    {
        var host = new HeadlessHost(3);
        host.Engine.RegisterScene("court", scene => scene.Create("rests").AddComponent<TwoRests>());
        host.LoadScene("court");
        host.Engine.SeatTwo(true);
        host.Step();
        return host;
    }

    [Fact]
    public void OneKeyboardSteersBothFingersAtOnceEachFromItsOwnRest()
    {
        var host = Seated();
        var keys = host.SeatDevices.Keyboard;
        keys.Hold(ControlKeys.D | ControlKeys.Right);
        host.Step();
        var input = host.Engine.Input;
        Assert.Equal((SeatHolderKind.KeysLeft, SeatHolderKind.KeysRight), (host.Seated.Assignment.HolderOf(Seats.First).Kind, host.Seated.Assignment.HolderOf(Seats.Second).Kind));
        Assert.True(input.PointerDown && input.SecondPointerDown);
        Assert.Equal((FirstRest, SecondRest), (input.PointerPosition, input.SecondPointerPosition));
        host.Step(); host.Step();
        Assert.True(input.PointerPosition.X > FirstRest.X && input.PointerPosition.Y == FirstRest.Y, $"{input.PointerPosition}");
        Assert.True(input.SecondPointerPosition.X > SecondRest.X && input.SecondPointerPosition.Y == SecondRest.Y, $"{input.SecondPointerPosition}");
        Assert.Equal((InputDevice.Keyboard, InputDevice.Keyboard), (input.Device, input.SecondDevice));

        // Space strikes for the first player only; Escape, on neither hand, is both players' back.
        keys.Press(ControlKeys.Space);
        host.Step();
        Assert.True(input.PointerUp);
        Assert.False(input.SecondPointerUp);
        keys.Press(ControlKeys.Escape);
        host.Step();
        Assert.True(input.Has(MenuActions.Back) && (input.SecondMenu & MenuActions.Back) != 0);
    }

    /// <summary>The desktop's one player and its seats read the same keyboard: the Escape or Enter that ended the game
    /// for two, still held as the one player's input takes over, must not act again on the next screen.</summary>
    [Fact]
    public void AKeyStillHeldAsTheGameForTwoEndsIsNoPressOfTheOnePlayer()
    {
        var host = Seated();
        host.SeatDevices.Keyboard.Press(ControlKeys.Space);
        host.Step();
        host.Controls.Hold(ControlKeys.Escape);
        host.SeatDevices.Keyboard.Hold(ControlKeys.Escape);
        host.Step();
        Assert.True(host.Engine.Input.Has(MenuActions.Back), "the seats' back");
        host.Engine.SeatTwo(false);
        host.Step();
        Assert.False(host.Engine.Input.Has(MenuActions.Back), "the held key pressed again for the one player");
        host.Controls.Release(ControlKeys.Escape);
        host.Step();
        host.Controls.Press(ControlKeys.Escape);
        host.Step();
        Assert.True(host.Engine.Input.Has(MenuActions.Back), "a new press is the one player's");
    }

    [Fact]
    public void APadUnpluggedLeavesItsSeatWaitingUntilItIsBackAndAThirdPadIsIgnored()
    {
        var host = Seated();
        var devices = host.SeatDevices;
        for (int slot = 0; slot < 3; slot++) devices.Plug(slot);
        host.Step();
        devices.Pad(1).Press(PadButtons.South);
        host.Step();
        devices.Pad(0).Stick = new Vector2(0f, -1f);
        host.Step();
        devices.Pad(2).Press(PadButtons.Start);
        host.Step();
        var seats = host.Seated.Assignment;
        Assert.Equal((1, 0), (seats.PadOf(Seats.First), seats.PadOf(Seats.Second)));
        Assert.Single(host.Log.Infos, l => l.Contains("slot 3 ignored", StringComparison.Ordinal));
        Assert.True(host.Engine.Input.SecondPointerHeld, "the second player's stick steers the second finger");
        Assert.Equal(InputDevice.Gamepad, host.Engine.Input.SecondDevice);

        devices.Plug(0, false);
        host.Step();
        Assert.Equal(Seats.Second, host.Engine.Input.SeatsWaiting);
        host.Step();
        Assert.Equal(Seats.Second, host.Engine.Input.SeatsWaiting);
        devices.Plug(0);
        host.Step();
        Assert.Equal(Seats.None, host.Engine.Input.SeatsWaiting);
        Assert.Equal(0, seats.PadOf(Seats.Second));

        // The second player's Start is the second seat's back (a pause where no back button is) alone.
        devices.Pad(0).Press(PadButtons.Start);
        host.Step();
        Assert.Equal((MenuActions.None, MenuActions.Back), (host.Engine.Input.Menu, host.Engine.Input.SecondMenu));
    }

    [Fact]
    public void OnePlayerKeepsEveryKeyAndPadAndTheRecordsSecondPartStaysEmpty()
    {
        var host = Seated();
        host.Engine.SeatTwo(false);
        host.Controls.Hold(ControlKeys.Right);
        host.SeatDevices.Keyboard.Hold(ControlKeys.Left | ControlKeys.A);
        host.Step(); host.Step(); host.Step();
        var input = host.Engine.Input;
        Assert.True(input.PointerHeld && input.PointerPosition.X > FirstRest.X);
        Assert.False(input.SecondPointerHeld);
        Assert.Equal(default, input.SecondPointerPosition);
    }
}
