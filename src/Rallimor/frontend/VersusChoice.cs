using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Frontend;

/// <summary>
/// The map's marks in a game for two: whose choice it is (the first player's in the character step, the second's
/// in the opponent step) with the device each plays, the "P1" and "P2" marks over the characters chosen, and the
/// select button's label. Switches itself off in a game for one.
/// </summary>
public sealed class VersusChoice : Behaviour
{
    /// <summary>How the two players share one keyboard, and who the pads and the mouse play.</summary>
    public const string DevicesLine = "ONE KEYBOARD: P1 W A S D + SPACE, P2 ARROWS + ENTER\nEACH PAD PLAYS THE NEXT FREE SIDE, THE MOUSE P1";
    /// <summary>Canvas pixels of a mark above the centre of its character's button.</summary>
    public const float MarkAbove = 88f;

    // Made by the map's builder.
    public MapScreen? map { get; init; }
    public UIText? heading { get; init; }
    public UIText? devices { get; init; }
    public UIText? selectText { get; init; }
    public UIText? firstMark { get; init; }
    public UIText? secondMark { get; init; }
    /// <summary>The node holding the parts above.</summary>
    public SceneObject? parts { get; init; }
    /// <summary>The map's tutorial hint, and what a game for one alone shows (the title, the gems).</summary>
    public SceneObject? hint { get; init; }
    public IReadOnlyList<SceneObject> oneOnly { get; init; } = Array.Empty<SceneObject>();

    private VersusSetup? _setup;
    private (bool Second, InputDevice Device)? _shown;
    private string _select = "";

    public override void Start()
    {
        _setup = VersusSetup.Of(Engine);
        bool versus = _setup is not null;
        parts?.SetActive(versus);
        if (!versus)
        {
            Enabled = false;
            return;
        }
        hint?.SetActive(false);
        foreach (var part in oneOnly) part.SetActive(false);
    }

    public override void Update()
    {
        if (_setup is null || map is null) return;
        bool second = map.InOpponentStep;
        var device = second ? Engine.Input.SecondDevice : Engine.Input.Device;
        // The words change only with the step and the chooser's device, so they are made again only then.
        if (_shown != (second, device))
        {
            _shown = (second, device);
            var mark = second ? VersusSetup.SecondMark : VersusSetup.FirstMark;
            bool joined = !second || device != InputDevice.Pointer;
            if (heading is not null) heading.Text = $"{mark} CHOOSES ({SeatDevice(device, joined)})";
            _select = $"{mark}: SELECT";
        }
        // The map writes its own label on the button as its steps change: ours is put back over it.
        if (selectText is not null && selectText.Text != _select) selectText.Text = _select;
        Place(firstMark, _setup.Chosen(Side.Bottom));
        Place(secondMark, second ? _setup.Chosen(Side.Top) : null);
    }

    /// <summary>The words for the device a player uses: the keys, a pad, the mouse; nothing yet for a second player
    /// who has pressed nothing.</summary>
    public static string SeatDevice(InputDevice device, bool joined) => !joined ? "PRESS A KEY OR A BUTTON TO JOIN" : device switch
    {
        InputDevice.Keyboard => "KEYS",
        InputDevice.Gamepad => "PAD",
        _ => "MOUSE",
    };

    private void Place(UIText? mark, Character? on)
    {
        if (mark is null || map is null) return;
        int index = on is { } c ? (int)c : -1;
        var buttons = map.Parts.characterButtons;
        bool shown = index >= 0 && index < buttons.Length;
        if (mark.Owner.ActiveSelf != shown) mark.Owner.SetActive(shown);
        if (!shown) return;
        var at = buttons[index].Owner.Position;
        mark.Owner.Position = at with { Y = at.Y + MarkAbove };
    }
}
