using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Scenes;

/// <summary>
/// Builds the character templates of "gameScreen" (eight player-side, eight opponent-side and eight alternate
/// opponent-side, under the inactive holder) and the two inactive clones.
///
/// A character is a root object carrying the behaviours and the hit zone (a circle ahead of the character, towards
/// the net), with children: the visible figure "characterPlayer" / "characterEnemy", whose sprite id and Animator
/// ("readyBool", "runBool", "hitBool", "backHandBool", "ghostBool"; a "swing" clip while "hitBool" is set) the
/// renderer poses, and whose box is the body zone; for the player side a feet zone and the tutorial arrow.
/// The figure's children are its parts (<see cref="PlayerParts"/> / <see cref="EnemyParts"/>, in that order):
/// the broad "shadow", drawn as a sprite of its own, and the drawn pieces, whose ids
/// ("character/&lt;name&gt;[/alt]/part/&lt;part&gt;", the ghost's "character/&lt;name&gt;/ghost/part/&lt;part&gt;") the figure's
/// renderer reads for each piece's visibility, tint and look. How the figure is drawn: the hit flash tints the
/// parts via SpriteRenderer.Color; giant and mini scale the root; the lean turns the root; the backhand is the
/// renderer's, which mirrors the figure while "backHandBool" is set (the figure's own x scale stays positive,
/// since a negative one would mirror it back).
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
    public const string ShadowPart = "shadow";
    /// <summary>The tight shadow at the feet, drawn with the figure.</summary>
    public const string ContactShadowPart = "contactShadow";
    public const string AuraPart = "ghostAura";
    public const string WispPart = "ghostWisp";
    /// <summary>Named so the hit flash leaves it alone: in the ghost form it keeps the side colour.</summary>
    public const string GlowPart = "glow";

    /// <summary>The player figure's parts. The ghost form hides 0, shows the ghost-only 3 and 9 and tints 10.</summary>
    public static readonly IReadOnlyList<string> PlayerParts = Array.AsReadOnly(new[]
    {
        ShadowPart, ContactShadowPart, "back", AuraPart, "legLeft", "legRight", "body", "armOff", "accessory",
        WispPart, GlowPart, "head", "face", "headgear", "weapon", "armWeapon",
    });

    /// <summary>The opponent figure's parts. The ghost form hides 0 and shows the ghost-only 6 and 9.</summary>
    public static readonly IReadOnlyList<string> EnemyParts = Array.AsReadOnly(new[]
    {
        ShadowPart, ContactShadowPart, "back", "body", "legLeft", "legRight", AuraPart, "armOff", "accessory",
        WispPart, GlowPart, "head", "face", "headgear", "weapon", "armWeapon",
    });

    /// <summary>Parts that exist only in the ghost form: inactive until it begins.</summary>
    public static readonly IReadOnlyList<string> GhostOnlyParts = Array.AsReadOnly(new[] { AuraPart, WispPart });

    private static readonly Vector2 BodySize = new(0.55f, 0.9f);
    private static readonly Vector2 FeetSize = new(0.35f, 0.12f);
    private const float FeetY = -0.32f;
    private const float ShadowY = -0.34f;
    private const int ShadowOrder = 1;
    private const int FigureOrder = 10;
    private const int PointerOrder = 12;
    private const float PointerAhead = 0.42f;

    /// <summary>Fills each side's <see cref="SideSlot.templates"/> and the top side's <see cref="SideSlot.alternates"/>
    /// (eight each, under the inactive holder) and the two inactive clones
    /// (each side's <see cref="SideSlot.clone"/>).</summary>
    public static void Build(Scene scene, SceneObject templatesHolder, GameManager gameManager)
    {
        int count = SpriteIds.CharacterNames.Length;
        var players = new SceneObject[count];
        var enemies = new SceneObject[count];
        var enemiesAlt = new SceneObject[count];
        // In a versus match a person plays the top side: its characters move by the second player's finger.
        var versus = VersusSetup.Of(scene.Engine);
        bool person = versus is not null;
        for (int i = 0; i < count; i++)
        {
            players[i] = WithRoomForBursts(BuildPlayer(scene, templatesHolder, i));
            enemies[i] = WithRoomForBursts(BuildEnemy(scene, templatesHolder, i, SpriteIds.Character(i), "enemy_", person));
            enemiesAlt[i] = WithRoomForBursts(BuildEnemy(scene, templatesHolder, i, SpriteIds.CharacterAlternate(i), "enemyAlt_", person));
        }
        gameManager.Slot(Side.Bottom).HoldTemplates(players);
        gameManager.Slot(Side.Top).HoldTemplates(enemies, enemiesAlt);

        // Only ysveth's special attack brings a clone into play, so both clones are ysveth figures; the opponent's
        // wears the alternate outfit when the player plays ysveth too.
        int ysveth = (int)Character.ysveth;
        int bottom = versus is not null ? (int)versus.Chosen(Side.Bottom) : scene.Engine.Services.Preferences.GetInt(PrefKeys.playerChosen);
        bool sameCharacter = bottom == ysveth;
        gameManager.Slot(Side.Bottom).HoldClone(WithRoomForBursts(BuildPlayerClone(scene, ysveth)));
        gameManager.Slot(Side.Top).HoldClone(WithRoomForBursts(BuildEnemyClone(scene,
            sameCharacter ? SpriteIds.CharacterAlternate(ysveth) : SpriteIds.Character(ysveth), person)));
    }

    private static SceneObject BuildPlayer(Scene scene, SceneObject holder, int index)
    {
        string name = SpriteIds.CharacterNames[index];
        var root = scene.Create("player_" + name, holder);
        root.AddComponent(new CharacterStats { characterName = name });
        var parts = Body(scene, root, Names.Objects.PlayerFigure, Names.Tags.CharacterPlayer, SpriteIds.Character(index), PlayerSwingTime, PlayerParts);
        Zone(scene, root, "feet", Names.Tags.PlayerFeet, new Vector2(0f, FeetY), FeetSize);
        var pointer = Pointer(scene, root);

        root.AddComponent<PlayerTouchInput>();
        var movement = root.AddComponent(new PlayerMovement { playerPointer = pointer });
        SetGhostParts(movement.ghostSpriteRenderers, movement.ghostSprites, parts, SpriteIds.CharacterGhost(index));
        AddHitZone(root, Side.Bottom, HitZoneAhead);
        root.AddComponent<PlayerStats>();
        return root;
    }

    /// <summary>The top side's character: the scripted opponent's, or, played by a <paramref name="person"/>, the
    /// same figure moved by the second player's finger under the bottom side's rules (its ratings, hit zone and
    /// reach, mirrored).</summary>
    private static SceneObject BuildEnemy(Scene scene, SceneObject holder, int index, string sprite, string prefix, bool person)
    {
        string name = SpriteIds.CharacterNames[index];
        var root = scene.Create(prefix + name, holder);
        root.AddComponent(new CharacterStats
        {
            characterName = name,
            enemy = !person,
        });
        var parts = Body(scene, root, Names.Objects.EnemyFigure, Names.Tags.CharacterEnemy, sprite, EnemySwingTime, EnemyParts);

        SideMovement movement;
        if (person)
        {
            // The match makes it play the top side with the second player's finger (see GameManager).
            root.AddComponent<PlayerTouchInput>();
            movement = root.AddComponent<PlayerMovement>();
            AddHitZone(root, Side.Top, -HitZoneAhead);
        }
        else
        {
            movement = root.AddComponent<EnemyMovement>();
            AddHitZone(root, Side.Top, EnemyHitZoneBehind, EnemyHitZoneRadius);
        }
        SetGhostParts(movement.ghostSpriteRenderers, movement.ghostSprites, parts, SpriteIds.CharacterGhost(index));
        root.AddComponent<EnemyStats>();
        return root;
    }

    private static SceneObject BuildPlayerClone(Scene scene, int index)
    {
        var root = scene.Create("playerClone");
        Body(scene, root, Names.Objects.PlayerFigure, Names.Tags.ClonePlayer, SpriteIds.Character(index), PlayerSwingTime, PlayerParts);
        Zone(scene, root, "feet", Names.Tags.PlayerCloneFeet, new Vector2(0f, FeetY), FeetSize);
        var movement = root.AddComponent(new PlayerMovement { doubleCharacter = true });
        movement.CollectFlashParts();
        AddHitZone(root, Side.Bottom, HitZoneAhead);
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildEnemyClone(Scene scene, string sprite, bool person)
    {
        var root = scene.Create("enemyClone");
        Body(scene, root, Names.Objects.EnemyFigure, Names.Tags.CloneEnemy, sprite, EnemySwingTime, EnemyParts);
        if (person)
        {
            root.AddComponent(new PlayerMovement { doubleCharacter = true }).CollectFlashParts();
            AddHitZone(root, Side.Top, -HitZoneAhead);
        }
        else
        {
            root.AddComponent(new EnemyMovement { doubleCharacter = true }).CollectFlashParts();
            AddHitZone(root, Side.Top, EnemyHitZoneBehind, EnemyHitZoneRadius);
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>Bursts placed on a character at once (strokes, attacks, items, the ghost), which its object has room
    /// for from the start.</summary>
    private const int PlacedBursts = 8;

    private static SceneObject WithRoomForBursts(SceneObject root)
    {
        root.ReserveChildren(PlacedBursts);
        return root;
    }

    /// <summary>The visible figure with its Animator, body zone and part children; returns the parts in order.</summary>
    private static List<SpriteRenderer> Body(Scene scene, SceneObject root, string figureName, string bodyTag,
        string sprite, float swingTime, IReadOnlyList<string> partNames)
    {
        var figureObject = scene.Create(figureName, root);
        figureObject.Tag = bodyTag;
        figureObject.LocalScale = new Vector3(FigureSize, FigureSize, 1f);
        var figure = figureObject.AddComponent<SpriteRenderer>();
        figure.Sprite = sprite;
        figure.Order = FigureOrder;
        var animator = figureObject.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("swing", swingTime, ClipStart.BoolTrue, FigureParameters.Hit));
        figureObject.AddComponent<BoxCollider2D>().Size = BodySize / FigureSize;

        var parts = new List<SpriteRenderer>(partNames.Count);
        foreach (string name in partNames) parts.Add(Part(scene, figureObject, name, sprite));
        return parts;
    }

    // The shadow is a sprite of its own under the figure, placed and sized in the root's units; every other part
    // sits at the figure's centre and is drawn by the figure's renderer.
    private static SpriteRenderer Part(Scene scene, SceneObject figure, string name, string figureSprite)
    {
        var part = scene.Create(name, figure);
        var renderer = part.AddComponent<SpriteRenderer>();
        if (name == ShadowPart)
        {
            part.LocalPosition = new Vector3(0f, ShadowY / FigureSize, 0f);
            part.LocalScale = new Vector3(0.6f / FigureSize, 0.22f / FigureSize, 1f);
            renderer.Sprite = SpriteIds.Shadow;
            renderer.Order = ShadowOrder;
            return renderer;
        }
        renderer.Sprite = PartSprite(figureSprite, name);
        renderer.Order = FigureOrder;
        if (GhostOnlyParts.Contains(name)) part.SetActive(false);
        return renderer;
    }

    /// <summary>The sprite id of a part of the figure drawn as <paramref name="figureSprite"/>.</summary>
    public static string PartSprite(string figureSprite, string partName) => figureSprite + "/part/" + partName;

    private static void Zone(Scene scene, SceneObject root, string name, string tag, Vector2 position, Vector2 size)
    {
        var zone = scene.Create(name, root);
        zone.Tag = tag;
        zone.LocalPosition = new Vector3(position, 0f);
        zone.AddComponent<BoxCollider2D>().Size = size;
    }

    private static void AddHitZone(SceneObject root, Side side, float ahead, float radius = HitZoneRadius)
    {
        root.AddComponent(new SideCollision
        {
            side = side,
            hitZone = HitZone(root, ahead, radius),
        });
    }

    private static CircleCollider2D HitZone(SceneObject root, float ahead, float radius)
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

    // Every part takes its ghost look; the shadow stays the plain shadow (the ghost form hides it).
    private static void SetGhostParts(List<SpriteRenderer> renderers, List<string> sprites,
        List<SpriteRenderer> parts, string ghostSprite)
    {
        foreach (var part in parts)
        {
            renderers.Add(part);
            sprites.Add(part.Owner.Name == ShadowPart ? SpriteIds.Shadow : PartSprite(ghostSprite, part.Owner.Name));
        }
    }
}
