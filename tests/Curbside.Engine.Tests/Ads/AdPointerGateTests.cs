using System.Numerics;
using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;

namespace Curbside.Engine.Tests.Ads;

public sealed class AdPointerGateTests
{
    static readonly Vector2 Corner = new(1920 - 28 - 40, 48);
    static readonly FullScreenView Closable = new(AdFormat.Interstitial, "u/i1", 2.5, 0, true, false, false);
    static readonly BannerView[] TopRight = [new("u/b", AdPosition.TopRight, AdSize.Banner, false)];

    [Theory]
    [InlineData(2.5, true, true)]    // past its countdown: Esc or Enter closes it
    [InlineData(0.5, false, false)]  // still counting down: the key does nothing
    public void A_close_key_closes_a_full_screen_ad_once_it_can_be_closed(double elapsed, bool canClose, bool closes)
    {
        var gate = new AdPointerGate();
        var ad = new FullScreenView(AdFormat.Interstitial, "u/i1", elapsed, 0, canClose, false, false);

        var d = gate.Decide(null, down: false, pressed: false, ad, [], closeKey: true);

        Assert.Equal(closes, d.CloseAd);
        Assert.False(d.PassKeys); // the key that closes the ad is not the game's as well
    }

    [Fact]
    public void The_press_that_closes_an_ad_never_reaches_the_game_beneath()
    {
        var gate = new AdPointerGate();
        var first = gate.Decide(Corner, down: true, pressed: true, Closable, []);
        Assert.True(first.CloseAd);
        Assert.False(first.PassPointer);
        Assert.False(first.PassKeys);

        // The ad has gone but the button is still held over what lay under the close button.
        var held = gate.Decide(Corner, down: true, pressed: false, null, []);
        Assert.False(held.PassPointer);
        Assert.True(held.PassKeys);

        var released = gate.Decide(Corner, down: false, pressed: false, null, []);
        Assert.True(released.PassPointer);
    }

    [Theory]
    [InlineData(960f, 540f, false)] // on the ad's body
    [InlineData(1852f, 48f, true)]  // on the close button
    public void Only_a_press_on_the_close_button_closes_the_ad(float x, float y, bool closes)
    {
        var gate = new AdPointerGate();
        Assert.Equal(closes, gate.Decide(new Vector2(x, y), true, true, Closable, []).CloseAd);
    }

    [Fact]
    public void The_close_button_does_nothing_before_it_is_offered()
    {
        var gate = new AdPointerGate();
        var early = Closable with { Elapsed = 1.0, CanClose = false };
        Assert.False(gate.Decide(Corner, true, true, early, []).CloseAd);
    }

    [Theory]
    [InlineData(1500f, 50f, false)] // over the top-right banner
    [InlineData(400f, 600f, true)]  // open game area
    public void A_banner_keeps_the_pointer_over_it_from_the_game(float x, float y, bool passes)
    {
        var gate = new AdPointerGate();
        Assert.Equal(passes, gate.Decide(new Vector2(x, y), false, false, null, TopRight).PassPointer);
    }

    [Fact]
    public void A_press_begun_on_a_banner_stays_off_the_game_when_dragged_away()
    {
        var gate = new AdPointerGate();
        gate.Decide(new Vector2(1500, 50), true, true, null, TopRight);
        Assert.False(gate.Decide(new Vector2(400, 600), true, false, null, TopRight).PassPointer);
        Assert.True(gate.Decide(new Vector2(400, 600), false, false, null, TopRight).PassPointer);
    }
}
