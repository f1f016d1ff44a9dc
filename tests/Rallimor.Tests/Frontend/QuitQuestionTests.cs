/*
 * Runs the quit question of the start screen on a headless host, from asking to either answer.
 * Devices pairs a way to ask with the matching way to answer YES, and the theory picks a pair by
 * its name. Key and pad input goes through Press, which also runs the frames in which it takes
 * effect. The host keeps its preferences in a file in the scratch folder, so that a second reader
 * can check what was saved.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Tests.Replays;

namespace Rallimor.Tests.Frontend;

public sealed class QuitQuestionTests : ScratchFolderTest
{
    private const string Start = StartScreenBuilder.SceneName;

    /// <summary>Each device's way to ask and to answer YES, on a host over a preferences file.</summary>
    private static readonly Dictionary<string, (Action<HeadlessHost> Ask, Action<HeadlessHost> Yes)> Devices = new()
    {
        ["mouse"] = (host => host.TapOn("QuitButton"), host => host.TapOn("QuitYesButton")),
        ["keys, Escape"] = (host => Press(host, c => c.Press(ControlKeys.Escape)), host => PressYes(host, c => c.Press(ControlKeys.Enter))),
        ["pad, back button"] = (host => Press(host, c => c.Press(PadButtons.East)), host => PressYes(host, c => c.Press(PadButtons.South))),
        ["pad, Start"] = (host => Press(host, c => c.Press(PadButtons.Start)), host => PressYes(host, c => c.Press(PadButtons.South))),
    };

    /// <summary>
    /// Hands over names alone; the test looks the delegates up itself. A new entry in Devices
    /// thereby becomes a test case.
    /// </summary>
    public static TheoryData<string> DeviceNames => new(Devices.Keys);

    private static void Press(HeadlessHost host, Action<HeadlessControls> press)
    {
        press(host.Controls);
        // Callers assert or press again right after this returns, so the frames that handle the
        // press have to run here.
        host.Step();
        host.Step();
    }

    // The question's focus starts on NO: one step left, then press.
    private static void PressYes(HeadlessHost host, Action<HeadlessControls> press)
    {
        host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
        host.Controls.Press(ControlKeys.Left);
        host.Step();
        host.Step();
        // Checked before confirming, so that a changed focus order fails here and not as an
        // unexplained NO.
        Assert.Equal("QuitYesButton", host.Engine.Focus.Current?.Owner.Name);
        Press(host, press);
    }

    private HeadlessHost Host()
    {
        var host = new HeadlessHost(7, new JsonPreferences(new RecordingLog(), Path.Combine(CreatedFolder, "preferences.json")));
        host.LoadScene(Start);
        return host;
    }

    [Theory]
    [MemberData(nameof(DeviceNames))]
    public void EveryDeviceAsksAndYesEndsTheProgramWithItsProgressSaved(string device)
    {
        var (ask, yes) = Devices[device];
        var host = Host();
        host.Preferences.SetInt(PrefKeys.careerMoney, 41);

        ask(host);
        host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
        Assert.True(host.Shows("QuitPanel"));
        Assert.Equal(SceneStart.QuitQuestion, host.TextOf("QuitTitle"));
        // Asking must not end anything yet; the request may come with the answer.
        Assert.False(host.Engine.QuitRequested);

        yes(host);
        Assert.True(host.Engine.QuitRequested);
        // What the desktop program does once the game has asked to quit, as for its window's close button.
        host.Engine.Close();
        // Read through a new JsonPreferences over the same file, so the 41 must have reached the
        // disk; a lost value would show as the default 0.
        Assert.Equal(41, new JsonPreferences(new RecordingLog(), Path.Combine(Folder, "preferences.json")).GetInt(PrefKeys.careerMoney, 0));
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void NoPutsTheQuestionAwayAndTheStartScreenCarriesOn(string device)
    {
        var host = Host();
        host.TapOn("QuitButton");
        host.RunFor(PanelAnimation.ShowSeconds + 0.1f);

        // Escape and the pad's East button, which bring the question up elsewhere in these tests,
        // put it away when it is open.
        if (device == "mouse") host.TapOn("QuitNoButton");
        else Press(host, c => { if (device == "keys") c.Press(ControlKeys.Escape); else c.Press(PadButtons.East); });
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);

        Assert.False(host.Shows("QuitPanel"));
        Assert.False(host.Engine.QuitRequested);
        // Opening the map shows that the buttons of the start screen work again.
        host.Click("SingleGameButton");
        host.Step();
        Assert.Equal(MapScreenBuilder.SceneName, host.SceneName);
    }

    [Fact]
    public void EscapeWithTheSettingsOpenClosesThemInsteadOfAsking()
    {
        var host = Host();
        host.OpenSettings(0);

        // Escape has two meanings: the open settings take it first, so neither panel may be left
        // showing.
        Press(host, c => c.Press(ControlKeys.Escape));
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);

        Assert.False(host.Shows("InfoPanel"));
        Assert.False(host.Shows("QuitPanel"));
    }
}
