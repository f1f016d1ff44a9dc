namespace Rallimor.Desktop.Art;

/// <summary>What a figure is doing, as read from its animation parameters.</summary>
public enum FigureAction
{
    /// <summary>Neither ready nor running (the versus panel): standing still.</summary>
    Still,
    Ready,
    Run,
    Swing,
}
