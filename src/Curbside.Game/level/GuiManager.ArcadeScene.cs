using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Game;

// Scene references and state of the arcade and bonus flows of the HUD; their rules come with those modes.
public partial class GuiManager
{
    public List<SceneObject> Arcade_Player_Pos = [];
    public List<SceneObject> Bonus_Player_Pos = [];
    public int Arcade_Pos;
    public int Bonus_pos;

    public SceneObject? Arcade_Envoirment;
    public SceneObject? BonusMode_Envoirment;

    public SceneObject? Arcade_Ground;
    public Material? Arcade_Texture_Activate;
    public SceneObject? Aracde_Mode_damageGroundTexture;
    public SceneObject? BonusGround;
    public Material? Bonus_Texture_Activate;

    /// <summary>Arcade and bonus HUD pieces, each with an image.</summary>
    public List<SceneObject> arcade_GUI = [];
    public List<SceneObject> BonusUIOff = [];
    public List<SceneObject> BonusUIOn = [];

    /// <summary>The arcade continue offer.</summary>
    public SceneObject? WatchVideo_BuyCOin_Panel;
    public SceneObject? FailPanelArcade;
    public SceneObject? no_video_Arcade_Panel;
    public SceneObject? NOtEnogh_COins_Panel;

    public UiText? coin_GP;
    public UiText? total_coins_fail;
    public UiText? timers;
    public UiText? bnsTotal;
    public UiText? bnsGifts;
    public UiText? bnsCoins;
    public UiText? bnsUIGift;

    public SceneObject? BonusCompletePanel;
    public SceneObject? BounesPausePanelBtn;

    /// <summary>Carries the follow camera the intro animation hands over to.</summary>
    public SceneObject? followCam_Obj;

    public bool isFuelShort;
    public int currentTime;
    public bool isCompleted;
    public bool timeCompleted;
    public RoutineHandle? Bouns_Cou;

    /// <summary>Arcade runs in this run of the app; drives the damaged-ground overlay.</summary>
    public static int arcade_Mat_Num;
}
