using Rallimor.Frontend;
using Rallimor.Items;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;
using static Rallimor.Frontend.FrontUi;

namespace Rallimor.Scenes;

/// <summary>
/// Builds the match interface of "gameScreen" on the 1080 x 1920 canvas: the HUD, the panels with their show and
/// hide clips, the effect templates and the item pickups; hands the parts to <see cref="GameUI"/>, fills the scene
/// fields of <see cref="GameInventory"/> and binds the buttons to the <see cref="GameManager"/>.
/// </summary>
public static class GameScreenUi
{
    public const string CanvasName = "MatchCanvas";
    public const string TemplatesName = "uiTemplates";

    public static void Build(Scene scene, SceneObject gameManager)
    {
        var ui = gameManager.GetComponent<GameUI>()!;
        var inventory = gameManager.GetComponent<GameInventory>()!;
        var controller = gameManager.GetComponent<GameManager>()!;

        var templates = scene.Create(TemplatesName);
        templates.SetActive(false);
        var effects = MatchEffectTemplates.Build(scene, templates);
        ItemPickupsBuilder.Build(scene, inventory);

        var canvas = Node(scene, CanvasName, null, 0, 0);
        var hud = MatchHudBuilder.Build(scene, canvas, gameManager, inventory);
        var panels = MatchPanelsBuilder.Build(scene, canvas, controller);
        var endPanels = MatchEndPanelsBuilder.Build(scene, canvas, controller);
        ui.TakeInterface(hud, panels, endPanels, effects);
        VersusMatchBuilder.Build(scene, canvas, controller, hud, endPanels);
        ReplayOfferBuilder.Build(scene, endPanels.inGamePanel!, controller);
        // A tap on the notice is no stroke.
        // Over the opponent's half, between the HUD and the panels' buttons.
        NoticeCard(scene, canvas, 0, 560).card!.GetComponent<UIButton>()!.Pressed += controller.UIButtonTouched;
    }

    /// <summary>A button of the match: its press tells the controller the touch began on the interface (so it
    /// is no stroke), its click plays the button sound and runs the action.</summary>
    public static UIButton MatchButton(Scene scene, string name, SceneObject parent, float x, float y, float width, float height,
        string label, float fontSize, GameManager controller, Action onClick)
    {
        var button = Button(scene, name, parent, x, y, width, height, label, fontSize, controller.PlayAudioButton, onClick);
        button.Pressed += controller.UIButtonTouched;
        return button;
    }

    /// <summary>A panel under the canvas, inactive until shown; it grows in when activated and shrinks away on
    /// "triggerHide", switching itself off at the end. A modal panel keeps touches off the court.</summary>
    public static SceneObject MatchPanel(Scene scene, SceneObject canvas, string name, float x, float y, float width, float height,
        bool modal, string sprite = SpriteIds.Panel)
    {
        SceneObject panel;
        if (modal)
        {
            panel = Panel(scene, name, x, y, width, height);
            panel.SetParent(canvas);
        }
        else
        {
            panel = Node(scene, name, canvas, x, y);
            Image(scene, name + "Picture", panel, 0, 0, width, height, sprite);
            PanelAnimation.AddTo(panel);
            panel.SetActive(false);
        }
        panel.AddComponent(new ClipPose { kind = PoseKind.Panel });
        return panel;
    }

    /// <summary>An animator whose clip of this kind starts on the parameter, with the pose that shows it.</summary>
    public static Animator Pose(SceneObject obj, PoseKind kind, string clip, float seconds, ClipStart start, string parameter)
        => Pose(obj, new ClipPose { kind = kind }, clip, seconds, start, parameter);

    /// <summary>An animator whose clip starts on the parameter, with the given pose (a coin's, with its faces).</summary>
    public static Animator Pose(SceneObject obj, ClipPose pose, string clip, float seconds, ClipStart start, string parameter)
    {
        var animator = obj.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(clip, seconds, start, parameter));
        obj.AddComponent(pose);
        return animator;
    }
}
