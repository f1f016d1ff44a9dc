using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Match;

/// <summary>
/// Match score, stroke count of the current point, match and rally clocks, and the player's career record
/// (gems, matches won and lost). The career record is read at creation, before the controller creates the
/// characters (their roster entries depend on the matches won), and written only by <see cref="FinalScores"/>.
/// </summary>
public sealed class GameStats : Behaviour
{
    public const int WinningScore = 5;
    public const int GemsPerStroke = 1;
    public const int GemsPerPoint = 5;
    public const int GemsWinBonus = 25;
    public const int GemsDornalBonus = 100;
    public const int GemsCollected = 10;

    public float gameTimeStart { get; private set; }
    public float gameTime { get; internal set; }
    public float rallyTimeStart { get; internal set; }
    public float rallyTime { get; internal set; }
    public int scorePlayer { get; internal set; }
    public int scoreEnemy { get; internal set; }
    public int careerMoney { get; internal set; }
    public int careerGamesWon { get; internal set; }
    public int careerGamesLost { get; internal set; }
    public int hitCount { get; internal set; }
    public GameManager? gameManager { get; private set; }
    public SceneObject? player { get; private set; }
    public PlayerStats? playerStats { get; private set; }

    private float Clock => (float)Time.Time;

    public override void Awake()
    {
        var stored = new PrefsReader(Engine);
        careerMoney = stored.Count(PrefKeys.careerMoney);
        careerGamesWon = stored.Count(PrefKeys.careerGamesWon);
        careerGamesLost = stored.Count(PrefKeys.careerGamesLost);
        gameManager = GetComponent<GameManager>();
    }

    public override void Start()
    {
        player = gameManager?.Slot(Side.Bottom).character;
        playerStats = player?.GetComponent<PlayerStats>();
    }

    public void StartGame()
    {
        gameTimeStart = Clock;
        rallyTimeStart = Clock;
    }

    public void PlayRestarts() => rallyTimeStart = Clock;

    public void PlayerHitsBall()
    {
        careerMoney = Earned(careerMoney, GemsPerStroke);
        hitCount++;
    }

    public void EnemyHitsBall() => hitCount++;

    public void PlayerWinsPoint()
    {
        scorePlayer = ScoredPoint(scorePlayer);
        hitCount = 0;
        careerMoney = Earned(careerMoney, GemsPerPoint);
    }

    public void EnemyWinsPoint()
    {
        scoreEnemy = ScoredPoint(scoreEnemy);
        hitCount = 0;
    }

    public void PlayerWinsGame()
    {
        careerGamesWon = Earned(careerGamesWon, 1);
        CloseClocks();
        FinalScores();
    }

    public void EnemyWinsGame()
    {
        careerGamesLost = Earned(careerGamesLost, 1);
        CloseClocks();
        FinalScores();
    }

    /// <summary>Stores the career record and saves the store; a match of two players is no part of it.</summary>
    public void FinalScores()
    {
        if (gameManager is { Versus: not null }) return;
        var prefs = Services.Preferences;
        prefs.SetInt(PrefKeys.careerMoney, careerMoney);
        prefs.SetInt(PrefKeys.careerGamesLost, careerGamesLost);
        prefs.SetInt(PrefKeys.careerGamesWon, careerGamesWon);
        prefs.Save();
    }

    /// <summary>The gems a win pays on top of those earned in play: more against dornal.</summary>
    public int WinBonus => gameManager?.Slot(Side.Top).chosen == Character.dornal ? GemsWinBonus + GemsDornalBonus : GemsWinBonus;

    public void PlayerWinsBonus()
    {
        careerMoney = Earned(careerMoney, WinBonus);
        FinalScores();
    }

    public void PlayerCollectsGems() => careerMoney = Earned(careerMoney, GemsCollected);

    /// <summary>Raises the longest rally to the span since the latest serve, if that is longer.</summary>
    public void UpdateRallyTime()
    {
        float span = Clock - rallyTimeStart;
        if (span > rallyTime) rallyTime = span;
    }

    // One point, or two while the player's double-points item runs (whichever side wins it), capped at five.
    private int ScoredPoint(int score)
    {
        int points = playerStats is { playerPointsDouble: true } ? 2 : 1;
        return Math.Min(score + points, WinningScore);
    }

    // A career count stops at the largest integer rather than wrapping round to a negative one.
    private static int Earned(int count, int amount) => (int)Math.Min((long)count + amount, int.MaxValue);

    private void CloseClocks()
    {
        gameTime = Clock - gameTimeStart;
        UpdateRallyTime();
    }
}
