/*
 * Fills a sprite library with painters, each stored under a string id, and turns particle shape
 * names into such ids. RegisterAll makes the painters and hands them over either through Register
 * or through RegisterBaked. ParticleId only maps names and keeps no state, so its strings have to
 * agree with the particle ids RegisterAll uses.
 */
using Rallimor.Desktop.Art;
using Rallimor.Desktop.Rendering.Painters;
using Rallimor.Shared;

namespace Rallimor.Desktop.Rendering;

/// <summary>The painters of the court, the ball, plain shapes, interface pieces and particles.</summary>
public static class BasicSprites
{
    /// <summary>
    /// Names the dome both where it is registered and where the shimmer is told of it, so the two
    /// cannot drift apart.
    /// </summary>
    private const string ShieldDomeId = "shield/dome";

    /// <summary>Sprite ids of the particle shapes ("spark", "ring", "bubble", "star", "smoke"); unknown names draw as sparks.</summary>
    public static string ParticleId(string shape) => shape switch
    {
        "ring" => "particle/ring",
        "bubble" => "particle/bubble",
        "star" => "particle/star",
        "smoke" => "particle/smoke",
        _ => "particle/spark",
    };

    public static void RegisterAll(SpriteLibrary library)
    {
        // The pitch's stripes and lines are layers over its whole area: painted once, drawn as one picture.
        library.Register(SpriteIds.Court, new PicturePainter(library, SpriteIds.Court, new StillSprite(SpriteIds.Court, new CourtPainter()), clearRim: CourtPainter.ClearRim));
        library.Register(SpriteIds.Net, new NetPainter());
        library.Register(SpriteIds.Square, new SquarePainter());
        library.RegisterBaked(SpriteIds.Ball, new BallPainter());
        library.RegisterBaked(SpriteIds.BallRim, new BallRimPainter());
        library.RegisterBaked(SpriteIds.BallShadow, new SoftShadowPainter(0.5f, 150));
        library.RegisterBaked(SpriteIds.Shadow, new SoftShadowPainter(0.4f, 130));
        library.RegisterBaked(SpriteIds.BallGlow, new GlowPainter());
        library.RegisterBaked(SpriteIds.Circle, new DiscPainter());
        library.RegisterBaked(SpriteIds.Ring, new RingPainter());

        library.Register(SpriteIds.Panel, new PanelPainter());
        library.Register(SpriteIds.Board, new BoardPainter());
        library.Register(SpriteIds.Button, new ButtonPainter());
        library.Register(SpriteIds.Bar, new BarPainter());
        // One painter class serves three ids; only the tail's direction differs, and the plain id
        // is the one pointing down.
        library.Register(SpriteIds.Bubble, new BubblePainter(BubbleTail.Down));
        library.Register(SpriteIds.BubbleUp, new BubblePainter(BubbleTail.Up));
        library.Register(SpriteIds.BubbleLeft, new BubblePainter(BubbleTail.Left));
        library.RegisterBaked(SpriteIds.Coin, new CoinPainter(tails: false));
        library.RegisterBaked(SpriteIds.CoinTails, new CoinPainter(tails: true));
        library.RegisterBaked(SpriteIds.Gem, new GemPainter());
        library.RegisterBaked(SpriteIds.Lock, new LockPainter());
        library.RegisterBaked(SpriteIds.Pip, new PipPainter());
        library.RegisterBaked(SpriteIds.Tick, new TickPainter());

        library.RegisterBaked(ShieldDomeId, new ShieldPainter(), 1f, 1f, 320);
        // Takes the library and two ids instead of painters. The dome is registered just above,
        // but the spark only below, so it cannot yet be looked up here while the shimmer is being
        // constructed.
        library.Register(SpriteIds.Shield, new ShieldShimmer(library, ShieldDomeId, ParticleId("spark")));
        // These literals repeat the results of ParticleId, so change both together. The spark is
        // also its fallback: ParticleId("comet") gives "particle/spark".
        library.RegisterBaked("particle/spark", new SparkPainter());
        // Same class as the plain ring above, which keeps the constructor's defaults.
        library.RegisterBaked("particle/ring", new RingPainter(0.16f, glow: true));
        library.RegisterBaked("particle/star", new StarPainter());
        library.RegisterBaked("particle/smoke", new SmokePainter());
        library.RegisterBaked("particle/bubble", new BubbleParticlePainter());
    }
}
