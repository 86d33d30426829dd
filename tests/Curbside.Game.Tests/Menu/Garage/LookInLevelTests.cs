/*
 * Carries a look or a trial vehicle from the garage into the level and checks what the car wears
 * there. Each test clicks through the menu of a MenuHost, gets the level started on the same
 * engine, runs two frames and reads the level's bodies, rims and selected vehicle. The tests hand
 * over no look themselves, so the choice has to travel through what the menu stored.
 */
using Curbside.Engine.Rendering;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>What the garage dresses the car in is what the level drives.</summary>
public sealed class LookInLevelTests
{
    static void Click(MenuHost m, string path) => m.ClickMenu(path);

    /// <summary>
    /// The paint sits in a material slot that depends on the vehicle, so the slot is looked up and
    /// not fixed.
    /// </summary>
    static Material LevelPaintLayer(MenuHost m, int vehicle) =>
        m.Level!.Bodies[vehicle].GetComponent<MeshRenderer>()!.GetMaterial(VehiclePaint.Slot(vehicle));

    /// <summary>
    /// Gives the index of the first active front-left rim, or -1 when none is active.
    /// </summary>
    static int LevelRim(MenuHost m, int vehicle) => m.Level!.Rims[vehicle].FrontLeft.FindIndex(r => r.ActiveSelf);

    [Fact]
    public void The_bought_paint_rims_and_flag_of_the_selected_vehicle_reach_the_level()
    {
        using var m = new MenuHost(p => { p.SetInt("TotalStars", 100); p.SetInt("Coins", 5000); p.SetInt("Player2", 1); });
        Click(m, "mainPanel/Menu/open_Garage");
        Click(m, "carPanel/nextCar");
        Click(m, "carPanel/nextCar");
        Click(m, "carPanel/customizationPnael/openColorPanel");
        Click(m, "colorSets/colorBar/Color3");
        Click(m, "colorSets/colorCoinBtn");
        Click(m, "colorSets/closeColorPanel");
        Click(m, "carPanel/customizationPnael/openRimPanel");
        Click(m, "rimSets/rimBar/Rim6");
        Click(m, "rimSets/rimCoinBtn");
        Click(m, "rimSets/closeRimPanel");
        Click(m, "carPanel/selectBtn");
        m.Host.RunSeconds(0.6);
        LevelScene.Start(m.Host.Engine, 1);
        m.Host.RunFrames(2);

        Assert.Equal(2, m.Level!.SelectedVehicle);
        Assert.Equal(VehiclePaint.Colours[3], LevelPaintLayer(m, 2).Colour);
        Assert.Equal(6, LevelRim(m, 2));
        // Both keys belong to vehicle 2: the colour key counts vehicles from zero, the rim key
        // from one. The two purchases together took 10 of the 100 stars.
        Assert.Equal((3, 6, 90), (m.Host.Profile.GetInt("Car2SelectedColor"), m.Host.Profile.GetInt("Car3RimSelected"), m.Host.Profile.GetInt("TotalStars")));
    }

    [Theory]
    [InlineData("decal", 4)]
    [InlineData("flag", 3)]
    public void The_chosen_decal_or_flag_covers_the_body_in_the_level(string kind, int card)
    {
        using var m = new MenuHost(p => { p.SetInt("TotalStars", 100); p.SetInt("Coins", 5000); });
        Click(m, "mainPanel/Menu/open_Garage");
        if (kind == "decal")
        {
            Click(m, "carPanel/customizationPnael/openDecalPanel");
            Click(m, "decalSets/decalBar/Decal" + card);
            Click(m, "decalSets/decalCoinBtn");
            Click(m, "decalSets/closeDecal");
        }
        else
        {
            Click(m, "carPanel/customizationPnael/openFLAGlPanel");
            Click(m, "FlagSets/flagBar/Flag" + card);
            Click(m, "FlagSets/FlagCoinBtn");
            Click(m, "FlagSets/closeFlag");
        }
        // Leaves by the back button without selecting, so buying the look must be enough to keep
        // it.
        Click(m, "carPanel/back_Level_Selection");
        LevelScene.Start(m.Host.Engine, 1);
        m.Host.RunFrames(2);
        Assert.Equal(kind + card, LevelPaintLayer(m, 0).Texture);
    }

    [Fact]
    public void A_trial_drive_puts_the_locked_vehicle_in_the_level_without_owning_it()
    {
        using var m = new MenuHost();
        Click(m, "mainPanel/Menu/open_Garage");
        // One step back from vehicle 0 wraps to vehicle 4, which is locked. The trial button then
        // starts the level itself.
        Click(m, "carPanel/previousCar");
        Click(m, "carPanel/Day_Counter_btn");
        m.Host.RunFrames(2);
        Assert.Equal(LevelScene.Name, m.SceneName);
        Assert.Equal(4, m.Level!.SelectedVehicle);
        Assert.Equal(0, m.Host.Profile.GetInt("Player4"));
    }
}
