using System.Globalization;
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Flow;
using Curbside.Game.Modes;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// Arcade mode's HUD over the level's: the fuel gauge, the score, best and stars, its own parking bar, the
/// proximity warning, and the continue offer (a video or 500 coins), the give-up panel and their notices.
/// </summary>
static class ArcadePanels
{
    public static readonly Colour Fuel = Colour.FromBytes(242, 128, 24);

    /// <summary>
    /// The widgets the arcade rules name, in every mode that runs them (the bonus level and the missions pick
    /// up gifts through them too); the gauge and the scores stay hidden until arcade mode shows them.
    /// </summary>
    public static IEnumerable<UiNode> Rules()
    {
        yield return FuelGauge().Hidden();
        yield return new UiNode("ArcadeScores").Anchor(Vector2.Zero, new Vector2(420, 24)).Size(660, 104).Row(18, main: LayoutAlign.Start).Hidden()
            .Add(TopBoxes.NumberBox("ArcadeScoreBox", "SPOTS"),
                 TopBoxes.NumberBox("ArcadeBestBox", "BEST"),
                 TopBoxes.NumberBox("ArcadeStarsBox", "STARS"));
        yield return TopBoxes.ParkingBar("ArcadeParkingBar");
        yield return Label("ArcadeHold", "Parked! Hold on…", 600, 56, 38, Accent, bold: true)
            .Anchor(new Vector2(0.5f, 0), new Vector2(0, 258)).Hidden();
        yield return new UiNode("ArcadeSensor").Anchor(new Vector2(0.5f, 0), new Vector2(0, 330)).Size(620, 84).Image(Danger, raycast: false).Hidden()
            .Add(Label("Text", "TOO CLOSE!", 600, 80, 46, Text, bold: true));
    }

    /// <summary>The continue offer, the give-up panel and their notices, over the level's panels.</summary>
    public static IEnumerable<UiNode> Flows()
    {
        yield return Continue();
        yield return Fail();
        yield return Screen("ArcadeNoVideoPanel").Add(
            Card(new Vector2(780, 480), "NO INTERNET", Leave, Vector2.Zero, UiSpacing.Group,
                Label("Caption", "Videos need a connection.\nContinue for coins, or try again.", 700, 120, 38),
                Button("Ok", "OK", Stay, 300, 90, 44).Calls<ArcadeFlow>(nameof(ArcadeFlow.CloseNoVideo))));
        yield return new UiNode("NotEnoughCoins").Anchor(new Vector2(0.5f, 1), new Vector2(0, -200)).Size(720, 96).Image(Danger, raycast: false).Hidden()
            .Add(Label("Text", "Not enough coins: you need 500", 700, 90, 40, Text, bold: true));
    }

    /// <summary>The gauge: its second child is the fill the rules drain.</summary>
    static UiNode FuelGauge() => Gauge("FuelGauge").Anchor(Vector2.Zero, new Vector2(180, 146)).Size(400, 64);

    /// <summary>A fuel gauge: a track, the fill (second child) and its caption over them.</summary>
    internal static UiNode Gauge(string name) =>
        new UiNode(name).Image(Control)
            .Add(new UiNode("Track").Fill(8).Image(Well, raycast: false),
                 new UiNode("Fill").Fill(8).Image(Fuel, raycast: false).With(o =>
                 {
                     var fill = o.GetComponent<UiImage>()!;
                     fill.FillMethod = FillMethod.Horizontal;
                     fill.FillOrigin = FillOrigin.Left;
                     fill.FillAmount = 1f;
                 }),
                 Label("Caption", "FUEL", 160, 56, 36, Text, TextAlignment.Left, bold: true).Anchor(new Vector2(0, 0.5f), new Vector2(96, 0)));

    static UiNode Continue() =>
        Screen("ArcadeContinuePanel")
            .With(o => o.AddComponent<HudPanelOpened>().Opened = () =>
            {
                // Says why the run stopped.
                bool dry = o.Engine.SceneServices.Find<ArcadeFlow>() is { FuelShort: true } && CrossScene.Of(o.Engine).ArcadeFailedOnce;
                if (o.Find("Card/Body/Header/Title")?.GetComponent<UiText>() is { } title) title.Text = dry ? "OUT OF FUEL!" : "CRASHED!";
            })
            .Add(SecondChance("KEEP GOING?", "Carry on your run from here,\nwith a full tank if it ran dry.",
                video => video.Calls<ArcadeFlow>(nameof(ArcadeFlow.ContinueByVideo)),
                coins => coins.Calls<ArcadeFlow>(nameof(ArcadeFlow.ContinueForCoins)),
                giveUp => giveUp.Calls<ArcadeFlow>(nameof(ArcadeFlow.GiveUp))));

    /// <summary>A second chance: a video, 500 coins, or give up; each button gets its operation from the caller.</summary>
    internal static UiNode SecondChance(string title, string caption, Func<UiNode, UiNode> video, Func<UiNode, UiNode> coins, Func<UiNode, UiNode> giveUp) =>
        Card(new Vector2(860, 700), title, Video, Vector2.Zero, UiSpacing.Group,
            Label("Caption", caption, 780, 110, 38, Muted),
            video(Button("WatchVideo", "▶  WATCH A VIDEO", Video, 600, 110, 50)),
            coins(new UiNode("Buy").Size(600, 100).Button(Accent)).Row(14)
                .Add(CoinIcon("Coin", 56), Label("Label", "500 COINS", 300, 80, 46, Ink, bold: true)),
            giveUp(Button("GiveUp", "GIVE UP", Leave, 340, 84, 36)));

    static UiNode Fail() =>
        Screen("ArcadeFailPanel")
            .With(o => o.AddComponent<HudPanelOpened>().Opened = () =>
            {
                if (o.Engine.SceneServices.Find<ArcadeMode>() is not { } rules) return;
                if (o.Find("Card/Body/Score/Value")?.GetComponent<UiText>() is { } score) score.Text = rules.countText.ToString(CultureInfo.InvariantCulture);
                if (o.Find("Card/Body/Best/Value")?.GetComponent<UiText>() is { } best) best.Text = rules.Engine.Profile.GetInt("ArcadeScore").ToString(CultureInfo.InvariantCulture);
            })
            .Add(Card(new Vector2(880, 780), "RUN OVER", Danger, Vector2.Zero, UiSpacing.Near,
                ValueRow("Score", "Spots parked", "0"),
                ValueRow("Best", "Best run", "0"),
                ValueRow("Coins", "Your coins", "0"),
                Button("DoubleCoins", "▶  DOUBLE YOUR COINS", Video, 640, 104, 44).Calls<ArcadeFlow>(nameof(ArcadeFlow.AskToDoubleCoins)),
                new UiNode("Ways").Size(640, 96).Row(16).Add(
                    Button("PlayAgain", "PLAY AGAIN", Go, 312, 96, 40).Calls<ArcadeFlow>(nameof(ArcadeFlow.PlayAgain)),
                    Button("Menu", "MENU", Leave, 312, 96, 40).Calls<LevelExits>(nameof(LevelExits.ToMenu)))),
                AdCards.Column("ArcadeFailAds"));
}
