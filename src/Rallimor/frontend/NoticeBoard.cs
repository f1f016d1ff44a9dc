using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The notices waiting for the player, one per cause for the whole run, whichever scene raised them; the log
/// keeps the detail. Shared by every scene of one engine.
/// </summary>
public sealed class NoticeBoard
{
    private readonly HashSet<NoticeCause> _posted = new();
    private readonly Queue<NoticeCause> _waiting = new();

    public static NoticeBoard Of(Engine engine)
    {
        var board = engine.GetShared<NoticeBoard>();
        if (board is null) engine.SetShared(board = new NoticeBoard());
        return board;
    }

    /// <summary>Queues the cause's notice, unless it was posted before in this run.</summary>
    public void Post(NoticeCause cause)
    {
        if (_posted.Add(cause)) _waiting.Enqueue(cause);
    }

    /// <summary>Posts what the services report: a recovered or unsavable store, a missing sound device.</summary>
    public void PostServiceTroubles(Services services)
    {
        var trouble = services.Preferences.Trouble;
        if ((trouble & StoreTrouble.Recovered) != 0) Post(NoticeCause.RecoveredFile);
        if ((trouble & StoreTrouble.NotSaved) != 0) Post(NoticeCause.CannotSave);
        if (services.Audio.DeviceMissing) Post(NoticeCause.NoSound);
    }

    public bool TryTake(out NoticeCause cause) => _waiting.TryDequeue(out cause);

    public static string Text(NoticeCause cause) => cause switch
    {
        NoticeCause.RecoveredFile => "Your progress file was damaged.\nEverything that could be read was kept.",
        NoticeCause.CannotSave => "Progress cannot be saved on this computer.\nIt is kept until you close the game.",
        NoticeCause.BoardLink => "The board page could not be opened.",
        NoticeCause.NoSound => "No sound device was found:\nthe game plays silently.",
        _ => "",
    };
}
