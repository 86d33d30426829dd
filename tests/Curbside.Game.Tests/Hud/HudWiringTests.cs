/*
 * Checks that the level's controllers find their widgets in the HUD. Each test creates controllers
 * with new, passes them to Wire, and lets Unset list the public widget fields that are still
 * empty; fields the HUD does not supply are exempted by name. Further asserts check counts,
 * required components and the link between the hit rules and the driving HUD. A renamed widget or
 * a new unfilled field shows up here by its field name.
 */
using System.Collections;
using System.Reflection;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Level;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Bonus;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Controls;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Level.Parking;
using Curbside.Game.Level.PlayTime;

namespace Curbside.Game.Tests.Hud;

public class HudWiringTests
{
    /// <summary>Widget references of a controller left unset after wiring, other than those the world or other modes set.</summary>
    static List<string> Unset(object controller, params string[] notTheHuds)
    {
        var missing = new List<string>();
        // Looks at public instance fields only; properties and private fields are not inspected.
        foreach (var f in controller.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // Matches by field name alone, whatever the type that declares it.
            if (notTheHuds.Contains(f.Name)) continue;
            var t = f.FieldType;
            // SceneObject and CustomAds must match exactly, while a field of any type derived from
            // UiGraphic counts.
            bool widget = t == typeof(SceneObject) || typeof(UiGraphic).IsAssignableFrom(t) || t == typeof(CustomAds);
            // List<SceneObject> and lists of any component type count, so List<UiText> is checked
            // and List<string> is not.
            bool widgetList = t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)
                              && (t.GenericTypeArguments[0] == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t.GenericTypeArguments[0]));
            if (!widget && !widgetList) continue;
            var value = f.GetValue(controller);
            // A list that exists but is empty is reported like a null one, since a field
            // initialiser alone would leave it that way.
            if (value is null || (value is IList list && list.Count == 0)) missing.Add(f.Name);
        }
        return missing;
    }

    [Fact]
    public void The_level_controller_gets_every_hud_reference()
    {
        using var s = new HudScene();
        // These four are kept in variables because the loop sees them only as Component, and some
        // are examined further below.
        var start = new LevelStart();
        var hud = new DrivingHud();
        var entrances = new PanelEntrances();
        var completion = new LevelCompletion();
        Component[] level = [start, hud, entrances, completion, new CompletionSequence(), new ParkingBar(), new RespawnOffer(), new MissionDress(), new IntroSkip(), new DrivingRig()];
        foreach (var module in level)
        {
            s.Hud.Wire(module);
            // The vehicle and the camera rig are the world's; arcade pieces come with arcade mode.
            Assert.Empty(Unset(module, "Player", "Cam", "ArcadePieces"));
        }
        // The count is checked separately, because Unset is satisfied by a single entry.
        Assert.Equal(3, completion.Stars.Count);
        var note = new SkipNote();
        s.Hud.Wire(note);
        Assert.Equal(2, note.Texts.Count);
        // Every piece of the driving HUD has to carry a UiImage on the object itself, not on a
        // child.
        Assert.All(hud.Pieces, o => Assert.NotNull(o.GetComponent<UiImage>()));
        Assert.All(entrances.PauseCards.Concat(entrances.LevelEndCards), o => Assert.NotNull(o.GetComponent<Engine.Animations.UiTween>()));
    }

    [Fact]
    public void The_hud_controller_gets_its_widgets()
    {
        using var s = new HudScene();
        // Both name lists apply to every module in the loop, so a name added here exempts that
        // field in all of them.
        string[] world = ["Vehicles", "Bodies", "Rims", "Layouts", "StartPoses", "MissionStart", "Environment", "Ground", "LessonPieces"];
        // The arcade and bonus pieces come with those modes.
        string[] modes = ["Starts", "World", "DamagedGround", "HiddenPieces", "CountdownPieces", "ContinuePanel", "FailPanel", "NoVideoPanel",
            "NotEnoughCoins", "FailCoinsText", "TimerText", "GiftsText", "SummaryPanel", "SummaryTotal", "SummaryGifts", "SummaryCoins",
            "DoubleButton", "PauseButton", "Pieces", "FollowCameraRig", "CoinsText", "StarsText"];
        Component[] modules = [new LevelSetup(), new PauseFlow(), new LevelExits(), new PlayVideos(), new PlayTimeCounter(), new ControlChoice(),
            new Handbrake(), new LessonCues(), new SoundSwitch(), new AdCardLinks(), new FrameCounterToggle(), new CoinDoubling(), new SkipNote(),
            new ModeRun(), new ArcadeFlow(), new BonusFlow()];
        foreach (var module in modules)
        {
            s.Hud.Wire(module);
            // Comparing the list with empty makes the failure print the names of the unset fields.
            Assert.Empty(Unset(module, [.. world, .. modes]));
        }
    }

    [Fact]
    public void The_collision_rules_and_gear_widgets_get_theirs()
    {
        using var s = new HudScene();
        var fail = new VehicleHits();
        s.Hud.Wire(fail);
        Assert.Empty(Unset(fail, "CrashSound", "EngineAudio"));
        Assert.Equal(2, fail.Flash.Count);
        var failure = new LevelFailure();
        s.Hud.Wire(failure);
        Assert.Empty(Unset(failure));
        // What the fatal hit hides, the respawn brings back through the driving HUD's list.
        var hud = new DrivingHud();
        s.Hud.Wire(hud);
        // The first argument is the superset: every control the hit hides must also be among the
        // driving HUD's pieces, though that list may hold more. A control added only to the hiding
        // side would fail here.
        Assert.Subset(hud.Pieces.ToHashSet(), fail.DrivingControls.ToHashSet());

        var gears = new GearControls();
        s.Hud.Wire(gears);
        Assert.Empty(Unset(gears));
    }

    [Theory]
    [InlineData(0, "Controls/Arrows", "PausePanel/Card/Body/ControlsWell/Buttons/Tick")]
    [InlineData(1, "Controls/SteeringWheel", "PausePanel/Card/Body/ControlsWell/Wheel/Tick")]
    [InlineData(2, "Controls/Tilt", "PausePanel/Card/Body/ControlsWell/Tilt/Tick")]
    public void Each_scheme_number_shows_the_steering_it_names_and_ticks_its_chooser(int scheme, string steering, string tick)
    {
        // The control choice shows the arrows for 0, the wheel for 1 and tilt for 2, each with its tick.
        using var s = new HudScene();
        var choice = new ControlChoice();
        s.Hud.Wire(choice);
        // The discard arm serves scheme 2. Each arm pairs a steering set with its own tick, so a
        // mix-up between schemes is caught.
        var shown = scheme switch { 0 => (choice.Arrows, choice.ArrowsTick), 1 => (choice.Wheel, choice.WheelTick), _ => (choice.Tilt, choice.TiltTick) };
        // Compares references, so the wired field must be the very object at that path and not one
        // with the same name.
        Assert.Same(s.Find(steering), shown.Item1);
        Assert.Same(s.Find(tick), shown.Item2);
    }
}
