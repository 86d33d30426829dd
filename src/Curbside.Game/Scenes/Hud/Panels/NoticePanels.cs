using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>Small notices over everything (garage hint, no internet, no video) and the loading cover.</summary>
static class NoticePanels
{
    public static UiNode GarageTutorial() =>
        Screen("GarageTutorialPanel").Add(
            Card(new Vector2(820, 640), "YOUR GARAGE", Stay, Vector2.Zero, UiSpacing.Group,
                CoinIcon("Coin", 110),
                Label("Caption", "You have coins to spend!\nVisit the garage to pick and paint your car.", 760, 110, 36, Muted),
                // The way into the garage's walk-through; the other button dismisses it for good.
                Button("OpenGarage", "SHOW ME", Go, 440, 96, 46).Calls<LevelExits>(nameof(LevelExits.OpenChest)),
                Button("Continue", "LATER", Leave, 300, 80, 36).Calls<CompletionSequence>(nameof(CompletionSequence.CloseGarageTutorial))));

    public static IEnumerable<UiNode> Notices()
    {
        yield return Notice("NoInternetPanel", "NO INTERNET", "Videos need a connection.\nCheck your network and try again.")
            .Calls<PlayVideos>(nameof(PlayVideos.CloseNoNetwork));
        // The no-video notice closes itself; the request was already dropped when it opened.
        yield return Notice("NoVideoPanel", "NO VIDEO", "No video is ready right now.\nPlease try again in a moment.")
            .Calls<LevelHud>(nameof(LevelHud.CloseNoVideo));
    }

    /// <summary>A notice card with one OK button; the caller's operation is the OK button's.</summary>
    static NoticeNode Notice(string name, string title, string text) => new(name, title, text);

    sealed class NoticeNode(string name, string title, string text)
    {
        public UiNode Calls<T>(string method) where T : Engine.Core.Component =>
            Screen(name).Add(
                Card(new Vector2(760, 460), title, Leave, Vector2.Zero, UiSpacing.Group,
                    Label("Caption", text, 700, 120, 38),
                    Button("Ok", "OK", Stay, 300, 90, 44).Calls<T>(method)));
    }

    public const string LevelTip = "Tip: every hit halves your bonus. Slow and steady parks best.";

    /// <summary>
    /// The loading cover: the title over a band of road with a little car, a bar that fills over
    /// <paramref name="seconds"/>, and a tip. The splash and the menu's loading screen are the same cover.
    /// </summary>
    public static UiNode Loading(string name = "LoadingPanel", float seconds = HudLoadingBar.Seconds, string tip = LevelTip, string caption = "LOADING…")
    {
        var cover = new UiNode(name).Fill().Image(Colour.FromBytes(14, 19, 28)).With(o => o.AddComponent<LoadingRoadMotion>())
            .Add(Piece("Road", 960, 640, 1920, 200, Colour.FromBytes(40, 44, 52)));
        // One more dash than the road shows, waiting past its right end for the stream to bring it on.
        for (int i = 0; i < 11; i++)
            cover.Add(Piece("Dash" + i, 96 + i * 192, 640, 100, 14, Accent.WithAlpha(0.8f)));
        var paint = Colour.FromBytes(214, 52, 40);
        cover.Add(new UiNode("Car").Centre(960, 610).Size(220, 110).Add(
            Piece("Cabin", 104, 30, 120, 48, paint),
            Piece("Window", 104, 32, 96, 30, Colour.FromBytes(40, 60, 84)),
            Piece("Body", 110, 70, 220, 52, paint),
            Piece("Wheel50", 50, 98, 46, 46, Ink, "ui.disc"),
            Piece("Wheel170", 170, 98, 46, 46, Ink, "ui.disc")));
        // The words and the bar stack in a column over the art; the title swallows presses for the cover.
        return cover.Add(
            new UiNode("Titles").Anchor(new Vector2(0.5f, 0), new Vector2(0, 245)).Size(1200, 240).Column(0).Add(
                Label("Title", "CURBSIDE", 1200, 170, 150, Accent, bold: true).With(o => o.GetComponent<UiText>()!.RaycastTarget = true),
                Label("Subtitle", "PARKING", 600, 60, 44, bold: true)),
            // Kept beside the large bottom-right banner while it is up with the cover (see SafeAreas), so it never hides the tip.
            new UiNode("Progress").Anchor(new Vector2(0, 1), new Vector2(360, -75)).Size(1200, 220).Column(30).Add(
                new UiNode("Track").Size(720, 30).Image(Well)
                    .Add(new UiNode("Fill").Fill(5).Image(Accent).With(o =>
                    {
                        var fill = o.GetComponent<UiImage>()!;
                        fill.FillMethod = FillMethod.Horizontal;
                        var bar = o.AddComponent<HudLoadingBar>();
                        bar.Fill = fill;
                        bar.Duration = seconds;
                    })),
                Label("Loading", caption, 600, 60, 40, Muted, bold: true),
                Label("Tip", tip, 1200, 50, 32, Muted)
                    .With(o => o.GetComponent<UiText>()!.AutoSize = true)));
    }
}
