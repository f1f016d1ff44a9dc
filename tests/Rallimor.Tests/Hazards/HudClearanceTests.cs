/*
 * Makes sure that hazards come into sight between the HUD's top and bottom bands. HudBands turns
 * the bands' inner edges from canvas heights into world heights, and HazardPictures gathers the
 * sprites to watch. The test then plays ten seconds of a rally, keeps the first visible position
 * of each sprite and compares its height with the two edges.
 */
using System.Numerics;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Hazards;

public class HudClearanceTests
{
    /// <summary>Canvas height beyond which an element belongs to the HUD's top or bottom band.</summary>
    private const float BandRow = 700f;

    public static TheoryData<int> Arenas() => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void EveryHazardIsFirstSeenClearOfTheHudBands(int arena)
    {
        var s = HazardScene.Arena(arena);
        var (below, above) = HudBands(s.Host);
        var camera = s.Host.Engine.Scene.Objects.Select(o => o.GetComponent<Camera>()).First(c => c is not null)!;
        var view = camera.ViewRect;
        var pictures = HazardPictures(s.Level).ToList();
        Assert.NotEmpty(pictures);
        var firstSeen = new Dictionary<SpriteRenderer, Vector3>();

        s.PlacePlayer(new Vector3(0f, -1.2f, 0f));
        s.RallyWithWait(1);
        // Ten seconds at 64 frames a second, 640 steps in all.
        for (int frame = 0; frame < 10 * 64; frame++)
        {
            s.Step();
            foreach (var picture in pictures)
            {
                var at = picture.Owner.Position;
                // The sprite's centre is what counts here, so a picture whose rim alone is in view
                // is not seen yet.
                bool seen = picture.Owner.ActiveInHierarchy && picture.Visible &&
                            at.X >= view.X && at.X <= view.X + view.Width && at.Y >= view.Y && at.Y <= view.Y + view.Height;
                // TryAdd ignores a sprite already in the dictionary, so later positions do not
                // replace the first.
                if (seen) firstSeen.TryAdd(picture, at);
            }
        }

        // Without this the loop below would pass on an empty dictionary.
        Assert.NotEmpty(firstSeen);
        foreach (var (picture, at) in firstSeen)
            Assert.True(at.Y > below && at.Y < above,
                $"arena {arena}: {picture.Owner.Name} is first seen at {at}, inside a HUD band (below {below:F2} or above {above:F2})");
    }

    /// <summary>World heights of the top of the bottom band and the bottom of the top band.</summary>
    private static (float Below, float Above) HudBands(HeadlessHost host)
    {
        var hud = host.Engine.Scene.Objects.First(o => o.Name == "HUD");
        float bottomTop = float.MinValue, topBottom = float.MaxValue;
        foreach (var element in hud.GetComponentsInChildren<UIElement>())
        {
            // An element joins a band by its centre but moves the band's edge by its near side.
            // One at y 650 with height 200 has its centre at 750, so it is in the top band and
            // lowers that edge to 650; a centre between -700 and 700 is ignored.
            var (_, y, _, h) = element.CanvasRect;
            float centre = y + h / 2f;
            if (centre > BandRow) topBottom = MathF.Min(topBottom, y);
            else if (centre < -BandRow) bottomTop = MathF.Max(bottomTop, y + h);
        }
        var camera = host.Engine.Scene.Objects.Select(o => o.GetComponent<Camera>()).First(c => c is not null)!;
        float World(float canvasY) => camera.ScreenToWorld(CanvasLayout.CanvasToScreen(host.Engine.ScreenSize, new Vector2(0f, canvasY))).Y;
        return (World(bottomTop), World(topBottom));
    }

    private static IEnumerable<SpriteRenderer> HazardPictures(SceneObject level)
    {
        foreach (var child in level.Children)
        {
            if (!Names.HazardSlots.All.Contains(child.Name) && !child.Name.EndsWith("Thrower", StringComparison.Ordinal)) continue;
            foreach (var picture in child.GetComponentsInChildren<SpriteRenderer>()) yield return picture;
        }
    }
}
