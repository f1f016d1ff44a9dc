using System.Numerics;
using Rallimor.Hosting;
using Rallimor.Platform;

namespace Rallimor.Drivers;

/// <summary>
/// Random input of a careless, impatient player, one frame at a time: presses anywhere, drags, long holds,
/// a press and release queued for the same frame, taps on live buttons and toggles, pause requests alone
/// and in bursts over consecutive frames. Its draws come from a source of its own, apart from the game's.
/// </summary>
public sealed class StormHand
{
    /// <summary>Chances per frame, at full intensity, of each thing a free hand does.</summary>
    public const float PressChance = 0.03f, TapChance = 0.03f, FlickChance = 0.01f, PauseChance = 0.004f, BurstChance = 0.002f;
    /// <summary>Chances per frame, while held, of letting go and of dragging.</summary>
    public const float LiftChance = 0.08f, DragChance = 0.3f;
    public const int BurstMax = 6;
    /// <summary>Farthest a drag moves in one frame, either way, in screen pixels.</summary>
    public const float DragReach = 300f;

    private readonly HeadlessHost _host;
    private readonly PauseKey _pause;
    private readonly RandomSource _random;
    private readonly PointerHand _hand;
    private readonly Dictionary<UIElement, int> _turns = new();
    private UIElement? _tapping;

    /// <summary>The hand on the host's pointer, and on the pause key that the host reads as an input source.</summary>
    public StormHand(HeadlessHost host, PauseKey pause, RandomSource random)
    {
        _host = host;
        _pause = pause;
        _random = random;
        _hand = new PointerHand(host.Engine, host.Touch);
    }

    /// <summary>Scales every chance of a free hand: a run's temper.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>One frame of random input.</summary>
    public void Storm()
    {
        if (FinishTap()) return;
        if (_hand.Held)
        {
            float roll = _random.Value;
            if (roll < LiftChance) _hand.Lift();
            else if (roll < LiftChance + DragChance) _hand.DragTo(Near(_hand.Position, DragReach));
            return;
        }
        float r = _random.Value / Intensity;
        if ((r -= PressChance) < 0) Press(AnyPoint());
        else if ((r -= TapChance) < 0) TapAny(ScreenPanels.LiveElements(_host.Engine.Scene));
        else if ((r -= FlickChance) < 0) Flick();
        else if ((r -= PauseChance) < 0) _pause.Press();
        else if ((r -= BurstChance) < 0) _pause.Press(_random.Range(2, BurstMax + 1));
    }

    /// <summary>Taps one of these elements at its centre (released on the next frame); false when the hand
    /// was busy or there was none.</summary>
    public bool TapAny(IReadOnlyList<UIElement> elements)
        => elements.Count > 0 && !_hand.Held && !_hand.Busy && _tapping is null && Tap(elements[_random.Range(0, elements.Count)]);

    /// <summary>Taps the one of these elements tapped least often so far by <see cref="TapInTurn"/>, so that
    /// every one of them comes up; false when the hand was busy or there was none.</summary>
    public bool TapInTurn(IReadOnlyList<UIElement> elements)
    {
        if (elements.Count == 0 || _hand.Held || _hand.Busy || _tapping is not null) return false;
        var least = elements.MinBy(e => _turns.GetValueOrDefault(e))!;
        _turns[least] = _turns.GetValueOrDefault(least) + 1;
        return Tap(least);
    }

    private bool Tap(UIElement element)
    {
        _tapping = element;
        var rect = element.CanvasRect;
        Press(_host.Engine.CanvasToScreen(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f)));
        return true;
    }

    /// <summary>A frame with nothing new: a tap under way is finished.</summary>
    public void Idle() => FinishTap();

    /// <summary>Lets go of whatever is held.</summary>
    public void Release()
    {
        _tapping = null;
        _hand.Lift();
    }

    private bool FinishTap()
    {
        if (_tapping is null || _hand.Busy) return false;
        _tapping = null;
        _hand.Lift();
        return true;
    }

    private void Press(Vector2 screen) => _hand.Press(screen);

    // A press and a release queued before the same frame, which the pointer reports over two frames.
    private void Flick()
    {
        var at = AnyPoint();
        _host.Down(at);
        _host.Up();
    }

    private Vector2 AnyPoint()
    {
        var size = _host.Engine.ScreenSize;
        return new Vector2(_random.Range(0f, size.X), _random.Range(0f, size.Y));
    }

    private Vector2 Near(Vector2 at, float reach)
        => at + new Vector2(_random.Range(-reach, reach), _random.Range(-reach, reach));
}
