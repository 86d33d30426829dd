/*
 * Exercises the garage's customising panels on the car that is on the turntable. Most tests seed a
 * profile, open the garage, go through a panel by clicking object paths, and then compare the
 * stored keys with the material or rim the car really shows. A tap on a locked card is only a
 * preview; buying or watching a video stores ownership, and closing the panel returns the car to
 * its stored look. Vehicle numbers start at 0, but the selection keys for rims, decals and flags
 * count from 1, so vehicle 0's decal choice is in Car1DecalSelected, while ownership and colour
 * keys use the number as it is.
 */
using Curbside.Engine.Rendering;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Profile;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>Paint, rims, decals and flags on the turntable car: cards, previews, buying, videos and closing.</summary>
public sealed class CustomiseTests
{
    /// <summary>
    /// The material the vehicle shows at this moment: its body paint, or one with a decal or flag
    /// texture while such a look is on.
    /// </summary>
    static Material PaintLayer(GarageMenu g, int vehicle) => g.Module<VehicleLooksModule>().PaintLayer(vehicle)!;

    /// <summary>
    /// The index of the first active rim object, or -1 when none is active.
    /// </summary>
    static int ShownRim(GarageMenu g, int vehicle) =>
        g.Module<VehicleLooksModule>().Rims[vehicle]
        .FindIndex(r => r.ActiveSelf);

    [Fact]
    public void A_fresh_profile_owns_each_vehicles_free_colour_and_rim_and_never_loses_a_stored_colour()
    {
        // Seeds a colour for vehicle 3 before the garage starts, so the test can tell filling in
        // missing defaults from overwriting a stored choice.
        using var g = new GarageMenu(p => p.SetInt("Car3SelectedColor", 2));
        Assert.Equal((1, 1, 7), (g.Profile.GetInt("Car1Color7"), g.Profile.GetInt("Car1Rim0"), g.Profile.GetInt("Car1SelectedColor")));
        Assert.Equal(2, g.Profile.GetInt("Car3SelectedColor"));
        // -1 means that no decal is chosen; 0 would not do as the empty value, because card
        // numbers count from 0.
        Assert.Equal(-1, g.Profile.GetInt("Car3DecalSelected"));
        Assert.Equal(VehiclePaint.Colours[7], g.Module<VehicleLooksModule>().BodyPaints[1].Colour);
    }

    [Theory]
    [InlineData(3, "colorCoinBtn")]
    [InlineData(4, "colorAdBtn")]
    [InlineData(8, "colorCoinBtn")]
    public void Tapping_a_locked_colour_previews_it_and_offers_its_route(int card, string offered)
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openColorPanel");
        g.Click("colorSets/colorBar/Color" + card);
        Assert.Equal(VehiclePaint.Colours[card], PaintLayer(g, 0).Colour);
        Assert.True(g.Shown("colorSets/" + offered));
        // Only one route is offered at a time: whichever button the row expects, the other must be
        // hidden.
        Assert.False(g.Shown("colorSets/" + (offered == "colorCoinBtn" ? "colorAdBtn" : "colorCoinBtn")));
        Assert.False(g.Shown("colorSets/colorPlayBtn"));
        // The lock stays on the card, since a preview changes the car's look but not what is
        // owned.
        Assert.True(g.Shown("colorSets/colorBar/Color" + card + "/Marks/Lock"));
    }

    /// <summary>
    /// The colour's coin button charges stars, not coins. Five is exactly enough and leaves 0; four
    /// buys nothing, keeps the stars and raises the warning.
    /// </summary>
    [Theory]
    [InlineData(5, true, 0)]
    [InlineData(4, false, 4)]
    public void Buying_a_colour_costs_five_stars(int stars, bool bought, int left)
    {
        using var g = new GarageMenu(p => p.SetInt("TotalStars", stars));
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openColorPanel");
        g.Click("colorSets/colorBar/Color3");
        g.Click("colorSets/colorCoinBtn");
        Assert.Equal(left, g.Stars);
        Assert.Equal(bought ? 1 : 0, g.Profile.GetInt("Car0Color3"));
        Assert.Equal(bought ? 3 : 0, g.Profile.GetInt("Car0SelectedColor"));
        Assert.Equal(!bought, g.Shown("coinWarning"));
        // Buying an owned colour again charges nothing.
        if (bought)
        {
            // The stars are topped up to the full price first, so that a wrong second charge would
            // be affordable and therefore visible.
            g.Profile.SetInt("TotalStars", 5);
            g.Click("colorSets/colorBar/Color3");
            // Called on the module directly, so the purchase itself has to refuse an owned colour,
            // whatever buttons the panel shows.
            g.Module<CustomiseModule>().BuyPaint();
            Assert.Equal(5, g.Stars);
        }
    }

    [Fact]
    public void Closing_the_paint_panel_after_a_preview_puts_the_stored_colour_back()
    {
        // Colour 5 is stored as owned and selected, so closing has a look to return to that
        // differs from both the default and the preview of colour 9.
        using var g = new GarageMenu(p => { p.SetInt("Car0Color5", 1); p.SetInt("Car0SelectedColor", 5); });
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openColorPanel");
        g.Click("colorSets/colorBar/Color9");
        g.Click("colorSets/closeColorPanel");
        Assert.Equal(VehiclePaint.Colours[5], PaintLayer(g, 0).Colour);
        Assert.Equal((5, 1), (g.Profile.GetInt("Car0SelectedColor"), g.Profile.GetInt("SelectColor")));
        Assert.True(g.Shown("carPanel/customizationPnael"));
    }

    [Fact]
    public void A_rim_video_fits_and_selects_the_rim_and_a_preview_then_close_keeps_it()
    {
        using var g = new GarageMenu();
        g.OpenGarage(2);
        g.Click("carPanel/customizationPnael/openRimPanel");
        g.Click("rimSets/rimBar/Rim7");
        Assert.Equal(7, ShownRim(g, 2));
        g.Watch("rimSets/rimAdBtn");
        // Both keys belong to vehicle 2: ownership is under Car2, the selection under Car3.
        Assert.Equal((1, 7), (g.Profile.GetInt("Car2Rim7"), g.Profile.GetInt("Car3RimSelected")));
        g.Click("rimSets/rimBar/Rim3");
        Assert.Equal(3, ShownRim(g, 2));
        g.Click("rimSets/closeRimPanel");
        // Rim 3 was only previewed, so closing brings back rim 7, which the video had selected.
        Assert.Equal(7, ShownRim(g, 2));
    }

    [Fact]
    public void Owning_rims_1_to_9_on_every_vehicle_earns_the_rim_achievement_key()
    {
        using var g = new GarageMenu(p =>
        {
            // Rim 0 is left out because each vehicle owns it from the start.
            for (int c = 0; c < 5; c++) for (int m = 1; m <= 9; m++) p.SetInt("Car" + c + "Rim" + m, 1);
        });
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openRimPanel");
        Assert.Equal(1, g.Profile.GetInt("Car0AllRims"));
        // Opening the panel has marked only vehicle 0 as complete, so the overall key is still
        // unset.
        Assert.Equal(0, g.Profile.GetInt("thriller"));
        // Rims are checked for the vehicle on the turntable when its panel opens, so the loop has
        // to visit vehicles 1 to 4 in turn before the overall key is set.
        for (int c = 1; c < 5; c++)
        {
            g.Click("rimSets/closeRimPanel");
            g.Click("carPanel/nextCar");
            g.Click("carPanel/customizationPnael/openRimPanel");
        }
        Assert.Equal(1, g.Profile.GetInt("thriller"));
    }

    [Fact]
    public void The_featured_colour_video_paints_colour_8_and_the_offer_goes()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openColorPanel");
        Assert.True(g.Shown("colorSets/Random_Color_obj"));
        // The offer object is itself the button that starts the video, and no card is tapped
        // first. The reward both grants and selects the colour.
        g.Watch("colorSets/Random_Color_obj");
        Assert.Equal((1, 8), (g.Profile.GetInt("Car0Color8"), g.Profile.GetInt("Car0SelectedColor")));
        Assert.Equal(VehiclePaint.Colours[8], PaintLayer(g, 0).Colour);
        Assert.False(g.Shown("colorSets/Random_Color_obj"));
    }

    [Theory]
    [InlineData(5, "decalAdBtn")]
    [InlineData(4, "decalCoinBtn")]
    public void Tapping_a_locked_decal_shows_it_and_its_route(int card, string offered)
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openDecalPanel");
        g.Click("decalSets/decalBar/Decal" + card);
        Assert.Equal("decal" + card, PaintLayer(g, 0).Texture);
        Assert.True(g.Shown("decalSets/" + offered));
        // While a locked decal is on the car, neither the play button nor the vehicle's select
        // button is available.
        Assert.False(g.Shown("decalSets/decalPlayBtn") || g.Shown("carPanel/selectBtn"));
    }

    /// <summary>
    /// One coin short of the price changes nothing and opens the no-coins panel; exactly 1000 is
    /// accepted and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(999, false, 999)]
    [InlineData(1000, true, 0)]
    public void Buying_a_decal_costs_1000_coins_and_shows_it(int coins, bool bought, int left)
    {
        using var g = new GarageMenu(p => p.SetInt("Coins", coins));
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openDecalPanel");
        g.Click("decalSets/decalBar/Decal4");
        g.Click("decalSets/decalCoinBtn");
        Assert.Equal(left, g.Coins);
        Assert.Equal(bought ? 1 : 0, g.Profile.GetInt("Car0Decal4"));
        Assert.Equal(bought ? 4 : -1, g.Profile.GetInt("Car1DecalSelected"));
        Assert.Equal(!bought, g.Shown("no_coinPanel"));
        // These two keys tell the level that a decal, not a flag, is the look to apply; a flag
        // purchase leaves DecalSet at 0.
        if (bought) Assert.Equal((1, 1), (g.Profile.GetInt("SelectDecal"), g.Profile.GetInt("DecalSet")));
    }

    [Fact]
    public void Previewing_a_decal_then_closing_keeps_the_bought_flag_look_and_choice()
    {
        // Ten stars is the exact price of a flag, so the balance reads 0 after the purchase.
        using var g = new GarageMenu(p => p.SetInt("TotalStars", 10));
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openFLAGlPanel");
        g.Click("FlagSets/flagBar/Flag3");
        g.Click("FlagSets/FlagCoinBtn");
        Assert.Equal((0, 3), (g.Stars, g.Profile.GetInt("Car1FlagSelected")));
        g.Click("FlagSets/closeFlag");
        Assert.Equal("flag3", PaintLayer(g, 0).Texture);

        g.Click("carPanel/customizationPnael/openDecalPanel");
        g.Click("decalSets/decalBar/Decal7");
        Assert.Equal("decal7", PaintLayer(g, 0).Texture);
        g.Click("decalSets/closeDecal");
        // Closing the decal panel restores the flag, not bare paint, because the flag is still the
        // stored look.
        Assert.Equal("flag3", PaintLayer(g, 0).Texture);
        Assert.Equal((3, -1), (g.Profile.GetInt("Car1FlagSelected"), g.Profile.GetInt("Car1DecalSelected")));
        // The level would still dress the car with the flag.
        Assert.Equal((0, 1), (g.Profile.GetInt("DecalSet"), g.Profile.GetInt("SelectFlag")));
    }

    [Fact]
    public void Rim_names_stay_inside_their_cards_and_coin_prices_carry_the_coin()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openRimPanel");
        g.Ads.Host.RunSeconds(0.5);
        for (int m = 0; m < Curbside.Game.Scenes.VehicleModel.RimStyles; m++)
        {
            var card = g.Find($"rimSets/rimBar/Rim{m}").GetComponent<Curbside.Engine.UI.UiRect>()!.CanvasRect;
            var name = g.Find($"rimSets/rimBar/Rim{m}/Face/Name").GetComponent<Curbside.Engine.UI.UiRect>()!.CanvasRect;
            // Both edges are tested: the name may not start left of its card nor end beyond the
            // card's right side.
            Assert.True(name.X >= card.X && name.X + name.Width <= card.X + card.Width, $"rim {m}'s name at {name} leaves its card {card}");
        }
        g.Click("rimSets/closeRimPanel");
        g.Click("carPanel/customizationPnael/openDecalPanel");
        Assert.True(g.Find("decalSets/decalBar/Decal4/Marks/Lock/Route/Coin").ActiveInHierarchy);
        Assert.Equal("1000", g.Find("decalSets/decalBar/Decal4/Marks/Lock/Route/Price").GetComponent<Curbside.Engine.UI.UiText>()!.Text);
    }

    [Fact]
    public void Each_rim_card_shows_its_own_rim_and_a_locked_cards_veil_leaves_its_name_clear()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openRimPanel");
        g.Ads.Host.RunSeconds(0.5);
        var pictures = new List<string?>();
        for (int m = 0; m < Curbside.Game.Scenes.VehicleModel.RimStyles; m++)
        {
            pictures.Add(g.Find($"rimSets/rimBar/Rim{m}/Face").GetComponent<Curbside.Engine.UI.UiImage>()!.Picture);
            var veil = g.Find($"rimSets/rimBar/Rim{m}/Marks/Lock").GetComponent<Curbside.Engine.UI.UiRect>()!.CanvasRect;
            var name = g.Find($"rimSets/rimBar/Rim{m}/Face/Name").GetComponent<Curbside.Engine.UI.UiRect>()!.CanvasRect;
            // Y grows downwards, so the veil has to start at or below the name's bottom edge; 0.01
            // absorbs rounding in the float layout.
            Assert.True(veil.Y >= name.Bottom - 0.01f, $"rim {m}'s lock veil {veil} dims its name {name}");
        }
        // The renderer draws "rim" + style from the rim's mesh.
        Assert.Equal(Enumerable.Range(0, Curbside.Game.Scenes.VehicleModel.RimStyles).Select(m => "rim" + m), pictures);
    }

    [Fact]
    public void The_decal_panel_opens_while_the_flag_bar_is_up_and_the_flag_panel_not_while_the_decal_bar_is()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openFLAGlPanel");
        Assert.True(g.Shown("FlagSets/flagBar"));

        // Called on the module, not clicked, so the outcome rests on the module's own rules about
        // which panel may replace which.
        g.Module<CustomiseModule>().OpenDecals();
        Assert.True(g.Shown("decalSets/decalBar"));
        Assert.False(g.Shown("FlagSets"));

        // The request is ignored here: the decal bar stays up and the flags stay hidden, the
        // opposite of the step before.
        g.Module<CustomiseModule>().OpenFlags();
        Assert.False(g.Shown("FlagSets"));
        Assert.True(g.Shown("decalSets/decalBar"));
    }

    [Fact]
    public void After_a_flag_bought_with_stars_a_decal_video_only_marks_the_decal_owned()
    {
        using var g = new GarageMenu(p => p.SetInt("TotalStars", 10));
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openFLAGlPanel");
        g.Click("FlagSets/flagBar/Flag1");
        g.Click("FlagSets/FlagCoinBtn");
        g.Click("FlagSets/closeFlag");
        g.Click("carPanel/customizationPnael/openDecalPanel");
        g.Click("decalSets/decalBar/Decal5");
        g.Watch("decalSets/decalAdBtn");
        Assert.Equal(1, g.Profile.GetInt("Car0Decal5"));
        // The selection is still -1, so the bought flag remains the chosen look. Without a flag,
        // as in the featured decal test, a video selects its decal too.
        Assert.Equal(-1, g.Profile.GetInt("Car1DecalSelected"));
    }

    [Theory]
    [InlineData(5, "FlagAdBtn")]
    [InlineData(3, "FlagCoinBtn")]
    public void Flag_cards_offer_videos_on_2_5_and_8_and_stars_elsewhere(int card, string offered)
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openFLAGlPanel");
        g.Click("FlagSets/flagBar/Flag" + card);
        Assert.True(g.Shown("FlagSets/" + offered));
        Assert.Equal("flag" + card, PaintLayer(g, 0).Texture);
    }

    [Fact]
    public void The_panels_exclude_each_other()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        // The first panel to open wins: with the paint panel up, the three later calls are all
        // refused.
        g.Module<CustomiseModule>().OpenPaint();
        g.Module<CustomiseModule>().OpenRims();
        g.Module<CustomiseModule>().OpenFlags();
        g.Module<CustomiseModule>().OpenDecals();
        Assert.True(g.Shown("colorSets"));
        Assert.False(g.Shown("rimSets") || g.Shown("FlagSets") || g.Shown("decalSets"));
    }

    [Fact]
    public void The_featured_decal_video_grants_decal_6_and_removing_it_leaves_the_paint()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openDecalPanel");
        g.Watch("decalSets/Random_Decal_obj");
        Assert.Equal((1, 6), (g.Profile.GetInt("Car0Decal6"), g.Profile.GetInt("Car1DecalSelected")));
        Assert.Equal("decal6", PaintLayer(g, 0).Texture);
        g.Click("decalSets/decalBar/None");
        // Compares the instances, so removing the decal must put back the vehicle's own paint
        // material and not a copy of the same colour.
        Assert.Same(g.Module<VehicleLooksModule>().BodyPaints[0], PaintLayer(g, 0));
        Assert.Equal(-1, g.Profile.GetInt("Car1DecalSelected"));
    }

    [Fact]
    public void Stepping_to_another_car_during_a_preview_puts_the_first_cars_look_back()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        g.Click("carPanel/customizationPnael/openColorPanel");
        g.Click("colorSets/colorBar/Color9");
        g.Click("carPanel/nextCar");
        // Colour 9 was never bought, so vehicle 0 returns to colour 0, its selection on a fresh
        // profile. Both the stored body paint and the material on the car are checked, as the
        // preview could linger in either.
        Assert.Equal(VehiclePaint.Colours[0], g.Module<VehicleLooksModule>().BodyPaints[0].Colour);
        Assert.Equal(VehiclePaint.Colours[0], PaintLayer(g, 0).Colour);
        Assert.False(g.Shown("colorSets"));
        Assert.Equal(1, g.Module<GarageModule>().ShownVehicle);
    }
}
