using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>What the builder makes for a match of two players (<see cref="VersusMatch"/>).</summary>
public sealed class VersusMatchParts
{
    /// <summary>The "P1" and "P2" marks by the portraits.</summary>
    public SceneObject? firstMark { get; init; }
    public SceneObject? secondMark { get; init; }
    /// <summary>On the pause panel: whose device is gone.</summary>
    public UIText? seatNotice { get; init; }
    /// <summary>The pause panel's picture, which the notice stands in for.</summary>
    public SceneObject? pausePicture { get; init; }
    /// <summary>On the end panel: the winner's portrait and name, and CHANGE CHARACTERS.</summary>
    public UIImage? winnerPortrait { get; init; }
    public UIText? winnerName { get; init; }
    public SceneObject? changeButton { get; init; }
    /// <summary>What only a match of one player shows: the gems and the career record.</summary>
    public SceneObject[] oneOnly { get; init; } = Array.Empty<SceneObject>();
}

/// <summary>
/// A match of two players, on the match controller's object: the players' marks by the portraits and no gems in
/// the HUD; a pause while a player's pad is unplugged, with a notice, until it is back or another device takes that
/// side; and the end panel naming the winner with the character, offering PLAY AGAIN, CHANGE CHARACTERS and QUIT.
/// Switches itself off in a match of one player.
/// </summary>
public sealed class VersusMatch : Behaviour
{
    public const string FirstWins = "P1 WINS", SecondWins = "P2 WINS";
    public const string FirstGone = "P1'S PAD IS UNPLUGGED:\nPLUG IT IN AGAIN, OR PRESS A KEY\nOR A BUTTON ON ANOTHER DEVICE";
    public const string SecondGone = "P2'S PAD IS UNPLUGGED:\nPLUG IT IN AGAIN, OR PRESS A KEY\nOR A BUTTON ON ANOTHER DEVICE";
    public const string BothGone = "BOTH PADS ARE UNPLUGGED:\nPLUG THEM IN AGAIN, OR PRESS A KEY\nOR A BUTTON ON ANOTHER DEVICE";

    private VersusMatchParts _parts = new();
    private GameManager? _gm;
    private GameUI? _ui;
    private Seats _noticeShown = Seats.Both;

    /// <summary>Takes the parts the builder made.</summary>
    public void TakeParts(VersusMatchParts parts) => _parts = parts;

    /// <summary>The match is one of two players.</summary>
    public bool Playing => _gm?.Versus is not null;

    public override void Start()
    {
        _gm = GetComponent<GameManager>();
        _ui = GetComponent<GameUI>();
        bool versus = Playing;
        foreach (var part in new[] { _parts.firstMark, _parts.secondMark, _parts.changeButton, _parts.winnerPortrait?.Owner, _parts.winnerName?.Owner })
            part?.SetActive(versus);
        if (!versus)
        {
            _parts.seatNotice?.Owner.SetActive(false);
            Enabled = false;
            return;
        }
        foreach (var part in _parts.oneOnly) part.SetActive(false);
        ShowNotice(Seats.None);
    }

    public override void Update()
    {
        var waiting = Engine.Input.SeatsWaiting;
        if (waiting != Seats.None && _gm is { paused: false, MatchOver: false }) _gm.Pause();
        ShowNotice(waiting);
    }

    /// <summary>The end panel's title, winner and buttons for the winner's side (the score and times are the
    /// panel's own, as after any match).</summary>
    public void ShowEnd(Side winner)
    {
        var end = _ui?.EndPanelParts;
        if (end is null || _gm is null) return;
        SetText(end.textEndTitles, winner == Side.Bottom ? FirstWins : SecondWins);
        int index = (int)_gm.Slot(winner).chosen;
        bool alternate = winner == Side.Top && _gm.Slot(Side.Bottom).chosen == _gm.Slot(Side.Top).chosen;
        if (_parts.winnerPortrait is { } portrait)
            portrait.Sprite = alternate ? _ui!.HudParts.lifeMeterPlayersAlt[index] : _ui!.HudParts.lifeMeterPlayers[index];
        if (MapCharacters.Of(index) is { } character) SetText(_parts.winnerName, character.Name);
        foreach (var picture in new[] { end.itemWon, end.itemUnlock, end.itemDeath, end.itemLose }) picture?.Owner.SetActive(false);
        end.textEndItemWon?.Owner.SetActive(false);
        end.textEndItemUnlock?.Owner.SetActive(false);
        end.endButtonNext?.SetActive(false);
        end.endButtonQuitMiddle?.SetActive(false);
        end.endButtonRestart?.SetActive(true);
        end.endButtonQuit?.SetActive(true);
        if (end.endButtonQuit?.GetComponent<UIButton>() is { } quit) quit.FocusFirst = true;
    }

    private void ShowNotice(Seats waiting)
    {
        if (waiting == _noticeShown || _parts.seatNotice is not { } notice) return;
        _noticeShown = waiting;
        notice.Owner.SetActive(waiting != Seats.None);
        _parts.pausePicture?.SetActive(waiting == Seats.None);
        notice.Text = waiting switch { Seats.First => FirstGone, Seats.Second => SecondGone, _ => BothGone };
    }

    private static void SetText(UIText? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
