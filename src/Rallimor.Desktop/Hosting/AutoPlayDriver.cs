using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>The auto-player of --autoplay as a frame driver: made on the first frame, playing through the pointer
/// or, with <c>onKeys</c>, the keys; in charge while it plays. In versus it takes the second player instead, on the
/// keyboard's right hand (the arrows and Enter), through the same human path, and leaves everything else to the
/// person: it is never in charge there.</summary>
public static class AutoPlayDriver
{
    public static FrameDriver Create(bool onKeys)
    {
        AutoPlayer? autoPlayer = null, secondPlayer = null;
        return (engine, pointer, keys) =>
        {
            if (VersusSetup.Of(engine) is not null)
            {
                secondPlayer ??= new AutoPlayer(engine, new KeyHand(engine, keys, DeviceAssignment.RightHand), Side.Top);
                secondPlayer.Tick();
                return false;
            }
            var player = autoPlayer ??= onKeys ? new AutoPlayer(engine, new KeyHand(engine, keys)) : new AutoPlayer(engine, pointer);
            player.Tick();
            return player.InCharge;
        };
    }
}
