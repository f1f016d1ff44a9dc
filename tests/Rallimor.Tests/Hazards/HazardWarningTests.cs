/*
 * Checks the markers that announce hazards starting outside the camera's view. ComingHazards turns
 * the arenas' table into one case per projectile or wave, and both theories run on those cases.
 * The first looks only at how the marker object is built; the second steps a rally frame by frame
 * and notes when the marker is first shown, when the hazard sets off and when it enters. InView
 * decides both whether a marker is expected and when it must be gone.
 */
using System.Numerics;
using Rallimor.Hazards;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

public class HazardWarningTests
{
    /// <summary>Clear of every arena's baseline lanes and of the waves' sweeps.</summary>
    private static readonly Vector3 OutOfTheWay = new(0.6f, -1.4f, 0f);

    /// <summary>Every arena's projectiles and waves, from the arenas' own table.</summary>
    public static TheoryData<int, string> ComingHazards()
    {
        var data = new TheoryData<int, string>();
        for (int arena = 0; arena < 8; arena++)
            foreach (var placement in ArenaHazardTable.For((Character)arena))
                if (placement is ProjectileHazard or WaveHazard) data.Add(arena, placement.Slot);
        return data;
    }

    [Theory]
    [MemberData(nameof(ComingHazards))]
    public void EachComingHazardHasOneMarkerWithItsPictures(int arena, string slot)
    {
        var s = HazardScene.Arena(arena);
        var warnings = s.Level.FindChild(slot + "Warning")!.GetComponents<HazardWarning>();
        var warning = Assert.Single(warnings);
        Assert.Equal(3, warning.pictures.Length);
    }

    // A hazard that starts outside the view shows its marker from its warning time before it sets off until it
    // enters, at the view's edge on its own line; one that starts in view never shows one.
    [Theory]
    [MemberData(nameof(ComingHazards))]
    public void AHazardFromOutsideTheViewShowsItsWarningBeforeItEnters(int arena, string slot)
    {
        var s = HazardScene.Arena(arena);
        // With the table's other hazards switched off, the times noted below can only belong to
        // the hazard under test.
        foreach (var other in ArenaHazardTable.For((Character)arena))
            if (other.Slot != slot) s.Hazard(other.Slot).SetActive(false);
        s.PlacePlayer(OutOfTheWay);
        var hazard = s.Hazard(slot);
        var coming = hazard.GetComponent<IComingHazard>()!;
        var warning = s.Level.FindChild(slot + "Warning")!.GetComponent<HazardWarning>()!;
        var view = s.Host.Engine.MainCamera!.ViewRect;
        // This has to be read before the rally starts, while the hazard is still at its starting
        // place.
        bool startsOutside = !InView(hazard, view);
        var projectile = hazard.GetComponent<ObstacleProjectile>();
        s.RallyWithWait(2);

        double? shownAt = null, setOffAt = null, enteredAt = null;
        // A hazard that starts in view counts as entered in the frame it sets off, which ends the
        // loop early; otherwise 8 s of game time is the limit.
        for (double end = s.Now + 8; s.Now < end && enteredAt is null;)
        {
            s.Step();
            bool setOff = projectile is null ? coming.Coming(0f) : projectile.fired;
            if (setOff) setOffAt ??= s.Now;
            if (warning.Shown)
            {
                shownAt ??= s.Now;
                Assert.True(Math.Abs(warning.Owner.Position.Y - Math.Clamp(hazard.Position.Y, view.Y + HazardWarning.Inset, view.Y + view.Height - HazardWarning.Inset)) <= 1e-4,
                    $"the marker at {warning.Owner.Position} is off the line of the hazard at {hazard.Position}");
                // The sign of the hazard's X picks the edge: left below zero, right otherwise.
                float edge = hazard.Position.X < 0f ? view.X : view.X + view.Width;
                Assert.True(Math.Abs(Math.Abs(warning.Owner.Position.X - edge) - HazardWarning.Inset) <= 1e-4, $"the marker at {warning.Owner.Position} is not at the view's edge");
            }
            if (setOffAt is not null && InView(hazard, view))
            {
                enteredAt = s.Now;
                Assert.False(warning.Shown, "the marker stays once the hazard is in view");
            }
        }

        Assert.NotNull(setOffAt);
        if (!startsOutside)
        {
            Assert.Null(shownAt);
            return;
        }
        Assert.NotNull(enteredAt);
        Assert.NotNull(shownAt);
        // A projectile's warning comes its lead before the launch; a wave's at its start, as it sets off unannounced.
        double lead = projectile is null ? 0 : HazardWarning.Lead;
        // The bound is one-sided: an earlier marker passes, one more than a frame (1/64 s) late
        // fails.
        Assert.True(shownAt <= setOffAt - lead + MatchScene.Frame, $"shown at {shownAt}, set off at {setOffAt}");
        Assert.True(enteredAt > shownAt, $"entered at {enteredAt}, shown at {shownAt}");
    }

    /// <summary>
    /// Half the world scale is taken as the reach on each axis, so a hazard counts as in view once
    /// part of its box overlaps. With the right edge at 2, a hazard at X 2.2 and 0.5 wide reaches
    /// in to 1.95 and is seen; one that only touches the edge is not.
    /// </summary>
    private static bool InView(SceneObject hazard, (float X, float Y, float Width, float Height) view)
    {
        var at = hazard.Position;
        var scale = hazard.WorldScale;
        float reachX = MathF.Abs(scale.X) / 2f, reachY = MathF.Abs(scale.Y) / 2f;
        return at.X + reachX > view.X && at.X - reachX < view.X + view.Width && at.Y + reachY > view.Y && at.Y - reachY < view.Y + view.Height;
    }
}
