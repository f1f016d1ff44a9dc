/*
 * Loads the map scene in a headless host and checks where its elements end up: labels, buttons and
 * the ring round the current opponent must fit inside the drawn frame, and labels must stay clear
 * of buttons and of each other. The tests turn each element's CanvasRect into a box of four edges
 * and compare the boxes. Breaches are gathered as strings and asserted empty once at the end, so
 * one failing run names all the offenders.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.UI;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

public class MapLayoutTests
{
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public static Box Of(UIElement e)
        {
            // CanvasRect gives a corner and a size, and the far edges come from adding the two, so
            // y grows from Bottom to Top.
            var (x, y, w, h) = e.CanvasRect;
            return new Box(x, y, x + w, y + h);
        }

        /// <summary>
        /// Inclusive: a box that exactly touches the frame still counts as inside.
        /// </summary>
        public bool Inside(Box outer) => Left >= outer.Left && Right <= outer.Right && Bottom >= outer.Bottom && Top <= outer.Top;
        /// <summary>
        /// Strict: boxes that only share an edge do not overlap. With 0 to 10 beside 10 to 20, the
        /// test 10 &lt; 10 fails.
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    // The map picture less its drawn frame.
    private static Box InsideTheFrame(HeadlessHost host)
    {
        var map = Box.Of(host.Object("MapImage").GetComponent<UIImage>()!);
        // The frame is as thick on all four sides, being a share of the shorter one: a share of
        // 0.1 on an 800 by 500 picture would take 50 off each edge.
        float frame = MapScreenBuilder.FrameShare * MathF.Min(map.Right - map.Left, map.Top - map.Bottom);
        return new Box(map.Left + frame, map.Bottom + frame, map.Right - frame, map.Top - frame);
    }

    [Fact]
    public void EveryPlaceLabelIsInsideTheMapFrameAndClearOfEveryButtonAndOtherLabel()
    {
        var host = Loaded(MapScreenBuilder.SceneName, (PrefKeys.tutorial, "true"));
        var inner = InsideTheFrame(host);
        // Every button beside the map, shown or not: the character buttons, the locks, the card's and the top bar's.
        var buttons = new[] { "Places", "CharacterCard", "TopBar" }
            .SelectMany(holder => host.Object(holder).GetComponentsInChildren<UIElement>())
            .Where(e => e is UIButton or UIToggle)
            .Select(e => (e.Owner.Name, Box: Box.Of(e))).ToList();
        var labels = Enumerable.Range(0, MapCharacters.Count)
            .Select(i => (Name: "PlaceLabel" + i, Box: Box.Of(host.Object("PlaceLabel" + i).GetComponent<UIText>()!))).ToList();
        // Guards against an empty pass: if the search missed the locks, no overlap with them could
        // ever be reported.
        Assert.Contains(buttons, b => b.Name == "LockButton5");

        var faults = new List<string>();
        foreach (var (name, box) in labels)
        {
            if (!box.Inside(inner)) faults.Add($"{name} {box} leaves the frame {inner}");
            faults.AddRange(buttons.Where(b => b.Box.Overlaps(box)).Select(b => $"{name} lies under {b.Name}"));
            // The name check keeps a label from matching itself. An overlapping pair is reported
            // twice, once from each side.
            faults.AddRange(labels.Where(l => l.Name != name && l.Box.Overlaps(box)).Select(l => $"{name} overlaps {l.Name}"));
        }
        Assert.Empty(faults);
    }

    // The quest's current opponent glows through a ring round its button: at every place, swollen at the height of
    // its glow, the ring and the button stay inside the map's frame.
    [Fact]
    public void TheCurrentOpponentsRingStaysInsideTheMapFrameAtEveryPlace()
    {
        var host = Loaded(MapScreenBuilder.SceneName, (PrefKeys.tutorial, "true"));
        var inner = InsideTheFrame(host);
        // The ring at its largest: a swell of 0.25 would turn a width of 100 into 125.
        var ring = host.Map().Parts.currentOpponentMark!.GetComponent<UIImage>()!.Size * (1f + ClipPose.GlowSwell);

        var faults = new List<string>();
        for (int i = 0; i < MapCharacters.Count; i++)
        {
            var button = Box.Of(host.Map().Parts.characterButtons[i]);
            float x = (button.Left + button.Right) / 2f, y = (button.Bottom + button.Top) / 2f;
            // The mark stands at one place at a time, so its box is worked out round each button's
            // centre instead of moving the quest along.
            var around = new Box(x - ring.X / 2f, y - ring.Y / 2f, x + ring.X / 2f, y + ring.Y / 2f);
            if (!around.Inside(inner)) faults.Add($"the ring round {MapCharacters.All[i].Location} {around} leaves the frame {inner}");
            if (!button.Inside(inner)) faults.Add($"the button of {MapCharacters.All[i].Location} {button} leaves the frame {inner}");
        }
        Assert.Empty(faults);
    }
}
