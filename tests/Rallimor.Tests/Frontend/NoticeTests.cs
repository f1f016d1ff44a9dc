/*
 * Checks the cards that tell the player about a problem: damaged preferences, failed saving, an
 * unusable board link or missing sound. HostFor prepares a host in which one cause can occur, and
 * Provoke triggers those that need an action after the start screen has loaded. A card appears
 * after an engine step, shows each cause once, and goes on a click or after its display time.
 * Causes that arise together wait their turn.
 */
using Rallimor.Platform;
using Rallimor.Tests.Platform.ServicesTests;

namespace Rallimor.Tests.Frontend;

public sealed class NoticeTests : IDisposable
{
    private readonly PrefsDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The returned host has no scene loaded yet, so the fault is in place before the start screen
    /// first runs.
    /// </summary>
    private HeadlessHost HostFor(NoticeCause cause)
    {
        switch (cause)
        {
            case NoticeCause.RecoveredFile:
                // The JSON breaks off inside a string, as after an interrupted write, so it cannot
                // be parsed.
                File.WriteAllText(_dir.File, "{\"careerMoney\": 500, \"tutorial\": \"tr");
                return new HeadlessHost(1, _dir.Open());
            case NoticeCause.CannotSave:
                // A file where the folder should be: nothing can be written below it.
                string blocked = Path.Combine(_dir.Root, "blocked");
                File.WriteAllText(blocked, "");
                return new HeadlessHost(1, new JsonPreferences(_dir.Log, Path.Combine(blocked, JsonPreferences.FileName)));
            case NoticeCause.BoardLink:
                var host = new HeadlessHost(1);
                // The address contains a space and has no scheme, so it cannot be opened as a web
                // link.
                host.Engine.SetShared(GameSettings.Defaults with { BoardUrl = "rallimor board" });
                return host;
            default:
                var silent = new HeadlessHost(1);
                silent.Audio.DeviceMissing = true;
                return silent;
        }
    }

    /// <summary>What makes the cause happen once the start screen is up.</summary>
    private static void Provoke(HeadlessHost host, NoticeCause cause)
    {
        // The other causes need no help here: a recovered file and missing sound are already known
        // when the screen starts.
        if (cause == NoticeCause.CannotSave) host.Preferences.Save();
        if (cause != NoticeCause.BoardLink) return;
        host.Click("SettingsButton");
        host.Click("PageButton2");
        host.Click("BoardButton");
        host.Click("CloseSettingsButton");
    }

    [Fact]
    public void AFolderAtThePreferencesPathIsNoticedAtOnce()
    {
        // A folder holds the file's own name, so the problem is found without a save, unlike the
        // blocked path in HostFor.
        Directory.CreateDirectory(_dir.File);
        var host = new HeadlessHost(1, _dir.Open());
        host.LoadScene(StartScreenBuilder.SceneName);
        host.Step();
        Assert.Equal(NoticeBoard.Text(NoticeCause.CannotSave), host.Find("NoticeText")!.GetComponent<UIText>()!.Text);
    }

    [Theory]
    [InlineData(NoticeCause.RecoveredFile)]
    [InlineData(NoticeCause.CannotSave)]
    [InlineData(NoticeCause.BoardLink)]
    [InlineData(NoticeCause.NoSound)]
    public void EachCauseIsShownOnceAsADismissableCard(NoticeCause cause)
    {
        var host = HostFor(cause);
        host.LoadScene(StartScreenBuilder.SceneName);
        host.Step();
        // These two causes have not happened yet, so a card at this point would be a false alarm.
        if (cause is NoticeCause.CannotSave or NoticeCause.BoardLink) Assert.Null(host.Find("NoticeCard"));

        Provoke(host, cause);
        host.Step();
        Assert.Equal(NoticeBoard.Text(cause), host.Find("NoticeText")!.GetComponent<UIText>()!.Text);
        host.Click("NoticeCard");
        host.Step();
        Assert.Null(host.Find("NoticeCard"));

        // The same cause again, on the same screen and on the next ones: no second card.
        Provoke(host, cause);
        host.RunFor(1f);
        Assert.Null(host.Find("NoticeCard"));
        foreach (var scene in new[] { MapScreenBuilder.SceneName, GameScreenBuilder.SceneName })
        {
            // A new scene builds new objects, so the record of causes already shown must outlive
            // the scene.
            host.LoadScene(scene);
            host.RunFor(1f);
            Assert.Null(host.Find("NoticeCard"));
        }
    }

    [Fact]
    public void ACardGoesByItselfAfterAFewSecondsAndTheNextCauseFollows()
    {
        var host = HostFor(NoticeCause.NoSound);
        // Adds a second cause to the silent host; the link must be set before the start screen
        // loads and its button is pressed.
        host.Engine.SetShared(GameSettings.Defaults with { BoardUrl = "rallimor board" });
        host.LoadScene(StartScreenBuilder.SceneName);
        host.Step();
        Provoke(host, NoticeCause.BoardLink);
        host.Step();
        // Missing sound came first and keeps the card, although the link has failed in the
        // meantime.
        Assert.Equal(NoticeBoard.Text(NoticeCause.NoSound), host.Find("NoticeText")!.GetComponent<UIText>()!.Text);

        // Just over one display time passes, so the first card ends and the waiting one takes its
        // place without a click.
        host.RunFor(NoticeToast.ShowSeconds + 0.1f);
        Assert.Equal(NoticeBoard.Text(NoticeCause.BoardLink), host.Find("NoticeText")!.GetComponent<UIText>()!.Text);
        host.RunFor(NoticeToast.ShowSeconds + 0.1f);
        Assert.Null(host.Find("NoticeCard"));
    }
}
