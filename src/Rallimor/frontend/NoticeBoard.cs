using Rallimor.Platform;

namespace Rallimor.Frontend;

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

    /// <summary>Posts what the services report in the frame's input record: a recovered or unsavable store, a
    /// missing sound device.</summary>
    public void PostServiceTroubles(ServiceTrouble troubles)
    {
        if ((troubles & ServiceTrouble.StoreRecovered) != 0) Post(NoticeCause.RecoveredFile);
        if ((troubles & ServiceTrouble.StoreNotSaved) != 0) Post(NoticeCause.CannotSave);
        if ((troubles & ServiceTrouble.NoSound) != 0) Post(NoticeCause.NoSound);
    }

    public bool TryTake(out NoticeCause cause) => _waiting.TryDequeue(out cause);

    /// <summary>The board as text, "posted|waiting" (causes by number, comma separated), to carry into a replay.</summary>
    public string Save() => $"{string.Join(",", _posted.Order().Select(c => (int)c))}|{string.Join(",", _waiting.Select(c => (int)c))}";

    /// <summary>Puts back what <see cref="Save"/> gave; false, changing nothing, when the text is not a board.</summary>
    public bool Restore(string saved)
    {
        var parts = saved.Split('|');
        if (parts.Length != 2 || !TryCauses(parts[0], out var posted) || !TryCauses(parts[1], out var waiting)) return false;
        _posted.Clear();
        _posted.UnionWith(posted);
        _waiting.Clear();
        foreach (var cause in waiting) _waiting.Enqueue(cause);
        return true;
    }

    private static bool TryCauses(string text, out List<NoticeCause> causes)
    {
        causes = new List<NoticeCause>();
        foreach (string item in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(item, out int n) || !Enum.IsDefined((NoticeCause)n)) return false;
            causes.Add((NoticeCause)n);
        }
        return true;
    }

    public static string Text(NoticeCause cause) => cause switch
    {
        NoticeCause.RecoveredFile => "Your progress file was damaged.\nEverything that could be read was kept.",
        NoticeCause.CannotSave => "Progress cannot be saved on this computer.\nIt is kept until you close the game.",
        NoticeCause.BoardLink => "The board page could not be opened.",
        NoticeCause.NoSound => "No sound device was found:\nthe game plays silently.",
        _ => "",
    };
}
