using System.Numerics;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Scenes;

/// <summary>
/// The living scenery of the arenas: clouds drifting across the sky where the backdrop shows one, and splashes
/// now and then on the water (rivers, the lake, the sea, the moat). Both sit behind the court. Clouds stay low
/// enough to remain in view while the camera drifts, so that only a cloud that drifts out at a side comes back
/// in at the left.
/// </summary>
public static class SceneryBuilder
{
    public const int CloudOrder = -90;
    public const int SplashOrder = -80;
    public const string CloudsName = "clouds";
    public const string SplashesName = "splashes";
    public const string SplashName = "sceneSplash";
    private const float CloudHeightShare = 0.42f;
    private const float SplashSize = 0.32f;

    private static readonly Rgba DayCloud = new(1f, 1f, 1f, 0.95f);
    private static readonly Rgba NightCloud = new(0.42f, 0.48f, 0.62f, 0.7f);
    private static readonly Rgba MistCloud = new(0.78f, 0.82f, 0.95f, 0.6f);
    private static readonly Rgba Droplet = new(0.85f, 0.95f, 1f);

    /// <summary>The splash copied onto the water, kept under the (inactive) templates holder.</summary>
    public static SceneObject SplashTemplate(Scene scene, SceneObject templatesHolder)
    {
        var splash = scene.Create(SplashName, templatesHolder);
        splash.LocalScale = new Vector3(SplashSize, SplashSize, 1f);
        var picture = splash.AddComponent<SpriteRenderer>();
        picture.Sprite = SpriteIds.Splash;
        picture.Order = SplashOrder;
        var droplets = splash.AddComponent<ParticleEffect>();
        droplets.Shape = "bubble";
        droplets.Burst = 8;
        droplets.Lifetime = 0.5f;
        droplets.MinSpeed = 0.15f;
        droplets.MaxSpeed = 0.45f;
        droplets.Size = 0.025f;
        droplets.StartColor = Droplet;
        // The ripple removes the splash when it has faded.
        droplets.RemoveWhenDone = false;
        splash.AddComponent<SplashRipple>();
        return splash;
    }

    /// <summary>Adds the clouds and splashes of the arena with this opponent index.</summary>
    public static void AddTo(Scene scene, SceneObject arena, Character index, SceneObject splash)
    {
        switch (index)
        {
            case Character.corrawen:
                Clouds(scene, arena, DayCloud, new(-1.1f, 2.86f, 1f), new(0.7f, 2.92f, 1.25f), new(1.3f, 2.78f, 0.8f));
                break;
            case Character.jasker:
                Clouds(scene, arena, NightCloud, new(-0.6f, 2.9f, 1.1f), new(1.2f, 2.82f, 0.8f));
                Splashes(scene, arena, splash, new(-1.3f, -2.88f), new(-0.6f, -2.95f), new(0.1f, -2.87f), new(0.8f, -2.94f), new(1.4f, -2.88f));
                break;
            case Character.skathra:
                Clouds(scene, arena, DayCloud, new(-1f, 2.9f, 1.2f), new(0.9f, 2.8f, 0.9f), new(0.1f, 2.8f, 0.8f));
                break;
            case Character.brekkan:
                // In the dark water under the bridge's arches, seen while the camera is down on the player's half.
                Clouds(scene, arena, DayCloud, new(-1.2f, 2.9f, 1f), new(0.4f, 2.82f, 1.2f), new(1.3f, 2.84f, 0.8f));
                Splashes(scene, arena, splash, new(-1.65f, -3.14f), new(-0.55f, -3.18f), new(0.55f, -3.14f), new(1.65f, -3.18f), new(-0.45f, -3.12f));
                break;
            case Character.ysveth:
                Clouds(scene, arena, MistCloud, new(-1f, 2.92f, 1.3f), new(0.8f, 2.85f, 1f));
                Splashes(scene, arena, splash, new(-1.2f, -2.78f), new(0.2f, -2.88f), new(1.3f, -2.76f), new(0.3f, 2.66f), new(1.4f, 2.62f));
                break;
            case Character.dornal:
                // The sea rises to the top of the view (no sky) beyond the columns, and lies below the near ones.
                Splashes(scene, arena, splash, new(0.45f, 3.02f), new(-1.2f, -3.15f), new(0.3f, -3.2f), new(1.3f, -3.15f), new(-0.1f, 3.05f));
                break;
            case Character.eiravel:
                // The castle's walls and towers fill the top of the view: no sky.
                Splashes(scene, arena, splash, new(-1.3f, -2.96f), new(-0.6f, -3.04f), new(0.1f, -2.95f), new(0.8f, -3.03f), new(1.4f, -2.96f));
                break;
                // Sherwood's canopy hides the sky, and the glade has no water.
        }
    }

    /// <summary>Clouds at (x, y) with width z, each drifting at its own speed.</summary>
    private static void Clouds(Scene scene, SceneObject arena, Rgba tint, params Vector3[] spots)
    {
        var holder = scene.Create(CloudsName, arena);
        for (int i = 0; i < spots.Length; i++)
        {
            var cloud = scene.Create("cloud" + i, holder);
            cloud.LocalPosition = spots[i] with { Z = 0f };
            cloud.LocalScale = new Vector3(spots[i].Z, spots[i].Z * CloudHeightShare, 1f);
            var picture = cloud.AddComponent<SpriteRenderer>();
            picture.Sprite = SpriteIds.Cloud;
            picture.Color = tint;
            picture.Order = CloudOrder;
            cloud.AddComponent<SceneryCloud>();
        }
    }

    private static void Splashes(Scene scene, SceneObject arena, SceneObject splash, params Vector2[] points)
    {
        var holder = scene.Create(SplashesName, arena);
        var at = new SceneObject[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            at[i] = scene.Create("splashPoint" + i, holder);
            at[i].LocalPosition = new Vector3(points[i], 0f);
        }
        holder.AddComponent(new ScenerySplashes { particleObject = splash, splashPoints = at });
    }
}
