using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Menu.Store;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu.Balances;

/// <summary>
/// Coins and stars on the menu: every spending and payout goes through the profile's wallet here, and each change
/// rolls every counter (the top bar's, the garage's and the store's) to the new balance. A short balance shows its
/// note or the not-enough notice, which offers a video for coins or stars.
/// </summary>
public sealed class BalancesModule : MenuModule, IMenuBalances
{
    public const float NoCoinNoteSeconds = 1f;
    public const float GarageNoteSeconds = 1f;
    public const float StarWarningSeconds = 1.5f;

    /// <summary>The coins the not-enough notice's video pays.</summary>
    public const int ShortCoinsVideoPays = 500;

    [UiRef("TopBar/CoinsBox/Value")] public UiText CoinsText = null!;
    [UiRef("TopBar/StarsBox/Value")] public UiText StarsText = null!;

    /// <summary>The garage's and the store's own counters, refreshed with the top bar's.</summary>
    public List<UiText> CoinCounters = [];
    public List<UiText> StarCounters = [];

    [UiRef("no_coinPanel")] public SceneObject NoCoinNote = null!;
    [UiRef("no_coinPanel_Garage")] public SceneObject GarageNoCoinNote = null!;
    [UiRef("coinWarning")] public SceneObject StarWarning = null!;

    /// <summary>The not-enough notice, its message, and its coin (0) and star (1) video buttons.</summary>
    [UiRef("Not_enough_Coins_star")] public SceneObject ShortNotice = null!;
    [UiRef("Not_enough_Coins_star/Message")] public UiText ShortMessage = null!;
    [UiRef("Not_enough_Coins_star/Get_500_Coins", "Not_enough_Coins_star/Get_10_Star")] public List<SceneObject> ShortVideoButtons = [];
    public string[] ShortMessages = ["You need more coins for this.", "You need more stars for this."];

    /// <summary>The menu's sounds play on this source.</summary>
    public Engine.Audio.AudioSource? Audio;

    VideoRequestsModule videos = null!;
    VideoOffersModule offers = null!;

    protected override void Connected()
    {
        videos = Need<VideoRequestsModule>();
        offers = Need<VideoOffersModule>();
        Menu.Panels.Describe(ShortNotice).Above(Main.NoticeRank).Back(CloseShortNotice);
    }

    public Profile.Wallet Wallet => new(Engine.Profile);

    /// <summary>The reward panels' payouts show at once in the top bar.</summary>
    public void ShowBalances()
    {
        try
        {
            // At once: a roll-up still running from the start-up would otherwise end on the old balance.
            CoinsText.RollUp(Engine.Profile.GetInt("Coins"), 0f);
            StarsText.RollUp(Engine.Profile.GetInt("TotalStars"), 0f);
            ShowCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Rolls every coin counter up to the balance, after the wallet changed it.</summary>
    public void RollCoinCounters() => RollCounters(CoinsText, CoinCounters, Wallet.Coins);

    public void RollStarCounters() => RollCounters(StarsText, StarCounters, Wallet.Stars);

    /// <summary>The garage's and the store's counters show the balances at once (a panel opening).</summary>
    public void ShowCounters()
    {
        var profile = Engine.Profile;
        foreach (var t in CoinCounters) t.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
        foreach (var t in StarCounters) t.Text = profile.GetInt("TotalStars").ToString(CultureInfo.InvariantCulture);
    }

    static void RollCounters(UiText? menu, List<UiText> own, int value)
    {
        // From the balance each showed to the new one.
        if (menu is not null) menu.RollUp(value);
        foreach (var t in own) t.RollUp(value);
    }

    /// <summary>Takes <paramref name="amount"/> coins, or takes nothing and says so (with the not-enough notice when <paramref name="acknowledge"/>).</summary>
    public bool TrySpendCoins(int amount, bool acknowledge)
    {
        try
        {
            if (!Wallet.SpendCoins(amount))
            {
                if (acknowledge) ShowShortNotice(0);
                NoCoinNote.SetActive(true);
                Schedule(nameof(HideNoCoinNote), NoCoinNoteSeconds);
                SoundManager.Default.PlayNotEnoughCoins(Audio);
                return false;
            }
            RollCoinCounters();
            return true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        return false;
    }

    /// <summary>The star payment, as <see cref="TrySpendCoins"/> with the star warning.</summary>
    public bool TrySpendStars(int amount, bool acknowledge)
    {
        try
        {
            if (!Wallet.SpendStars(amount))
            {
                if (acknowledge) ShowShortNotice(1);
                StarWarning.SetActive(true);
                Schedule(nameof(HideStarWarning), StarWarningSeconds);
                return false;
            }
            RollStarCounters();
            return true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        return false;
    }

    /// <summary>A garage purchase in coins: a short balance shows the garage's own note.</summary>
    public bool TrySpendCoinsInGarage(int amount)
    {
        if (Wallet.SpendCoins(amount))
        {
            RollCoinCounters();
            return true;
        }
        GarageNoCoinNote.SetActive(true);
        Schedule(nameof(HideGarageNoCoinNote), GarageNoteSeconds);
        SoundManager.Default.PlayNotEnoughCoins(Audio);
        return false;
    }

    /// <summary>A purchase in coins with the menu's short note and no notice.</summary>
    public bool TrySpendCoinsQuietly(int amount)
    {
        if (Wallet.SpendCoins(amount))
        {
            RollCoinCounters();
            return true;
        }
        NoCoinNote.SetActive(true);
        Schedule(nameof(HideNoCoinNote), NoCoinNoteSeconds);
        SoundManager.Default.PlayNotEnoughCoins(Audio);
        return false;
    }

    /// <summary>The not-enough notice for coins (0) or stars (1), offering the matching video.</summary>
    public void ShowShortNotice(int which)
    {
        try
        {
            ShowLayer(ShortNotice);
            ShortMessage.Text = ShortMessages[which];
            for (int i = 0; i < ShortVideoButtons.Count; i++) ShortVideoButtons[i].SetActive(i == which);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void CloseShortNotice()
    {
        try { HideLayer(ShortNotice); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void HideNoCoinNote() => NoCoinNote.SetActive(false);

    public void HideGarageNoCoinNote() => GarageNoCoinNote.SetActive(false);

    public void ShowStarWarning()
    {
        try
        {
            if (StarWarning is { ActiveSelf: false } w)
            {
                w.SetActive(true);
                Schedule(nameof(HideStarWarning), StarWarningSeconds);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void HideStarWarning() => StarWarning.SetActive(false);

    // Payouts.

    /// <summary>Adds <paramref name="amount"/> coins, stopping at the largest balance the profile holds.</summary>
    public void PayCoins(int amount)
    {
        try
        {
            Wallet.AddCoins(amount);
            RollCoinCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void DoubleCoins()
    {
        try
        {
            Wallet.DoubleCoins();
            RollCoinCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void PayStars(int amount)
    {
        Wallet.AddStars(amount);
        RollStarCounters();
    }

    public void DoubleStars()
    {
        Wallet.DoubleStars();
        RollStarCounters();
    }

    // The not-enough notice's videos.

    public void AskShortCoinsVideo() => videos.Ask(VideoCondition.Get500Coins);

    /// <summary>The 10-star video counts towards the store's first star offer.</summary>
    public void AskShortStarsVideo()
    {
        offers.PendingStarOffer = 1;
        videos.Ask(VideoCondition.Get10Stars);
    }

    /// <summary>The 500-coin video paid.</summary>
    public void PayShortCoinsVideo()
    {
        try
        {
            CloseShortNotice();
            PayCoins(ShortCoinsVideoPays);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The 10-star video paid: star offer 1.</summary>
    public void PayShortStarsVideo()
    {
        try
        {
            CloseShortNotice();
            offers.PayStarVideo();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
