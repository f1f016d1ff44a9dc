/*
 * Checks the objects a freshly loaded match contains: the character templates, the two characters
 * created from them, their waiting clones and the ball. The tests load through CombatScene and
 * inspect components, tags and sprites, mostly without advancing a frame. In the manager's slots
 * Side.Bottom belongs to the player and Side.Top to the opponent. AssertCharacter holds the rules
 * shared by the templates of both sides.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Tests.Combatants;

public class SceneContentTests
{
    public static TheoryData<int> Characters() => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Characters))]
    public void EveryCharacterHasItsThreeTemplates(int index)
    {
        // The third template is the opponent's alternate outfit: it has the same key and the same
        // zone rules as the normal one and differs in its sprite.
        var manager = CombatScene.Load().Manager;
        string key = SpriteIds.CharacterNames[index];

        AssertCharacter(manager.Slot(Side.Bottom).templates[index], key, enemy: false, SpriteIds.Character(index));
        AssertCharacter(manager.Slot(Side.Top).templates[index], key, enemy: true, SpriteIds.Character(index));
        AssertCharacter(manager.Slot(Side.Top).alternates[index], key, enemy: true, SpriteIds.CharacterAlternate(index));
    }

    [Fact]
    public void TheCreatedCharactersCarryTheirBehavioursAndZones()
    {
        var scene = CombatScene.Load(player: 2, enemy: 6);

        Assert.NotNull(scene.Player.GetComponent<PlayerTouchInput>());
        Assert.NotNull(scene.Player.GetComponent<PlayerStats>());
        Assert.NotNull(scene.Enemy.GetComponent<EnemyStats>());
        Assert.NotNull(scene.Enemy.GetComponent<SideCollision>());
        // FindChild looks the child up by name; the tag is a separate value, which differs between
        // a character and its clone.
        Assert.Equal("characterPlayer", scene.Player.FindChild("characterPlayer")!.Tag);
        Assert.Equal("playerFeet", scene.Player.FindChild("feet")!.Tag);
        Assert.Equal("characterEnemy", scene.Enemy.FindChild("characterEnemy")!.Tag);
        var zone = scene.Player.GetComponent<CircleCollider2D>()!;
        Assert.Equal(CharacterTemplates.HitZoneRadius, zone.Radius);
        // A positive offset moves the zone ahead of the player, towards the net.
        Assert.True(zone.Offset.Y > 0f);
    }

    [Fact]
    public void BothClonesWaitInactiveWithTheirOwnTags()
    {
        var manager = CombatScene.Load().Manager;
        var playerClone = manager.Slot(Side.Bottom).clone!;
        var enemyClone = manager.Slot(Side.Top).clone!;

        Assert.False(playerClone.ActiveSelf);
        Assert.False(enemyClone.ActiveSelf);
        Assert.True(playerClone.GetComponent<PlayerMovement>()!.doubleCharacter);
        Assert.True(enemyClone.GetComponent<EnemyMovement>()!.doubleCharacter);
        Assert.NotNull(playerClone.GetComponent<SideCollision>());
        Assert.NotNull(enemyClone.GetComponent<SideCollision>());
        // The clone's children keep the names of the player's own; the tags are what tells the two
        // apart.
        Assert.Equal("clonePlayer", playerClone.FindChild("characterPlayer")!.Tag);
        Assert.Equal("playerCloneFeet", playerClone.FindChild("feet")!.Tag);
        Assert.Equal("cloneEnemy", enemyClone.FindChild("characterEnemy")!.Tag);
    }

    [Theory]
    [InlineData(5, SpriteIdsKind.Alternate)]
    [InlineData(0, SpriteIdsKind.Normal)]
    public void TheOpponentCloneWearsTheAlternateOutfitWhenBothPlayYsveth(int player, SpriteIdsKind kind)
    {
        // The opponent is character 5 in both rows. Player 5 makes the two sides alike, so the
        // clone must take the alternate sprite; player 0 leaves it the normal one.
        var manager = CombatScene.Load(player: player, enemy: 5).Manager;
        var sprite = manager.Slot(Side.Top).clone!.FindChild("characterEnemy")!.GetComponent<SpriteRenderer>()!.Sprite;

        Assert.Equal(kind == SpriteIdsKind.Alternate ? SpriteIds.CharacterAlternate(5) : SpriteIds.Character(5), sprite);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a kind and the test turns it into
    /// the sprite. The enum is public because a public test method takes it as a parameter.
    /// </summary>
    public enum SpriteIdsKind { Normal, Alternate }

    [Fact]
    public void TheBallHasItsTagSpritesTrailsAndGlow()
    {
        var scene = CombatScene.Load();
        var ball = scene.Ball;

        // Name and tag differ in their first letter, and both comparisons are case-sensitive.
        Assert.Equal("ball", scene.BallObject.Name);
        Assert.Equal("Ball", scene.BallObject.Tag);
        Assert.Equal(SpriteIds.Ball, ball.ballImage!.Sprite);
        Assert.Equal(SpriteIds.BallShadow, ball.ballShadowSprite!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(SpriteIds.BallGlow, ball.ballLightFake!.Sprite);
        // The two fields must point at separate trails; two unassigned fields would fail here too,
        // both being null.
        Assert.NotSame(ball.trailWhite, ball.trailDark);
        Assert.Equal(2, ball.ballTrailObject!.GetComponentsInChildren<TrailRenderer>().Count);
        Assert.IsType<CircleCollider2D>(ball.ballCollider);
        Assert.NotNull(ball.ballAnim);
    }

    /// <summary>
    /// Checks one template; enemy selects the expected child name and tag as well as the zone rule.
    /// </summary>
    private static void AssertCharacter(SceneObject template, string key, bool enemy, string sprite)
    {
        string figureName = enemy ? "characterEnemy" : "characterPlayer";
        var stats = template.GetComponent<CharacterStats>()!;
        Assert.Equal(key, stats.characterName);
        Assert.Equal(enemy, stats.enemy);

        var figure = template.FindChild(figureName)!;
        Assert.Equal(figureName, figure.Tag);
        Assert.Equal(sprite, figure.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotNull(figure.GetComponent<Animator>());
        Assert.NotNull(figure.GetComponent<BoxCollider2D>());

        // The serve ball appears 0.5 in front of its server: the opponent's zone must not already hold it
        // (it would strike before its timed serve), and the player's zone reaches ahead towards the net.
        var hitZone = template.GetComponent<CircleCollider2D>()!;
        // The ball's centre appears at -0.5, so its near edge lies at -0.5 plus its radius, and
        // the lower edge of the zone must stay above that. With a ball radius of 0.1 and no
        // offset, for instance, the zone's radius would have to be below 0.4.
        if (enemy) Assert.True(hitZone.Offset.Y - hitZone.Radius > -0.5f + BallBuilder.BallRadius);
        else Assert.True(hitZone.Offset.Y > 0f);
        if (!enemy) Assert.Equal("playerFeet", template.FindChild("feet")!.Tag);
        // At scale one the template does not stretch the offsets and radii checked above.
        Assert.Equal(Vector3.One, template.LocalScale);
    }
}
