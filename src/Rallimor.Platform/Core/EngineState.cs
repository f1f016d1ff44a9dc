namespace Rallimor.Platform;

/// <summary>
/// What an engine carries from one scene into the next that decides how the next one plays: the clocks, the random
/// source's position, the numbering of components and the device the keyboard focus saw last. A replay starts a fresh engine from the state the recorded
/// scene began with.
/// </summary>
public readonly record struct EngineState(
    double Time, double RealTime, long FrameCount, ulong RandomState, ulong RandomIncrement, int NextComponentId,
    InputDevice FocusDevice);
