using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;

namespace Curbside.Game.Menu.Store;

/// <summary>The store's converter: coins into stars and stars into coins, with a note when the balance is short.</summary>
public sealed class ConverterModule : MenuModule
{
    /// <summary>Converter offers as pairs: stars then coins for the first three, stars then coins again for the last two.</summary>
    public static readonly int[] Table = [5, 4000, 20, 8000, 30, 10000, 15, 5000, 30, 10000];

    [UiRef("ackpancoins")] public SceneObject ShortCoinsNote = null!;
    [UiRef("ackpanstars")] public SceneObject ShortStarsNote = null!;

    BalancesModule balances = null!;

    protected override void Connected()
    {
        balances = Need<BalancesModule>();
        Menu.Panels.Describe(ShortCoinsNote).Above(Main.NoticeRank).Back(CloseShortCoinsNote);
        Menu.Panels.Describe(ShortStarsNote).Above(Main.NoticeRank).Back(CloseShortStarsNote);
    }

    /// <summary>Entry <paramref name="index"/> of the table; outside it, -1 (no such offer).</summary>
    public static int Entry(int index) => index >= 0 && index < Table.Length ? Table[index] : -1;

    /// <summary>
    /// Offer <paramref name="x"/> (1, 3, 5: coins to stars; 7, 9: stars to coins). A short balance shows its note;
    /// an argument outside the table changes nothing.
    /// </summary>
    public void Convert(int x)
    {
        try
        {
            var wallet = balances.Wallet;
            if (x <= 5)
            {
                int cost = Entry(x), gain = Entry(x - 1);
                if (cost < 0 || gain < 0) return;
                if (wallet.SpendCoins(cost)) wallet.AddStars(gain);
                else ShowLayer(ShortCoinsNote);
            }
            else
            {
                int cost = Entry(x - 1), gain = Entry(x);
                if (cost < 0 || gain < 0) return;
                if (wallet.SpendStars(cost)) wallet.AddCoins(gain);
                else ShowLayer(ShortStarsNote);
            }
            balances.RollCoinCounters();
            balances.RollStarCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // One button per offer (a button's operation takes no argument).
    public void Convert4000Coins() => Convert(1);
    public void Convert8000Coins() => Convert(3);
    public void Convert10000Coins() => Convert(5);
    public void Convert15Stars() => Convert(7);
    public void Convert30Stars() => Convert(9);

    public void CloseShortCoinsNote() => HideLayer(ShortCoinsNote);

    public void CloseShortStarsNote() => HideLayer(ShortStarsNote);
}
