using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Game;

// Scene references of the level controller; the gameplay scene's builder wires them.
public partial class GameManager : Component
{
    /// <summary>The player's vehicle; found at level start as the object tagged "Player".</summary>
    public SceneObject? Player;

    /// <summary>The driving-camera rig (follow camera, a camera in its children, view switch, intro animation).</summary>
    public SceneObject? Cam;

    // Lives and level-number boxes; Lvl_NumBox2 is the level-1 box, hidden when the vehicle parks.
    public SceneObject? Lives_Box;
    public SceneObject? Lives_Box_arcade;
    public SceneObject? Lvl_NumBOX;
    public SceneObject? Lvl_NumBox2;

    /// <summary>The parking bar; its fill amount is the bar's value.</summary>
    public UiImage? ParkingBar;

    /// <summary>Shown while the bar has content.</summary>
    public SceneObject? parkingImg;

    /// <summary>The driving HUD, hidden at completion and at the fatal hit. Each has an image.</summary>
    public List<SceneObject> uiElements = [];

    /// <summary>HUD pieces of arcade mode only. Each has an image.</summary>
    public List<SceneObject> Ui_element_arcade = [];

    /// <summary>The level's on-screen buttons, and the skip-intro button.</summary>
    public SceneObject? uibtns;
    public SceneObject? skipBtn;

    public SceneObject? CompletePanel;
    public SceneObject? Before_Complete_Panels;
    public SceneObject? Respwan_Panels;
    public SceneObject? LoadingPanel;
    public SceneObject? Tutorial_Panel;

    // Completion panel: base reward, hit bonus, coins gained.
    public UiText? reward;
    public UiText? Bonus_text;
    public UiText? Total_Coins_Text;

    // Current level number (HUD boxes, pause and failure panels) and the next one.
    public UiText? current_lvl_num;
    public UiText? current_lvl_num2;
    public UiText? current_lvl_numpause;
    public UiText? current_lvl_numfail;
    public UiText? next_lvl_numpause;
    public UiText? next_lvl_numfail;

    /// <summary>The skip panel's current and next level numbers.</summary>
    public List<UiText> skip_Level_Text = [];

    /// <summary>The completion panel's three stars, in order.</summary>
    public List<SceneObject> stars = [];

    // Objects whose UI tween restarts when the pause panel, or the completion / respawn / failure panels, open.
    public List<SceneObject> pause_animation = [];
    public List<SceneObject> Complete_animation = [];

    /// <summary>The parking-spot marker: yellow, cyan while parked.</summary>
    public Material? finishing_material;

    public SoundManger Sounds = SoundManger.Default;
    public AudioSource? BGSound;
    public AudioSource? Main_audiosource;

    public AudioClip? compe_taliyan_sound;
    public AudioClip? Fail_sound;
    public AudioClip? hit_sound;

    // Panel pieces switched by daily missions and the bonus pause.
    public UiText? current_MS_numpause;
    public UiText? current_MS_numfail;
    public UiText? next_MS_numpause;
    public UiText? next_MS_numfail;
    public SceneObject? skiplevelbtn;
    public SceneObject? skipmissionbtn;
    public SceneObject? skiplevelbtnfail;
    public SceneObject? skipmissionbtnfail;
    public SceneObject? Respawnlevel;
    public SceneObject? Respawndailymission;
    public SceneObject? levelfailtext;
    public SceneObject? missionfailtext;
    public SceneObject? garagelevelbtnfail;
    public SceneObject? menudailymissionfail;
}
