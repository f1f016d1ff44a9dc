/*
 * Works the GAME page of the settings and follows each choice to the preference store, to the view
 * settings or display that use it, and back to the page. OpenSettings(0) has to be called again
 * after each reload of the start screen before the page is read. The last test does not use the
 * page: it seeds the flash setting, loads a match and samples the colour of a hit character.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Tests.Match;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

public sealed class ViewSettingsPageTests
{
    private const string Start = StartScreenBuilder.SceneName;

    /// <summary>Each switch of the GAME page, its stored key and its value when nothing is stored.</summary>
    private static readonly Dictionary<string, (string Key, bool Default)> Switches = new()
    {
        ["ToggleFlashes"] = (PrefKeys.flashes, true),
        ["ToggleColourBlind"] = (PrefKeys.colourBlind, false),
        ["ToggleVsync"] = (PrefKeys.vsync, false),
    };

    public static TheoryData<string> SwitchNames => new(Switches.Keys);

    [Theory]
    [MemberData(nameof(SwitchNames))]
    public void EachSwitchIsStoredAtOnceAndShownAgainOnTheNextVisit(string name)
    {
        // Flashes, for example, start on with nothing stored; one tap stores "false", and after
        // the reload the switch shows off.
        var (key, fallback) = Switches[name];
        var host = Loaded(Start);
        host.OpenSettings(0);
        Assert.Equal(fallback, host.Toggle(name).IsOn);
        // Showing the page must not write the default: the key stays absent until the switch is
        // tapped.
        Assert.Null(host.StoredString(key));

        host.TapOn(name);

        Assert.Equal(!fallback ? PrefKeys.True : PrefKeys.False, host.StoredString(key));
        host.LoadScene(Start);
        host.OpenSettings(0);
        Assert.Equal(!fallback, host.Toggle(name).IsOn);
    }

    [Fact]
    public void TheShakeButtonStepsThroughItsThreeSettingsAndStoresEach()
    {
        var host = Loaded(Start);
        host.OpenSettings(0);
        Assert.Equal("ON", host.TextOf("ShakeButtonText"));

        foreach (var (label, stored) in new[] { ("REDUCED", "reduced"), ("OFF", "off"), ("ON", "on") })
        {
            host.TapOn("ShakeButton");
            Assert.Equal(label, host.TextOf("ShakeButtonText"));
            Assert.Equal(stored, host.StoredString(PrefKeys.screenShake));
        }
        // A fourth tap goes on from ON to REDUCED. As that is not the default, the label after the
        // reload must come from the store.
        host.TapOn("ShakeButton");
        host.LoadScene(Start);
        host.OpenSettings(0);
        Assert.Equal("REDUCED", host.TextOf("ShakeButtonText"));
        Assert.Equal(ScreenShake.Reduced, ViewSettings.Of(host.Engine).Shake);
    }

    [Fact]
    public void BadStoredValuesTakeTheDefaultsWithOneWarningEach()
    {
        // One unknown word, one number where text belongs and one text that is not a flag.
        var host = Loaded(Start, (PrefKeys.screenShake, "wobbly"), (PrefKeys.flashes, 3), (PrefKeys.vsync, "yes"));
        host.OpenSettings(0);
        // The match is loaded as well, and Single then fails if a bad value is warned about a
        // second time.
        host.LoadScene(GameScreenBuilder.SceneName);

        // The enum value is the index into the labels, so ShakeLabels has to keep the order of
        // ScreenShake.
        Assert.Equal("ON", ViewSettingsPage.ShakeLabels[(int)ViewSettings.Of(host.Engine).Shake]);
        Assert.True(ViewSettings.Of(host.Engine).Flashes);
        Assert.False(host.Engine.Services.Display.VSync);
        Assert.Single(host.Log.Warnings, w => w.Contains($"\"{PrefKeys.screenShake}\"") && w.Contains("\"wobbly\""));
        Assert.Single(host.Log.Warnings, w => w.Contains($"\"{PrefKeys.flashes}\""));
        Assert.Single(host.Log.Warnings, w => w.Contains($"\"{PrefKeys.vsync}\""));
        // Left as they are until the player changes them.
        Assert.Equal("wobbly", host.StoredString(PrefKeys.screenShake));
    }

    [Fact]
    public void VsyncAndFullScreenReachTheDisplayAndTheSwitchFollowsTheWindow()
    {
        var host = Loaded(Start, (PrefKeys.vsync, PrefKeys.True));
        var display = host.Engine.Services.Display;
        // The stored value has reached the display before the settings are opened.
        Assert.True(display.VSync);
        host.OpenSettings(0);

        host.TapOn("ToggleVsync");
        Assert.False(display.VSync);
        host.TapOn("ToggleFullScreen");
        Assert.True(display.FullScreen);

        // F11 or Alt+Enter, outside the game.
        display.FullScreen = false;
        // The open page takes the window's state over within one frame, without a tap.
        host.Step();
        Assert.False(host.Toggle("ToggleFullScreen").IsOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithFlashesOffAHitHoldsItsTintInsteadOfBlinking(bool flashes)
    {
        var host = MatchScene.LoadPastTutorial((PrefKeys.flashes, flashes ? PrefKeys.True : PrefKeys.False));
        var gm = host.Manager();
        var part = gm.Slot(Side.Bottom).character!.GetComponentInChildren<SpriteRenderer>()!;
        gm.StartSequence(gm.playerMovement!.HitFlash());

        var seen = new List<bool>();
        // Each pass looks one frame into a flash step and then runs out the rest, so the samples
        // lie exactly one FlashStep apart. Blinking gives on, off, on, off; the held tint gives
        // on, on, on, off. Either way the tint is gone by the fourth sample, so the setting does
        // not change how long the effect lasts.
        for (int step = 0; step < 4; step++)
        {
            host.Step(MatchScene.Frame);
            seen.Add(part.Color == SidePalette.PlayerHit);
            host.Run(CharacterEffects.FlashStep - MatchScene.Frame);
        }
        host.Run(CharacterEffects.FlashStep);

        Assert.Equal(flashes ? new[] { true, false, true, false } : new[] { true, true, true, false }, seen);
        Assert.Equal(Rgba.White, part.Color);
    }
}
