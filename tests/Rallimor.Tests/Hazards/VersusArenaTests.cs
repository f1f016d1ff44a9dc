using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

/// <summary>A versus match's arena has no hazards: each stands and aims at the bottom side alone, so the top
/// player's home arena would hurt only the other player. Its look and ambience stay.</summary>
public class VersusArenaTests
{
    public static TheoryData<int> Arenas => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void AVersusArenaHasItsBackdropButNoHazardWhereASingleGameHasThem(int arena)
    {
        var slots = ArenaHazardTable.For((Character)arena).Select(h => h.Slot).ToHashSet();
        var single = RallyScene.At(State.turnPlayer, player: (arena + 1) % 8, enemy: arena).Gm;
        var versus = RallyScene.Versus(State.turnPlayer, bottom: (arena + 1) % 8, top: arena).Gm;

        foreach (var slot in Names.HazardSlots.All)
        {
            Assert.Equal(slots.Contains(slot), single.level!.FindChild(slot) is not null);
            Assert.Null(versus.level!.FindChild(slot));
        }
        Assert.All(versus.gameObstacles!.hazards, Assert.Null);
        Assert.NotNull(versus.level!.FindChild("backdrop"));
        Assert.Equal(arena == (int)Character.eiravel, versus.level.FindChild(Names.Objects.BackgroundAudio) is not null);
    }
}
