/*
 * Checks the effects that strokes, magic, shields, knock-outs and ghosts put on the court, by
 * reading the scene after calling the interface or the manager directly. Each test loads its own
 * scene through UiScene and sets hit counts or meters by hand before the call, because the call
 * reads them to choose its effect. Bursts are recognised by object name among the children of the
 * combatant, so a renamed effect or a changed parent fails here. Effects that last are started
 * with StartSequence and then moved on by stepping the host.
 */
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Ui;

public class CourtEffectTests
{
    /// <summary>
    /// Lists direct children only, so an effect nested deeper is not found; a null object throws
    /// and fails the test.
    /// </summary>
    private static string[] Names(SceneObject? obj) => obj!.Children.Select(c => c.Name).ToArray();

    /// <summary>
    /// At hit count 0 the serve burst wins whether or not an item is in use. From the later stroke
    /// (3 here) the item decides between itemHitEffect and hitExplosion.
    /// </summary>
    [Theory]
    [InlineData(0, false, "serveExplosion")]
    [InlineData(0, true, "serveExplosion")]
    [InlineData(3, true, "itemHitEffect")]
    [InlineData(3, false, "hitExplosion")]
    public void APlayerStrokePlacesItsBurstOnThePlayerAndShowsTheGemsWithTheStrokes(int hitCount, bool itemInUse, string burst)
    {
        var s = UiScene.Load();
        s.Stats.hitCount = hitCount;
        if (itemInUse) s.Ui.UseMeterButton(0, ItemType.magic);
        s.Stats.careerMoney = 12;
        // The stroke goes through the manager, so the stored gems and their counter move together:
        // 12 becomes 13 and the counter reads "13".
        s.Manager.PlayerHitsBall(false);
        Assert.Contains(burst, Names(s.Ui.player));
        Assert.Equal(13, s.Stats.careerMoney);
        Assert.Equal("13", s.Ui.HudParts.gemNum!.Text);
        Assert.True(s.Ui.gemAnim!.GetTrigger("triggerScore"));
    }

    [Fact]
    public void AStrokeThatReleasesTheSpecialAttackPlacesNoBurstButStillCountsTheGems()
    {
        var s = UiScene.Load();
        // The flag has to be set before the stroke, which then counts as the release and adds no
        // child to the player, while the gems still go from 40 to 41.
        s.Ui.playerStats!.meters.useMagic = true;
        s.Stats.careerMoney = 40;
        int before = s.Ui.player!.Children.Count;
        s.Manager.PlayerHitsBall(false);
        Assert.Equal(before, s.Ui.player.Children.Count);
        Assert.Equal("41", s.Ui.HudParts.gemNum!.Text);
    }

    /// <summary>
    /// The order of choice differs from the player's: an item in use changes the burst of the
    /// opponent's serve (hit count 0), but at hit count 2 the plain hitExplosion comes in spite of
    /// the item.
    /// </summary>
    [Theory]
    [InlineData(0, false, "serveExplosion")]
    [InlineData(0, true, "itemHitEffect")]
    [InlineData(2, true, "hitExplosion")]
    public void AnOpponentStrokePlacesItsBurstOnTheOpponent(int hitCount, bool itemInUse, string burst)
    {
        var s = UiScene.Load();
        s.Stats.hitCount = hitCount;
        if (itemInUse) s.Ui.UseMeterButton(0, ItemType.magic);
        s.Ui.EnemyHitsBall(false);
        Assert.Contains(burst, Names(s.Ui.enemy));
        s.Ui.enemyStats!.meters.useMagic = true;
        // Counted after the first burst is placed and with no step before the second stroke, so an
        // unchanged number means that the release added nothing.
        int count = s.Ui.enemy!.Children.Count;
        s.Ui.EnemyHitsBall(false);
        Assert.Equal(count, s.Ui.enemy.Children.Count);
    }

    [Fact]
    public void AFullMeterBubblesAndGlowsForItsTime()
    {
        var s = UiScene.Load(player: 4);
        s.Ui.playerStats!.meters.magic = MeterRules.MaxMagic;
        s.Ui.PlayerAddMagic();
        Assert.Equal(1f, s.Ui.Half(Side.Bottom).magicFill!.FillAmount);
        s.Ui.StartSequence(s.Ui.PlayerMagicFilled());
        Assert.Contains("magicBubble_brekkan", Names(s.Ui.player));
        Assert.True(s.Ui.Half(Side.Bottom).magicAnim!.GetBool("magicBool"));
        // Stops one frame short of the time, so the single step after it pins the end of the glow
        // to that frame.
        s.Run(GameUI.MagicFilledSeconds - UiScene.Frame);
        Assert.True(s.Ui.Half(Side.Bottom).magicAnim!.GetBool("magicBool"));
        s.Step();
        Assert.False(s.Ui.Half(Side.Bottom).magicAnim!.GetBool("magicBool"));
    }

    [Fact]
    public void ReleasingTheAttackBurstsAtTheBallAndHidesAnEmptyMeter()
    {
        var s = UiScene.Load(player: 2);
        s.Ui.playerStats!.meters.magic = MeterRules.MaxMagic;
        s.Ui.PlayerAddMagic();
        // Lowered after the fill was drawn at full, so the later fill can only match if
        // PlayerUseMagic redraws it from the current meter.
        s.Ui.playerStats.meters.magic = 0.5f;
        s.Ui.PlayerUseMagic(false);
        var burst = Assert.Single(s.Ui.player!.Children, c => c.Name == "magicExplosion_jasker");
        Near.Equal(s.Ui.ball!.Position.X, burst.Position.X, Near.Rounding);
        Near.Equal(0.5f / MeterRules.MaxMagic, s.Ui.Half(Side.Bottom).magicFill!.FillAmount, Near.Rounding);
        Assert.False(UiScene.Visible(s.Ui.Half(Side.Bottom).magicMeter));
    }

    [Fact]
    public void TheShieldFollowsThePlayerUntilItEnds()
    {
        var s = UiScene.Load();
        s.Ui.PlayerShieldEffect(true);
        // Kept in a local so that Exists can still be asked after the shield has ended, which
        // takes a step to show.
        var shield = s.Ui.shieldEffect!;
        Assert.Equal(s.Ui.player, shield.Parent);
        s.Ui.PlayerShieldEffect(false);
        s.Step();
        Assert.False(shield.Exists);
    }

    [Fact]
    public void AKnockOutBurstsAndPutsTheMetersAndBubblesAway()
    {
        var s = UiScene.Load();
        // Brings up the meter and both bubbles first; they start hidden, and the checks below
        // would otherwise pass without PlayerKilled doing anything.
        s.Ui.playerStats!.meters.magic = 4f;
        s.Ui.PlayerAddMagic();
        s.Ui.PlayerWinsPoint(false);
        s.Ui.PlayerKilled();
        Assert.Contains("deathExplosion", Names(s.Ui.player));
        Assert.False(UiScene.Visible(s.Ui.Half(Side.Bottom).magicMeter));
        Assert.False(UiScene.Visible(s.Ui.Half(Side.Bottom).speechBubble));
        Assert.False(UiScene.Visible(s.Ui.Half(Side.Top).speechBubble));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyTheOpponentsGhostBringsRainAndTheBallsGlow(bool isPlayer, bool rains)
    {
        var s = UiScene.Load(player: 1, enemy: 7);
        s.Ui.GhostEiravel(isPlayer);
        var side = isPlayer ? s.Ui.player : s.Ui.enemy;
        Assert.Contains("eiravelGhostExplosion", Names(side));
        Assert.Contains("eiravelGhostLight", Names(side));
        Assert.Equal(rains, s.Host.Rain.Raining);
    }

    // The castle fades to the ghost tint in about four seconds of game time, whatever the frame rate.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void TheCastleFadeTakesItsDurationAtAnyFrameRate(float frame)
    {
        var s = UiScene.Load(player: 1, enemy: 7);
        var castle = s.Ui.eiravelBackground!;
        double start = s.Host.Engine.Time.Time;
        s.Ui.StartSequence(s.Ui.LerpColor());
        s.Host.RunUntil(() => castle.Color == s.Ui.EffectTemplates.eiravelGhostTint, 10f, frame);

        // The lower bound is the full duration less rounding. The upper one allows one more
        // smoothness interval and one frame, because the colour is looked at once per frame.
        Assert.InRange(s.Host.Engine.Time.Time - start, GameUI.duration - Near.Rounding, GameUI.duration + GameUI.smoothness + frame);
    }
}
