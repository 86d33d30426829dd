using Curbside.Engine.Core;

namespace Curbside.Engine.Ads;

/// <summary>Timings and odds of the simulated network.</summary>
public sealed record SimulatedAdOptions
{
    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadSeconds { get; init; } = 1.0;

    /// <summary>Length of a rewarded video (and rewarded interstitial) until the reward.</summary>
    public double VideoSeconds { get; init; } = 5.0;

    /// <summary>An interstitial offers its close button after this long.</summary>
    public double InterstitialCloseSeconds { get; init; } = 2.0;

    /// <summary>With no one to press close (headless), an app-open ad leaves after this long.</summary>
    public double AppOpenSeconds { get; init; } = 2.0;

    /// <summary>True in a window: the player closes ads. False headless: ads end by themselves.</summary>
    public bool Interactive { get; init; }

    /// <summary>Every load fails, as without a network.</summary>
    public bool Offline { get; init; }

    /// <summary>Seed of the fill draws.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>
    /// Where the consent answer is kept. With a file, a player who has not answered yet is asked (status
    /// required); without one, no form is needed.
    /// </summary>
    public string? ConsentFile { get; init; }
}

/// <summary>
/// House ads served locally: loads answer after a delay and fill at a rate; full-screen ads run on a clock.
/// The host pumps it once per frame with the real clock (<see cref="AttachTo"/>); notices are raised then,
/// on the network's own thread.
/// </summary>
public sealed class SimulatedAdNetwork : AdNetworkBase
{
    readonly Random random;
    readonly List<(object Unit, AdFormat Format, double Due)> loads = [];
    readonly HashSet<AdFormat> failNext = [];
    double now;

    public SimulatedAdNetwork(SimulatedAdOptions? options = null) : base(deliverOnWorker: true)
    {
        Options = options ?? new SimulatedAdOptions();
        random = new Random(Options.Seed);
        Offline = Options.Offline;
        if (Options.ConsentFile is { } file)
            ConsentForms = new ConsentFacility(file, ConsentStatus.Required) { AnswerByItself = Options.Interactive ? null : false };
    }

    public SimulatedAdOptions Options { get; }

    /// <summary>While set, every load fails.</summary>
    public bool Offline { get; set; }

    /// <summary>The next load of <paramref name="format"/> fails whatever the fill rate.</summary>
    public void FailNextLoad(AdFormat format) => failNext.Add(format);

    /// <summary>Pumps the network at the end of every frame of <paramref name="engine"/>.</summary>
    public void AttachTo(GameEngine engine) => engine.FrameEnded += () => Pump(engine.Time.RealTime);

    /// <summary>Advances the network to <paramref name="realNow"/> seconds and raises every notice due by then.</summary>
    public void Pump(double realNow)
    {
        now = Math.Max(now, realNow);
        for (int i = 0; i < loads.Count; i++)
        {
            var (unit, format, due) = loads[i];
            if (due > now + 1e-9) continue;
            loads.RemoveAt(i--);
            bool forced = failNext.Remove(format);
            bool filled = !Offline && !forced && random.NextDouble() < Options.FillRate;
            CompleteLoad(unit, filled, Offline ? "No network." : null);
        }

        if (Showing is { } s)
        {
            double elapsed = Elapsed(s);
            bool endsItself = !Options.Interactive || s.OutcomeChosen;
            if (s.Outcome == AdOutcome.Close) EndShow(s);
            else if (s.Unit.IsRewarding)
            {
                if (elapsed >= Options.VideoSeconds - 1e-9) EarnReward(s);
                if (s.Earned && endsItself) EndShow(s);
            }
            else if (endsItself && elapsed >= CloseSeconds(s.Unit.Format) - 1e-9) EndShow(s);
        }
        Flush();
    }

    double CloseSeconds(AdFormat format) => format == AdFormat.AppOpen ? Options.AppOpenSeconds : Options.InterstitialCloseSeconds;

    private protected override void OnLoadRequested(object unit, AdFormat format) =>
        loads.Add((unit, format, now + Options.LoadSeconds));

    private protected override double StartedAt() => now;
    private protected override double Elapsed(ShowingAd s) => Math.Max(0, now - s.StartedAt);

    private protected override double SecondsLeft(ShowingAd s) =>
        s.Unit.IsRewarding && !s.Earned ? Math.Max(0, Options.VideoSeconds - Elapsed(s)) : 0;

    // A rewarded video can always be closed (early closing forfeits the reward); an interstitial after
    // its delay; an app-open ad at once.
    private protected override bool CanClose(ShowingAd s) => s.Unit.Format switch
    {
        AdFormat.Interstitial => Elapsed(s) >= Options.InterstitialCloseSeconds - 1e-9,
        _ => true,
    };
}
