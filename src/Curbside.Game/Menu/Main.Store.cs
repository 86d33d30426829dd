/*
 * Runs the store panel and the rewards earned there by watching videos. Opening records whether
 * the main panel was on top, and closing uses that to bring back the right camera. An offer button
 * stores its number in cointype or starType and asks for a video; givingAdCoinsReward or
 * givingAdStarReward later reads that number, counts the video in the profile and pays once the
 * offer's count is reached. Removing ads keeps its own count, and its last video grants the reward
 * and reloads the menu.
 */
using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu;

// The store: opened over any menu panel and closed back to it, its four tabs, the video offers with their
// counters, and removing ads by watching videos.
public partial class Main
{
    /// <summary>Videos and payout of each store coin offer (1-3); a payout of 0 doubles the balance.</summary>
    public static readonly (int Videos, int Pays)[] CoinOffers = [(1, 1000), (2, 5000), (2, 0)];

    /// <summary>Videos and payout of each star offer (1-4); a payout of 0 doubles the balance.</summary>
    public static readonly (int Videos, int Pays)[] StarOffers = [(1, 10), (1, 20), (2, 20), (2, 0)];

    /// <summary>The scroll value of each tab: coins, items, packs, stars.</summary>
    static readonly float[] TabScroll = [0f, 0.74f, 1f, 1f];

    /// <summary>
    /// One page per tab, in the order coins, items, packs, stars; storeTabs and TabScroll are read
    /// with the same index.
    /// </summary>
    public List<SceneObject> store_panel_obj = [];
    public UiSlider? slider;
    /// <summary>
    /// Offers count from 1 but these lists from 0, so offer 1 shows in entry 0.
    /// </summary>
    public List<UiText> adCoins = [];
    public List<UiText> adStars = [];
    /// <summary>
    /// The coin offer last asked for, from 1. The payout reads it when the video pays, so it must
    /// not change in between; 0 means none and pays nothing.
    /// </summary>
    public int cointype;
    public int starType;

    /// <summary>Videos that remove ads; set with the scene.</summary>
    public int totalAdsToWatch = 5;
    /// <summary>
    /// Counted on this component, while the offer counters live in the profile.
    /// </summary>
    public int totalAdsWatched;
    public UiText? adsWatchedText;
    public UiButton? removeAdsButton;

    /// <summary>The tab buttons' images; the open tab's is lit.</summary>
    public List<UiImage> storeTabs = [];
    internal static readonly Curbside.Engine.Rendering.Colour SelectedTab = Curbside.Engine.Rendering.Colour.FromBytes(41, 128, 205);
    internal static readonly Curbside.Engine.Rendering.Colour IdleTab = Curbside.Engine.Rendering.Colour.FromBytes(41, 58, 86);

    public const float ReloadAfterRemoveAdsSeconds = 2f;

    public void OPEN_store()
    {
        try
        {
            // A second call while the store is open would find the store itself on top, set
            // mainOpened to false and so lose the way back to the main panel.
            if (storePanel.ActiveSelf) return;
            // Must be read before Open, which puts the store on top of the stack.
            mainOpened = Panels.Top == MainPanel;
            // Over the main panel it takes the screen; over another panel it covers it until it closes.
            Open(storePanel, mainOpened ? PanelCover.Replace : PanelCover.Overlay);
            // Asked after Open, so the store itself can count as what covers the car panel. In
            // either case the garage camera and floor go back to rest.
            if (mainOpened || Panels.IsCovered(carPanel)) PlayGarageAnimations(false);
            ShowGarageCounters();
            RefreshGiftButton();
            click_coin();
            checkCoinAdsStatus();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            if (Ads is { } ads)
            {
                // With the quit prompt up the menu banners are shown, otherwise just the small top
                // one.
                if (this.RequireService<Quit.QuitModule>().Panel.ActiveSelf) ads.ShowMenuBanners();
                else ads.ShowSmallBannerTop();
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void close_store()
    {
        try
        {
            Close(storePanel);
            // Uses what OPEN_store noted: from the main panel, its camera comes back and the note
            // is cleared; otherwise the garage animations run again, provided the car panel is
            // showing.
            if (mainOpened)
            {
                MAIN_Cam?.SetActive(true);
                mainOpened = false;
            }
            else if (carPanel.ActiveSelf) PlayGarageAnimations(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            // The store may have been opened over the quit or settings prompt; if one is still up,
            // its banners are put back. Otherwise the banners are left as they are.
            if (this.RequireService<Quit.QuitModule>().Panel.ActiveSelf || Settings.Panel.ActiveSelf) Ads?.ShowPromptBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void click_coin() => ShowTab(0);
    public void click_items() => ShowTab(1);
    public void click_packs() => ShowTab(2);
    public void Click_Stars() => ShowTab(3);

    /// <summary>
    /// Takes a tab from 0 to 3. Tab 1 shows the second page, lights the second button and sets the
    /// slider to 0.74; without a slider the rest still works.
    /// </summary>
    void ShowTab(int tab)
    {
        try
        {
            for (int i = 0; i < store_panel_obj.Count; i++) store_panel_obj[i].SetActive(i == tab);
            for (int i = 0; i < storeTabs.Count; i++) storeTabs[i].Colour = i == tab ? SelectedTab : IdleTab;
            if (slider is { } s) s.Value = TabScroll[tab];
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Each offer's counter shows the videos watched towards it so far.</summary>
    public void checkCoinAdsStatus()
    {
        try
        {
            var profile = Engine.Profile;
            for (int i = 1; i <= adCoins.Count; i++) adCoins[i - 1].Text = profile.GetInt("Adcount" + i).ToString(CultureInfo.InvariantCulture);
            for (int i = 1; i <= adStars.Count; i++) adStars[i - 1].Text = profile.GetInt("AdcountStar" + i).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void getCoinsbyAd(int offer)
    {
        // Noted before the request, because givingAdCoinsReward takes no argument and has no other
        // way to know which offer was watched.
        cointype = offer;
        AskForVideo(VideoCondition.iscoinads);
    }

    public void getStarsbyAd(int offer)
    {
        starType = offer;
        AskForVideo(VideoCondition.isStarAd);
    }

    // One button per offer.
    public void Coin_Offer_1() => getCoinsbyAd(1);
    public void Coin_Offer_2() => getCoinsbyAd(2);
    public void Coin_Offer_3() => getCoinsbyAd(3);
    public void Star_Offer_1() => getStarsbyAd(1);
    public void Star_Offer_2() => getStarsbyAd(2);
    public void Star_Offer_3() => getStarsbyAd(3);
    public void Star_Offer_4() => getStarsbyAd(4);

    public void WatchVideo_getCoin() => AskForVideo(VideoCondition.watch_video_bool);
    public void Get_500_Coins() => AskForVideo(VideoCondition.Get_500_Coins);

    public void Get_10_Star()
    {
        // Picks star offer 1, whose entry in StarOffers is one video for 10 stars.
        starType = 1;
        AskForVideo(VideoCondition.Get_10_Stars);
    }

    public void DoubleYourCoins() => AskForVideo(VideoCondition.isDoublecoin);

    /// <summary>One video towards coin offer <see cref="cointype"/>; pays and starts again when its count is reached.</summary>
    public void givingAdCoinsReward()
    {
        try
        {
            int t = cointype;
            if (t < 1 || t > CoinOffers.Length) return;
            var profile = Engine.Profile;
            // The new count is saved before it is compared, so an offer that takes two videos can
            // be finished in a later session.
            int c = profile.GetInt("Adcount" + t) + 1;
            profile.SetInt("Adcount" + t, c);
            SetOfferText(adCoins, t, c);
            // Offer 2 needs two videos: the first stores 1 and returns here, the second stores 2,
            // pays 5000 and sets the count back to 0.
            if (c != CoinOffers[t - 1].Videos) return;
            if (CoinOffers[t - 1].Pays == 0) rewardCoins_double();
            else rewardCoins(CoinOffers[t - 1].Pays);
            profile.SetInt("Adcount" + t, 0);
            SetOfferText(adCoins, t, 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Works like givingAdCoinsReward, with its own AdcountStar keys, but pays through the Wallet
    /// directly and then rolls the star counters itself. Offer 4 has a payout of 0, so its second
    /// video doubles the stars.
    /// </summary>
    public void givingAdStarReward()
    {
        try
        {
            int t = starType;
            if (t < 1 || t > StarOffers.Length) return;
            var profile = Engine.Profile;
            int c = profile.GetInt("AdcountStar" + t) + 1;
            profile.SetInt("AdcountStar" + t, c);
            SetOfferText(adStars, t, c);
            if (c != StarOffers[t - 1].Videos) return;
            if (StarOffers[t - 1].Pays == 0) Wallet.DoubleStars();
            else Wallet.AddStars(StarOffers[t - 1].Pays);
            RollStarCounters();
            profile.SetInt("AdcountStar" + t, 0);
            SetOfferText(adStars, t, 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static void SetOfferText(List<UiText> texts, int offer, int count)
    {
        // Offers without a text in the list are skipped, so a shorter list does not stop the
        // payout.
        if (offer - 1 < texts.Count) texts[offer - 1].Text = count.ToString(CultureInfo.InvariantCulture);
    }

    // Removing ads by watching videos.

    public void SetWatchedVideosText()
    {
        try
        {
            if (adsWatchedText is { } t) t.Text = totalAdsWatched + "/" + totalAdsToWatch;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void CheckForRemoveAdsButton()
    {
        try { removeAdsButton?.Owner.SetActive(Engine.Profile.GetInt("RemoveAdsButtonHide") != 1); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // Guarded like every video button, so a double tap cannot ask twice; the network is left to the ad layer.
    public void OnRemoveAdsButtonClick()
    {
        try { AskForVideo(VideoCondition.watchVideosToRemoveAds, needsNetwork: false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void OnWatchVideosToRemoveAds()
    {
        try
        {
            // Compares with the count this video would make. With a total of 5, the first four
            // raise the counter to 4 and the fifth lands here, since 5 equals 4 + 1.
            if (totalAdsToWatch == totalAdsWatched + 1)
            {
                rewardRemoveAds();
                // CheckForRemoveAdsButton reads this when the menu starts, so the button is gone
                // after the reload scheduled below.
                Engine.Profile.SetInt("RemoveAdsButtonHide", 1);
                SetWatchedVideosText();
                ShowLayer(Loading);
                Schedule(nameof(LoadMainMenu), ReloadAfterRemoveAdsSeconds);
                return;
            }
            totalAdsWatched++;
            SetWatchedVideosText();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void rewardRemoveAds()
    {
        try
        {
            this.Service<AdsManager>()?.HideSmallBannerTop();
            Engine.Profile.SetInt("ADSUNLOCK", 1);
            Engine.Profile.SetInt("smartMover", 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // Guarded apart from the reward, so a failure in the achievement check cannot affect the
        // flags already set.
        try { this.Service<Achievements>()?.checkAchievement17(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Camera and floor clips go in pairs; passing false plays the same pair as the menu's
    /// start-up.
    /// </summary>
    void PlayGarageAnimations(bool intoGarage)
    {
        if (intoGarage) PlayCamera("CameraAnim", "GarageFloorRotate");
        else PlayCamera("CameraAnimBack", "GarageFloorReset");
    }
}
