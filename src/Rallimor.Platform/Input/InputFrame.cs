using System.Numerics;

namespace Rallimor.Platform;

/// <summary>Menu actions of one frame; several may come together.</summary>
[Flags]
public enum MenuActions
{
    /// <summary>No action.</summary>
    None = 0,
    /// <summary>Focus the next element in reading order (Tab, the right shoulder).</summary>
    Next = 1 << 0,
    /// <summary>Focus the previous element in reading order (Shift+Tab, the left shoulder).</summary>
    Previous = 1 << 1,
    /// <summary>Step the focus up.</summary>
    Up = 1 << 2,
    /// <summary>Step the focus down.</summary>
    Down = 1 << 3,
    /// <summary>Step the focus left.</summary>
    Left = 1 << 4,
    /// <summary>Step the focus right.</summary>
    Right = 1 << 5,
    /// <summary>Choose the focused element.</summary>
    Press = 1 << 6,
    /// <summary>Click the topmost back button; where there is none, pause or resume.</summary>
    Back = 1 << 7,
}

/// <summary>The kind of device the player used last.</summary>
public enum InputDevice
{
    /// <summary>The mouse or a touch.</summary>
    Pointer,
    /// <summary>The keyboard.</summary>
    Keyboard,
    /// <summary>A gamepad.</summary>
    Gamepad,
}

/// <summary>
/// Everything the player did in one frame, whatever the device: the primary pointer (the mouse, or a finger
/// standing in for it), touches, menu actions, a pause request and an advert card ended from outside, plus the device used last. The engine fills
/// one record from <see cref="IInputSource"/> at the start of each frame and every reader of input in the frame
/// reads that record. Positions are screen pixels, top-left origin, y down. Copying a record with
/// <see cref="CopyFrom"/> and filling a later frame with the copy gives the engine exactly the same input.
/// </summary>
public sealed class InputFrame : ITouchInput
{
    /// <summary>Touches kept per frame; more are dropped.</summary>
    public const int MaxTouches = 20;

    /// <summary>The id of the second player's finger as a touch.</summary>
    public const int SecondFingerId = VirtualFinger.FingerId + 1;

    private readonly Touch[] _touches = new Touch[MaxTouches];
    private SecondFinger? _second;

    /// <summary>The primary pointer in screen pixels; it stays from frame to frame until a source moves it.</summary>
    public Vector2 PointerPosition { get; set; }
    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; set; }
    /// <summary>The primary pointer is down (including the frame it went down).</summary>
    public bool PointerHeld { get; set; }
    /// <summary>The primary pointer was released this frame.</summary>
    public bool PointerUp { get; set; }
    /// <summary>This frame's menu actions (see <see cref="Has"/>).</summary>
    public MenuActions Menu { get; set; }
    /// <summary>The host asks the game to pause (the window losing focus).</summary>
    public bool PauseRequested { get; set; }
    /// <summary>The host asks the game to pause, or to resume when paused; it wins over a plain request. (Escape
    /// from the keyboard is <see cref="MenuActions.Back"/>, which does the same where no back button is.)</summary>
    public bool PauseToggled { get; set; }
    /// <summary>The advert card was ended from outside in this frame (applied before the service reports).</summary>
    public AdvertEnd AdvertEnd { get; set; }
    /// <summary>What the services report going wrong as the frame begins. The engine writes it before the sources
    /// fill the record, so a recording played back brings the troubles of the frame it recorded.</summary>
    public ServiceTrouble Troubles { get; set; }
    /// <summary>The device used last; it stays from frame to frame until another is used.</summary>
    public InputDevice Device { get; set; }
    /// <summary>Keys newly pressed in this frame, written only while a rebinding waits for one
    /// (<see cref="ControlBindings.Capturing"/>).</summary>
    public ControlKeys KeysPressed { get; set; }
    /// <summary>Pad buttons newly pressed in this frame, written only while a rebinding waits for one.</summary>
    public PadButtons ButtonsPressed { get; set; }
    /// <summary>Touches added this frame, at most <see cref="MaxTouches"/>.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The second player's finger in screen pixels, in a game for two (the first player's is the primary
    /// pointer); it stays from frame to frame until a source moves it.</summary>
    public Vector2 SecondPointerPosition { get; set; }
    /// <summary>The second player's finger went down this frame.</summary>
    public bool SecondPointerDown { get; set; }
    /// <summary>The second player's finger is down (including the frame it went down).</summary>
    public bool SecondPointerHeld { get; set; }
    /// <summary>The second player's finger lifted this frame.</summary>
    public bool SecondPointerUp { get; set; }
    /// <summary>The second player's menu actions this frame; <see cref="Menu"/> holds the first player's.</summary>
    public MenuActions SecondMenu { get; set; }
    /// <summary>The second player asks to pause, or to resume what that player paused.</summary>
    public bool SecondPauseToggled { get; set; }
    /// <summary>The device the second player used last; it stays from frame to frame.</summary>
    public InputDevice SecondDevice { get; set; }
    /// <summary>The seats whose device is gone (a pad unplugged) and that no other device has taken yet; it stays
    /// from frame to frame until the source changes it.</summary>
    public Seats SeatsWaiting { get; set; }

    /// <summary>The second player's finger as a pointer and a touch of its own, for the game's reader of that side.</summary>
    public ITouchInput Second => _second ??= new SecondFinger(this);

    /// <summary>The menu actions of the given seats.</summary>
    public MenuActions MenuOf(Seats seats)
        => ((seats & Seats.First) != 0 ? Menu : MenuActions.None) | ((seats & Seats.Second) != 0 ? SecondMenu : MenuActions.None);

    /// <summary>The seats that asked to pause this frame, by their pause key or their back action (back pauses
    /// where no back button is); none for a pause asked by the host alone.</summary>
    public Seats SeatsAskingToPause => PauseToggledBy
        | ((Menu & MenuActions.Back) != 0 ? Seats.First : Seats.None) | ((SecondMenu & MenuActions.Back) != 0 ? Seats.Second : Seats.None);

    /// <summary>The seats that asked to pause or resume this frame.</summary>
    public Seats PauseToggledBy => (PauseToggled ? Seats.First : Seats.None) | (SecondPauseToggled ? Seats.Second : Seats.None);

    /// <summary>The touch at index, 0 to <see cref="TouchCount"/> - 1.</summary>
    public Touch GetTouch(int index) => (uint)index < (uint)TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Adds a touch; false when the record is full.</summary>
    public bool AddTouch(Touch touch)
    {
        if (TouchCount == MaxTouches) return false;
        _touches[TouchCount++] = touch;
        return true;
    }

    /// <summary>True when the action is among this frame's menu actions.</summary>
    public bool Has(MenuActions action) => (Menu & action) != 0;

    /// <summary>Empties the record for a new frame; the pointers' positions, the devices and the waiting seats stay.</summary>
    public void Clear()
    {
        PointerDown = PointerHeld = PointerUp = false;
        Menu = MenuActions.None;
        PauseRequested = PauseToggled = false;
        AdvertEnd = AdvertEnd.None;
        Troubles = ServiceTrouble.None;
        KeysPressed = ControlKeys.None;
        ButtonsPressed = PadButtons.None;
        TouchCount = 0;
        SecondPointerDown = SecondPointerHeld = SecondPointerUp = false;
        SecondMenu = MenuActions.None;
        SecondPauseToggled = false;
    }

    /// <summary>Makes this record the same as another, touches included.</summary>
    public void CopyFrom(InputFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        PointerHeld = other.PointerHeld;
        PointerUp = other.PointerUp;
        Menu = other.Menu;
        PauseRequested = other.PauseRequested;
        PauseToggled = other.PauseToggled;
        AdvertEnd = other.AdvertEnd;
        Troubles = other.Troubles;
        Device = other.Device;
        KeysPressed = other.KeysPressed;
        ButtonsPressed = other.ButtonsPressed;
        TouchCount = other.TouchCount;
        SecondPointerPosition = other.SecondPointerPosition;
        SecondPointerDown = other.SecondPointerDown;
        SecondPointerHeld = other.SecondPointerHeld;
        SecondPointerUp = other.SecondPointerUp;
        SecondMenu = other.SecondMenu;
        SecondPauseToggled = other.SecondPauseToggled;
        SecondDevice = other.SecondDevice;
        SeatsWaiting = other.SeatsWaiting;
        Array.Copy(other._touches, _touches, other.TouchCount);
    }

    Vector2 ITouchInput.MousePosition => PointerPosition;
    bool ITouchInput.MouseDown => PointerDown;
    bool ITouchInput.MouseHeld => PointerHeld;
    bool ITouchInput.MouseUp => PointerUp;

    // The second player's finger: down, held (moved) and up as the pointer, and as one touch on the touch path.
    private sealed class SecondFinger(InputFrame frame) : ITouchInput
    {
        public int TouchCount => frame.SecondPointerDown || frame.SecondPointerHeld || frame.SecondPointerUp ? 1 : 0;
        public Touch GetTouch(int index)
        {
            if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
            var phase = frame.SecondPointerDown ? TouchPhase.Began : frame.SecondPointerUp ? TouchPhase.Ended : TouchPhase.Moved;
            return new Touch(SecondFingerId, frame.SecondPointerPosition, phase);
        }
        public Vector2 MousePosition => frame.SecondPointerPosition;
        public bool MouseDown => frame.SecondPointerDown;
        public bool MouseHeld => frame.SecondPointerHeld;
        public bool MouseUp => frame.SecondPointerUp;
    }
}
