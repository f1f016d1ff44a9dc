/*
 * Checks the camera's mapping between screen and world, the invisibility callback, trails and
 * particle bursts on a headless engine. Most expected numbers follow from two things: the camera
 * that WithCamera places at height 1 with an orthographic size of 3, and the harness's frame of
 * 1/60 second. Loading a scene already runs one frame, so objects are one frame old when a test
 * first looks at them. VisibilityProbe counts the callbacks for the two visibility tests.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>
/// Counts calls instead of setting a flag, so a callback repeated while the object stays out of
/// view would be noticed.
/// </summary>
internal sealed class VisibilityProbe : Behaviour
{
    public int invisible;
    public override void OnBecameInvisible() => invisible++;
}

public class EngineDrawableTests
{
    /// <summary>
    /// The screen size is set before the scene loads. The main camera is created before more runs,
    /// so a camera added by a test comes second, which the main camera test relies on. The view
    /// spans heights 1 - 3 = -2 to 1 + 3 = 4.
    /// </summary>
    private static (EngineHarness, Camera) WithCamera(Action<Scene>? more = null, Vector2? screen = null)
    {
        var h = new EngineHarness();
        if (screen is { } s) h.Engine.ScreenSize = s;
        Camera? camera = null;
        h.Load(scene =>
        {
            var obj = EngineHarness.Create(scene, "Main Camera", new Vector3(0, 1, -10));
            camera = obj.AddComponent<Camera>();
            camera.OrthographicSize = 3f;
            more?.Invoke(scene);
        });
        return (h, camera!);
    }

    /// <summary>
    /// The view's 6 units fill the screen's height, so 1920 pixels give 320 pixels a unit and half
    /// of 1080 is 540 / 320 = 1.6875. Screen y grows downwards: 0 maps to the top edge at 4 and
    /// 1920 to -2. In the last row the wider screen has its centre at 1080, so 1620 is again 540
    /// pixels to the right.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540, 960, 0, 1)]
    [InlineData(1080, 1920, 0, 0, -1.6875, 4)]
    [InlineData(1080, 1920, 1080, 1920, 1.6875, -2)]
    [InlineData(540, 960, 270, 0, 0, 4)]
    [InlineData(2160, 1920, 1620, 1920, 1.6875, -2)]
    public void ScreenAndWorldPointsMapBothWays(float w, float h, float sx, float sy, float wx, float wy)
    {
        var (_, camera) = WithCamera(screen: new Vector2(w, h));
        var world = camera.ScreenToWorld(new Vector2(sx, sy));
        Near.Equal(wx, world.X, Near.Rounding);
        Near.Equal(wy, world.Y, Near.Rounding);
        var back = camera.WorldToScreen(world);
        Near.Equal(sx, back.X, Near.PixelRounding);
        Near.Equal(sy, back.Y, Near.PixelRounding);
    }

    /// <summary>
    /// The corner is the lowest x and y: y is 1 - 3 = -2, the height is 2 * 3 = 6, and the width
    /// 3.375 is 6 * 1080 / 1920.
    /// </summary>
    [Fact]
    public void TheViewRectangleIsCentredOnTheCamera()
    {
        var (_, camera) = WithCamera();
        var view = camera.ViewRect;
        Assert.Equal((-1.6875f, -2f, 3.375f, 6f), (view.X, view.Y, view.Width, view.Height));
    }

    [Fact]
    public void TheMainCameraIsTheFirstActiveOne()
    {
        var (h, camera) = WithCamera(scene => scene.Create("second").AddComponent<Camera>());
        Assert.Same(camera, h.Engine.MainCamera);
        // With the first camera inactive the choice falls to the next one.
        camera.Owner.SetActive(false);
        Assert.Equal("second", h.Engine.MainCamera!.Name);
    }

    [Fact]
    public void LeavingTheViewFiresOnBecameInvisibleOnce()
    {
        VisibilityProbe? probe = null;
        var (h, _) = WithCamera(scene =>
        {
            var ball = scene.Create("ball");
            ball.AddComponent<SpriteRenderer>();
            probe = ball.AddComponent<VisibilityProbe>();
        });
        // The view's top edge is at 4, yet a centre at 4.4 still counts as visible and one at 4.6
        // does not, so the sprite's extent is taken into account and not just its centre.
        probe!.Position = new Vector3(0, 4.4f, 0);
        h.Step(2);
        Assert.Equal(0, probe.invisible);
        probe.Position = new Vector3(0, 4.6f, 0);
        h.Step(3);
        Assert.Equal(1, probe.invisible);
        // A frame back in view is needed before the callback can fire again; x = -3 then lies well
        // beyond the left edge at -1.6875.
        probe.Position = Vector3.Zero;
        h.Step();
        probe.Position = new Vector3(-3, 0, 0);
        h.Step();
        Assert.Equal(2, probe.invisible);
    }

    [Fact]
    public void AnObjectSeenByAnotherCameraIsStillVisible()
    {
        VisibilityProbe? probe = null;
        SceneObject? second = null;
        var (h, _) = WithCamera(scene =>
        {
            second = EngineHarness.Create(scene, "second", new Vector3(10, 0, -10));
            second.AddComponent<Camera>().OrthographicSize = 3f;
            var ball = scene.Create("ball");
            ball.AddComponent<SpriteRenderer>();
            probe = ball.AddComponent<VisibilityProbe>();
        });
        h.Step();
        // Outside the main camera's view but in the middle of the second one's, so no callback may
        // come until that camera is switched off.
        probe!.Position = new Vector3(10, 0, 0);
        h.Step(2);
        Assert.Equal(0, probe.invisible);
        second!.SetActive(false);
        h.Step();
        Assert.Equal(1, probe.invisible);
    }

    [Fact]
    public void ATrailKeepsRecentPositionsNewestFirstAndDropsOldOnes()
    {
        var h = new EngineHarness();
        TrailRenderer? trail = null;
        h.Load(scene => trail = scene.Create("ball").AddComponent<TrailRenderer>());
        // Lies between 6 frames (0.1 s) and 7 frames (0.117 s), so rounding can't decide which
        // points remain: ages of 0 to 6 frames make 7 points, at x = 20 down to 14.
        trail!.TrailTime = 0.105f;
        for (int i = 1; i <= 20; i++)
        {
            trail.Position = new Vector3(i, 0, 0);
            h.Step();
        }
        Assert.Equal(7, trail.PointCount);
        Assert.Equal(new Vector2(20, 0), trail.GetPoint(0).Position);
        Assert.Equal(0f, trail.GetPoint(0).Age);
        Assert.Equal(new Vector2(14, 0), trail.GetPoint(6).Position);
        Near.Equal(0.1f, trail.GetPoint(6).Age, Near.Rounding);

        // Without new points the old ones still age, and 10 frames (0.167 s) outlast the trail
        // time.
        trail.Emitting = false;
        h.Step(10);
        Assert.Equal(0, trail.PointCount);
        trail.Emitting = true;
        // One emitting frame gives Clear a point to remove.
        h.Step();
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void ABurstFliesOutFadesByItsGradientAndRemovesItsObject()
    {
        var h = new EngineHarness();
        ParticleEffect? effect = null;
        h.Load(scene =>
        {
            var obj = EngineHarness.Create(scene, "sparks", new Vector3(1, 1, 0));
            effect = obj.AddComponent<ParticleEffect>();
            effect.Burst = 12;
            effect.Lifetime = 0.5f;
            // Equal speeds make the distance exact: after the loading frame each particle is 2 /
            // 60 from the start, and its alpha is about 1 - (1 / 60) / 0.5 = 0.967.
            effect.MinSpeed = effect.MaxSpeed = 2f;
            effect.StartColor = new Rgba(1, 0.5f, 0, 1);
            effect.ColorOverLifetimeEnabled = true;
            effect.ColorOverLifetime = new Gradient(new[] { new ColorKey(Rgba.White, 0), new ColorKey(Rgba.White, 1) },
                new[] { new AlphaKey(1, 0), new AlphaKey(0, 1) });
        });
        Assert.True(effect!.IsPlaying);
        Assert.Equal(12, effect.ParticleCount);
        for (int i = 0; i < effect.ParticleCount; i++)
        {
            var (position, color, _) = effect.GetParticle(i);
            Near.Equal(2f / 60f, Vector2.Distance(new Vector2(1, 1), position), Near.Rounding);
            Near.Equal(0.5f, color.G, Near.Rounding);
            Assert.True(color.A < 1f && color.A > 0.9f);
        }
        // -1 is the wanted answer here: 21 frames after loading (0.35 s) the object must still
        // exist. The next line allows 30 more, which passes the lifetime of 0.5 s.
        Assert.Equal(-1, h.StepUntil(() => !effect.Owner.Exists, limit: 20));
        Assert.True(h.StepUntil(() => !effect.Owner.Exists, limit: 30) > 0);
    }

    [Fact]
    public void BurstsFollowTheSeed()
    {
        // Builds a new engine for each call, so the seed is the only thing that differs between
        // the calls.
        Vector2 First(int seed)
        {
            var h = new EngineHarness(seed);
            ParticleEffect? effect = null;
            h.Load(scene => effect = scene.Create("fx").AddComponent<ParticleEffect>());
            return effect!.GetParticle(0).Position;
        }
        Assert.Equal(First(3), First(3));
        Assert.NotEqual(First(3), First(4));
    }
}
