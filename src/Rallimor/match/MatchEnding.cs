using System.Collections;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Match;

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

    public MatchEnding(GameManager gm) => _gm = gm;

    /// <summary>The match end has run: the record is stored and the end panel is on its way.</summary>
    public bool Ended { get; private set; }

    /// <summary>Ends a knock-out under way at once, for the side still standing.</summary>
    public void EndKnockOut()
    {
        WinsGame(Sides.Of(_gm.gameState == State.winPlayer), knockOut: true);
    }

    /// <summary>The knock-out of <paramref name="side"/> (<c>PlayerKilled</c>, <c>EnemyKilled</c>): the other side
    /// wins, and after <see cref="KnockOutTime"/> the match ends.</summary>
    public IEnumerator KnockedOut(Side side)
    {
        Falls(side);
        yield return KnockOutWait;
        WinsGame(side.Other(), knockOut: true);
    }

    private void Falls(Side side)
    {
        var gm = _gm;
        var slot = gm.Slot(side);
        var rules = _gm.Rules(side);
        KnockOutStarts();
        if (slot.cloneOut) gm.Clones.EndClone(side, spendMeter: false);
        gm.MatchGoesTo(side.Other());
        gm.ball?.SetActive(false);
        slot.movement?.KnockedOut();
        if (rules.Play.KnockOutStopsPlay)
        {
            slot.collision?.KnockOut();
            if (gm.Slot(side.Other()).movement?.anim is { } anim)
            {
                anim.SetBool(FigureParameters.Run, false);
                anim.SetBool(FigureParameters.Ready, false);
                anim.SetBool(FigureParameters.Hit, false);
            }
        }
        if (gm.ui is { } ui) rules.ShowsKnockOut(ui);
    }

    /// <summary><paramref name="winner"/> wins the match (<c>PlayerWinsGame</c>, <c>EnemyWinsGame</c>) at its
    /// deciding point or, with <paramref name="knockOut"/>, by the other side's knock-out. An opponent's clone in play
    /// at the end of the match stays.</summary>
    public void WinsGame(Side winner, bool knockOut)
    {
        var gm = _gm;
        if (Ended) return;
        Ended = true;
        bool playerWon = winner == Side.Bottom;
        CloseMatch(knockOut);
        gm.StartSequence(gm.GameChat(playerWon));
        gm.gameObstacles?.EndGame();
        gm.Rules(winner).CountsWin(gm);
        if (gm.ui is { } ui) ui.StartSequence(ui.GameEndScore(playerWon, knockOut && !playerWon, knockOut && playerWon));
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
        _gm.KnockOutHappens();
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
        if (gm.Slot(Side.Bottom).cloneOut) gm.Clones.EndClone(Side.Bottom, spendMeter: false);
    }
}
