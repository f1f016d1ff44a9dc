using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Combatants;

public class EnemyEffectsTests
{
    [Theory]
    [InlineData(State.turnEnemy, true)]
    [InlineData(State.turnPlayer, false)]
    [InlineData(State.pointEnemy, false)]
    [InlineData(State.prePlayerServe, false)]
    public void The_hit_zone_reports_the_ball_only_while_the_match_waits_for_the_opponent(State state, bool reported)
    {
        var scene = CombatScene.Load();
        var collision = scene.Enemy.GetComponent<EnemyCollision>()!;
        // A stroke already under way keeps the controller from striking during the test.
        scene.Manager.enemyHitCalled = true;
        scene.Rally(state, 2);
        PutBallAt(scene, scene.Enemy.Position + new Vector3(0f, -0.25f, 0f));

        scene.Step(2);
        Assert.Equal(reported, collision.enemyTrigger);
        Assert.False(collision.enemyDoubleTrigger);

        scene.Rally(reported ? State.turnPlayer : State.turnEnemy, 2);
        scene.BallObject.Position = new Vector3(0f, -1.8f, 0f);
        scene.Step(2);
        Assert.False(collision.enemyTrigger);
    }

    [Fact]
    public void The_clone_hit_zone_reports_through_its_own_flag()
    {
        var scene = CombatScene.Load(player: 0, enemy: 5);
        var clone = scene.Manager.enemyClone!;
        clone.SetActive(true);
        scene.Manager.enemyDouble = true;
        scene.Manager.enemyHitCalled = true;
        scene.Step(3);
        scene.Rally(State.turnEnemy, 2);
        var cloneCollision = clone.GetComponent<EnemyCollision>()!;

        PutBallAt(scene, clone.Position + new Vector3(0f, -0.25f, 0f));
        scene.Step(2);

        Assert.True(cloneCollision.enemyDoubleTrigger);
        Assert.False(cloneCollision.enemyTrigger);
        Assert.False(scene.Enemy.GetComponent<EnemyCollision>()!.enemyTrigger);
    }

    [Fact]
    public void The_hit_flash_tints_the_parts_red_and_white_twice_except_the_exempt_parts()
    {
        var scene = CombatScene.Load();
        var figure = scene.Enemy.FindChild("characterEnemy")!.GetComponent<SpriteRenderer>()!;
        var shadow = scene.Enemy.FindChild("shadow")!.GetComponent<SpriteRenderer>()!;
        var sword = scene.Engine.Scene.Create("swordSwooshEnemy", scene.Enemy).AddComponent<SpriteRenderer>();
        var swordColor = new Rgba(0.3f, 0.3f, 0.9f);
        sword.Color = swordColor;
        var red = new Rgba(1f, 0f, 0f);
        var seen = new List<Rgba>();

        scene.Manager.StartSequence(scene.EnemyMovement.HitFlash());
        seen.Add(figure.Color);
        for (int i = 0; i < 3; i++)
        {
            scene.Run(CharacterEffects.FlashStep);
            seen.Add(figure.Color);
        }

        Assert.Equal(new[] { red, Rgba.White, red, Rgba.White }, seen);
        Assert.Equal(Rgba.White, shadow.Color);
        Assert.Equal(swordColor, sword.Color);
    }

    [Fact]
    public void The_ghost_form_sets_its_pose_takes_the_ghost_drawing_and_drops_the_shadow()
    {
        var scene = CombatScene.Load(player: 0, enemy: 7);
        var figure = scene.Enemy.FindChild("characterEnemy")!;

        scene.EnemyMovement.GhostEiravel();

        Assert.True(figure.GetComponent<Animator>()!.GetBool(EnemyMovement.GhostBool));
        Assert.Equal(SpriteIds.CharacterGhost(7), figure.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(scene.Enemy.FindChild("shadow")!.ActiveSelf);
    }

    [Fact]
    public void The_knock_out_hides_the_character_for_good()
    {
        var scene = CombatScene.Load();
        var figure = scene.Enemy.FindChild("characterEnemy")!;

        scene.EnemyMovement.EnemyKilled();
        scene.Run(1f);

        Assert.False(figure.ActiveSelf);
    }

    [Fact]
    public void The_clone_comes_back_with_its_poses_reset()
    {
        var scene = CombatScene.Load(player: 0, enemy: 5);
        var clone = scene.Manager.enemyClone!;
        clone.SetActive(true);
        scene.Step();
        var anim = clone.FindChild("characterEnemy")!.GetComponent<Animator>()!;
        anim.SetBool(EnemyMovement.HitBool, true);
        clone.SetActive(false);
        Assert.True(anim.GetBool(EnemyMovement.HitBool));

        clone.SetActive(true);

        Assert.False(anim.GetBool(EnemyMovement.HitBool));
    }

    private static void PutBallAt(CombatScene scene, Vector3 position)
    {
        scene.BallObject.Position = position;
        scene.Ball.ballCollider!.Enabled = true;
    }
}
