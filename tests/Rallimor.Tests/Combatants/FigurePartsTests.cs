/*
 * Checks the sprite parts that make up a character's figure and the pictures they take in ghost
 * form, for the player and for the enemy. Three tests run one body for both sides, with the Figure
 * helper choosing the figure object, its renderers and its ghost sprite names. An index means the
 * same part in the renderer list, the ghost list and the template's name list, and index 0 is the
 * shadow. The tint tests start a sequence on the scene manager and then step time to sample
 * colours.
 */
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Tests.Combatants;

public class FigurePartsTests
{
    public static TheoryData<bool> Sides() => new() { false, true };

    [Theory]
    [MemberData(nameof(Sides))]
    public void TheFigurePartsAreItsChildrenInOrderWithAGhostPictureEach(bool enemy)
    {
        var scene = CombatScene.Load(player: 7, enemy: 7);
        var (figure, parts, ghosts) = Figure(scene, enemy);
        var names = enemy ? CharacterTemplates.EnemyParts : CharacterTemplates.PlayerParts;

        // The lower bound stops an empty list from passing the comparisons below, and it covers
        // index 10, which the glow test reads.
        Assert.True(parts.Count >= 11);
        Assert.Equal(names, parts.Select(p => p.Owner.Name));
        Assert.Equal(figure.Children, parts.Select(p => p.Owner));
        Assert.Equal(parts.Count, ghosts.Count);
        string ghost = SpriteIds.CharacterGhost(7);
        // Starts at 1 because the shadow at index 0 has a sprite id of its own, with no "/part/"
        // path.
        for (int i = 1; i < parts.Count; i++)
        {
            Assert.StartsWith(figure.GetComponent<SpriteRenderer>()!.Sprite + "/part/", parts[i].Sprite);
            Assert.Equal(ghost + "/part/" + names[i], ghosts[i]);
        }
        Assert.Equal(SpriteIds.Shadow, parts[0].Sprite);
        Assert.Equal(
            names.Select(n => !CharacterTemplates.GhostOnlyParts.Contains(n)),
            parts.Select(p => p.Owner.ActiveSelf));
    }

    /// <summary>
    /// The arrays are indices into the part list: the parts that this side's ghost form must bring
    /// out.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 3, 9 })]
    [InlineData(true, new[] { 6, 9 })]
    public void TheGhostFormHidesTheShadowShowsItsOwnPartsAndTakesTheGhostPictures(bool enemy, int[] ghostOnly)
    {
        var scene = CombatScene.Load(player: 7, enemy: 7);
        var (figure, parts, ghosts) = Figure(scene, enemy);
        Assert.All(ghostOnly, i => Assert.False(parts[i].Owner.ActiveInHierarchy));

        if (enemy) scene.EnemyMovement.GhostEiravel();
        else scene.Movement.GhostEiravel();

        Assert.Equal(ghosts, parts.Select(p => p.Sprite));
        Assert.False(parts[0].Owner.ActiveInHierarchy);
        // An ordinary part stays visible, while a ghost-only part may show only if its index is in
        // the row.
        for (int i = 1; i < parts.Count; i++)
            Assert.Equal(!CharacterTemplates.GhostOnlyParts.Contains(parts[i].Owner.Name) || ghostOnly.Contains(i),
                parts[i].Owner.ActiveInHierarchy);
        if (enemy) Assert.True(figure.GetComponent<Animator>()!.GetBool(FigureParameters.Ghost));
    }

    [Fact]
    public void ThePlayerGhostTintsItsGlowWithTheLevelColourAndTheFlashLeavesIt()
    {
        var scene = CombatScene.Load(player: 7, enemy: 0);
        var glow = scene.Movement.ghostSpriteRenderers[10];
        var levelColor = scene.Manager.levelColor[7];
        // With a white level colour the last assertion could not tell a tinted glow from an
        // untouched one.
        Assert.NotEqual(Rgba.White, levelColor);

        scene.Movement.GhostEiravel();
        scene.Manager.StartSequence(scene.Movement.HitFlash());
        scene.Run(CharacterEffects.FlashStep * 4);

        Assert.Equal(CharacterTemplates.GlowPart, glow.Owner.Name);
        Assert.Equal(levelColor, glow.Color);
    }

    [Theory]
    [InlineData(false, 1f, 0f, 1f, "swordSwooshPlayer")]
    [InlineData(true, 1f, 0f, 0f, "swordSwooshEnemy")]
    public void TheHitFlashTintsEveryPartTwiceExceptTheExemptOnes(bool enemy, float r, float g, float b, string sword)
    {
        var scene = CombatScene.Load(player: 7, enemy: 7);
        var (_, parts, _) = Figure(scene, enemy);
        var root = enemy ? scene.Enemy : scene.Player;
        // This renderer hangs under the character's root and is no part of the figure, so its odd
        // colour shows whether the flash reaches beyond the figure.
        var swordSwoosh = scene.Engine.Scene.Create(sword, root).AddComponent<SpriteRenderer>();
        var kept = new Rgba(0.3f, 0.3f, 0.9f);
        swordSwoosh.Color = kept;
        var flash = new Rgba(r, g, b);
        var flashed = parts.Where(p => p.Owner.Name != CharacterTemplates.GlowPart).ToArray();
        var seen = new List<Rgba[]>();

        // The sequence tints at once when it starts, so the first sample is taken before any time
        // has run.
        scene.Manager.StartSequence(enemy ? scene.EnemyMovement.HitFlash() : scene.Movement.HitFlash());
        seen.Add(flashed.Select(p => p.Color).ToArray());
        for (int i = 0; i < 3; i++)
        {
            scene.Run(CharacterEffects.FlashStep);
            seen.Add(flashed.Select(p => p.Color).ToArray());
        }

        var expected = new[] { flash, Rgba.White, flash, Rgba.White };
        for (int step = 0; step < expected.Length; step++) Assert.All(seen[step], c => Assert.Equal(expected[step], c));
        Assert.Equal(kept, swordSwoosh.Color);
    }

    /// <summary>
    /// The renderers are live objects, so a test can read their colours and sprites again after a
    /// change without asking a second time.
    /// </summary>
    private static (SceneObject Figure, List<SpriteRenderer> Parts, List<string> Ghosts) Figure(CombatScene scene, bool enemy)
        => enemy
            ? (scene.Enemy.FindChild(Names.Objects.EnemyFigure)!, scene.EnemyMovement.ghostSpriteRenderers, scene.EnemyMovement.ghostSprites)
            : (scene.Player.FindChild(Names.Objects.PlayerFigure)!, scene.Movement.ghostSpriteRenderers, scene.Movement.ghostSprites);
}
