/*
 * Guards the map screen's layout by comparing rectangles in canvas coordinates. It loads the
 * scene, turns the map, its labels and the nearby buttons into boxes, and collects every clash
 * before asserting, so one run reports all misplaced labels.
 */
using Rallimor.Platform;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

public class MapLayoutTests
{
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public static Box Of(UIElement e)
        {
            var (x, y, w, h) = e.CanvasRect;
            return new Box(x, y, x + w, y + h);
        }

        /// <summary>
        /// Inclusive, so a label may touch the frame's inner edge; Overlaps is strict, so boxes
        /// that merely share an edge do not clash.
        /// </summary>
        public bool Inside(Box outer) => Left >= outer.Left && Right <= outer.Right && Bottom >= outer.Bottom && Top <= outer.Top;
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    [Fact]
    public void EveryPlaceLabelIsInsideTheMapFrameAndClearOfEveryButtonAndOtherLabel()
    {
        var host = Loaded(MapScreenBuilder.SceneName, (PrefKeys.tutorial, "true"));
        var map = Box.Of(host.Object("MapImage").GetComponent<UIImage>()!);
        // The frame is a share of the map's shorter side, which gives it the same thickness on all
        // four sides.
        float frame = MapScreenBuilder.FrameShare * MathF.Min(map.Right - map.Left, map.Top - map.Bottom);
        var inner = new Box(map.Left + frame, map.Bottom + frame, map.Right - frame, map.Top - frame);
        // Every button beside the map, shown or not: the character buttons, the locks, the card's and the top bar's.
        var buttons = new[] { "Places", "CharacterCard", "TopBar" }
            .SelectMany(holder => host.Object(holder).GetComponentsInChildren<UIElement>())
            .Where(e => e is UIButton or UIToggle)
            .Select(e => (e.Owner.Name, Box: Box.Of(e))).ToList();
        var labels = Enumerable.Range(0, MapCharacters.Count)
            .Select(i => (Name: "PlaceLabel" + i, Box: Box.Of(host.Object("PlaceLabel" + i).GetComponent<UIText>()!))).ToList();
        // Without this, an empty or incomplete button list would let the overlap check pass
        // unnoticed.
        Assert.Contains(buttons, b => b.Name == "LockButton5");

        var faults = new List<string>();
        foreach (var (name, box) in labels)
        {
            if (!box.Inside(inner)) faults.Add($"{name} {box} leaves the frame {inner}");
            faults.AddRange(buttons.Where(b => b.Box.Overlaps(box)).Select(b => $"{name} lies under {b.Name}"));
            // The name test keeps a label from clashing with itself; an overlapping pair is
            // reported twice, once from each side.
            faults.AddRange(labels.Where(l => l.Name != name && l.Box.Overlaps(box)).Select(l => $"{name} overlaps {l.Name}"));
        }
        Assert.Empty(faults);
    }
}
