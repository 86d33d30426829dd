using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content;

namespace Curbside.Game.Scenes.Hud;

// Hands the HUD's pieces to the level's controllers, as a scene sets its references.
public sealed partial class LevelHud
{
    /// <summary>The driving HUD hidden at completion and at the fatal hit (each piece has an image).</summary>
    public List<SceneObject> DrivingElements =>
    [
        PauseButton.Owner, CameraButton.Owner, Gas.Owner, ReversePedal.Owner, Brake.Owner, Handbrake.Owner, Gear.Owner,
        SteerLeft.Owner, SteerRight.Owner, SteeringWheel.Owner, LivesBox, LevelBox,
    ];

    /// <summary>The driving controls proper, which the fatal hit hides and a respawn brings back.</summary>
    public List<SceneObject> ControlElements =>
    [
        Gas.Owner, ReversePedal.Owner, Brake.Owner, Handbrake.Owner, Gear.Owner, SteerLeft.Owner, SteerRight.Owner, SteeringWheel.Owner,
    ];

    /// <summary>Sets the level controller's HUD references.</summary>
    public void Wire(GameManager game)
    {
        game.Lives_Box = LivesBox;
        game.Lives_Box_arcade = LivesBoxArcade;
        game.Lvl_NumBOX = LevelBox;
        game.Lvl_NumBox2 = LevelBanner;
        game.ParkingBar = ParkingBar;
        game.parkingImg = ParkingGroup;
        game.uiElements = DrivingElements;
        game.uibtns = Controls;
        game.skipBtn = SkipIntro;
        game.CompletePanel = CompletePanel;
        game.Before_Complete_Panels = BeforeCompletePanel;
        game.Respwan_Panels = RespawnPanel;
        game.LoadingPanel = LoadingPanel;
        game.Tutorial_Panel = TutorialPanel;
        game.reward = Reward;
        game.Bonus_text = BonusText;
        game.Total_Coins_Text = TotalCoinsText;
        game.current_lvl_num = LevelNumber;
        game.current_lvl_num2 = LevelNumberBanner;
        game.current_lvl_numpause = PauseLevel;
        game.current_lvl_numfail = FailLevel;
        game.next_lvl_numpause = PauseNextLevel;
        game.next_lvl_numfail = FailNextLevel;
        game.skip_Level_Text = [.. SkipLevelText];
        game.stars = [.. Stars];
        game.pause_animation = [PauseCard];
        game.Complete_animation = [BeforeCompleteCard, CompleteCard, RespawnCard, FailCard];
        game.current_MS_numpause = PauseMissionNumber;
        game.current_MS_numfail = FailMission;
        game.next_MS_numpause = PauseNextMission;
        game.next_MS_numfail = FailNextMission;
        game.skiplevelbtn = PauseSkip.Owner;
        game.skipmissionbtn = PauseSkipMission.Owner;
        game.skiplevelbtnfail = FailSkip.Owner;
        game.skipmissionbtnfail = FailSkipMission.Owner;
        game.Respawnlevel = RespawnLevel.Owner;
        game.Respawndailymission = RespawnMission.Owner;
        game.levelfailtext = LevelFailText;
        game.missionfailtext = MissionFailText;
        game.garagelevelbtnfail = FailGarage.Owner;
        game.menudailymissionfail = FailMenuMission.Owner;
    }

    /// <summary>Sets the gameplay HUD controller's widget references (the level, vehicle and ground ones are the world's).</summary>
    public void Wire(GuiManager gui)
    {
        gui.reverseDemo = Lessons.ReverseDemo;
        gui.right_leftControl = [SteerLeft, SteerRight];
        gui.direction_hand = DirectionHand;
        // Each scheme shows its steering widget and the tick on its chooser. The fields are named after the
        // scheme numbers' old widgets, so scheme 0 (touch buttons) shows "wheel": here that is the arrows.
        gui.wheel = ArrowSet;
        gui.wheel1 = ButtonsTick;
        gui.tilt_control = WheelSet;
        gui.tilt_control1 = WheelTick;
        gui.btns = TiltSet;
        gui.btns1 = TiltTick;
        gui.PausePanel = PausePanel;
        gui.loadingPanel = LoadingPanel;
        gui.noNetPanel = NoInternetPanel;
        gui.NoAd_WarningPanel = NoVideoPanel;
        gui.Total_Coins_Text_Pause = PauseCoins;
        gui.fps_Counter_obj = FrameCounter;
        gui.adsScript = AdRotation;
        gui.pauseAds = PauseAds;
        gui.failAds = FailAds;
        gui.winAds = WinAds;
    }

    /// <summary>Sets the collision rules' HUD references on one vehicle's component.</summary>
    public void Wire(LevelFail fail)
    {
        fail.FailPanel = FailPanel;
        fail.failDummy = FailDummy;
        fail.uiElements = ControlElements;
        fail.fail_Img_Sound = [HitFlash, HitSound];
        fail.live = Lives;
        fail.live_text2 = LivesArcade;
        fail.TotalCoin = Coins;
    }

    /// <summary>Sets the gear widgets.</summary>
    public void Wire(ControlesScript gears)
    {
        gears.reverseImg = ReverseImg;
        gears.forwardImg = ForwardImg;
        gears.accelator = Gas.Owner;
        gears.reversepadal = ReversePedal.Owner;
        gears.camChangebtn = CameraButton.Owner;
    }

    /// <summary>
    /// Gives a level's lesson its hints and the HUD controls it hides while it runs. The steering lesson keeps
    /// the arrows unusable until its trigger; the others hide what the lesson does not teach yet.
    /// </summary>
    public void ConfigureLesson(Tutorials lesson, LessonKind kind)
    {
        List<SceneObject> hidden = kind switch
        {
            LessonKind.Gas => [Brake.Owner, Handbrake.Owner, Gear.Owner, CameraButton.Owner],
            LessonKind.Brake => [Handbrake.Owner, Gear.Owner],
            LessonKind.Reversing => [Handbrake.Owner, CameraButton.Owner],
            _ => [],
        };
        Lessons.Configure(lesson, kind, hidden, Gear.Owner);
        if (kind == LessonKind.Steering)
        {
            SteerLeft.Interactable = false;
            SteerRight.Interactable = false;
        }
    }
}
