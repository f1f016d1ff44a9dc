using System.Collections;
using System.Numerics;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>
/// A rock column that rises out of the ground once per activation, after the arming wait. Standing, it stops the
/// player's shots (the point goes to the opponent); the opponent's shots burst it and fly on. A burst column is
/// put out of the way above the court and switched off until re-armed.
/// </summary>
public sealed class ObstacleRockColumn : ArenaHazard
{
    /// <summary>Height above the court at which a burst column is put away.</summary>
    public const float PutAwayY = 5f;
    /// <summary>Height of the stopped ball's burst.</summary>
    public const float BallBurstY = -0.01f;

    public SceneObject? explosion { get; init; }
    public SceneObject? ballExplosion { get; init; }
    public override SceneObject?[] Effects => [explosion, ballExplosion];
    public Collider2D? coll { get; private set; }
    public Animator? anim { get; private set; }
    public bool collided { get; private set; }

    public override void OnEnable()
    {
        FindController();
        coll = GetComponent<Collider2D>();
        anim = GetComponent<Animator>();
        StartSequence(FireProjectile());
    }

    public IEnumerator FireProjectile()
    {
        yield return Arm();
        if (anim is not null) anim.Enabled = true;
        collided = false;
    }

    /// <summary>Called by the rise animation once the column stands.</summary>
    public void EnableCollider()
    {
        if (coll is not null) coll.Enabled = true;
        gameAudio?.Play(gameAudio.rockColumnHit);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (collided || other.Object.Tag != Names.Tags.Ball) return;
        var position = Owner.Position;
        switch (gameManagerScript?.gameState)
        {
            case State.turnPlayer:
                collided = true;
                Spawn(explosion, position);
                break;
            case State.turnEnemy:
                gameManagerScript.ballScript?.EnemyWinsPoint();
                gameManagerScript.EnemyWinsPoint();
                Spawn(ballExplosion, new Vector3(position.X, BallBurstY, 0f));
                collided = true;
                break;
        }
        if (!collided) return;
        gameAudio?.Play(gameAudio.dornalExplosion);
        if (coll is not null) coll.Enabled = false;
        if (anim is not null) anim.Enabled = false;
        ReturnAndSleep(new Vector3(position.X, PutAwayY, 0f));
    }
}
