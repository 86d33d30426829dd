using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Rewards;

/// <summary>
/// The daily mission board: seven missions played one at a time, in order. The current one opens once its
/// 24-hour wait (from the start of the one before) is over and the calendar day allows it, or at once for a
/// video after a completion. The play itself belongs to the gameplay scene.
/// </summary>
public partial class DailyMissionBoard : Component
{

    public const int Missions = 7;

    /// <summary>The wait between the start of one mission and the next.</summary>
    public static readonly TimeSpan WaitBetweenMissions = TimeSpan.FromHours(24);

    [UiRef("MissionBoard/Mission1/Lock", "MissionBoard/Mission2/Lock", "MissionBoard/Mission3/Lock", "MissionBoard/Mission4/Lock",
           "MissionBoard/Mission5/Lock", "MissionBoard/Mission6/Lock", "MissionBoard/Mission7/Lock")]
    public List<SceneObject> LocksMissions = [];

    [UiRef("MissionBoard/Mission1/Play", "MissionBoard/Mission2/Play", "MissionBoard/Mission3/Play", "MissionBoard/Mission4/Play",
           "MissionBoard/Mission5/Play", "MissionBoard/Mission6/Play", "MissionBoard/Mission7/Play")]
    public List<SceneObject> ButtonsMission = [];

    [UiRef("MissionBoard/Mission1/Play/Video", "MissionBoard/Mission2/Play/Video", "MissionBoard/Mission3/Play/Video", "MissionBoard/Mission4/Play/Video",
           "MissionBoard/Mission5/Play/Video", "MissionBoard/Mission6/Play/Video", "MissionBoard/Mission7/Play/Video")]
    public List<SceneObject> AdMissionIcon = [];

    [UiRef("MissionBoard/Mission1/Played", "MissionBoard/Mission2/Played", "MissionBoard/Mission3/Played", "MissionBoard/Mission4/Played",
           "MissionBoard/Mission5/Played", "MissionBoard/Mission6/Played", "MissionBoard/Mission7/Played")]
    public List<SceneObject> playedlevels = [];

    [UiRef("MissionBoard/Unlock")] public SceneObject? watchAdButton;
    [UiRef("MissionBoard/Ready")] public SceneObject? claimBtn;
    [UiRef("MissionBoard/Countdown/Hours/Value")] public UiText? hours;
    [UiRef("MissionBoard/Countdown/Minutes/Value")] public UiText? mins;
    [UiRef("MissionBoard/Countdown/Seconds/Value")] public UiText? secs;
    [UiRef("MissionBoard/Countdown")] public SceneObject? countdown;
    [UiRef("MissionBoard/Scroller")] public UiScrollbar? dailymissioin_Scroller;
    [UiRef("MissionBoard")] public SceneObject? dailyMissionPanel;
    [UiRef("MissionLoading")] public SceneObject? loading;

    public int hrs, mns, sec;
    public RoutineHandle? timer;
    public TimeSpan totaltime;
    public bool missionPlayedBool;
    public int lastmissioned;
    public SceneLoad? sync;

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }
}
