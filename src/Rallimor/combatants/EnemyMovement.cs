using System.Collections;
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// Where the opponent goes: a movement mode and a target, switched by the match at fixed moments of a rally,
/// plus the opponent's poses and effects (mini size, hit flash, ghost form, knock-out). For now the opponent
/// stands at its place; the running modes come with the rally.
/// </summary>
public sealed class EnemyMovement : Behaviour
{
    public enum Move
    {
        ball = 0,
        random = 1,
        avoid = 2,
        serveFollow = 3,
        serve = 4,
        none = 5,
    }

    public const string RunBool = "runBool";
    public const string ReadyBool = "readyBool";
    public const string HitBool = "hitBool";
    public const string BackHandBool = "backHandBool";
    public const string GhostBool = "ghostBool";
    /// <summary>Seconds the swing pose lasts.</summary>
    public const float SwingTime = 0.35f;
    /// <summary>Seconds between the player's stroke and the run to the ball.</summary>
    public const float ReactionTime = 0.25f;
    /// <summary>Sprite parts that keep their own colour during the hit flash.</summary>
    public static readonly IReadOnlyList<string> FlashExempt = new[] { "swordSwooshEnemy", "torchLightFake", "glow" };

    private static readonly Rgba Red = new(1f, 0f, 0f, 1f);

    public Vector3 enemyPos;
    public Move enemyMoving = Move.none;
    public Vector2 enemyRandom;
    public Animator? anim;
    public SceneObject? ball;
    public SceneObject? topLeft;
    public SceneObject? topRight;
    /// <summary>The visible character, child "characterEnemy".</summary>
    public SceneObject? character;
    public SceneObject? gameManager;
    public GameManager? gameManagerScript;
    public GameStats? gameStats;
    public EnemyStats? enemyStats;
    /// <summary>True on the clone.</summary>
    public bool doubleCharacter;
    /// <summary>For the clone: the opponent it shadows.</summary>
    public SceneObject? enemy;
    public SceneObject? player;
    public List<SpriteRenderer> ghostSpriteRenderers = new();
    public List<string> ghostSprites = new();

    public override void Start()
    {
        enemyMoving = Move.none;
        ball = Find("ball");
        topLeft = Find("topLeft");
        topRight = Find("topRight");
        character = Owner.FindChild("characterEnemy");
        enemyRandom = new Vector2(Owner.Position.X, Owner.Position.Y);
        enemyPos = Owner.Position;
        gameManager = Find("GameManager");
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameStats = gameManager?.GetComponent<GameStats>();
        enemyStats = GetComponent<EnemyStats>();
        player = gameManagerScript?.player;
        anim = character?.GetComponent<Animator>();
        if (doubleCharacter) enemy = gameManagerScript?.enemy;
    }

    public override void OnEnable()
    {
        if (doubleCharacter) anim?.Rebind();
    }

    /// <summary>Chooses the next movement mode after a stroke or a point (comes with the rally).</summary>
    public void EnemyRandomMove() { }

    /// <summary>Picks a target that mirrors the player's serve (comes with the rally).</summary>
    public void FollowServe() { }

    public void PlayerHitsBall() => StartSequence(PlayerHitsMove(false));

    /// <summary>The reaction to an incoming ball: after a moment, run to it.</summary>
    public IEnumerator PlayerHitsMove(bool enemyChanceDef)
    {
        yield return Wait.Seconds(ReactionTime);
        enemyMoving = Move.ball;
    }

    public IEnumerator EnemyHitAnim()
    {
        anim?.SetBool(HitBool, true);
        yield return Wait.Seconds(SwingTime);
        anim?.SetBool(HitBool, false);
    }

    /// <summary>Half size (the hit zone shrinks with it) or normal size.</summary>
    public void EnemyMini(bool mini) => Owner.LocalScale = mini ? new Vector3(0.5f, 0.5f, 1f) : Vector3.One;

    /// <summary>Brings a clone made small back to normal size; any other scale stays.</summary>
    public void RemoveDoubleScale()
    {
        if (Owner.LocalScale.X == 0.5f) Owner.LocalScale = Vector3.One;
    }

    /// <summary>Flashes every sprite part of the character red and white, twice.</summary>
    public IEnumerator HitFlash() => CharacterEffects.HitFlash(Owner, Red, FlashExempt);

    /// <summary>The knock-out: the character disappears.</summary>
    public void EnemyKilled() => character?.SetActive(false);

    /// <summary>The ghost form of eiravel; parts the figure does not have are skipped.</summary>
    public void GhostEiravel()
    {
        anim?.SetBool(GhostBool, true);
        CharacterEffects.ApplyGhostSprites(ghostSpriteRenderers, ghostSprites);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 0, false);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 6, true);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 9, true);
    }
}
