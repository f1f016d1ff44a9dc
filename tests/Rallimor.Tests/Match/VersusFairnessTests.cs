using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Match;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

/// <summary>In a versus match the top person's special attack, spend, pause, ghost and knock-out are the bottom
/// person's, mirrored; the scripted opponent keeps its own.</summary>
public class VersusFairnessTests
{
    /// <summary>One frame of game time at the freeze's time scale.</summary>
    private const double SlowFrame = MatchScene.Frame * MagicAttackRouter.FreezeTimeScale;
    private const float Mirrored = 1e-5f;
    private const int Frames = 80;

    public static TheoryData<int> Characters => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>The special stroke of a person, frame by frame from the stroke: the freeze at its time scale, the
    /// meter paid once the attack's stroke is made, the turn passed then, the release held for a person's spend
    /// pause, and the ball sent the mirrored way. The top person's is the bottom person's, mirrored.</summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void TheTopPersonsSpecialAttackIsTheBottomPersonsMirroredFrameForFrame(int character)
    {
        var bottom = Release(Side.Bottom, character, out float bottomLoss);
        var top = Release(Side.Top, character, out float topLoss);
        for (int frame = 0; frame < Frames; frame++)
        {
            var (b, t) = (bottom[frame], top[frame]);
            Assert.True(b.Same(t), $"frame {frame}: bottom {b}, top {t}");
        }

        // The bottom person's timeline, against the tables the match uses.
        var first = bottom[0];
        Assert.Equal(MagicAttackRouter.FreezeTimeScale, first.TimeScale);
        Assert.Equal((0f, 0f, true, MeterRules.MaxMagic), (first.RunSpeed, first.BallSpeed, first.OwnTurn, first.Magic));
        int passes = bottom.FindIndex(m => !m.OwnTurn);
        Assert.True(Math.Abs(passes * SlowFrame - MagicAttackRouter.FreezeTime) <= SlowFrame, $"turn passed at frame {passes}");
        var after = bottom[passes];
        Assert.True(after.RunSpeed > 0f && after.BallSpeed > 0f && after.Direction.Y > 0f, $"after the freeze {after}");
        Assert.Equal(1f, after.TimeScale);
        if (character == (int)Character.ysveth)
        {
            // ysveth's clone pays when it goes: the meter stays full and armed.
            Assert.All(bottom, m => Assert.False(m.Releasing));
            Assert.Equal((MeterRules.MaxMagic, true), (after.Magic, after.Armed));
            return;
        }
        Assert.Equal(bottomLoss, topLoss);
        Assert.True(Math.Abs(after.Magic - Math.Max(0f, MeterRules.MaxMagic - bottomLoss)) <= Mirrored, $"meter {after.Magic}");
        Assert.False(after.Armed);
        Assert.True(after.Releasing);
        int paid = bottom.FindIndex(passes, m => !m.Releasing);
        Assert.True(Math.Abs((paid - passes) * MatchScene.Frame - SidePlay.Person.AttackPause) <= MatchScene.Frame,
            $"released from frame {passes} to {paid}");
    }

    /// <summary>The ghost form and the knock-out of a person are the same on either side: the ghost keeps its
    /// ratings (only the scripted opponent's runs and strikes faster) and a knock-out puts the fallen side's hit
    /// zone out.</summary>
    [Theory]
    [InlineData(Side.Bottom)]
    [InlineData(Side.Top)]
    public void APersonsGhostAndKnockOutAreTheSameOnEitherSide(Side side)
    {
        int eiravel = (int)Character.eiravel;
        var s = RallyScene.Versus(State.turnPlayer, bottom: eiravel, top: eiravel);
        var meters = s.Gm.Slot(side).stats!.meters;
        var (run, ball) = (meters.runSpeed, meters.ballSpeed);
        s.Gm.GhostEiravel(side == Side.Bottom);
        Assert.Equal((run, ball), (s.Gm.Slot(side).stats!.meters.runSpeed, s.Gm.Slot(side).stats!.meters.ballSpeed));

        s.Gm.StartSequence(side == Side.Bottom ? s.Gm.PlayerKilled() : s.Gm.EnemyKilled());
        s.Run(MatchScene.Frame);
        Assert.False(s.Gm.Slot(side).collision!.hitZone!.Enabled);
    }

    [Fact]
    public void TheScriptedOpponentsGhostStillRunsAndStrikesFaster()
    {
        var s = RallyScene.At(State.turnPlayer, player: 0, enemy: (int)Character.eiravel);
        var (run, ball) = (s.EnemyStats.meters.runSpeed, s.EnemyStats.meters.ballSpeed);
        s.Gm.GhostEiravel(false);
        Assert.True(Math.Abs(s.EnemyStats.meters.runSpeed - (run + EnemyStats.GhostBoost)) <= Mirrored);
        Assert.True(Math.Abs(s.EnemyStats.meters.ballSpeed - (ball + EnemyStats.GhostBoost)) <= Mirrored);
    }

    /// <summary>A side's state at a frame, seen from its own side (the ball's direction mirrored on top).</summary>
    private sealed record Moment(float TimeScale, float Magic, bool Armed, bool Releasing, float RunSpeed, float BallSpeed,
        bool OwnTurn, Vector2 Direction)
    {
        public bool Same(Moment other)
            => (TimeScale, Armed, Releasing, OwnTurn) == (other.TimeScale, other.Armed, other.Releasing, other.OwnTurn)
                && Math.Abs(Magic - other.Magic) <= Mirrored && Math.Abs(RunSpeed - other.RunSpeed) <= Mirrored
                && Math.Abs(BallSpeed - other.BallSpeed) <= Mirrored
                && Vector2.Distance(Direction, other.Direction) <= Mirrored;
    }

    /// <summary>A versus match of <paramref name="character"/> against itself; <paramref name="side"/>, armed, makes
    /// its special stroke at a spot of its half with the ball just ahead; its state at each frame after.</summary>
    private static List<Moment> Release(Side side, int character, out float loss)
    {
        var ownTurn = side == Side.Bottom ? State.turnPlayer : State.turnEnemy;
        var s = RallyScene.Versus(ownTurn, character, character);
        var gm = s.Gm;
        var slot = gm.Slot(side);
        var stats = slot.stats!;
        slot.character!.Position = SideFrame.Mirror(side, new Vector3(0.3f, -1.3f, 0f));
        gm.ball!.Position = SideFrame.Mirror(side, new Vector3(0.45f, -1.05f, 0f));
        gm.gameStats!.hitCount = 3;
        stats.meters.magic = MeterRules.MaxMagic;
        stats.meters.useMagic = true;
        loss = MeterRules.ReleaseLoss(stats.meters.XpMagic);

        if (side == Side.Bottom) gm.PlayerHitsBall(false);
        else gm.EnemyHitsBall(false);
        var moments = new List<Moment>();
        for (int frame = 0; frame < Frames; frame++)
        {
            var m = stats.meters;
            moments.Add(new Moment(s.TimeScale, m.magic, m.useMagic, stats.Releasing, m.runSpeed, gm.ballScript!.ballVelocity,
                gm.gameState == ownTurn, SideFrame.Mirror(side, gm.ballScript.ballDirection)));
            s.Run(MatchScene.Frame);
        }
        return moments;
    }
}
