using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;

namespace Curbside.Game.Rewards;

/// <summary>
/// The seven-day calendar: once per calendar day the menu offers the next day, which advances one day per
/// claim, never per day passed. Some days pay a bonus for a video.
/// </summary>
public partial class DailyReward : Component
{

    public const int CalendarDays = 7;

    [UiRef("DailyRewardPanel")] public SceneObject? dailyrewardPanel;

    /// <summary>The "today" frame of each day's card, in day order.</summary>
    [UiRef("DailyRewardPanel/Day1/Today", "DailyRewardPanel/Day2/Today", "DailyRewardPanel/Day3/Today", "DailyRewardPanel/Day4/Today", "DailyRewardPanel/Day5/Today", "DailyRewardPanel/Day6/Today", "DailyRewardPanel/Day7/Today")]
    public List<SceneObject> rewards = [];

    [UiRef("DailyRewardPanel/Day1/Claim", "DailyRewardPanel/Day2/Claim", "DailyRewardPanel/Day3/Claim", "DailyRewardPanel/Day4/Claim", "DailyRewardPanel/Day5/Claim", "DailyRewardPanel/Day6/Claim", "DailyRewardPanel/Day7/Claim")]
    public List<SceneObject> claimBtns = [];

    /// <summary>The offer shown after a claim: entry d follows the claim of day d (entry 0 is never shown).</summary>
    [UiRef("DailyRewardPanel/Offer0", "DailyRewardPanel/Offer1", "DailyRewardPanel/Offer2", "DailyRewardPanel/Offer3", "DailyRewardPanel/Offer4", "DailyRewardPanel/Offer5", "DailyRewardPanel/Offer6", "DailyRewardPanel/Offer7")]
    public List<SceneObject> rewardsonad = [];

    [UiRef("DailyRewardPanel/Offer0/Button", "DailyRewardPanel/Offer1/Button", "DailyRewardPanel/Offer2/Button", "DailyRewardPanel/Offer3/Button", "DailyRewardPanel/Offer4/Button", "DailyRewardPanel/Offer5/Button", "DailyRewardPanel/Offer6/Button", "DailyRewardPanel/Offer7/Button")]
    public List<SceneObject> rewardbuttons = [];

    /// <summary>The tick over each day already claimed.</summary>
    [UiRef("DailyRewardPanel/Day1/Taken", "DailyRewardPanel/Day2/Taken", "DailyRewardPanel/Day3/Taken", "DailyRewardPanel/Day4/Taken", "DailyRewardPanel/Day5/Taken", "DailyRewardPanel/Day6/Taken", "DailyRewardPanel/Day7/Taken")]
    public List<SceneObject> takenMarks = [];

    /// <summary>The note under the days until a claim brings its offer: the day ready, or nothing more today.</summary>
    [UiRef("DailyRewardPanel/ComeBack")] public SceneObject? comeBack;

    public AudioSource? rewardsound;

    /// <summary>The day shown or last claimed.</summary>
    public int dayy;

    /// <summary>Set by the menu: the panel opened over its start panel, which the first close on day 1 hands back.</summary>
    public bool handBack;

    Action? closeStartPanel;

    // The first panel created keeps it.
    protected override void OnCreated() => Engine.SceneServices.ProvideFirst(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }
}
