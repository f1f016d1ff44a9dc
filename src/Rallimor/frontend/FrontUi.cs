using System.Numerics;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Frontend;

/// <summary>
/// Builds the interface pieces of the front-end screens on the 1080 x 1920 canvas (positions in canvas pixels
/// from the parent, y up). A button is a <see cref="UIButton"/> with a button picture and a label child; a panel
/// is an inactive root with an input blocker, a parchment picture and its show and hide animation.
/// </summary>
public static class FrontUi
{
    public static readonly Rgba Ink = new(0.25f, 0.15f, 0.08f);
    public static readonly Rgba Parchment = new(1f, 0.95f, 0.82f);
    public static readonly Rgba Gold = new(0.98f, 0.80f, 0.30f);
    public static readonly Rgba Rust = new(0.62f, 0.24f, 0.10f);
    public static readonly Rgba Outline = new(0.12f, 0.07f, 0.03f);
    public static readonly Rgba Wood = new(0.22f, 0.14f, 0.08f);
    /// <summary>The tint of the tab whose page is shown.</summary>
    public static readonly Rgba ShownTab = new(1f, 0.78f, 0.35f);
    /// <summary>A panel's shade over the whole screen is its child "&lt;panel name&gt;Blocker".</summary>
    public const string BlockerSuffix = "Blocker";

    public static SceneObject Node(Scene scene, string name, SceneObject? parent, float x, float y)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    public static UIImage Image(Scene scene, string name, SceneObject? parent, float x, float y, float width, float height,
        string sprite, Rgba? color = null)
    {
        var image = Node(scene, name, parent, x, y).AddComponent<UIImage>();
        image.Size = new Vector2(width, height);
        image.Sprite = sprite;
        image.Color = color ?? Rgba.White;
        return image;
    }

    public static UIText Text(Scene scene, string name, SceneObject? parent, float x, float y, float width, float height,
        string text, float fontSize, Rgba color, TextAlign align = TextAlign.Center, Rgba? outline = null)
    {
        var label = Node(scene, name, parent, x, y).AddComponent<UIText>();
        label.Size = new Vector2(width, height);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = align;
        label.Outline = outline;
        return label;
    }

    /// <summary>A wooden button with a label (its child "&lt;name&gt;Text"); each click runs the actions in order.</summary>
    public static UIButton Button(Scene scene, string name, SceneObject? parent, float x, float y, float width, float height,
        string label, float fontSize, params Action[] onClick)
    {
        var obj = Node(scene, name, parent, x, y);
        var image = obj.AddComponent<UIImage>();
        image.Size = new Vector2(width, height);
        image.Sprite = SpriteIds.Button;
        var button = obj.AddComponent<UIButton>();
        button.Size = image.Size;
        foreach (var action in onClick) button.Clicked += action;
        if (label.Length > 0) Text(scene, name + "Text", obj, 0, 0, width - 24, height - 12, label, fontSize, Parchment, outline: Outline);
        return button;
    }

    /// <summary>A picture that is also a button (no frame, no label).</summary>
    public static UIButton PictureButton(Scene scene, string name, SceneObject? parent, float x, float y, float width, float height,
        string sprite, params Action[] onClick)
    {
        var image = Image(scene, name, parent, x, y, width, height, sprite);
        var button = image.Owner.AddComponent<UIButton>();
        button.Size = image.Size;
        foreach (var action in onClick) button.Clicked += action;
        return button;
    }

    /// <summary>An on/off switch with its caption to the left.</summary>
    public static UIToggle Switch(Scene scene, string name, SceneObject? parent, float x, float y, string caption)
    {
        Text(scene, name + "Caption", parent, x - 170, y, 460, 110, caption, 40, Ink, TextAlign.Left);
        var toggle = Node(scene, name, parent, x + 250, y).AddComponent<UIToggle>();
        toggle.Size = new Vector2(150, 84);
        return toggle;
    }

    /// <summary>A panel root, inactive until shown: a shade over the whole screen that also keeps the pointer
    /// from everything beneath, then the parchment picture. Children go under the returned root, relative to
    /// its centre.</summary>
    public static SceneObject Panel(Scene scene, string name, float x, float y, float width, float height)
    {
        var root = Node(scene, name, null, x, y);
        // Twice the canvas, so that it still covers the screen while the panel scales in. Not interactable: it
        // takes no clicks and shows no focus, yet still stands in the way of the buttons under it.
        var shade = Image(scene, name + BlockerSuffix, root, -x, -y, 2 * UIElement.CanvasWidth, 2 * UIElement.CanvasHeight,
            SpriteIds.Square, new Rgba(0.08f, 0.05f, 0.02f, 0.45f));
        var blocker = shade.Owner.AddComponent<UIButton>();
        blocker.Size = shade.Size;
        blocker.Interactable = false;
        Image(scene, name + "Picture", root, 0, 0, width, height, SpriteIds.Panel);
        PanelAnimation.AddTo(root);
        root.SetActive(false);
        return root;
    }

    /// <summary>A <see cref="Panel"/> of the front-end screens, which grows in and shrinks away as it plays.</summary>
    public static SceneObject ScreenPanel(Scene scene, string name, float x, float y, float width, float height)
    {
        var panel = Panel(scene, name, x, y, width, height);
        panel.AddComponent(new ClipPose { kind = PoseKind.Panel });
        return panel;
    }

    /// <summary>A row of five rating pips named "&lt;prefix&gt;0" to "&lt;prefix&gt;4", left to right.</summary>
    public static SceneObject[] PipRow(Scene scene, string prefix, SceneObject? parent, float x, float y, float spacing = 44f)
    {
        var pips = new SceneObject[5];
        for (int k = 0; k < pips.Length; k++)
        {
            Image(scene, prefix + "Slot" + k, parent, x + k * spacing, y, 34, 34, SpriteIds.Pip, new Rgba(0f, 0f, 0f, 0.25f));
            pips[k] = Image(scene, prefix + k, parent, x + k * spacing, y, 34, 34, SpriteIds.Pip, Gold).Owner;
        }
        return pips;
    }

    /// <summary>Width and height of the notice card, canvas pixels.</summary>
    public const float NoticeWidth = 840f, NoticeHeight = 170f;

    /// <summary>The notice card over everything else of a screen, hidden until a notice comes; centred at
    /// (<paramref name="x"/>, <paramref name="y"/>), a spot of the screen where it covers no button and no title,
    /// whatever panel is open. A tap sends it away; the keys pass it by.</summary>
    public static NoticeToast NoticeCard(Scene scene, SceneObject? parent, float x, float y)
    {
        var notices = Node(scene, "Notices", parent, 0, 0);
        var button = PictureButton(scene, "NoticeCard", notices, x, y, NoticeWidth, NoticeHeight, SpriteIds.Board);
        button.TakesFocus = false;
        var card = button.Owner;
        var text = Text(scene, "NoticeText", card, 0, 0, NoticeWidth - 60f, NoticeHeight - 30f, "", 40, Parchment, outline: Outline);
        var toast = notices.AddComponent(new NoticeToast { card = card, text = text });
        button.Clicked += toast.Dismiss;
        card.SetActive(false);
        return toast;
    }
}
