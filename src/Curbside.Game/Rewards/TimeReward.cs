using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

/// <summary>
/// Six prizes for time spent driving: milestone k opens at 5 × k minutes of "GamePlayedTime". Claiming one
/// sets the played time to exactly its minute, so the next lies five minutes of play further on; the next
/// milestone ahead can be taken at once for a video.
/// </summary>
public partial class TimeReward : Component
{

    public const int Milestones = 6;
    public const int MilestoneSeconds = 300;

    /// <summary>Played time read at start, in seconds.</summary>
    public int totalTime;

    [UiRef("TimeRewardPanel/Milestone1/Claim", "TimeRewardPanel/Milestone2/Claim", "TimeRewardPanel/Milestone3/Claim",
           "TimeRewardPanel/Milestone4/Claim", "TimeRewardPanel/Milestone5/Claim", "TimeRewardPanel/Milestone6/Claim")]
    public List<SceneObject> claimBtn = [];

    [UiRef("TimeRewardPanel/Milestone1/Ready", "TimeRewardPanel/Milestone2/Ready", "TimeRewardPanel/Milestone3/Ready",
           "TimeRewardPanel/Milestone4/Ready", "TimeRewardPanel/Milestone5/Ready", "TimeRewardPanel/Milestone6/Ready")]
    public List<SceneObject> claimreward = [];

    [UiRef("TimeRewardPanel/Milestone1/Watch", "TimeRewardPanel/Milestone2/Watch", "TimeRewardPanel/Milestone3/Watch",
           "TimeRewardPanel/Milestone4/Watch", "TimeRewardPanel/Milestone5/Watch", "TimeRewardPanel/Milestone6/Watch")]
    public List<SceneObject> claimBtnad = [];

    [UiRef("TimeRewardPanel/Milestone1/Next", "TimeRewardPanel/Milestone2/Next", "TimeRewardPanel/Milestone3/Next",
           "TimeRewardPanel/Milestone4/Next", "TimeRewardPanel/Milestone5/Next", "TimeRewardPanel/Milestone6/Next")]
    public List<SceneObject> claimrewardad = [];

    [UiRef("TimeRewardPanel/Segments/Segment1", "TimeRewardPanel/Segments/Segment2", "TimeRewardPanel/Segments/Segment3",
           "TimeRewardPanel/Segments/Segment4", "TimeRewardPanel/Segments/Segment5", "TimeRewardPanel/Segments/Segment6")]
    public List<SceneObject> Fillbar = [];

    /// <summary>The tick over each milestone already claimed.</summary>
    [UiRef("TimeRewardPanel/Milestone1/Taken", "TimeRewardPanel/Milestone2/Taken", "TimeRewardPanel/Milestone3/Taken",
           "TimeRewardPanel/Milestone4/Taken", "TimeRewardPanel/Milestone5/Taken", "TimeRewardPanel/Milestone6/Taken")]
    public List<SceneObject> takenMarks = [];

    [UiRef("TimeRewardPanel/Bar")] public UiSlider? fillBarTime;
    [UiRef("TimeRewardPanel/Arrow")] public SceneObject? arrows;
    [UiRef("TimeRewardPanel")] public SceneObject? timerPanel;
    [UiRef("TimeRewardPanel/Played")] public UiText? playedText;

    // The first panel created keeps it.
    protected override void OnCreated() => Engine.SceneServices.ProvideFirst(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnStarted()
    {
        try
        {
            totalTime = Engine.Profile.GetInt("GamePlayedTime");
            checkTime();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The menu's time-reward button.</summary>
    public void openTimeReward()
    {
        try
        {
            // Driving since the menu started adds to the time shown.
            totalTime = Engine.Profile.GetInt("GamePlayedTime");
            checkTime();
            timerPanel?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void closeTimeReward()
    {
        try { timerPanel?.SetActive(false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
