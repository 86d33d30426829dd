using Curbside.Engine.Platform;

namespace Curbside.Game.Profile;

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

    /// <summary>The balances a player holds.</summary>
    public static readonly string[] Keys = ["Coins", "TotalStars"];

    /// <summary>
    /// A balance below zero (a hand-edited profile) reads as 0 from the start, with one line in the log; the game
    /// itself never writes one.
    /// </summary>
    public static void MendNegative(IProfileStore profile, ILog log)
    {
        ArgumentNullException.ThrowIfNull(profile);
        foreach (var key in Keys)
        {
            int balance = profile.GetInt(key);
            if (balance >= 0) continue;
            profile.SetInt(key, 0);
            log.Warning($"The profile's \"{key}\" holds {balance.ToString(System.Globalization.CultureInfo.InvariantCulture)}; a balance is never below zero, so it reads as 0.");
        }
    }
}
