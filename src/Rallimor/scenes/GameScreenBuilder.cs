using System.Numerics;
using Rallimor.Attacks;
using Rallimor.Frontend;
using Rallimor.Items;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Scenes;

/// <summary>
/// Builds "gameScreen", the match: the "GameManager" object with the controller and its siblings, the camera,
/// the court, the templates (arenas, characters) under an inactive holder, the ball and the interface.
/// </summary>
public static class GameScreenBuilder
{
    public const string SceneName = Names.Scenes.GameScreen;
    public const string TemplatesHolderName = "templates";
    public const float CameraSize = 3f;
    private static readonly Vector3 CameraPosition = new(0f, 0f, -10f);
    private static readonly Rgba CameraBackground = new(0.12f, 0.16f, 0.10f);

    /// <summary>Side colours by character index.</summary>
    public static readonly IReadOnlyList<Rgba> LevelColors = Array.AsReadOnly(new Rgba[]
    {
        new(0.30f, 0.69f, 0.31f, 1f), // tamsel, forest green
        new(0.95f, 0.45f, 0.15f, 1f), // corrawen, flame orange
        new(0.95f, 0.75f, 0.20f, 1f), // jasker, gunpowder amber
        new(0.55f, 0.85f, 1.00f, 1f), // skathra, ice blue
        new(0.16f, 0.35f, 0.85f, 1f), // brekkan, saltire blue
        new(0.62f, 0.35f, 0.85f, 1f), // ysveth, enchanted violet
        new(0.15f, 0.65f, 0.60f, 1f), // dornal, sea teal
        new(0.80f, 0.10f, 0.25f, 1f), // eiravel, dragon crimson
    });

    public static void Build(Scene scene)
    {
        var court = CourtPoints.Standard;
        var gameManagerObject = scene.Create(Names.Objects.GameManager);
        var gameManager = AddMatchBehaviours(gameManagerObject);

        var follow = BuildCamera(scene, gameManagerObject);
        CourtBuilder.Build(scene, court);

        var templates = scene.Create(TemplatesHolderName);
        templates.SetActive(false);
        gameManager.TakeArenas(ArenaTemplates.Build(scene, templates, withHazards: VersusSetup.Of(scene.Engine) is null), LevelColors);
        CharacterTemplates.Build(scene, templates, gameManager);

        var ball = BallBuilder.Build(scene, gameManagerObject, court);
        gameManager.TakeBall(ball);
        follow.Follow(ball);
        AttackTemplates.Build(scene, templates, gameManager);

        GameScreenUi.Build(scene, gameManagerObject);
    }

    // The statistics come first: their creation reads the career record that the characters, created by the
    // controller's own creation step, depend on.
    private static GameManager AddMatchBehaviours(SceneObject obj)
    {
        obj.AddComponent<GameStats>();
        var gameManager = obj.AddComponent<GameManager>();
        obj.AddComponent<GameInventory>();
        obj.AddComponent<GameObstacles>();
        obj.AddComponent<GameUI>();
        obj.AddComponent<GameAudio>().FillSlots();
        obj.AddComponent<RewardedAdsScript>();
        obj.AddComponent<VersusMatch>();
        return gameManager;
    }

    private static CameraFollow BuildCamera(Scene scene, SceneObject gameManagerObject)
    {
        var cameraObject = scene.Create("Main Camera");
        cameraObject.LocalPosition = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.Background = CameraBackground;
        var follow = cameraObject.AddComponent(new CameraFollow { gameManager = gameManagerObject });
        cameraObject.AddComponent<CameraShake>();
        return follow;
    }
}
