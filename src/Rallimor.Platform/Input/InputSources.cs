namespace Rallimor.Platform;

/// <summary>Several sources filling one record, in the order given (a later one's device wins when both were
/// used in the frame).</summary>
public sealed class InputSources(params IInputSource[] sources) : IInputSource
{
    public void Fill(InputFrame frame)
    {
        foreach (var source in sources) source.Fill(frame);
    }
}
