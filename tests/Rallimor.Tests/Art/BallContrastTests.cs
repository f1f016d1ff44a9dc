/*
 * Proves by calculation that the tinted ball can be told from every court colour, and by a loaded
 * match scene that its rim stays free of side colours. The theory pairs each side colour with each
 * court surface by index and puts the painters' colours through Contrast, which rests on Luminance
 * and Linear. The fact uses none of that arithmetic: it recolours the ball and looks at the rim
 * object under its picture.
 */
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Rendering.Painters;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;
using Raylib_cs;

namespace Rallimor.Tests.Art;

public sealed class BallContrastTests
{
    /// <summary>The least contrast ratio at which a shape's edge reads against its background.</summary>
    private const double Readable = 3.0;

    /// <summary>Every character's colour, each turned as the opponent of a mirror match wears it, and the two sides'
    /// colour-blind colours.</summary>
    private static readonly Rgba[] SideColours = GameScreenBuilder.LevelColors
        .Concat(GameScreenBuilder.LevelColors.Select(c => c.TurnHue(GameManager.AlternateHueTurn)))
        .Append(SidePalette.PlayerSide).Append(SidePalette.OpponentSide).ToArray();

    /// <summary>
    /// Passes indexes, not colours, so a failure names its pair. With n level colours, sides 0 to
    /// n-1 are plain, n to 2n-1 are hue-turned, and the last two are the colour-blind pair.
    /// </summary>
    public static TheoryData<int, int> SidesAndSurfaces()
    {
        var data = new TheoryData<int, int>();
        for (int side = 0; side < SideColours.Length; side++)
            for (int surface = 0; surface < CourtPainter.Surfaces.Count; surface++)
                data.Add(side, surface);
        return data;
    }

    [Theory]
    [MemberData(nameof(SidesAndSurfaces))]
    public void TheBallInEverySideColourStandsOutFromEveryCourtColour(int side, int surface)
    {
        var court = CourtPainter.Surfaces[surface];
        var body = RaylibColors.Tinted(BallPainter.Body, SideColours[side]);
        // One readable edge is enough: a body close to the court colour still passes if the light
        // or the dark rim reaches 3.
        double best = new[] { body, BallRimPainter.Light, BallRimPainter.Dark }.Max(c => Contrast(c, court));
        Assert.True(best >= Readable, $"side {side} on court colour {surface}: best edge contrast {best:F2}");
    }

    [Fact]
    public void TheRimFollowsTheBallsPictureAndTakesNoSideColour()
    {
        var host = MatchScene.LoadPastTutorial();
        var ball = host.Manager().ballScript!;
        var picture = ball.ballSprite!;
        var rim = picture.Children.Single(c => c.Name == "ballRim").GetComponent<SpriteRenderer>()!;
        Assert.Equal(SpriteIds.BallRim, rim.Sprite);
        Assert.True(rim.Order < picture.GetComponent<SpriteRenderer>()!.Order);

        ball.SetBallColor(GameScreenBuilder.LevelColors[0]);
        Assert.Equal(Rgba.White, rim.Color);
        // The rim is inactive here only through its parent picture; activating the picture alone
        // brings it back.
        Assert.False(rim.Owner.ActiveInHierarchy);
        picture.SetActive(true);
        Assert.True(rim.Owner.ActiveInHierarchy);
    }

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // Lighter over darker, so the order of arguments does not matter; white on black gives
        // 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte channel)
    {
        double v = channel / 255.0;
        // Undoes the sRGB curve, which is straight near black: channel 10 (0.039) is divided,
        // channel 11 (0.043) takes the power.
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
