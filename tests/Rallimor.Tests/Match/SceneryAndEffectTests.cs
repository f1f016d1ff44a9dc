/*
 * Checks the scene's dressing: particle colours, drifting clouds, splashes, a closing panel and a
 * talking figure. Each test loads a real match through Match, adds its own objects to that match's
 * scene, and reads them back at once or after stepping the host. The colour tests share
 * EffectTemplate and look at an instantiated copy, not at the template.
 */
using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class SceneryAndEffectTests
{
    /// <summary>
    /// The index is the character number that Match stores for the player, 1, as 4 is for the enemy
    /// below; change them together.
    /// </summary>
    private static readonly Rgba PlayerColor = GameScreenBuilder.LevelColors[1];
    private static readonly Rgba EnemyColor = GameScreenBuilder.LevelColors[4];

    private static HeadlessHost Match() => MatchScene.Load((PrefKeys.playerChosen, 1), (PrefKeys.enemyChosen, 4));

    /// <summary>An effect template with two children, kept under an inactive holder as the scenes keep theirs.</summary>
    private static SceneObject EffectTemplate(HeadlessHost host, params bool[] colorPositionLeft)
    {
        var scene = host.Engine.Scene;
        var holder = scene.Create("effectTemplates");
        // Switched off before the effect is created under it, so the template is inactive in the
        // scene from the start.
        holder.SetActive(false);
        var effect = scene.Create("effect", holder);
        effect.AddComponent<ParticleEffect>().PlayOnEnable = false;
        var child1 = scene.Create("child1", effect).AddComponent<ParticleEffect>();
        var child2 = scene.Create("child2", effect).AddComponent<ParticleEffect>();
        // The fields are filled in before the component is attached, so it already has its
        // children and flags when it joins the object.
        effect.AddComponent(new ParticleColor { particleChild1 = child1, particleChild2 = child2, colorPositionLeft = colorPositionLeft });
        return effect;
    }

    /// <summary>
    /// The centre line belongs to the enemy: y = 0 gives the enemy's colour, and only a negative y,
    /// even -0.01, gives the player's.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.01f, true)]
    [InlineData(1.5f, false)]
    public void AnEffectTakesTheColourOfItsHalfOfTheCourt(float y, bool playerHalf)
    {
        var host = Match();
        // No frame is stepped after this, so the colour must already be applied when Instantiate
        // returns.
        var copy = host.Engine.Scene.Instantiate(EffectTemplate(host), new Vector3(0.3f, y, 0f));

        var colour = copy.GetComponent<ParticleColor>()!;
        var expected = playerHalf ? PlayerColor : EnemyColor;
        Assert.Equal(PlayerColor, colour.playerColor);
        Assert.Equal(EnemyColor, colour.enemyColor);
        Assert.Equal(expected, colour.levelColor);
        Assert.Equal(expected, copy.GetComponent<ParticleEffect>()!.StartColor);
        Assert.Equal(expected, colour.particleChild2!.StartColor);
    }

    /// <summary>
    /// Entry 0 of the array speaks for the first child and entry 1 for the second; true means fade,
    /// and a missing entry counts as false. So { true } makes the first child fade and leaves the
    /// second pulsing.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], false, false)]
    [InlineData(new[] { true }, true, false)]
    [InlineData(new[] { false, true }, false, true)]
    public void TheMainEffectFadesAndEachChildFadesOrPulses(bool[] colorPositionLeft, bool firstFades, bool secondFades)
    {
        var host = Match();
        // Vector3.Zero lies in the enemy's half, which is why AssertFades expects EnemyColor.
        var copy = host.Engine.Scene.Instantiate(EffectTemplate(host, colorPositionLeft), Vector3.Zero);
        var colour = copy.GetComponent<ParticleColor>()!;

        AssertFades(copy.GetComponent<ParticleEffect>()!, true);
        AssertFades(colour.particleChild1!, firstFades);
        AssertFades(colour.particleChild2!, secondFades);
    }

    private static void AssertFades(ParticleEffect effect, bool fades)
    {
        Assert.True(effect.ColorOverLifetimeEnabled);
        var gradient = effect.ColorOverLifetime;
        // A fade runs its alpha 1, 0.5, 0 over the lifetime and a pulse 0, 1, 0. Only the start
        // and the middle tell them apart, as both end at 0.
        Near.Equal(fades ? 1f : 0f, gradient.Evaluate(0f).A, Near.Rounding);
        Near.Equal(fades ? 0.5f : 1f, gradient.Evaluate(0.5f).A, Near.Rounding);
        Near.Equal(0f, gradient.Evaluate(1f).A, Near.Rounding);
        Assert.Equal(EnemyColor with { A = 0f }, gradient.Evaluate(1f));
    }

    [Fact]
    public void ACloudDriftsAndComesBackInAtTheLeft()
    {
        var host = Match();
        var cloud = host.Engine.Scene.Create("cloud");
        cloud.Position = new Vector3(0.5f, 2.4f, 0f);
        cloud.AddComponent<SpriteRenderer>().Sprite = SpriteIds.Cloud;
        var drift = cloud.AddComponent<SceneryCloud>();
        // The cloud gets a frame to get going before its start is measured.
        host.Step(MatchScene.Frame);
        float startX = cloud.Position.X;

        host.Run(2);

        Assert.True(drift.moving);
        Assert.InRange(drift.speed, SceneryCloud.MinSpeed, SceneryCloud.MaxSpeed);
        // Speed is in units per second, so two seconds add twice the speed.
        Near.Equal(startX + drift.speed * 2f, cloud.Position.X, Near.Rounding);

        // Puts the cloud far to the right so that it has to wrap round to -3. Two frames last
        // about 0.03 s, so the 0.1 s of top speed allowed below leaves some slack.
        cloud.Position = new Vector3(12f, 2.4f, 0f);
        host.Step(MatchScene.Frame);
        host.Step(MatchScene.Frame);

        Assert.InRange(cloud.Position.X, -3f, -3f + SceneryCloud.MaxSpeed * 0.1f);
        Assert.Equal(2.4f, cloud.Position.Y);
    }

    [Fact]
    public void SplashesComeEveryIntervalAtTheSplashPoints()
    {
        var host = Match();
        var scene = host.Engine.Scene;
        var holder = scene.Create("splashTemplates");
        holder.SetActive(false);
        var splash = scene.Create("splash", holder);
        splash.Tag = "testSplash";
        var points = Enumerable.Range(0, 5).Select(i =>
        {
            var point = scene.Create("splashPoint" + i);
            point.Position = new Vector3(-1f + i * 0.5f, -2.8f, 0f);
            return point;
        }).ToArray();
        scene.Create("splashes").AddComponent(new ScenerySplashes { splashPoints = points, particleObject = splash });
        // A first frame lets the component start before the interval is measured.
        host.Step(MatchScene.Frame);

        // Stops 0.1 s short of the interval, when nothing may have appeared; the 0.2 s that follow
        // cross it. The empty result also shows that the inactive template is not found by its
        // tag.
        host.Run(ScenerySplashes.Interval - 0.1);
        Assert.Empty(scene.FindWithTag("testSplash"));
        host.Run(0.2);
        var first = Assert.Single(scene.FindWithTag("testSplash"));
        // Which of the five points is used is left open.
        Assert.Contains(points, p => p.Position == first.Position);
        host.Run(ScenerySplashes.Interval);
        // The first splash has not been removed, so the count grows to 2.
        Assert.Equal(2, scene.FindWithTag("testSplash").Count);
    }

    [Fact]
    public void APanelClosesItselfAndAFigureStartsTalkingWhenShown()
    {
        var host = Match();
        var scene = host.Engine.Scene;
        var panel = scene.Create("panel");
        panel.AddComponent<PanelClose>().TurnOff();
        Assert.False(panel.ActiveSelf);

        var figure = scene.Create("figure");
        // The figure is inactive while the talk is chosen, so it is the activation that must pass
        // the choice to the animator.
        figure.SetActive(false);
        var animator = figure.AddComponent<Animator>();
        var speaking = figure.AddComponent<FigureSpeaking>();
        speaking.ChooseTalk(talking: true, shortTalk: false);
        // A stale value that contradicts the choice; showing the figure has to overwrite it with
        // false.
        animator.SetBool("shortTalk", true);
        figure.SetActive(true);

        Assert.True(animator.GetBool("talking"));
        Assert.False(animator.GetBool("shortTalk"));
    }
}
