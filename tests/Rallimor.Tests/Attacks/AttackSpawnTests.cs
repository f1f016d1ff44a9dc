/*
 * Checks what `SetMagicAttack` puts into a match: which objects appear, where, with which tag,
 * target and colour, and which handles `GameObstacles` keeps on them. Each test builds its own
 * `AttackScene`, so no state passes from one to the next. Most place the ball and spawn directly,
 * while one goes the long way through an armed stroke and waits for the attack to come. The later
 * tests cover an index with no character, the clone, which has no template of its own, and the
 * calls that take rocks and clones away again.
 */
using System.Numerics;
using Rallimor.Attacks;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Attacks;

public class AttackSpawnTests
{
    /// <summary>
    /// Gives one row per character and side, so the seven entries make fourteen cases. The
    /// character "ysveth" is left out because its attack brings out a clone instead of spawning a
    /// named object; it has its own tests below.
    /// </summary>
    public static TheoryData<string, string[], bool> Spawns()
    {
        var data = new TheoryData<string, string[], bool>();
        var table = new (string Name, string[] Objects)[]
        {
            ("tamsel", new[] { "magicArrowLeft", "magicArrowRight" }),
            ("dornal", new[] { "magicRock1", "magicRock2", "magicRock3", "magicRock4" }),
            ("jasker", new[] { "magicBomb" }),
            ("skathra", new[] { "magicWind" }),
            ("corrawen", new[] { "magicHorse" }),
            ("brekkan", new[] { "magicSword" }),
            ("eiravel", new[] { "magicBallLeft", "magicBallRight" }),
        };
        foreach (var (name, objects) in table)
        {
            data.Add(name, objects, true);
            data.Add(name, objects, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Spawns))]
    public void EachAttackIsSpawnedAtTheBallWithTheAttackersTag(string name, string[] objects, bool playerMagic)
    {
        var s = AttackScene.At();
        // The depth of 0.7 is deliberately not zero: it tells the objects that take over the
        // ball's depth from those that stay at 0.
        var ballAt = new Vector3(0.4f, playerMagic ? -0.8f : 0.8f, 0.7f);

        s.Spawn(name, playerMagic, ballAt);

        // The target is the side opposite the attacker: a player's attack aims at the enemy.
        Assert.Same(playerMagic ? s.Enemy : s.Player, s.Obstacles.target);
        foreach (var objectName in objects)
        {
            var spawned = s.LiveOne(objectName);
            // A spawned object stands at the root of the scene. Under the templates' inactive
            // holder it would not be active, and `LiveOne` would not find it.
            Assert.Null(spawned.Parent);
            Assert.Equal(playerMagic ? "attackByPlayer" : "attackByEnemy", spawned.Tag);
            // The flying kinds take the ball's depth too as they place themselves.
            float depth = spawned.GetComponent<MagicProjectile>() is null ? 0f : ballAt.Z;
            Assert.Equal(new Vector3(ballAt.X, ballAt.Y, depth), spawned.Position);
            Assert.Equal(0f, spawned.Rotation);
        }
    }

    // Released across the centre line (a side at the net, its ball held in front of it): the attack still takes
    // its own side's colour and, for an arrow of the player's, aims from where the ball was frozen.
    [Theory]
    [InlineData("tamsel", "magicArrowLeft", true)]
    [InlineData("tamsel", "magicArrowLeft", false)]
    [InlineData("brekkan", "magicSword", true)]
    [InlineData("brekkan", "magicSword", false)]
    [InlineData("eiravel", "magicBallLeft", true)]
    [InlineData("eiravel", "magicBallLeft", false)]
    public void AnAttackTakesItsOwnSidesColourAndAimAcrossTheCentreLine(string name, string objectName, bool playerMagic)
    {
        // Two different characters, so that the colour looked up by index (2 or 5) shows whose
        // level was used.
        var s = AttackScene.At(player: 2, enemy: 5);
        var frozenAt = new Vector2(0.3f, -0.8f);
        s.Ball.magicAimPos = frozenAt;

        // The ball lies 0.05 beyond the centre line, on the other side's half, so an attack that
        // judged its side by position would pick the wrong colour and aim.
        s.Spawn(name, playerMagic, new Vector3(0.3f, playerMagic ? 0.05f : -0.05f, 0f));

        var attack = s.LiveOne(objectName);
        // Arrows and balls carry their colour on the `MagicProjectile`; the sword has none, so its
        // own component is asked.
        var color = attack.GetComponent<MagicProjectile>()?.levelColor ?? attack.GetComponent<MagicSword>()!.levelColor;
        Assert.Equal(s.Gm.levelColor[playerMagic ? 2 : 5], color);
        if (attack.GetComponent<MagicArrow>() is { } arrow)
        {
            var target = s.Obstacles.target!.Position;
            // Only the player's arrow starts its aim at the frozen spot (0.3, -0.8). The
            // opponent's aims from the ball itself, at (0.3, -0.05).
            var from = playerMagic ? frozenAt : new Vector2(0.3f, -0.05f);
            // The left arrow aims `Bend` to the left of the target. Both vectors are normalised
            // before they are compared, so the test fixes the direction and leaves the speed open.
            var aim = new Vector2(target.X - from.X - MagicArrow.Bend, target.Y - from.Y);
            Near.Equal(Vector2.Normalize(aim).X, Vector2.Normalize(arrow.direction).X, Near.Rounding);
            Near.Equal(Vector2.Normalize(aim).Y, Vector2.Normalize(arrow.direction).Y, Near.Rounding);
        }
    }

    [Theory]
    [MemberData(nameof(Spawns))]
    public void TheStrokeOfAFullMeterSpawnsTheCharactersAttack(string name, string[] objects, bool playerMagic)
    {
        int character = SpriteIds.CharacterNames.IndexOf(name);
        // Three places on, wrapped at the eight characters, is always someone else: index 6 gives
        // 9 % 8 = 1.
        int other = (character + 3) % 8;
        var s = AttackScene.At(playerMagic ? character : other, playerMagic ? other : character,
            playerMagic ? State.turnPlayer : State.turnEnemy);
        s.Ball.Position = playerMagic ? new Vector3(0.5f, -0.9f, 0f) : new Vector3(0f, 0.9f, 0f);
        if (playerMagic) s.Rally.ArmPlayer();
        else s.Rally.ArmEnemy();

        if (playerMagic) s.Gm.PlayerHitsBall(false);
        else s.Gm.EnemyHitsBall(false);
        // The stroke itself spawns nothing yet. The attack follows while the match runs, and the
        // target being set is the sign that `SetMagicAttack` has been called.
        Assert.Empty(s.Live(objects[0]));
        s.Host.RunUntil(() => s.Obstacles.target is not null, 2f, AttackScene.Frame);

        foreach (var objectName in objects)
            Assert.Equal(playerMagic ? "attackByPlayer" : "attackByEnemy", s.LiveOne(objectName).Tag);
    }

    [Fact]
    public void TheStartUpRunsWithinTheSpawnBeforeTheTagIsRead()
    {
        var s = AttackScene.At();

        // No frame is stepped between the spawn and the checks, so target, direction and collider
        // must all be filled in before `Spawn` returns.
        s.Spawn("tamsel", playerMagic: false, new Vector3(0f, 0.9f, 0f));

        var arrow = s.LiveBehaviour<MagicArrow>("magicArrowLeft");
        Assert.Same(s.Player, arrow.target);
        Assert.Same(s.Gm, arrow.gameManagerScript);
        Assert.NotEqual(Vector2.Zero, arrow.direction);
        Assert.Same(arrow.Owner.GetComponent<Collider2D>(), arrow.objectCollider);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(-1, false)]
    [InlineData(int.MinValue, true)]
    public void AnIndexOutsideTheRosterSpawnsNothingButRetargets(int character, bool playerMagic)
    {
        // The cast lets a number through that names no character: 8 is one past the last index, -1
        // one before the first. The object count must stay the same, yet the target still changes
        // to the other side.
        var s = AttackScene.At();
        int before = s.Host.Engine.Scene.Objects.Count;

        s.Obstacles.SetMagicAttack((Character)character, playerMagic);

        Assert.Equal(before, s.Host.Engine.Scene.Objects.Count);
        Assert.Same(playerMagic ? s.Enemy : s.Player, s.Obstacles.target);
    }

    [Fact]
    public void TheClonesAttackSpawnsNoTemplateTagsNothingAndKeepsTheHandles()
    {
        var s = AttackScene.At(player: 5);
        // An arrow volley goes first, so that there are handles and tags which the clone's attack
        // could wrongly overwrite.
        s.Spawn("tamsel", playerMagic: true);
        var (left, right) = (s.Obstacles.magicArrowLeftInstance, s.Obstacles.magicArrowRightInstance);
        string cloneTag = s.Gm.Slot(Side.Bottom).clone!.Tag;
        // Counts only objects that still exist, so one already destroyed but still listed cannot
        // hide a newly spawned one.
        int before = s.Host.Engine.Scene.Objects.Count(o => o.Exists);

        s.Spawn("ysveth", playerMagic: true);

        Assert.True(s.Gm.Slot(Side.Bottom).clone!.ActiveSelf);
        Assert.Equal(cloneTag, s.Gm.Slot(Side.Bottom).clone!.Tag);
        Assert.Equal(before + 1, s.Host.Engine.Scene.Objects.Count(o => o.Exists)); // the magic burst only
        Assert.Same(left, s.Obstacles.magicArrowLeftInstance);
        Assert.Same(right, s.Obstacles.magicArrowRightInstance);
        Assert.Equal("attackByPlayer", left!.Tag);
        Assert.Equal("attackByPlayer", right!.Tag);
    }

    [Fact]
    public void TheHandlesPointAtTheLatestVolley()
    {
        var s = AttackScene.At();
        s.Spawn("eiravel", playerMagic: true);
        // Remembers the first volley, which is still in play when the second one comes. Taking it
        // away from the live balls leaves the one new left ball.
        var first = s.Live("magicBallLeft");

        s.Spawn("eiravel", playerMagic: false);

        var second = s.Live("magicBallLeft").Except(first).Single();
        Assert.Same(second, s.Obstacles.magicBallLeftInstance);
        Assert.Same(second.GetComponent<MagicBall>(), s.Obstacles.magicBallLeftInstanceScript);
        Assert.Same(s.Obstacles.magicBallRightInstance!.GetComponent<MagicBall>(), s.Obstacles.magicBallRightInstanceScript);
        Assert.Equal("attackByEnemy", s.Obstacles.magicBallRightInstance.Tag);
    }

    [Fact]
    public void DestroyAllDornalRemovesTheRocksLeftAndSkipsTheExpired()
    {
        var s = AttackScene.At();
        s.Spawn("dornal", playerMagic: true);
        // Copies the handles, so that the rocks can still be checked whatever `DestroyAllDornal`
        // does to the array.
        var rocks = s.Obstacles.magicRockInstances.ToArray();
        // One rock is destroyed beforehand and a frame stepped, which leaves a dead handle in the
        // middle of the array. `DestroyAllDornal` has to pass over it and still reach the rocks
        // behind it.
        s.Obstacles.magicRockInstances[1]!.GetComponent<MagicRock>()!.Destroy(rocks[1]);
        s.Step();
        Assert.False(Behaviour.Exists(rocks[1]));

        s.Obstacles.DestroyAllDornal();
        s.Step();

        Assert.All(rocks, r => Assert.False(Behaviour.Exists(r)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RemoveDoubleHidesThatSidesClone(bool playerCharacter)
    {
        var s = AttackScene.At();
        // Both clones are brought out first; otherwise the check that the other side keeps its
        // clone would prove nothing.
        s.Spawn("ysveth", true);
        s.Spawn("ysveth", false);

        s.Obstacles.RemoveDouble(playerCharacter);

        Assert.Equal(!playerCharacter, s.Gm.Slot(Side.Bottom).clone!.ActiveSelf);
        Assert.Equal(playerCharacter, s.Gm.Slot(Side.Top).clone!.ActiveSelf);
    }
}
