using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Profile;

namespace Curbside.Game.Modes;

/// <summary>One mission's targets in the order they are reached, and whether they are all out from the start.</summary>
public sealed class LevelsRecord
{
    public List<SceneObject> Leveldata = [];
    public bool activeInStart;
}

// The mission's scene references and state; the mission builder gives them, the HUD's widgets included.
public partial class DailyMissionScript
{
    /// <summary>One layout per mission (only the one being played is in the scene).</summary>
    public List<SceneObject?> Level = [];
    public List<LevelsRecord?> Leveldata = [];
    public List<int> missioncount = [];

    public int missionlvl;
    public int curretnlevelcount;
    public int currentcount;
    public bool isCompleted;

    /// <summary>The mission's one respawn has been offered or used.</summary>
    public bool respawnedOnce;

    public int currentTime;
    public int min;
    public int sec;

    /// <summary>The running countdown step.</summary>
    public RoutineHandle? DailyMission_Cou;
    public int coins;

    public UiText? objtext, objtext2;
    public SceneObject? pickUp;
    public UiText? pickUpTxt;
    public SceneObject? lifeBox;
    public UiText? lifeTxtTotal;

    /// <summary>The fuel bar; its fill image is the second child of its first child.</summary>
    public SceneObject? FuelSlider;
    public SceneObject? timerUI;
    public UiText? timers;

    /// <summary>HUD parts a mission hides; entry 1 (the objective) comes back.</summary>
    public List<SceneObject> AllUi = [];
    public SceneObject? ObjectiveBar, Envoirnment, followCamRig;
    public SceneObject? completePanel, failPanel;

    /// <summary>The mission's respawn offer.</summary>
    public SceneObject? respawnPanel;

    public UiText? rewardText;
    public List<string> rewardstexthere = [];
    public List<SceneObject> rewardImage = [];

    /// <summary>The level HUD's loading cover.</summary>
    public SceneObject? loadingPanel;

    public UiImage? FuelFill => FuelSlider is { Children.Count: > 0 } s && s.Children[0] is { Children.Count: > 1 } inner
        ? inner.Children[1].GetComponent<UiImage>() : null;
}
