namespace Curbside.Desktop.Tests.Shell;

/// <summary>A new player earns on a level, dresses the car in the garage and drives it, all through the executable.</summary>
public sealed class GarageRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void From_a_fresh_profile_a_bought_paint_and_rim_are_on_the_car_of_the_next_level()
    {
        string profile = game.PathOf("run/profile.db");
        // Level 1 by autopilot, then its garage button; stars from a store video; purple paint and gold rims.
        string garage = game.Script("garage.txt",
            "seconds 60",
            "click RateUs/rateUsPanel/No", // the rating prompt over the completion panel: not now
            "click HUD/CompletePanel/Card/Body/Ways/Garage",
            "seconds 6",
            "click Menu/DailyRewardPanel/Card/Close", // the day's gift opens over the garage
            "click Menu/carPanel/GarageBar/OPEN_store",
            "click Menu/storePanel/Tabs/Click_Stars",
            "ad earn",
            "click Menu/storePanel/Star_Offer_2",
            "seconds 40",
            "click Menu/storePanel/StoreBar/close_store",
            "click Menu/carPanel/customizationPnael/openColorPanel",
            "click Menu/colorSets/colorBar/Color8",
            "click Menu/colorSets/colorCoinBtn",
            "click Menu/colorSets/closeColorPanel",
            "click Menu/carPanel/customizationPnael/openRimPanel",
            "click Menu/rimSets/rimBar/Rim6",
            "click Menu/rimSets/rimCoinBtn",
            "click Menu/rimSets/closeRimPanel",
            "click Menu/carPanel/selectBtn",
            "seconds 1",
            "quit");
        var run = game.Run("--headless", "--skip-splash", "--autopilot", "--level", "1", "--script", garage, "--profile", profile, "--seed", "3");
        Assert.True(run.ExitCode == 0, run.ToString());

        var values = ProfileFile.Read(profile);
        Assert.Equal("1", values.GetValueOrDefault("LevelPlayed1"));
        Assert.Equal("500", values.GetValueOrDefault("Coins"));
        // The new player's hundred, taken before the level, three stars from it, twenty from the video, five for each item.
        Assert.Equal("113", values.GetValueOrDefault("TotalStars"));
        Assert.Equal(("1", "8"), (values.GetValueOrDefault("Car0Color8"), values.GetValueOrDefault("Car0SelectedColor")));
        Assert.Equal(("1", "6"), (values.GetValueOrDefault("Car0Rim6"), values.GetValueOrDefault("Car1RimSelected")));
        Assert.Equal(("0", "-1"), (values.GetValueOrDefault("Player"), values.GetValueOrDefault("TryPlayer")));

        string shot = game.PathOf("level.png");
        string drive = game.Script("drive.txt", "frames 30", "click HUD/SkipIntro", "seconds 1.5", "screenshot " + shot, "quit");
        run = game.Run("--skip-splash", "--level", "5", "--script", drive, "--profile", profile, "--seed", "3");
        Assert.True(run.ExitCode == 0, run.ToString());

        // The follow camera looks at the car's back: a large purple body in the middle of the picture.
        var picture = Picture.Load(shot);
        int purple = 0, total = 0;
        for (int y = 200; y < 520; y++)
            for (int x = 440; x < 840; x++)
            {
                var c = picture.Pixels[y * picture.Width + x];
                total++;
                if (c.R > 110 && c.B > 120 && c.G < 90 && c.B > c.G + 60) purple++;
            }
        Assert.True(purple > total / 10, $"purple share {purple}/{total}");
    }

    [Fact]
    public void The_garage_draws_the_car_on_its_turntable_behind_the_panels()
    {
        string shot = game.PathOf("garage.png");
        string script = game.Script("garage.txt", ["frames 3", "consent decline", "frames 17", MenuSteps.CloseGift, .. MenuSteps.PastTheBoards, "click Menu/mainPanel/Menu/open_Garage", "seconds 1.2", "screenshot " + shot, "quit"]);
        var run = game.Run("--skip-splash", "--script", script, "--profile", game.PathOf("garage/profile.db"), "--seed", "1");
        Assert.True(run.ExitCode == 0, run.ToString());

        // The first car is red; between the stats card and the customisation menu it fills a good part of the view.
        var picture = Picture.Load(shot);
        int red = 0, total = 0;
        for (int y = 230; y < 420; y++)
            for (int x = 440; x < 840; x++)
            {
                var c = picture.Pixels[y * picture.Width + x];
                total++;
                if (c.R > 120 && c.G < 80 && c.B < 80) red++;
            }
        // A twelfth: the bodies now roll in at the shoulders, and their shaded sides stay a deep red.
        Assert.True(red > total / 12, $"red share {red}/{total}");
        // The turntable's grey floor shows below the car, not the menu's backdrop.
        var floor = picture.Mean(560, 540, 160, 20);
        Assert.True(floor.R > 40 && Math.Abs(floor.R - floor.B) < 30, $"floor {floor}");
    }
}
