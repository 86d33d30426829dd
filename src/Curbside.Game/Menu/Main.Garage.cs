/*
 * Runs the garage screen around carIndex, the vehicle on show, and the player profile, where key
 * "Player" plus a number set to 1 marks a vehicle as owned and plain "Player" holds the selected
 * one. open_Garage and Step both go through activateCurrentCar, which shows the car and its card
 * and lets unlockCar choose between the select and buy buttons. The buying routes take the payment
 * first, then write the ownership flag, then run the achievement checks and switch the buttons.
 * Where a method catches and logs an exception, its remaining steps are skipped and the profile
 * writes already made stay.
 */
using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Menu;

// The garage: the five vehicles on the turntable with their stats cards, and buying, unlocking,
// trying and selecting them.
public partial class Main
{
    /// <summary>
    /// Upper bound for a vehicle index in purchaseCar and in the start-up check of the stored
    /// vehicle. The price, video and blueprint tables below hold one entry per vehicle, so a new
    /// vehicle needs a new entry in each of them.
    /// </summary>
    public const int VehicleCount = 5;

    /// <summary>Rewarded videos that unlock each vehicle.</summary>
    public static readonly int[] CarVideos = [0, 1, 1, 2, 3];

    /// <summary>Blueprint points each vehicle needs.</summary>
    public static readonly int[] CarBlueprints = [10, 10, 10, 20, 20];

    /// <summary>The garage card's total for each vehicle, and whether it is in stars.</summary>
    public static readonly (int Amount, bool Stars)[] CarCardTotals = [(10, true), (5000, false), (30, true), (15000, false), (50, true)];

    /// <summary>What the garage's buy button charges: coins for vehicles 1 and 3, stars for 2 and 4.</summary>
    public static readonly (int Amount, bool Stars)[] CarUnlockPrices = [(0, false), (5000, false), (30, true), (15000, false), (50, true)];

    /// <summary>The lower coin prices of the other buy route, by vehicle (vehicle 0 is never sold).</summary>
    public static readonly int[] CarCoinPrices = [0, 4000, 8000, 12000, 16000];

    /// <summary>The dearest coin route. Vehicle 4's price is ours: it doubles the one before it, as the best car should.</summary>
    public static readonly int[] CarFullPrices = [0, 7000, 15000, 50000, 100000];

    public const float GarageNoteSeconds = 1f;
    /// <summary>
    /// Delay between selectCar opening the mode panel and the scheduled deactiveCarPanel call.
    /// </summary>
    public const float DeactivateCarPanelSeconds = 0.5f;

    /// <summary>
    /// Index into car_specification, kept apart from carIndex. Step moves both by the same amount,
    /// and each wraps on the length of its own list.
    /// </summary>
    public int Spec_Index;
    /// <summary>
    /// The vehicle index that blueprints adds points to and unlocks; it is read there in place of
    /// carIndex.
    /// </summary>
    public int storedvalue;
    public int counter;

    public List<SceneObject> car_specification = [];
    public SceneObject? selectBtn;
    public SceneObject? selectBtnLevel;
    public SceneObject? purchaseBtn;
    public SceneObject? purchaseAdsBtn;
    public SceneObject? Day_Counter_btn;
    public UiText? BuyCoinsTxt;
    /// <summary>
    /// The figures unlockCar prints on the buy button. The charge itself comes from
    /// CarUnlockPrices, so the amounts in the two tables have to stay equal or the button shows a
    /// price other than the one taken.
    /// </summary>
    public int[] Coins_Value = [0, 5000, 30, 15000, 50];
    public UiText? adCars;
    public UiImage? garageBPImage;
    public UiText? garagebptext;
    public UiText? garagebptotaltext;
    /// <summary>
    /// Sprite names by vehicle index. If the list is shorter than the index, garagecardtext leaves
    /// the picture as it is.
    /// </summary>
    public List<string> garageCardSprites = ["ui.disc", "ui.disc", "ui.disc", "ui.disc", "ui.disc"];
    public List<SceneObject> Garage_btn = [];
    public List<SceneObject> Customize_bg = [];

    /// <summary>The buy button's coin and star marks: the one that fits the price shows.</summary>
    public SceneObject? buyCoinMark;
    public SceneObject? buyStarMark;



    public void open_Garage()
    {
        try
        {
            // Makes the first back press leave for the main menu, see back_Level_Selection.
            // selectLevel sets this to false again after calling here, so that back returns to the
            // level list instead.
            CrossScene.Of(Engine).Garage_Click = true;
            counter = 0;
            Open(carPanel);
            Level_sel_Cam?.SetActive(false);
            ShowGarageCounters();
            // Rewards elsewhere may have dressed a car since the garage was last open.
            RestoreLooks();
            PlayGarageAnimations(true);
            activateCurrentCar();
            checkCarAdsStatus();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void activateCurrentCar()
    {
        try
        {
            // Everything is hidden first, so one car and one card at most are visible whatever was
            // shown before. An index outside its list shows nothing, because At returns null.
            foreach (var car in cars) car.SetActive(false);
            foreach (var card in car_specification) card.SetActive(false);
            At(cars, carIndex)?.SetActive(true);
            At(car_specification, Spec_Index)?.SetActive(true);
            unlockCar();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The number is part of the key: "Player3" is the ownership flag of vehicle 3, while "Player"
    /// alone is the selected vehicle.
    /// </summary>
    bool Owns(int vehicle) => Engine.Profile.GetInt("Player" + vehicle) == 1;

    /// <summary>
    /// Sets the buttons from the stored ownership flag, so a route that unlocks the shown vehicle
    /// can write the flag and call this to bring the screen up to date.
    /// </summary>
    public void unlockCar()
    {
        try
        {
            int v = carIndex;
            if (Owns(v))
            {
                ShowSelect();
                purchaseBtn?.SetActive(false);
                purchaseAdsBtn?.SetActive(false);
                Day_Counter_btn?.SetActive(false);
                return;
            }
            if (BuyCoinsTxt is { } t && v >= 0 && v < Coins_Value.Length) t.Text = Coins_Value[v].ToString(CultureInfo.InvariantCulture);
            // An index outside the table counts as a coin price, so the coin mark shows.
            bool stars = v >= 0 && v < CarUnlockPrices.Length && CarUnlockPrices[v].Stars;
            buyCoinMark?.SetActive(!stars);
            buyStarMark?.SetActive(stars);
            selectBtn?.SetActive(false);
            selectBtnLevel?.SetActive(false);
            purchaseBtn?.SetActive(true);
            purchaseAdsBtn?.SetActive(true);
            Day_Counter_btn?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The select button that fits how the garage was opened.</summary>
    void ShowSelect()
    {
        selectBtnLevel?.SetActive(isFromLevel);
        selectBtn?.SetActive(!isFromLevel);
    }

    public void nextCar() => Step(+1);

    public void previousCar() => Step(-1);

    void Step(int by)
    {
        try
        {
            // A preview belongs to the car it was tried on: put it back before another car turns up.
            CloseCustomisePanels();
            // Math.Max keeps the divisor at 1 or more, as an empty list would otherwise divide by
            // zero. With nothing in the list the index becomes 0 and At finds no car.
            carIndex = Wrap(carIndex + by, Math.Max(cars.Count, 1));
            Spec_Index = Wrap(Spec_Index + by, Math.Max(car_specification.Count, 1));
            activateCurrentCar();
            checkCarAdsStatus();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, so count is added and the remainder
    /// taken again. With five cars, -1 gives -1, then 4, the last car; 5 gives 0, the first.
    /// </summary>
    static int Wrap(int i, int count) => ((i % count) + count) % count;

    public void checkCarAdsStatus()
    {
        try
        {
            // Shows the videos still to watch: vehicle 4 needs 3, so with 1 already counted the
            // text is "2".
            if (adCars is { } t && carIndex >= 0 && carIndex < CarVideos.Length)
                t.Text = (CarVideos[carIndex] - Engine.Profile.GetInt("AdcountCars" + carIndex)).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void selectCar()
    {
        try
        {
            if (!Owns(carIndex)) return; // the button only shows for an owned vehicle
            // Clears any trial choice left by TryCar, so that the vehicle stored on the next line
            // is the one that stands.
            Engine.Profile.SetInt("TryPlayer", -1);
            Engine.Profile.SetInt("Player", carIndex);
            Close(carPanel);
            Open(this.RequireService<Modes.ModesModule>().Panel);
            Level_sel_Cam?.SetActive(false);
            PlayGarageAnimations(false);
            Schedule(nameof(deactiveCarPanel), DeactivateCarPanelSeconds);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }


    public void backCarPanel()
    {
        try
        {
            counter = 0;
            // Open previews are closed before RestoreLooks below puts the stored looks back on the
            // cars.
            CloseCustomisePanels();
            MAIN_Cam?.SetActive(true);
            PlayGarageAnimations(false);
            Level_sel_Cam?.SetActive(false);
            ShowMain();
            carPanel.SetActive(false);
            foreach (var car in cars) car.SetActive(false);
            // Shows the vehicle stored as selected, not the one last browsed to: looking through
            // the garage does not change "Player".
            At(cars, Engine.Profile.GetInt("Player"))?.SetActive(true);
            RestoreLooks();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }


    /// <summary>A trial drive of a locked vehicle in the next level: the level drives it once, the garage keeps the player's own.</summary>
    public void TryCar()
    {
        try
        {
            if (Owns(carIndex)) return;
            // The trial goes under its own key; "Player" is left alone, which is how the player's
            // own choice survives the drive.
            Engine.Profile.SetInt("TryPlayer", carIndex);
            carPanel.SetActive(false);
            // Coming from the level list, the level picked there is used, which selectLevel stored
            // in "LevelLoaded"; otherwise LevelLocks picks it. A result of 0 or less is raised to
            // level 1 on the next line.
            int level = isFromLevel ? Engine.Profile.GetInt("LevelLoaded") : LevelLocks.Next(Engine.Profile);
            StartLevel(Math.Max(level, 1));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void StartLevel(int level) => this.RequireService<Loading.LevelLoadingModule>().StartLevel(level);

    public void selectGarageFinal() => this.RequireService<Loading.LevelLoadingModule>().Drive(carIndex, carPanel);

    /// <summary>Starts the level after "LevelLoaded" (the garage onboarding's shortcut).</summary>
    public void NextLevel()
    {
        try
        {
            Ads?.HideSmallBannerTop();
            var p = Engine.Profile;
            // Stored before the loading module is called, so a stored 7 is already 8 when the
            // drive begins.
            p.SetInt("LevelLoaded", p.GetInt("LevelLoaded") + 1);
            selectGarageFinal();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void back_Level_Selection()
    {
        try
        {
            // True means the garage was entered from the menu, or the level list has already been
            // reopened once, and back leads to the main menu. False means it came from a picked
            // level: the mode's list is reopened, and the flag is set so that the following back
            // press takes the other branch.
            if (CrossScene.Of(Engine).Garage_Click)
            {
                CrossScene.Of(Engine).Garage_Click = false;
                backCarPanel();
                return;
            }
            CrossScene.Of(Engine).Garage_Click = true;
            this.RequireService<Modes.ModesModule>().ReopenCurrentMode();
            this.RequireService<Loading.InterstitialsModule>().ShowBetweenPanels();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // Buying.

    public void Unlock_Car()
    {
        try
        {
            int v = carIndex;
            // Vehicle 0 has no price and is refused here, as is an owned vehicle, so nothing is
            // charged twice.
            if (v <= 0 || v >= CarUnlockPrices.Length || Owns(v)) return;
            var (amount, stars) = CarUnlockPrices[v];
            if (stars)
            {
                // A failed payment returns before the ownership flag is written. Vehicle 2 costs
                // 30 stars, while vehicle 3 takes the other branch and costs 15000 coins.
                if (!Balances.TrySpendStars(amount, true)) return;
            }
            else
            {
                if (!Balances.TrySpendCoins(amount, true)) return;
            }
            Common_Car_Unlock();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Takes no payment, so the caller must have charged already. It has no catch of its own; an
    /// exception from here is logged by Unlock_Car.
    /// </summary>
    public void Common_Car_Unlock()
    {
        // Written before the achievement checks, which count vehicles and need the new one
        // included.
        Engine.Profile.SetInt("Player" + carIndex, 1);
        VehicleAchievements();
        purchaseBtn?.SetActive(false);
        purchaseAdsBtn?.SetActive(false);
        Day_Counter_btn?.SetActive(false);
        ShowSelect();
        SoundManager.Default.Garage_Purchase_Sound(audi);
    }

    /// <summary>
    /// Reads the dearest price table for the shown vehicle: index 3 gives 50000. An index outside
    /// the table gives 0, which purchaseCar rules out before it asks.
    /// </summary>
    public int price() => carIndex >= 0 && carIndex < CarFullPrices.Length ? CarFullPrices[carIndex] : 0;

    public void purchaseCar()
    {
        try
        {
            int v = carIndex;
            if (v <= 0 || v >= VehicleCount || Owns(v)) return;
            int cost = price();
            if (!Balances.TrySpendCoinsQuietly(cost)) return;
            Engine.Profile.SetInt("Player" + v, 1);
            VehicleAchievements();
            // The flag is now set, so unlockCar takes its owned branch and swaps the buy buttons
            // for the select button.
            unlockCar();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Using_Coin_Purchase()
    {
        try
        {
            int v = carIndex;
            if (v <= 0 || v >= CarCoinPrices.Length || Owns(v)) return;
            // This route has its own table: vehicle 2 costs 8000 coins here, against 15000 through
            // purchaseCar.
            int cost = CarCoinPrices[v];
            if (!Balances.TrySpendCoinsInGarage(cost)) return;
            Engine.Profile.SetInt("Player" + v, 1);
            VehicleAchievements();
            purchase();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Only switches buttons and refreshes the counters. The charge and the ownership flag are the
    /// caller's work, as in Using_Coin_Purchase.
    /// </summary>
    public void purchase()
    {
        purchaseBtn?.SetActive(false);
        purchaseAdsBtn?.SetActive(false);
        selectBtn?.SetActive(false);
        selectBtnLevel?.SetActive(true);
        ShowGarageCounters();
    }

    // Videos and blueprints.

    public void unlockCarsByAds() => AskForVideo(VideoCondition.isUnlockCarAds);

    /// <summary>One video towards the vehicle shown when it pays; the one that reaches its count unlocks it.</summary>
    public void unlockingCarsByAds()
    {
        try
        {
            int v = carIndex;
            if (v < 0 || v >= CarVideos.Length) return;
            int n = CarVideos[v];
            int c = Engine.Profile.GetInt("AdcountCars" + v) + 1;
            Engine.Profile.SetInt("AdcountCars" + v, c);
            if (adCars is { } t) t.Text = (n - c).ToString(CultureInfo.InvariantCulture);
            // The test is for equality, so the unlock runs once, on the video that reaches the
            // count: for vehicle 4 the third one, when c and n are both 3. Vehicle 0 is left out.
            if (v >= 1 && c == n)
            {
                Engine.Profile.SetInt("Player" + v, 1);
                VehicleAchievements();
                purchaseBtn?.SetActive(false);
                purchaseAdsBtn?.SetActive(false);
                Day_Counter_btn?.SetActive(false);
                ShowSelect();
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// A vehicle outside the table needs 10 points.
    /// </summary>
    public static int carUnlockBP(int vehicle) => vehicle >= 0 && vehicle < CarBlueprints.Length ? CarBlueprints[vehicle] : 10;

    public void blueprints()
    {
        try
        {
            int s = storedvalue;
            int need = carUnlockBP(s);
            // The point keys count from 1 while vehicles count from 0, so vehicle 3 keeps its
            // points under "BPCar4".
            int points = Engine.Profile.GetInt("BPCar" + (s + 1));
            if (points >= need) return;
            // Each call is worth 10 points. Vehicle 3 needs 20: the first call stores 10 and stops
            // there, the second stores 20 and unlocks it, and a third returns at the check above.
            points += 10;
            Engine.Profile.SetInt("BPCar" + (s + 1), points);
            garagecardtext();
            if (points >= need)
            {
                Engine.Profile.SetInt("Player" + s, 1);
                VehicleAchievements();
                unlockCar();
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void garagecardtext()
    {
        int v = carIndex;
        if (v < 0 || v >= CarCardTotals.Length) return;
        if (garageBPImage is { } img && v < garageCardSprites.Count) img.Picture = garageCardSprites[v];
        if (garagebptext is { } t) t.Text = "0";
        // Gives "5000 COINS" for vehicle 1 and "30 STARS" for vehicle 2.
        if (garagebptotaltext is { } total) total.Text = CarCardTotals[v].Amount + (CarCardTotals[v].Stars ? " STARS" : " COINS");
    }

    public void garageon()
    {
        foreach (var b in Garage_btn) b?.SetActive(true);
    }

    public void Glow_Cards(Animation animation) => animation.Play();

    public void back_off()
    {
        foreach (var bg in Customize_bg) bg.SetActive(false);
    }

    /// <summary>
    /// Gives null for an index outside the list, so callers can chain with ?. and a missing car or
    /// card is skipped without an exception.
    /// </summary>
    static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>A vehicle came into the garage: the achievements that count vehicles look again.</summary>
    void VehicleAchievements()
    {
        // Guarded separately so that a failing achievement check cannot stop the caller from
        // switching its buttons after the vehicle has been paid for.
        try
        {
            this.Service<Achievements>()?.checkAchievement13();
            this.Service<Achievements>()?.checkAchievement15();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
