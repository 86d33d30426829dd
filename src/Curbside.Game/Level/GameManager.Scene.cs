using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Scene references of the level controller; each names its widget on the HUD, found when the scene is built.
public partial class GameManager : Component
{
    /// <summary>The player's vehicle; found at level start as the object tagged "Player".</summary>
    public SceneObject? Player;

    /// <summary>The driving-camera rig (follow camera, a camera in its children, view switch, intro animation).</summary>
    public SceneObject? Cam;

    // Lives and level-number boxes; Lvl_NumBox2 is the level-1 box, hidden when the vehicle parks.
    [UiRef("LivesBox")] public SceneObject? Lives_Box;
    [UiRef("LivesBoxArcade")] public SceneObject? Lives_Box_arcade;
    [UiRef("LevelBox")] public SceneObject? Lvl_NumBOX;
    [UiRef("LevelBanner")] public SceneObject? Lvl_NumBox2;

    /// <summary>The parking bar; its fill amount is the bar's value.</summary>
    [UiRef("ParkingBar/Fill")] public UiImage? ParkingBar;

    /// <summary>Shown while the bar has content.</summary>
    [UiRef("ParkingBar")] public SceneObject? parkingImg;

    /// <summary>The driving HUD, hidden at completion and at the fatal hit. Each has an image.</summary>
    [UiRef("Controls/Pause", "Controls/CameraView", "Controls/Gas", "Controls/ReversePedal", "Controls/Brake", "Controls/Handbrake", "Controls/Gear", "Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/SteeringWheel/Wheel", "LivesBox", "LevelBox")] public List<SceneObject> uiElements = [];

    /// <summary>HUD pieces of arcade mode only. Each has an image.</summary>
    public List<SceneObject> Ui_element_arcade = [];

    /// <summary>The level's on-screen buttons, and the skip-intro button.</summary>
    [UiRef("Controls")] public SceneObject? uibtns;
    [UiRef("SkipIntro")] public SceneObject? skipBtn;

    [UiRef("CompletePanel")] public SceneObject? CompletePanel;
    [UiRef("BeforeCompletePanel")] public SceneObject? Before_Complete_Panels;
    [UiRef("RespawnPanel")] public SceneObject? Respwan_Panels;
    [UiRef("LoadingPanel")] public SceneObject? LoadingPanel;
    [UiRef("GarageTutorialPanel")] public SceneObject? Tutorial_Panel;

    // Completion panel: base reward, hit bonus, coins gained.
    [UiRef("CompletePanel/RewardValue")] public UiText? reward;
    [UiRef("CompletePanel/BonusValue")] public UiText? Bonus_text;
    [UiRef("CompletePanel/TotalValue")] public UiText? Total_Coins_Text;

    // Current level number (HUD boxes, pause and failure panels) and the next one.
    [UiRef("LevelBox/Value")] public UiText? current_lvl_num;
    [UiRef("LevelBanner/Number")] public UiText? current_lvl_num2;
    [UiRef("PausePanel/LevelNumber")] public UiText? current_lvl_numpause;
    [UiRef("FailPanel/LevelText/Number")] public UiText? current_lvl_numfail;
    [UiRef("PausePanel/Skip/Number")] public UiText? next_lvl_numpause;
    [UiRef("FailPanel/Skip/Number")] public UiText? next_lvl_numfail;

    /// <summary>The completion panel's three stars, in order.</summary>
    [UiRef("CompletePanel/Star1", "CompletePanel/Star2", "CompletePanel/Star3")] public List<SceneObject> stars = [];

    // Objects whose UI tween restarts when the pause panel, or the completion / respawn / failure panels, open.
    [UiRef("PausePanel/Card")] public List<SceneObject> pause_animation = [];
    [UiRef("BeforeCompletePanel/Card", "CompletePanel/Card", "RespawnPanel/Card", "FailPanel/Card")] public List<SceneObject> Complete_animation = [];

    /// <summary>The in-level ad-card rotation, and the completion panel's cards.</summary>
    [UiRef("AdCards")] public CustomAds? AdCards;
    [UiRef("CompletePanel/WinAds/Racing", "CompletePanel/WinAds/Bus", "CompletePanel/WinAds/Rate", "CompletePanel/WinAds/Coach")] public List<SceneObject> WinCards = [];

    /// <summary>The parking-spot marker: yellow, cyan while parked.</summary>
    public Material? finishing_material;

    public SoundManager Sounds = SoundManager.Default;
    public AudioSource? BGSound;
    public AudioSource? Main_audiosource;

    public AudioClip? compe_taliyan_sound;
    public AudioClip? Fail_sound;
    public AudioClip? hit_sound;

    // Panel pieces switched by daily missions and the bonus pause.
    [UiRef("PausePanel/MissionNumber")] public UiText? current_MS_numpause;
    [UiRef("FailPanel/MissionText/Number")] public UiText? current_MS_numfail;
    [UiRef("PausePanel/SkipMission/Number")] public UiText? next_MS_numpause;
    [UiRef("FailPanel/SkipMission/Number")] public UiText? next_MS_numfail;
    [UiRef("PausePanel/Skip")] public SceneObject? skiplevelbtn;
    [UiRef("PausePanel/SkipMission")] public SceneObject? skipmissionbtn;
    [UiRef("FailPanel/Skip")] public SceneObject? skiplevelbtnfail;
    [UiRef("FailPanel/SkipMission")] public SceneObject? skipmissionbtnfail;
    [UiRef("RespawnPanel/Respawn")] public SceneObject? Respawnlevel;
    [UiRef("RespawnPanel/RespawnMission")] public SceneObject? Respawndailymission;
    [UiRef("FailPanel/LevelText")] public SceneObject? levelfailtext;
    [UiRef("FailPanel/MissionText")] public SceneObject? missionfailtext;
    [UiRef("FailPanel/Garage")] public SceneObject? garagelevelbtnfail;
    [UiRef("FailPanel/MenuMission")] public SceneObject? menudailymissionfail;
}
