using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu.Garage;

/// <summary>How a locked vehicle becomes the player's: bought with coins or stars, unlocked with videos, or earned with blueprints.</summary>
public sealed class VehicleSalesModule : MenuModule
{
    /// <summary>Rewarded videos that unlock each vehicle.</summary>
    public static readonly int[] VideosToUnlock = [0, 1, 1, 2, 3];

    /// <summary>Blueprint points each vehicle needs.</summary>
    public static readonly int[] BlueprintsToUnlock = [10, 10, 10, 20, 20];

    /// <summary>The blueprint card's total for each vehicle, and whether it is in stars.</summary>
    public static readonly (int Amount, bool Stars)[] BlueprintCardTotals = [(10, true), (5000, false), (30, true), (15000, false), (50, true)];

    /// <summary>What the garage's buy button charges: coins for vehicles 1 and 3, stars for 2 and 4.</summary>
    public static readonly (int Amount, bool Stars)[] Prices = [(0, false), (5000, false), (30, true), (15000, false), (50, true)];

    /// <summary>The lower coin prices of the other buy route, by vehicle (vehicle 0 is never sold).</summary>
    public static readonly int[] CoinPrices = [0, 4000, 8000, 12000, 16000];

    /// <summary>The dearest coin route. Vehicle 4's price is ours: it doubles the one before it, as the best car should.</summary>
    public static readonly int[] FullPrices = [0, 7000, 15000, 50000, 100000];

    [UiRef("carPanel/purchaseBtn")] public SceneObject BuyButton = null!;
    [UiRef("carPanel/purchaseAdsBtn")] public SceneObject VideoButton = null!;
    [UiRef("carPanel/Day_Counter_btn")] public SceneObject TryButton = null!;
    [UiRef("carPanel/purchaseBtn/BuyCoinsTxt")] public UiText PriceText = null!;

    /// <summary>The buy button's coin and star marks: the one that fits the price shows.</summary>
    [UiRef("carPanel/purchaseBtn/CoinMark")] public SceneObject CoinMark = null!;
    [UiRef("carPanel/purchaseBtn/StarMark")] public SceneObject StarMark = null!;

    [UiRef("carPanel/purchaseAdsBtn/adCars")] public UiText VideosLeftText = null!;
    [UiRef("carPanel/BlueprintCard/garageBPImage")] public UiImage BlueprintPicture = null!;
    [UiRef("carPanel/BlueprintCard/garagebptext")] public UiText BlueprintPoints = null!;
    [UiRef("carPanel/BlueprintCard/garagebptotaltext")] public UiText BlueprintTotal = null!;
    public List<string> BlueprintPictures = ["ui.disc", "ui.disc", "ui.disc", "ui.disc", "ui.disc"];

    /// <summary>The vehicle the blueprints go to.</summary>
    public int BlueprintVehicle;

    GarageModule garage = null!;
    BalancesModule balances = null!;
    VideoRequestsModule videos = null!;

    protected override void Connected()
    {
        garage = Need<GarageModule>();
        balances = Need<BalancesModule>();
        videos = Need<VideoRequestsModule>();
    }

    int Shown => garage.ShownVehicle;

    /// <summary>An owned vehicle shows its select button; a locked one its price, its videos and its trial.</summary>
    public void ShowOffer()
    {
        try
        {
            int v = Shown;
            if (garage.Owns(v))
            {
                ShowOwned();
                return;
            }
            if (v >= 0 && v < Prices.Length) PriceText.Text = Prices[v].Amount.ToString(CultureInfo.InvariantCulture);
            bool stars = v >= 0 && v < Prices.Length && Prices[v].Stars;
            CoinMark.SetActive(!stars);
            StarMark.SetActive(stars);
            garage.SelectButton.SetActive(false);
            garage.DriveButton.SetActive(false);
            BuyButton.SetActive(true);
            VideoButton.SetActive(true);
            TryButton.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowOwned()
    {
        garage.ShowSelect();
        BuyButton.SetActive(false);
        VideoButton.SetActive(false);
        TryButton.SetActive(false);
    }

    /// <summary>The buy button: the shown vehicle for its coins or stars, or the not-enough notice.</summary>
    public void Buy()
    {
        try
        {
            int v = Shown;
            if (v <= 0 || v >= Prices.Length || garage.Owns(v)) return;
            var (amount, stars) = Prices[v];
            bool paid = stars ? balances.TrySpendStars(amount, true) : balances.TrySpendCoins(amount, true);
            if (!paid) return;
            Grant(v);
            ShowOwned();
            SoundManager.Default.PlayPurchase(balances.Audio);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The dearest coin route, with the menu's short note.</summary>
    public void BuyAtFullPrice()
    {
        try
        {
            int v = Shown;
            if (v <= 0 || v >= FullPrices.Length || garage.Owns(v)) return;
            if (!balances.TrySpendCoinsQuietly(FullPrices[v])) return;
            Grant(v);
            ShowOffer();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The lower coin route, with the garage's own note; DRIVE stands ready after it.</summary>
    public void BuyAtCoinPrice()
    {
        try
        {
            int v = Shown;
            if (v <= 0 || v >= CoinPrices.Length || garage.Owns(v)) return;
            if (!balances.TrySpendCoinsInGarage(CoinPrices[v])) return;
            Grant(v);
            BuyButton.SetActive(false);
            VideoButton.SetActive(false);
            garage.SelectButton.SetActive(false);
            garage.DriveButton.SetActive(true);
            balances.ShowCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void AskVideo() => videos.Ask(VideoCondition.UnlockCar);

    /// <summary>The videos the shown vehicle still needs.</summary>
    public void ShowVideoCount()
    {
        try
        {
            if (Shown >= 0 && Shown < VideosToUnlock.Length)
                VideosLeftText.Text = (VideosToUnlock[Shown] - Engine.Profile.GetInt("AdcountCars" + Shown)).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>One video towards the vehicle shown when it pays; the one that reaches its count unlocks it.</summary>
    public void PayVideo()
    {
        try
        {
            int v = Shown;
            if (v < 0 || v >= VideosToUnlock.Length) return;
            int needed = VideosToUnlock[v];
            int watched = Engine.Profile.GetInt("AdcountCars" + v) + 1;
            Engine.Profile.SetInt("AdcountCars" + v, watched);
            VideosLeftText.Text = (needed - watched).ToString(CultureInfo.InvariantCulture);
            if (v >= 1 && watched == needed)
            {
                Grant(v);
                ShowOwned();
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public static int BlueprintsNeeded(int vehicle) => vehicle >= 0 && vehicle < BlueprintsToUnlock.Length ? BlueprintsToUnlock[vehicle] : 10;

    /// <summary>Ten blueprint points towards <see cref="BlueprintVehicle"/>; the points that reach its need unlock it.</summary>
    public void AddBlueprint()
    {
        try
        {
            int v = BlueprintVehicle;
            int need = BlueprintsNeeded(v);
            int points = Engine.Profile.GetInt("BPCar" + (v + 1));
            if (points >= need) return;
            points += 10;
            Engine.Profile.SetInt("BPCar" + (v + 1), points);
            ShowBlueprintCard();
            if (points >= need)
            {
                Grant(v);
                ShowOffer();
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowBlueprintCard()
    {
        int v = Shown;
        if (v < 0 || v >= BlueprintCardTotals.Length) return;
        if (v < BlueprintPictures.Count) BlueprintPicture.Picture = BlueprintPictures[v];
        BlueprintPoints.Text = "0";
        BlueprintTotal.SetFormat(BlueprintCardTotals[v].Stars ? "{0:N0} STARS" : "{0:N0} COINS", BlueprintCardTotals[v].Amount);
    }

    /// <summary>A vehicle came into the garage: the achievements that count vehicles look again.</summary>
    void Grant(int vehicle)
    {
        Engine.Profile.SetInt("Player" + vehicle, 1);
        try
        {
            this.Service<Achievements>()?.checkAchievement13();
            this.Service<Achievements>()?.checkAchievement15();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
