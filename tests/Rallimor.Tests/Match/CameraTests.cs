/*
 * Checks the match camera: its shake, its drift after a followed object, its tilt with the ball
 * and its view size. The tests load the game screen on a headless host with a fixed seed and
 * advance it frame by frame, so that offsets and positions can be compared with worked-out values.
 * Shake tests switch CameraFollow off first, because it moves the same camera and would blur the
 * rest position. The follow and tilt tests leave it on and compare one frame's movement with the
 * formula built from its constants.
 */
using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class CameraTests
{
    /// <summary>
    /// Preferences and screen size go in before the scene loads, and one frame runs before the
    /// camera is handed over. The fixed seed 3 makes two calls with the same arguments play out
    /// alike, which the comparison of shake settings relies on.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Camera) Match(Vector2? screen = null, string? shake = null)
    {
        var prefs = new MemoryPreferences();
        if (shake is not null) prefs.SetString(PrefKeys.screenShake, shake);
        var host = new HeadlessHost(3, prefs, screen);
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        host.Step(MatchScene.Frame);
        return (host, host.Find("Main Camera")!);
    }

    /// <summary>
    /// The time scale of 0 is the hard case: game time stands still there, yet the shake must end
    /// after the same number of frames.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void AShakeLastsItsDurationInRealTime(float timeScale)
    {
        var (host, camera) = Match();
        camera.GetComponent<CameraFollow>()!.Enabled = false;
        var rest = camera.LocalPosition;
        host.Engine.Time.TimeScale = timeScale;
        host.Step(MatchScene.Frame);

        CameraShake.Shake(host.Engine, 0.3f, 0.15f);
        int frames = 0;
        var displaced = false;
        // The loop is entered only if the call itself has already moved the camera, and the limit
        // of 100 frames keeps a shake that never ends from hanging the test.
        while (camera.LocalPosition != rest && frames < 100)
        {
            displaced |= Vector3.Distance(camera.LocalPosition, rest) > 0f;
            Assert.True(Vector3.Distance(camera.LocalPosition, rest) <= 0.15f + Near.Rounding);
            host.Step(MatchScene.Frame);
            frames++;
        }

        Assert.True(displaced);
        // 0.3 s of 1/64 s frames: the twentieth frame finds the time used up.
        Assert.Equal(20, frames);
        Assert.Equal(rest, camera.LocalPosition);
    }

    /// <summary>The largest offset of the camera from its rest during one shake of 0.15 units, in each setting.</summary>
    private static float LargestOffset(string? shake)
    {
        var (host, camera) = Match(shake: shake);
        camera.GetComponent<CameraFollow>()!.Enabled = false;
        var rest = camera.LocalPosition;
        CameraShake.Shake(host.Engine, 0.3f, 0.15f);
        float largest = 0f;
        // Thirty frames of 1/64 s are about 0.47 s, longer than the 0.3 s shake, so the camera
        // must be back at rest when the loop ends.
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step(MatchScene.Frame);
            largest = MathF.Max(largest, Vector3.Distance(camera.LocalPosition, rest));
        }
        Assert.Equal(rest, camera.LocalPosition);
        return largest;
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData("on", 1f)]
    [InlineData("reduced", ViewSettings.ReducedShake)]
    [InlineData("off", 0f)]
    [InlineData("wobbly", 1f)]
    public void TheScreenShakeSettingScalesTheCamerasOffset(string? stored, float share)
    {
        // The same seed draws the same offsets, so every setting's swing is its share of the full one.
        float full = LargestOffset(null);
        float largest = LargestOffset(stored);

        // The lower bound matters: if the full swing were near zero, any share of it would match
        // and the next check would prove nothing.
        Assert.True(full > 0.05f && full <= 0.15f + 1e-5f, $"full swing {full}");
        Assert.True(Math.Abs(largest - full * share) <= 1e-5f, $"{stored}: {largest} against {full} x {share}");
    }

    [Fact]
    public void AShakeStartedDuringAShakeRestsWhereTheCameraWas()
    {
        var (host, camera) = Match();
        camera.GetComponent<CameraFollow>()!.Enabled = false;
        CameraShake.Shake(host.Engine, 0.3f, 0.15f);
        host.Step(MatchScene.Frame);
        var displaced = camera.LocalPosition;

        // The second shake starts one frame into the first, takes the displaced position as its
        // rest and ends there. Half a second outlasts both durations.
        CameraShake.Shake(host.Engine, 0.1f, 0.15f);
        host.Run(0.5);

        Assert.Equal(displaced, camera.LocalPosition);
    }

    /// <summary>
    /// The band is open at its edge: a height of 1.999 still draws the camera, while 2 and -2 leave
    /// it where it is.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.6f, true)]
    [InlineData(0.5f, 1.999f, true)]
    [InlineData(0.5f, 2f, false)]
    [InlineData(0.5f, -2f, false)]
    public void TheCameraDriftsAfterTheFollowedObjectInsideTheMiddleBand(float x, float y, bool drifts)
    {
        var (host, camera) = Match();
        var follow = camera.GetComponent<CameraFollow>()!;
        var target = host.Engine.Scene.Create("target");
        target.Position = new Vector3(x, y, 0f);
        follow.Follow(target);
        var start = camera.Position;

        host.Step(MatchScene.Frame);

        // One frame covers FollowSpeed times the frame length of the way to the target's scaled
        // position. That goal keeps the camera's own Z, so depth must come out exactly unchanged.
        var expected = drifts
            ? start + (new Vector3(x * CameraFollow.FollowShare, y * CameraFollow.FollowShare, start.Z) - start) * (CameraFollow.FollowSpeed * MatchScene.Frame)
            : start;
        Near.Equal(expected.X, camera.Position.X, Near.Rounding);
        Near.Equal(expected.Y, camera.Position.Y, Near.Rounding);
        Assert.Equal(start.Z, camera.Position.Z);
    }

    [Fact]
    public void TheCameraHoldsStillBeforeThePlayersServe()
    {
        var (host, camera) = Match();
        var follow = camera.GetComponent<CameraFollow>()!;
        var target = host.Engine.Scene.Create("target");
        // A target at (1, 1) lies inside the band and would draw the camera in another state, so
        // stillness here is due to the serve state.
        target.Position = new Vector3(1f, 1f, 0f);
        follow.Follow(target);
        host.Manager().ForceState(State.prePlayerServe);
        var start = camera.Position;

        host.Run(1);

        Assert.Equal(start, camera.Position);
    }

    [Fact]
    public void TheCameraTiltsWithTheBallDuringARally()
    {
        var (host, camera) = Match();
        var ball = host.Manager().ball!;
        // With its Ball component off the ball stays at x 0.5, which gives the tilt a constant
        // goal.
        ball.GetComponent<Ball>()!.Enabled = false;
        ball.Position = new Vector3(0.5f, 0f, 0f);

        host.Run(1);
        Near.Equal(0f, camera.Rotation, Near.Rounding);

        // The tilt stays at zero while the hit count is 0. One stroke starts it, the first frame
        // covers TiltSpeed times the frame length of the way, and five seconds are enough to reach
        // the goal.
        host.Get<GameStats>().hitCount = 1;
        host.Step(MatchScene.Frame);
        float tilt = ball.Position.X * CameraFollow.TiltPerUnit;
        Near.Equal(tilt * CameraFollow.TiltSpeed * MatchScene.Frame, camera.Rotation, Near.Rounding);
        host.Run(5);
        Near.Equal(tilt, camera.Rotation, Near.Rounding);
    }

    /// <summary>
    /// The taller screen, 2400 high instead of 1920 at the same width, raises the size from 3 to
    /// 3.15, a view 5 percent larger.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 3f)]
    [InlineData(1080, 2400, 3.15f)]
    public void TallScreensGetAWiderView(int width, int height, float size)
    {
        var (host, _) = Match(new Vector2(width, height));

        Assert.Equal(size, host.Engine.MainCamera!.OrthographicSize);
    }
}
