using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Editor;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// What the HUD says in a player's own level: its name where a numbered level shows its number, and, on a test
/// drive that pays nothing, a completion panel that promises nothing (no coins, no video to double them).
/// </summary>
public sealed class CustomPlayHud : Component
{
    public required string LevelName { get; init; }
    public required bool Pays { get; init; }

    SceneObject? hud;
    UiText? levelCaption, levelValue, bannerCaption, bannerNumber, bannerGoal, pauseCaption, pauseNumber, totalCaption, totalValue, rewardValue, bonusValue;
    SceneObject? doubleCoins, garage;

    protected override void OnStarted()
    {
        hud = Owner.Scene.Find(LevelHud.CanvasName);
        if (hud is null) return;
        levelCaption = Text("TopBar/LevelBox/Caption");
        levelValue = Text("TopBar/LevelBox/Count/Value");
        // The name in place of the number, shrunk to the box.
        if (levelValue is not null) { levelValue.AutoSize = true; levelValue.FontSize = 34; }
        bannerCaption = Text("TopBar/LevelBanner/Body/Caption");
        bannerNumber = Text("TopBar/LevelBanner/Body/Number");
        bannerGoal = Text("TopBar/LevelBanner/Body/Goal");
        pauseCaption = Text("PausePanel/Card/Body/Status/Level/LevelCaption");
        pauseNumber = Text("PausePanel/Card/Body/Status/Level/LevelNumber");
        totalCaption = Text("CompletePanel/Card/Body/Coins/Total/TotalCaption");
        totalValue = Text("CompletePanel/Card/Body/Coins/Total/TotalValue");
        rewardValue = Text("CompletePanel/Card/Body/Coins/Reward/RewardValue");
        bonusValue = Text("CompletePanel/Card/Body/Coins/Bonus/BonusValue");
        doubleCoins = Find("CompletePanel/Card/Body/DoubleCoins");
        garage = Find("CompletePanel/Card/Body/Ways/Garage");
    }

    protected override void OnLateFrame()
    {
        if (hud is null) return;
        // The world's level number means nothing here: the level's own name stands where it would.
        Say(levelCaption, "MY LEVEL");
        Say(levelValue, LevelName);
        Say(bannerCaption, "");
        Say(bannerNumber, "");
        Say(bannerGoal, LevelName);
        Say(pauseCaption, "MY LEVEL");
        Say(pauseNumber, "");
        // The garage is the menu's; a player's level goes back where it came from.
        if (garage is { ActiveSelf: true }) garage.SetActive(false);
        if (Pays) return;
        if (doubleCoins is { ActiveSelf: true }) doubleCoins.SetActive(false);
        Say(totalCaption, "Test drive: nothing is paid");
        Say(totalValue, "0");
        Say(rewardValue, "0");
        Say(bonusValue, "0");
    }

    static void Say(UiText? text, string words)
    {
        if (text is not null && text.Text != words) text.Text = words;
    }

    UiText? Text(string path) => Find(path)?.GetComponent<UiText>();

    SceneObject? Find(string path) => hud?.Find(path);
}
