namespace Rallimor.Shared;

/// <summary>The animator parameters a character figure is posed by: the movements set them, the figure's swing
/// clip starts on <see cref="Hit"/>, and the desktop painter reads them.</summary>
public static class FigureParameters
{
    public const string Ready = "readyBool";
    public const string Run = "runBool";
    public const string Hit = "hitBool";
    public const string BackHand = "backHandBool";
    public const string Ghost = "ghostBool";
}
