using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The two ends of a match: a knock-out, and the match end itself, which stops the rally, closes the item
/// inventory, shows the opponent's closing words and hands over to the end-of-match panel.
/// </summary>
internal sealed class MatchEnding
{
    public const float KnockOutTime = 2f;
    /// <summary>Seconds the closing chat shows; the end-of-match panel comes up as it goes.</summary>
    public const float ChatTime = 3f;

    private static readonly Wait KnockOutWait = Wait.Seconds(KnockOutTime);

    private readonly GameManager _gm;
    private readonly TimedStep _playerKnockOut;
    private readonly TimedStep _enemyKnockOut;

    public MatchEnding(GameManager gm)
    {
        _gm = gm;
        _playerKnockOut = new TimedStep(PlayerFalls, KnockOutWait, () => _gm.EnemyWinsGame(true));
        _enemyKnockOut = new TimedStep(EnemyFalls, KnockOutWait, () => _gm.PlayerWinsGame(true));
    }

    /// <summary>The match end has run: the record is stored and the end panel is on its way.</summary>
    public bool Ended { get; private set; }

    /// <summary>Ends a knock-out under way at once, for the side still standing.</summary>
    public void EndKnockOut()
    {
        if (_gm.gameState == State.winPlayer) PlayerWinsGame(true);
        else EnemyWinsGame(true);
    }

    /// <summary>The player's knock-out: the opponent wins, and after <see cref="KnockOutTime"/> the match ends.</summary>
    public IEnumerator PlayerKilled() => _playerKnockOut.Next();

    /// <summary>The opponent's knock-out: the player wins, and after <see cref="KnockOutTime"/> the match ends.</summary>
    public IEnumerator EnemyKilled() => _enemyKnockOut.Next();

    private void PlayerFalls()
    {
        var gm = _gm;
        KnockOutStarts();
        if (gm.Slot(Side.Bottom).cloneOut) gm.Clones.EndPlayerClone(spendMeter: false);
        gm.MatchGoesTo(Side.Top);
        gm.ball?.SetActive(false);
        gm.Slot(Side.Bottom).movement?.KnockedOut();
        gm.Slot(Side.Bottom).collision?.KnockOut();
        if (gm.enemyMovement?.anim is { } anim)
        {
            anim.SetBool(FigureParameters.Run, false);
            anim.SetBool(FigureParameters.Ready, false);
            anim.SetBool(FigureParameters.Hit, false);
        }
        gm.ui?.PlayerKilled();
    }

    private void EnemyFalls()
    {
        var gm = _gm;
        KnockOutStarts();
        if (gm.Slot(Side.Top).cloneOut) gm.Clones.EndEnemyClone(spendMeter: false);
        gm.MatchGoesTo(Side.Bottom);
        gm.ball?.SetActive(false);
        gm.Slot(Side.Top).movement?.KnockedOut();
        gm.ui?.EnemyKilled();
    }

    public void PlayerWinsGame(bool enemyDead)
    {
        var gm = _gm;
        if (Ended) return;
        Ended = true;
        CloseMatch(enemyDead);
        gm.StartSequence(gm.GameChat(true));
        gm.gameObstacles?.EndGame();
        gm.gameStats?.PlayerWinsGame();
        if (gm.ui is { } ui) ui.StartSequence(ui.GameEndScore(true, false, enemyDead));
    }

    /// <summary>An opponent's clone in play at the end of the match stays.</summary>
    public void EnemyWinsGame(bool playerDead)
    {
        var gm = _gm;
        if (Ended) return;
        Ended = true;
        CloseMatch(playerDead);
        gm.StartSequence(gm.GameChat(false));
        gm.gameObstacles?.EndGame();
        gm.gameStats?.EnemyWinsGame();
        if (gm.ui is { } ui) ui.StartSequence(ui.GameEndScore(false, playerDead, false));
    }

    public IEnumerator GameChat(bool playerWon)
    {
        var gm = _gm;
        gm.PlaySound(gm.gameAudio?.speechBubble);
        if (gm.ui is { } ui) ui.StartSequence(ui.ChatPanelShow(playerWon));
        yield return Wait.Seconds(ChatTime);
        gm.ui?.PanelHide();
        gm.PlaySound(gm.gameAudio?.fanfareEnd);
    }

    /// <summary>A knock-out shows in normal time, and only once.</summary>
    private void KnockOutStarts()
    {
        if (_gm.Time.TimeScale < 1f) _gm.Time.TimeScale = 1f;
        _gm.dead = true;
    }

    /// <summary>The steps both match ends share: pickups off, the item meter and items closed, the player's
    /// clone out of play. <paramref name="knockOut"/> is true after a knock-out.</summary>
    private void CloseMatch(bool knockOut)
    {
        var gm = _gm;
        gm.gameInventory?.PickUpTurnOff();
        if (knockOut) gm.PlaySound(gm.gameAudio?.deathPuff);
        gm.ui?.itemMeterShow(false);
        gm.playerMovement?.PlayerReadyAnim();
        gm.playerStats?.InventoryBase(true);
        if (gm.Slot(Side.Bottom).cloneOut) gm.Clones.EndPlayerClone(spendMeter: false);
    }
}
