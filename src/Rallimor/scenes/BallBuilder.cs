using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Scenes;

/// <summary>
/// Builds the ball (tag "Ball") and the two out zones of "gameScreen". The ball starts hidden, with its hit
/// detection off, until it is shown on a serve spot.
/// </summary>
public static class BallBuilder
{
    /// <summary>
    /// Also sizes the pictures: the ball is drawn 0.16 across and its glow 0.48. The shadow's
    /// offset and the trail widths are separate numbers and do not follow a change here.
    /// </summary>
    public const float BallRadius = 0.08f;
    /// <summary>The out zones begin this far from the centre line, beyond the court's ends.</summary>
    public const float OutZoneStart = 2.6f;
    public const float OutZoneWidth = 20f;
    public const float OutZoneDepth = 4f;
    /// <summary>Seconds of the ball's hit animation.</summary>
    public const float HitClipLength = 0.6f;

    private const int AimGuideOrder = 2;
    private const int AimGuideDots = 18;
    private const float AimDotSize = 0.07f;
    /// <summary>The dark ring round each dot of the aim guide, against the dot's size.</summary>
    public const float AimDotRimSpread = 1.7f;
    private const int ShadowOrder = 3;
    private const int TrailDarkOrder = 23;
    private const int TrailWhiteOrder = 24;
    private const int GlowOrder = 28;
    private const int RimOrder = 29;
    /// <summary>The untinted rim round the ball, against the ball's size.</summary>
    public const float RimSpread = 1.4f;
    private const int BallOrder = 30;

    /// <summary>Creates the ball and the out zones; returns the ball.</summary>
    public static SceneObject Build(Scene scene, SceneObject gameManager, CourtPoints court)
    {
        var ballObject = scene.Create(Names.Objects.Ball);
        ballObject.Tag = Names.Tags.Ball;

        var collider = ballObject.AddComponent<CircleCollider2D>();
        collider.Radius = BallRadius;
        collider.Enabled = false;
        var animator = ballObject.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("ballHit", HitClipLength, ClipStart.BoolTrue, Ball.HitBool));

        var shadow = Sprite(scene, ballObject, "ballShadow", SpriteIds.BallShadow, ShadowOrder,
            new Vector3(0.03f, -0.05f, 0f), new Vector3(2f * BallRadius, BallRadius, 1f));
        var sprite = Sprite(scene, ballObject, "ballSprite", SpriteIds.Ball, BallOrder,
            Vector3.Zero, new Vector3(2f * BallRadius, 2f * BallRadius, 1f));
        // A child of the ball's picture, so it shows, hides and swells with it.
        Sprite(scene, sprite.Owner, "ballRim", SpriteIds.BallRim, RimOrder, Vector3.Zero, new Vector3(RimSpread, RimSpread, 1f));
        var glow = Sprite(scene, ballObject, "ballLight", SpriteIds.BallGlow, GlowOrder,
            Vector3.Zero, new Vector3(6f * BallRadius, 6f * BallRadius, 1f));

        var trails = scene.Create("ballTrail", ballObject);
        var white = Trail(scene, trails, "trailWhite", width: 0.09f, time: 0.15f, TrailWhiteOrder);
        var dark = Trail(scene, trails, "trailDark", width: 0.15f, time: 0.3f, TrailDarkOrder);

        var ball = ballObject.AddComponent(new Ball
        {
            gameManager = gameManager,
            ballSprite = sprite.Owner,
            ballShadowSprite = shadow.Owner,
            ballTrailObject = trails,
            trailWhite = white,
            trailDark = dark,
            ballLightFake = glow,
            topLeft = court.TopLeft,
            topRight = court.TopRight,
            bottomLeft = court.BottomLeft,
            bottomRight = court.BottomRight,
            topMiddleLeft = court.TopMiddleLeft,
            topMiddleRight = court.TopMiddleRight,
            bottomMiddleLeft = court.BottomMiddleLeft,
            bottomMiddleRight = court.BottomMiddleRight,
            netLeft = court.NetLeft,
            netRight = court.NetRight,
            cameraTopLeft = court.CameraTopLeft,
            cameraBottomLeft = court.CameraBottomLeft,
        });
        ball.PaintTrails(Rgba.White);

        sprite.Owner.SetActive(false);
        shadow.Owner.SetActive(false);
        trails.SetActive(false);
        glow.Owner.SetActive(false);

        BuildAimGuide(scene, gameManager, ball, court);
        OutZone(scene, gameManager, "outTriggerTop", bottom: false);
        OutZone(scene, gameManager, "outTriggerBottom", bottom: true);
        // The serve's start burst is placed on the ball.
        ballObject.ReserveChildren(1);
        return ballObject;
    }

    // White dots in dark rings, fading along the line: the white shows on grass, earth and stone, the ring on the
    // court's white lines.
    private static void BuildAimGuide(Scene scene, SceneObject gameManager, Ball ball, CourtPoints court)
    {
        var holder = scene.Create("aimGuide");
        var dots = new SpriteRenderer[AimGuideDots];
        var rims = new SpriteRenderer[AimGuideDots];
        for (int i = 0; i < AimGuideDots; i++)
        {
            float along = (float)i / AimGuideDots;
            var dot = Sprite(scene, holder, "aimDot" + i, SpriteIds.Circle, AimGuideOrder, Vector3.Zero, new Vector3(AimDotSize, AimDotSize, 1f));
            dot.Color = new Rgba(1f, 1f, 1f, 0.8f * (1f - 0.5f * along));
            dot.Visible = false;
            dots[i] = dot;
            // A child of the dot, so it goes where the dot goes.
            var rim = Sprite(scene, dot.Owner, "aimDotRim", SpriteIds.Circle, AimGuideOrder - 1, Vector3.Zero,
                new Vector3(AimDotRimSpread, AimDotRimSpread, 1f));
            rim.Color = new Rgba(0.08f, 0.07f, 0.06f, 0.7f * (1f - 0.3f * along));
            rim.Visible = false;
            rims[i] = rim;
        }
        holder.AddComponent(new AimGuide
        {
            gameManager = gameManager.GetComponent<GameManager>(),
            ball = ball,
            farLine = court.TopLeft.Y,
            sideLine = court.TopRight.X,
            dots = dots,
            rims = rims,
        });
    }

    private static SpriteRenderer Sprite(Scene scene, SceneObject parent, string name, string sprite, int order,
        Vector3 position, Vector3 scale)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = position;
        obj.LocalScale = scale;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Order = order;
        return renderer;
    }

    private static TrailRenderer Trail(Scene scene, SceneObject parent, string name, float width, float time, int order)
    {
        var trail = scene.Create(name, parent).AddComponent<TrailRenderer>();
        trail.Width = width;
        trail.TrailTime = time;
        trail.Order = order;
        return trail;
    }

    private static void OutZone(Scene scene, SceneObject gameManager, string name, bool bottom)
    {
        var zone = scene.Create(name);
        float centre = OutZoneStart + OutZoneDepth / 2f;
        zone.LocalPosition = new Vector3(0f, bottom ? -centre : centre, 0f);
        zone.AddComponent<BoxCollider2D>().Size = new Vector2(OutZoneWidth, OutZoneDepth);
        zone.AddComponent(new OutTrigger
        {
            gameManager = gameManager,
            bottom = bottom,
        });
    }
}
