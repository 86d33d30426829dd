/*
 * Runs the splash with a scripted consent facility and checks when the form opens, what its answer
 * lets through and how failures are reported. The facility's starting status, Required or
 * Obtained, is chosen before the menu host is built, and the tests then run the host to a moment
 * on the splash or past the ten seconds after which the menu appears. Ad requests are read from
 * the network's load log.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Platform;
using Curbside.Game.Device;
using Curbside.Game.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The consent object on the splash against the ad layer's consent facility.</summary>
public class ConsentTests
{
    [Fact]
    public void On_a_first_run_the_form_opens_over_the_splash_and_after_the_answer_a_fresh_one_is_held_not_shown()
    {
        var net = new ScriptedAdNetwork(onWorker: false) { ConsentForms = new ConsentFacility(null, ConsentStatus.Required) };
        using var m = new MenuHost(splash: true, ads: net);
        m.Host.RunSeconds(0.6);
        Assert.True(net.ConsentFormShown);
        Assert.Equal("Splash", m.SceneName);

        net.AnswerConsent(personalised: true);
        // Answering leaves the prompt holding a form object again, ready for later use, while the
        // network reports that none is on screen.
        var gdpr = m.Host.FindComponent<ConsentPrompt>()!;
        Assert.NotNull(gdpr.Form);
        Assert.False(net.ConsentFormShown);
        Assert.True(net.Personalised);
    }

    [Fact]
    public void No_ad_is_asked_for_until_the_form_is_answered_not_even_when_the_menu_comes_first()
    {
        var net = new ScriptedAdNetwork(onWorker: false) { ConsentForms = new ConsentFacility(null, ConsentStatus.Required) };
        using var m = new MenuHost(splash: true, ads: net);
        // One second past the ten-second splash, so the menu is up while the form is still
        // unanswered.
        m.Host.RunSeconds(11);
        Assert.Equal("Main", m.SceneName);
        Assert.True(net.ConsentFormShown);
        // The log records requests, not just ads shown, so an empty log proves that nothing was
        // even loaded ahead of the answer.
        Assert.Empty(net.LoadLog);
        Assert.Equal(0, net.ShownCount(AdFormat.AppOpen));

        // Refusing personalised ads still counts as an answer: the rewarded and app-open loads
        // start within two frames.
        net.AnswerConsent(personalised: false);
        m.Host.RunFrames(2);

        Assert.Contains(net.LoadLog, l => l.Format == AdFormat.Rewarded);
        Assert.Contains(net.LoadLog, l => l.Format == AdFormat.AppOpen);
    }

    [Fact]
    public void With_consent_already_given_no_form_opens()
    {
        var net = new ScriptedAdNetwork(onWorker: false) { ConsentForms = new ConsentFacility(null, ConsentStatus.Obtained) };
        using var m = new MenuHost(splash: true, ads: net);
        m.Host.RunSeconds(0.6);
        Assert.False(net.ConsentFormShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_update_or_form_load_is_logged_as_an_error_and_nothing_opens(bool failUpdate)
    {
        var consent = new ConsentFacility(null, ConsentStatus.Required);
        // The two failures hit different steps: the first stops the status update, the second lets
        // the update through and fails the loading of the form.
        if (failUpdate) consent.FailNextUpdate = new AdError("consent service unreachable");
        else consent.FailNextLoad = new AdError("no form to load");
        var net = new ScriptedAdNetwork(onWorker: false) { ConsentForms = consent };
        using var m = new MenuHost(splash: true, ads: net);
        var log = new MemoryLog();
        // The log is swapped in before any time is run, so the error raised during the following
        // 0.6 s lands in it.
        DebugLog.Use(m.Host.Engine, log);
        m.Host.RunSeconds(0.6);

        Assert.False(net.ConsentFormShown);
        Assert.Contains(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains(failUpdate ? "unreachable" : "no form"));
        // The menu still comes at ten seconds.
        m.Host.RunSeconds(9.6);
        // 0.6 + 9.6 = 10.2 s in all, so a consent failure does not hold up the move to the menu.
        Assert.Equal("Main", m.SceneName);
    }
}
