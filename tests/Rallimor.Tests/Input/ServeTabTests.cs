using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.Tests.Combatants;

namespace Rallimor.Tests.Input;

public sealed class ServeTabTests
{
    /// <summary>The real opening, the coin called with the keys on even frames, until the match leaves its
    /// opening state; then, when <paramref name="tabAt"/> is given, Tab pressed for that frame.</summary>
    private static (CombatScene Scene, long ServeFrame) Opening(long? tabAt = null)
    {
        var scene = CombatScene.Load();
        scene.RunUntil(() => scene.Host.Find("HeadsButton") is not null);
        scene.RunUntil(() =>
        {
            if (scene.Engine.Time.FrameCount % 2 == 0) scene.Host.Controls.Press(ControlKeys.Enter);
            return scene.Manager.coinTossPressed;
        });
        scene.RunUntil(() =>
        {
            if (scene.Engine.Time.FrameCount + 1 == tabAt) scene.Host.Controls.Press(ControlKeys.Tab);
            return scene.Manager.gameState != State.vsScreen;
        }, 15f);
        return (scene, scene.Engine.Time.FrameCount);
    }

    [Fact]
    public void ATabPressedInTheFrameTheServeBeginsPutsTheFocusOnTheMatchButtons()
    {
        var (_, serveFrame) = Opening();
        var (scene, frame) = Opening(tabAt: serveFrame);
        Assert.Equal(serveFrame, frame);

        scene.Step(2);

        Assert.True(scene.Engine.Focus.Engaged, "the Tab was lost");
        Assert.NotNull(scene.Engine.Focus.Current);
        Assert.True(scene.Engine.Focus.RingVisible);
    }
}
