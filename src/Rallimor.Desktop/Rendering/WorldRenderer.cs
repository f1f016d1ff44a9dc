using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Draws the world as the main camera sees it onto the canvas: every visible sprite, trail and particle
/// effect on an active object, by order and then creation order; particles take the order of a sprite on
/// their object and then draw above that order's sprites, and without one they draw above everything.
/// Objects far outside the view are skipped.
/// </summary>
public sealed class WorldRenderer(SpriteLibrary library)
{
    private const float CullMargin = 1.5f;

    private readonly List<Drawable> _drawables = new();
    private Texture2D _shapes;
    private Rectangle _white;

    private enum Kind { Sprite, Trail, Particles }
    private readonly record struct Drawable(int Order, int Sequence, Kind Kind, Component Component);

    /// <summary>The texture and white region plain shapes are drawn with (so they batch with baked sprites).</summary>
    public void UseShapesTexture(Texture2D texture, Rectangle white)
    {
        _shapes = texture;
        _white = white;
    }

    public void Draw(Engine engine, Vector2 canvas)
    {
        var camera = engine.MainCamera;
        if (camera is null) return;
        var origin = camera.WorldToScreen(camera.Owner.Position);
        float ppu = Vector2.Distance(camera.WorldToScreen(camera.Owner.Position + Vector3.UnitY), origin);
        if (!(ppu > 0)) return;
        Collect(engine.Scene);
        double time = engine.Time.Time;
        foreach (var d in _drawables)
        {
            switch (d.Kind)
            {
                case Kind.Sprite: DrawSprite((SpriteRenderer)d.Component, camera, ppu, canvas, time); break;
                case Kind.Trail: DrawTrail((TrailRenderer)d.Component, camera, ppu); break;
                default: DrawParticles((ParticleEffect)d.Component, camera, ppu, time); break;
            }
        }
        _drawables.Clear();
    }

    private void Collect(Scene scene)
    {
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.Exists || !obj.ActiveInHierarchy) continue;
            var sprite = obj.GetComponent<SpriteRenderer>();
            if (sprite is { Enabled: true, Visible: true } && sprite.Sprite.Length > 0)
                _drawables.Add(new Drawable(sprite.Order, i, Kind.Sprite, sprite));
            if (obj.GetComponent<TrailRenderer>() is { Enabled: true, PointCount: >= 2 } trail)
                _drawables.Add(new Drawable(trail.Order, i, Kind.Trail, trail));
            if (obj.GetComponent<ParticleEffect>() is { Enabled: true, ParticleCount: > 0 } particles)
                _drawables.Add(new Drawable(sprite?.Order ?? int.MaxValue, i, Kind.Particles, particles));
        }
        _drawables.Sort(ByOrder);
    }

    private void DrawSprite(SpriteRenderer sprite, Camera camera, float ppu, Vector2 canvas, double time)
    {
        var obj = sprite.Owner;
        var centre = camera.WorldToScreen(obj.Position);
        var s = obj.WorldScale;
        var scale = new Vector2(sprite.FlipX ? -s.X : s.X, s.Y);
        float reach = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu * CullMargin + 64f;
        if (centre.X < -reach || centre.Y < -reach || centre.X > canvas.X + reach || centre.Y > canvas.Y + reach) return;
        library.Draw(new SpriteDraw(sprite.Sprite, centre, ppu, obj.Rotation, scale, sprite.Color, obj, time));
    }

    // A strip of quads through the points, newest first, coloured by age along the gradient and tapering with
    // age to a point at its tail.
    private void DrawTrail(TrailRenderer trail, Camera camera, float ppu)
    {
        int count = trail.PointCount;
        float half = trail.Width * ppu / 2f;
        float life = MathF.Max(trail.TrailTime, 1e-4f);
        Rlgl.SetTexture(_shapes.Id);
        Rlgl.Begin(DrawMode.Quads);
        var (p0, age0) = trail.GetPoint(0);
        var a = camera.WorldToScreen(new Vector3(p0, 0));
        var colourA = trail.ColorGradient.Evaluate(age0 / life);
        float halfA = half * Taper(age0 / life);
        var sideA = Vector2.Zero;
        for (int i = 1; i < count; i++)
        {
            var (p1, age1) = trail.GetPoint(i);
            var b = camera.WorldToScreen(new Vector3(p1, 0));
            var along = b - a;
            if (along.LengthSquared() < 0.25f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
            if (sideA == Vector2.Zero) sideA = side;
            var colourB = trail.ColorGradient.Evaluate(age1 / life);
            float halfB = half * Taper(age1 / life);
            Vertex(a + sideA * halfA, colourA);
            Vertex(a - sideA * halfA, colourA);
            Vertex(b - side * halfB, colourB);
            Vertex(b + side * halfB, colourB);
            a = b;
            colourA = colourB;
            halfA = halfB;
            sideA = side;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Full width at the head, a fifth of it at the end of the trail's time.
    private static float Taper(float age) => 1f - 0.8f * Mathx.Clamp01(age);

    private void Vertex(Vector2 p, Rgba c)
    {
        var colour = RaylibColors.From(c);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f((_white.X + _white.Width / 2) / Math.Max(1, _shapes.Width), (_white.Y + _white.Height / 2) / Math.Max(1, _shapes.Height));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // Each particle with its shape's look: a glow under it, the shape turned along its flight (or tumbling with
    // it), growing or shrinking with age, sizes varied by the flight's direction so each keeps its own.
    private void DrawParticles(ParticleEffect effect, Camera camera, float ppu, double time)
    {
        var look = ParticleLook.For(effect.Shape);
        string id = BasicSprites.ParticleId(effect.Shape);
        for (int i = 0; i < effect.ParticleCount; i++)
        {
            var (position, colour, size) = effect.GetParticle(i);
            var (velocity, age) = effect.GetParticleMotion(i);
            var centre = camera.WorldToScreen(new Vector3(position, 0));
            float heading = velocity.LengthSquared() > 1e-8f ? MathF.Atan2(velocity.Y, velocity.X) * (180f / MathF.PI) : 0f;
            float vary = MathF.Sin(heading * 0.7f + 1.3f) * 0.5f + 0.5f;
            float s = size * look.SizeAt(age) * (1f + look.SizeJitter * (vary - 0.5f) * 2f);
            if (look.GlowAlpha > 0f)
                library.Draw(new SpriteDraw(ParticleLook.GlowId, centre, ppu, 0f, new Vector2(s * look.GlowScale), colour.WithAlpha(colour.A * look.GlowAlpha), null, time));
            float turn = look.Tumble ? heading * 2f + (vary - 0.5f) * 240f * age : look.Stretch > 1f ? heading : 0f;
            library.Draw(new SpriteDraw(id, centre, ppu, turn, new Vector2(s * look.Stretch, s), colour, null, time));
            if (look.CoreScale > 0f)
                library.Draw(new SpriteDraw(id, centre, ppu, turn, new Vector2(s * look.Stretch * look.CoreScale, s * look.CoreScale), Rgba.White.WithAlpha(colour.A), null, time));
        }
    }

    // Order, then particles above the sprites of their order, then creation order.
    private static readonly Comparison<Drawable> ByOrder = (x, y) =>
    {
        int byOrder = x.Order.CompareTo(y.Order);
        if (byOrder != 0) return byOrder;
        int byLayer = (x.Kind == Kind.Particles).CompareTo(y.Kind == Kind.Particles);
        if (byLayer != 0) return byLayer;
        int bySequence = x.Sequence.CompareTo(y.Sequence);
        return bySequence != 0 ? bySequence : ((int)x.Kind).CompareTo((int)y.Kind);
    };
}
