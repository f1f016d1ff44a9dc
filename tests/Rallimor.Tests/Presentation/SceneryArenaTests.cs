using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Presentation;

/// <summary>The clouds and splashes of the real arenas, with the arena picked by the stored opponent.</summary>
public class SceneryArenaTests
{
    private const float CourtEnd = 2.25f;

    private static HeadlessHost Arena(int arena, int seed = 1)
        => MatchScene.Load(seed, (PrefKeys.tutorial, PrefKeys.True), (PrefKeys.enemyChosen, arena));

    private static SceneObject Level(HeadlessHost host) => host.Find("level")!;

    private static IReadOnlyList<SceneryCloud> Clouds(HeadlessHost host) => Level(host).GetComponentsInChildren<SceneryCloud>();

    private static (float X, float Y, float Width, float Height) View(HeadlessHost host)
        => host.Find("Main Camera")!.GetComponent<Camera>()!.ViewRect;

    private static SceneObject[] Splashes(HeadlessHost host)
        => host.Engine.Scene.Objects.Where(o => o.Exists && o.GetComponent<SplashRipple>() is not null && o.ActiveInHierarchy).ToArray();

    [Theory]
    [InlineData(0, false, false)] // Sherwood: under the canopy, no water
    [InlineData(1, true, false)]  // Venta Icenorum
    [InlineData(2, true, true)]   // Westminster: the river
    [InlineData(3, true, false)]  // Ben Nevis
    [InlineData(4, true, true)]   // Stirling: the river
    [InlineData(5, true, true)]   // Avalon: the lake
    [InlineData(6, false, true)]  // the Causeway: the sea fills the top of the view
    [InlineData(7, false, true)]  // Kidwelly: the castle fills the top of the view; the moat
    public void CloudsDriftWhereTheSkyShowsAndSplashesComeWhereThereIsWater(int arena, bool sky, bool water)
    {
        var host = Arena(arena);
        var clouds = Clouds(host);
        Assert.Equal(sky, clouds.Count > 0);
        foreach (var cloud in clouds)
        {
            var picture = cloud.GetComponent<SpriteRenderer>()!;
            Assert.Equal(SpriteIds.Cloud, picture.Sprite);
            // Behind the court, in the sky above its far end.
            Assert.True(picture.Order < CourtBuilder.CourtOrder);
            Assert.True(cloud.Position.Y > CourtEnd);
        }

        var splashes = Level(host).GetComponentInChildren<ScenerySplashes>();
        Assert.Equal(water, splashes is not null);
        if (splashes is null) return;
        Assert.True(splashes.splashPoints.Length >= ScenerySplashes.PointsUsed);
        var view = View(host);
        foreach (var point in splashes.splashPoints)
        {
            // Beyond either end of the court and across the width of the view.
            Assert.True(MathF.Abs(point.Position.Y) > CourtEnd);
            Assert.InRange(point.Position.X, view.X, view.X + view.Width);
        }
        var template = splashes.particleObject!;
        Assert.Equal(SpriteIds.Splash, template.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(template.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryCloudDriftsAtItsOwnSpeedAndComesBackInAtTheLeftAtItsHeight(int arena)
    {
        var host = Arena(arena);
        var clouds = Clouds(host);
        var starts = clouds.Select(c => c.Position).ToArray();
        host.Run(1);

        for (int i = 0; i < clouds.Count; i++)
        {
            Assert.True(clouds[i].moving);
            Assert.InRange(clouds[i].speed, SceneryCloud.MinSpeed, SceneryCloud.MaxSpeed);
            Near.Equal(starts[i].X + clouds[i].speed, clouds[i].Position.X, Near.Rounding);
            Assert.Equal(starts[i].Y, clouds[i].Position.Y);
        }
        Assert.True(clouds.Select(c => c.speed).Distinct().Count() > 1);

        // Sped up, every cloud crosses the rest of the view, leaves it on the right and comes back in at the left.
        const float fast = 2f;
        foreach (var cloud in clouds) cloud.speed = fast;
        var view = View(host);
        var reentry = new float?[clouds.Count];
        var backInView = new bool[clouds.Count];
        var last = clouds.Select(c => c.Position.X).ToArray();
        for (double t = 0; t < 4; t += MatchScene.Frame)
        {
            host.Step(MatchScene.Frame);
            for (int i = 0; i < clouds.Count; i++)
            {
                var at = clouds[i].Position;
                Assert.Equal(starts[i].Y, at.Y);
                Assert.Equal(0f, at.Z);
                // It goes round only once out of sight: half its width beyond the view, with the camera's drift.
                Assert.True(at.X < view.X + view.Width + 1.2f, $"{clouds[i].Name} at {at.X}");
                if (at.X < last[i]) reentry[i] ??= at.X;
                if (reentry[i] is not null && at.X > view.X) backInView[i] = true;
                last[i] = at.X;
            }
        }
        for (int i = 0; i < clouds.Count; i++)
        {
            Assert.NotNull(reentry[i]);
            Assert.InRange(reentry[i]!.Value, SceneryCloud.ReentryX, SceneryCloud.ReentryX + fast * MatchScene.Frame);
            Assert.True(backInView[i]);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void ASplashComesEveryIntervalAtOneOfTheUsedPointsAndFadesAway(int arena)
    {
        var host = Arena(arena);
        var splashes = Level(host).GetComponentInChildren<ScenerySplashes>()!;
        var points = splashes.splashPoints.Take(ScenerySplashes.PointsUsed).Select(p => p.Position).ToArray();
        var seen = new HashSet<Vector3>();
        double start = host.Now();

        for (int n = 1; n <= 4; n++)
        {
            // Within a frame or two of each interval: the schedule starts on the arena's first frame.
            host.Run(start + n * ScenerySplashes.Interval - 2 * MatchScene.Frame - host.Now());
            Assert.Empty(Splashes(host));
            host.Run(4 * MatchScene.Frame);
            var splash = Assert.Single(Splashes(host));
            Assert.Null(splash.Parent);
            Assert.Equal(0f, splash.Rotation);
            Assert.Contains(splash.Position, points);
            seen.Add(splash.Position);

            host.Run(SplashRipple.Lifetime);
            Assert.False(splash.Exists);
        }
        Assert.True(seen.Count > 1);
    }
}
