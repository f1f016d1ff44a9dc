using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Presentation;

public sealed class SidePaletteTests
{
    /// <summary>The least CIELAB distance (ΔE*ab, 1976) at which two colours of a pair are told apart at a glance;
    /// 2.3 is the smallest difference seen at all.</summary>
    private const double ToldApart = 40;

    /// <summary>The colour-blind palette's pairs that must never be mistaken: the two sides, the two hit flashes,
    /// and each hit flash against the white it blinks with.</summary>
    private static readonly Dictionary<string, (Rgba A, Rgba B)> Pairs = new()
    {
        ["player side, opponent side"] = (SidePalette.PlayerSide, SidePalette.OpponentSide),
        ["player hit, opponent hit"] = (SidePalette.PlayerHitColourBlind, SidePalette.OpponentHitColourBlind),
        ["player hit, white"] = (SidePalette.PlayerHitColourBlind, Rgba.White),
        ["opponent hit, white"] = (SidePalette.OpponentHitColourBlind, Rgba.White),
    };

    public static TheoryData<string, ColourVision.Form> PairsUnderEachForm()
    {
        var data = new TheoryData<string, ColourVision.Form>();
        foreach (var pair in Pairs.Keys)
            foreach (var form in Enum.GetValues<ColourVision.Form>()) data.Add(pair, form);
        return data;
    }

    [Theory]
    [MemberData(nameof(PairsUnderEachForm))]
    public void ThePalettesPairsAreToldApartUnderEachFormOfColourBlindness(string pair, ColourVision.Form form)
    {
        var (a, b) = Pairs[pair];
        double distance = ColourVision.Distance(ColourVision.Seen(a, form), ColourVision.Seen(b, form));
        Assert.True(distance >= ToldApart, $"{pair} under {form}: {distance:F1}");
    }

    [Fact]
    public void TheCharactersOwnColoursAreNotEnoughForAProtanope()
    {
        // Why the switch is there: tamsel's green and corrawen's orange look alike without red cones.
        var colours = GameScreenBuilder.LevelColors;
        double distance = ColourVision.Distance(ColourVision.Seen(colours[0], ColourVision.Form.Protanopia),
            ColourVision.Seen(colours[1], ColourVision.Form.Protanopia));
        Assert.True(distance < ToldApart, $"{distance:F1}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSwitchGivesTheMatchsSidesAndHitsThePalette(bool colourBlind)
    {
        // Tamsel against corrawen, the pair above.
        var host = MatchScene.LoadPastTutorial((PrefKeys.playerChosen, 0), (PrefKeys.enemyChosen, 1),
            (PrefKeys.colourBlind, colourBlind ? PrefKeys.True : PrefKeys.False));
        var gm = host.Manager();

        Assert.Equal(colourBlind ? SidePalette.PlayerSide : GameScreenBuilder.LevelColors[0], gm.SideColor(true));
        Assert.Equal(colourBlind ? SidePalette.OpponentSide : GameScreenBuilder.LevelColors[1], gm.SideColor(false));

        gm.StartSequence(gm.playerMovement!.HitFlash());
        gm.StartSequence(gm.enemyMovement!.HitFlash());
        host.Step(MatchScene.Frame);
        Assert.Equal(SidePalette.Hit(true, colourBlind), gm.Slot(Side.Bottom).character!.GetComponentInChildren<SpriteRenderer>()!.Color);
        Assert.Equal(SidePalette.Hit(false, colourBlind), gm.Slot(Side.Top).character!.GetComponentInChildren<SpriteRenderer>()!.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCharactersOwnBurstsTakeTheirSidesColourWithTheSwitchOn(bool colourBlind)
    {
        // A mirror match: both sides' meter bubbles come from the one character's template.
        var s = Ui.UiScene.Load(player: 4, enemy: 4, stored: (PrefKeys.colourBlind, colourBlind ? PrefKeys.True : PrefKeys.False));
        s.Ui.StartSequence(s.Ui.PlayerMagicFilled());
        s.Ui.StartSequence(s.Ui.EnemyMagicFilled());

        var player = s.Ui.player!.Children.Single(c => c.Name == "magicBubble_brekkan").GetComponent<ParticleEffect>()!;
        var enemy = s.Ui.enemy!.Children.Single(c => c.Name == "magicBubble_brekkan").GetComponent<ParticleEffect>()!;
        Assert.Equal(colourBlind ? SidePalette.PlayerSide : GameScreenBuilder.LevelColors[4], player.StartColor);
        Assert.Equal(colourBlind ? SidePalette.OpponentSide : GameScreenBuilder.LevelColors[4], enemy.StartColor);
    }
}

/// <summary>
/// How colours look without one kind of cone: the full-severity simulations of Machado, Oliveira and Fernandes
/// (2009), applied to linear sRGB, then compared in CIELAB (D65).
/// </summary>
public static class ColourVision
{
    public enum Form { Protanopia, Deuteranopia, Tritanopia }

    private static readonly Dictionary<Form, double[,]> Matrices = new()
    {
        [Form.Protanopia] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        [Form.Deuteranopia] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        [Form.Tritanopia] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    /// <summary>The colour as seen under the form, in linear RGB, each channel in [0, 1].</summary>
    public static (double R, double G, double B) Seen(Rgba colour, Form form)
    {
        var m = Matrices[form];
        double r = Linear(colour.R), g = Linear(colour.G), b = Linear(colour.B);
        double Row(int i) => Math.Clamp(m[i, 0] * r + m[i, 1] * g + m[i, 2] * b, 0, 1);
        return (Row(0), Row(1), Row(2));
    }

    /// <summary>ΔE*ab between two linear RGB colours.</summary>
    public static double Distance((double R, double G, double B) a, (double R, double G, double B) b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    private static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        double x = (0.4124 * c.R + 0.3576 * c.G + 0.1805 * c.B) / 0.95047;
        double y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        double z = (0.0193 * c.R + 0.1192 * c.G + 0.9505 * c.B) / 1.08883;
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }
}
