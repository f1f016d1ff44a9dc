using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;
using static Rallimor.Frontend.FrontUi;

namespace Rallimor.Scenes;

/// <summary>
/// The "mapScreen" scene: the map of the Isles with the eight arenas as character buttons, the character card
/// with figure, texts and rating pips, the loading card, and the info, unlock and story panels.
/// </summary>
public static class MapScreenBuilder
{
    public const string SceneName = Names.Scenes.MapScreen;
    public const float MapX = 0f, MapY = 260f, MapWidth = 820f, MapHeight = 1200f;
    public const float SwapSeconds = 1f;
    public const string SwapClip = "MapSwap";
    public const string EnemyClip = "MapEnemy";
    /// <summary>The select button's label until the single game's opponent step names it; it also stands in
    /// the first opponent step of a fresh quest.</summary>
    public const string SelectText = "SELECT";

    // Where each arena lies on the map picture, canvas pixels from the canvas centre: far enough in from the frame
    // that the current opponent's ring, at its largest, stays inside it.
    private static readonly Vector2[] Places =
    {
        new(130, 115),   // Sherwood Forest
        new(280, 30),    // Venta Icenorum
        new(250, -150),  // Westminster Palace
        new(-180, 620),  // Ben Nevis
        new(-20, 470),   // Stirling Bridge
        new(40, -190),   // Avalon Island
        new(-280, 380),  // Giant's Causeway
        new(-130, -100), // Kidwelly Castle
    };

    // Where each arena's name sits: under its button, moved in from the frame and off the neighbouring buttons.
    private static readonly Vector2[] LabelPlaces =
    {
        new(90, 23),     // Sherwood Forest
        new(261, -58),   // Venta Icenorum
        new(250, -242),  // Westminster Palace
        new(-215, 528),  // Ben Nevis
        new(-20, 378),   // Stirling Bridge
        new(40, -282),   // Avalon Island
        new(-261, 288),  // Giant's Causeway
        new(-160, -192), // Kidwelly Castle
    };

    /// <summary>The map picture's wooden frame, as a share of its shorter side.</summary>
    public const float FrameShare = 0.035f;
    public static readonly Vector2 LabelSize = new(240, 36);

    /// <summary>An arena's place on the map picture, 0..1 from its bottom-left corner (for the map's painter).</summary>
    public static Vector2 PlaceOnMap(int index)
        => new((Places[index].X - MapX) / MapWidth + 0.5f, (Places[index].Y - MapY) / MapHeight + 0.5f);

    public static string ButtonPicture(int index) => SpriteIds.Portrait(index);
    /// <summary>The opponent who is the player's own character.</summary>
    public static string ButtonPictureAlt(int index) => SpriteIds.Portrait(index) + "/alt";
    /// <summary>A beaten quest opponent.</summary>
    public static string ButtonPictureBeaten(int index) => SpriteIds.Portrait(index) + "/beaten";

    public static void Build(Scene scene)
    {
        var root = Node(scene, Names.Objects.MapScreen, null, 0, 0);
        root.AddComponent<GameAudio>().FillSlots();
        var map = root.AddComponent<MapScreen>();
        AddMapAnimation(root);

        Image(scene, "Background", root, 0, 0, UIElement.CanvasWidth, UIElement.CanvasHeight, SpriteIds.Square, Wood);
        var mapImage = Image(scene, "MapImage", root, MapX, MapY, MapWidth, MapHeight, SpriteIds.Map);
        var mapImages = Enumerable.Range(0, MapCharacters.Count).Select(ButtonPicture).ToArray();

        var places = BuildPlaces(scene, map, mapImages);
        var card = BuildCharacterCard(scene, map);
        var figures = BuildFigures(scene);
        var topBar = BuildTopBar(scene, map);
        var hint = BuildHint(scene);
        var versus = VersusChoiceBuilder.Build(scene, root, map, topBar.Root, hint, card.Select.Owner.FindChild("SelectButtonText")?.GetComponent<UIText>());
        var loading = BuildLoadingCard(scene);
        var info = BuildInfoPanel(scene, map);
        var unlock = BuildUnlockPanel(scene, map);
        var storyPanel = BuildStoryPanel(scene, map);
        map.TakeParts(new MapScreenParts
        {
            mapImage = mapImage,
            mapEnemyColor = new Rgba(0.80f, 0.72f, 0.86f),
            mapImages = mapImages,
            mapImagesAlt = Enumerable.Range(0, MapCharacters.Count).Select(ButtonPictureAlt).ToArray(),
            mapImagesDisabled = Enumerable.Range(0, MapCharacters.Count).Select(ButtonPictureBeaten).ToArray(),
            currentOpponentMark = places.CurrentMark,
            characterButtons = places.Buttons,
            characterButtonImages = places.Pictures,
            lockButtons = places.Locks,
            beatenMarks = places.BeatenMarks,
            characterName = card.Name,
            characterSubTitle = card.SubTitle,
            characterLocation = card.Location,
            xpAimImg = card.Pips[0],
            xpMagicImg = card.Pips[1],
            xSpeedImg = card.Pips[2],
            xpStaminaImg = card.Pips[3],
            xpStrengthImg = card.Pips[4],
            infoButton = card.InfoButton,
            selectButton = card.Select.Owner,
            selectButtonText = card.Select.Owner.FindChild("SelectButtonText")?.GetComponent<UIText>(),
            nextOpponent = card.NextOpponent,
            characterObjects = figures.Plain,
            characterAltObjects = figures.Alternate,
            backButton = topBar.Back,
            gemNum = topBar.Gems,
            tutorialImage = hint,
            loadingPin = loading.Pin,
            loadingCard = loading.Card,
            mapLocationImage = loading.Picture,
            mapLocationText = loading.Text,
            objectsToHide = [places.Root, card.Root, topBar.Root, hint, versus],
            panel = info.Panel,
            infoTitle = info.Title,
            infoBody = info.Body,
            unlockPanel = unlock.Panel,
            GemsButton = unlock.Buy,
            CloseUnlockButton = unlock.Close,
            storyPanel = storyPanel,
        });
        // Along the top, right of BACK and above the places and the panels.
        NoticeCard(scene, null, 530 - NoticeWidth / 2, 860);
    }

    // Enabled by the select button: once the swap has played it enters the opponent step.
    private static void AddMapAnimation(SceneObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(SwapClip, SwapSeconds, ClipStart.OnEnable).At(SwapSeconds, nameof(MapScreen.ChooseEnemy)));
        animator.AddClip(new AnimationClip(EnemyClip, SwapSeconds, ClipStart.Trigger, MapScreen.EnemyTrigger));
        animator.Enabled = false;
    }

    private sealed record PlaceButtons(SceneObject Root, SceneObject CurrentMark, UIToggle[] Buttons, UIImage[] Pictures, SceneObject[] Locks,
        SceneObject[] BeatenMarks);

    private static PlaceButtons BuildPlaces(Scene scene, MapScreen map, string[] pictures)
    {
        var places = Node(scene, "Places", null, 0, 0);
        var group = places.AddComponent<UIToggleGroup>();
        // Under the buttons: a quest's current opponent glows through a ring round its button.
        var current = Image(scene, "CurrentOpponentMark", places, 0, 0, 190, 190, SpriteIds.Ring, Gold).Owner;
        current.AddComponent<Animator>().AddClip(new AnimationClip(ClipPose.GlowClip, 1f, ClipStart.OnEnable) { Loop = true });
        current.AddComponent(new ClipPose { kind = PoseKind.Glow });
        current.SetActive(false);
        var buttons = new UIToggle[MapCharacters.Count];
        var images = new UIImage[MapCharacters.Count];
        for (int i = 0; i < MapCharacters.Count; i++)
        {
            int index = i;
            var image = Image(scene, "CharacterButton" + i, places, Places[i].X, Places[i].Y, 140, 140, pictures[i]);
            var toggle = image.Owner.AddComponent<UIToggle>();
            toggle.Size = image.Size;
            toggle.Group = group;
            toggle.Interactable = MapCharacters.All[i].UnlockKey is null;
            toggle.ValueChanged += on =>
            {
                if (on) map.PlayAudioButtonTap();
                map.SelectCharacter(index);
            };
            buttons[i] = toggle;
            images[i] = image;
            Text(scene, "PlaceLabel" + i, places, LabelPlaces[i].X, LabelPlaces[i].Y, LabelSize.X, LabelSize.Y, MapCharacters.All[i].Location, 22, Parchment, outline: Outline);
        }
        // Over the buttons, so that a locked place opens its unlock panel.
        var locks = new SceneObject[MapCharacters.Count];
        for (int i = 0; i < MapCharacters.Count; i++)
        {
            int index = i;
            var overlay = PictureButton(scene, "LockButton" + i, places, Places[i].X, Places[i].Y, 140, 140, SpriteIds.Lock,
                map.PlayAudioButton, () => map.CharacterUnlockPanel(index)).Owner;
            overlay.SetActive(MapCharacters.All[i].UnlockKey is not null);
            locks[i] = overlay;
        }
        // Over everything, so the greyed buttons of a quest do not grey them: a tick on each beaten opponent, at the
        // button's top left, which stays inside the map's frame.
        var beaten = new SceneObject[MapCharacters.Count];
        for (int i = 0; i < MapCharacters.Count; i++)
        {
            var tick = Image(scene, "BeatenMark" + i, places, Places[i].X - 48, Places[i].Y + 48, 64, 64, SpriteIds.Tick).Owner;
            tick.SetActive(false);
            beaten[i] = tick;
        }
        return new PlaceButtons(places, current, buttons, images, locks, beaten);
    }

    private sealed record CharacterCard(SceneObject Root, UIText Name, UIText SubTitle, UIText Location, SceneObject[][] Pips,
        SceneObject InfoButton, UIButton Select, SceneObject NextOpponent);

    private static CharacterCard BuildCharacterCard(Scene scene, MapScreen map)
    {
        var card = Node(scene, "CharacterCard", null, 0, -650);
        Image(scene, "CardPicture", card, 0, 0, 1060, 600, SpriteIds.Panel);
        // Sized for a name of three lines inside the card's frame.
        var name = Text(scene, "CharacterName", card, 170, 195, 560, 150, "", 42, Ink, outline: null);
        var subTitle = Text(scene, "CharacterSubTitle", card, 170, 95, 600, 44, "", 32, Rust);
        var location = Text(scene, "CharacterLocation", card, 170, 55, 600, 44, "", 32, Ink);
        var rows = PipRows(scene, "", card, 40, 15);
        var info = Button(scene, "InfoButton", card, 460, 215, 90, 90, "i", 56, map.PlayAudioButton, () => map.CharacterInfoPanel(true)).Owner;
        var select = Button(scene, Names.Objects.SelectButton, card, 170, -230, 600, 110, SelectText, 44, map.PlayAudioButton, map.SelectButton);
        select.FocusFirst = true;
        var next = Image(scene, "NextOpponent", card, 170, -230, 600, 110, SpriteIds.Board).Owner;
        Text(scene, "NextOpponentText", next, 0, 0, 560, 90, "NEXT OPPONENT", 44, Gold, outline: Outline);
        next.SetActive(false);
        return new CharacterCard(card, name, subTitle, location, rows, info, select, next);
    }

    private static readonly string[] RatingNames = { "AIM", "MAGIC", "SPEED", "STAMINA", "STRENGTH" };
    private static readonly string[] RatingPrefixes = { "AimPip", "MagicPip", "SpeedPip", "StaminaPip", "StrengthPip" };

    /// <summary>Five labelled pip rows, aim to strength, the labels right-aligned at <paramref name="x"/>.</summary>
    private static SceneObject[][] PipRows(Scene scene, string prefix, SceneObject parent, float x, float top)
    {
        var rows = new SceneObject[MapRatings.Rows][];
        for (int row = 0; row < rows.Length; row++)
        {
            float y = top - row * 40;
            Text(scene, prefix + RatingPrefixes[row] + "Label", parent, x - 10, y, 220, 40, RatingNames[row], 28, Ink, TextAlign.Right);
            rows[row] = PipRow(scene, prefix + RatingPrefixes[row], parent, x + 140, y);
        }
        return rows;
    }

    private static (SceneObject[] Plain, SceneObject[] Alternate) BuildFigures(Scene scene)
    {
        var figures = Node(scene, "Figures", null, -330, -640);
        var plain = new SceneObject[MapCharacters.Count];
        var alternate = new SceneObject[MapCharacters.Count];
        for (int i = 0; i < MapCharacters.Count; i++)
        {
            plain[i] = Figure(scene, "Figure" + i, figures, SpriteIds.Character(i));
            alternate[i] = Figure(scene, "FigureAlt" + i, figures, SpriteIds.CharacterAlternate(i));
        }
        return (plain, alternate);
    }

    private static SceneObject Figure(Scene scene, string name, SceneObject parent, string sprite)
    {
        var figure = Image(scene, name, parent, 0, 0, 300, 440, sprite).Owner;
        figure.SetActive(false);
        return figure;
    }

    private static (SceneObject Root, SceneObject Back, UIText Gems) BuildTopBar(Scene scene, MapScreen map)
    {
        var bar = Node(scene, "TopBar", null, 0, 895);
        var back = Button(scene, "BackButton", bar, -420, 0, 200, 100, "BACK", 44, map.PlayAudioButton, map.Quit);
        back.IsBack = true;
        Text(scene, "MapTitle", bar, 0, 0, 420, 90, "THE ISLES", 56, Gold, outline: Outline);
        Image(scene, "GemIcon", bar, 290, 0, 80, 80, SpriteIds.Gem);
        var gems = Text(scene, "GemNum", bar, 420, 0, 180, 80, "00", 52, Parchment, TextAlign.Left, Outline);
        return (bar, back.Owner, gems);
    }

    private static SceneObject BuildHint(Scene scene)
    {
        // Over the far north of the map, clear of every place.
        var hint = Image(scene, "TutorialHint", null, 0, 770, 760, 120, SpriteIds.Bubble).Owner;
        Image(scene, "TutorialHand", hint, -300, 10, 110, 110, SpriteIds.Tutorial);
        const string choose = "CHOOSE A CHAMPION ON THE MAP,\nTHEN PRESS SELECT";
        DeviceWords.On(Text(scene, "TutorialHintText", hint, 50, 10, 600, 100, "TAP A CHAMPION ON THE MAP,\nTHEN PRESS SELECT", 32, Ink), choose, choose);
        hint.SetActive(false);
        return hint;
    }

    // Below the map, which stays in view with a pin on the arena being loaded.
    private static (SceneObject Pin, SceneObject Card, UIImage Picture, UIText Text) BuildLoadingCard(Scene scene)
    {
        var pin = Image(scene, "LoadingPin", null, 0, 0, 170, 170, SpriteIds.Ring, Gold).Owner;
        pin.SetActive(false);
        var card = Image(scene, "LoadingCard", null, 0, -650, 880, 560, SpriteIds.Panel).Owner;
        Text(scene, "LoadingHeading", card, 0, 215, 800, 60, "NEXT ARENA", 40, Rust);
        var picture = Image(scene, "LoadingPicture", card, 0, 55, 240, 240, SpriteIds.Portrait(0));
        var text = Text(scene, "LoadingText", card, 0, -125, 820, 90, "", 56, Ink, outline: null);
        Text(scene, "LoadingHint", card, 0, -210, 800, 50, "GET READY...", 32, Rust);
        card.SetActive(false);
        return (pin, card, picture, text);
    }

    private static (SceneObject Panel, UIText Title, UIText Body) BuildInfoPanel(Scene scene, MapScreen map)
    {
        // Sized to the longest life story at a readable size, with even margins round it.
        var panel = ScreenPanel(scene, "InfoPanel", 0, 40, 1000, 1320);
        var title = Text(scene, "InfoTitle", panel, 0, 590, 900, 90, "", 52, Rust);
        var body = Text(scene, "InfoBody", panel, 0, 20, 880, 1040, "", 42, Ink, TextAlign.Left);
        Button(scene, "CloseInfoButton", panel, 0, -545, 420, 110, "CLOSE", 48, map.PlayAudioButton, () => map.CharacterInfoPanel(false)).IsBack = true;
        return (panel, title, body);
    }

    private static (MapUnlockPanel Panel, UIButton Buy, UIButton Close) BuildUnlockPanel(Scene scene, MapScreen map)
    {
        var panel = ScreenPanel(scene, "UnlockPanel", 0, 0, 960, 1400);
        Text(scene, "UnlockHeading", panel, 0, 610, 860, 80, "LOCKED CHAMPION", 52, Rust);
        var figures = new SceneObject[MapCharacters.Count];
        for (int i = 0; i < MapCharacters.Count; i++)
            figures[i] = Figure(scene, "UnlockFigure" + i, panel, SpriteIds.Character(i));
        foreach (var figure in figures) figure.LocalPosition = new Vector3(0, 330, 0);
        // Room for a name of three lines between the figure and the title line.
        var name = Text(scene, "UnlockName", panel, 0, 25, 860, 150, "", 44, Ink);
        var subTitle = Text(scene, "UnlockSubTitle", panel, 0, -75, 860, 44, "", 32, Rust);
        var location = Text(scene, "UnlockLocation", panel, 0, -115, 860, 44, "", 32, Ink);
        var rows = PipRows(scene, "Unlock", panel, -60, -175);

        Image(scene, "UnlockPriceGem", panel, -60, -400, 64, 64, SpriteIds.Gem);
        var price = Text(scene, "UnlockPriceText", panel, 60, -400, 200, 64, "", 48, Ink, TextAlign.Left);
        var buy = Button(scene, "GemsButton", panel, -200, -560, 380, 120, "", 44, map.PlayAudioButton, map.CharacterUnlockGem);
        Image(scene, "GemsButtonGem", buy.Owner, -110, 0, 60, 60, SpriteIds.Gem);
        var buttonPrice = Text(scene, "GemsButtonPrice", buy.Owner, 40, 0, 220, 80, "", 46, Parchment, outline: Outline);
        var close = Button(scene, "CloseUnlockButton", panel, 220, -560, 340, 120, "CLOSE", 44, map.PlayAudioButton, map.CharacterUnlockPanelClose);
        close.IsBack = close.FocusFirst = true;
        var parts = new MapUnlockPanel
        {
            panel = panel,
            characterObjects = figures,
            nameText = name,
            subTitleText = subTitle,
            locationText = location,
            aimImg = rows[0],
            magicImg = rows[1],
            speedImg = rows[2],
            staminaImg = rows[3],
            strengthImg = rows[4],
            priceTexts = [price, buttonPrice],
        };
        return (parts, buy, close);
    }

    private static SceneObject BuildStoryPanel(Scene scene, MapScreen map)
    {
        var panel = ScreenPanel(scene, "StoryPanel", 0, 100, 960, 1100);
        Text(scene, "StoryTitle", panel, 0, 440, 860, 90, "THE QUEST OF RALLIMOR", 52, Rust);
        Text(scene, "StoryBody", panel, 0, 20, 860, 660, TextWrap.Wrap(StoryText, 36), 42, Ink);
        Button(scene, "CloseStoryButton", panel, 0, -420, 360, 110, "OK!", 52, map.PlayAudioButton, map.CloseStoryPanel).IsBack = true;
        return panel;
    }

    private const string StoryText =
        "Eight legends of the Isles have answered the call of Rallimor, the great ball tournament.\n\n"
        + "Choose your champion, then travel the map and beat every legend on their own home ground, "
        + "from Sherwood Forest to the walls of Kidwelly Castle.\n\n"
        + "Earn gems with every stroke and spend them to unlock new champions. Good luck!";
}
