using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// Something that plays instead of the person at the window (the auto-player of --autoplay): called before
/// every frame with the engine and the pointer and keys it presses; true while it is in charge, and then its
/// pointer and keys, not the window's mouse, keyboard and gamepads, reach the game.
/// </summary>
public delegate bool FrameDriver(Engine engine, HeadlessTouch pointer, HeadlessControls keys);
