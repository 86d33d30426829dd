using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.Monkey;

/// <summary>
/// The amounts a player has seen on screen lately (prices on buttons, payouts on panels, the balance a
/// doubling offer doubles), and the rule that every change of a balance is one of them: a price or a
/// payout as shown, or two shown amounts together (a level's pay and its hit bonus). The amount may show a
/// moment after the balance moves (a panel comes up after the payout), so a change waits a few seconds for it.
/// </summary>
public sealed partial class BalanceLedger
{
    /// <summary>How long an amount on screen stays in mind: a payout may land a few seconds after its panel shows.</summary>
    public const double MemorySeconds = 20;

    /// <summary>How long a change may wait for its amount to show: a level pays on "GREAT PARKING!" and shows the sum on the panel after it, a press later.</summary>
    public const double GraceSeconds = 60;

    readonly Dictionary<long, double> seen = [];
    readonly Dictionary<long, double> known = [];
    readonly List<(string Key, long Before, long After, double At)> pending = [];
    double doublingSeenAt = double.NegativeInfinity;

    /// <summary>Notes every number in <paramref name="text"/>, seen at <paramref name="now"/> seconds.</summary>
    public void SawText(string text, double now)
    {
        if (text.Length == 0) return;
        foreach (Match m in Number().Matches(text))
            if (long.TryParse(m.Value.Replace(",", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out long n))
                seen[n] = now;
        if (Doubling().IsMatch(text)) doublingSeenAt = now;
    }

    /// <summary>An amount the monkey saw paid without a number on screen (a gift picked up in the yard).</summary>
    public void SawAmount(long amount, double now) => known[Math.Abs(amount)] = now;

    /// <summary>Forgets everything: a restarted game shows its screens afresh.</summary>
    public void Clear()
    {
        seen.Clear();
        known.Clear();
        pending.Clear();
        doublingSeenAt = double.NegativeInfinity;
    }

    /// <summary>Notes a change of a balance, to be explained now or within <see cref="GraceSeconds"/>.</summary>
    public void Changed(string key, long before, long after, double now)
    {
        if (before != after) pending.Add((key, before, after, now));
    }

    /// <summary>Changes still waiting for their amount to show.</summary>
    public int Pending => pending.Count;

    /// <summary>Lets go of the changes still waiting (the game was quit before their panel came up); returns how many.</summary>
    public int Abandon()
    {
        int n = pending.Count;
        pending.Clear();
        return n;
    }

    /// <summary>
    /// Drops the changes explained by now; returns why the first one that has waited past <see cref="GraceSeconds"/>
    /// (all of them when <paramref name="final"/>: the game is going away) is not, or null.
    /// </summary>
    public string? Unexplained(double now, bool final = false)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var (key, before, after, at) = pending[i];
            string? why = Explain(key, before, after, at, now);
            if (why is null) { pending.RemoveAt(i--); continue; }
            if (final || now - at > GraceSeconds) return why;
        }
        return null;
    }

    /// <summary>Null when the change of <paramref name="key"/> from <paramref name="before"/> to <paramref name="after"/> is explained; otherwise why not.</summary>
    /// <param name="at">When the balance changed: amounts seen from <see cref="MemorySeconds"/> before it up to <paramref name="now"/> count.</param>
    public string? Explain(string key, long before, long after, double at, double now)
    {
        long change = after - before;
        if (change == 0) return null;
        long size = Math.Abs(change);
        bool Recent(KeyValuePair<long, double> s) => s.Value >= at - MemorySeconds && s.Value <= now;
        if (known.Any(k => k.Key == size && Recent(k))) return null;
        var recent = seen.Where(Recent).Concat(known.Where(Recent)).Select(s => s.Key).Where(n => n > 0).ToHashSet();
        // A doubling offer pays the balance it doubles, which is on screen as the balance: it takes the offer's words.
        if (change == before) return doublingSeenAt >= at - MemorySeconds ? null : Unexplained(key, before, after, change);
        if (recent.Contains(size)) return null;
        // A payout held at the largest balance pays less than it shows.
        if (after == int.MaxValue && change > 0) return null;
        // Two different amounts together, neither of them a balance shown before or after (one amount twice is a price charged twice).
        var parts = recent.Where(n => n != before && n != after && n < size).ToList();
        foreach (var a in parts)
            if (size - a != a && recent.Contains(size - a) && size - a != before && size - a != after) return null;
        return Unexplained(key, before, after, change);
    }

    static string Unexplained(string key, long before, long after, long change) =>
        $"\"{key}\" went from {before} to {after} ({(change > 0 ? "+" : "")}{change}), which no price or payout seen from {MemorySeconds:0} s before to {GraceSeconds:0} s after explains";

    [GeneratedRegex(@"\d{1,3}(,\d{3})+|\d+", RegexOptions.CultureInvariant)]
    private static partial Regex Number();

    [GeneratedRegex(@"[×x]\s*2\b|\bdouble", RegexOptions.CultureInvariant | RegexOptions.IgnoreCase)]
    private static partial Regex Doubling();
}
