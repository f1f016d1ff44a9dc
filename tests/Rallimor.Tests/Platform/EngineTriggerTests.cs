/*
 * Tests which trigger calls two overlapping colliders produce, and when. Build makes a ball and a
 * zone, each with a collider and a ContactProbe that writes down its calls. A test then moves,
 * disables or removes one of them and steps frames, and the lists of both sides are compared with
 * the expected order. Two further tests check the geometry by building shapes and looking for an
 * Enter call after the single frame that Load runs. The small behaviours at the end change active
 * states from inside a callback, while the contact pass is still going on.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>Records trigger calls as "Enter:otherName".</summary>
internal sealed class ContactProbe : Behaviour
{
    public readonly List<string> calls = new();
    public override void OnTriggerEnter2D(Collider2D other) => calls.Add($"Enter:{other.Object.Name}");
    public override void OnTriggerStay2D(Collider2D other) => calls.Add($"Stay:{other.Object.Name}");
    public override void OnTriggerExit2D(Collider2D other) => calls.Add($"Exit:{other.Object.Name}");
}

public class EngineTriggerTests
{
    private sealed record Pair(EngineHarness H, ContactProbe Ball, ContactProbe Zone);

    /// <summary>
    /// The zone is a box of side 1 at the origin and the ball has radius 0.1, so a ball at (3, 0,
    /// 0) starts apart and one at zero starts in contact.
    /// </summary>
    private static Pair Build(Vector3 ballAt)
    {
        var h = new EngineHarness();
        ContactProbe? ball = null, zone = null;
        h.Load(scene =>
        {
            var b = EngineHarness.Create(scene, "ball", ballAt);
            b.AddComponent<CircleCollider2D>().Radius = 0.1f;
            ball = b.AddComponent<ContactProbe>();
            var z = EngineHarness.Create(scene, "zone");
            z.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
            zone = z.AddComponent<ContactProbe>();
        });
        // Load has already run a frame, so a ball that starts in the zone has had its Enter.
        // Clearing both lists lets a test see only what follows.
        ball!.calls.Clear();
        zone!.calls.Clear();
        return new Pair(h, ball, zone);
    }

    [Fact]
    public void EnterThenStayEveryFrameThenExitOnBothSides()
    {
        var (h, ball, zone) = Build(new Vector3(3, 0, 0));
        // Three frames inside give one Enter and two Stays. Of the two frames outside only the
        // first gives an Exit; the second adds nothing.
        ball.Position = Vector3.Zero;
        h.Step(3);
        ball.Position = new Vector3(3, 0, 0);
        h.Step(2);

        Assert.Equal(new[] { "Enter:zone", "Stay:zone", "Stay:zone", "Exit:zone" }, ball.calls);
        Assert.Equal(new[] { "Enter:ball", "Stay:ball", "Stay:ball", "Exit:ball" }, zone.calls);
    }

    [Fact]
    public void DisablingAColliderEndsItsContactsWithAnExitAndEnablingEntersAgain()
    {
        var (h, ball, zone) = Build(Vector3.Zero);
        var collider = ball.GetComponent<Collider2D>()!;
        // Only the collider is disabled and the probe stays enabled, so the ball hears its own
        // Exit. The second of the two frames must not repeat it.
        collider.Enabled = false;
        h.Step(2);
        collider.Enabled = true;
        h.Step();
        Assert.Equal(new[] { "Exit:zone", "Enter:zone" }, ball.calls);
        Assert.Equal(new[] { "Exit:ball", "Enter:ball" }, zone.calls);
    }

    [Fact]
    public void DeactivationEndsContactsWithAnExitOnTheSideStillActive()
    {
        var (h, ball, zone) = Build(Vector3.Zero);
        // Here the whole object goes inactive, so its probe gets no Exit and only the zone is
        // told.
        ball.Owner.SetActive(false);
        h.Step(2);
        Assert.Equal(new[] { "Exit:ball" }, zone.calls);
        Assert.Empty(ball.calls);
    }

    [Fact]
    public void DeactivatedAndReactivatedInOneFrameStillEndsAndStartsTheContact()
    {
        var (h, ball, zone) = Build(Vector3.Zero);
        // No frame runs between the two calls. The contact must still end and start anew, where
        // comparing only the overlaps of successive frames would give a Stay.
        ball.Owner.SetActive(false);
        ball.Owner.SetActive(true);
        h.Step();
        Assert.Equal(new[] { "Exit:ball", "Enter:ball" }, zone.calls);
    }

    [Fact]
    public void RemovalEndsContactsWithAnExitOnTheSurvivor()
    {
        var (h, ball, zone) = Build(Vector3.Zero);
        h.Scene.Destroy(ball.Owner);
        h.Step(3);
        // Removed at the end of the frame: that frame's contact pass still saw it.
        Assert.Equal(new[] { "Stay:ball", "Exit:ball" }, zone.calls);
    }

    [Fact]
    public void DisabledBehavioursGetNoTriggerCalls()
    {
        var (h, ball, zone) = Build(new Vector3(3, 0, 0));
        // This disables the probe and not the collider, so the contact is still found and the ball
        // is told of it.
        zone.Enabled = false;
        ball.Position = Vector3.Zero;
        h.Step();
        Assert.Empty(zone.calls);
        Assert.Equal(new[] { "Enter:zone" }, ball.calls);
    }

    [Fact]
    public void ACallbackThatDeactivatesItsObjectStopsFurtherCallsInThePass()
    {
        var (h, ball, zone) = Build(new Vector3(3, 0, 0));
        // Lies in the same place as the zone, so the ball enters both in one pass. The Enter from
        // the zone switches the ball off, and the contact with this one must then go unreported.
        var second = EngineHarness.Create(h.Scene, "second");
        second.AddComponent<BoxCollider2D>();
        var secondProbe = second.AddComponent<ContactProbe>();
        // Added after the ContactProbe, which therefore gets to record the one Enter before the
        // object goes inactive.
        var killer = ball.Owner.AddComponent<DeactivateOnEnter>();
        ball.Position = Vector3.Zero;
        h.Step(2);
        Assert.Single(ball.calls);
        Assert.Equal(1, killer.enters);
        Assert.DoesNotContain("Enter:ball", secondProbe.calls);
    }

    [Fact]
    public void AColliderSwitchedOnDuringThePassTakesPartFromTheNextPassWhereItStands()
    {
        var (h, ball, zone) = Build(new Vector3(3, 0, 0));
        // Made after the zone, so that the pass reaches it after the ball's contact with the zone.
        var far = EngineHarness.Create(h.Scene, "far", new Vector3(5, 5, 0));
        far.AddComponent<CircleCollider2D>();
        far.SetActive(false);
        // The zone's Enter switches "far" on in the middle of the pass. It must be tested at (5,
        // 5), where it touches nothing; tested at the origin it would give the ball an Enter:far.
        zone.Owner.AddComponent<ActivateOnEnter>().target = far;
        ball.Position = Vector3.Zero;
        h.Step(2);
        Assert.True(far.ActiveSelf);
        Assert.Equal(new[] { "Enter:zone", "Stay:zone" }, ball.calls);
    }

    /// <summary>
    /// Some rows by number: a box corner for (0.75, 0.75) is at (0.25, 0.25), 0.35 from the
    /// circle's centre and so within 0.5, while for (0.9, 0.9) it is 0.57 away. A box turned by 45
    /// degrees reaches 0.71 along the axis, so at 1.15 it comes as near as 0.44. A circle scaled by
    /// (1, 2) takes the larger factor: its radius is 1, and 1 + 0.5 exceeds 1.4. A box scaled by 3
    /// reaches 1.5, and 1.5 + 0.5 exceeds 1.9.
    /// </summary>
    public static TheoryData<string, Vector2, float, Vector2, float, Vector2, bool> Shapes => new()
    {
        // shape pair, position A, rotation A, position B, rotation B, scale of A, overlap
        { "circles", new(0, 0), 0, new(0.95f, 0), 0, Vector2.One, true },
        // Touching counts, however the pair's bounding circles round.
        { "circles", new(0, 0), 0, new(1, 0), 0, Vector2.One, true },
        { "boxes", new(0, 0), 0, new(1, 1), 0, Vector2.One, true },
        { "circles", new(0, 0), 0, new(1.05f, 0), 0, Vector2.One, false },
        { "circles", new(0, 0), 0, new(1.4f, 0), 0, new(1, 2), true },
        { "circle-box", new(0, 0), 0, new(0.95f, 0), 0, Vector2.One, true },
        { "circle-box", new(0, 0), 0, new(0.75f, 0.75f), 0, Vector2.One, true },
        { "circle-box", new(0, 0), 0, new(0.9f, 0.9f), 0, Vector2.One, false },
        { "circle-box", new(0, 0), 0, new(1.15f, 0), 0, Vector2.One, false },
        { "circle-box", new(0, 0), 0, new(1.15f, 0), 45, Vector2.One, true },
        { "boxes", new(0, 0), 0, new(0.95f, 0.95f), 0, Vector2.One, true },
        { "boxes", new(0, 0), 0, new(1.05f, 0), 0, Vector2.One, false },
        { "boxes", new(0, 0), 45, new(1.15f, 0), 0, Vector2.One, true },
        { "boxes", new(0, 0), 45, new(0.95f, 0.95f), 0, Vector2.One, false },
        { "boxes", new(0, 0), 0, new(1.9f, 0), 0, new(3, 1), true },
    };

    /// <summary>Unit shapes: circles of radius 0.5, boxes of side 1; the first named kind is A.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void OverlapFollowsPositionRotationAndScale(string kinds, Vector2 a, float rotA, Vector2 b, float rotB, Vector2 scaleA, bool overlap)
    {
        var h = new EngineHarness();
        ContactProbe? probe = null;
        h.Load(scene =>
        {
            var first = EngineHarness.Create(scene, "a", new Vector3(a, 0));
            first.LocalRotation = rotA;
            first.LocalScale = new Vector3(scaleA, 1);
            var second = EngineHarness.Create(scene, "b", new Vector3(b, 0));
            second.LocalRotation = rotB;
            // "circle-box" matches neither test, so the first object gets the circle and the
            // second the box.
            if (kinds == "boxes") first.AddComponent<BoxCollider2D>(); else first.AddComponent<CircleCollider2D>();
            if (kinds == "circles") second.AddComponent<CircleCollider2D>(); else second.AddComponent<BoxCollider2D>();
            probe = first.AddComponent<ContactProbe>();
        });
        Assert.Equal(overlap, probe!.calls.Contains("Enter:b"));
    }

    [Fact]
    public void TheOffsetTurnsAndScalesWithTheObject()
    {
        var h = new EngineHarness();
        ContactProbe? probe = null;
        h.Load(scene =>
        {
            var parent = EngineHarness.Create(scene, "parent");
            parent.LocalRotation = 90;
            parent.LocalScale = new Vector3(2, 2, 1);
            var zone = EngineHarness.Create(scene, "zone", Vector3.Zero, parent);
            var c = zone.AddComponent<CircleCollider2D>();
            c.Radius = 0.1f;
            // The parent's quarter turn takes (1, 0) to (0, 1) and its scale of 2 makes that (0,
            // 2), where the target stands. Leaving out either step would put the circle, whose
            // scaled radius is 0.2, clear of the target.
            c.Offset = new Vector2(1, 0);
            probe = zone.AddComponent<ContactProbe>();
            EngineHarness.Create(scene, "target", new Vector3(0, 2, 0)).AddComponent<CircleCollider2D>().Radius = 0.05f;
        });
        Assert.Equal(new[] { "Enter:target" }, probe!.calls);
    }
}

internal sealed class DeactivateOnEnter : Behaviour
{
    public int enters;
    public override void OnTriggerEnter2D(Collider2D other)
    {
        enters++;
        // Runs inside the contact pass, so the pass has to check again that the object is active
        // before its next call.
        Owner.SetActive(false);
    }
}

internal sealed class ActivateOnEnter : Behaviour
{
    public SceneObject? target;
    public override void OnTriggerEnter2D(Collider2D other) => target?.SetActive(true);
}
