/*
 * Covers the buying of locked characters with gems on the map screen. A lock button opens the
 * unlock panel for its character, and the gem button takes the price from the stored gems, stores
 * the unlock and selects the character. Stored gems are set before the scene loads, just at, above
 * or below a price, and the tests then read back the stored values, the counter and the buttons.
 * The counter's short forms for large amounts are checked as well.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

public class MapUnlockTests
{
    private const string MapScene = "mapScreen";

    /// <summary>
    /// The single-game and tutorial values are stored after the caller's, so a caller cannot
    /// override them.
    /// </summary>
    private static HeadlessHost SingleGame(params (string, object)[] more)
        => Loaded(MapScene, more.Append((PrefKeys.singleGame, "true")).Append((PrefKeys.tutorial, "true")).ToArray());

    [Fact]
    public void TheUnlockPanelShowsTheLockedCharacterAndItsPrice()
    {
        var host = SingleGame((PrefKeys.careerMoney, 5000));

        host.Click("LockButton5");

        Assert.True(host.Shows("UnlockPanel"));
        Assert.Equal("YSVETH\nLE QUELLIN", host.TextOf("UnlockName"));
        Assert.Equal("ENCHANTRESS,", host.TextOf("UnlockSubTitle"));
        Assert.Equal("AVALON ISLAND", host.TextOf("UnlockLocation"));
        Assert.Equal("1750", host.TextOf("UnlockPriceText"));
        Assert.Equal("1750", host.TextOf("GemsButtonPrice"));
        Assert.Equal(5, host.Pips("UnlockMagicPip"));
        Assert.Equal(2, host.Pips("UnlockSpeedPip"));
        // One figure at a time: that of character 5 and no other.
        for (int i = 0; i < 8; i++) Assert.Equal(i == 5, host.Shows("UnlockFigure" + i));
        // The character card underneath is unchanged.
        Assert.Equal("TAMSEL\nFENLOWE", host.TextOf("CharacterName"));
    }

    [Fact]
    public void AnUnlockWithExactlyEnoughGemsUnlocksAndSelectsTheCharacter()
    {
        // Character 2 costs 1000, so this is the edge at which the purchase still succeeds and
        // leaves nothing.
        var host = SingleGame((PrefKeys.careerMoney, 1000));
        var map = host.Map();

        host.Click("LockButton2");
        host.Click("GemsButton");

        Assert.Equal(0, host.StoredInt(PrefKeys.careerMoney));
        Assert.Equal("true", host.StoredString(PrefKeys.unLockJasker));
        Assert.Equal("00", host.TextOf("GemNum"));
        Assert.False(host.Shows("LockButton2"));
        Assert.True(map.Parts.characterButtons[2].Interactable);
        Assert.True(map.Parts.characterButtons[2].IsOn);
        Assert.Equal(2, host.StoredInt(PrefKeys.playerChosen));
        Assert.Equal("JASKER\nPELLOW", host.TextOf("CharacterName"));
        // The purchase must be saved, not merely set in memory.
        Assert.True(((Rallimor.Platform.MemoryPreferences)host.Preferences).SaveCount > 0);
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);
        Assert.False(host.Shows("UnlockPanel"));
    }

    // With the keys: the panel opens on CLOSE, every time, so a stray Enter spends nothing; after the purchase the
    // focus is on the character bought, so the next Enter stays on the map.
    [Fact]
    public void WithTheKeysTheUnlockPanelOpensOnCloseAndAPurchaseLeavesTheFocusOnTheCharacterBought()
    {
        var host = SingleGame((PrefKeys.careerMoney, 5000));
        string? Focused() => host.Engine.Focus.Current?.Owner.Name;
        void Press(ControlKeys key)
        {
            host.Controls.Press(key);
            host.Step();
            host.Step();
        }
        // Long enough for a panel to open or to close, so it serves after either.
        void Settle() => host.RunFor(PanelAnimation.ShowSeconds + PanelAnimation.HideSeconds + 0.1f);

        Press(ControlKeys.Tab);
        // The limit of 12 keeps a focus that never arrives from looping for ever; the assertion on
        // the close button then fails instead.
        for (int i = 0; i < 12 && Focused() != "LockButton3"; i++) Press(ControlKeys.Tab);
        Press(ControlKeys.Enter);
        Settle();
        Assert.Equal("CloseUnlockButton", Focused());
        Press(ControlKeys.Left);
        Assert.Equal("GemsButton", Focused());
        // Leaves the panel with the focus on the gem button, so the second opening shows whether
        // the focus really starts on the close button again.
        Press(ControlKeys.Escape);
        Settle();

        for (int i = 0; i < 12 && Focused() != "LockButton2"; i++) Press(ControlKeys.Tab);
        Press(ControlKeys.Enter);
        Settle();
        Assert.Equal("CloseUnlockButton", Focused());
        Press(ControlKeys.Left);
        Press(ControlKeys.Enter);
        Settle();

        Assert.Equal(PrefKeys.True, host.StoredString(PrefKeys.unLockJasker));
        Assert.Equal("CharacterButton2", Focused());
        // Pressing the focused character button must only keep the choice, and the second that
        // follows gives a wrongly started load time to show.
        Press(ControlKeys.Enter);
        host.RunFor(1f);
        Assert.Equal(MapScene, host.SceneName);
        Assert.Equal(2, host.StoredInt(PrefKeys.playerChosen));
    }

    [Fact]
    public void OneGemTooFewIsRefused()
    {
        var host = SingleGame((PrefKeys.careerMoney, 999), (PrefKeys.unLockSkathra, "true"));
        var map = host.Map();

        host.Click("LockButton2");
        Assert.False(map.Parts.GemsButton!.Interactable);
        host.Click("GemsButton");
        // Calls the purchase directly, past the disabled button, so the price has to be checked
        // there too.
        map.CharacterUnlockGem();

        Assert.Equal(999, host.StoredInt(PrefKeys.careerMoney));
        Assert.Null(host.StoredString(PrefKeys.unLockJasker));
        Assert.True(host.Shows("LockButton2"));
        Assert.False(map.Parts.characterButtons[2].Interactable);
        Assert.Equal("999", host.TextOf("GemNum"));
    }

    [Fact]
    public void ARefusedUnlockLeavesTheGemButtonOnForACharacterThePlayerCanAfford()
    {
        // Enough for character 2 at 1000 but not for character 7, so the button must be judged
        // afresh each time the panel opens.
        var host = SingleGame((PrefKeys.careerMoney, 1200));
        var map = host.Map();

        host.Click("LockButton7");
        Assert.False(map.Parts.GemsButton!.Interactable);
        host.Click("CloseUnlockButton");
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);
        host.Click("LockButton2");
        Assert.True(map.Parts.GemsButton.Interactable);
        host.Click("GemsButton");

        Assert.Equal(200, host.StoredInt(PrefKeys.careerMoney));
        Assert.Equal("true", host.StoredString(PrefKeys.unLockJasker));
    }

    [Fact]
    public void ASecondUnlockInOneOpeningIsRefused()
    {
        // Enough for two purchases at 1000, so a lack of gems cannot be what refuses the second
        // one.
        var host = SingleGame((PrefKeys.careerMoney, 2000));
        var map = host.Map();

        host.Click("LockButton2");
        host.Click("GemsButton");
        // The panel is still on its way out; a second press of its gem button buys nothing.
        map.CharacterUnlockGem();

        Assert.Equal(1000, host.StoredInt(PrefKeys.careerMoney));
        Assert.Equal("1000", host.TextOf("GemNum"));
    }

    [Fact]
    public void TheUnlockPanelOpensOnlyOnceAtATime()
    {
        var host = SingleGame((PrefKeys.careerMoney, 5000));

        host.Click("LockButton3");
        // Asks for character 6 while the panel for 3 is open; the call must change neither the
        // name nor the figure.
        host.Map().CharacterUnlockPanel(6);

        Assert.Equal("SKATHRA", host.TextOf("UnlockName"));
        Assert.True(host.Shows("UnlockFigure3"));
    }

    /// <summary>
    /// Amounts below ten get a leading zero, and up to 99999 the number is shown in full. From
    /// 100000 it is cut to whole thousands and from 1000000 to whole millions, never rounded up:
    /// 999999 gives "999K" and 2999999 gives "2M".
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(99999, "99999")]
    [InlineData(100000, "100K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(2999999, "2M")]
    public void TheGemCounterShortensLargeAmounts(int gems, string shown)
    {
        var host = SingleGame((PrefKeys.careerMoney, gems));

        Assert.Equal(shown, host.TextOf("GemNum"));
    }

    [Fact]
    public void WithoutStoredGemsTheCounterShowsZero()
    {
        // No gem value is stored at all, which must read as zero without logging a warning.
        var host = SingleGame();

        Assert.Equal("00", host.TextOf("GemNum"));
        Assert.Empty(host.Log.Warnings);
    }
}
