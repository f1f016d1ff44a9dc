using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// Builds the character templates of "gameScreen" (eight player-side, eight opponent-side and eight alternate
/// opponent-side, under the inactive holder) and the two inactive clones.
///
/// A character is a root object carrying the behaviours and the hit zone (a circle ahead of the character, towards
/// the net), with children: "shadow"; the visible figure "characterPlayer" / "characterEnemy", whose sprite id
/// and Animator ("readyBool", "runBool", "hitBool", "backHandBool", "ghostBool"; a "swing" clip while "hitBool"
/// is set) the renderer poses, and whose box is the body zone; for the player side a feet zone and the tutorial
/// arrow. How the figure is drawn: the hit flash tints via SpriteRenderer.Color; giant and mini scale the root;
/// the lean turns the root; the backhand is the renderer's, which mirrors the figure while "backHandBool" is set
/// (the figure's own x scale stays positive, since a negative one would mirror it back).
/// </summary>
public static class CharacterTemplates
{
    public const float FigureSize = 0.8f;
    public const float HitZoneRadius = 0.45f;
    /// <summary>The hit zone's centre lies this far ahead of the character, towards the net.</summary>
    public const float HitZoneAhead = 0.25f;
    /// <summary>The opponent's zone sits a little behind it and stays short of its own serve spot (0.5 in front,
    /// ball radius 0.08), so a served ball is struck by the timed serve, not by the zone the moment it appears.</summary>
    public const float EnemyHitZoneRadius = 0.4f;
    public const float EnemyHitZoneBehind = 0.05f;
    public const float PlayerSwingTime = 0.3f;
    public const float EnemySwingTime = 0.35f;
    public const string PlayerFigure = "characterPlayer";
    public const string EnemyFigure = "characterEnemy";

    private static readonly Vector2 BodySize = new(0.55f, 0.9f);
    private static readonly Vector2 FeetSize = new(0.35f, 0.12f);
    private const float FeetY = -0.32f;
    private const float ShadowY = -0.34f;
    private const int ShadowOrder = 1;
    private const int FigureOrder = 10;
    private const int PointerOrder = 12;
    private const float PointerAhead = 0.42f;

    /// <summary>Fills <see cref="GameManager.players"/>, <see cref="GameManager.enemies"/>,
    /// <see cref="GameManager.enemiesAlt"/> (eight each, under the inactive holder) and the two inactive clones
    /// <see cref="GameManager.playerClone"/> and <see cref="GameManager.enemyClone"/>.</summary>
    public static void Build(Scene scene, SceneObject templatesHolder, GameManager gameManager)
    {
        int count = SpriteIds.CharacterNames.Length;
        gameManager.players = new SceneObject[count];
        gameManager.enemies = new SceneObject[count];
        gameManager.enemiesAlt = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            gameManager.players[i] = BuildPlayer(scene, templatesHolder, i);
            gameManager.enemies[i] = BuildEnemy(scene, templatesHolder, i, SpriteIds.Character(i), "enemy_");
            gameManager.enemiesAlt[i] = BuildEnemy(scene, templatesHolder, i, SpriteIds.CharacterAlternate(i), "enemyAlt_");
        }

        // Only ysveth's special attack brings a clone into play, so both clones are ysveth figures; the opponent's
        // wears the alternate outfit when the player plays ysveth too.
        int ysveth = (int)Player.ysveth;
        bool sameCharacter = scene.Engine.Services.Preferences.GetInt(PrefKeys.playerChosen) == ysveth;
        gameManager.playerClone = BuildPlayerClone(scene, ysveth);
        gameManager.enemyClone = BuildEnemyClone(scene,
            sameCharacter ? SpriteIds.CharacterAlternate(ysveth) : SpriteIds.Character(ysveth));
    }

    private static SceneObject BuildPlayer(Scene scene, SceneObject holder, int index)
    {
        string name = SpriteIds.CharacterNames[index];
        var root = scene.Create("player_" + name, holder);
        root.AddComponent<CharacterStats>().characterName = name;
        var parts = Body(scene, root, PlayerFigure, "characterPlayer", SpriteIds.Character(index), PlayerSwingTime);
        Zone(scene, root, "feet", "playerFeet", new Vector2(0f, FeetY), FeetSize);
        var pointer = Pointer(scene, root);

        root.AddComponent<PlayerTouchInput>();
        var movement = root.AddComponent<PlayerMovement>();
        movement.playerPointer = pointer;
        SetGhostParts(movement.ghostSpriteRenderers, movement.ghostSprites, parts, index);
        root.AddComponent<PlayerCollision>().playerCollider = HitZone(root, HitZoneAhead);
        root.AddComponent<PlayerStats>();
        return root;
    }

    private static SceneObject BuildEnemy(Scene scene, SceneObject holder, int index, string sprite, string prefix)
    {
        string name = SpriteIds.CharacterNames[index];
        var root = scene.Create(prefix + name, holder);
        var stats = root.AddComponent<CharacterStats>();
        stats.characterName = name;
        stats.enemy = true;
        var parts = Body(scene, root, EnemyFigure, "characterEnemy", sprite, EnemySwingTime);

        var movement = root.AddComponent<EnemyMovement>();
        SetGhostParts(movement.ghostSpriteRenderers, movement.ghostSprites, parts, index);
        root.AddComponent<EnemyCollision>();
        HitZone(root, EnemyHitZoneBehind, EnemyHitZoneRadius);
        root.AddComponent<EnemyStats>();
        return root;
    }

    private static SceneObject BuildPlayerClone(Scene scene, int index)
    {
        var root = scene.Create("playerClone");
        Body(scene, root, PlayerFigure, "clonePlayer", SpriteIds.Character(index), PlayerSwingTime);
        Zone(scene, root, "feet", "playerCloneFeet", new Vector2(0f, FeetY), FeetSize);
        root.AddComponent<PlayerMovement>().doubleCharacter = true;
        root.AddComponent<PlayerCollision>().playerCollider = HitZone(root, HitZoneAhead);
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildEnemyClone(Scene scene, string sprite)
    {
        var root = scene.Create("enemyClone");
        Body(scene, root, EnemyFigure, "cloneEnemy", sprite, EnemySwingTime);
        root.AddComponent<EnemyMovement>().doubleCharacter = true;
        root.AddComponent<EnemyCollision>();
        HitZone(root, EnemyHitZoneBehind, EnemyHitZoneRadius);
        root.SetActive(false);
        return root;
    }

    /// <summary>The shadow and the visible figure with its Animator and body zone; returns both renderers.</summary>
    private static (SpriteRenderer Shadow, SpriteRenderer Figure) Body(Scene scene, SceneObject root,
        string figureName, string bodyTag, string sprite, float swingTime)
    {
        var shadowObject = scene.Create("shadow", root);
        shadowObject.LocalPosition = new Vector3(0f, ShadowY, 0f);
        shadowObject.LocalScale = new Vector3(0.6f, 0.22f, 1f);
        var shadow = shadowObject.AddComponent<SpriteRenderer>();
        shadow.Sprite = SpriteIds.Shadow;
        shadow.Order = ShadowOrder;

        var figureObject = scene.Create(figureName, root);
        figureObject.Tag = bodyTag;
        figureObject.LocalScale = new Vector3(FigureSize, FigureSize, 1f);
        var figure = figureObject.AddComponent<SpriteRenderer>();
        figure.Sprite = sprite;
        figure.Order = FigureOrder;
        var animator = figureObject.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("swing", swingTime, ClipStart.BoolTrue, "hitBool"));
        figureObject.AddComponent<BoxCollider2D>().Size = BodySize / FigureSize;
        return (shadow, figure);
    }

    private static void Zone(Scene scene, SceneObject root, string name, string tag, Vector2 position, Vector2 size)
    {
        var zone = scene.Create(name, root);
        zone.Tag = tag;
        zone.LocalPosition = new Vector3(position, 0f);
        zone.AddComponent<BoxCollider2D>().Size = size;
    }

    private static CircleCollider2D HitZone(SceneObject root, float ahead, float radius = HitZoneRadius)
    {
        var zone = root.AddComponent<CircleCollider2D>();
        zone.Radius = radius;
        zone.Offset = new Vector2(0f, ahead);
        return zone;
    }

    // Below the height of the player's serve spot (0.5 ahead), so that at the tutorial's serve the arrow turns
    // towards the ball; above it the ball would lie behind the arrow and the turn would clamp to the far side.
    private static SceneObject Pointer(Scene scene, SceneObject root)
    {
        var pointer = scene.Create("playerPointer", root);
        pointer.LocalPosition = new Vector3(0f, PointerAhead, 0f);
        pointer.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var renderer = pointer.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteIds.Prop("PlayerPointer");
        renderer.Order = PointerOrder;
        pointer.SetActive(false);
        return pointer;
    }

    // The figure is one drawing posed by the renderer, so its ghost parts are the shadow (part 0, which the ghost
    // form hides) and the figure itself (part 1, which takes the ghost drawing).
    private static void SetGhostParts(List<SpriteRenderer> renderers, List<string> sprites,
        (SpriteRenderer Shadow, SpriteRenderer Figure) parts, int index)
    {
        renderers.Add(parts.Shadow);
        renderers.Add(parts.Figure);
        sprites.Add(SpriteIds.Shadow);
        sprites.Add(SpriteIds.CharacterGhost(index));
    }
}
