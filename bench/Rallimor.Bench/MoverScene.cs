using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Bench;

/// <summary>A court of moving balls crossing a grid of trigger zones: the engine's per-frame load without game rules.</summary>
public static class MoverScene
{
    public const string Name = "benchMovers";
    public const int Movers = 40, Zones = 30;

    public static void Build(Scene scene)
    {
        scene.Create("Main Camera").AddComponent<Camera>().OrthographicSize = 3f;
        for (int i = 0; i < Zones; i++)
        {
            var zone = scene.Create("zone" + i);
            // Five columns by six rows over the court.
            zone.LocalPosition = new Vector3(-1.08f + 0.54f * (i % 5), -2.25f + 0.9f * (i / 5), 0);
            zone.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.5f);
            zone.AddComponent<BenchZone>();
        }
        for (int i = 0; i < Movers; i++)
        {
            var mover = scene.Create("mover" + i);
            mover.Tag = "Ball";
            mover.LocalPosition = new Vector3(-1.2f + 0.06f * i, -2f + 0.1f * i, 0);
            mover.AddComponent<CircleCollider2D>().Radius = 0.08f;
            mover.AddComponent<BenchMover>();
        }
    }

    /// <summary>Contacts counted by every zone so far (a check that the triggers were exercised).</summary>
    public static int Enters(Scene scene) => scene.Roots.Sum(o => o.GetComponent<BenchZone>()?.enters ?? 0);
}
