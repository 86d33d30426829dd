namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// Script lines that take a new player's menu as a player does: a click lands on the top layer only, so the day's
/// gift and then the level-start boards over the main panel are answered first.
/// </summary>
static class MenuSteps
{
    public const string CloseGift = "click Menu/DailyRewardPanel/Card/Close";

    /// <summary>
    /// NEXT on each of the four level-start boards. The daily hint comes a frame after the last one while the main
    /// panel is on top; a panel entered in that same frame keeps it waiting.
    /// </summary>
    public static readonly string[] PastTheBoards =
        [.. Enumerable.Range(0, 4).Select(s => $"click Menu/MainonBoarding_Object/GamePlay_Board/PlayStep{s}/Next")];

    public const string CloseHint = "click Menu/dailyrewardtutorial/close_dailyrewardtutorial";
}
