/*
 * Checks that texts which speak of fingers and taps change their words to suit the device in use.
 * Texts maps an object's name to a function that brings up its screen and to the touch wording
 * expected there; Cases pairs those names with the input devices. The test loads the screen,
 * switches device through Use and compares the text shown with the DeviceWords component on the
 * same object.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Tests.Frontend;
using Rallimor.UI;

namespace Rallimor.Tests.Ui;

public sealed class DeviceWordsTests
{
    /// <summary>Each text that speaks of a finger or a tap: how to reach it, and its words for touch as shown.</summary>
    private static readonly Dictionary<string, (Func<HeadlessHost> Setup, string Touch)> Texts = new()
    {
        ["Hint"] = (() => FrontendKit.Loaded(StartScreenBuilder.SceneName),
            "Drag to move your champion, lift your finger to strike.\nFirst to 5 points wins the duel!"),
        ["AboutBody"] = (() =>
            {
                var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
                host.OpenSettings(2);
                return host;
            },
            "Drag your finger to run. Lift it while the\nball is in reach to strike.\n\n"
            + "Every stroke fills your magic meter: when\nit glows, your next stroke is a special attack.\n\n"
            + "Win gems with strokes, points and wins,\nand spend them on the map to unlock\nnew champions."),
        ["TutorialHintText"] = (() => FrontendKit.Loaded(MapScreenBuilder.SceneName, (PrefKeys.singleGame, PrefKeys.True)),
            "TAP A CHAMPION ON THE MAP,\nTHEN PRESS SELECT"),
        ["tutorialLine"] = (() =>
            {
                var host = FrontendKit.Loaded(GameScreenBuilder.SceneName);
                // The line is not there as soon as the scene loads, so the match runs until it
                // appears, for at most ten seconds.
                host.RunUntil(() => host.Find("tutorialLine") is not null, 10f);
                return host;
            },
            MatchPanelsBuilder.TutorialLine),
    };

    /// <summary>
    /// Passes the name alone and leaves the setup function to be looked up in the test, which keeps
    /// the cases to plain values that a test runner can list one by one.
    /// </summary>
    public static TheoryData<string, InputDevice> Cases()
    {
        var cases = new TheoryData<string, InputDevice>();
        foreach (var name in Texts.Keys)
            foreach (var device in Enum.GetValues<InputDevice>()) cases.Add(name, device);
        return cases;
    }

    /// <summary>
    /// Makes a device current by giving one input from it, then steps twice so that the texts have
    /// taken the change before they are read.
    /// </summary>
    private static void Use(HeadlessHost host, InputDevice device)
    {
        switch (device)
        {
            case InputDevice.Keyboard: host.Controls.Press(ControlKeys.Shift | ControlKeys.Tab); break;
            case InputDevice.Gamepad: host.Controls.Press(PadButtons.ShoulderLeft); break;
            default: host.Tap(new System.Numerics.Vector2(540, 1900)); break;
        }
        host.Step();
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheDeviceInUseHasItsOwnWordsAndThePointerTheTouchWords(string label, InputDevice device)
    {
        var (setup, touch) = Texts[label];
        var host = setup();
        // Starts from the keyboard so that the pointer case has to bring the touch words back, and
        // does not pass merely because they were there at loading.
        Use(host, InputDevice.Keyboard);
        Use(host, device);

        string shown = host.TextOf(label);
        if (device == InputDevice.Pointer)
        {
            Assert.Equal(touch, shown);
            return;
        }
        // These are substring checks that ignore case, so a longer word containing "tap" would
        // fail as well.
        Assert.DoesNotContain("finger", shown, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("tap", shown, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("drag", shown, StringComparison.OrdinalIgnoreCase);
        var words = host.Object(label).GetComponent<DeviceWords>()!;
        Assert.Equal(device == InputDevice.Keyboard ? words.keys : words.pad, shown);
    }
}
