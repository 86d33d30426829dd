/*
 * Checks how the player's answer on advert consent is asked for, kept and reported. The first
 * tests drive a ConsentFacility directly: LoadForm hands over a form, Show puts it up, and Answer
 * settles the status and closes the form. The later ones reach the same facility through a
 * SimulatedAdNetwork, where the Interactive option decides whether the form waits for an answer.
 * The tests that keep an answer do so in a file inside a temporary folder, which Dispose deletes.
 */
using Curbside.Engine.Ads;

namespace Curbside.Engine.Tests.Ads;

public sealed class ConsentFacilityTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("consent").FullName;

    /// <summary>
    /// Inside this class the name File means this path, so the framework's file class has to be
    /// written out as System.IO.File.
    /// </summary>
    string File => Path.Combine(folder, "ad-consent.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_run_needs_consent_and_the_answer_is_kept_for_the_next_run(bool agree)
    {
        var first = new ConsentFacility(File, ConsentStatus.Required);
        Assert.Equal(ConsentStatus.Required, first.Status);
        Assert.True(first.IsFormAvailable);
        // Starts as a non-null error on purpose: the later null check passes only if the form's
        // callback really ran and reported no error.
        AdError? shown = new("not yet");
        first.LoadForm((form, error) =>
        {
            Assert.Null(error);
            form!.Show(e => shown = e);
        });
        Assert.True(first.IsFormShown);
        first.Answer(agree);
        Assert.Null(shown);
        Assert.False(first.IsFormShown);
        Assert.Equal((ConsentStatus.Obtained, agree), (first.Status, first.Personalised));

        // A second facility on the same path stands for the next run; it can know the answer only
        // from the file.
        var next = new ConsentFacility(File, ConsentStatus.Required);
        Assert.Equal((ConsentStatus.Obtained, agree), (next.Status, next.Personalised));
        Assert.False(next.IsFormAvailable);
    }

    [Fact]
    public void A_form_cannot_be_shown_once_consent_is_settled_or_twice_at_once()
    {
        // With a null path the facility works without a file.
        var consent = new ConsentFacility(null, ConsentStatus.Required);
        IConsentForm? form = null;
        consent.LoadForm((f, _) => form = f);
        form!.Show(_ => { });
        AdError? second = null;
        // Refusals arrive as an error in the callback, not as an exception: here because the form
        // is already up, and below because consent is settled.
        form.Show(e => second = e);
        Assert.NotNull(second);
        consent.Answer(false);
        AdError? after = null;
        form.Show(e => after = e);
        Assert.NotNull(after);
    }

    [Fact]
    public void An_unreadable_answer_is_asked_again()
    {
        // Broken JSON must count as no answer, leaving the status at Required instead of throwing
        // from the constructor.
        System.IO.File.WriteAllText(File, "{ not json");
        var consent = new ConsentFacility(File, ConsentStatus.Required);
        Assert.Equal(ConsentStatus.Required, consent.Status);
    }

    [Fact]
    public void Headless_the_form_answers_itself_and_the_network_reports_it()
    {
        using var net = new SimulatedAdNetwork(new SimulatedAdOptions { ConsentFile = File });
        Assert.Equal(ConsentStatus.Required, net.Consent.Status);
        // Without Interactive nobody can press a button, so Show settles consent at once, as not
        // personalised, and writes the file.
        net.Consent.LoadForm((form, _) => form!.Show(_ => { }));
        Assert.Equal(ConsentStatus.Obtained, net.Consent.Status);
        Assert.False(net.Presentation.Personalised);
        Assert.True(System.IO.File.Exists(File));
    }

    [Fact]
    public void In_a_window_the_form_waits_for_the_player()
    {
        using var net = new SimulatedAdNetwork(new SimulatedAdOptions { ConsentFile = File, Interactive = true });
        net.Consent.LoadForm((form, _) => form!.Show(_ => { }));
        Assert.True(net.Presentation.ConsentFormShown);
        net.Presentation.AnswerConsent(personalised: true);
        Assert.False(net.Presentation.ConsentFormShown);
        Assert.True(net.Presentation.Personalised);
    }
}
