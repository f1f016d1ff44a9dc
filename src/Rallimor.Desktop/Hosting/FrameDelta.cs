using Raylib_cs;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The time a window frame steps the game by. A run of a set number of frames steps by a fixed sixtieth of a
/// second, so its last frame shows the same game state on a fast machine and on a loaded one; otherwise the wall
/// clock's frame time.
/// </summary>
public static class FrameDelta
{
    public const float Fixed = 1f / DesktopGame.DefaultFrameRate;

    public static float Next(int? frames) => frames is null ? Raylib.GetFrameTime() : Fixed;
}
