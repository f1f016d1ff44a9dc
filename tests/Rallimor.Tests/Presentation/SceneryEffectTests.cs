/*
 * Triggers effects and panels of a real match through its UI object and checks the objects that
 * appear. Most tests build a scene with Match, call one UI method, fetch the new effect with
 * Placed and compare its colours with those of the two characters. The last one starts the chat
 * panel as a sequence and runs frames, because its animation and closing take time.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Presentation;

/// <summary>The real match's effects in the colour of their half of the court, its talking chat figures and its
/// panels switching themselves off.</summary>
public class SceneryEffectTests
{
    /// <summary>
    /// Both index LevelColors. They differ so that a burst in the wrong side's colour can be
    /// noticed.
    /// </summary>
    private const int PlayerIndex = 2, EnemyIndex = 4;
    private static readonly Rgba PlayerColor = GameScreenBuilder.LevelColors[PlayerIndex];
    private static readonly Rgba EnemyColor = GameScreenBuilder.LevelColors[EnemyIndex];

    private static RallyScene Match() => RallyScene.At(State.turnPlayer, PlayerIndex, EnemyIndex);

    /// <summary>
    /// Last matters when a parent holds several children of one name, as the ball may after two
    /// ShowBall calls: the latest in child order is taken. A missing effect makes it throw, which
    /// fails the test.
    /// </summary>
    private static SceneObject Placed(SceneObject? side, string name) => side!.Children.Last(c => c.Name == name);

    /// <summary>
    /// A hitCount of 0 gives the serve burst, 3 the hit burst. The colour goes by the ball's height
    /// and not by who strikes: at -0.01 a player's hit has the player's colour, at exactly 0
    /// already the enemy's.
    /// </summary>
    [Theory]
    [InlineData(true, 0, -1.5f, "serveExplosion", true)]
    [InlineData(true, 3, -1.5f, "hitExplosion", true)]
    [InlineData(true, 3, -0.01f, "hitExplosion", true)]
    [InlineData(true, 3, 0f, "hitExplosion", false)]
    [InlineData(false, 0, 1.5f, "serveExplosion", false)]
    [InlineData(false, 3, 1.2f, "hitExplosion", false)]
    public void AStrokeBurstTakesTheColourOfTheHalfTheBallIsIn(bool player, int hitCount, float ballY, string burst, bool playerHalf)
    {
        var s = Match();
        s.Stats.hitCount = hitCount;
        s.Gm.ball!.Position = new Vector3(0.3f, ballY, 0f);
        if (player) s.Ui.PlayerHitsBall(false);
        else s.Ui.EnemyHitsBall(false);

        // The burst hangs under the one who struck, even when its colour is that of the other
        // half.
        var effect = Placed(player ? s.Ui.player : s.Ui.enemy, burst);
        var expected = playerHalf ? PlayerColor : EnemyColor;
        Assert.Equal(expected, effect.GetComponent<ParticleColor>()!.levelColor);
        Assert.Equal(expected, effect.GetComponent<ParticleEffect>()!.StartColor);
        // At the end of its life the burst keeps its hue and only the alpha has gone to zero, so
        // it fades without changing colour.
        Assert.Equal(expected with { A = 0f }, effect.GetComponent<ParticleEffect>()!.ColorOverLifetime.Evaluate(1f));
    }

    [Fact]
    public void TheServeBurstPulsesItsSparksAndTheBallStartRingTakesTheServersColour()
    {
        var s = Match();
        s.Stats.hitCount = 0;
        s.Gm.ball!.Position = new Vector3(0f, -1.5f, 0f);
        s.Ui.PlayerHitsBall(false);
        var sparks = Placed(s.Ui.player, "serveExplosion").GetComponent<ParticleColor>()!.particleChild1!;
        Assert.Equal(PlayerColor, sparks.StartColor);
        // The sparks start invisible and are fully opaque halfway through their life, unlike a
        // plain fade from full to nothing.
        Assert.Equal(0f, sparks.ColorOverLifetime.Evaluate(0f).A);
        Near.Equal(1f, sparks.ColorOverLifetime.Evaluate(0.5f).A, Near.Rounding);

        foreach (bool playerServes in new[] { true, false })
        {
            s.Ui.ShowBall(playerServes);
            var ring = Placed(s.Ui.ball, "ballStartParticle");
            // The ring goes by the argument of ShowBall: true expects the player's colour, false
            // the enemy's.
            Assert.Equal(playerServes ? PlayerColor : EnemyColor, ring.GetComponent<ParticleEffect>()!.StartColor);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGiantAndShrinkBurstsTakeTheColourOfTheirSide(bool onPlayer)
    {
        var s = Match();
        s.Ui.PlayerUseItemEffect(onPlayer);
        // The effect is looked for under the side it acts on, and takes that side's colour.
        var effect = Placed(onPlayer ? s.Ui.player : s.Ui.enemy, "itemExplosion");
        Assert.Equal(onPlayer ? PlayerColor : EnemyColor, effect.GetComponent<ParticleEffect>()!.StartColor);
    }

    [Fact]
    public void AKnockedOutPlayerGoesUpInGreySmokeWithSparksInItsColour()
    {
        var s = Match();
        s.Ui.PlayerKilled();
        var death = Placed(s.Ui.player, "deathExplosion");
        // The smoke has one fixed colour for all characters; only the child deathSparks carries
        // the player's.
        Assert.Equal(MatchEffectTemplates.Smoke, death.GetComponent<ParticleEffect>()!.StartColor);
        var sparks = death.FindChild("deathSparks")!;
        Assert.Equal(PlayerColor, sparks.GetComponent<ParticleEffect>()!.StartColor);
    }

    /// <summary>
    /// The player is character 4 and has lost in both rows, so the opponent's figure speaks: number
    /// 2 with the full talk, or the ghost with the short one.
    /// </summary>
    [Theory]
    [InlineData(2, false, "chatPlayer2", true, false)]
    [InlineData(7, false, "chatPlayerGhost", false, true)]
    public void TheChatFigureTalksWhileThePanelShowsAndThePanelSwitchesItselfOff(int enemy, bool won, string figureName,
        bool talking, bool shortTalk)
    {
        var s = RallyScene.At(State.turnPlayer, 4, enemy);
        // The opponent must have risen as a ghost before the panel is started, since the ghost has
        // its own chat figure.
        if (enemy == 7) s.Gm.Slot(Side.Top).RisesAsGhost();
        s.Ui.StartSequence(s.Ui.ChatPanelShow(won));
        // One frame lets the sequence show the figure and the animator take up its clip.
        s.Run(MatchScene.Frame);

        var figure = s.Host.Find(figureName)!;
        Assert.True(figure.ActiveInHierarchy);
        var animator = figure.GetComponent<Animator>()!;
        Assert.Equal(talking, animator.GetBool("talking"));
        Assert.Equal(shortTalk, animator.GetBool("shortTalk"));
        Assert.Equal(talking ? TalkingPose.TalkClip : TalkingPose.ShortTalkClip, animator.CurrentClip?.Name);

        // It nods: its height swings while the talk plays.
        var heights = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            s.Run(MatchScene.Frame);
            heights.Add(figure.LocalScale.Y);
        }
        Assert.True(heights.Max() - heights.Min() > 0.02f);
        // The nod only stretches the figure; its height does not drop below 1 in the 40 sampled
        // frames.
        Assert.True(heights.Min() >= 1f);

        var panel = s.Ui.EndPanelParts.chatPanel!;
        Assert.NotNull(panel.GetComponent<PanelClose>());
        // The run covers three seconds of showing plus the hiding animation, on top of the frames
        // already played, so the panel must have switched itself off by then.
        s.Run(3 + PanelAnimation.HideSeconds);
        Assert.False(panel.ActiveSelf);
    }
}
