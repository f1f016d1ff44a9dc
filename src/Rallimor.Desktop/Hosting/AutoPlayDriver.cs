using Rallimor.Hosting;

namespace Rallimor.Desktop.Hosting;

/// <summary>The auto-player of --autoplay as a frame driver: made on the first frame, playing through the pointer
/// or, with <c>onKeys</c>, the keys; in charge while it plays.</summary>
public static class AutoPlayDriver
{
    public static FrameDriver Create(bool onKeys)
    {
        AutoPlayer? autoPlayer = null;
        return (engine, pointer, keys) =>
        {
            var player = autoPlayer ??= onKeys ? new AutoPlayer(engine, new KeyHand(engine, keys)) : new AutoPlayer(engine, pointer);
            player.Tick();
            return player.InCharge;
        };
    }
}
