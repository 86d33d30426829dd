/*
 * Tests the filter that stands between key input and the game while a full-screen ad or the
 * consent form is up. OneAd is a hand-made IAdPresentation that records Close and AnswerConsent.
 * Frame plays one frame, filter first and BeginFrame second, after which the tests read the key
 * state as the game would. The main rule is that a key used on the ad, or held while it was up,
 * stays hidden until it is let go.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Input;

namespace Curbside.Engine.Tests.Input;

/// <summary>The ads as the top layer: what a key spent on them does afterwards.</summary>
public sealed class AdInputFilterTests
{
    sealed class OneAd : IAdPresentation
    {
        public FullScreenView? FullScreen { get; set; } = new(AdFormat.Interstitial, "u/i1", 2.5, 0, true, false, false);
        public IReadOnlyList<BannerView> Banners => [];
        public int Closes;
        /// <summary>
        /// The ad is gone as soon as it is closed, while the closing key is still down; that is the
        /// case the first test is about.
        /// </summary>
        public void Close() { Closes++; FullScreen = null; }
        public AdOutcome? NextOutcome { get; set; }
        public bool ConsentFormShown { get; set; }
        /// <summary>
        /// Null until the form is answered, which keeps "no answer" apart from a refusal.
        /// </summary>
        public bool? Answer;
        public void AnswerConsent(bool personalised) { Answer = personalised; ConsentFormShown = false; }
        public bool Personalised => false;
    }

    /// <summary>
    /// The order matters: the filter must take its keys before BeginFrame, or the game would
    /// already see them as pressed in this frame.
    /// </summary>
    static void Frame(InputState input, AdInputFilter filter)
    {
        filter.Filter(input);
        input.BeginFrame();
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadA)]
    public void The_key_that_closes_the_ad_stays_the_ads_until_it_is_let_go(Key key)
    {
        var ads = new OneAd();
        var filter = new AdInputFilter(ads, 2.0);
        var input = new InputState();

        input.SetKey(key, true);
        Frame(input, filter);
        Assert.Equal(1, ads.Closes);
        Assert.False(input.WasPressed(key));

        // Still held now the ad has gone: the panel beneath must not read it as a fresh press.
        Frame(input, filter);
        Assert.False(input.WasPressed(key));
        Assert.False(input.IsDown(key));

        input.SetKey(key, false);
        Frame(input, filter);
        // The game never saw the press, so it gets no release either.
        Assert.False(input.WasReleased(key));

        input.SetKey(key, true);
        Frame(input, filter);
        Assert.True(input.WasPressed(key)); // the next press is the game's again
    }

    [Fact]
    public void A_tapped_key_on_the_ad_reaches_nothing_and_keys_held_from_before_are_hidden_until_let_go()
    {
        var ads = new OneAd { FullScreen = new(AdFormat.Interstitial, "u/i1", 0.5, 0, false, false, false) };
        var filter = new AdInputFilter(ads, 2.0);
        var input = new InputState();
        input.SetKey(Key.W, true);
        input.BeginFrame(); // the gas held before the ad came up

        input.Tap(Key.Enter);
        Frame(input, filter);
        Assert.Equal(0, ads.Closes); // its close button is not up yet
        Assert.False(input.WasPressed(Key.Enter));
        Assert.False(input.IsDown(Key.W));

        // W is still down when the ad goes. It was pressed before the ad came up, yet it stays
        // hidden because it has not been let go since.
        ads.FullScreen = null;
        Frame(input, filter);
        Assert.False(input.IsDown(Key.W));
        Assert.False(input.WasPressed(Key.Enter));
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, false)]
    public void The_consent_form_answers_Enter_and_Esc_and_keeps_the_key(Key key, bool agrees)
    {
        var ads = new OneAd { FullScreen = null, ConsentFormShown = true };
        var filter = new AdInputFilter(ads, 2.0);
        var input = new InputState();

        input.SetKey(key, true);
        Frame(input, filter);
        // AnswerConsent cleared ConsentFormShown in the first frame, so this one runs without a
        // form and with the key still held.
        Frame(input, filter);

        Assert.Equal(agrees, ads.Answer);
        Assert.False(input.WasPressed(key));
        Assert.False(input.IsDown(key));
    }
}
