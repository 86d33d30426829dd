/*
 * Checks Wallet's arithmetic directly on an in-memory profile, with no menu or engine. Each case
 * writes raw balances first, including negative ones the wallet should not produce, then compares
 * both the returned result and the stored number. Coins and stars go through the same cases, so
 * the two must keep the same rules.
 */
using Curbside.Engine.Platform;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>The one wallet for coins and stars, on a bare profile: credits saturate, debits are whole or nothing, nothing goes below zero.</summary>
public sealed class WalletTests
{
    /// <summary>
    /// Returns the store beside the wallet, so a test can see the raw stored number as well as what
    /// the wallet reports.
    /// </summary>
    static (Wallet Wallet, MemoryProfileStore Profile) WithBalances(int coins, int stars)
    {
        var profile = new MemoryProfileStore();
        profile.SetInt("Coins", coins);
        profile.SetInt("TotalStars", stars);
        return (new Wallet(profile), profile);
    }

    /// <summary>
    /// A balance of int.MaxValue - 3 plus 10 stops at int.MaxValue instead of wrapping. From -20, a
    /// credit of 5 gives 5, not -15, and a credit of -50 leaves 40 untouched.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(int.MaxValue - 3, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-20, 5, 5)]
    [InlineData(40, -50, 40)]
    public void A_credit_saturates_and_counts_a_stray_negative_balance_as_nothing(int balance, int amount, int after)
    {
        var (coinWallet, coinProfile) = WithBalances(balance, 0);
        Assert.Equal(after, coinWallet.AddCoins(amount));
        Assert.Equal(after, coinProfile.GetInt("Coins"));

        var (starWallet, starProfile) = WithBalances(0, balance);
        Assert.Equal(after, starWallet.AddStars(amount));
        Assert.Equal(after, starProfile.GetInt("TotalStars"));
    }

    /// <summary>
    /// A price equal to the balance is paid. A price of 0 on -10 succeeds and stores 0, while a
    /// refused debit writes nothing, so -10 stays in the profile although the wallet still reports
    /// no negative balance.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(500, -1, false, 500)]
    [InlineData(-10, 0, true, 0)]
    [InlineData(-10, 5, false, -10)]
    public void A_debit_takes_the_whole_price_or_nothing(int balance, int price, bool paid, int stored)
    {
        var (wallet, profile) = WithBalances(balance, balance);
        Assert.Equal(paid, wallet.SpendCoins(price));
        Assert.Equal(paid, wallet.SpendStars(price));
        Assert.Equal(stored, profile.GetInt("Coins"));
        Assert.Equal(stored, profile.GetInt("TotalStars"));
        Assert.True(wallet.Coins >= 0 && wallet.Stars >= 0);
    }

    /// <summary>
    /// 1,073,741,824 doubled is one more than int.MaxValue, the smallest balance that would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(21, 42)]
    [InlineData(1_073_741_824, int.MaxValue)]
    [InlineData(-5, 0)]
    public void Doubling_saturates(int balance, int after)
    {
        var (wallet, profile) = WithBalances(balance, balance);
        Assert.Equal(after, wallet.DoubleCoins());
        Assert.Equal(after, wallet.DoubleStars());
        Assert.Equal(after, profile.GetInt("TotalStars"));
    }

    /// <summary>
    /// The call sets a floor and adds nothing: 40 becomes 100, not 140, and 250 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(40, 100)]
    [InlineData(250, 250)]
    public void The_first_runs_stars_never_lower_a_balance(int stars, int after)
    {
        var (wallet, _) = WithBalances(0, stars);
        wallet.StartStarsAt(100);
        Assert.Equal(after, wallet.Stars);
    }
}
