using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// The keyboard and gamepad focus over the scene's buttons and toggles. Only an element that could be pressed
/// with the pointer takes the focus: live, interactable, on the canvas and not covered by another (a panel's
/// blocker covers everything beneath it). In menus, once the keys are in use, the focus is always somewhere: on
/// the element it was on, or else back on the last one it left that can take it again, or else on the element
/// marked <see cref="UIElement.FocusFirst"/> (the topmost), or else the first in reading order. While the game is
/// being steered the focus is away until Tab steps into the interface, and goes away again after a press, on
/// back, or when the pointer is used. Tab steps in reading order (rows top to bottom, left to right), the arrows
/// to the nearest element that way; press clicks the focused element (a toggle flips); back clicks the topmost
/// focusable button marked <see cref="UIButton.IsBack"/>, or else asks the game to pause (or to resume).
/// </summary>
public sealed class FocusNavigator
{
    private const int TrailLength = 8;
    // Centres closer than this in height (canvas pixels) share a row of the reading order.
    private const float RowTolerance = 40f;

    private readonly List<UIElement> _trail = new();
    private readonly List<UIElement> _order = new();
    private Scene? _scene;
    private InputDevice _lastDevice;
    private bool _automatic;
    private UIElement? _sent;
    // Where the last Tab (or Shift+Tab) put the focus while nothing was steered; when the game starts steering with
    // the focus still there (a serve begins in the frame of the Tab), the player stays in the interface.
    private UIElement? _tabbedTo;

    /// <summary>The focused element, or null.</summary>
    public UIElement? Current { get; private set; }
    /// <summary>While the game is being steered, the player has stepped into the interface.</summary>
    public bool Engaged { get; private set; }
    /// <summary>The focus ring shows: there is a focus and the keyboard or a gamepad was used last.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The device of the frame before, which the focus carries into the next scene (the first key after
    /// the pointer only shows the ring).</summary>
    internal InputDevice LastDevice { get => _lastDevice; set => _lastDevice = value; }

    /// <summary>Sends the focus to <paramref name="element"/> (a panel's first button as it opens, what a press
    /// made): the element takes it as soon as it can, at once or once the panel over it has gone, unless the
    /// player moves the focus or the scene changes first.</summary>
    public void Send(UIElement element) => _sent = element;

    internal void Process(Engine engine, InputFrame input, bool steering)
    {
        var scene = engine.Scene;
        if (scene != _scene)
        {
            _scene = scene;
            _trail.Clear();
            Current = null;
            Engaged = false;
            _sent = null;
            _tabbedTo = null;
        }
        if (Current is { } current && !CanFocus(scene, current))
        {
            // Kept in the trail, so the focus comes back to it when the panel over it closes.
            Remember(current);
            Current = null;
        }
        if (_sent is { } sent)
        {
            if (sent.IsRemoved) _sent = null;
            else if (CanFocus(scene, sent)) Focus(sent);
        }
        var menu = input.MenuOf(engine.MenuSeats);
        var device = MenuDevice(engine, input);
        bool keys = device != InputDevice.Pointer || menu != MenuActions.None;
        // The first step or press after the pointer was used only shows where the focus is.
        bool reveal = _lastDevice == InputDevice.Pointer;
        _lastDevice = device;
        bool backDone = false;
        if (steering)
        {
            if (!Engaged && Current is not null && Current == _tabbedTo) Engaged = true;
            if (!Engaged) Current = null;
            _tabbedTo = null;
            if (input.PointerDown || TouchBegan(input)) Leave();
            if ((menu & (MenuActions.Next | MenuActions.Previous)) != 0)
            {
                Engaged = true;
                if (Current is null) Current = Restore(scene);
                else Step(scene, (menu & MenuActions.Next) != 0 ? 1 : -1);
            }
            else if (Engaged)
            {
                if (Current is null) Leave();
                Move(scene, menu);
                if ((menu & MenuActions.Press) != 0) { Activate(Current); Leave(); }
                if ((menu & MenuActions.Back) != 0) { Leave(); backDone = true; }
            }
        }
        else if (keys)
        {
            Engaged = false;
            // Until the player moves it, the focus follows the screen (a panel growing in settles its layout).
            if (_automatic || Current is null)
            {
                Current = Restore(scene);
                _automatic = true;
            }
            if (!reveal || Current is null)
            {
                if ((menu & MenuActions.Next) != 0) Step(scene, 1);
                if ((menu & MenuActions.Previous) != 0) Step(scene, -1);
                Move(scene, menu);
                if ((menu & MenuActions.Press) != 0) Activate(Current);
            }
            if ((menu & (MenuActions.Next | MenuActions.Previous)) != 0) _tabbedTo = Current;
            else if (menu != MenuActions.None) _tabbedTo = null;
        }
        else _tabbedTo = null;
        if ((menu & MenuActions.Back) != 0 && !backDone) Back(scene);
        RingVisible = Current is not null && device != InputDevice.Pointer;
    }

    // The device the menus are steered with. One player: the record's device used last. Two: the device of the
    // answered seat whose menu acted this frame, the pointer when it was pressed (it is the first player's), else
    // the one before; so a second player's keys steer while the first player plays with the mouse.
    private InputDevice MenuDevice(Engine engine, InputFrame input)
    {
        if (!engine.TwoSeats) return input.Device;
        var seats = engine.MenuSeats;
        if ((seats & Seats.First) != 0 && input.Menu != MenuActions.None) return input.Device;
        if ((seats & Seats.Second) != 0 && input.SecondMenu != MenuActions.None) return input.SecondDevice;
        return input.PointerDown ? InputDevice.Pointer : _lastDevice;
    }

    /// <summary>The scene's focusable elements in reading order.</summary>
    public IReadOnlyList<UIElement> Order(Scene scene)
    {
        _order.Clear();
        var elements = scene.Components.Interactive;
        for (int i = 0; i < elements.Count; i++)
            if (CanFocus(scene, elements[i])) _order.Add(elements[i]);
        // Top to bottom; then each row (centres within the tolerance of the row's first) left to right.
        _order.Sort(static (a, b) => b.Owner.Position.Y.CompareTo(a.Owner.Position.Y));
        for (int start = 0; start < _order.Count;)
        {
            int end = start + 1;
            float top = _order[start].Owner.Position.Y;
            while (end < _order.Count && top - _order[end].Owner.Position.Y <= RowTolerance) end++;
            _order.Sort(start, end - start, LeftToRight.Instance);
            start = end;
        }
        return _order;
    }

    /// <summary>True when the element can take the focus now.</summary>
    public static bool CanFocus(Scene scene, UIElement element)
    {
        if (!element.IsLive || element.IsRemoved) return false;
        if (element is UIButton { Interactable: false } or UIButton { TakesFocus: false } or UIToggle { Interactable: false }) return false;
        if (element is not (UIButton or UIToggle)) return false;
        var r = element.CanvasRect;
        if (r.Width <= 0f || r.Height <= 0f) return false;
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        if (MathF.Abs(centre.X) > UIElement.CanvasWidth / 2f || MathF.Abs(centre.Y) > UIElement.CanvasHeight / 2f) return false;
        return InterfaceInput.TopmostAt(scene, centre) == element;
    }

    private void Leave()
    {
        _automatic = false;
        if (Current is not null) Remember(Current);
        Current = null;
        Engaged = false;
    }

    private UIElement? Restore(Scene scene)
    {
        for (int i = _trail.Count - 1; i >= 0; i--)
            if (CanFocus(scene, _trail[i])) return _trail[i];
        if (Topmost(scene, static e => e.FocusFirst) is { } first) return first;
        var order = Order(scene);
        return order.Count > 0 ? order[0] : null;
    }

    private void Step(Scene scene, int by)
    {
        var order = Order(scene);
        if (order.Count == 0) { Current = null; return; }
        int at = Current is null ? -1 : IndexOf(order, Current);
        int next = at < 0 ? (by > 0 ? 0 : order.Count - 1) : ((at + by) % order.Count + order.Count) % order.Count;
        Focus(order[next]);
    }

    private void Move(Scene scene, MenuActions menu)
    {
        if (Current is null) return;
        Vector2 way = default;
        if ((menu & MenuActions.Up) != 0) way.Y += 1f;
        if ((menu & MenuActions.Down) != 0) way.Y -= 1f;
        if ((menu & MenuActions.Left) != 0) way.X -= 1f;
        if ((menu & MenuActions.Right) != 0) way.X += 1f;
        if (way == Vector2.Zero) return;
        way = Vector2.Normalize(way);
        var from = Centre(Current);
        UIElement? best = null;
        float bestScore = float.PositiveInfinity;
        var order = Order(scene);
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] == Current) continue;
            var d = Centre(order[i]) - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            // Straight ahead beats off to the side; nothing more than 60 degrees off the way counts.
            if (across > along * 1.8f) continue;
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = order[i]; }
        }
        if (best is not null) Focus(best);
    }

    private void Focus(UIElement element)
    {
        _automatic = false;
        // Where the player moves the focus wins over where it was sent.
        _sent = null;
        if (Current == element) return;
        if (Current is not null) Remember(Current);
        Current = element;
    }

    private void Remember(UIElement element)
    {
        _trail.Remove(element);
        _trail.Add(element);
        if (_trail.Count > TrailLength) _trail.RemoveAt(0);
    }

    private void Activate(UIElement? element)
    {
        _automatic = false;
        // A press from the keys is a click: no touch went down on the button, so none is to be ignored.
        if (element is UIButton button) button.FireClicked();
        else if (element is UIToggle toggle) toggle.Flip();
    }

    private void Back(Scene scene)
    {
        if (Topmost(scene, static e => e is UIButton { IsBack: true }) is UIButton back) back.FireClicked();
        else PauseRequests.SendToggle(scene);
    }

    /// <summary>The last focusable element in hierarchy order that matches, or null.</summary>
    private static UIElement? Topmost(Scene scene, Func<UIElement, bool> match)
    {
        UIElement? found = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) FindLast(scene, roots[i], match, ref found);
        return found;
    }

    private static void FindLast(Scene scene, SceneObject obj, Func<UIElement, bool> match, ref UIElement? found)
    {
        if (!obj.ActiveSelf) return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIElement element && match(element) && CanFocus(scene, element)) found = element;
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) FindLast(scene, children[i], match, ref found);
    }

    private static bool TouchBegan(InputFrame input)
    {
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }

    private static int IndexOf(IReadOnlyList<UIElement> list, UIElement element)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == element) return i;
        return -1;
    }

    private sealed class LeftToRight : IComparer<UIElement>
    {
        public static readonly LeftToRight Instance = new();
        public int Compare(UIElement? a, UIElement? b) => a!.Owner.Position.X.CompareTo(b!.Owner.Position.X);
    }

    private static Vector2 Centre(UIElement element)
    {
        var r = element.CanvasRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }
}
