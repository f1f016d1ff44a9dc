using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The pointer input under --autoplay: the auto-player's pointer while it plays the player's side of a match, the
/// window's mouse on every other screen and panel. Both are sampled every frame, so neither keeps a stale press
/// when the game turns back to it.
/// </summary>
public sealed class AutoPlayTouch(IInputSource mouse, IInputSource pointer) : IInputSource
{
    private readonly InputFrame _unread = new();

    /// <summary>Set before each frame: the auto-player is in charge.</summary>
    public bool UsePointer { get; set; }

    public void Fill(InputFrame frame)
    {
        _unread.Clear();
        (UsePointer ? mouse : pointer).Fill(_unread);
        (UsePointer ? pointer : mouse).Fill(frame);
    }
}
