using System.Numerics;
using Rallimor.Platform;
using Rallimor.Shared;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The local advert: a full-window parchment card for this game with a countdown and a Skip button that
/// wakes up once the card may be skipped; a click on it skips the card.
/// </summary>
public sealed class AdvertCard
{
    private static readonly Color Dim = RaylibColors.Rgb(20, 14, 10, 235);
    private static readonly Color Ink = RaylibColors.Rgb(70, 40, 20);
    private static readonly Color Gold = RaylibColors.Rgb(250, 214, 110);
    private static readonly Color Dark = RaylibColors.Rgb(40, 24, 12);
    private static readonly Rectangle Card = new(90, 420, 900, 1080);
    private static readonly Rectangle SkipButton = new(340, 1300, 400, 130);

    private readonly SpriteLibrary _library;
    private readonly TextDrawer _text;
    private readonly TextLabel _title, _tagline, _notice, _countdown, _skip;
    private int _shownSeconds = -1;
    // The countdown's characters, formatted without a new string each second.
    private readonly UIText _countdownText = new();

    public AdvertCard(SpriteLibrary library, TextDrawer text)
    {
        _library = library;
        _text = text;
        _title = Label(text, "Rallimor");
        _tagline = Label(text, "Legends of the isles, one rally at a time.\nPlay the quest, unlock them all!");
        _notice = Label(text, "Advert");
        _countdown = Label(text, "");
        _skip = Label(text, "Skip");
    }

    /// <summary>Draws the card; true when the pointer was released over an awake Skip button. With
    /// <paramref name="keys"/> (the keyboard or a gamepad used last) an awake Skip wears the focus ring: press or
    /// back skips.</summary>
    public bool Draw(LocalAdvertisingService ads, Vector2 mouse, bool released, bool keys, double time)
    {
        Raylib.DrawRectangle(0, 0, (int)UIElement.CanvasWidth, (int)UIElement.CanvasHeight, Dim);
        _library.Draw(new SpriteDraw(SpriteIds.Panel, Centre(Card), 1f, 0f, new Vector2(Card.Width, Card.Height), Rgba.White, null, time));
        _library.Draw(new SpriteDraw(SpriteIds.Ball, new Vector2(540, 640), 150f, (float)(time * 90 % 360), Vector2.One, Rgba.White, null, time));
        _text.Draw(_notice, new Rectangle(Card.X, Card.Y + 40, Card.Width, 50), 40, TextAlign.Center, Ink, null);
        _text.Draw(_title, new Rectangle(Card.X, 760, Card.Width, 170), 150, TextAlign.Center, Gold, Dark);
        _text.Draw(_tagline, new Rectangle(Card.X + 60, 960, Card.Width - 120, 150), 50, TextAlign.Center, Ink, null);

        int seconds = (int)MathF.Ceiling((float)Math.Max(0, ads.CardSeconds - ads.Elapsed));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            if (seconds == 1) _countdownText.Text = "Ends in 1 second";
            else _countdownText.Format($"Ends in {seconds} seconds");
            _countdown.Set(_countdownText.Chars);
        }
        _text.Draw(_countdown, new Rectangle(Card.X, 1170, Card.Width, 70), 52, TextAlign.Center, Ink, null);

        bool awake = ads.CanSkip;
        bool over = awake && Raylib.CheckCollisionPointRec(mouse, SkipButton);
        var look = !awake ? new ButtonLook(0, 0.8f, true, false, 1f) : over ? new ButtonLook(0, 1f, false, true, 1.04f) : ButtonLook.None;
        var rect = SkipButton;
        var size = new Vector2(rect.Width, rect.Height) * look.Grow;
        _library.Draw(new SpriteDraw(SpriteIds.Button, Centre(rect), 1f, 0f, size, look.Apply(Rgba.White), null, time));
        _text.Draw(_skip, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height * 0.9f), 64, TextAlign.Center, look.Apply(Color.White), look.Apply(Dark));
        if (awake && keys) FocusRing.Draw(rect, time);
        return over && released;
    }

    private static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    private static TextLabel Label(TextDrawer text, string value)
    {
        var label = new TextLabel(text.Font);
        label.Set(value);
        return label;
    }
}
