/*
 * Checks how the game's input switches between a person and the automatic player. AutoPlayTouch
 * chooses between two pointers and AutoPlayControls between two sets of keys, each by a flag that
 * can change between reads. The last test runs an AutoPlayer on a headless host and follows
 * InCharge through the start screen, a match, a pause and the end of a match.
 */
using System.Numerics;
using Rallimor.Desktop.Hosting;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Desktop;

public sealed class AutoPlayTouchTests
{
    [Fact]
    public void TheGameReadsTheAutoPlayersPointerOnlyWhileItPlaysAndTheMouseOtherwise()
    {
        var mouse = new HeadlessTouch();
        var pointer = new HeadlessTouch();
        var touch = new AutoPlayTouch(mouse, pointer);
        var frame = new InputFrame();
        mouse.PointerDown(new Vector2(10, 20));
        pointer.PointerDown(new Vector2(30, 40));

        // Reading takes the waiting events of both sources, although the frame shows just the
        // mouse while UsePointer is false.
        touch.Fill(frame);
        Assert.Equal((true, new Vector2(10, 20)), (frame.PointerDown, frame.PointerPosition));

        // The pointer's press was taken while the mouse was read: it does not come late.
        touch.UsePointer = true;
        mouse.PointerUp();
        // The frame is reused, so it is cleared first; otherwise the mouse's press would still be
        // in it.
        frame.Clear();
        touch.Fill(frame);
        // The pointer is held but not newly pressed, its press having been used up by the first
        // read.
        Assert.Equal((false, true, new Vector2(30, 40)), (frame.PointerDown, frame.PointerHeld, frame.PointerPosition));

        // Nor does the mouse's release, taken while the pointer was read.
        touch.UsePointer = false;
        frame.Clear();
        touch.Fill(frame);
        Assert.Equal((false, false), (frame.PointerUp, frame.PointerHeld));
    }

    [Fact]
    public void TheGameReadsTheAutoPlayersKeysWhileItPlaysAndTheWindowsKeysOtherwiseBarEscape()
    {
        var window = new HeadlessControls();
        var controls = new AutoPlayControls(window, new HeadlessControls());
        window.Hold(ControlKeys.Left);
        controls.Bot.Hold(ControlKeys.Space);

        Assert.Equal(ControlKeys.Left, controls.Read().Keys);
        controls.UseBot = true;
        Assert.Equal(ControlKeys.Space, controls.Read().Keys);
        // The person watching can still pause.
        window.Hold(ControlKeys.Escape);
        Assert.Equal(ControlKeys.Space | ControlKeys.Escape, controls.Read().Keys);
        // With pause and back rebound, their keys get through instead.
        controls.Through = ControlKeys.P;
        // Escape is still held at this point but no longer comes through, because setting Through
        // replaces the keys let past.
        window.Hold(ControlKeys.P);
        Assert.Equal(ControlKeys.Space | ControlKeys.P, controls.Read().Keys);
        window.Release(ControlKeys.Escape | ControlKeys.P);
        controls.UseBot = false;
        window.Release(ControlKeys.Left);
        // The bot still holds Space, so an empty result shows that its keys are cut off once
        // UseBot is false.
        Assert.Equal(ControlKeys.None, controls.Read().Keys);
    }

    [Fact]
    public void TheAutoPlayerTakesChargeOfTheMatchOnlyWhileItIsPlayed()
    {
        var host = new HeadlessHost(3);
        var bot = new AutoPlayer(host.Engine, host.Touch);
        host.LoadScene(StartScreenBuilder.SceneName);
        // The automatic player ticks before the host steps, so input it queues can be read in the
        // same frame.
        for (int i = 0; i < 5; i++) { bot.Tick(); host.Step(); }
        Assert.False(bot.InCharge);

        host.LoadScene(GameScreenBuilder.SceneName);
        for (int i = 0; i < 5; i++) { bot.Tick(); host.Step(); }
        Assert.True(bot.InCharge);

        // Pausing and resuming act on InCharge without another tick.
        host.Manager().PausedNow(true);
        Assert.False(bot.InCharge);
        host.Manager().PausedNow(false);
        host.Manager().ForceState(State.winEnemy);
        bot.Tick();
        Assert.False(bot.InCharge);
    }
}
