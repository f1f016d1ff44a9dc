using Rallimor.Desktop.Hosting;
using Rallimor.Hosting;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The strip while a replay plays, in a band of its own below the canvas (<see cref="Fit"/> makes room for it), so it
/// covers none of the match: a progress bar, the match time watched of the whole, the speed, and whether it is
/// paused, and under them the keys that control it, at the size of the interface's small lines. The text is rebuilt
/// only when a shown value changes.
/// </summary>
public sealed class ReplayBar(TextDrawer text)
{
    /// <summary>The band's height, in canvas pixels.</summary>
    public const float Height = 150f;
    private const float Margin = 30f;
    /// <summary>Sizes of the status line and of the keys line, as the interface's stat lines and small labels.</summary>
    public const float StatusSize = 38f, KeysSize = 28f;
    private static readonly Color Back = new(38, 28, 20, 255), Track = new(90, 80, 70, 255), Fill = new(232, 180, 60, 255);
    private static readonly Color Ink = new(250, 244, 230, 255);
    private const string Keys = "SPACE/A pause   RIGHT one frame   1-4/LB RB speed   ESC/B leave";

    private readonly TextLabel _status = new(text.Font);
    private readonly TextLabel _keys = new(text.Font);
    private (int Elapsed, int Whole, float Speed, bool Paused) _shown = (-1, -1, 0f, false);

    /// <summary>The canvas fitted into a window of this size with the band below it; the band is drawn at the
    /// canvas's scale, from the canvas's bottom edge.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight)
        => Letterbox.Fit(windowWidth, windowHeight, UIElement.CanvasWidth, UIElement.CanvasHeight + Height) with
        {
            CanvasHeight = UIElement.CanvasHeight,
        };

    /// <summary>Draws the band below the canvas of <paramref name="letterbox"/>, outside the canvas's clip.</summary>
    public void Draw(ReplayViewer viewer, Letterbox letterbox)
    {
        var at = new System.Numerics.Vector2(letterbox.OffsetX, letterbox.OffsetY + UIElement.CanvasHeight * letterbox.Scale);
        Raylib.BeginMode2D(new Camera2D(at, System.Numerics.Vector2.Zero, 0f, letterbox.Scale));
        Raylib.DrawRectangleRec(new Rectangle(0, 0, UIElement.CanvasWidth, Height), Back);
        var track = new Rectangle(Margin, 16, UIElement.CanvasWidth - 2 * Margin, 16);
        Raylib.DrawRectangleRec(track, Track);
        Raylib.DrawRectangleRec(track with { Width = track.Width * viewer.Progress }, Fill);

        var shown = (viewer.Seconds.Watched, viewer.Seconds.Whole, viewer.Speed, viewer.Paused);
        if (shown != _shown)
        {
            _shown = shown;
            string state = viewer.Finished ? "END" : viewer.Paused ? "PAUSED" : $"{viewer.Speed:0.#}x";
            _status.Set($"REPLAY   {Clock(shown.Item1)} / {Clock(shown.Item2)}   {state}");
        }
        _keys.Set(Keys);
        text.Draw(_status, new Rectangle(Margin, 40, track.Width, 52), StatusSize, TextAlign.Left, Ink, null);
        text.Draw(_keys, new Rectangle(Margin, 96, track.Width, 44), KeysSize, TextAlign.Left, Ink, null);
        Raylib.EndMode2D();
    }

    private static string Clock(int seconds) => $"{seconds / 60}:{seconds % 60:00}";
}
