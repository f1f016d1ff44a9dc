using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Combatants;

/// <summary>
/// Builds the character's roster entry at creation and converts running and stroke levels into speeds.
/// The opponent's ratings depend on the stored difficulty and on the number of matches won so far.
/// </summary>
public sealed class CharacterStats : Behaviour
{
    /// <summary>Roster key, fixed per template: one of <see cref="SpriteIds.CharacterNames"/>.</summary>
    public string characterName { get; internal set; } = "";
    public CharacterData? character { get; private set; }
    /// <summary>True on the opponent-side templates.</summary>
    public bool enemy { get; init; }
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public GameStats? gameStats { get; private set; }
    public bool hardModePrefs { get; private set; }

    /// <summary>Below this many won matches a normal-difficulty opponent plays its early-career ratings.</summary>
    public const int EarlyCareerWins = 3;

    public override void Awake()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameStats = gameManager?.GetComponent<GameStats>();
        hardModePrefs = new PrefsReader(Engine).Flag(PrefKeys.hardMode, false);

        int index = SpriteIds.CharacterNames.IndexOf(characterName);
        character = index < 0 ? null : RosterTable.Entry(index, Case());
    }

    /// <summary>The rating column this entry takes.</summary>
    public RosterCase Case()
    {
        if (!enemy) return RosterCase.Player;
        if (hardModePrefs) return RosterCase.EnemyHard;
        int won = gameStats?.careerGamesWon ?? 0;
        return won < EarlyCareerWins ? RosterCase.EnemyEarly : RosterCase.EnemyNormal;
    }

    /// <summary>Stroke speed for a strength <paramref name="level"/>.</summary>
    public float BallSpeed(int level, bool player) => level switch
    {
        1 => 1.5f,
        2 => 2.0f,
        3 => 2.5f,
        4 => 2.75f,
        5 => player ? 2.8f : 3.0f,
        _ => 2.0f,
    };

    /// <summary>Running speed for a running <paramref name="level"/>.</summary>
    public float RunSpeed(int level, bool player) => level switch
    {
        1 => player ? 1.5f : 1.0f,
        2 => player ? 2.5f : 1.25f,
        3 => player ? 3.5f : 1.5f,
        4 => player ? 4.5f : 2.0f,
        5 => player ? 5.5f : 2.5f,
        _ => 2.0f,
    };

    /// <summary>Running speed of this entry for the player side or the opponent side; 0 without an entry.</summary>
    public float EntryRunSpeed(bool player) => character == null ? 0f : RunSpeed(character.xpRunSpeed, player);

    /// <summary>Stroke speed of this entry for the player side or the opponent side; 0 without an entry.</summary>
    public float EntryBallSpeed(bool player) => character == null ? 0f : BallSpeed(character.xpHitStrength, player);
}
