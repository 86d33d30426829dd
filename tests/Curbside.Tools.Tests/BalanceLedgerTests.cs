using Curbside.Monkey;

namespace Curbside.Tools.Tests;

/// <summary>Every change of a balance must be a price or a payout the player saw, now or a moment later.</summary>
public class BalanceLedgerTests
{
    [Theory]
    // A price on the button pressed.
    [InlineData("BUY  5000", 7000, 2000)]
    // A payout on the panel.
    [InlineData("Coins earned  450", 1000, 1450)]
    // Thousands written with separators.
    [InlineData("+1,000 COINS", 10, 1010)]
    // The pay and the hit bonus, shown apart.
    [InlineData("Parking reward 400  Hit bonus 50", 0, 450)]
    // Doubling offer: pays the balance it doubles.
    [InlineData("×2 YOUR COINS  Your coins 1234", 1234, 2468)]
    public void A_change_matching_what_was_on_screen_is_explained(string screen, int before, int after)
    {
        var ledger = new BalanceLedger();
        ledger.SawText(screen, now: 10);

        Assert.Null(ledger.Explain("Coins", before, after, at: 11, now: 11));
    }

    [Theory]
    // Nothing on screen says 500.
    [InlineData("PAY 400", 1000, 1500)]
    // The balances shown before and after do not add up to the change.
    [InlineData("Your coins 1000  Your coins 1600", 1000, 1600)]
    // Doubling without an offer to double.
    [InlineData("Your coins 700", 700, 1400)]
    // A price charged twice.
    [InlineData("BUY 300", 1000, 400)]
    public void A_change_nothing_on_screen_explains_is_named(string screen, int before, int after)
    {
        var ledger = new BalanceLedger();
        ledger.SawText(screen, now: 10);

        string? why = ledger.Explain("Coins", before, after, at: 11, now: 11);

        Assert.NotNull(why);
        Assert.Contains($"from {before} to {after}", why);
    }

    [Fact]
    public void An_amount_seen_long_before_the_change_no_longer_explains_it()
    {
        var ledger = new BalanceLedger();
        ledger.SawText("BUY 300", now: 0);

        Assert.NotNull(ledger.Explain("Coins", 1000, 700, at: BalanceLedger.MemorySeconds + 1, now: BalanceLedger.MemorySeconds + 1));
        Assert.Null(ledger.Explain("Coins", 1000, 700, at: BalanceLedger.MemorySeconds - 1, now: BalanceLedger.MemorySeconds - 1));
    }

    [Fact]
    public void A_payout_waits_for_the_panel_that_shows_it_and_fails_once_the_wait_is_over()
    {
        var ledger = new BalanceLedger();
        ledger.Changed("Coins", 100, 600, now: 5);
        Assert.Null(ledger.Unexplained(now: 6));

        ledger.SawText("Coins earned 500", now: 8);
        Assert.Null(ledger.Unexplained(now: 8));
        Assert.Equal(0, ledger.Pending);

        ledger.Changed("TotalStars", 10, 17, now: 9);
        Assert.Null(ledger.Unexplained(now: 9 + BalanceLedger.GraceSeconds - 1));
        Assert.Contains("\"TotalStars\" went from 10 to 17", ledger.Unexplained(now: 9 + BalanceLedger.GraceSeconds + 1));
    }

    [Fact]
    public void A_quit_before_the_panel_lets_go_of_what_waits_and_a_restart_forgets_the_screen()
    {
        var ledger = new BalanceLedger();
        ledger.SawText("BUY 300", now: 1);
        ledger.Changed("Coins", 100, 600, now: 2);

        Assert.NotNull(ledger.Unexplained(now: 2, final: true));
        Assert.Equal(1, ledger.Abandon());
        ledger.Clear();
        Assert.NotNull(ledger.Explain("Coins", 1000, 700, at: 2, now: 2));
    }

    [Fact]
    public void A_payout_seen_without_a_number_explains_a_gain_even_the_size_of_the_balance_before()
    {
        var ledger = new BalanceLedger();
        // Three stars won on a panel that shows them as stars, by a player who had three.
        ledger.SawText("★ 3", now: 1);
        Assert.NotNull(ledger.Explain("TotalStars", 3, 6, at: 1, now: 1));

        ledger.SawAmount(3, now: 1);
        Assert.Null(ledger.Explain("TotalStars", 3, 6, at: 1, now: 1));
    }

    [Fact]
    public void A_payout_held_at_the_largest_balance_pays_less_than_it_shows()
    {
        var ledger = new BalanceLedger();
        ledger.SawText("+500", now: 1);

        Assert.Null(ledger.Explain("Coins", int.MaxValue - 7, int.MaxValue, at: 1, now: 1));
    }
}
