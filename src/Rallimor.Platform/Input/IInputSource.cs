namespace Rallimor.Platform;

/// <summary>Where a frame's input comes from: a device, a script of a test, a recording.</summary>
public interface IInputSource
{
    /// <summary>Called by the engine once at the start of every frame, before any behaviour runs, with the
    /// frame's record already cleared; writes what happened since the last call.</summary>
    void Fill(InputFrame frame);
}
