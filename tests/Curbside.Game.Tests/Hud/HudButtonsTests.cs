/*
 * Checks the wiring between the HUD's buttons and the operations they call. The table test looks
 * up each button by path and compares its binding in the HUD's Bindings list with the expected
 * type and method name. A second test goes the other way, from the HUD's list of buttons to the
 * bindings, and so catches a new button that nobody wired. The last two press buttons in a scene
 * to which the test adds no level controllers.
 */
using Curbside.Engine.UI;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Controls;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Scenes.Hud.Panels;

namespace Curbside.Game.Tests.Hud;

public class HudButtonsTests
{
    /// <summary>
    /// Each prefix ends in a slash, so a button's name can be joined on directly: Pause + "Resume"
    /// gives "PausePanel/Card/Body/Resume".
    /// </summary>
    const string Pause = "PausePanel/Card/Body/";
    const string Before = "BeforeCompletePanel/Card/Body/";
    const string Complete = "CompletePanel/Card/Body/";
    const string Respawn = "RespawnPanel/Card/Body/";
    const string Fail = "FailPanel/Card/Body/";

    [Theory]
    [InlineData("Controls/Pause", "PauseFlow.Pause")]
    [InlineData("LevelBox", "FrameCounterToggle.Press")]
    [InlineData("SkipIntro", "IntroSkip.Skip")]
    [InlineData(Pause + "Resume", "PauseFlow.Resume")]
    [InlineData(Pause + "Restart", "LevelExits.Restart")]
    [InlineData(Pause + "Menu", "LevelExits.ToMenu")]
    [InlineData(Pause + "Skip", "LevelExits.SkipByVideo")]
    [InlineData(Pause + "SkipMission", "DailyMissionScript.nextdailycomplete")]
    [InlineData(Pause + "SoundOn", "SoundSwitch.Mute")]
    [InlineData(Pause + "SoundOff", "SoundSwitch.Unmute")]
    [InlineData(Pause + "ControlsWell/Buttons", "ControlChoice.ChooseArrows")]
    [InlineData(Pause + "ControlsWell/Wheel", "ControlChoice.ChooseWheel")]
    [InlineData(Pause + "ControlsWell/Tilt", "ControlChoice.ChooseTilt")]
    [InlineData(Before + "OpenChest", "LevelExits.OpenChest")]
    [InlineData(Before + "Continue", "CompletionSequence.CloseBeforeComplete")]
    [InlineData(Complete + "DoubleCoins", "CoinDoubling.Ask")]
    [InlineData(Complete + "Menu", "LevelExits.ToMenu")]
    [InlineData(Complete + "Garage", "LevelExits.ToGarage")]
    [InlineData(Complete + "Next", "LevelExits.Next")]
    [InlineData(Respawn + "Respawn", "DailyMissionScript.watchAdfailRespawn")]
    [InlineData(Respawn + "RespawnMission", "DailyMissionScript.watchAdfailRespawn")]
    [InlineData(Respawn + "NoThanks", "RespawnOffer.Decline")]
    [InlineData(Fail + "Restart", "LevelExits.RestartAfterFailure")]
    [InlineData(Fail + "Skip", "LevelExits.SkipByVideo")]
    [InlineData(Fail + "SkipMission", "DailyMissionScript.nextdailycomplete")]
    [InlineData(Fail + "Menu", "LevelExits.ToMenu")]
    [InlineData(Fail + "MenuMission", "LevelExits.ToMenu")]
    [InlineData(Fail + "Garage", "LevelExits.ToGarage")]
    [InlineData("GarageTutorialPanel/Card/Body/Continue", "CompletionSequence.CloseGarageTutorial")]
    [InlineData("NoInternetPanel/Card/Body/Ok", "PlayVideos.CloseNoNetwork")]
    [InlineData("NoVideoPanel/Card/Body/Ok", "LevelHud.CloseNoVideo")]
    [InlineData("PausePanel/PauseAds/Racing/Body/Open", "AdCardLinks.OpenCarGame")]
    [InlineData("CompletePanel/WinAds/Bus/Body/Open", "AdCardLinks.OpenBusGame")]
    [InlineData("FailPanel/FailAds/Rate/Body/Open", "AdCardLinks.RateGame")]
    [InlineData("FailPanel/FailAds/Coach/Body/Open", "AdCardLinks.OpenBusGame")]
    [InlineData("Controls/CameraView", "LevelHud.NextCameraView")]
    [InlineData("Controls/Gear", "LevelHud.ShiftGear")]
    [InlineData("Controls/Gas", "LevelHud.GasTapped")]
    [InlineData("Controls/Brake", "LevelHud.BrakeTapped")]
    [InlineData("Controls/Handbrake", "LevelHud.HandbrakeTapped")]
    public void Each_button_calls_its_operation(string path, string operation)
    {
        using var s = new HudScene();
        var button = s.Find(path).GetComponent<UiButton>();
        Assert.NotNull(button);
        // Single fails both when the button has no binding and when it has two, so one press
        // cannot stand for two operations.
        var binding = Assert.Single(s.Hud.Bindings, b => b.Button == button);
        // The expected text is the type's short name, a dot and the method name, so renaming a
        // controller or its method means changing the table too.
        Assert.Equal(operation, binding.TargetType.Name + "." + binding.MethodName);
        // The binding list alone would not show a handler attached twice, which would run the
        // operation twice for each click.
        Assert.Equal(1, button!.ClickHandlerCount);
    }

    [Fact]
    public void No_button_is_left_without_an_operation()
    {
        // The lesson hints wire their own banner; the steering widgets act while held.
        using var s = new HudScene();
        var bound = s.Hud.Bindings.Select(b => b.Button).ToHashSet();
        // A button counts as loose when it is outside the lessons, has no binding and is not
        // listed as hold-only.
        var loose = s.Hud.Buttons
            .Where(b => !b.Owner.Path.Contains("/Lessons/", StringComparison.Ordinal))
            .Where(b => !bound.Contains(b) && !s.Hud.HoldOnly.Contains(b))
            .Select(b => b.Owner.Path)
            .ToList();
        Assert.Empty(loose);
        // A hold-only widget with a click handler would act a second time when tapped, so being on
        // that list also means having no handlers.
        Assert.All(s.Hud.HoldOnly, b => Assert.Equal(0, b.ClickHandlerCount));
    }

    [Fact]
    public void The_no_video_notice_closes_itself()
    {
        using var s = new HudScene();
        s.Hud.NoVideoPanel.SetActive(true);
        // The notice is closed by LevelHud.CloseNoVideo, an operation of the HUD itself, so it
        // works without a level controller.
        s.Click("NoVideoPanel/Card/Body/Ok");
        Assert.False(s.Hud.NoVideoPanel.ActiveSelf);
    }

    [Fact]
    public void A_button_whose_controller_is_absent_does_nothing()
    {
        // Panels can be pressed before or after their controller exists (a scene being torn down, say).
        using var s = new HudScene();
        s.Hud.PausePanel.SetActive(true);
        s.Click(Pause + "Restart");
        // The extra frame gives work put off by the click a chance to fail before the error list
        // is read.
        s.Host.RunFrames(1);
        Assert.Empty(s.Host.Errors);
    }
}
