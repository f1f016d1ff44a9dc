using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// Something that plays instead of the person at the window (the auto-player of --autoplay): called before
/// every frame with the engine and the pointer it moves. While a driver runs, the window's mouse does not
/// reach the game.
/// </summary>
public delegate void FrameDriver(Engine engine, HeadlessTouch pointer);
