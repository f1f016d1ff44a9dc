using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Input;

/// <summary>
/// A keys-only player who keeps pressing the stroke keys from the match's first frame until the opponent's serve or,
/// when the player serves, three seconds past the opening: the presses call the toss (Enter on HEADS, which has
/// the focus) and are strokes afterwards, never a press of the HUD's pause button, which only Tab reaches.
/// </summary>
public sealed class KeysOnlyMatchStartTests
{
    private const int PressFrames = 16;

    [Theory]
    [InlineData(false, 0.25f, true)]
    [InlineData(false, 0.75f, false)]
    [InlineData(true, 0f, true)]
    public void SpaceAndEnterThroughTheTossAndTheOpeningNeverPause(bool firstMatch, float coin, bool playerServes)
    {
        var host = firstMatch ? MatchScene.Load() : MatchScene.LoadPastTutorial();
        var match = host.Manager();
        if (!firstMatch)
        {
            Assert.True(host.RunUntil(() => host.Find(Names.Objects.HeadsButton)?.GetComponent<UIButton>() is { } heads
                && FocusNavigator.CanFocus(host.Engine.Scene, heads), 10f, MatchScene.Frame));
            host.NextRandomValue(coin);
        }

        var keys = new[] { ControlKeys.Enter, ControlKeys.Space };
        int pastOpening = 0;
        for (int press = 0; pastOpening < 3 / (PressFrames * MatchScene.Frame) && match.gameState != State.turnPlayer; press++)
        {
            Assert.True(press < 200, "the opening never ended");
            host.Controls.Press(keys[press % 2]);
            for (int frame = 0; frame < PressFrames; frame++)
            {
                host.Step(MatchScene.Frame);
                Assert.False(match.paused, $"paused by press {press} in {match.gameState}");
            }
            if (match.gameState != State.vsScreen) pastOpening++;
        }

        Assert.Equal(!firstMatch, match.coinTossPressed);
        Assert.Equal(playerServes, match.playerToStart);
        Assert.Equal(playerServes ? State.prePlayerServe : State.turnPlayer, match.gameState);
        Assert.False(host.Engine.Focus.Engaged);
    }
}
