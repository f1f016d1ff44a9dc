using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Combatants;
using Rallimor.UI;

namespace Rallimor.Tests.BallStrokes;

public class AimGuideTests
{
    private static readonly Vector3 PlayerAt = new(0.3f, -1.6f, 0f);

    private static (CombatScene Scene, AimGuide Guide) InReach(float dx, float dy, int aim = 3, params (string, object)[] stored)
    {
        var s = CombatScene.Load(stored: stored);
        s.PlayerStats.meters.aim = aim;
        s.Rally(State.turnPlayer, 2);
        s.Player.Position = PlayerAt;
        s.Touch.touchPos = PlayerAt;
        s.Ball.ballSprite!.SetActive(true);
        s.Ball.ballCollider!.Enabled = true;
        s.Ball.ballVelocity = 0f;
        s.BallObject.Position = PlayerAt + new Vector3(dx, CharacterTemplates.HitZoneAhead + dy, 0f);
        s.Step();
        return (s, s.Host.Get<AimGuide>());
    }

    // Ball positions across the hit zone, and aim ratings whose limits hold some of them in.
    [Theory]
    [InlineData(0f, 0f, 3)]
    [InlineData(-0.3f, 0.1f, 3)]
    [InlineData(0.35f, -0.1f, 3)]
    [InlineData(0.4f, 0.2f, 1)]
    [InlineData(-0.4f, -0.2f, 5)]
    [InlineData(0.15f, 0.3f, 2)]
    public void TheGuideShowsTheDirectionTheReleaseThenSendsTheBallIn(float dx, float dy, int aim)
    {
        var (s, guide) = InReach(dx, dy, aim);
        // Touching the player's own spot starts the hold without moving him.
        var screen = s.Screen(s.Player.Position);
        s.Host.Down(screen);
        s.Step();
        // Taken before the release, since the guide has nothing to show once the ball has been
        // struck.
        var shown = guide.Aim();
        var (firstShown, firstAt) = (guide.dots[0].Visible, guide.dots[0].Owner.Position);

        // The release closes the hit window in this frame; the controller strokes in the next.
        s.Host.Up();
        s.Step(2);

        Assert.NotNull(shown);
        Assert.True(firstShown);
        // The turn passing to the enemy proves that the stroke took place; without it the
        // direction check could compare stale values.
        Assert.Equal(State.turnEnemy, s.Manager.gameState);
        BallStrokeScene.AssertClose(s.Ball.ballDirection, shown.Value.Direction);
        // The first dot lies one Spacing along the aim from its starting point, not on the
        // starting point itself.
        var expected = shown.Value.From + shown.Value.Direction * AimGuide.Spacing;
        BallStrokeScene.AssertClose(expected, new Vector2(firstAt.X, firstAt.Y));
    }

    [Fact]
    public void TheGuideShowsOnlyWhileABallIsInReachAndStaysWithinTheCourt()
    {
        var (s, guide) = InReach(0f, 0f);
        Assert.Contains(guide.dots, d => d.Visible);
        Assert.All(guide.dots.Where(d => d.Visible), d =>
        {
            Assert.InRange(d.Owner.Position.Y, -2.25f, 2.25f);
            Assert.InRange(d.Owner.Position.X, -1.35f, 1.35f);
        });

        // Lifts the ball 1.5 above the player, out of reach while it is still his turn.
        s.BallObject.Position = PlayerAt + new Vector3(0f, 1.5f, 0f);
        s.Step();
        Assert.Null(guide.Aim());
        Assert.DoesNotContain(guide.dots, d => d.Visible);

        // Back in reach, but on the enemy's turn, so the dots must now be hidden because of the
        // turn and not the distance.
        s.BallObject.Position = PlayerAt + new Vector3(0f, CharacterTemplates.HitZoneAhead, 0f);
        s.Rally(State.turnEnemy, 3);
        s.Step();
        Assert.DoesNotContain(guide.dots, d => d.Visible);
    }

    // What the guide's pictures under and at a dot make of a background of this brightness: each shown dot must
    // differ from the court's white lines and from its darkest ground by a clear step somewhere in its disc.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.55f)]
    [InlineData(0.1f)]
    public void EveryShownDotStandsOutOnAGroundOfThisBrightness(float ground)
    {
        var (_, guide) = InReach(0f, 0f);
        var shown = guide.dots.Where(d => d.Visible).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, dot =>
        {
            // The dot and every shown picture beneath it on the same spot, drawn from the lowest order up.
            var layers = dot.Owner.GetComponentsInChildren<Rallimor.Platform.SpriteRenderer>()
                .Where(r => r.Visible && Vector3.Distance(r.Owner.Position, dot.Owner.Position) <= 1e-4f)
                .OrderBy(r => r.Order).ToList();
            float seen = ground, widest = 0f;
            foreach (var layer in layers)
            {
                var c = layer.Color;
                float brightness = (c.R + c.G + c.B) / 3f;
                seen = seen * (1f - c.A) + brightness * c.A;
                widest = MathF.Max(widest, MathF.Abs(seen - ground));
            }
            Assert.True(widest >= 0.2f, $"a dot on a ground of {ground} differs from it by {widest} at most");
        });
    }

    [Fact]
    public void TheStoredSettingSwitchesTheGuideOff()
    {
        // The setting is stored before the scene loads, because the guide is expected to be off
        // from the start.
        var (_, guide) = InReach(0f, 0f, stored: (PrefKeys.aimGuide, PrefKeys.False));
        Assert.False(guide.on);
        Assert.DoesNotContain(guide.dots, d => d.Visible);
    }
}
