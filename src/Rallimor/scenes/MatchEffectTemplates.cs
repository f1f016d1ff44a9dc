using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Scenes;

/// <summary>The templates of the effects the match interface places on the court: bursts of particles in the
/// side's colour, the shield dome and the ghost light. Each burst removes itself when done. The bursts that
/// belong to whichever side plays them (serve, stroke, item, ball start, knock-out) take the colour of the half
/// of the court they appear on; the magic bubbles and bursts are made per character, and the item stroke and the
/// ghost keep their own gold and pale light.</summary>
public static class MatchEffectTemplates
{
    public static readonly Rgba Spark = new(1f, 0.95f, 0.75f);
    public static readonly Rgba GoldSpark = new(1f, 0.82f, 0.30f);
    public static readonly Rgba Smoke = new(0.25f, 0.22f, 0.22f, 0.9f);
    public static readonly Rgba GhostPale = new(0.80f, 0.90f, 1f, 0.85f);
    public const float ShieldSize = 1.3f;

    public static CourtEffectTemplates Build(Scene scene, SceneObject holder)
    {
        var serve = Burst(scene, holder, "serveExplosion", "ring", 16, 0.5f, 1.2f, 2.2f, 0.10f, Spark);
        SideColoured(serve, Burst(scene, serve, "serveSparks", "spark", 12, 0.45f, 0.4f, 1.4f, 0.05f, Spark));
        var hit = SideColoured(Burst(scene, holder, "hitExplosion", "spark", 14, 0.35f, 1.0f, 2.5f, 0.06f, Spark));
        var itemHit = Burst(scene, holder, "itemHitEffect", "star", 20, 0.5f, 1.0f, 2.8f, 0.08f, GoldSpark);
        var colors = GameScreenBuilder.LevelColors;
        var magicBubble = new SceneObject?[colors.Count];
        var magicExplosion = new SceneObject?[colors.Count];
        for (int i = 0; i < colors.Count; i++)
        {
            string name = SpriteIds.CharacterNames[i];
            magicBubble[i] = Burst(scene, holder, "magicBubble_" + name, "bubble", 24, 1.0f, 0.3f, 1.0f, 0.09f, colors[i]);
            magicExplosion[i] = Burst(scene, holder, "magicExplosion_" + name, "star", 40, 0.7f, 1.5f, 4.0f, 0.10f, colors[i]);
        }
        // The smoke stays grey; the sparks inside it take the side's colour.
        var death = Burst(scene, holder, "deathExplosion", "smoke", 40, 1.2f, 0.5f, 2.0f, 0.22f, Smoke);
        SideColoured(Burst(scene, death, "deathSparks", "star", 24, 0.9f, 1.0f, 3.2f, 0.08f, Spark));
        var item = Burst(scene, holder, "itemExplosion", "star", 30, 0.6f, 1.0f, 3.0f, 0.09f, Rgba.White);
        SideColoured(item, Burst(scene, item, "itemRing", "ring", 12, 0.6f, 0.3f, 0.9f, 0.12f, Rgba.White));
        var ballStart = SideColoured(Burst(scene, holder, "ballStartParticle", "ring", 12, 0.5f, 0.2f, 0.6f, 0.12f, Spark));
        var ghost = Burst(scene, holder, "eiravelGhostExplosion", "smoke", 40, 1.5f, 0.4f, 1.8f, 0.20f, GhostPale);
        var ghostLight = Burst(scene, holder, "eiravelGhostLight", "bubble", 30, 2.0f, 0.2f, 0.8f, 0.12f, GhostPale);

        var shield = scene.Create("playerShield", holder);
        shield.LocalScale = new System.Numerics.Vector3(ShieldSize, ShieldSize, 1f);
        var dome = shield.AddComponent<SpriteRenderer>();
        dome.Sprite = SpriteIds.Shield;
        dome.Order = 5;
        return new CourtEffectTemplates
        {
            serveExplosion = serve,
            hitExplosion = hit,
            itemHitEffect = itemHit,
            magicBubble = magicBubble,
            magicExplosion = magicExplosion,
            deathExplosion = death,
            itemExplosion = item,
            ballStartParticle = ballStart,
            eiravelGhostExplosion = ghost,
            eiravelGhostLight = ghostLight,
            eiravelGhostTint = new Rgba(0.45f, 0.55f, 0.75f, 1f),
            playerShield = shield,
        };
    }

    /// <summary>Makes an effect take the colour of its half of the court when shown; a child effect under it
    /// pulses in that colour.</summary>
    private static SceneObject SideColoured(SceneObject effect, SceneObject? child = null)
    {
        effect.AddComponent(new ParticleColor { particleChild1 = child?.GetComponent<ParticleEffect>() });
        return effect;
    }

    internal static SceneObject Burst(Scene scene, SceneObject holder, string name, string shape, int count, float lifetime,
        float minSpeed, float maxSpeed, float size, Rgba color)
    {
        var obj = scene.Create(name, holder);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Shape = shape;
        effect.Burst = count;
        effect.Lifetime = lifetime;
        effect.MinSpeed = minSpeed;
        effect.MaxSpeed = maxSpeed;
        effect.Size = size;
        effect.StartColor = color;
        effect.ColorOverLifetimeEnabled = true;
        effect.ColorOverLifetime = Fade();
        return obj;
    }

    // Full colour, fading out over the last part of each particle's life.
    private static Gradient Fade() => new(
        new[] { new ColorKey(Rgba.White, 0f), new ColorKey(Rgba.White, 1f) },
        new[] { new AlphaKey(1f, 0f), new AlphaKey(1f, 0.6f), new AlphaKey(0f, 1f) });
}
