using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Profile;

namespace Curbside.Game.Menu;

// Coins and stars on the menu: the two payments every spending goes through, the payouts, the not-enough
// notice and warnings, the converter and the coin claim. Each write of a balance also refreshes every counter.
public partial class Main
{
    public const float NoCoinNoteSeconds = 1f;
    public const float StarWarningSeconds = 1.5f;
    public const int ClaimCoinsAmount = 100;
    public const float ClaimAnimationSeconds = 0.7f;

    /// <summary>Converter offers as pairs: stars then coins for the first three, stars then coins again for the last two.</summary>
    public static readonly int[] ConverterTable = [5, 4000, 20, 8000, 30, 10000, 15, 5000, 30, 10000];

    public SceneObject? no_coinPanel;
    public SceneObject? no_coinPanel_Garage;
    public SceneObject? coinWarning;
    public SceneObject? ackpancoins;
    public SceneObject? ackpanstars;
    public SceneObject? claim_Panel;
    public SceneObject? coin_img;

    /// <summary>The garage's and the store's own counters, refreshed with the menu's.</summary>
    public List<UiText> coinCounters = [];
    public List<UiText> starCounters = [];

    public bool Coin_Available;
    public bool Star_Available;

    internal Wallet Wallet => new(Engine.Profile);

    /// <summary>Rolls every coin counter up to the balance, after the wallet changed it.</summary>
    internal void RollCoinCounters() => RollCounters(coins, coinCounters, Wallet.Coins);

    internal void RollStarCounters() => RollCounters(startext, starCounters, Wallet.Stars);

    /// <summary>The garage's and the store's counters show the balances at once (a panel opening).</summary>
    internal void ShowGarageCounters()
    {
        var profile = Engine.Profile;
        foreach (var t in coinCounters) t.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
        foreach (var t in starCounters) t.Text = profile.GetInt("TotalStars").ToString(CultureInfo.InvariantCulture);
    }

    static void RollCounters(UiText? menu, List<UiText> own, int value)
    {
        foreach (var t in Counters(menu, own))
        {
            // From the balance it showed to the new one.
            t.RollUp(value);
        }
    }

    static IEnumerable<UiText> Counters(UiText? menu, List<UiText> own) => menu is null ? own : own.Prepend(menu);

    /// <summary>The coin payment: takes <paramref name="amount"/> and sets <see cref="Coin_Available"/>, or warns and takes nothing.</summary>
    public void Check_Coin(int amount, bool acknowledge)
    {
        try
        {
            if (!Wallet.SpendCoins(amount))
            {
                if (acknowledge) Acknowlgde(0);
                Coin_Available = false;
                no_coinPanel?.SetActive(true);
                Schedule(nameof(deactive_not_coin), NoCoinNoteSeconds);
                SoundManager.Default.Not_EnoughtCoins(audi);
                return;
            }
            RollCoinCounters();
            Coin_Available = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The star payment, as <see cref="Check_Coin"/> with the star warning.</summary>
    public void Check_Star_Purchase(int amount, bool acknowledge)
    {
        try
        {
            if (!Wallet.SpendStars(amount))
            {
                if (acknowledge) Acknowlgde(1);
                Star_Available = false;
                coinWarning?.SetActive(true);
                Schedule(nameof(disableCoinWarning), StarWarningSeconds);
                return;
            }
            RollStarCounters();
            Star_Available = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The not-enough notice for coins (0) or stars (1), offering the matching video.</summary>
    public void Acknowlgde(int which)
    {
        try
        {
            if (disclaimor_setting is not { } d) return;
            ShowLayer(d.Not_enough_Coins_star);
            if (d.Not_enough_Coins_star_txt is { } txt) txt.Text = d.Not_enough_Coins_star_Text[which];
            for (int i = 0; i < d.Not_enough_Coins_star_btn.Count; i++) d.Not_enough_Coins_star_btn[i].SetActive(i == which);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void close_disclaimor()
    {
        try { HideLayer(disclaimor_setting?.Not_enough_Coins_star); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void deactive_not_coin() => no_coinPanel?.SetActive(false);

    public void deactive_not_coin_Garage() => no_coinPanel_Garage?.SetActive(false);

    public void showCoinWarning()
    {
        try
        {
            if (coinWarning is { ActiveSelf: false } w)
            {
                w.SetActive(true);
                Schedule(nameof(disableCoinWarning), StarWarningSeconds);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void disableCoinWarning() => coinWarning?.SetActive(false);

    public void close_ackpancoins() => HideLayer(ackpancoins);

    public void close_ackpanstars() => HideLayer(ackpanstars);

    // Payouts.

    /// <summary>Adds <paramref name="amount"/> coins, stopping at the largest balance the profile holds.</summary>
    public void rewardCoins(int amount)
    {
        try
        {
            Wallet.AddCoins(amount);
            RollCoinCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void rewardCoins_double()
    {
        try
        {
            Wallet.DoubleCoins();
            RollCoinCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    internal void rewardStars(int amount)
    {
        Wallet.AddStars(amount);
        RollStarCounters();
    }

    /// <summary>The not-enough notice's 500-coin video.</summary>
    public void Get_Coins()
    {
        try
        {
            close_disclaimor();
            rewardCoins(500);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The not-enough notice's 10-star video: star offer 1.</summary>
    public void Get_Stars()
    {
        try
        {
            close_disclaimor();
            givingAdStarReward();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The converter.

    /// <summary>Entry <paramref name="index"/> of the converter table; outside it, -1 (no such offer).</summary>
    public static int getReward(int index) => index >= 0 && index < ConverterTable.Length ? ConverterTable[index] : -1;

    /// <summary>
    /// Converter offer <paramref name="x"/> (1, 3, 5: coins to stars; 7, 9: stars to coins). A short balance shows
    /// its note; an argument outside the table changes nothing.
    /// </summary>
    public void EconomyConverter(int x)
    {
        try
        {
            var wallet = Wallet;
            if (x <= 5)
            {
                int cost = getReward(x), gain = getReward(x - 1);
                if (cost < 0 || gain < 0) return;
                if (wallet.SpendCoins(cost)) wallet.AddStars(gain);
                else ShowLayer(ackpancoins);
            }
            else
            {
                int cost = getReward(x - 1), gain = getReward(x);
                if (cost < 0 || gain < 0) return;
                if (wallet.SpendStars(cost)) wallet.AddCoins(gain);
                else ShowLayer(ackpanstars);
            }
            RollCoinCounters();
            RollStarCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The converter's buttons, one per offer (a button's operation takes no argument).
    public void Convert_4000_Coins() => EconomyConverter(1);
    public void Convert_8000_Coins() => EconomyConverter(3);
    public void Convert_10000_Coins() => EconomyConverter(5);
    public void Convert_15_Stars() => EconomyConverter(7);
    public void Convert_30_Stars() => EconomyConverter(9);

    // The coin claim.

    public void Claim_Panel_open(int button)
    {
        try { ShowLayer(claim_Panel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The store's daily gift: one claim a calendar day, so the free coins cannot be pressed for without end.</summary>
    public void Open_Claim()
    {
        if (!GiftClaimedToday()) Claim_Panel_open(0);
    }

    public UiButton? giftButton;

    int Today => (int)(Engine.Services.LocalClock.Now.Date - DateTime.UnixEpoch.Date).TotalDays;

    bool GiftClaimedToday() => Engine.Profile.GetInt("StoreGiftDay") == Today;

    internal void RefreshGiftButton()
    {
        if (giftButton is not { } b) return;
        bool claimed = GiftClaimedToday();
        b.Interactable = !claimed;
        if (b.Owner.Find("Label")?.GetComponent<UiText>() is { } label) label.Text = claimed ? "TOMORROW" : "OPEN";
    }

    public void ClaimCoins()
    {
        try
        {
            rewardCoins(ClaimCoinsAmount);
            Engine.Profile.SetInt("StoreGiftDay", Today);
            RefreshGiftButton();
            HideLayer(claim_Panel);
            if (coin_img is { } img)
                foreach (var child in img.Children.Take(2))
                {
                    child.SetActive(true);
                    child.GetComponent<UiTween>()?.Restart();
                }
            Schedule(nameof(enable_false_coinChild), ClaimAnimationSeconds);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void enable_false_coinChild()
    {
        if (coin_img is null) return;
        foreach (var child in coin_img.Children.Take(2)) child.SetActive(false);
    }

    /// <summary>A decal bought for 1000 coins (the shown one, granted when the balance sufficed).</summary>
    public void Use_Coin_Purchase(int amount)
    {
        try
        {
            Check_Coin(DecalCoinPrice, false);
            if (!Coin_Available) return;
            Coin_Available = false;
            rewardDecalAd();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A flag bought for 10 stars.</summary>
    public void Use_Star_Purchase(int amount)
    {
        try
        {
            Check_Star_Purchase(FlagStarPrice, false);
            if (!Star_Available) return;
            Star_Available = false;
            rewardFlagAd();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
