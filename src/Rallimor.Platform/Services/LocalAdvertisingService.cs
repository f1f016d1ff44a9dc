namespace Rallimor.Platform;

/// <summary>
/// The embedded advertising service: an advert is a card for this game shown for <see cref="CardSeconds"/> of
/// real time, skippable after <see cref="SkippableAfter"/>. No drawing here: the desktop draws the card while
/// <see cref="IsShowing"/>, and a click on it reaches <see cref="Skip"/> through the next frame's input record. Reports are queued and delivered to the
/// listeners by <see cref="Pump(double)"/>, which the engine calls on the main thread inside a frame.
/// </summary>
public class LocalAdvertisingService : IAdvertisingService
{
    private readonly List<IAdvertisingListener> _listeners = new();
    // Listeners as they were when a report went out; kept, so that telling them makes nothing.
    private readonly List<IAdvertisingListener> _told = new(4);
    // Room for a show's reports (an error and its failed finish, or a start and a finish).
    private readonly Queue<Report> _reports = new(4);
    private double? _shownAt;
    private double _now;

    private enum ReportKind { Error, Start, Finish }
    private readonly record struct Report(ReportKind Kind, string Text, ShowResult Result);

    /// <summary>Real seconds an advert stays up unless skipped.</summary>
    public double CardSeconds { get; set; } = 5;
    /// <summary>Real seconds after which the card may be skipped.</summary>
    public double SkippableAfter { get; set; } = 1;

    /// <summary>The id given to <see cref="Initialize"/>, or null before.</summary>
    public string? GameId { get; private set; }
    /// <summary>The test mode given to <see cref="Initialize"/>.</summary>
    public bool TestMode { get; private set; }
    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }
    /// <summary>True from <see cref="Show"/> until the card is finished, skipped or taken down.</summary>
    public bool IsShowing { get; private set; }
    /// <summary>The placement on screen, or null.</summary>
    public string? Placement { get; private set; }
    /// <summary>Real seconds the current card has been up (0 until the first frame after it was shown).</summary>
    public double Elapsed => IsShowing && _shownAt is { } t ? _now - t : 0;
    /// <summary>True once the card has been up for <see cref="SkippableAfter"/> seconds.</summary>
    public bool CanSkip => IsShowing && Elapsed >= SkippableAfter;
    /// <summary>Listeners registered now (a scene that leaves must not stay registered).</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Keeps the game id and test mode; adverts can be shown from now on.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
    }

    /// <summary>Registers a listener; one already registered is not added twice.</summary>
    public void AddListener(IAdvertisingListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    /// <summary>Unregisters a listener; one not registered is ignored.</summary>
    public void RemoveListener(IAdvertisingListener listener) => _listeners.Remove(listener);

    /// <summary>True when initialised and no card is up; every placement shows the same card.</summary>
    public bool IsReady(string placement) => IsInitialized && !IsShowing;

    /// <summary>Puts the card up; reports its start at the next pump. Not initialised or already showing: an
    /// error and a failed finish.</summary>
    public virtual void Show(string placement)
    {
        if (!IsReady(placement))
        {
            var why = IsShowing ? "another advert is showing" : "the advertising service is not initialised";
            _reports.Enqueue(new(ReportKind.Error, $"Cannot show {placement}: {why}.", default));
            _reports.Enqueue(new(ReportKind.Finish, placement, ShowResult.Failed));
            return;
        }
        IsShowing = true;
        Placement = placement;
        _shownAt = null;
        _reports.Enqueue(new(ReportKind.Start, placement, default));
    }

    /// <summary>Ends the card as skipped, when it may be skipped; false otherwise.</summary>
    public bool Skip()
    {
        if (!CanSkip) return false;
        End(ShowResult.Skipped);
        return true;
    }

    /// <summary>Ends the card as the frame's input says; a pressed skip counts only once <see cref="CanSkip"/>, and
    /// nothing on screen ends nothing.</summary>
    public void End(AdvertEnd end)
    {
        switch (end)
        {
            case AdvertEnd.SkipPressed: Skip(); break;
            case AdvertEnd.Skipped: End(ShowResult.Skipped); break;
            case AdvertEnd.Finished: End(ShowResult.Finished); break;
            case AdvertEnd.Failed: End(ShowResult.Failed); break;
            case AdvertEnd.Unreported: End(ShowResult.Failed, report: false); break;
        }
    }

    /// <summary><see cref="Pump(double)"/> at the engine's real clock.</summary>
    public void Pump(GameTime time) => Pump(time.RealTime);

    /// <summary>Advances the card to this reading of the real clock (seconds) and delivers every queued report,
    /// in order.</summary>
    public void Pump(double realTime)
    {
        _now = realTime;
        if (IsShowing)
        {
            _shownAt ??= _now;
            if (Elapsed >= CardSeconds) End(ShowResult.Finished);
        }
        while (_reports.TryDequeue(out var report)) Deliver(report);
    }

    /// <summary>Takes the card down; the finish is reported at the next pump, unless <paramref name="report"/> is
    /// false.</summary>
    protected void End(ShowResult result, bool report = true)
    {
        if (!IsShowing) return;
        var placement = Placement!;
        IsShowing = false;
        Placement = null;
        _shownAt = null;
        if (report) _reports.Enqueue(new(ReportKind.Finish, placement, result));
    }

    private void Deliver(Report report)
    {
        // A listener may add or remove listeners while it is told; one that threw last time left its list behind.
        _told.Clear();
        _told.AddRange(_listeners);
        foreach (var listener in _told)
        {
            switch (report.Kind)
            {
                case ReportKind.Error: listener.OnAdError(report.Text); break;
                case ReportKind.Start: listener.OnAdStart(report.Text); break;
                case ReportKind.Finish: listener.OnAdFinish(report.Text, report.Result); break;
            }
        }
        _told.Clear();
    }
}
