/*
 * Loads each scene without a window and looks up every sprite, image and particle shape its
 * objects carry, so that a name nobody paints fails here. The sprite library is filled from both
 * registrations before the scene's objects are walked.
 */
using Rallimor.Desktop.Art;
using Rallimor.Desktop.Rendering;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;

namespace Rallimor.Tests.Art;

public sealed class SceneArtTests
{
    /// <summary>
    /// Particle shapes are not looked up in the library, so a new shape has to be added to this
    /// list as well.
    /// </summary>
    private static readonly string[] ParticleShapes = { "spark", "ring", "bubble", "star", "smoke" };

    public static TheoryData<string> SceneNames => new()
    {
        StartScreenBuilder.SceneName, MapScreenBuilder.SceneName, GameScreenBuilder.SceneName, DemoSceneBuilder.SceneName,
    };

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySpriteAndParticleShapeOfTheSceneHasAPainting(string sceneName)
    {
        var library = new SpriteLibrary();
        BasicSprites.RegisterAll(library);
        ArtCatalog.RegisterAll(library);
        var host = new HeadlessHost(1);
        host.LoadScene(sceneName);

        var missing = new List<string>();
        foreach (var obj in host.Engine.Scene.Objects)
        {
            // An empty sprite name counts as nothing to draw and is passed over.
            if (obj.GetComponent<SpriteRenderer>() is { } sprite && sprite.Sprite.Length > 0 && !library.IsKnown(sprite.Sprite))
                missing.Add($"{obj.Name}: sprite \"{sprite.Sprite}\"");
            if (obj.GetComponent<UIImage>() is { } image && image.Sprite.Length > 0 && !library.IsKnown(image.Sprite))
                missing.Add($"{obj.Name}: image \"{image.Sprite}\"");
            if (obj.GetComponent<ParticleEffect>() is { } effect && !ParticleShapes.Contains(effect.Shape))
                missing.Add($"{obj.Name}: particle shape \"{effect.Shape}\"");
        }
        // Misses are gathered first, so one failure lists them all with their objects.
        Assert.Empty(missing);
    }
}
