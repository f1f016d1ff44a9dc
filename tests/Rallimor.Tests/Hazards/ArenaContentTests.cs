/*
 * Checks what the arenas contain: the hazards that GameObstacles finds in its four slots, and the
 * castle, ambient sound and rain of arena 7. A slot keeps its index in the hazard list, the zone
 * list and Names.HazardSlots.All, and an empty slot is null in both lists. HazardScene.Arena
 * supplies an arena that is already set up; the test of a switched-off hazard builds its own host,
 * because it has to step in before that set-up.
 */
using Rallimor.Attacks;
using Rallimor.Frontend;
using Rallimor.Hazards;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Tests.Hazards;

public class ArenaContentTests
{
    // Opponent index (arena); the hazard behaviour under "obstacleOne" to "obstacleFour" ("" where there is none).
    [Theory]
    [InlineData(0, nameof(ObstacleProjectile), nameof(ObstacleApple), "", "")]
    [InlineData(1, nameof(ObstacleProjectile), "", nameof(ObstacleSoldier), nameof(ObstacleSoldier))]
    [InlineData(2, nameof(ObstacleSpark), nameof(ObstacleSpark), "", "")]
    [InlineData(3, nameof(ObstacleLightningBolt), nameof(ObstacleProjectile), "", "")]
    [InlineData(4, nameof(ObstacleApple), nameof(ObstacleProjectile), nameof(ObstacleSoldier), "")]
    [InlineData(5, nameof(ObstacleLightningBolt), "", nameof(ObstacleWave), "")]
    [InlineData(6, nameof(ObstacleRockColumn), nameof(ObstacleProjectile), nameof(ObstacleWave), "")]
    [InlineData(7, nameof(ObstacleProjectile), nameof(ObstacleApple), "", "")]
    public void TheSetUpFindsTheArenasHazardsAndTheirZones(int arena, string one, string two, string three, string four)
    {
        var s = HazardScene.Arena(arena);
        var o = s.Obstacles;
        // Pairs hazard and zone by index. Arena 1, for example, gives a projectile, an empty pair
        // and two soldiers: the gap stays, and the soldiers do not move up.
        var found = o.hazards.Zip(o.hazardZones).ToArray();
        var kinds = new[] { one, two, three, four };

        for (int i = 0; i < kinds.Length; i++)
        {
            var (hazard, zone) = found[i];
            if (kinds[i] == "")
            {
                Assert.Null(hazard);
                Assert.Null(zone);
                continue;
            }
            // Must be the very object in the level, and the zone its own collider, not just one of
            // the same kind.
            Assert.Same(s.Level.FindChild(Names.HazardSlots.All[i]), hazard);
            Assert.Contains(hazard!.GetComponents<Behaviour>(), b => b.GetType().Name == kinds[i]);
            Assert.Same(hazard.GetComponent<Collider2D>(), zone);
        }
    }

    [Fact]
    public void AHazardObjectSwitchedOffBeforeTheSetUpIsNeverManaged()
    {
        // Opponent 0 selects the arena whose second slot holds a hazard, and the stored tutorial
        // flag marks the tutorial as done.
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.enemyChosen, 0);
        prefs.SetString(PrefKeys.tutorial, PrefKeys.True);
        var host = new HeadlessHost(1, prefs);
        // The scene is loaded during the step below, so a handler added after this call is still
        // in time.
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        // Before the first frame's set-up: the arena exists, its hazards armed.
        host.Engine.SceneLoaded += _ => host.Engine.Scene.Find(Names.HazardSlots.Two)?.SetActive(false);
        host.Step(1f / 64f);
        var obstacles = host.Get<GameObstacles>();

        Assert.Null(obstacles.hazards[1]);
        // Arming for the next point passes over the empty slot, so the object stays off.
        obstacles.NextPoint();
        Assert.False(host.Get<GameManager>().level!.FindChild(Names.HazardSlots.Two)!.ActiveSelf);
    }

    [Fact]
    public void BrekkansBiographySpeaksOfTheOneSoldierOfHisBridge()
    {
        var s = HazardScene.Arena(4);

        // Counts soldiers among the level's own children, so a second one would fail even if the
        // biography stayed right. A negative X is the left side that the text speaks of.
        var soldiers = s.Level.Children.Where(c => c.GetComponent<ObstacleSoldier>() is not null).ToArray();
        Assert.True(Assert.Single(soldiers).Position.X < 0f);
        // Line breaks become spaces, as the wrapped text may break inside the phrases looked for.
        string biography = CharacterBiographies.Of(4).Replace('\n', ' ');
        Assert.Contains("a guard with a spear waits on the left of the court", biography);
        Assert.DoesNotContain("either side", biography);
    }

    [Fact]
    public void TheCastleArenaHoldsTheTintedCastleItsAmbientSoundAndItsRain()
    {
        var s = HazardScene.Arena(7);
        var ui = s.Gm.ui!;

        Assert.Equal(SpriteIds.Castle, ui.eiravelBackground!.Sprite);
        Assert.Same(s.Level, ui.eiravelBackground.Owner.Parent);
        Assert.Same(s.Level.FindChild(Names.Objects.BackgroundAudio), s.Gm.backgroundAudioEiravel);
        // At first only the dry ambience sounds; the rain object is there, but silent and not
        // falling.
        Assert.Contains(Names.Objects.BackgroundAudio, s.Host.Audio.Looping);
        Assert.DoesNotContain(Names.Objects.Rain, s.Host.Audio.Looping);
        Assert.NotNull(s.Host.Find(Names.Objects.Rain)!.GetComponent<ArenaRain>());
        Assert.False(s.Host.Rain.Raining);
    }

    [Fact]
    public void TheGhostRisingSwapsTheDryAmbienceForTheRainWhoseSoundStopsWithIt()
    {
        var s = HazardScene.Arena(7);
        s.State = State.pointPlayer;

        s.Gm.GhostEiravel(false);

        // No frame is run after the call, so the sounds and the rain must change within it.
        Assert.DoesNotContain(Names.Objects.BackgroundAudio, s.Host.Audio.Looping);
        Assert.True(s.Host.Rain.Raining);
        Assert.Contains(Names.Objects.Rain, s.Host.Audio.Looping);
        // The host's rain and audio outlive the scene, so leaving the arena has to stop both.
        s.Host.LoadScene(MapScreenBuilder.SceneName);
        Assert.False(s.Host.Rain.Raining);
        Assert.DoesNotContain(Names.Objects.Rain, s.Host.Audio.Looping);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void OtherArenasHaveNoCastleAmbientSoundOrRain(int arena)
    {
        var s = HazardScene.Arena(arena);

        Assert.Null(s.Level.FindChild(Names.Objects.Castle));
        Assert.Null(s.Level.FindChild(Names.Objects.BackgroundAudio));
        Assert.Null(s.Level.FindChild(Names.Objects.Rain));
        // Nothing may loop here at all, which also covers sounds under other names.
        Assert.Empty(s.Host.Audio.Looping);
    }
}
