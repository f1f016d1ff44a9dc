/*
 * Checks what the match scene builds from the stored preferences: the two characters, the arena,
 * the tutorial, advert and mode flags, the volume and the opponent's ratings. Each test writes its
 * keys through MatchScene.Load, which loads the scene and runs its first frame, so the controller
 * can be read straight away. Results are read from the GameManager slots and from the objects
 * found by name, and the two must agree. Each load makes a new host and store, so the tests share
 * no state.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class MatchCreationTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(7, 2)]
    [InlineData(4, 6)]
    public void CreatesTheChosenCharactersAndTheOpponentsArena(int playerIndex, int enemyIndex)
    {
        var host = MatchScene.Load((PrefKeys.playerChosen, playerIndex), (PrefKeys.enemyChosen, enemyIndex));
        var gm = host.Manager();

        // The stored int is cast straight to Character, so the order of that enum is part of the
        // stored format.
        Assert.Equal((Character)playerIndex, gm.Slot(Side.Bottom).chosen);
        Assert.Equal((Character)enemyIndex, gm.Slot(Side.Top).chosen);
        var player = host.Find("player")!;
        var enemy = host.Find("enemy")!;
        var level = host.Find("level")!;
        Assert.Same(gm.Slot(Side.Bottom).character, player);
        Assert.Same(gm.Slot(Side.Top).character, enemy);
        Assert.Same(gm.level, level);
        Assert.Equal(new Vector3(0.5f, -1.25f, 0f), player.Position);
        Assert.Equal(new Vector3(0f, 1.25f, 0f), enemy.Position);
        Assert.Equal(Vector3.Zero, level.Position);

        var playerStats = player.GetComponent<CharacterStats>()!;
        var enemyStats = enemy.GetComponent<CharacterStats>()!;
        Assert.Equal(SpriteIds.CharacterNames[playerIndex], playerStats.characterName);
        Assert.False(playerStats.enemy);
        Assert.Equal(SpriteIds.CharacterNames[enemyIndex], enemyStats.characterName);
        Assert.True(enemyStats.enemy);
        // The arena follows the opponent's index, not the player's: with player 7 and opponent 2
        // the backdrop is Arena(2).
        Assert.Equal(SpriteIds.Arena(enemyIndex), level.FindChild("backdrop")!.GetComponent<SpriteRenderer>()!.Sprite);
        // The two indices differ in each row above, so the opponent must keep its normal sprites.
        Assert.DoesNotContain(SpriteIds.CharacterAlternate(enemyIndex), Sprites(enemy));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void TheSameCharacterOnBothSidesTakesTheAlternateOpponent(int index)
    {
        var host = MatchScene.Load((PrefKeys.playerChosen, index), (PrefKeys.enemyChosen, index));

        var enemy = host.Find("enemy")!;
        Assert.Equal(SpriteIds.CharacterNames[index], enemy.GetComponent<CharacterStats>()!.characterName);
        Assert.True(enemy.GetComponent<CharacterStats>()!.enemy);
        Assert.Contains(SpriteIds.CharacterAlternate(index), Sprites(enemy));
    }

    [Fact]
    public void AFreshStoreGivesTheDefaults()
    {
        var host = MatchScene.Load();
        var gm = host.Manager();

        Assert.Equal(Character.tamsel, gm.Slot(Side.Bottom).chosen);
        Assert.Equal(Character.tamsel, gm.Slot(Side.Top).chosen);
        // Both sides default to index 0, so a fresh store is itself a match of two equal
        // characters and the opponent wears the alternate sprites.
        Assert.Contains(SpriteIds.CharacterAlternate(0), Sprites(host.Find("enemy")!));
        Assert.True(gm.showAds);
        Assert.Equal(11, gm.adCount);
        Assert.True(gm.showTutorial);
        Assert.True(gm.showItemTutorial);
        Assert.False(gm.mutePrefs);
        Assert.False(gm.singleMode);
        Assert.Equal(1f, host.Audio.Volume);
        Assert.Empty(host.Log.Warnings);
    }

    [Fact]
    public void StoredKeysAreRead()
    {
        var host = MatchScene.Load(
            (PrefKeys.adCount, 4), (PrefKeys.tutorial, "true"), (PrefKeys.itemTutorial, "true"),
            (PrefKeys.singleGame, "true"));
        var gm = host.Manager();

        // The two tutorial keys work in reverse: a stored "true" means already seen and turns the
        // show flag off, while a missing key leaves it on.
        Assert.Equal(4, gm.adCount);
        Assert.False(gm.showTutorial);
        Assert.False(gm.showItemTutorial);
        Assert.True(gm.singleMode);
    }

    [Theory]
    [InlineData("true", 0f)]
    [InlineData("false", 1f)]
    public void StoredMuteSetsTheGlobalVolume(string mute, float volume)
    {
        var host = MatchScene.Load((PrefKeys.muteAudio, mute));

        Assert.Equal(mute == PrefKeys.True, host.Manager().mutePrefs);
        Assert.Equal(volume, host.Audio.Volume);
    }

    /// <summary>
    /// Only the text "true" turns single mode on; another word such as "yes" counts as false.
    /// </summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    [InlineData("true", true)]
    public void SingleModeOnlyWhenStoredTrue(string singleGame, bool single)
    {
        Assert.Equal(single, MatchScene.Load((PrefKeys.singleGame, singleGame)).Manager().singleMode);
    }

    /// <summary>
    /// Covers an index above the range, one below it, and a text where an int belongs. The text "3"
    /// is refused although it reads as a valid index, because the stored type counts.
    /// </summary>
    public static TheoryData<string, object> BadCharacterIndices => new()
    {
        { PrefKeys.playerChosen, 9 },
        { PrefKeys.playerChosen, -1 },
        { PrefKeys.playerChosen, "three" },
        { PrefKeys.enemyChosen, 9 },
        { PrefKeys.enemyChosen, -1 },
        { PrefKeys.enemyChosen, "3" },
    };

    [Theory]
    [MemberData(nameof(BadCharacterIndices))]
    public void ABadStoredCharacterTakesTheDefaultWithAWarning(string key, object value)
    {
        // The other side gets a valid 2, which differs from the default 0. A bad enemyChosen must
        // therefore give player 2 and opponent 0, showing that only the bad key is replaced.
        var other = key == PrefKeys.playerChosen ? PrefKeys.enemyChosen : PrefKeys.playerChosen;
        var host = MatchScene.Load((key, value), (other, 2));
        var gm = host.Manager();

        int player = key == PrefKeys.playerChosen ? 0 : 2;
        int enemy = key == PrefKeys.enemyChosen ? 0 : 2;
        Assert.Equal((Character)player, gm.Slot(Side.Bottom).chosen);
        Assert.Equal((Character)enemy, gm.Slot(Side.Top).chosen);
        // Read by the controller and the interface, logged once.
        Assert.Single(host.Log.Warnings, w => w.Contains($"\"{key}\""));
        Assert.NotNull(host.Find("player"));
        Assert.NotNull(host.Find("enemy"));
        // No tutorial key is stored, so the opening needs no coin toss and reaches the player's
        // serve by itself within 12 seconds.
        host.Run(12);
        Assert.Equal(State.prePlayerServe, gm.gameState);
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 2 career wins still give the early entry, 3 give
    /// the normal one.
    /// </summary>
    [Theory]
    [InlineData(2, RosterCase.EnemyEarly)]
    [InlineData(3, RosterCase.EnemyNormal)]
    public void TheOpponentsRosterSeesTheStoredCareerWins(int won, RosterCase expected)
    {
        var host = MatchScene.Load((PrefKeys.careerGamesWon, won), (PrefKeys.enemyChosen, 5));

        Assert.Equal(won, host.Get<GameStats>().careerGamesWon);
        // The entry is built when the opponent is created, inside the controller's creation step.
        var entry = host.Find("enemy")!.GetComponent<CharacterStats>()!.character!;
        var other = expected == RosterCase.EnemyEarly ? RosterCase.EnemyNormal : RosterCase.EnemyEarly;
        Assert.Equal(Ratings(RosterTable.Entry((int)Character.ysveth, expected)), Ratings(entry));
        // Comparing with the other entry as well proves that the two differ; otherwise the
        // equality above could hold for either case.
        Assert.NotEqual(Ratings(RosterTable.Entry((int)Character.ysveth, other)), Ratings(entry));
    }

    /// <summary>
    /// Tuples compare by value, so two separate CharacterData objects count as equal when these
    /// five ratings match.
    /// </summary>
    private static (float, int, int, float, int) Ratings(CharacterData c)
        => (c.xpMagic, c.xpRunSpeed, c.xpHitStrength, c.xpStamina, c.xpAim);

    private static IEnumerable<string> Sprites(SceneObject obj)
        => obj.GetComponentsInChildren<SpriteRenderer>().Select(r => r.Sprite);
}
