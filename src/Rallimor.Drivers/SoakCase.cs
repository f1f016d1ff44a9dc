using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Drivers;

/// <summary>The kinds of match the soak plays in turn.</summary>
public enum SoakKind
{
    /// <summary>A single game at normal difficulty.</summary>
    Single,
    /// <summary>A single game in hard mode.</summary>
    SingleHard,
    /// <summary>A quest match with items carried in the inventory.</summary>
    Quest,
    /// <summary>A quest match in hard mode with items carried in the inventory.</summary>
    QuestHard,
    /// <summary>The first match ever: nothing stored but the choice of sides, so the tutorial plays.</summary>
    FirstEver,
}

/// <summary>
/// One soak match, all of it given by its seed: consecutive seeds run through the 64 pairs of player and
/// opponent, then on to the next kind of match, so any run of 320 seeds covers every pair in every kind.
/// The seed also draws the career behind the player and the items carried, and seeds the match itself, so
/// a failing match is played again from its seed alone.
/// </summary>
public sealed record SoakCase(int Seed, int Player, int Enemy, SoakKind Kind, IReadOnlyList<(string Key, object Value)> Stored)
{
    public const int Pairs = 64;
    public static readonly int Kinds = Enum.GetValues<SoakKind>().Length;

    /// <summary>Gems, matches won and lost stored before the match.</summary>
    public int GemsBefore => StoredValue<int>(PrefKeys.careerMoney);
    public int WonBefore => StoredValue<int>(PrefKeys.careerGamesWon);
    public int LostBefore => StoredValue<int>(PrefKeys.careerGamesLost);

    public static SoakCase For(int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seed);
        int pair = seed % Pairs;
        var kind = (SoakKind)(seed / Pairs % Kinds);
        int player = pair / 8, enemy = pair % 8;
        var stored = new List<(string, object)> { (PrefKeys.playerChosen, player), (PrefKeys.enemyChosen, enemy) };
        if (kind != SoakKind.FirstEver)
        {
            // The career is drawn from its own stream, so that it does not shift the match's draws.
            var draw = new RandomSource(~seed);
            bool quest = kind is SoakKind.Quest or SoakKind.QuestHard;
            bool hard = kind is SoakKind.SingleHard or SoakKind.QuestHard;
            stored.Add((PrefKeys.tutorial, PrefKeys.True));
            stored.Add((PrefKeys.itemTutorial, PrefKeys.True));
            stored.Add((PrefKeys.singleGame, StoredFlag.Text(!quest)));
            stored.Add((PrefKeys.hardMode, StoredFlag.Text(hard)));
            if (hard) stored.Add((PrefKeys.hardModeUnlock, PrefKeys.True));
            stored.Add((PrefKeys.careerMoney, draw.Range(0, 5000)));
            stored.Add((PrefKeys.careerGamesWon, draw.Range(0, 60)));
            stored.Add((PrefKeys.careerGamesLost, draw.Range(0, 60)));
            stored.Add((PrefKeys.adCount, draw.Range(1, GameManager.DefaultAdCount + 1)));
            if (quest)
            {
                stored.Add((PrefKeys.questStart, PrefKeys.False));
                int kinds = Enum.GetValues<ItemType>().Length;
                foreach (var slot in PrefKeys.itemSlots)
                    stored.Add((slot, draw.Value < 0.25f ? PrefKeys.EmptySlot : draw.Range(0, kinds)));
            }
        }
        return new SoakCase(seed, player, enemy, kind, stored);
    }

    /// <summary>A fresh store holding the case's keys.</summary>
    public MemoryPreferences Store() => StoredValues.Write(new MemoryPreferences(), Stored.ToArray());

    public override string ToString() => $"seed {Seed}: player {Player} ({(Character)Player}) against {Enemy} ({(Character)Enemy}), {Kind}";

    private T StoredValue<T>(string key) where T : struct
        => Stored.FirstOrDefault(s => s.Key == key).Value is T value ? value : default;
}
