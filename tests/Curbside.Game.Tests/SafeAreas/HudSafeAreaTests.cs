using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Ads;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Scenes.SafeAreas;

namespace Curbside.Game.Tests.SafeAreas;

/// <summary>
/// Every piece and panel of the level's HUD, in each mode, at every UI scale and under every set of the banners it
/// shares the screen with: no banner hides a word or a button, and each card stands centred in what they leave.
/// </summary>
public class HudSafeAreaTests
{
    static ModeHud Mode(string mode) => mode switch
    {
        "arcade" => new ModeHud(ArcadePanels.Rules(), ArcadePanels.Flows(), []),
        "bonus" => new ModeHud(ArcadePanels.Rules().Concat(BonusPanels.Hud()), [BonusPanels.Summary()], []),
        "mission" => new ModeHud(ArcadePanels.Rules().Concat(MissionHud.Hud()), MissionHud.Panels(), []),
        _ => ModeHud.None,
    };

    sealed class Hud : IDisposable
    {
        public readonly HeadlessHost Host;
        public LevelHud Level = null!;
        public AdsManager Ads = null!;
        public Curbside.Game.Menu.RatingPrompt Rate = null!;

        public Hud(string mode)
        {
            Host = new HeadlessHost(engine =>
            {
                engine.Profile.SetInt("LevelLoaded", 5);
                engine.Scenes.Register(2, "Level1", scene =>
                {
                    Ads = scene.CreateObject("Advertising").AddComponent(new AdsManager { settings = Curbside.Game.Tests.Ads.AdsFixture.Settings });
                    Level = LevelHud.Build(scene, Mode(mode));
                    Rate = Curbside.Game.Menu.RatingPrompt.Attach(scene);
                    Level.Operations.Bind(requireAll: false);
                });
                engine.Scenes.Load(2);
            });
            Host.RunFrames(1);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>Each root of each mode's HUD that is ever shown.</summary>
    public static TheoryData<string, string> Pieces()
    {
        var rows = new TheoryData<string, string>();
        foreach (var mode in new[] { "level", "arcade", "bonus", "mission" })
        {
            using var hud = new Hud(mode);
            foreach (var root in hud.Level.Canvas.Children)
                if (root.GetComponent<SafeArea>() is { Shares: not BannerSlot.None } && (mode == "level" || !InLevel.Value.Contains(root.Name)))
                    rows.Add(mode, root.Name);
        }
        // The rating prompt over a completed level, on a canvas of its own.
        rows.Add("level", "rateUsPanel");
        return rows;
    }

    static readonly Lazy<HashSet<string>> InLevel = new(() =>
    {
        using var hud = new Hud("level");
        return [.. hud.Level.Canvas.Children.Select(c => c.Name)];
    });

    [Theory]
    [MemberData(nameof(Pieces))]
    public void No_banner_hides_a_word_or_a_button_and_every_card_is_centred_in_what_they_leave(string mode, string piece)
    {
        using var hud = new Hud(mode);
        var root = piece == "rateUsPanel" ? hud.Rate.Panel : hud.Level.Widget(piece);
        // The controllers that take the show-me strip and card and the replay down when no run or replay calls for them.
        hud.Level.Canvas.GetComponent<HudShowMe>()!.Enabled = false;
        hud.Level.Canvas.GetComponent<HudReplayInset>()!.Enabled = false;
        root.SetActive(true);
        hud.Host.RunSeconds(0.5); // past the cards' entry tweens
        var shares = root.GetComponent<SafeArea>()!.Shares;
        var problems = new List<string>();
        for (int percent = AidSettings.UiScaleMin; percent <= AidSettings.UiScaleMax; percent += AidSettings.UiScaleStep)
        {
            hud.Host.Profile.SetInt(AidSettings.UiScaleKey, percent);
            foreach (var shown in BannerCover.Subsets(shares))
            {
                BannerCover.Show(hud.Ads, shown);
                // Some pieces are taken down by their controllers when nothing calls for them.
                root.SetActive(true);
                hud.Host.RunFrames(3);
                problems.AddRange(BannerCover.Problems(root, shown, hud.Ads, $"({mode}) at {percent} % with {shown}"));
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(30)));
    }

    [Theory]
    [InlineData("level")]
    [InlineData("arcade")]
    [InlineData("bonus")]
    [InlineData("mission")]
    public void Every_piece_of_the_hud_names_the_banners_it_shares_the_screen_with(string mode)
    {
        using var hud = new Hud(mode);
        var bare = hud.Level.Canvas.Children
            .Where(c => c.GetComponent<Engine.UI.UiRect>() is not null && c.GetComponent<SafeArea>() is null)
            .Select(c => c.Name).ToList();
        Assert.True(bare.Count == 0, "no safe area: " + string.Join(", ", bare));
    }
}
