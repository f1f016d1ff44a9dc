namespace Rallimor.Platform;

/// <summary>
/// Plays a replay into a fresh engine whose input source it is: <see cref="Prepare"/> puts the engine where the
/// recording began and asks for its scene, then each <see cref="StepFrame"/> runs one recorded frame with its real
/// delta and fills the engine's input record with the recorded one. A frame whose scaled delta comes out other than
/// recorded means the game no longer plays the file the same way: playback stops there (<see cref="Diverged"/>).
/// </summary>
public sealed class ReplayPlayback : IInputSource
{
    private readonly ReplayFrameCodec _codec = new();
    private readonly ReplayFrame _frame = new();
    private int _offset;

    /// <summary>Playback of this replay from its first frame; call <see cref="Prepare"/> on the fresh engine before
    /// stepping.</summary>
    public ReplayPlayback(Replay replay) => Replay = replay;

    /// <summary>The replay being played.</summary>
    public Replay Replay { get; }
    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }
    /// <summary>Real seconds played so far.</summary>
    public double Elapsed { get; private set; }
    /// <summary>Every frame has played, or playback stopped where a frame did not play as recorded.</summary>
    public bool Finished => Frame >= Replay.FrameCount || Diverged;
    /// <summary>A frame did not play as recorded.</summary>
    public bool Diverged { get; private set; }

    /// <summary>Puts the fresh engine where the recording began and asks for its scene; a scene the engine does
    /// not have is refused.</summary>
    public void Prepare(Engine engine)
    {
        if (!engine.HasScene(Replay.Scene))
            throw new ReplayRefusedException($"The replay is of a scene this game does not have ({WarningQuote.Of(Replay.Scene)}).");
        engine.RestoreState(Replay.Start);
        engine.ScreenSize = Replay.ScreenSize;
        if (engine.Services.Ads is LocalAdvertisingService advert)
        {
            advert.CardSeconds = Replay.AdvertSeconds;
            advert.SkippableAfter = Replay.AdvertSkippableAfter;
        }
        engine.LoadScene(Replay.Scene);
    }

    /// <summary>Runs the next recorded frame; false when there is none or the frame did not play as recorded.</summary>
    public bool StepFrame(Engine engine)
    {
        if (Finished) return false;
        if (!_codec.TryRead(Replay.Frames, ref _offset, _frame))
        {
            Diverged = true;
            return false;
        }
        engine.IsEditor = _frame.IsEditor;
        engine.Step(_frame.RealDelta);
        Frame++;
        Elapsed += _frame.RealDelta;
        if (BitConverter.SingleToInt32Bits(engine.Time.DeltaTime) != BitConverter.SingleToInt32Bits(_frame.ScaledDelta)) Diverged = true;
        return !Diverged;
    }

    /// <summary>Gives the engine the recorded input of the frame being stepped.</summary>
    public void Fill(InputFrame frame) => frame.CopyFrom(_frame.Input);
}
