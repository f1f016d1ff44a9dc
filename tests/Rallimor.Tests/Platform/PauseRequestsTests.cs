/*
 * Covers how pause wishes reach a scene, first by calling PauseRequests directly and then through
 * whole engine frames with two seats. Pausable counts the calls it gets, and Seated feeds the host
 * one scripted frame at a time. The seat tests arm the input, step the host once, then look at the
 * counts, the focus or the clicks; that order matters because an armed frame is used up by one
 * step.
 */
using Rallimor.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public sealed class PauseRequestsTests
{
    /// <summary>
    /// Counts the two calls separately, so a test can tell a request from a toggle.
    /// </summary>
    private sealed class Pausable : Behaviour, IPauseTarget
    {
        public int Requests { get; private set; }
        public int Toggles { get; private set; }
        public void RequestPause() => Requests++;
        public void TogglePause() => Toggles++;
    }

    private sealed class Plain : Behaviour { }

    [Fact]
    public void OnlyActiveEnabledPausablesAreAsked()
    {
        var host = new HeadlessHost(1);
        Pausable? active = null, disabled = null, hidden = null, child = null;
        host.Engine.RegisterScene("pause", scene =>
        {
            active = scene.Create("active").AddComponent<Pausable>();
            scene.Create("plain").AddComponent<Plain>();
            disabled = scene.Create("disabled").AddComponent<Pausable>();
            disabled.Enabled = false;
            var holder = scene.Create("holder");
            hidden = scene.Create("hidden", holder).AddComponent<Pausable>();
            // The component and its own object stay switched on; the inactive parent alone must
            // keep it from being asked.
            holder.SetActive(false);
            child = scene.Create("child", active.Owner).AddComponent<Pausable>();
        });
        host.LoadScene("pause");

        // The two are "active" and "child": a pausable nested under another is asked as well. The
        // returned number counts the components asked, so "plain", which has no IPauseTarget, adds
        // nothing.
        Assert.Equal(2, PauseRequests.Send(host.Engine.Scene));
        Assert.Equal(1, active!.Requests);
        Assert.Equal(1, child!.Requests);
        Assert.Equal(0, disabled!.Requests);
        Assert.Equal(0, hidden!.Requests);

        Assert.Equal(2, PauseRequests.SendToggle(host.Engine.Scene));
        // The toggle goes through TogglePause alone: Requests still stands at 1 from the first
        // call.
        Assert.Equal((1, 1), (active.Requests, active.Toggles));
        Assert.Equal(0, disabled.Toggles);
    }

    private sealed class Seated : IInputSource
    {
        public Action<InputFrame>? Next { get; set; }
        public void Fill(InputFrame frame)
        {
            // The scripted change is dropped after one fill, so a key is down for a single frame
            // and later steps see no input from here unless Next is set again.
            Next?.Invoke(frame);
            Next = null;
        }
    }

    /// <summary>In a game for two either player's pause key toggles the pause, both in one frame toggle it once;
    /// while the engine answers one seat only, the other's pause key and menu steps do nothing.</summary>
    [Fact]
    public void EitherSeatTogglesThePauseOnceAndAnAnsweredSeatAloneIsHeard()
    {
        var input = new Seated();
        var host = new HeadlessHost(1, input: input);
        Pausable? target = null;
        UIButton? second = null;
        host.Engine.RegisterScene("pause", scene =>
        {
            target = scene.Create("target").AddComponent<Pausable>();
            scene.Create("first").AddComponent<UIButton>();
            second = scene.Create("second").AddComponent<UIButton>();
            second.Owner.Position = new System.Numerics.Vector3(0f, -100f, 0f);
        });
        host.LoadScene("pause");
        // The expected toggles are running totals over the same target. The third frame carries
        // both keys and still raises the total by one, from 2 to 3.
        var steps = new (Action<InputFrame> Frame, int Toggles)[]
        {
            (f => f.PauseToggled = true, 1),
            (f => f.SecondPauseToggled = true, 2),
            (f => f.PauseToggled = f.SecondPauseToggled = true, 3),
        };
        foreach (var (frame, toggles) in steps)
        {
            input.Next = frame;
            host.Step(1 / 60f);
            Assert.Equal(toggles, target!.Toggles);
        }

        // From here the first seat's pause key must leave the total at 3.
        host.Engine.AnswerSeats(Seats.Second);
        input.Next = f => f.PauseToggled = true;
        host.Step(1 / 60f);
        Assert.Equal(3, target!.Toggles);
        // Steps by the answered seat bring up a focus, which is the reference for the next two
        // steps: the first seat's Next must keep it and the second seat's Next must move it.
        input.Next = f => { f.Device = InputDevice.Keyboard; f.SecondMenu = MenuActions.Next; };
        host.Step(1 / 60f);
        var shown = host.Engine.Focus.Current;
        Assert.NotNull(shown);
        input.Next = f => f.Menu = MenuActions.Next;
        host.Step(1 / 60f);
        Assert.Same(shown, host.Engine.Focus.Current);
        input.Next = f => f.SecondMenu = MenuActions.Next;
        host.Step(1 / 60f);
        Assert.NotSame(shown, host.Engine.Focus.Current);
        int clicks = 0;
        second!.Clicked += () => clicks++;
        // The tap lands one unit inside the corner of the button's rectangle. The pointer counts
        // as the first seat's, so it presses nothing while the second seat alone is answered.
        host.Tap(host.Engine.CanvasToScreen(new System.Numerics.Vector2(second.CanvasRect.X + 1, second.CanvasRect.Y + 1)));
        Assert.Equal(0, clicks);
        input.Next = f => f.SecondPauseToggled = true;
        host.Step(1 / 60f);
        Assert.Equal(4, target.Toggles);

        // Answering the first seat again, the pointer presses the button.
        host.Engine.AnswerSeats(Seats.First);
        host.Tap(host.Engine.CanvasToScreen(new System.Numerics.Vector2(second.CanvasRect.X + 1, second.CanvasRect.Y + 1)));
        Assert.Equal(1, clicks);

        // None lifts the restriction instead of silencing everyone: MenuSeats reads Both
        // afterwards.
        host.Engine.AnswerSeats(Seats.None);
        Assert.Equal(Seats.Both, host.Engine.MenuSeats);
    }
    /// <summary>In a game for two the first player may play with the mouse while the second steers the menus with
    /// keys: the second player's steps show the focus and move it, and the press presses, though the first seat's
    /// device stays the pointer.</summary>
    [Fact]
    public void TheSecondPlayersKeysSteerTheMenusWhileTheFirstPlaysWithTheMouse()
    {
        var input = new Seated();
        var host = new HeadlessHost(1, input: input);
        UIButton? first = null, second = null;
        host.Engine.RegisterScene("menu", scene =>
        {
            first = scene.Create("first").AddComponent<UIButton>();
            second = scene.Create("second").AddComponent<UIButton>();
            second.Owner.Position = new System.Numerics.Vector3(0f, -100f, 0f);
        });
        host.LoadScene("menu");
        host.Engine.SeatTwo(true);
        int clicks = 0;
        first!.Clicked += () => clicks++;
        second!.Clicked += () => clicks++;
        // Arms one frame and has to be called before each Step. The first seat's device is the
        // pointer in each of these frames, so whatever moves the focus comes from the second seat.
        void Frame(MenuActions second) => input.Next = f =>
        {
            (f.Device, f.SecondDevice, f.SecondMenu) = (InputDevice.Pointer, InputDevice.Keyboard, second);
        };

        Frame(MenuActions.Next);
        host.Step(1 / 60f);
        var shown = host.Engine.Focus.Current;
        Assert.NotNull(shown);
        Assert.True(host.Engine.Focus.RingVisible, "the focus shown for the second player's keys");
        // A frame without a menu step must not hide the ring, even though the first seat's device
        // is still the pointer.
        Frame(MenuActions.None);
        host.Step(1 / 60f);
        Assert.True(host.Engine.Focus.RingVisible, "the ring stays while nobody uses the pointer");
        Frame(MenuActions.Next);
        host.Step(1 / 60f);
        Assert.NotSame(shown, host.Engine.Focus.Current);
        Frame(MenuActions.Press);
        host.Step(1 / 60f);
        // Both buttons add to the same counter, so the test holds whichever of them has the focus,
        // and a press that reached both would give 2.
        Assert.Equal(1, clicks);
    }
}
