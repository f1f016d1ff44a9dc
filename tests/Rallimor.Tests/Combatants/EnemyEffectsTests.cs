/*
 * Checks what happens around the opponent's figure apart from its running: which hit zone reports
 * the ball, how the knock-out hides the figure, and how a clone's poses reset. Each test loads its
 * own CombatScene, sets match state and positions by hand, then steps frames so that triggers and
 * sequences can run.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Combatants;

public class EnemyEffectsTests
{
    [Theory]
    [InlineData(State.turnEnemy, true)]
    [InlineData(State.turnPlayer, false)]
    [InlineData(State.pointEnemy, false)]
    [InlineData(State.prePlayerServe, false)]
    public void TheHitZoneReportsTheBallOnlyWhileTheMatchWaitsForTheOpponent(State state, bool reported)
    {
        var scene = CombatScene.Load();
        var collision = scene.Enemy.GetComponent<SideCollision>()!;
        // A stroke already under way keeps the controller from striking during the test.
        scene.Manager.Slot(Side.Top).CallStroke();
        scene.Rally(state, 2);
        // A quarter unit below the opponent lies inside its hit zone, so only the match state
        // decides whether the ball is reported.
        PutBallAt(scene, scene.Enemy.Position + new Vector3(0f, -0.25f, 0f));

        scene.Step(2);
        Assert.Equal(reported, collision.hitTrigger);
        Assert.False(collision.hitDoubleTrigger);

        // The state is swapped as the ball leaves, so the unreported rows now wait for the
        // opponent and still see no hit with the ball far away.
        scene.Rally(reported ? State.turnPlayer : State.turnEnemy, 2);
        scene.BallObject.Position = new Vector3(0f, -1.8f, 0f);
        scene.Step(2);
        Assert.False(collision.hitTrigger);
    }

    [Fact]
    public void TheCloneHitZoneReportsThroughItsOwnFlag()
    {
        var scene = CombatScene.Load(player: 0, enemy: 5);
        var clone = scene.Manager.Slot(Side.Top).clone!;
        clone.SetActive(true);
        scene.Manager.Slot(Side.Top).CloneComesOut();
        // As above, a stroke under way keeps the controller from striking the ball before the
        // flags are read.
        scene.Manager.Slot(Side.Top).CallStroke();
        scene.Step(3);
        scene.Rally(State.turnEnemy, 2);
        var cloneCollision = clone.GetComponent<SideCollision>()!;

        PutBallAt(scene, clone.Position + new Vector3(0f, -0.25f, 0f));
        scene.Step(2);

        Assert.True(cloneCollision.hitDoubleTrigger);
        Assert.False(cloneCollision.hitTrigger);
        Assert.False(scene.Enemy.GetComponent<SideCollision>()!.hitTrigger);
    }

    [Fact]
    public void TheKnockOutHidesTheCharacterForGood()
    {
        var scene = CombatScene.Load();
        var figure = scene.Enemy.FindChild("characterEnemy")!;

        scene.EnemyMovement.KnockedOut();
        scene.Run(1f);

        Assert.False(figure.ActiveSelf);
    }

    [Fact]
    public void TheCloneComesBackWithItsPosesReset()
    {
        var scene = CombatScene.Load(player: 0, enemy: 5);
        var clone = scene.Manager.Slot(Side.Top).clone!;
        clone.SetActive(true);
        scene.Step();
        var anim = clone.FindChild("characterEnemy")!.GetComponent<Animator>()!;
        anim.SetBool(FigureParameters.Hit, true);
        clone.SetActive(false);
        // The pose survives switching the clone off, so the reset checked below must come from
        // switching it on again.
        Assert.True(anim.GetBool(FigureParameters.Hit));

        clone.SetActive(true);

        Assert.False(anim.GetBool(FigureParameters.Hit));
    }

    private static void PutBallAt(CombatScene scene, Vector3 position)
    {
        // The collider is switched on as well, because the zones find the ball through it.
        scene.BallObject.Position = position;
        scene.Ball.ballCollider!.Enabled = true;
    }
}
