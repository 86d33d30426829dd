/*
 * Pins down the arithmetic that coin and star balances share: adding, doubling, testing a price
 * and mending a stored negative value. The first three are plain functions of their arguments,
 * while mending reads and writes the profile and logs what it changed.
 */
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>Balance arithmetic: saturating at the largest 32-bit value, never below zero.</summary>
public sealed class BalanceRulesTests
{
    /// <summary>
    /// The limits apply to the sum, not to the balance beforehand: -7 + 2 = -5 gives 0, where
    /// clamping the balance first would give 2.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(int.MaxValue - 1, 2, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(3, -5, 0)]
    [InlineData(-7, 2, 0)]
    public void Added_stays_between_zero_and_the_largest_balance(int balance, int amount, int expected) =>
        Assert.Equal(expected, Balances.Added(balance, amount));

    /// <summary>
    /// 1,073,741,823 is the largest balance whose double still fits; one more would give
    /// 2,147,483,648, one past the limit.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(21, 42)]
    [InlineData(1_073_741_823, 2_147_483_646)]
    [InlineData(1_073_741_824, int.MaxValue)]
    [InlineData(-5, 0)]
    public void Doubled_saturates(int balance, int expected) => Assert.Equal(expected, Balances.Doubled(balance));

    /// <summary>
    /// An exact balance is enough and a price of zero is covered by an empty one, but a negative
    /// price is refused, since paying it would add money.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(99, 100, false)]
    [InlineData(0, 0, true)]
    [InlineData(100, -1, false)]
    public void Covers_needs_the_whole_price(int balance, int price, bool covered) => Assert.Equal(covered, Balances.Covers(balance, price));

    /// <summary>
    /// The expected line count equals the number of negative balances: one, two and none. Positive
    /// values such as 100 and 106 pass through untouched.
    /// </summary>
    [Theory]
    [InlineData(-500, 100, 0, 100, 1)]
    [InlineData(-1, int.MinValue, 0, 0, 2)]
    [InlineData(0, 106, 0, 106, 0)]
    public void A_negative_balance_reads_as_zero_with_one_line_each(int coins, int stars, int coinsAfter, int starsAfter, int lines)
    {
        var profile = new Curbside.Engine.Platform.MemoryProfileStore();
        var log = new Curbside.Engine.Platform.MemoryLog();
        profile.SetInt("Coins", coins);
        profile.SetInt("TotalStars", stars);

        Balances.MendNegative(profile, log);

        Assert.Equal((coinsAfter, starsAfter), (profile.GetInt("Coins"), profile.GetInt("TotalStars")));
        Assert.Equal(lines, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Contains("never below zero", l));
    }
}
