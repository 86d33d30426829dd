using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Hud;

// What each button does. Panel buttons call the controllers' operations by name; the driving widgets
// (pedals, handbrake, gear, camera view) are handled here because they act on press and release.
public sealed partial class LevelHud
{
    readonly List<HudBinding> bindings = [];

    /// <summary>Every button's named operation.</summary>
    public IReadOnlyList<HudBinding> Bindings => bindings;

    /// <summary>Steering widgets that act while held and have no click operation.</summary>
    public IReadOnlyList<UiButton> HoldOnly => [SteerLeft, SteerRight, SteeringWheel];

    /// <summary>The lesson has seen the shift into reverse (it makes the lever wait for the reversing spot).</summary>
    bool lessonGearSeen;

    static object? Gui() => GuiManager.instance;
    static object? Game() => GameManager.instance;
    static object? Mission() => DailyMissionScript.instance;

    void Bind<T>(UiButton button, string method, Func<object?> target)
    {
        var binding = new HudBinding(button, typeof(T), method, target);
        bindings.Add(binding);
        button.Clicked += binding.Invoke;
    }

    void WireButtons()
    {
        Bind<GuiManager>(PauseButton, "Pause", Gui);
        Bind<GuiManager>(FrameCounterSwitch, "fps_Counter", Gui);
        Bind<GameManager>(SkipIntro.GetComponent<UiButton>()!, "skip", Game);

        Bind<GuiManager>(Resume, "Resume", Gui);
        Bind<GuiManager>(PauseRestart, "Restart", Gui);
        Bind<GuiManager>(PauseMenu, "OnMainMenu", Gui);
        Bind<GuiManager>(PauseSkip, "Skip_Function", Gui);
        Bind<DailyMissionScript>(PauseSkipMission, "nextdailycomplete", Mission);
        Bind<GuiManager>(SoundOnButton, "SoundOn", Gui);
        Bind<GuiManager>(SoundOffButton, "SoundOff", Gui);
        Bind<GuiManager>(ChooseButtons, "btnControl", Gui);
        Bind<GuiManager>(ChooseWheel, "wheelControl", Gui);
        Bind<GuiManager>(ChooseTilt, "tiltControl", Gui);

        Bind<GuiManager>(OpenChest, "Collect_ChestBox", Gui);
        Bind<GameManager>(CloseBefore, "close_before", Game);

        Bind<GuiManager>(DoubleCoins, "doubleyourcoin", Gui);
        Bind<GuiManager>(CompleteMenu, "OnMainMenu_complete", Gui);
        Bind<GuiManager>(CompleteGarage, "OnGarage_complete", Gui);
        Bind<GuiManager>(Next, "Next", Gui);

        Bind<DailyMissionScript>(RespawnLevel, "watchAdfailRespawn", Mission);
        Bind<DailyMissionScript>(RespawnMission, "watchAdfailRespawn", Mission);
        Bind<GameManager>(RespawnDecline, "respwan_functions_close", Game);

        Bind<GuiManager>(FailRestart, "FailRestart", Gui);
        Bind<GuiManager>(FailSkip, "Skip_Function", Gui);
        Bind<DailyMissionScript>(FailSkipMission, "nextdailycomplete", Mission);
        Bind<GuiManager>(FailMenu, "OnMainMenu", Gui);
        Bind<GuiManager>(FailMenuMission, "OnMainMenu", Gui);
        Bind<GuiManager>(FailGarage, "OnGarage_complete", Gui);

        Bind<GameManager>(TutorialContinue, "Demo_Close", Game);
        Bind<GuiManager>(NoInternetOk, "false_not_net", Gui);
        Bind<LevelHud>(NoVideoOk, nameof(CloseNoVideo), () => this);

        foreach (var (button, bus, rate) in cardButtons)
            Bind<GuiManager>(button, rate ? "RateUs" : bus ? "busGameAd" : "carGameAd", Gui);

        Bind<LevelHud>(CameraButton, nameof(NextCameraView), () => this);
        Bind<LevelHud>(Gear, nameof(ShiftGear), () => this);
        Bind<LevelHud>(Gas, nameof(GasTapped), () => this);
        Bind<LevelHud>(ReversePedal, nameof(GasTapped), () => this);
        Bind<LevelHud>(Brake, nameof(BrakeTapped), () => this);
        Bind<LevelHud>(Handbrake, nameof(HandbrakeTapped), () => this);

        DriveInput.GasDown += GasPressed;
        DriveInput.BrakeDown += BrakePressed;
        DriveInput.HandbrakeDown += HandbrakePressed;
        DriveInput.HandbrakeUp += HandbrakeReleased;
        DriveInput.GearChanged += GearChanged;
    }

    // The no-video notice closes itself; the request was already dropped when it opened.
    public void CloseNoVideo() => NoVideoPanel.SetActive(false);

    public void NextCameraView() => GameManager.instance?.Cam?.GetComponent<FollowCameraViews>()?.Change_Camera_Position();

    /// <summary>The gear lever: into reverse, or back into drive. A vehicle's own gear change keeps the widgets in step.</summary>
    public void ShiftGear()
    {
        bool toReverse = !ReverseImg.ActiveSelf;
        if (DriveInput.Vehicle() is { } car && car.Reverse != toReverse) car.Reverse = toReverse; // raises GearChanged
        else GearChanged(toReverse);
    }

    void GearChanged(bool reverse)
    {
        var gears = ControlesScript.instance;
        var lesson = Tutorials.instance;
        if (reverse)
        {
            gears?.Forwarding();
            if (lesson is { reverseDemo: true } && !lessonGearSeen)
            {
                lessonGearSeen = true;
                lesson.gearClicked(Gear.Owner);
            }
        }
        else
        {
            gears?.Reversing();
            // Back in drive at the end of the reversing lesson: the last hint says to drive on.
            if (lesson is { reverseDemo: true, gearArrow.ActiveSelf: true }) lesson.redemoClicked();
        }
    }

    // Pedals act on press; a click without a press seen (automation, a tap within one frame) does the same.
    public void GasTapped() { if (!DriveInput.Saw(Gas) && !DriveInput.Saw(ReversePedal)) GasPressed(); }
    public void BrakeTapped() { if (!DriveInput.Saw(Brake)) BrakePressed(); }

    public void HandbrakeTapped()
    {
        if (DriveInput.Saw(Handbrake)) return;
        HandbrakePressed();
        HandbrakeReleased();
    }

    static void GasPressed() => Tutorials.instance?.gasClicked();

    static void BrakePressed()
    {
        var lesson = Tutorials.instance;
        if (lesson is not { brakeDemo: true }) return;
        lesson.breakBtn();
        if (lesson.activatorOnEvent.Count > 3) lesson.disableBrakeDemo();
    }

    static void HandbrakePressed() => GuiManager.instance?.handbreak_enter();
    static void HandbrakeReleased() => GuiManager.instance?.handbreak_out();
}
