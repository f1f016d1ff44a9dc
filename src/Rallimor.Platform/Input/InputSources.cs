namespace Rallimor.Platform;

/// <summary>Several sources filling one record, in the order added (a later one's device wins when both were
/// used in the frame). A host adds the sources that need the engine once it exists.</summary>
public sealed class InputSources : IInputSource
{
    private readonly List<IInputSource> _sources;

    /// <summary>The sources, filling in this order.</summary>
    public InputSources(params IInputSource[] sources) => _sources = new List<IInputSource>(sources);

    /// <summary>Adds a source that fills after the others.</summary>
    public void Add(IInputSource source) => _sources.Add(source);

    /// <summary>Lets every source fill the record, in order.</summary>
    public void Fill(InputFrame frame)
    {
        for (int i = 0; i < _sources.Count; i++) _sources[i].Fill(frame);
    }
}
