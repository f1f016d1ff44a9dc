/*
 * Checks what Scene.Instantiate copies, what it shares and when the copy wakes. Build makes a
 * three-level template, unit, arm and hand, under an inactive holder, with Linked behaviours that
 * refer to each other, to objects inside the template and to one outside it. Most tests copy that
 * template and compare the copy with it. Both write to the same EventLog, so the log shows the
 * order of the Awake calls and whether a click handler ran.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>A template behaviour with references inside and outside its hierarchy.</summary>
internal sealed class Linked : Behaviour
{
    public SceneObject? target;
    public Linked? peer;
    public SpriteRenderer? sprite;
    public SceneObject? outside;
    public List<SceneObject> list = new();
    public SceneObject?[] array = Array.Empty<SceneObject>();
    public int[] numbers = Array.Empty<int>();
    public EventLog? log;
    /// <summary>
    /// A private field behind a property, so the copy's references are checked for non-public
    /// fields as well.
    /// </summary>
    private SceneObject? _hidden;
    public SceneObject? Hidden { get => _hidden; set => _hidden = value; }
    public int awakes;

    public override void Awake()
    {
        awakes++;
        // Logs the position at the moment of waking, which shows whether the copy was already
        // placed by then.
        log?.Add($"Awake:{Name}:{Position.X}");
    }
}

public class EngineInstantiateTests
{
    private sealed record Setup(EngineHarness H, SceneObject Template, SceneObject Outside, EventLog Log);

    /// <summary>
    /// The returned log is still empty, since nothing in the template wakes while its holder is
    /// inactive.
    /// </summary>
    private static Setup Build()
    {
        var h = new EngineHarness();
        var log = new EventLog();
        SceneObject? template = null, outside = null;
        h.Load(scene =>
        {
            outside = scene.Create("outside");
            var holder = scene.Create("templates");
            // Switched off before the template is created beneath it: the template keeps its own
            // active flag but isn't active in the hierarchy. A copy made outside the holder is
            // therefore active at once.
            holder.SetActive(false);
            template = scene.Create("unit", holder);
            template.Tag = "unitTag";
            template.LocalScale = new Vector3(2, 2, 1);
            var arm = scene.Create("arm", template);
            arm.LocalPosition = new Vector3(0.5f, 0, 0);
            var hand = scene.Create("hand", arm);
            // Gives the copy an inactive child, whose flag must be carried over.
            hand.SetActive(false);
            var sprite = hand.AddComponent<SpriteRenderer>();
            var root = template.AddComponent<Linked>();
            var armLink = arm.AddComponent<Linked>();
            root.target = hand;
            root.peer = armLink;
            root.sprite = sprite;
            root.outside = outside;
            root.list.Add(arm);
            root.list.Add(outside);
            // The null between two references checks that empty elements keep their place.
            root.array = new SceneObject?[] { hand, null, outside };
            root.numbers = new[] { 1, 2 };
            root.log = log;
            root.Hidden = arm;
            // Closes a circle between the two behaviours, so copying has to cope with references
            // that lead back to where they began.
            armLink.peer = root;
            armLink.log = log;
            template.AddComponent<UIButton>().Clicked += () => log.Add("template clicked");
        });
        return new Setup(h, template!, outside!, log);
    }

    [Fact]
    public void ReferencesInsideTheTemplatePointIntoTheCopyAndOthersAreShared()
    {
        var (h, template, outside, log) = Build();
        var copy = h.Scene.Instantiate(template, new Vector3(3, 4, 0));
        var root = copy.GetComponent<Linked>()!;
        var arm = copy.FindChild("arm")!;
        var hand = copy.FindChild("hand")!;
        var original = template.GetComponent<Linked>()!;

        Assert.Same(hand, root.target);
        Assert.Same(arm.GetComponent<Linked>(), root.peer);
        // Following the circle must end at the copy's root and not in the template.
        Assert.Same(root, root.peer!.peer);
        Assert.Same(hand.GetComponent<SpriteRenderer>(), root.sprite);
        Assert.Same(arm, root.Hidden);
        Assert.Same(outside, root.outside);
        Assert.Same(log, root.log);
        // The list itself is new, but its elements follow the same rule as single fields: arm
        // becomes the copy's arm while outside stays shared.
        Assert.Equal(new[] { arm, outside }, root.list);
        Assert.NotSame(original.list, root.list);
        Assert.Equal(new[] { hand, null, outside }, root.array);
        Assert.NotSame(original.numbers, root.numbers);
        Assert.Equal(original.numbers, root.numbers);
        // Copying must not redirect the template's own references.
        Assert.Same(template.FindChild("hand"), original.target);
    }

    [Fact]
    public void TheCopyKeepsNamesTagsFlagsAndScaleAndStandsWhereAsked()
    {
        var (h, template, _, _) = Build();
        var copy = h.Scene.Instantiate(template, new Vector3(3, 4, 0), 90f);

        Assert.Equal("unit", copy.Name);
        Assert.Equal("unitTag", copy.Tag);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(copy.FindChild("hand")!.ActiveSelf);
        Assert.Equal(new Vector3(3, 4, 0), copy.Position);
        Assert.Equal(90f, copy.Rotation);
        // The arm's offset of 0.5 is doubled by the root's scale to 1 and turned by 90 degrees
        // from x to y, so it stands at (3, 4 + 1).
        var arm = copy.FindChild("arm")!.Position;
        Near.Equal(3f, arm.X, Near.Rounding);
        Near.Equal(5f, arm.Y, Near.Rounding);
        // The template has the same name but is inactive in the hierarchy, so the search finds the
        // copy.
        Assert.Same(copy, h.Scene.Find("unit"));
    }

    [Fact]
    public void AwakeRunsInTheCopyBeforeReturningWithThePositionSetAndNeverInTheTemplate()
    {
        var (h, template, _, log) = Build();
        Assert.Equal(0, template.GetComponent<Linked>()!.awakes);
        h.Scene.Instantiate(template, new Vector3(3, 4, 0));
        // The parent wakes before its child, and the arm is at 3 + 0.5 * 2 = 4. The hand has no
        // Linked and writes nothing.
        Assert.Equal(new[] { "Awake:unit:3", "Awake:arm:4" }, log.Lines);
    }

    [Fact]
    public void EventHandlersAreNotCopied()
    {
        var (h, template, _, log) = Build();
        var copy = h.Scene.Instantiate(template, Vector3.Zero);
        copy.GetComponent<UIButton>()!.Click();
        // The log also holds the copy's Awake lines, so the test looks for the click's line and
        // not for an empty log.
        Assert.DoesNotContain("template clicked", log.Lines);
        template.GetComponent<UIButton>()!.Click();
        Assert.Contains("template clicked", log.Lines);
    }

    [Fact]
    public void AnInactiveTemplateGivesAnInactiveCopyThatAwakesOnActivation()
    {
        var (h, template, _, log) = Build();
        // Clears the template's own flag, which is copied, unlike the inactive state that comes
        // from its holder. The copy's new parent is active, so only that flag keeps it asleep.
        template.SetActive(false);
        var copy = h.Scene.Instantiate(template, h.Scene.Find("outside"));
        Assert.False(copy.ActiveSelf);
        Assert.Empty(log.Lines);
        copy.SetActive(true);
        // One Awake line each for the unit and its arm.
        Assert.Equal(2, log.Lines.Count);
        Assert.Same(h.Scene.Find("outside"), copy.Parent);
    }

    [Fact]
    public void CopiesGetTheirOwnAnimatorState()
    {
        var h = new EngineHarness();
        SceneObject? template = null;
        h.Load(scene =>
        {
            template = scene.Create("t");
            template.SetActive(false);
            template.AddComponent<Animator>().SetBool("runBool", true);
        });
        var copy = h.Scene.Instantiate(template!, Vector3.Zero);
        // The copy starts from the template's value of true, and changing it must leave the
        // template's value alone.
        copy.GetComponent<Animator>()!.SetBool("runBool", false);
        Assert.True(template!.GetComponent<Animator>()!.GetBool("runBool"));
    }
}
