/*
 * Lays out the match HUD under a single node and returns the references the running match needs to
 * update it. Build makes the score, the gems, one health and magic block per side, the item meter
 * and finally the speech bubbles. The gameManager object must already carry its GameManager, since
 * buttons are bound to it during the build, and its ball is read once at that time. Item slots are
 * also registered with the GameInventory, so that object and the returned parts refer to the same
 * buttons. Some magic meter parts are reached by name instead of through the result, which makes
 * object names part of the contract.
 */
using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Items;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;
using static Rallimor.Frontend.FrontUi;

namespace Rallimor.Scenes;

/// <summary>
/// The match HUD on the portrait canvas: along the top the opponent's health and magic, the score line in the
/// middle, the gems, the pause button and the advert notice; along the bottom the player's health and magic and
/// the item meter's three slots; the two speech bubbles over their speakers.
/// </summary>
public static class MatchHudBuilder
{
    /// <summary>
    /// Heights measured from the middle of the canvas with y growing upwards; the rows mirror each
    /// other, and elements are placed by small offsets from them, such as 850 - 85 = 765 for the
    /// line under the score.
    /// </summary>
    public const float TopRow = 850f, BottomRow = -850f;
    /// <summary>
    /// Shared backing of the health, magic and item time bars.
    /// </summary>
    public static readonly Rgba BarBack = new(0.10f, 0.06f, 0.03f, 0.75f);
    public static readonly Rgba HealthColor = new(0.85f, 0.20f, 0.18f);

    public static MatchHudParts Build(Scene scene, SceneObject canvas, SceneObject gameManager, GameInventory inventory)
    {
        // The exclamation mark only quiets the compiler and checks nothing; the component has to
        // be there, because BuildGems and BuildItemMeter bind its methods.
        var controller = gameManager.GetComponent<GameManager>()!;
        var hud = Node(scene, "HUD", canvas, 0, 0);
        var (score, subScore) = BuildScore(scene, hud);
        var (gemNum, adCountWood, adCountNum) = BuildGems(scene, hud, controller);
        var top = BuildSide(scene, hud, enemy: true);
        var bottom = BuildSide(scene, hud, enemy: false);
        // Both arrays are indexed by character and hold sprite names, not images; the alternate
        // look is the same name with "/alt" added.
        var portraits = new string[SpriteIds.CharacterNames.Length];
        var portraitsAlt = new string[SpriteIds.CharacterNames.Length];
        for (int i = 0; i < portraits.Length; i++)
        {
            portraits[i] = SpriteIds.Portrait(i);
            portraitsAlt[i] = SpriteIds.Portrait(i) + "/alt";
        }
        var items = BuildItemMeter(scene, hud, gameManager, inventory);
        // Any missing link in this chain gives null, and the bubbles are then built with no ball
        // to keep clear of. A ball assigned to the manager later does not reach them from here.
        BuildBubbles(scene, hud, gameManager.GetComponent<GameManager>()?.ball?.GetComponent<Ball>());
        // The item arrays have two different indexes: those from the meter go by slot, while
        // itemButtonImages goes by a kind's position in ItemKinds.All.
        return new MatchHudParts
        {
            score = score,
            subScore = subScore,
            gemNum = gemNum,
            adCountWood = adCountWood,
            adCountNum = adCountNum,
            Top = top,
            Bottom = bottom,
            lifeMeterPlayers = portraits,
            lifeMeterPlayersAlt = portraitsAlt,
            itemMeter = items.Meter,
            itemMeterFill = items.Fill,
            itemMeterButtons = items.Buttons,
            itemMeterButtonsImage = items.Icons,
            itemMeterButtonsText = items.Labels,
            itemMeterButtonUsedImage = items.InUse,
            itemButtonImages = ItemKinds.All.Select(kind => kind.Icon).ToArray(),
            itemMeterTutorialImage = items.Hint,
        };
    }

    private static (UIText Score, UIText SubScore) BuildScore(Scene scene, SceneObject hud)
    {
        var score = Text(scene, "score", hud, 0, TopRow + 10, 340, 150, "0-0", 120, Gold, outline: Outline);
        // The score, the gem count and both life meters use this same trigger name, but each has
        // its own pose on its own object.
        GameScreenUi.Pose(score.Owner, PoseKind.Pulse, ClipPose.PulseClip, 0.4f, ClipStart.Trigger, HudDisplay.ScoreTrigger);
        return (score, Text(scene, "subScore", hud, 0, TopRow - 85, 340, 56, "FIRST TO 5", 36, Parchment, outline: Outline));
    }

    private static (UIText Gems, SceneObject AdvertSign, UIText AdvertCount) BuildGems(Scene scene, SceneObject hud, GameManager controller)
    {
        Image(scene, "gemIcon", hud, 230, TopRow + 30, 64, 64, SpriteIds.Gem);
        var gemNum = Text(scene, "gemNum", hud, 345, TopRow + 30, 160, 70, "00", 52, Parchment, TextAlign.Left, Outline);
        GameScreenUi.Pose(gemNum.Owner, PoseKind.Pulse, ClipPose.PulseClip, 0.35f, ClipStart.Trigger, HudDisplay.ScoreTrigger);
        GameScreenUi.MatchButton(scene, "pauseButton", hud, 480, TopRow + 30, 92, 92, "II", 44, controller, controller.Pause);

        // The count is a child of the sign, so switching the sign on or off is enough for both.
        var sign = Image(scene, "adCountWood", hud, 340, TopRow - 70, 380, 64, SpriteIds.Board).Owner;
        var count = Text(scene, "adCountNum", sign, 0, 0, 360, 56, "", 28, Parchment, outline: Outline);
        sign.SetActive(false);
        return (gemNum, sign, count);
    }

    /// <summary>One side's health display (portrait, bar, percentage) and magic meter: the opponent's at the
    /// top left, the player's at the bottom left.</summary>
    private static HudHalf BuildSide(Scene scene, SceneObject hud, bool enemy)
    {
        // Ends the name of each object in this block, giving lifeMeterEnemy at y 850 and
        // lifeMeterPlayer at y -850. The suffix keeps the two sides apart in lookups by name.
        string side = enemy ? "Enemy" : "Player";
        float y = enemy ? TopRow : BottomRow;
        var meter = Node(scene, "lifeMeter" + side, hud, -370, y);
        GameScreenUi.Pose(meter, PoseKind.Pulse, ClipPose.PulseClip, 0.3f, ClipStart.Trigger, HudDisplay.ScoreTrigger);
        Image(scene, "lifeMeterFrame" + side, meter, -95, 0, 136, 136, SpriteIds.Circle, Wood);
        var portrait = Image(scene, "lifeMeterImage" + side, meter, -95, 0, 120, 120, SpriteIds.Portrait(0));
        Image(scene, "lifeMeterBack" + side, meter, 95, 22, 250, 40, SpriteIds.Bar, BarBack);
        // Eight units smaller than its backing in both directions, so a dark rim stays visible
        // round the bar.
        var fill = Image(scene, "lifeMeterFill" + side, meter, 95, 22, 242, 32, SpriteIds.Bar, HealthColor);
        var text = Text(scene, "lifeMeterText" + side, meter, 95, 22, 240, 40, "100%", 28, Parchment, outline: Outline);

        // Found by name at set-up, then hidden until the first charge.
        var magic = Node(scene, "magicMeter" + side, meter, 95, -30);
        GameScreenUi.Pose(magic, PoseKind.Glow, ClipPose.GlowClip, 1f, ClipStart.BoolTrue, HudDisplay.MagicBool);
        Image(scene, "magicBack" + side, magic, 0, 0, 250, 26, SpriteIds.Bar, BarBack);
        var magicFill = Image(scene, "magicFill" + side, magic, 0, 0, 242, 18, SpriteIds.Bar);
        // Magic starts empty, whereas the health bar keeps its initial fill to match the "100%"
        // text.
        magicFill.FillAmount = 0f;

        // The magic meter is left out of the result because it is looked up by name; renaming it
        // would break that lookup without a compile error.
        return new HudHalf { lifeMeter = meter, lifeMeterImage = portrait, lifeMeterFill = fill, lifeMeterText = text };
    }

    /// <summary>
    /// Passes the finished meter to Build. Each array has GameUI.ItemSlots entries, and the same
    /// index means the same slot in all of them.
    /// </summary>
    private sealed record ItemMeter(SceneObject Meter, UIImage Fill, SceneObject?[] Buttons, UIImage?[] Icons, UIText?[] Labels,
        SceneObject?[] InUse, SceneObject Hint);

    /// <summary>Three slot buttons along the bottom, each with icon, label and in-use mark, over the time bar.</summary>
    private static ItemMeter BuildItemMeter(Scene scene, SceneObject hud, SceneObject gameManager, GameInventory inventory)
    {
        var controller = gameManager.GetComponent<GameManager>()!;
        var meter = Node(scene, "itemMeter", hud, 200, BottomRow + 10);
        GameScreenUi.Pose(meter, PoseKind.Pulse, ClipPose.PulseClip, 0.3f, ClipStart.Trigger, ItemMeterView.ShowTrigger);
        Image(scene, "itemMeterBack", meter, 0, -88, 640, 22, SpriteIds.Bar, BarBack);
        var fill = Image(scene, "itemMeterFill", meter, 0, -88, 632, 14, SpriteIds.Bar, Gold);
        fill.FillAmount = 0f;

        var buttons = new SceneObject?[GameUI.ItemSlots];
        var icons = new UIImage?[GameUI.ItemSlots];
        var labels = new UIText?[GameUI.ItemSlots];
        var inUse = new SceneObject?[GameUI.ItemSlots];
        for (int slot = 0; slot < GameUI.ItemSlots; slot++)
        {
            // Slots sit at x -215, 0 and 215. With buttons 196 wide, that leaves a gap of 19.
            var obj = Node(scene, Names.Objects.ItemButtons[slot], meter, -215 + slot * 215, 8);
            var back = obj.AddComponent<UIImage>();
            back.Size = new Vector2(196, 136);
            back.Sprite = SpriteIds.Button;
            var button = obj.AddComponent<UIButton>();
            // Copied from the picture so that the area that reacts matches what the player sees.
            button.Size = back.Size;
            // Each button gets its own script holding its slot number, so the click handler does
            // not depend on the loop variable.
            var script = obj.AddComponent(new ItemSlotButton { gameManager = gameManager, slot = slot });
            button.Pressed += controller.UIButtonTouched;
            button.Clicked += script.ButtonClicked;

            // Starts with the first kind's icon, so ItemKinds.All must have at least one entry.
            icons[slot] = Image(scene, "itemIcon" + slot, obj, 0, 18, 76, 76, ItemKinds.All[0].Icon);
            labels[slot] = Text(scene, "itemLabel" + slot, obj, 0, -44, 186, 40, "", 28, Parchment, outline: Outline);
            // The ring is 16 larger than the button each way and so frames it; it stays off until
            // the slot's item is in use.
            var used = Image(scene, "itemUsed" + slot, obj, 0, 0, 212, 152, SpriteIds.Ring, Gold).Owner;
            used.SetActive(false);
            inUse[slot] = used;
            buttons[slot] = obj;
            // Slots are switched off one by one as well as through the meter, so showing the meter
            // alone reveals only the time bar.
            obj.SetActive(false);
        }
        meter.SetActive(false);

        // Attached to the HUD and not to the meter, so its visibility is independent of the
        // meter's.
        var hint = Image(scene, "itemMeterTutorialImage", hud, 200, BottomRow + 190, 520, 110, SpriteIds.Bubble).Owner;
        const string choose = "Choose an item to use it!";
        DeviceWords.On(Text(scene, "itemMeterTutorialText", hint, 0, 8, 480, 80, "Tap an item to use it!", 34, Ink), choose, choose);
        hint.SetActive(false);
        var collectTutorial = Image(scene, "itemCollectTutorial", hud, 0, -300, 640, 110, SpriteIds.Bubble).Owner;
        Text(scene, "itemCollectTutorialText", collectTutorial, 0, 8, 600, 80,
            "Run over the item or hit the ball through it!", 30, Ink);
        collectTutorial.SetActive(false);
        // Runs after the loop because it takes the finished buttons; it names three slots, so
        // ItemSlots cannot go below 3. This is also the only place the collect hint is handed on,
        // as the returned record lacks it.
        inventory.TakeSlots(buttons[0], buttons[1], buttons[2], collectTutorial);
        return new ItemMeter(meter, fill, buttons, icons, labels, inUse, hint);
    }

    /// <summary>
    /// The offsets point towards the middle of the court: 150 up from the player at the bottom, 150
    /// down from the opponent at the top.
    /// </summary>
    private static void BuildBubbles(Scene scene, SceneObject hud, Ball? ball)
    {
        Bubble(scene, hud, "Player", Names.Objects.Player, SpriteIds.Bubble, 150f, ball);
        Bubble(scene, hud, "Enemy", Names.Objects.Enemy, SpriteIds.BubbleUp, -150f, ball);
    }

    // The bubble keeps clear of the ball: a serve's ball stands just ahead of its speaker.
    private static void Bubble(Scene scene, SceneObject hud, string side, string speaker, string sprite, float above, Ball? ball)
    {
        // The position 0, 0 is only a start; FollowOnCanvas finds the speaker by name and places
        // the bubble at the given offset from it.
        var image = Image(scene, "speechBubble" + side, hud, 0, 0, 220, 130, sprite);
        var bubble = image.Owner;
        bubble.AddComponent(new FollowOnCanvas { targetName = speaker, offset = new Vector2(0f, above), clearOf = ball, size = image.Size });
        // The words are nudged 10 up in the player's bubble and 10 down in the other, chosen by
        // comparing the sprite, so a new bubble sprite would get the downward shift.
        Text(scene, "speech" + side, bubble, 0, sprite == SpriteIds.Bubble ? 10 : -10, 200, 90, "", 48, Ink);
    }
}
