/*
 * Checks the special stroke: arming and spending the magic meter, the freeze of the ball, the
 * attack stroke after it, and the clone that ysveth's attack brings out. A scene is put in a given
 * turn, a side's meter is armed, and a stroke is sent through the game manager. The release slows
 * time and stops the ball; when the freeze ends, the obstacles get a target and the ball flies
 * again, so tests use that target as the sign that the attack has happened. The two sides differ:
 * the player's turn lasts until the freeze ends, the opponent's passes on at once.
 */
using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Match;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class MagicAttackTests
{
    /// <summary>
    /// Counted in game seconds. At the freeze's time scale of 0.3 this is 0.25 / 0.3, about 0.83 s
    /// of real time.
    /// </summary>
    private const double Freeze = 0.25;
    /// <summary>One frame of game time at the freeze's time scale.</summary>
    private const double SlowFrame = MatchScene.Frame * 0.3;

    public static TheoryData<int> Characters => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Characters))]
    public void ThePlayersSpecialStrokeFreezesTheBallThenStrikes(int character)
    {
        // The remainder keeps the opponent's index within 0 to 7 and different from the player's:
        // character 7 meets character 0.
        var s = RallyScene.At(State.turnPlayer, player: character, enemy: (character + 1) % 8);
        s.ArmPlayer();

        s.Gm.PlayerHitsBall(false);

        // During the freeze hitCalled is what marks the stroke as made, because the state still
        // says it is the player's turn. The meter is still full and no target is set, since both
        // change only with the attack stroke.
        Assert.True(s.Gm.Slot(Side.Bottom).hitCalled);
        Assert.Equal(State.turnPlayer, s.Gm.gameState);
        Assert.Equal(0.3f, s.TimeScale);
        Assert.Equal(0f, s.Ball.ballVelocity);
        Assert.Equal(0f, s.PlayerStats.meters.runSpeed);
        Assert.Equal(MeterRules.MaxMagic, s.PlayerStats.meters.magic);
        Assert.Equal(1, s.Played("magicHit"));
        Assert.Equal(1, s.Stats.hitCount);
        Assert.Null(s.Gm.gameObstacles!.target);

        // The turn changes when the freeze ends. States are seen only once a frame, so the
        // measured time may run over by up to one slowed frame.
        double took = s.GameTimeUntil(() => s.Gm.gameState == State.turnEnemy);

        Assert.InRange(took, Freeze - Near.ClockRounding, Freeze + SlowFrame);
        Assert.False(s.Gm.Slot(Side.Bottom).hitCalled);
        Assert.Equal(1f, s.TimeScale);
        Assert.Same(s.Gm.Slot(Side.Top).character, s.Gm.gameObstacles.target);
        Assert.True(s.Ball.ballVelocity > 0f);
        Assert.True(s.PlayerStats.meters.runSpeed > 0f);
        bool ysveth = character == (int)Character.ysveth;
        Assert.Equal(ysveth, s.Gm.Slot(Side.Bottom).cloneOut);
        Assert.Equal(ysveth, s.Gm.Slot(Side.Bottom).clone!.ActiveSelf);
        // ysveth's attack leaves the meter full while the clone plays; the others spend it.
        Assert.Equal(ysveth, s.PlayerStats.meters.useMagic);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void TheOpponentsSpecialStrokeHandsTheTurnOverAtOnce(int character)
    {
        var s = RallyScene.At(State.turnEnemy, player: (character + 3) % 8, enemy: character);
        s.ArmEnemy();
        // Read before the release, which sets the run speed to 0, so that the end of the test can
        // check that the same value comes back.
        float runSpeed = s.EnemyStats.meters.runSpeed;

        s.Gm.EnemyHitsBall(false);

        Assert.Equal(State.turnPlayer, s.Gm.gameState);
        Assert.False(s.Gm.Slot(Side.Top).hitCalled);
        Assert.Equal(0.3f, s.TimeScale);
        Assert.Equal(0f, s.EnemyStats.meters.runSpeed);
        Assert.Equal(1, s.Played("magicHit"));
        Assert.Null(s.Gm.gameObstacles!.target);

        // The turn has already passed to the player, so the state cannot show when the freeze
        // ends; the target being set does.
        double took = s.GameTimeUntil(() => s.Gm.gameObstacles.target is not null);

        Assert.InRange(took, Freeze - Near.ClockRounding, Freeze + SlowFrame);
        Assert.Same(s.Gm.Slot(Side.Bottom).character, s.Gm.gameObstacles.target);
        Assert.Equal(State.turnPlayer, s.Gm.gameState);
        Assert.Equal(1f, s.TimeScale);
        Assert.Equal(runSpeed, s.EnemyStats.meters.runSpeed);
        bool ysveth = character == (int)Character.ysveth;
        Assert.Equal(ysveth, s.Gm.Slot(Side.Top).cloneOut);
        Assert.Equal(ysveth, s.Gm.Slot(Side.Top).clone!.ActiveSelf);
        Assert.Equal(ysveth, s.EnemyStats.meters.useMagic);
    }

    // The opponent's release spends the meter at once (the stroke then has its burst), the attack stroke follows
    // the freeze, and the ratings come back EnemyStats.MagicPause after the release: corrawen's stroke speed 6
    // lasts only the rest of that pause.
    [Fact]
    public void TheOpponentsAttackSpendsItsMeterAtTheReleaseAndGetsItsRatingsBackAfterThePause()
    {
        var s = RallyScene.At(State.turnEnemy, player: (int)Character.brekkan, enemy: (int)Character.corrawen);
        s.Stats.hitCount = 3;
        var stats = s.EnemyStats;
        // Both expected values come from the character's own table: the stroke speed to return to,
        // and the full meter less the loss a release costs at its magic rating.
        float tableSpeed = stats.characterStats!.EntryBallSpeed(false);
        float spent = MeterRules.MaxMagic - MeterRules.ReleaseLoss(stats.characterStats.character!.xpMagic);
        string strokeBurst = s.Ui.EffectTemplates.hitExplosion!.Name, releaseBurst = s.Ui.EffectTemplates.magicExplosion[(int)Character.corrawen]!.Name;
        double start = s.Now;
        var seen = new Dictionary<string, double>();
        // Keeps only the first moment at which a condition is seen to hold. A condition that never
        // holds leaves no entry, and the lookup further down then fails the test.
        void Note(string name, bool holds)
        {
            if (holds && !seen.ContainsKey(name)) seen[name] = s.Now - start;
        }

        s.SpecialStroke(playerSide: false);
        // Conditions are noted before each step, so a time of 0 means that the release call itself
        // brought the effect about, before a frame had passed.
        while (s.Now - start < 1)
        {
            Note("meter spent", !stats.meters.useMagic && Math.Abs(stats.meters.magic - spent) <= 1e-5f);
            // The bar shows a tenth of the meter's value, so the screen must follow the spend in
            // the same call.
            Note("meter shown spent", Math.Abs(s.Ui.Half(Side.Top).magicFill!.FillAmount - spent * 0.1f) <= 1e-5f);
            Note("stroke burst", s.Ui.enemy!.Children.Any(c => c.Name == strokeBurst));
            Note("release burst", s.Ui.enemy.Children.Any(c => c.Name == releaseBurst));
            Note("attack stroke", s.Gm.gameObstacles!.target is not null);
            Note("stroke speed 6", stats.meters.ballSpeed == MeterRules.MagicStrokeSpeed);
            // The stroke speed equals the table value before the attack too. Requiring the fast
            // speed to have been seen first keeps that earlier moment from counting as the return.
            Note("ratings back", seen.ContainsKey("stroke speed 6") && stats.meters.ballSpeed == tableSpeed);
            s.Host.Step(MatchScene.Frame);
        }

        Assert.Equal(0, seen["meter spent"]);
        Assert.Equal(0, seen["meter shown spent"]);
        Assert.Equal(0, seen["stroke burst"]);
        Assert.Equal(0, seen["release burst"]);
        Assert.InRange(seen["attack stroke"], Freeze - 1e-6, Freeze + SlowFrame);
        // The raised speed must appear in the very frame of the attack stroke, neither during the
        // freeze nor a frame later.
        Assert.Equal(seen["attack stroke"], seen["stroke speed 6"]);
        // After the freeze time runs at 1 again: the pause ends in the first frame that reaches it.
        Assert.InRange(seen["ratings back"], EnemyStats.MagicPause - 1e-6, EnemyStats.MagicPause + MatchScene.Frame);
    }

    // The attack strokes that differ from a plain one: corrawen's goes at speed 6, skathra's curves.
    [Theory]
    [InlineData((int)Character.corrawen, true)]
    [InlineData((int)Character.corrawen, false)]
    [InlineData((int)Character.skathra, true)]
    [InlineData((int)Character.skathra, false)]
    [InlineData((int)Character.dornal, true)]
    [InlineData((int)Character.dornal, false)]
    public void CorrawensAttackStrokeIsFastAndSkathrasCurves(int character, bool playerAttacks)
    {
        // The side that does not attack gets the same character in all the rows, so that
        // differences come from the attacker.
        const int other = (int)Character.brekkan;
        var s = RallyScene.At(playerAttacks ? State.turnPlayer : State.turnEnemy,
            player: playerAttacks ? character : other, enemy: playerAttacks ? other : character);
        // Taken before the release, because corrawen's attack overwrites the rating it is read
        // from.
        float tableSpeed = playerAttacks ? s.PlayerStats.meters.ballSpeed : s.EnemyStats.meters.ballSpeed;
        s.SpecialStroke(playerAttacks);

        s.RunUntil(() => s.Gm.gameObstacles!.target is not null);

        float speed = character == (int)Character.corrawen ? MeterRules.MagicStrokeSpeed : tableSpeed;
        // The expected speed is worked out with the game's own aiming rule, which has one form for
        // each side. Hit count and height are read in the frame of the attack stroke, so they
        // match what that stroke used.
        float expected = playerAttacks
            ? BallAim.PlayerStrokeSpeed(speed, s.Stats.hitCount, s.Gm.Slot(Side.Bottom).character!.Position.Y)
            : BallAim.EnemyStrokeSpeed(speed, s.Stats.hitCount, s.Gm.Slot(Side.Top).character!.Position.Y);
        Assert.Equal(expected, s.Ball.ballVelocity);
        Assert.Equal(character == (int)Character.skathra, s.Ball.curve);
    }

    [Fact]
    public void AfterTheFreezeSlowMotionReturnsWhileTheItemRuns()
    {
        var s = RallyScene.At(State.turnPlayer);
        s.ArmPlayer();
        // The slow item sets a time scale of its own. The freeze replaces it for a while, and its
        // end must return to SlowMotionScale, not to 1.
        s.PlayerStats.SetInEffect(ItemType.slow, true);

        s.Gm.PlayerHitsBall(false);
        s.RunUntil(() => s.Gm.gameState == State.turnEnemy);

        Assert.Equal(PlayerStats.SlowMotionScale, s.TimeScale);
    }

    // A point decided while the ball is frozen (a hazard's) puts the ball away: the attack stroke is dropped, the
    // hidden ball stays still without its trail, the attacker's meter is left as the point alone leaves it (the
    // opponent's, spent at the release, is given back and shown), and the state the point set, final or not,
    // stands.
    [Theory]
    [InlineData(true, false, 0, State.pointEnemy)]
    [InlineData(true, false, 4, State.winEnemy)]
    [InlineData(false, false, 0, State.pointEnemy)]
    [InlineData(false, false, 4, State.winEnemy)]
    [InlineData(false, true, 0, State.pointPlayer)]
    [InlineData(false, true, 4, State.pointPlayer)]
    public void APointDuringTheFreezeDropsTheAttackStroke(bool playerAttacks, bool playerScores, int enemyScore, State expected)
    {
        var s = RallyScene.At(playerAttacks ? State.turnPlayer : State.turnEnemy);
        // With the opponent on 4 its next point wins the match, which covers the final state. When
        // the player scores instead, that 4 has no effect and the state is an ordinary point.
        s.Stats.scoreEnemy = enemyScore;
        s.SpecialStroke(playerAttacks);
        // One slowed frame is under 0.005 s of game time, so the point falls well inside the
        // freeze of 0.25 s.
        s.Host.Step(MatchScene.Frame);

        if (playerScores) s.Gm.PlayerWinsPoint();
        else s.Gm.EnemyWinsPoint();
        // Read after the point, which may change the meter itself. The second that follows takes
        // in the moment when the attack would have struck, and must leave the value alone.
        float playerMeter = s.PlayerStats.meters.magic;
        s.Run(1);

        Assert.Equal(expected, s.Gm.gameState);
        Assert.Null(s.Gm.gameObstacles!.target);
        Assert.False(s.Gm.Slot(Side.Bottom).hitCalled);
        Assert.Equal(1f, s.TimeScale);
        Assert.Equal(0f, s.Ball.ballVelocity);
        Assert.False(s.Ball.ballTrailObject!.ActiveSelf);
        if (playerAttacks)
        {
            Assert.Equal(playerMeter, s.PlayerStats.meters.magic);
            return;
        }
        // A lost point costs the opponent MagicLoss from a full meter, and a won one leaves it at
        // the cap. Both start from the full meter, not from what the release had left.
        float left = playerScores
            ? MeterRules.MaxMagic - MeterRules.MagicLoss(s.EnemyStats.characterStats!.character!.xpMagic)
            : MeterRules.WonPointMagicCap;
        Assert.True(Math.Abs(left - s.EnemyStats.meters.magic) <= 1e-5f);
        Assert.False(s.EnemyStats.meters.useMagic);
        Assert.True(Math.Abs(left * 0.1f - s.Ui.Half(Side.Top).magicFill!.FillAmount) <= 1e-5f);
    }

    [Fact]
    public void NoSecondPlayerStrokeStartsDuringTheFreeze()
    {
        var s = RallyScene.At(State.turnPlayer);
        s.ArmPlayer();
        s.Gm.PlayerHitsBall(false);

        // A finished touch and a ball within reach are both set, so the missing stroke is due to
        // the attack under way and not to missing input.
        s.Gm.touchInput!.touchEnded = true;
        s.Gm.Slot(Side.Bottom).collision!.hitTrigger = true;

        Assert.Equal(MatchStroke.None, s.Gm.DispatchedStroke());
    }

    // A plain stroke charges the meter only with no clone out and no item running.
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, false)]
    public void APlainStrokeChargesTheMeterOnlyWithoutCloneOrItem(bool clone, bool itemRuns, bool magicItem, bool charges)
    {
        var s = RallyScene.At(State.turnPlayer);
        if (clone) s.Gm.Slot(Side.Bottom).CloneComesOut();
        // The item's clock and its effect are set separately, so a row can have an item running
        // that is not the magic one. In the last row the magic item itself runs, and the stroke
        // still adds nothing.
        s.PlayerStats.itemClockStart = itemRuns;
        s.PlayerStats.SetInEffect(ItemType.magic, magicItem);

        s.Gm.PlayerHitsBall(false);

        // The meter starts empty here, so a value above 0 means that the stroke charged it. The
        // turn passes on in the same call, without a freeze, in all four rows.
        Assert.Equal(charges, s.PlayerStats.meters.magic > 0f);
        Assert.Equal(State.turnEnemy, s.Gm.gameState);
        Assert.False(s.Gm.Slot(Side.Bottom).hitCalled);
    }

    // A full meter with an item running releases the attack only when that item is the magic item.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void AnItemHoldsBackTheAttackUnlessItIsTheMagicItem(bool itemRuns, bool magicItem, bool attacks)
    {
        var s = RallyScene.At(State.turnPlayer);
        // The meter is armed in each row, so the item alone decides. With another item running the
        // call falls back to a plain stroke, which is why no magic sound is heard.
        s.ArmPlayer();
        s.PlayerStats.itemClockStart = itemRuns;
        s.PlayerStats.SetInEffect(ItemType.magic, magicItem);

        s.Gm.PlayerHitsBall(false);

        Assert.Equal(attacks, s.Gm.Slot(Side.Bottom).hitCalled);
        Assert.Equal(attacks ? 1 : 0, s.Played("magicHit"));
    }

    // The meter reaching full while the clone is out or an attack is still being spent does not arm it.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AFullPlayerMeterArmsOnlyWithoutCloneOrSpending(bool clone, bool spending, bool arms)
    {
        var s = RallyScene.At(State.turnPlayer);
        if (clone) s.Gm.Slot(Side.Bottom).CloneComesOut();
        // This flag stands for an attack still being spent and has to block arming even though no
        // clone is out.
        s.PlayerStats.playerUsingMagic = spending;
        // The meter begins 0.01 below full, so one charge carries it over the top. It must stop
        // exactly at MaxMagic in all the rows, armed or not.
        s.PlayerStats.meters.magic = MeterRules.MaxMagic - 0.01f;

        s.Gm.PlayerAddMagic();

        Assert.Equal(MeterRules.MaxMagic, s.PlayerStats.meters.magic);
        Assert.Equal(arms, s.PlayerStats.meters.useMagic);
        Assert.Equal(arms ? 1 : 0, s.Played("magicBubble"));
    }

    /// <summary>
    /// The opponent's side of the same rule: its meter may fill while its clone is out, but neither
    /// the armed flag nor the sound may follow.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AFullOpponentMeterArmsOnlyWithoutItsClone(bool clone, bool arms)
    {
        var s = RallyScene.At(State.turnEnemy);
        if (clone) s.Gm.Slot(Side.Top).CloneComesOut();
        s.EnemyStats.meters.magic = MeterRules.MaxMagic - 0.01f;

        s.Gm.EnemyAddMagic();

        Assert.Equal(arms, s.EnemyStats.meters.useMagic);
        Assert.Equal(arms ? 1 : 0, s.Played("magicBubble"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithThePlayersCloneOutEveryStrokeIsACloneStrokeWithoutFreeze(bool byTheClone)
    {
        var s = RallyScene.At(State.turnPlayer, player: (int)Character.ysveth);
        s.CloneOut(true);
        // Counted before the stroke, so that an equal count afterwards shows that no burst was
        // attached to the clone.
        int bursts = s.Gm.Slot(Side.Bottom).clone!.Children.Count;

        s.Gm.PlayerHitsBall(byTheClone);

        Assert.Equal(1f, s.TimeScale);
        Assert.Equal(State.turnEnemy, s.Gm.gameState);
        Assert.False(s.Gm.Slot(Side.Bottom).hitCalled);
        Assert.Equal(1, s.Played("swipe"));
        Assert.Equal(0, s.Played("magicHit"));
        // The meter stays full and armed after the stroke. Strokes made while the clone is out do
        // not spend the attack that brought it.
        Assert.Equal(MeterRules.MaxMagic, s.PlayerStats.meters.magic);
        Assert.True(s.PlayerStats.meters.useMagic);
        Assert.Equal(bursts, s.Gm.Slot(Side.Bottom).clone!.Children.Count);
        Assert.True(s.Ball.ballVelocity > 0f);
    }

    // A hit on a clone ends it and spends its attack: the side's meter then shows what the spend left.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClonesEndShowsTheMeterItsSpendLeaves(bool playerSide)
    {
        // Both sides play ysveth, so either one can have its clone out, and the same body serves
        // both rows.
        var s = RallyScene.At(State.turnPlayer, player: (int)Character.ysveth, enemy: (int)Character.ysveth);
        s.CloneOut(playerSide);
        var side = playerSide ? Side.Bottom : Side.Top;
        var fill = s.Ui.Half(side).magicFill!;

        if (playerSide) s.Gm.PlayerHitByObstacle(true);
        else s.Gm.EnemyHitByObstacle(true);

        // The meter is read after the hit, not worked out, so the test holds whatever the spend
        // costs. The check that it is below full rules out a bar that agrees only because nothing
        // was spent.
        float magic = s.Ui.Meters(side)!.Value.magic;
        Assert.True(magic < MeterRules.MaxMagic, "the clone's end spends the meter");
        Near.Equal(magic * 0.1f, fill.FillAmount, Near.Rounding);
    }

    /// <summary>
    /// The argument says that the clone made the stroke. Even so, time keeps its normal pace, the
    /// turn passes at once and the ball flies.
    /// </summary>
    [Fact]
    public void WithTheOpponentsCloneOutItsStrokesArePlain()
    {
        var s = RallyScene.At(State.turnEnemy, enemy: (int)Character.ysveth);
        s.CloneOut(false);

        s.Gm.EnemyHitsBall(true);

        Assert.Equal(1f, s.TimeScale);
        Assert.Equal(0, s.Played("magicHit"));
        Assert.Equal(State.turnPlayer, s.Gm.gameState);
        Assert.True(s.Ball.ballVelocity > 0f);
    }

    // Distances of the clone and of the opponent to the ball; whether the clone swings.
    [Theory]
    [InlineData(0.2f, 0.6f, true)]
    [InlineData(0.6f, 0.2f, false)]
    [InlineData(0.4f, 0.4f, false)]
    public void AnOpponentCloneStrokeSwingsWhicheverOfTheTwoIsNearer(float cloneAway, float enemyAway, bool cloneSwings)
    {
        var s = RallyScene.At(State.turnEnemy, enemy: (int)Character.ysveth);
        s.CloneOut(false);
        s.Host.Step(MatchScene.Frame);
        // The turn is set again after the step, and the positions after that. With no frame
        // between them and the stroke, nothing can move and the distances are those of the row.
        s.Gm.ForceState(State.turnEnemy);
        var ballAt = new Vector3(0f, 1.5f, 0f);
        s.Gm.ball!.Position = ballAt;
        // Clone and opponent stand on opposite sides of the ball at its own height, so each
        // distance is just the X offset. At 0.4 against 0.4 the opponent swings: the clone has to
        // be strictly nearer.
        s.Gm.Slot(Side.Top).clone!.Position = ballAt + new Vector3(-cloneAway, 0f, 0f);
        s.Gm.Slot(Side.Top).character!.Position = ballAt + new Vector3(enemyAway, 0f, 0f);

        s.Gm.EnemyHitsBall(true);

        Assert.Equal(cloneSwings, s.Gm.Slot(Side.Top).cloneMovement!.anim!.GetBool(FigureParameters.Hit));
        Assert.Equal(!cloneSwings, s.Gm.enemyMovement!.anim!.GetBool(FigureParameters.Hit));
    }

    /// <summary>
    /// The attack is called for directly, without a stroke or a freeze, so only its own effects are
    /// seen. The flag alone picks the side: the clone appears there, and the target is the
    /// character across the net.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClonesAttackShowsItWithTheBurstOnTheAttackersSide(bool playerMagic)
    {
        var s = RallyScene.At(State.turnPlayer, player: 3, enemy: 6);
        var clone = playerMagic ? s.Gm.Slot(Side.Bottom).clone! : s.Gm.Slot(Side.Top).clone!;

        s.Gm.gameObstacles!.SetMagicAttack(Character.ysveth, playerMagic);

        Assert.True(clone.ActiveSelf);
        // The clone starts at the same X for both sides and half a unit into its own half, below
        // zero for the player and above it for the opponent.
        Assert.Equal(playerMagic ? new Vector3(-0.5f, -0.5f, 0f) : new Vector3(-0.5f, 0.5f, 0f), clone.Position);
        var burst = Assert.Single(clone.Children, c => c.Name == s.Ui.EffectTemplates.magicExplosion[3]!.Name);
        // The burst is a child of the clone and must sit exactly on it, so its own offset has to
        // be zero.
        Assert.Equal(clone.Position, burst.Position);
        Assert.Same(playerMagic ? s.Gm.Slot(Side.Top).character : s.Gm.Slot(Side.Bottom).character, s.Gm.gameObstacles.target);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void TheOpponentsCloneComesInSmallUnderTheShrinkItem(bool mini, float scale)
    {
        var s = RallyScene.At(State.turnEnemy);
        // The item belongs to the player but acts on the opponent: its clone enters at half size
        // in X and Y, while Z stays 1.
        s.PlayerStats.SetInEffect(ItemType.mini, mini);

        s.Gm.gameObstacles!.SetMagicAttack(Character.ysveth, false);

        Assert.Equal(new Vector3(scale, scale, 1f), s.Gm.Slot(Side.Top).clone!.LocalScale);
    }

    /// <summary>
    /// The roster uses indices 0 to 7, and a cast to an enum accepts numbers beyond it. The value 8
    /// is the first one past the end, -1 lies just before the start, and the largest int is the
    /// extreme.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(-1, false)]
    [InlineData(int.MaxValue, true)]
    public void AnIndexOutsideTheRosterOnlyRetargets(int character, bool playerMagic)
    {
        var s = RallyScene.At(State.turnPlayer);

        s.Gm.gameObstacles!.SetMagicAttack((Character)character, playerMagic);

        // The target is set for the flagged side even when the index names no character, and the
        // call returns without an exception. Neither clone may have come out.
        Assert.Same(playerMagic ? s.Gm.Slot(Side.Top).character : s.Gm.Slot(Side.Bottom).character, s.Gm.gameObstacles.target);
        Assert.False(s.Gm.Slot(Side.Bottom).clone!.ActiveSelf || s.Gm.Slot(Side.Top).clone!.ActiveSelf);
    }
}
