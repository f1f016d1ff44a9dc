using System.Numerics;
using Rallimor.Drivers;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Replays;

/// <summary>A match played with the keys, a gamepad and the mouse together replays exactly from its file.</summary>
public sealed class MixedInputReplayTests : ScratchFolderTest
{
    [Fact]
    public void AMatchPlayedWithKeysAGamepadAndTheMouseReplaysExactly()
    {
        var game = SoakCase.For(64 + 27);
        var run = MatchRun.Start(game.Seed, game.Store(), keys: true);
        var host = run.Host;
        var devices = new HashSet<InputDevice>();
        bool Seen()
        {
            devices.Add(host.Engine.Input.Device);
            return false;
        }

        // The auto-player on the keys; the gamepad pauses the match, the mouse resumes it with RESUME before the
        // auto-player would, then the stick is pushed for a while under the auto-player's keys.
        run.PlayUntil(Seen, 8f);
        host.Controls.Press(PadButtons.Start);
        run.PlayUntil(Seen, 0.5f);
        Assert.True(run.Match.paused);
        var resume = host.Find(Names.Objects.ResumeButton)!.GetComponent<UIButton>()!.CanvasRect;
        host.Tap(host.Engine.CanvasToScreen(new Vector2(resume.X + resume.Width / 2, resume.Y + resume.Height / 2)));
        Seen();
        Assert.False(run.Match.paused);
        host.Controls.Stick = new Vector2(0.7f, -0.2f);
        run.PlayUntil(Seen, 0.5f);
        host.Controls.Stick = Vector2.Zero;
        run.PlayUntil(Seen, 12f);
        Assert.Equal(new[] { InputDevice.Pointer, InputDevice.Keyboard, InputDevice.Gamepad }, devices.Order());

        var file = Path.Combine(CreatedFolder, "mixed" + ReplayFile.Extension);
        ReplayFile.Write(file, run.Replay()!);
        var replayed = HeadlessHost.ForReplay(file);
        Assert.True(replayed.RunReplay());
        Assert.Equal(RecordedMatch.FinalOf(host), RecordedMatch.FinalOf(replayed));
        Assert.Equal(PositionHash.Of(host.Engine.Scene), PositionHash.Of(replayed.Engine.Scene));
        Assert.Equal(host.Engine.Time.FrameCount, replayed.Engine.Time.FrameCount);
    }
}
