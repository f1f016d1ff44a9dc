/*
 * Assembles the demo scene in one pass and leaves it to its components to run. Build makes the
 * camera, the sound object and the world sprites, then the ball, the burst template and last the
 * canvas, using small helpers that create an object, place it and hand it or its component back.
 * World items are placed through LocalPosition in world units, canvas items through Position in
 * canvas units. The audio and the burst template pass into BuildInterface, which gathers them with
 * the controls into a DemoShowcase; Build attaches that last, when its fields are already set.
 */
using System.Numerics;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Scenes;

/// <summary>
/// "demo": a showcase of every drawing path of the desktop renderer (court, net, ball with trail, glow and
/// shadow, a character figure, particle bursts, texts, images with fills, icons, buttons in every state and a
/// switch), built through the engine like every scene.
/// </summary>
public static class DemoSceneBuilder
{
    public const string SceneName = Names.Scenes.Demo;

    /// <summary>The demo's side colour (flame orange), shown by the ball's trail and the bursts.</summary>
    public static readonly Rgba SideColor = new(0.95f, 0.45f, 0.15f, 1f);
    /// <summary>Canvas rectangles (centre x, centre y from the canvas centre, y up; width, height) that a window
    /// test looks at.</summary>
    public static readonly Vector4 TitleRect = new(0, 820, 900, 130);
    /// <summary>
    /// Also places the first button, so moving it here moves both the drawn button and the area a
    /// test reads. It spans x -320 to -20 and y -845 to -735, which leaves a gap of 40 before the
    /// advert button starting at x 20.
    /// </summary>
    public static readonly Vector4 ButtonRect = new(-170, -790, 300, 110);

    public static void Build(Scene scene)
    {
        var cameraObject = scene.Create("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        // Half the visible height: the view covers y -3 to 3, so the 5.1-high court below fits
        // with 0.45 to spare at each end.
        camera.OrthographicSize = 3f;
        camera.Background = new Rgba(0.12f, 0.16f, 0.2f);

        var audioObject = scene.Create("GameAudio");
        var audio = audioObject.AddComponent<GameAudio>();
        audio.FillSlots();

        // Draw order rises from court (-50) through net (-40) and corner marks (-30) to the figure
        // and the ball's pieces. The positions are literals that match CourtPoints.Standard, not
        // read from it, so a change there does not move anything here.
        Sprite(scene, "court", SpriteIds.Court, Vector3.Zero, new Vector2(3.3f, 5.1f), -50);
        Sprite(scene, "Net", SpriteIds.Net, new Vector3(0, 0.2f, 0), new Vector2(3.1f, 0.22f), -40);
        Sprite(scene, "marker", SpriteIds.Circle, new Vector3(-1.35f, -2.25f, 0), new Vector2(0.12f, 0.12f), -30, new Rgba(1, 0.9f, 0.3f));
        Sprite(scene, "ring", SpriteIds.Ring, new Vector3(1.35f, 2.25f, 0), new Vector2(0.3f, 0.3f), -30, new Rgba(0.6f, 0.9f, 1f));
        Sprite(scene, "tile", SpriteIds.Square, new Vector3(1.35f, -2.25f, 0), new Vector2(0.14f, 0.14f), -30, new Rgba(0.9f, 0.3f, 0.3f));

        var figure = Sprite(scene, "figure", SpriteIds.Character(1), new Vector3(0.5f, -1.25f, 0), new Vector2(1f, 1f), 5);
        // The figure here is one sprite without the part children that CharacterTemplates builds;
        // the ready pose comes from this flag, which is set once.
        figure.AddComponent<Animator>().SetBool(FigureParameters.Ready, true);
        Sprite(scene, "figureShadow", SpriteIds.Shadow, new Vector3(0.5f, -1.7f, 0), new Vector2(0.8f, 0.4f), 4);

        BuildBall(scene);
        // The showcase's object comes first, its behaviour once the parts it drives are made.
        var showcase = scene.Create("showcase");
        var burst = BurstTemplate(scene);
        showcase.AddComponent(BuildInterface(scene, audio, burst));
    }

    private static void BuildBall(Scene scene)
    {
        // The ball's pieces stack by order: shadow 17, trail 18, glow 19, ball 20. Glow and shadow
        // are children, so the ball's 0.16 scale applies to them too: the glow's 3 comes to 0.48
        // world units across, the shadow's 1.2 to 0.192.
        var ball = Sprite(scene, "ball", SpriteIds.Ball, Vector3.Zero, new Vector2(0.16f, 0.16f), 20);
        ball.AddComponent<DemoBallFlight>();
        var trail = ball.AddComponent<TrailRenderer>();
        trail.Width = 0.12f;
        trail.TrailTime = 0.35f;
        trail.Order = 18;
        // Colour runs from the side colour to a pale yellow while alpha falls from 0.95 to 0, so
        // the trail fades out completely instead of ending in a hard edge.
        trail.ColorGradient = new Gradient(
            new[] { new ColorKey(SideColor, 0f), new ColorKey(new Rgba(1f, 0.85f, 0.5f), 1f) },
            new[] { new AlphaKey(0.95f, 0f), new AlphaKey(0f, 1f) });
        var glow = Sprite(scene, "ballGlow", SpriteIds.BallGlow, Vector3.Zero, new Vector2(3f, 3f), 19, SideColor.WithAlpha(0.6f), ball);
        glow.LocalPosition = Vector3.Zero;
        var shadow = Sprite(scene, "ballShadow", SpriteIds.BallShadow, Vector3.Zero, new Vector2(1.2f, 1.2f), 17, Rgba.White, ball);
        // Given in the ball's own scaled units: 0.3 and -0.5 come to an offset of 0.048 and 0.08
        // world units.
        shadow.LocalPosition = new Vector3(0.3f, -0.5f, 0);
    }

    private static SceneObject BurstTemplate(Scene scene)
    {
        var holder = scene.Create("templates");
        // Switched off before the burst is created under it, so the template itself stays inactive
        // in the scene.
        holder.SetActive(false);
        var burst = scene.Create("burst", holder);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Burst = 30;
        effect.Lifetime = 0.9f;
        effect.MinSpeed = 0.6f;
        effect.MaxSpeed = 2.2f;
        effect.Size = 0.14f;
        effect.StartColor = SideColor;
        effect.ColorOverLifetimeEnabled = true;
        // Both colour keys are white, so only alpha changes over a particle's life, from 1 to 0;
        // the hue is set by StartColor.
        effect.ColorOverLifetime = new Gradient(
            new[] { new ColorKey(Rgba.White, 0f), new ColorKey(Rgba.White, 1f) },
            new[] { new AlphaKey(1f, 0f), new AlphaKey(0f, 1f) });
        effect.PlayOnEnable = false;
        effect.RemoveWhenDone = true;
        return burst;
    }

    /// <summary>
    /// Returns the showcase unattached; Build adds it to its object. Children of the panel are
    /// still given canvas coordinates, because the helpers set Position and not LocalPosition: with
    /// the latter, a button at y -790 inside the panel at y -790 would land at -1580.
    /// </summary>
    private static DemoShowcase BuildInterface(Scene scene, GameAudio audio, SceneObject burstTemplate)
    {
        var canvas = scene.Create("Canvas");
        var title = Text(scene, canvas, "title", "Rallimor", new Vector2(TitleRect.X, TitleRect.Y), new Vector2(TitleRect.Z, TitleRect.W), 120);
        title.Outline = new Rgba(0.2f, 0.1f, 0.05f);
        var subtitle = Text(scene, canvas, "subtitle", "Every drawing path \u2013 it\u2019s all code", new Vector2(0, 720), new Vector2(900, 60), 44);
        subtitle.Color = new Rgba(1f, 0.95f, 0.8f);
        subtitle.Outline = new Rgba(0.15f, 0.1f, 0.05f);

        var panel = Image(scene, canvas, "panel", SpriteIds.Panel, new Vector2(0, -790), new Vector2(1000, 320));
        var button = Button(scene, panel.Owner, "demoButton", "Play a sound", new Vector2(ButtonRect.X, ButtonRect.Y), new Vector2(ButtonRect.Z, ButtonRect.W));
        var advertButton = Button(scene, panel.Owner, "advertButton", "Show advert", new Vector2(170, -790), new Vector2(300, 110));
        var clickText = Text(scene, panel.Owner, "clicks", "Click a button", new Vector2(0, -685), new Vector2(700, 60), 44);
        clickText.Color = new Rgba(0.3f, 0.18f, 0.08f);

        var locked = Button(scene, panel.Owner, "lockedButton", "Locked", new Vector2(-340, -875), new Vector2(220, 76));
        locked.Interactable = false;
        // Sits over the locked button's upper right corner: the button ends at x -230 and y -837,
        // the icon is centred at -240, -850.
        Image(scene, locked.Owner, "lock", SpriteIds.Lock, new Vector2(-240, -850), new Vector2(56, 56));

        var rain = scene.Create("rainSwitch", panel.Owner);
        rain.Position = new Vector3(370, -875, 0);
        var rainToggle = rain.AddComponent<UIToggle>();
        rainToggle.Size = new Vector2(130, 64);
        Text(scene, panel.Owner, "rainLabel", "Rain", new Vector2(240, -875), new Vector2(120, 60), 40).Color = new Rgba(0.3f, 0.18f, 0.08f);

        var track = Image(scene, canvas, "barTrack", SpriteIds.Bar, new Vector2(-160, 600), new Vector2(560, 44));
        track.Color = new Rgba(0.1f, 0.08f, 0.06f, 0.8f);
        // Shares the track's centre and is smaller, leaving a rim of 10 units at the sides and 7
        // above and below.
        var bar = Image(scene, canvas, "bar", SpriteIds.Bar, new Vector2(-160, 600), new Vector2(540, 30));
        bar.Color = new Rgba(0.4f, 0.85f, 0.35f);
        var dial = Image(scene, canvas, "dial", SpriteIds.Circle, new Vector2(300, 600), new Vector2(90, 90));
        dial.Fill = FillMethod.Radial;
        dial.Color = new Rgba(0.55f, 0.85f, 1f);

        Image(scene, canvas, "coin", SpriteIds.Coin, new Vector2(-420, 480), new Vector2(90, 90));
        Image(scene, canvas, "gem", SpriteIds.Gem, new Vector2(-320, 480), new Vector2(90, 90));
        // Five pips 60 apart, at x -200 to 40; the first three take the side colour and the last
        // two are grey, showing both looks.
        for (int i = 0; i < 5; i++)
            Image(scene, canvas, "pip" + i, SpriteIds.Pip, new Vector2(-200 + i * 60, 480), new Vector2(44, 44)).Color =
                i < 3 ? SideColor : new Rgba(0.5f, 0.5f, 0.5f);
        Image(scene, canvas, "bubble", SpriteIds.Bubble, new Vector2(280, 470), new Vector2(300, 130));
        Text(scene, canvas, "bubbleText", "Well struck!", new Vector2(280, 485), new Vector2(260, 70), 40).Color = new Rgba(0.15f, 0.1f, 0.08f);
        return new DemoShowcase
        {
            audio = audio,
            burstTemplate = burstTemplate,
            button = button,
            advertButton = advertButton,
            clickText = clickText,
            bar = bar,
            dial = dial,
            rainToggle = rainToggle,
        };
    }

    /// <summary>
    /// The label is sized from the button, so buttons of different heights keep their proportions:
    /// a 300 by 110 button gets a 258 by 88 text box, raised 5.5, with font size 46.2. The UIButton
    /// goes on the image's own object, which is why callers can parent further items to its Owner.
    /// </summary>
    private static UIButton Button(Scene scene, SceneObject parent, string name, string label, Vector2 at, Vector2 size)
    {
        var image = Image(scene, parent, name, SpriteIds.Button, at, size);
        var text = Text(scene, image.Owner, "label", label, at + new Vector2(0, size.Y * 0.05f), size * new Vector2(0.86f, 0.8f), size.Y * 0.42f);
        text.Outline = new Rgba(0.25f, 0.12f, 0.04f);
        return image.Owner.AddComponent<UIButton>();
    }

    /// <summary>
    /// The position is local: world units without a parent, the parent's scaled units with one. A
    /// missing colour becomes white.
    /// </summary>
    private static SceneObject Sprite(Scene scene, string name, string sprite, Vector3 at, Vector2 scale, int order,
        Rgba? color = null, SceneObject? parent = null)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = at;
        obj.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Order = order;
        renderer.Color = color ?? Rgba.White;
        return obj;
    }

    /// <summary>
    /// The position is set before the component is added and is in canvas units whatever the
    /// parent; the size is the text box, independent of the font size.
    /// </summary>
    private static UIText Text(Scene scene, SceneObject parent, string name, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var obj = scene.Create(name, parent);
        obj.Position = new Vector3(at, 0);
        var element = obj.AddComponent<UIText>();
        element.Text = text;
        element.Size = size;
        element.FontSize = fontSize;
        return element;
    }

    private static UIImage Image(Scene scene, SceneObject parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var obj = scene.Create(name, parent);
        obj.Position = new Vector3(at, 0);
        var image = obj.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Size = size;
        return image;
    }
}
