/*
 * Holds what the arcade and bonus flows share: start places, scenery, panels, texts and the
 * countdown's state. The set-up methods pick from the lists and switch the scenery on, and later
 * steps fill the texts and open the panels. Many references may be null, and the flows check for
 * that before using them.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Scene references and state of the arcade and bonus flows of the HUD; their rules come with those modes.
public partial class GuiManager
{
    /// <summary>
    /// The order matters: the index picked here also chooses the intro clip in Camera_Animate.
    /// </summary>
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
    /// <summary>
    /// Hidden when loadLevel runs, whereas BonusUIOn appears only once timeris starts the
    /// countdown.
    /// </summary>
    public List<SceneObject> BonusUIOff = [];
    [UiRef("BonusTop", Optional = true)] public List<SceneObject> BonusUIOn = [];

    /// <summary>The arcade continue offer.</summary>
    [UiRef("ArcadeContinuePanel", Optional = true)] public SceneObject? WatchVideo_BuyCOin_Panel;
    [UiRef("ArcadeFailPanel", Optional = true)] public SceneObject? FailPanelArcade;
    [UiRef("ArcadeNoVideoPanel", Optional = true)] public SceneObject? no_video_Arcade_Panel;
    [UiRef("NotEnoughCoins", Optional = true)] public SceneObject? NOtEnogh_COins_Panel;

    public UiText? coin_GP;
    /// <summary>
    /// Also read back as a number when the coins are doubled, so it should hold plain digits.
    /// </summary>
    [UiRef("ArcadeFailPanel/Coins/Value", Optional = true)] public UiText? total_coins_fail;
    [UiRef("BonusTop/BonusTimer/Value", Optional = true)] public UiText? timers;
    [UiRef("BonusCompletePanel/Card/Body/Total/Value", Optional = true)] public UiText? bnsTotal;
    [UiRef("BonusCompletePanel/Card/Body/Gifts/Value", Optional = true)] public UiText? bnsGifts;
    [UiRef("BonusCompletePanel/Card/Body/GiftCoins/Value", Optional = true)] public UiText? bnsCoins;
    [UiRef("BonusTop/BonusGiftBox/Value", Optional = true)] public UiText? bnsUIGift;

    [UiRef("BonusCompletePanel", Optional = true)] public SceneObject? BonusCompletePanel;
    public SceneObject? BounesPausePanelBtn;

    /// <summary>Carries the follow camera the intro animation hands over to.</summary>
    public SceneObject? followCam_Obj;

    public bool isFuelShort;
    /// <summary>
    /// Seconds the countdown starts from and also its loop bound: from 85, steps 0 to 84 count down
    /// and step 85 opens the summary. Resuming sets it to the last stored second.
    /// </summary>
    public int currentTime;
    /// <summary>
    /// Keeps the summary from opening twice and a finished countdown from being resumed.
    /// </summary>
    public bool isCompleted;
    public bool timeCompleted;
    /// <summary>
    /// Null until the countdown first starts, which makes an earlier resume do nothing; pausing
    /// stops the routine but keeps the handle.
    /// </summary>
    public RoutineHandle? Bouns_Cou;

}
