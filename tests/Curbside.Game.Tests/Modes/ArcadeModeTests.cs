/*
 * Builds the arcade district in a ModeScene and checks the mode's rules against the profile, the
 * panels and the car. Rules holds the running state, such as fuel, score and the current spot,
 * Play leads to the pause and the continue and failure panels, and F steps the engine. Several
 * tests drive or wait for an event; others call TriggerEntered, Parked or the score check directly
 * to reach a state without driving there. Running dry or crashing leads to the continue offer,
 * from which the player either continues or gives up, and the state left by one failure affects
 * the next.
 */
using Curbside.Engine.Analytics;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Parking;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Modes;

/// <summary>Arcade mode played in the gameplay scene built from the arcade keys: spots, fuel, pickups, nitro, score, continue.</summary>
public class ArcadeModeTests
{
    /// <summary>
    /// The callback seeds the profile for values the mode reads as it starts, such as an existing
    /// best score; a test that needs scene options builds its ModeScene itself.
    /// </summary>
    static ModeScene Arcade(Action<IProfileStore>? profile = null) => new(PlayKind.Arcade, profile: profile);

    [Fact]
    public void The_arcade_keys_build_the_district_with_only_the_first_spot_lit_and_a_full_tank()
    {
        var s = Arcade();

        Assert.Equal(34, s.Rules.Parking_Point.Count);
        // ActiveInHierarchy also needs the parents to be active, so the first spot must really be
        // visible, while for the rest it is enough that their own switch is off.
        Assert.True(s.Rules.Parking_Point[0].ActiveInHierarchy);
        Assert.All(s.Rules.Parking_Point.Skip(1), p => Assert.False(p.ActiveSelf));
        Assert.Equal(1f, s.Rules.Fuel);
        Assert.True(s.Parts.Vehicle.Children[0].ActiveSelf, "the guide arrow over the car");
        Assert.Contains("ArcadeStart", ((MemoryAnalyticsSink)s.F.Engine.Services.Analytics).Events);
        // Matching on the prefix catches a level start event whatever follows the name, so an
        // arcade run is not counted as a level as well.
        Assert.DoesNotContain(((MemoryAnalyticsSink)s.F.Engine.Services.Analytics).Events, e => e.StartsWith("LevelStart", StringComparison.Ordinal));
    }

    [Fact]
    public void Parking_in_a_spot_holds_the_car_fills_the_bar_and_lights_the_next_spot_with_the_score_one_up()
    {
        var s = Arcade();
        var spot0 = s.Rules.Parking_Point[0];

        s.DriveInto(spot0);
        Assert.True(s.Rules.Arcade_park_trigger);
        Assert.False(spot0.ActiveSelf);
        // HeldDrag is what holds the car in the spot while the bar fills; it must be gone again
        // once the next spot is lit.
        Assert.Equal(ArcadeMode.HeldDrag, s.CarBody.Drag);
        // Half a second plus 42 frames at 60 a second is 1.2 seconds. By then the bar is at least
        // 0.99 full or Parked is already scheduled; accepting either keeps the test from hanging
        // on one exact frame.
        s.F.StepSeconds(0.5 + 42 / 60.0);
        Assert.True(s.Rules.ParkingBar!.FillAmount >= 0.99f || s.Rules.IsScheduled(nameof(ArcadeMode.Parked)));
        // Long enough for Parked to run, which raises the score, moves the index on and releases
        // the car.
        s.F.StepSeconds(1.1);

        Assert.Equal(1, s.Rules.countText);
        Assert.Equal(1, s.Rules.index);
        Assert.True(s.Rules.Parking_Point[1].ActiveSelf);
        Assert.Equal("1", s.Rules.Parking_Point_Counter!.Text);
        Assert.NotEqual(ArcadeMode.HeldDrag, s.CarBody.Drag);
        Assert.Equal(1, s.Profile.GetInt("ProDriver"));
    }

    [Fact]
    public void The_spot_after_33_is_spot_0_and_the_last_spot_is_hidden()
    {
        var s = Arcade();
        // Sets up the last spot by hand, with spot 33 lit, spot 0 dark and both counters at 33, so
        // a single call to Parked reaches the wrap.
        s.Rules.Parking_Point[0].SetActive(false);
        s.Rules.Parking_Point[33].SetActive(true);
        s.Rules.count = 33;
        s.Rules.index = 33;

        // The list has 34 entries, 0 to 33, so a plain step to 34 would run past its end; both
        // counters must go to 0 instead.
        s.Rules.Parked();

        Assert.Equal(0, s.Rules.count);
        Assert.Equal(0, s.Rules.index);
        Assert.True(s.Rules.Parking_Point[0].ActiveSelf);
        Assert.False(s.Rules.Parking_Point[33].ActiveSelf);
    }

    /// <summary>
    /// Columns are whether a best exists, its value, the scores in turn, the stored best after
    /// each, and how often it was beaten. In the second row 4 and 5 leave the best at 5, since a
    /// tie does not beat it.
    /// </summary>
    public static TheoryData<bool, int, int[], int[], int> BestScores => new()
    {
        // First run ever: every score is written, the beaten-best count untouched.
        { false, 0, [1, 2, 3], [1, 2, 3], 0 },
        // A later run with a best of 5: scores 6, 7 and 8 each raise it and count once.
        { true, 5, [4, 5, 6, 7, 8], [5, 5, 6, 7, 8], 3 },
    };

    [Theory]
    [MemberData(nameof(BestScores))]
    public void The_best_score_is_created_on_the_first_run_and_raised_by_every_parking_beyond_the_old_best(bool existed, int best, int[] scores, int[] bestAfter, int beaten)
    {
        var s = Arcade(p => { if (existed) p.SetInt("ArcadeScore", best); });
        // A missing ArcadeScore key is what marks the first session, so the flag is 1 only when no
        // best was seeded.
        Assert.Equal(existed ? 0 : 1, s.Profile.GetInt("ArcadeFirstSession"));

        for (int i = 0; i < scores.Length; i++)
        {
            // The score is set directly, so each check compares one chosen value with the best
            // left by the pass before.
            s.Rules.countText = scores[i];
            s.Rules.checkArcadeModeHighScore();
            Assert.Equal(bestAfter[i], s.Profile.GetInt("ArcadeScore"));
        }
        Assert.Equal(beaten, s.Profile.GetInt("BeatHighScore"));
    }

    [Fact]
    public void A_full_tank_loses_a_step_a_second_and_runs_dry_into_the_continue_offer()
    {
        var s = Arcade();
        s.F.StepSeconds(10);
        Assert.Equal(1f - 10 * ArcadeMode.FuelPerStep, s.Rules.Fuel, 3);

        // With half a step left, the next drain empties the tank, and 2.2 seconds is more than
        // enough for it to fall due.
        s.Rules.Fuel = 0.5f * ArcadeMode.FuelPerStep;
        s.F.StepSeconds(2.2);

        Assert.True(CrossScene.Of(s.F.Engine).ArcadeFailedOnce);
        Assert.True(s.Play.Arcade.FuelShort);
        // The failure is recorded first; this short wait then gives the continue panel time to
        // open and the car time to be frozen.
        s.F.StepSeconds(0.1);
        Assert.True(s.Play.Arcade.ContinuePanel!.ActiveSelf);
        Assert.True(s.CarBody.IsKinematic);
        // Whatever the reading is when the tank runs dry, it must stay there for three seconds,
        // which shows that draining has stopped.
        float dry = s.Rules.Fuel;
        s.F.StepSeconds(3);
        Assert.Equal(dry, s.Rules.Fuel);
    }

    [Fact]
    public void The_tank_does_not_drain_while_the_game_is_paused()
    {
        var s = Arcade();
        s.Play.Pause.Pause();
        float before = s.Rules.Fuel;
        s.F.StepSeconds(10);
        Assert.Equal(before, s.Rules.Fuel);

        s.Play.Pause.Resume();
        // Fuel falling again after the resume shows that the pause held the drain back without
        // cancelling it.
        s.F.StepSeconds(5);
        Assert.True(s.Rules.Fuel < before);
    }

    /// <summary>
    /// The price is inclusive: 500 coins buy a continue and leave 0, 499 are refused and stay
    /// untouched, and 2000 leave 1500.
    /// </summary>
    public static TheoryData<int, bool, int> CoinContinues => new()
    {
        { 500, true, 0 },
        { 499, false, 499 },
        { 2000, true, 1500 },
    };

    [Theory]
    [MemberData(nameof(CoinContinues))]
    public void A_continue_for_coins_needs_500_and_after_a_dry_tank_refills_it(int coins, bool continues, int left)
    {
        var s = Arcade(p => p.SetInt("Coins", coins));
        s.Rules.Fuel = 0f;
        s.F.StepSeconds(1.5);
        Assert.True(s.Play.Arcade.ContinuePanel!.ActiveSelf);

        s.Play.Arcade.ContinueForCoins();
        s.F.Step();

        Assert.Equal(left, s.Profile.GetInt("Coins"));
        Assert.Equal(!continues, s.Play.Arcade.ContinuePanel.ActiveSelf);
        Assert.Equal(!continues, s.Play.Arcade.NotEnoughCoins!.ActiveSelf);
        // Two decimals are enough to tell a refilled tank from an empty one without failing on a
        // tiny drain.
        Assert.Equal(continues ? 1f : 0f, s.Rules.Fuel, 2);
        Assert.Equal(!continues, s.CarBody.IsKinematic);
        if (continues) return;
        // Only the refused row gets here: the message about missing coins must take itself down
        // within 2.1 seconds.
        s.F.StepSeconds(2.1);
        Assert.False(s.Play.Arcade.NotEnoughCoins.ActiveSelf);
    }

    [Fact]
    public void After_a_dry_tank_a_later_continue_after_a_crash_refills_the_tank_too()
    {
        var s = Arcade(p => p.SetInt("Coins", 5000));
        s.Rules.Fuel = 0f;
        s.F.StepSeconds(1.5);
        s.Play.Arcade.ContinueAfterVideo();
        s.F.StepSeconds(5);
        // A part-filled tank makes the refill visible: without one, the second continue would
        // leave the reading near 0.4.
        s.Rules.Fuel = 0.4f;

        // This failure is a crash with fuel still in the tank, so the refill can only follow from
        // the earlier dry tank being remembered.
        s.F.Engine.SceneServices.Find<VehicleHits>()!.Contact("Untagged");
        s.F.StepSeconds(1);
        Assert.True(s.Play.Arcade.ContinuePanel!.ActiveSelf);
        s.Play.Arcade.ContinueForCoins();

        Assert.Equal(1f, s.Rules.Fuel, 2);
    }

    [Fact]
    public void Giving_up_shows_the_failure_panel_with_the_coins_and_sends_ArcadeFailed_and_doubling_doubles_the_balance()
    {
        var s = Arcade(p => p.SetInt("Coins", 320));
        s.Rules.Fuel = 0f;
        s.F.StepSeconds(1.5);

        s.Play.Arcade.GiveUp();
        s.F.StepSeconds(0.3);

        Assert.True(s.Play.Arcade.FailPanel!.ActiveSelf);
        Assert.False(s.Play.Arcade.ContinuePanel!.ActiveSelf);
        // Running dry set this flag; giving up has to clear it so that the failure does not carry
        // over into another run.
        Assert.False(CrossScene.Of(s.F.Engine).ArcadeFailedOnce);
        Assert.Equal(1, s.Profile.GetInt("unluckyday"));
        Assert.Equal("320", s.Play.Arcade.FailCoinsText!.Text);
        Assert.Contains("ArcadeFailed", ((MemoryAnalyticsSink)s.F.Engine.Services.Analytics).Events);

        // Doubling applies to the whole balance, 320 to 640, and the panel text must follow the
        // profile.
        s.Play.Arcade.DoubleCoins();
        Assert.Equal(640, s.Profile.GetInt("Coins"));
        Assert.Equal("640", s.Play.Arcade.FailCoinsText.Text);
    }

    /// <summary>
    /// A can adds 0.2: 0.5 becomes 0.7 and 0 becomes 0.2, but 0.9 would reach 1.1 and is held at a
    /// full tank.
    /// </summary>
    public static TheoryData<float, float> Cans => new() { { 0.9f, 1f }, { 0.5f, 0.7f }, { 0f, 0.2f } };

    [Theory]
    [MemberData(nameof(Cans))]
    public void A_fuel_can_adds_a_fifth_of_a_tank_and_never_overfills(float before, float after)
    {
        var s = Arcade();
        s.Rules.Fuel = before;

        // Handing the can straight to the trigger handler skips the driving; a can that is taken
        // must also be switched off so it cannot be collected again.
        s.Rules.TriggerEntered(s.Rules.Fuel_Collect[2]);

        Assert.Equal(after, s.Rules.Fuel, 3);
        Assert.False(s.Rules.Fuel_Collect[2].ActiveSelf);
    }

    /// <summary>
    /// A gift adds 1 to bountyhunter and 250 to ArcadecCoins. From 10 and 5000 it still counts,
    /// giving 11 and 5250; from there another gift changes neither.
    /// </summary>
    public static TheoryData<int, int, int, int> Gifts => new()
    {
        { 0, 0, 1, 250 },
        { 10, 5000, 11, 5250 },
        { 11, 5250, 11, 5250 },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void A_gift_pays_a_star_and_counts_towards_the_capped_tallies(int bounty, int arcadeCoins, int bountyAfter, int arcadeCoinsAfter)
    {
        var s = Arcade(p =>
        {
            p.SetInt("bountyhunter", bounty);
            p.SetInt("ArcadecCoins", arcadeCoins);
            p.SetInt("TotalStars", 4);
        });

        s.Rules.TriggerEntered(s.Rules.Gift_Collect[7]);

        // The star is paid in every row, 4 to 5, even when the tallies have stopped.
        Assert.Equal(5, s.Profile.GetInt("TotalStars"));
        Assert.Equal(bountyAfter, s.Profile.GetInt("bountyhunter"));
        Assert.Equal(arcadeCoinsAfter, s.Profile.GetInt("ArcadecCoins"));
        Assert.Equal("5", s.Play.Run.StarsText!.Text);
    }

    [Fact]
    public void Nitro_raises_the_top_speed_for_22_seconds_and_then_gives_the_car_its_own_back()
    {
        var s = Arcade();
        var car = s.Parts.Vehicle.GetComponent<Curbside.Vehicles.VehicleController>()!;
        // The car's own speed is read before the nitro, so the last check compares with this car's
        // value and not with a fixed number.
        float own = car.Spec.TopSpeed;
        var bottle = s.Parts.LevelObject!.Children.First(c => c.Tag == "NOS");

        s.Rules.TriggerEntered(bottle);
        s.F.Step();
        Assert.False(bottle.ActiveSelf);
        Assert.Equal(ArcadeMode.NitroTopSpeed, car.TopSpeed);
        // One frame plus 21.5 seconds is still inside the boost, and the further second takes the
        // total past 22.
        s.F.StepSeconds(21.5);
        Assert.Equal(ArcadeMode.NitroTopSpeed, car.TopSpeed);
        s.F.StepSeconds(1);

        Assert.Equal(own, car.TopSpeed);
    }

    [Fact]
    public void Driving_near_a_building_shows_the_proximity_warning_and_leaving_it_hides_it()
    {
        var s = Arcade();
        // First throws when nothing carries the tag, so the test also fails if the district was
        // built without a sensor.
        var sensor = s.Parts.LevelObject!.Children.First(c => c.Tag == "sensor");

        s.Rules.TriggerEntered(sensor);
        Assert.True(s.Rules.Image_Sensor!.ActiveSelf);
        s.Rules.TriggerExited(sensor);

        Assert.False(s.Rules.Image_Sensor.ActiveSelf);
    }

    [Fact]
    public void A_bonus_gift_pays_50_coins_and_counts_a_gift()
    {
        var s = Arcade(p => p.SetInt("Coins", 100));
        var gift = s.Parts.LevelObject!.Children.First(c => c.Tag == "BonusGift");

        s.Rules.TriggerEntered(gift);

        Assert.False(gift.ActiveSelf);
        // Unlike the gifts in Gift_Collect, which pay a star, one with this tag pays 50 coins,
        // here 100 to 150.
        Assert.Equal(150, s.Profile.GetInt("Coins"));
        Assert.Equal(1, s.Profile.GetInt("GiftNo"));
        Assert.Equal("150", s.Play.Run.CoinsText!.Text);
    }

    [Fact]
    public void The_autopilot_drives_the_circuit_for_three_spots()
    {
        var s = new ModeScene(PlayKind.Arcade, options: new LevelSceneOptions { Autopilot = true });
        Assert.NotNull(s.Parts.Vehicle.GetComponent<ArcadeAutopilot>());

        // The cap of 9000 frames is 150 seconds of play, so an autopilot that gets stuck fails the
        // check below instead of looping forever.
        for (int i = 0; i < 150 * 60 && s.Rules.countText < 3; i++) s.F.Step();

        Assert.True(s.Rules.countText >= 3, $"parked {s.Rules.countText} spots");
    }
}
