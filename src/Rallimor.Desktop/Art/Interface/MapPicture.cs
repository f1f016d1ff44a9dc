/*
 * Paints from back to front, so a later step covers an earlier one: sea, land, landmarks, road,
 * compass, frame. Two coordinate spaces are used: MapInk is given points of a 0..1 square, while
 * the gradient and the frame are laid out in the picture's own units from its centre. Landmarks
 * reach the square through Project, but the road and its pins come straight from
 * MapScreenBuilder.PlaceOnMap, so the two must go on agreeing about where places lie.
 */
using System.Numerics;
using Rallimor.Scenes;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The map of the Isles for the map screen: parchment land on a blue sea in a wooden frame, hills, woods
/// and rivers, a compass rose, and the road of the quest through the eight places, each marked with a pin
/// where the map screen puts its button (<see cref="MapScreenBuilder.PlaceOnMap"/>).
/// </summary>
public sealed class MapPicture : IStillPicture
{
    // Longitude and latitude to the map's 0..1 square, fitted to where the map screen puts its places.
    private const float X0 = 0.788f, XPerDegree = 0.0986f, Y0 = -6.074f, YPerDegree = 0.121f;
    private static readonly Color Land = Tone.Hex(0xEADBB0);
    private static readonly Color Coast = Tone.Hex(0x5A3E26);
    private static readonly Color Sea = Tone.Hex(0x86B4C8);

    public Color Background => Sea;

    public void DrawStill(Ink ink, Vector2 size)
    {
        var map = new MapInk(ink, size);
        Scenery.Gradient(ink, -size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2, Tone.Hex(0x6E9EB8), Tone.Hex(0x9CC4D4));
        for (int i = 0; i < 60; i++)
        {
            // Different multiples keep x and y from running together over the waves; the + 4 does
            // the same for wave 0, where both products are 0.
            var p = new Vector2(ArenaLife.Hash(i * 1.3f), ArenaLife.Hash(i * 2.9f + 4f));
            map.Wave(p, 0.025f, Tone.Hex(0xB8D8E4));
        }
        map.Island(Coastlines.Ireland, Land, Coast);
        map.Island(Coastlines.GreatBritain, Land, Coast);
        map.Island(Coastlines.Hebrides, Land, Coast);
        map.Island(Coastlines.Man, Land, Coast);
        Landmarks(map);
        Route(map);
        map.Compass(new Vector2(0.14f, 0.1f), 0.075f);
        // Last, so the wood covers whatever runs out to the picture's edge.
        Frame(ink, size);
    }

    /// <summary>
    /// A straight-line fit with north towards larger y: (-5.0, 56.8) gives x 0.788 - 0.493 = 0.295
    /// and y -6.074 + 6.873 = 0.799. Nothing is clamped, so a point off the map falls outside 0..1.
    /// </summary>
    public static Vector2 Project(float longitude, float latitude) => new(X0 + XPerDegree * longitude, Y0 + YPerDegree * latitude);

    private static void Landmarks(MapInk map)
    {
        var hill = Tone.Hex(0x9A7A52);
        // Longitude and latitude in turn; the loop reads two values a step, so an odd count would
        // index past the end.
        Span<float> highlands = stackalloc float[] { -4.9f, 57.4f, -4.2f, 57.1f, -5.2f, 56.9f, -3.6f, 56.9f, -4.6f, 56.5f, -3.9f, 57.6f, -5.0f, 58.0f, -3.2f, 55.5f, -2.3f, 54.5f, -3.1f, 54.5f, -3.8f, 52.9f, -3.6f, 52.0f, -2.0f, 53.3f };
        for (int i = 0; i < highlands.Length; i += 2) map.Hill(Project(highlands[i], highlands[i + 1]), 0.028f, hill);
        map.Peak(Project(-5.0f, 56.8f), 0.04f);
        Span<float> woods = stackalloc float[] { -1.1f, 53.35f, -1.25f, 53.05f, -0.9f, 53.1f, -1.7f, 51.0f, -2.5f, 51.9f, 0.6f, 51.1f, -6.6f, 54.8f };
        for (int i = 0; i < woods.Length; i += 2) map.Tree(Project(woods[i], woods[i + 1]), 0.018f);
        var river = Tone.Hex(0x5E94B4);
        map.River(Project(0.6f, 51.48f), Project(-0.6f, 51.5f), Project(-1.9f, 51.7f), river);
        map.River(Project(-3.5f, 56.03f), Project(-3.9f, 56.1f), Project(-4.3f, 56.15f), river);
        map.River(Project(-2.7f, 51.6f), Project(-2.3f, 52.0f), Project(-2.6f, 52.6f), river);
    }

    private static void Route(MapInk map)
    {
        var road = Tone.Hex(0xB8342A);
        // Eight places make seven legs, hence i + 1 < 8.
        for (int i = 0; i + 1 < 8; i++)
        {
            var a = MapScreenBuilder.PlaceOnMap(i);
            var b = MapScreenBuilder.PlaceOnMap(i + 1);
            // The middle point is pushed sideways, to the left of travel, by 0.15 of the leg's
            // length: from (0, 0) to (0.2, 0) it is (0.1, 0.03).
            var bend = (a + b) / 2 + new Vector2(-(b - a).Y, (b - a).X) * 0.15f;
            map.Dotted(a, bend, b, road);
        }
        // A second loop, so that no leg of the road is drawn over a pin.
        for (int i = 0; i < 8; i++) map.Pin(MapScreenBuilder.PlaceOnMap(i), Tone.Hex(0xD8402E));
    }

    private static void Frame(Ink ink, Vector2 size)
    {
        // The thickness follows the shorter side, so all four planks are equally wide whatever the
        // picture's shape.
        float hx = size.X / 2, hy = size.Y / 2, t = MathF.Min(size.X, size.Y) * MapScreenBuilder.FrameShare;
        var wood = Tone.Hex(0x7A4E2A);
        ink.Rect(-hx, -hy, hx, -hy + t, wood);
        ink.Rect(-hx, hy - t, hx, hy, wood);
        ink.Rect(-hx, -hy, -hx + t, hy, wood);
        ink.Rect(hx - t, -hy, hx, hy, wood);
        var line = Tone.Hex(0x3A2414);
        float w = t * 0.14f;
        ink.Line(new(-hx + t, -hy + t), new(hx - t, -hy + t), w, line);
        ink.Line(new(-hx + t, hy - t), new(hx - t, hy - t), w, line);
        ink.Line(new(-hx + t, -hy + t), new(-hx + t, hy - t), w, line);
        ink.Line(new(hx - t, -hy + t), new(hx - t, hy - t), w, line);
        var gold = Tone.Hex(0xE8B84A);
        float g = t * 0.55f;
        ink.Line(new(-hx + g, -hy + g), new(hx - g, -hy + g), w, gold);
        ink.Line(new(-hx + g, hy - g), new(hx - g, hy - g), w, gold);
        ink.Line(new(-hx + g, -hy + g), new(-hx + g, hy - g), w, gold);
        ink.Line(new(hx - g, -hy + g), new(hx - g, hy - g), w, gold);
        // The step of 2 visits only -1 and 1, giving the four corners; each stud is centred half a
        // plank in from both edges.
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sy = -1; sy <= 1; sy += 2)
                new Sketch { Outline = line, Width = w }.Circle(new(sx * (hx - t / 2), sy * (hy - t / 2)), t * 0.42f, gold).Draw(ink);
    }
}
