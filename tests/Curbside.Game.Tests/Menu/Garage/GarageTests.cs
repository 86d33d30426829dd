/*
 * Exercises the garage in the headless menu: browsing, the purchase and unlock routes, selecting,
 * trial drives, the store opened over it and the guard on video buttons. Tests usually seed
 * ownership and balances in the profile, reach a vehicle with OpenGarage, then click buttons or
 * call a module method. OpenGarage clicks nextCar once per step, so its argument is the vehicle
 * reached only when the garage opens on vehicle 0. Results are read from two sides, the profile
 * keys and what the panels, labels and vehicle objects show.
 */
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Room;
using Curbside.Game.Menu.Store;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>Browsing, buying, unlocking and selecting the five vehicles.</summary>
public sealed class GarageTests
{
    /// <summary>
    /// Treats the four buttons as one state: an owned vehicle offers selection, a locked one offers
    /// purchase, video unlock and trial. It suits a garage opened from the menu; one opened for a
    /// level shows selectGarageFinal in place of selectBtn.
    /// </summary>
    static void Owned(GarageMenu g, bool owned)
    {
        Assert.Equal(owned, g.Shown("carPanel/selectBtn"));
        Assert.Equal(!owned, g.Shown("carPanel/purchaseBtn"));
        Assert.Equal(!owned, g.Shown("carPanel/purchaseAdsBtn"));
        Assert.Equal(!owned, g.Shown("carPanel/Day_Counter_btn"));
    }

    [Fact]
    public void Browsing_wraps_both_ways_and_shows_each_vehicles_card_and_buttons()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        Assert.True(g.Shown("carPanel/Specs/Spec0"));
        Assert.True(g.Module<GarageModule>().Vehicles[0].ActiveInHierarchy);
        Owned(g, true);
        g.Click("carPanel/previousCar");
        // Stepping back from vehicle 0 wraps to 4, the last of the five.
        Assert.Equal(4, g.Module<GarageModule>().ShownVehicle);
        Assert.True(g.Module<GarageModule>().Vehicles[4].ActiveInHierarchy && !g.Module<GarageModule>().Vehicles[0].ActiveSelf);
        Assert.True(g.Shown("carPanel/Specs/Spec4"));
        Owned(g, false);
        Assert.Equal("50", g.Text("carPanel/purchaseBtn/BuyCoinsTxt"));
        Assert.True(g.Shown("carPanel/purchaseBtn/StarMark"));
        Assert.Equal("3", g.Text("carPanel/purchaseAdsBtn/adCars"));
        g.Click("carPanel/nextCar");
        g.Click("carPanel/nextCar");
        // Two steps forward from 4 pass through 0 and stop at 1, which covers the wrap in the
        // other direction. Vehicle 4 was priced in stars and this one in coins, so the mark beside
        // the price must have changed too.
        Assert.Equal(1, g.Module<GarageModule>().ShownVehicle);
        Assert.Equal("5000", g.Text("carPanel/purchaseBtn/BuyCoinsTxt"));
        Assert.True(g.Shown("carPanel/purchaseBtn/CoinMark"));
    }

    [Theory]
    // Vehicle 2 is sold for stars: 29 is one short, 30 exact.
    [InlineData(2, 0, 29, false, 0, 29)]
    [InlineData(2, 0, 30, true, 0, 0)]
    [InlineData(1, 5000, 0, true, 0, 0)]
    [InlineData(1, 4999, 0, false, 4999, 0)]
    [InlineData(3, 15000, 7, true, 0, 7)]
    [InlineData(4, 0, 50, true, 0, 0)]
    public void The_buy_button_pays_through_the_coin_or_star_payment(int vehicle, int coins, int stars, bool bought, int coinsAfter, int starsAfter)
    {
        using var g = new GarageMenu(p => { p.SetInt("Coins", coins); p.SetInt("TotalStars", stars); });
        g.OpenGarage(vehicle);
        g.Click("carPanel/purchaseBtn");
        Assert.Equal(bought ? 1 : 0, g.Profile.GetInt("Player" + vehicle));
        // Both balances are compared, so a payment in the wrong currency fails: vehicle 3 costs
        // 15000 coins and must leave the 7 stars alone.
        Assert.Equal((coinsAfter, starsAfter), (g.Coins, g.Stars));
        Owned(g, bought);
        Assert.Equal(!bought, g.Shown("Not_enough_Coins_star"));
        // The pattern groups as vehicle is (2 or 4), the two sold for stars. Among the rows, only
        // the one with 29 stars gets here.
        if (!bought && vehicle is 2 or 4) Assert.True(g.Shown("coinWarning") && g.Shown("Not_enough_Coins_star/Get_10_Star"));
    }

    [Theory]
    // The lower coin route, with its own note.
    [InlineData(nameof(VehicleSalesModule.BuyAtCoinPrice), 1, 4000, true, "no_coinPanel_Garage")]
    [InlineData(nameof(VehicleSalesModule.BuyAtCoinPrice), 1, 3999, false, "no_coinPanel_Garage")]
    [InlineData(nameof(VehicleSalesModule.BuyAtCoinPrice), 4, 16000, true, "no_coinPanel_Garage")]
    // The dearest route, with a price for vehicle 4 too.
    [InlineData(nameof(VehicleSalesModule.BuyAtFullPrice), 3, 50000, true, "no_coinPanel")]
    [InlineData(nameof(VehicleSalesModule.BuyAtFullPrice), 3, 49999, false, "no_coinPanel")]
    [InlineData(nameof(VehicleSalesModule.BuyAtFullPrice), 4, 100000, true, "no_coinPanel")]
    [InlineData(nameof(VehicleSalesModule.BuyAtFullPrice), 4, 99999, false, "no_coinPanel")]
    public void The_other_coin_routes_buy_at_their_own_prices(string route, int vehicle, int coins, bool bought, string note)
    {
        using var g = new GarageMenu(p => p.SetInt("Coins", coins));
        g.OpenGarage(vehicle);
        // Calling the route by name lets one theory cover both methods. The rows use nameof, so
        // renaming a method breaks the build and not the run.
        typeof(VehicleSalesModule).GetMethod(route)!.Invoke(g.Module<VehicleSalesModule>(), null);
        Assert.Equal(bought ? 1 : 0, g.Profile.GetInt("Player" + vehicle));
        // Paying rows seed the exact price, so success has to leave 0, while a refusal has to
        // leave the seed untouched.
        Assert.Equal(bought ? 0 : coins, g.Coins);
        Assert.Equal(!bought, g.Shown(note));
        Assert.Equal(bought, g.Shown("carPanel/selectBtn") || g.Shown("carPanel/selectGarageFinal"));
    }

    [Fact]
    public void Buying_the_second_car_shows_its_achievement_met_at_once()
    {
        using var g = new GarageMenu(p => p.SetInt("Coins", 4000));
        // Inactive objects are included because the row need not be on screen. The same row object
        // is read again after the purchase, so its label has to be updated in place, with no panel
        // reopened.
        var row = g.Main.Owner.Scene.FindComponents<AchievementRow>(includeInactive: true).Single(r => r.Index == 13);
        Assert.Equal("0 / 1", row.Value!.Text);

        g.OpenGarage(1);
        g.Module<VehicleSalesModule>().BuyAtCoinPrice();

        Assert.Equal("1 / 1", row.Value!.Text);
    }

    [Fact]
    public void Vehicle_3_unlocks_on_its_second_video_and_a_third_counts_but_unlocks_nothing_more()
    {
        using var g = new GarageMenu();
        g.OpenGarage(3);
        Assert.Equal("2", g.Text("carPanel/purchaseAdsBtn/adCars"));
        g.Watch("carPanel/purchaseAdsBtn");
        Assert.Equal("1", g.Text("carPanel/purchaseAdsBtn/adCars"));
        Assert.Equal(0, g.Profile.GetInt("Player3"));
        g.Watch("carPanel/purchaseAdsBtn");
        Assert.Equal(1, g.Profile.GetInt("Player3"));
        Owned(g, true);
        // The unlocked vehicle no longer shows its video button, so the extra video is paid
        // through the module. The label is the videos needed less those counted, 2 - 3 = -1.
        g.Module<VehicleSalesModule>().PayVideo();
        Assert.Equal(3, g.Profile.GetInt("AdcountCars3"));
        Assert.Equal("-1", g.Text("carPanel/purchaseAdsBtn/adCars"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    public void Blueprints_unlock_after_their_points(int vehicle, int calls)
    {
        using var g = new GarageMenu();
        g.OpenGarage(vehicle);
        g.Module<VehicleSalesModule>().BlueprintVehicle = vehicle;
        for (int i = 0; i < calls - 1; i++) g.Module<VehicleSalesModule>().AddBlueprint();
        // Vehicle 0 is owned from the start, so the check that it is still locked applies only to
        // the others.
        if (vehicle != 0) Assert.Equal(0, g.Profile.GetInt("Player" + vehicle));
        g.Module<VehicleSalesModule>().AddBlueprint();
        Assert.Equal(1, g.Profile.GetInt("Player" + vehicle));
        // One point beyond the unlock: the stored count must stay at the threshold. Blueprint keys
        // count vehicles from one, so vehicle 3 is kept under BPCar4, while its ownership key is
        // Player3.
        g.Module<VehicleSalesModule>().AddBlueprint();
        Assert.Equal(VehicleSalesModule.BlueprintsToUnlock[vehicle], g.Profile.GetInt("BPCar" + (vehicle + 1)));
    }

    [Fact]
    public void Selecting_stores_the_vehicle_and_leaving_after_browsing_shows_the_selected_one()
    {
        using var g = new GarageMenu(p => p.SetInt("Player2", 1));
        g.OpenGarage(2);
        g.Click("carPanel/selectBtn");
        // Selecting writes -1 to TryPlayer, where a trial drive writes a vehicle index, so an
        // earlier trial cannot outlast a real choice.
        Assert.Equal((2, -1), (g.Profile.GetInt("Player"), g.Profile.GetInt("TryPlayer")));
        g.Seconds(0.6);
        Assert.False(g.Shown("carPanel"));
        Assert.True(g.Shown("mode_panel"));

        g.Module<GarageModule>().Open();
        Assert.Equal(2, g.Module<GarageModule>().ShownVehicle);
        g.Click("carPanel/nextCar");
        g.Click("carPanel/back_Level_Selection");
        Assert.True(g.Shown("mainPanel"));
        Assert.True(g.Module<GarageModule>().Vehicles[2].ActiveSelf && !g.Module<GarageModule>().Vehicles[3].ActiveSelf);
        // Leaving without selecting puts vehicle 2 back in the room, yet ShownVehicle keeps the
        // browsed index 3. Code that reads it after the garage closes gets the last vehicle
        // browsed, not the selected one.
        Assert.Equal(3, g.Module<GarageModule>().ShownVehicle);
    }

    [Fact]
    public void A_locked_vehicle_can_be_tried_for_one_level_without_being_selected()
    {
        using var g = new GarageMenu(p => p.SetInt("LevelPlayedMode1", 4));
        g.OpenGarage(4);
        g.Click("carPanel/Day_Counter_btn");
        // The trial goes to TryPlayer and leaves the selected Player at 0. With LevelPlayedMode1
        // at 4, the level to load is the next one, 5.
        Assert.Equal((4, 0, 5), (g.Profile.GetInt("TryPlayer"), g.Profile.GetInt("Player"), g.Profile.GetInt("LevelLoaded")));
        g.Frames(2);
        Assert.Equal("Level1", g.Scene.Name);
    }

    [Fact]
    public void The_garage_opens_by_itself_when_a_level_asked_for_it()
    {
        using var g = new GarageMenu(p => p.SetInt("garagebtnclick", 1));
        Assert.True(g.Shown("carPanel"));
        Assert.False(g.Shown("mainPanel"));
        // The request is used up on opening; left at 1, it would open the garage again on the next
        // visit to the menu.
        Assert.Equal(0, g.Profile.GetInt("garagebtnclick"));
    }

    [Fact]
    public void Opening_the_store_from_the_garage_and_closing_it_replays_the_garage_camera_and_a_second_open_does_nothing()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/GarageBar/OPEN_store");
        Assert.True(g.Shown("storePanel"));
        Assert.True(g.Main.Panels.IsCovered(g.Find("carPanel")));
        Assert.True(g.Module<CameraRigModule>().Flights!.IsPlayingClip("CameraAnimBack"));
        // Opening a store that is already open must not disturb the way back: the garage stays
        // covered once, and the single close below has to uncover it.
        g.Module<StoreModule>().Open();
        Assert.True(g.Main.Panels.IsCovered(g.Find("carPanel")));
        g.Click("storePanel/StoreBar/close_store");
        Assert.True(g.Shown("carPanel"));
        Assert.True(g.Module<CameraRigModule>().Flights!.IsPlayingClip("CameraAnim"));
        Assert.True(g.Module<CameraRigModule>().Floor!.IsPlayingClip("GarageFloorRotate"));
    }

    [Fact]
    public void The_store_over_the_main_panel_returns_to_it_and_switches_tabs()
    {
        using var g = new GarageMenu();
        g.Click("mainPanel/Menu/OPEN_store");
        Assert.False(g.Shown("mainPanel"));
        Assert.True(g.Shown("storePanel/CoinsPage"));
        g.Click("storePanel/Tabs/click_items");
        Assert.True(g.Shown("storePanel/ItemsPage") && !g.Shown("storePanel/CoinsPage"));
        Assert.Equal(0.74f, g.Module<StoreModule>().Scroll.Value, 3);
        g.Click("storePanel/StoreBar/close_store");
        Assert.True(g.Shown("mainPanel"));
        // The flag is cleared on closing, so it cannot carry over to a later opening from the
        // garage.
        Assert.False(g.Module<StoreModule>().OpenedOverMain);
    }

    /// <summary>
    /// The number is the vehicle to browse to. The video purchase needs a locked vehicle, hence 1,
    /// since vehicle 0 is owned and hides that button. Store rows carry -1 because they never open
    /// the garage.
    /// </summary>
    [Theory]
    [InlineData("carPanel/purchaseAdsBtn", 1)]
    [InlineData("storePanel/Coin_Offer_1", -1)]
    [InlineData("storePanel/WatchVideo_getCoin", -1)]
    [InlineData("storePanel/DoubleYourCoins", -1)]
    [InlineData("storePanel/Star_Offer_3", -1)]
    [InlineData("storePanel/OnRemoveAdsButtonClick", -1)]
    [InlineData("decalSets/decalAdBtn", 0)]
    [InlineData("FlagSets/FlagAdBtn", 0)]
    [InlineData("rimSets/rimAdBtn", 0)]
    [InlineData("colorSets/colorAdBtn", 1)]
    [InlineData("colorSets/Random_Color_obj", 0)]
    [InlineData("rimSets/Random_Rim_obj", 0)]
    [InlineData("decalSets/Random_Decal_obj", 0)]
    [InlineData("FlagSets/Random_Flag_obj", 0)]
    public void Every_button_that_asks_for_a_video_is_off_for_three_seconds(string button, int vehicle)
    {
        using var g = new GarageMenu();
        string panel = button.Split('/')[0];
        if (panel == "storePanel") g.Click("mainPanel/Menu/OPEN_store");
        else g.OpenGarage(Math.Max(vehicle, 0));
        // Customise panels lie one click further in, behind their own opener; for the other
        // buttons the panel is already open and the opener stays null.
        string? opener = panel switch
        {
            "colorSets" => "openColorPanel",
            "rimSets" => "openRimPanel",
            "decalSets" => "openDecalPanel",
            "FlagSets" => "openFLAGlPanel",
            _ => null,
        };
        if (opener is not null) g.Click("carPanel/customizationPnael/" + opener);
        // A locked card that comes with a video brings up its video button.
        string? card = button switch
        {
            "colorSets/colorAdBtn" => "colorSets/colorBar/Color1",
            "rimSets/rimAdBtn" => "rimSets/rimBar/Rim1",
            "decalSets/decalAdBtn" => "decalSets/decalBar/Decal1",
            "FlagSets/FlagAdBtn" => "FlagSets/flagBar/Flag2",
            _ => null,
        };
        if (card is not null) g.Click(card);
        // Coin offers are on the page the store opens with; the star and remove-ads offers need
        // their tab opened before they can be clicked.
        if (button.Contains("Star_Offer") || button.Contains("RemoveAds")) g.Click(button.Contains("Star") ? "storePanel/Tabs/Click_Stars" : "storePanel/Tabs/click_packs");
        var b = g.Find(button).GetComponent<UiButton>()!;
        // A plain Click and not Watch, which would wait out the guard itself. The video is never
        // played to its end, so the button has to come back on time alone: still off at 2.9
        // seconds, on again by 3.1.
        g.Click(button);
        Assert.False(b.Interactable);
        g.Seconds(2.9);
        Assert.False(b.Interactable);
        g.Seconds(0.2);
        Assert.True(b.Interactable);
    }


    [Fact]
    public void Opened_by_picking_a_level_the_garage_drives_the_chosen_car_into_that_level()
    {
        using var g = new GarageMenu(p => { p.SetInt("Player3", 1); p.SetInt("LevelLoaded", 7); });
        // Set before the garage opens, because it decides which of the two select buttons appears.
        g.Module<GarageModule>().OpenedFromLevel = true;
        g.OpenGarage(3);
        Assert.True(g.Shown("carPanel/selectGarageFinal"));
        Assert.False(g.Shown("carPanel/selectBtn"));
        // Browsing away and back refreshes the buttons, and selectGarageFinal has to be there
        // again for the click that follows.
        g.Click("carPanel/previousCar");
        g.Click("carPanel/nextCar");
        g.Click("carPanel/selectGarageFinal");
        // LevelLoaded keeps the 7 that was picked beforehand, unlike a trial drive, which chooses
        // the level itself.
        Assert.Equal((3, -1, 7), (g.Profile.GetInt("Player"), g.Profile.GetInt("TryPlayer"), g.Profile.GetInt("LevelLoaded")));
        g.Seconds(3.6); // the held load behind the loading screen
        Assert.Equal("Level1", g.Scene.Name);
    }

    [Fact]
    public void A_reward_claimed_elsewhere_in_the_menu_shows_on_the_garage_counters_and_car()
    {
        using var g = new GarageMenu();
        g.Click("DailyRewardPanel/Card/Body/Days/Day1/Claim");
        Assert.Equal("500", g.Text("GarageBar/Coins/Value"));
        Assert.Equal("500", g.Text("StoreBar/Coins/Value"));

        // A cosmetic reward writes the keys; the garage dresses the car from them when it opens.
        g.Profile.SetInt("Car0Color6", 1);
        g.Profile.SetInt("Car0SelectedColor", 6);
        g.OpenGarage();
        Assert.Equal(Curbside.Game.Scenes.Level.VehiclePaint.Colours[6], g.Module<VehicleLooksModule>().PaintLayer(0)!.Colour);
    }
}
