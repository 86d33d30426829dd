using Curbside.Engine.Platform;

namespace Curbside.Game.Profile;

/// <summary>
/// The player's coins ("Coins") and stars ("TotalStars"). Every credit and debit of either goes through here: a
/// credit stops at the largest balance instead of wrapping, a debit happens whole or not at all, and no balance
/// goes below zero (a stray negative value in the profile counts as nothing).
/// </summary>
public readonly struct Wallet(IProfileStore profile)
{
    const string CoinKey = "Coins";
    const string StarKey = "TotalStars";

    public int Coins => Math.Max(profile.GetInt(CoinKey), 0);
    public int Stars => Math.Max(profile.GetInt(StarKey), 0);

    /// <summary>Adds coins (a negative amount adds nothing); returns the new balance.</summary>
    public int AddCoins(int amount) => Credit(CoinKey, amount);

    /// <summary>Adds stars (a negative amount adds nothing); returns the new balance.</summary>
    public int AddStars(int amount) => Credit(StarKey, amount);

    /// <summary>Takes <paramref name="price"/> coins if the balance covers it; false, and nothing taken, if not.</summary>
    public bool SpendCoins(int price) => Debit(CoinKey, price);

    /// <summary>Takes <paramref name="price"/> stars if the balance covers it; false, and nothing taken, if not.</summary>
    public bool SpendStars(int price) => Debit(StarKey, price);

    /// <summary>Doubles the coins, saturating; returns the new balance.</summary>
    public int DoubleCoins() => Credit(CoinKey, Coins);

    /// <summary>Doubles the stars, saturating; returns the new balance.</summary>
    public int DoubleStars() => Credit(StarKey, Stars);

    /// <summary>Gives the first run's stars: sets an empty balance, never lowers one.</summary>
    public void StartStarsAt(int stars)
    {
        if (Stars < stars) profile.SetInt(StarKey, stars);
    }

    int Credit(string key, int amount)
    {
        int value = Balances.Added(Math.Max(profile.GetInt(key), 0), Math.Max(amount, 0));
        profile.SetInt(key, value);
        return value;
    }

    bool Debit(string key, int price)
    {
        int balance = Math.Max(profile.GetInt(key), 0);
        if (!Balances.Covers(balance, price)) return false;
        profile.SetInt(key, balance - price);
        return true;
    }
}
