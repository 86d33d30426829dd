using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Store;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Garage;

// The garage's and the store's notes and notices: short not-enough notes, the no-video and no-internet
// warnings (the menu's own no-video and no-internet notices serve too), the converter's notes, the not-enough notice
// with its video offers and the coin claim.
static partial class GaragePanels
{
    static IEnumerable<UiNode> Notices()
    {
        yield return Dialog("ackpancoins", "NOT ENOUGH COINS", "Park a few more cars, then convert.", Danger,
            Button("close_ackpancoins", "OK", Leave, 300, 100, 44).Calls<ConverterModule>(nameof(ConverterModule.CloseShortCoinsNote)));
        yield return Dialog("ackpanstars", "NOT ENOUGH STARS", "Earn stars in the levels, then convert.", Danger,
            Button("close_ackpanstars", "OK", Leave, 300, 100, 44).Calls<ConverterModule>(nameof(ConverterModule.CloseShortStarsNote)));
        yield return Dialog("Not_enough_Coins_star", "NOT ENOUGH", "", Danger,
            Button("Get_500_Coins", "▶ GET 500 COINS", Video, 390, 100, 38).Calls<BalancesModule>(nameof(BalancesModule.AskShortCoinsVideo)),
            Button("Get_10_Star", "▶ GET 10 STARS", Video, 390, 100, 38).Calls<BalancesModule>(nameof(BalancesModule.AskShortStarsVideo)),
            Button("close_disclaimor", "CLOSE", Leave, 220, 100, 38).Calls<BalancesModule>(nameof(BalancesModule.CloseShortNotice)));
        yield return Dialog("claim_Panel", "DAILY GIFT", "A gift of " + DailyGiftModule.Coins + " coins is waiting for you.", Go,
            Button("ClaimCoins", "CLAIM", Go, 320, 100, 44).Calls<DailyGiftModule>(nameof(DailyGiftModule.Claim)));
        yield return CoinBurst();
        yield return Note("no_coinPanel", "NOT ENOUGH COINS", Danger);
        yield return Note("no_coinPanel_Garage", "NOT ENOUGH COINS FOR THIS CAR", Danger);
        yield return Note("coinWarning", "NOT ENOUGH STARS", Danger);
    }

    /// <summary>A short note across the top middle, hidden again by its delayed call.</summary>
    static UiNode Note(string name, string text, Colour colour) =>
        new UiNode(name).Anchor(new Vector2(0.5f, 0), new Vector2(0, 150)).Size(900, 110).Image(colour, raycast: false).Hidden()
            .With(o =>
            {
                var t = o.AddComponent<UiTween>();
                t.FromScale = 0.8f;
                t.Duration = 0.2f;
            })
            .Add(new UiNode("Label").Fill(UiSpacing.Tight).Text(text, 46, Text, bold: true));

    /// <summary>A small centred card over a dim layer, with its message and buttons.</summary>
    static UiNode Dialog(string name, string title, string message, Colour header, params UiNode[] buttons) =>
        Screen(name).Add(
            Card(new Vector2(1100, 520), title, header, Vector2.Zero, UiSpacing.Group,
                Label("Message", Wrap(message, 46), 960, 140, 40),
                // Wide enough for the three buttons of the not-enough card, so none sticks out of it.
                new UiNode("Buttons").Size(1060, 110).Row(24).Add(buttons)));

    /// <summary>Two coins that fly up to the counter when the gift is claimed.</summary>
    static UiNode CoinBurst() =>
        new UiNode("coin_img").Fill().Add(
            FlyingCoin("CoinA", new Vector2(1680, 62), new Vector2(-760, 478)),
            FlyingCoin("CoinB", new Vector2(1680, 62), new Vector2(-600, 530)));

    /// <summary>A coin that comes to rest on the coin counter at <paramref name="rest"/>, starting <paramref name="from"/> away.</summary>
    static UiNode FlyingCoin(string name, Vector2 rest, Vector2 from) =>
        CoinIcon(name, 90).Centre(rest.X, rest.Y).Hidden().With(o =>
        {
            var t = o.AddComponent<UiTween>();
            t.FromScale = 1.6f;
            t.ToScale = 0.6f;
            t.Duration = DailyGiftModule.AnimationSeconds;
            t.Offset = from;
        });
}
