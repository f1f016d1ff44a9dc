using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The strip along the bottom of the canvas while a replay plays: a progress bar and the match time watched of the
/// whole, the speed, and whether it is paused, with the keys that control it. The text is rebuilt only when a
/// shown value changes.
/// </summary>
internal sealed class ReplayBar(TextDrawer text)
{
    private const float Height = 92f, Margin = 30f;
    private static readonly Color Back = new(20, 16, 12, 170), Track = new(90, 80, 70, 255), Fill = new(232, 180, 60, 255);
    private static readonly Color Ink = new(250, 244, 230, 255);
    private const string Keys = "SPACE/A pause   RIGHT one frame   1-4/LB RB speed   ESC/B leave";

    private readonly TextLabel _status = new(text.Font);
    private readonly TextLabel _keys = new(text.Font);
    private (int Elapsed, int Whole, float Speed, bool Paused) _shown = (-1, -1, 0f, false);

    public void Draw(ReplayViewer viewer)
    {
        float top = UIElement.CanvasHeight - Height;
        Raylib.DrawRectangleRec(new Rectangle(0, top, UIElement.CanvasWidth, Height), Back);
        var track = new Rectangle(Margin, top + 12, UIElement.CanvasWidth - 2 * Margin, 14);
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
        text.Draw(_status, new Rectangle(Margin, top + 36, 430, 48), 34, TextAlign.Left, Ink, null);
        text.Draw(_keys, new Rectangle(Margin + 440, top + 40, track.Width - 440, 40), 24, TextAlign.Right, Ink, null);
    }

    private static string Clock(int seconds) => $"{seconds / 60}:{seconds % 60:00}";
}
