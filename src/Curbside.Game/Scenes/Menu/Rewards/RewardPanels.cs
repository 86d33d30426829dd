using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Rewards;

/// <summary>
/// The daily reward, time reward, mission board and achievements panels, with their controllers and a strip
/// of buttons that opens them, added to a menu canvas in one call.
/// </summary>
public static class RewardPanels
{
    /// <summary>
    /// The strip of entry buttons along the bottom edge, under the level grid: the top edge is the small banner's,
    /// and nothing there may hide under it.
    /// </summary>
    public static UiNode EntryStrip() =>
        new UiNode("RewardButtons").Anchor(new Vector2(0.5f, 1), new Vector2(280, -4)).Size(4 * 230 + 3 * 16, 52).Row(16).KeptWhole(new Padding(UiRect.FitMargin, UiRect.FitMargin, UiRect.FitMargin, 0))
            .Add(Entry("OpenDailyReward", "DAILY", Accent).Calls<DailyReward>(nameof(DailyReward.openDailyReward)),
                 Entry("OpenTimeReward", "TIME", Stay).Calls<TimeReward>(nameof(TimeReward.openTimeReward)),
                 Entry("OpenMissions", "MISSIONS", Go).Calls<DailyMissionBoard>(nameof(DailyMissionBoard.openDailyMissionPanel)),
                 Entry("OpenAchievements", "AWARDS", Video).Calls<Achievements>(nameof(Achievements.openAchievementPanel)));

    static UiNode Entry(string name, string label, Colour colour) =>
        Button(name, label, colour, 230, 52, 30).Add(
            new UiNode("Badge").Anchor(new Vector2(1, 0), new Vector2(10, -10)).Size(34, 34).Image(Danger, "ui.disc", raycast: false).Hidden()
                .Add(new UiNode("Mark").Fill().Text("!", 26, Text, bold: true)));

    /// <summary>Every panel, in drawing order (the strip first, so the panels cover it).</summary>
    public static IEnumerable<UiNode> Panels()
    {
        yield return EntryStrip();
        yield return DailyRewardPanel.Describe();
        yield return TimeRewardPanel.Describe();
        yield return MissionBoardPanel.Describe();
        yield return AchievementsPanel.Describe();
        yield return NoInternet();
        yield return MissionLoading();
    }

    /// <summary>
    /// Builds the panels on <paramref name="canvas"/>, binding their buttons through <paramref name="operations"/>
    /// (call it before the operations are bound), and adds the controllers to the canvas, whose object is always
    /// active, so each starts with the menu while its panel stays hidden.
    /// </summary>
    public static void Mount(SceneObject canvas, UiOperations operations)
    {
        foreach (var node in Panels()) node.Build(canvas, operations);
        var daily = canvas.AddComponent<DailyReward>();
        daily.rewardsound = canvas.GetComponent<AudioSource>() ?? canvas.AddComponent<AudioSource>();
        canvas.AddComponent<TimeReward>();
        canvas.AddComponent<DailyMissionBoard>();
        canvas.AddComponent<Achievements>();
        canvas.AddComponent<RewardNotices>();
        canvas.AddComponent<RewardBadges>();
        canvas.AddComponent<RewardPanelKeys>();
        foreach (var c in canvas.GetComponentsInChildren<Component>(includeInactive: true))
            if (IsOwn(c) && UiRefs.Requests(c.GetType()).Count > 0) UiRefs.Resolve(c, c.Owner);
    }

    static bool IsOwn(Component c) => c is DailyReward or TimeReward or DailyMissionBoard or Achievements or RewardNotices
        or AchievementRow or RewardBadges or RewardPanelKeys;

    static UiNode NoInternet() =>
        Screen("RewardsNoInternet").Add(
            Card(new Vector2(900, 460), "NO INTERNET", Danger, Vector2.Zero, UiSpacing.Group,
                Label("Message", "Videos need an internet connection. Connect and try again.", 760, 130, 40),
                Button("Close", "OK", Leave, 300, 100, 48).Calls<RewardNotices>(nameof(RewardNotices.closeNoInternet))));

    static UiNode MissionLoading() =>
        new UiNode("MissionLoading").Fill().Image(Colour.FromBytes(14, 19, 29)).Hidden().Add(
            new UiNode("Caption").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -40)).Size(1200, 120)
                .Text("DAILY MISSION", 96, Accent, bold: true),
            new UiNode("Loading").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 70)).Size(1200, 60)
                .Text("LOADING…", 44, Muted));
}
