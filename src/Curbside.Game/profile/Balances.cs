namespace Curbside.Game;

/// <summary>
/// The arithmetic of a balance. A balance is a 32-bit profile integer; a payout that would pass the largest value
/// stops there instead of wrapping round to a negative balance. Balances change only through <see cref="Wallet"/>.
/// </summary>
public static class Balances
{
    /// <summary><paramref name="balance"/> + <paramref name="amount"/>, held between 0 and the largest value: a balance is never negative.</summary>
    public static int Added(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    /// <summary>Twice the balance, saturating; a negative stray value doubles to 0.</summary>
    public static int Doubled(int balance) => Added(Math.Max(balance, 0), Math.Max(balance, 0));

    /// <summary>Whether <paramref name="balance"/> covers <paramref name="price"/> (a price below 0 is never paid).</summary>
    public static bool Covers(int balance, int price) => price >= 0 && balance >= price;
}
