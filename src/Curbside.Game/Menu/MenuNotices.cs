using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Menu;

/// <summary>The notices the menu fills in: the mode-unlock notice with one pair of buttons per lock, and the not-enough notice.</summary>
public sealed class MenuNotices
{
    [UiRef("Mode_Unlock_Panel")] public SceneObject Mode_Unlock_Panel = null!;
    [UiRef("Mode_Unlock_Panel/Mode_Unlock_txt")] public UiText Mode_Unlock_txt = null!;

    [UiRef("Mode_Unlock_Panel/Video1", "Mode_Unlock_Panel/Video2", "Mode_Unlock_Panel/Video3", "Mode_Unlock_Panel/Video4")]
    public SceneObject[] Rewards_Btn = [];

    [UiRef("Mode_Unlock_Panel/Coins1", "Mode_Unlock_Panel/Coins2", "Mode_Unlock_Panel/Coins3", "Mode_Unlock_Panel/Coins4")]
    public SceneObject[] Rewards_Coins_Btn = [];

    /// <summary>The not-enough notice, its message, the messages for coins (0) and stars (1), and its 500-coin and 10-star video buttons.</summary>
    [UiRef("Not_enough_Coins_star")] public SceneObject? Not_enough_Coins_star;
    [UiRef("Not_enough_Coins_star/Message")] public UiText? Not_enough_Coins_star_txt;
    public string[] Not_enough_Coins_star_Text = ["You need more coins for this.", "You need more stars for this."];
    [UiRef("Not_enough_Coins_star/Get_500_Coins", "Not_enough_Coins_star/Get_10_Star")] public List<SceneObject> Not_enough_Coins_star_btn = [];

    public string[] Mode_Unlock_Text =
    [
        "Mode 2 opens when you finish level 40.\nOpen it now?",
        "Mode 3 opens when you finish mode 2.\nOpen it now?",
        "Mode 4 opens when you finish mode 3.\nOpen it now?",
        "Arcade opens when you finish mode 4.\nOpen it now?",
    ];
}
