using System.Text.Json;

namespace Curbside.Engine.Ads;

/// <summary>
/// The local networks' consent facility. The player's answer is the ad layer's own record, kept in a small file
/// of its own (never in the game's profile), so a form answered once is not asked again on the next run. A
/// shown form waits for <see cref="Answer"/> (the window's dialog) unless the network answers by itself.
/// </summary>
public sealed class ConsentFacility : IAdConsent
{
    readonly object gate = new();
    readonly string? file;
    Action<AdError?>? waiting;

    /// <param name="file">Where the answer is kept; null keeps it in memory for this run.</param>
    /// <param name="firstStatus">The status before any answer is known.</param>
    public ConsentFacility(string? file = null, ConsentStatus firstStatus = ConsentStatus.NotRequired)
    {
        this.file = file;
        Status = firstStatus;
        if (file is not null && Read(file) is { } personalised)
        {
            Status = ConsentStatus.Obtained;
            Personalised = personalised;
        }
    }

    public ConsentStatus Status { get; set; }
    public bool IsFormAvailable => Status == ConsentStatus.Required;

    /// <summary>The answer allows personalised ads (false until the player agreed).</summary>
    public bool Personalised { get; private set; }

    /// <summary>The answer a form gets when nobody is there to give one (headless runs); null leaves the form up.</summary>
    public bool? AnswerByItself { get; set; }

    /// <summary>The next info update fails with this error (tests of the error path).</summary>
    public AdError? FailNextUpdate { get; set; }

    /// <summary>The next form load fails with this error.</summary>
    public AdError? FailNextLoad { get; set; }

    /// <summary>A form is on screen, waiting for the player.</summary>
    public bool IsFormShown { get { lock (gate) return waiting is not null; } }

    public void RequestInfoUpdate(bool underAgeOfConsent, Action<AdError?> done)
    {
        var error = FailNextUpdate;
        FailNextUpdate = null;
        done(error);
    }

    public void LoadForm(Action<IConsentForm?, AdError?> done)
    {
        var error = FailNextLoad;
        FailNextLoad = null;
        if (error is not null) done(null, error);
        else done(new Form(this), null);
    }

    /// <summary>The player's answer to the form on screen: personalised ads allowed or not. Nothing happens without a form.</summary>
    public void Answer(bool personalised)
    {
        Action<AdError?>? done;
        lock (gate)
        {
            done = waiting;
            waiting = null;
        }
        if (done is null) return;
        Personalised = personalised;
        Status = ConsentStatus.Obtained;
        AdError? error = null;
        if (file is not null)
        {
            try { Write(file, personalised); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = new AdError("The consent answer could not be kept: " + e.Message); }
        }
        done(error);
    }

    void Show(Action<AdError?> done)
    {
        if (Status != ConsentStatus.Required)
        {
            done(new AdError("No consent form is needed."));
            return;
        }
        lock (gate)
        {
            if (waiting is not null)
            {
                done(new AdError("A consent form is already on screen."));
                return;
            }
            waiting = done;
        }
        if (AnswerByItself is { } answer) Answer(answer);
    }

    sealed record Stored(bool Personalised, DateTime Answered);

    static bool? Read(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            return JsonSerializer.Deserialize<Stored>(File.ReadAllText(path))?.Personalised;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // An unreadable answer is asked again.
            return null;
        }
    }

    static void Write(string path, bool personalised) =>
        Platform.ReplacedFile.WriteAllText(path, JsonSerializer.Serialize(new Stored(personalised, DateTime.UtcNow)));

    sealed class Form(ConsentFacility owner) : IConsentForm
    {
        public void Show(Action<AdError?> done) => owner.Show(done);
    }
}
