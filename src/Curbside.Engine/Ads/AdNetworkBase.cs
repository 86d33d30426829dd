namespace Curbside.Engine.Ads;

/// <summary>
/// What the local networks share: the placements, the one full-screen ad on screen, the consent facility,
/// and the outbox of notices that a pump hands to the notice thread. All state changes happen on the
/// caller's (main) thread; only the raising of notices happens on the worker.
/// </summary>
public abstract class AdNetworkBase : IAdNetwork, IAdPresentation, IDisposable
{
    readonly object gate = new();
    readonly List<BannerUnit> banners = [];
    readonly List<Action> outbox = [];
    readonly List<(AdFormat Format, string UnitId)> loadLog = [];
    readonly NoticeWorker? worker;
    ConsentFacility consent = new();

    private protected AdNetworkBase(bool deliverOnWorker)
    {
        if (deliverOnWorker) worker = new NoticeWorker(GetType().Name + " notices", e => Failures.Add(e));
    }

    /// <summary>Errors thrown by notice handlers, which a network swallows.</summary>
    public List<Exception> Failures { get; } = [];

    /// <summary>Managed id of the thread notices are raised on; null when they are raised on the caller's thread.</summary>
    public int? NoticeThreadId => worker?.ThreadId;

    /// <summary>Every load asked for, in order.</summary>
    public IReadOnlyList<(AdFormat Format, string UnitId)> LoadLog { get { lock (gate) return loadLog.ToArray(); } }

    /// <summary>How many full-screen ads of each format have been put on screen.</summary>
    public int ShownCount(AdFormat format) { lock (gate) return shownCounts.GetValueOrDefault(format); }
    readonly Dictionary<AdFormat, int> shownCounts = [];
    readonly Dictionary<string, int> showsPerUnit = [];

    public bool IsInitialized { get; private set; }

    public event Action<AppState>? AppStateChanged;

    public IAdConsent Consent => consent;

    /// <summary>The consent facility with its controls (the window's dialog answers through it).</summary>
    public ConsentFacility ConsentForms
    {
        get => consent;
        set => consent = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The consent state the facility reports; required makes it offer a form.</summary>
    public ConsentStatus ConsentStatus { get => consent.Status; set => consent.Status = value; }

    public bool ConsentFormShown => consent.IsFormShown;

    public bool Personalised => consent.Personalised;

    public void AnswerConsent(bool personalised) => consent.Answer(personalised);

    public IAdPresentation Presentation => this;

    public AdOutcome? NextOutcome { get; set; }

    /// <summary>Unit ids that count as test ids: ads served for them are labelled as test ads.</summary>
    public HashSet<string> TestUnitIds { get; } = [];

    private protected ShowingAd? Showing { get; set; }

    public void Initialize(Action completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Post(() => { IsInitialized = true; completed(); });
        AfterCall();
    }

    /// <summary>Runs after every call that queued notices; the scripted network raises them at once.</summary>
    private protected virtual void AfterCall() { }

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var b = new BannerUnit(this, unitId, size, position);
        lock (gate) banners.Add(b);
        return b;
    }

    public IFullScreenAd CreateFullScreen(AdFormat format, string unitId, AdOrientation orientation = AdOrientation.LandscapeLeft)
    {
        if (format == AdFormat.Banner) throw new ArgumentException("Use CreateBanner for banners.", nameof(format));
        return new FullScreenUnit(this, format, unitId);
    }

    /// <summary>The host reports focus: background on focus loss, foreground on return.</summary>
    public void NotifyAppState(AppState state)
    {
        Post(() => AppStateChanged?.Invoke(state));
        AfterCall();
    }

    // --- presentation ---

    public FullScreenView? FullScreen
    {
        get
        {
            var s = Showing;
            return s is null ? null : new FullScreenView(s.Unit.Format, s.Unit.UnitId, Elapsed(s), SecondsLeft(s),
                CanClose(s), s.Earned, TestUnitIds.Contains(s.Unit.UnitId), s.Round);
        }
    }

    public IReadOnlyList<BannerView> Banners
    {
        get
        {
            lock (gate)
                return banners.Where(b => b.IsLoaded && b.IsShown)
                    .Select(b => new BannerView(b.UnitId, b.Position, b.Size, TestUnitIds.Contains(b.UnitId), Math.Max(0, b.Appearances - 1))).ToArray();
        }
    }

    public void Close()
    {
        var s = Showing;
        if (s is null || !CanClose(s)) return;
        EndShow(s);
        AfterCall();
    }

    private protected virtual double Elapsed(ShowingAd s) => 0;
    private protected virtual double SecondsLeft(ShowingAd s) => 0;
    private protected virtual bool CanClose(ShowingAd s) => true;

    // --- hooks from the units ---

    internal void LoadRequested(object unit, AdFormat format, string unitId)
    {
        lock (gate) loadLog.Add((format, unitId));
        OnLoadRequested(unit, format);
    }

    private protected abstract void OnLoadRequested(object unit, AdFormat format);

    internal void ShowRequested(FullScreenUnit unit)
    {
        if (!unit.IsLoaded)
        {
            Post(() => unit.RaiseFailedToShow(new AdError("The ad is not loaded.")));
            AfterCall();
            return;
        }
        var outcome = NextOutcome;
        NextOutcome = null;
        if (outcome == AdOutcome.Fail || Showing is not null)
        {
            unit.State = UnitState.Done;
            var error = new AdError(Showing is not null ? "Another ad is on screen." : "The ad failed to show.");
            Post(() => unit.RaiseFailedToShow(error));
            AfterCall();
            return;
        }
        unit.State = UnitState.Showing;
        int round;
        lock (gate)
        {
            shownCounts[unit.Format] = shownCounts.GetValueOrDefault(unit.Format) + 1;
            round = showsPerUnit.GetValueOrDefault(unit.UnitId);
            showsPerUnit[unit.UnitId] = round + 1;
        }
        Showing = new ShowingAd(unit, outcome ?? AdOutcome.Earn, outcome is not null, StartedAt()) { Round = round };
        Post(unit.RaisePresented);
        AfterCall();
    }

    private protected virtual double StartedAt() => 0;

    // --- state changes for the concrete networks ---

    private protected void CompleteLoad(object unit, bool filled, string? reason = null)
    {
        switch (unit)
        {
            case BannerUnit b when b.State == UnitState.Loading:
                b.State = filled ? UnitState.Loaded : UnitState.LoadFailed;
                if (filled) Post(b.RaiseLoaded);
                else { var e = new AdError(reason ?? "No fill."); Post(() => b.RaiseFailedToLoad(e)); }
                break;
            case FullScreenUnit f when f.State == UnitState.Loading:
                f.State = filled ? UnitState.Loaded : UnitState.LoadFailed;
                if (filled) Post(f.RaiseLoaded);
                else { var e = new AdError(reason ?? "No fill."); Post(() => f.RaiseFailedToLoad(e)); }
                break;
        }
    }

    private protected void EarnReward(ShowingAd s)
    {
        if (s.Earned || !s.Unit.IsRewarding || Showing != s) return;
        s.Earned = true;
        Post(() => s.Unit.RaiseEarned(new AdReward("Reward", 1)));
    }

    private protected void EndShow(ShowingAd s)
    {
        if (Showing != s) return;
        Showing = null;
        s.Unit.State = UnitState.Done;
        Post(s.Unit.RaiseClosed);
    }

    /// <summary>Queues a notice for the next pump.</summary>
    private protected void Post(Action notice)
    {
        lock (gate) outbox.Add(notice);
    }

    /// <summary>Raises every queued notice, on the notice thread when there is one, and waits for them.</summary>
    private protected void Flush()
    {
        List<Action> batch;
        lock (gate)
        {
            if (outbox.Count == 0) return;
            batch = [.. outbox];
            outbox.Clear();
        }
        if (worker is null)
        {
            foreach (var n in batch)
            {
                try { n(); } catch (Exception e) { Failures.Add(e); }
            }
        }
        else worker.DeliverAndWait(batch);
    }

    public void Dispose()
    {
        worker?.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected sealed class ShowingAd(FullScreenUnit unit, AdOutcome outcome, bool outcomeChosen, double startedAt)
    {
        public readonly FullScreenUnit Unit = unit;
        public readonly AdOutcome Outcome = outcome;

        /// <summary>How many times this unit was shown before this showing.</summary>
        public int Round { get; init; }

        /// <summary>Chosen by a script: the ad then ends by itself even in a window.</summary>
        public readonly bool OutcomeChosen = outcomeChosen;

        public readonly double StartedAt = startedAt;
        public bool Earned;
    }
}
