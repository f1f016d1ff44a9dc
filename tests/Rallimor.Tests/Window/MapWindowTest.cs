using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Tests.Frontend;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// Opens the real window on the map in a continued quest (three opponents beaten) and looks at the picture: a tick
/// on each beaten opponent's button and on no other, the ring round the next opponent, and no place name drawn on
/// the map's frame. Where things stand is read from the same scene built headless. Needs a display: without one it
/// fails in CI and is skipped elsewhere.
/// </summary>
[Collection(WindowShot.Collection)]
public sealed class MapWindowTest(ITestOutputHelper output)
{
    private const int Beaten = 3;
    private static readonly (string, object)[] Quest =
    {
        (PrefKeys.tutorial, "true"), (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "false"),
        (PrefKeys.enemyChosen, Beaten), (PrefKeys.playerChosen, 1),
    };

    private static bool IsTickGreen((byte R, byte G, byte B) c) => c.G > 130 && c.G > c.R + 60 && c.G > c.B + 60;
    private static bool IsLabelInk((byte R, byte G, byte B) c) => c.R > 235 && c.G > 225 && c.B > 180;

    [SkippableFact]
    public void TheQuestMapMarksBeatenAndNextOpponentsAndKeepsItsNamesOffTheFrame()
    {
        string prefs = "{" + string.Join(", ", Quest.Select(k => $"\"{k.Item1}\": {(k.Item2 is string s ? $"\"{s}\"" : k.Item2)}")) + "}";
        var probe = WindowShot.Take(output, prefs, "--scene", MapScreenBuilder.SceneName, "--frames", "90", "--seed", "3");
        var scene = FrontendKit.Loaded(MapScreenBuilder.SceneName, Quest);

        for (int i = 0; i < MapCharacters.Count; i++)
        {
            int green = probe.Count(Box(scene.Map().Parts.beatenMarks[i].GetComponent<UIImage>()!), IsTickGreen);
            output.WriteLine($"tick green at place {i}: {green}");
            if (i < Beaten) Assert.True(green > 150, $"No tick on beaten opponent {i}.");
            else Assert.True(green < 20, $"A tick on opponent {i}, who is not beaten.");
        }

        // The ring shows between the next opponent's button and the ring's own edge.
        var ring = scene.Object("CurrentOpponentMark").GetComponent<UIImage>()!;
        var (rx, ry, rw, rh) = ring.CanvasRect;
        var left = ScreenshotProbe.CanvasRect(new Vector4(rx + 12, ry + rh / 2, 20, 80));
        int gold = probe.Count(left, ScreenshotProbe.IsGold);
        output.WriteLine($"gold at the ring's left side: {gold}");
        Assert.True(gold > 40, "No ring round the next opponent.");

        // The wooden frame's sides hold no letters of the place names.
        var (mx, my, mw, mh) = scene.Object("MapImage").GetComponent<UIImage>()!.CanvasRect;
        float frame = MapScreenBuilder.FrameShare * MathF.Min(mw, mh);
        foreach (float x in new[] { mx + frame / 2, mx + mw - frame / 2 })
        {
            int ink = probe.Count(ScreenshotProbe.CanvasRect(new Vector4(x, my + mh / 2, frame - 6, mh - 2 * frame)), IsLabelInk);
            output.WriteLine($"label ink on the frame at x {x}: {ink}");
            Assert.True(ink < 10, $"A place name runs over the frame at canvas x {x}.");
        }
    }

    private static ScreenshotProbe.Box Box(UIElement e)
    {
        var (x, y, w, h) = e.CanvasRect;
        return ScreenshotProbe.CanvasRect(new Vector4(x + w / 2, y + h / 2, w, h));
    }
}
