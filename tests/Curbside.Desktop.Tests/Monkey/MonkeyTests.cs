using Curbside.Engine.Core;
using Curbside.Game.Level.Completion;
using Curbside.Monkey;

namespace Curbside.Desktop.Tests.Monkey;

/// <summary>
/// A short monkey run over every place the game can start, and proof that the monkey notices a fault. These play on
/// the installed files, so they run beside every other test.
/// </summary>
public class MonkeyTests
{
    [Fact]
    public void Visits_in_turn_with_restarts_on_one_profile_and_clock_moves_keep_every_balance_and_all_progress()
    {
        using var run = new MonkeyRun(new MonkeyOptions { Events = 2000, Seed = 3, Start = "all", EventsPerVisit = 160, ClockMoveShare = 0.02 });

        var failure = run.Run();

        Assert.True(failure is null, failure?.ToString());
        Assert.True(run.Restarts >= 8, $"{run.Restarts} restarts");
        Assert.True(run.Visits.Count >= 8, string.Join(", ", run.Visits.Keys));
        Assert.True(run.ClockMoves > 0);
    }

    /// <summary>Fills the level's bar on the first frame: the level is won, and paid four seconds on.</summary>
    sealed class WinsAtOnce : Component
    {
        bool won;
        protected override void OnFrame()
        {
            if (won) return;
            won = true;
            Owner.Scene.FindComponent<LevelCompletion>()!.Win();
        }
    }

    [Fact]
    public void A_level_won_moments_before_the_game_is_quit_keeps_its_progress_and_its_payout()
    {
        // Visits of one to three events: the game is quit before the payout's four seconds are up.
        using var run = new MonkeyRun(new MonkeyOptions { Events = 4, Seed = 3, Start = "level:5", EventsPerVisit = 2 });
        run.Engine.Scenes.Current.CreateObject("Winner").AddComponent<WinsAtOnce>();

        var failure = run.Run();

        Assert.True(failure is null, failure?.ToString());
        Assert.True(run.Restarts >= 1, $"{run.Restarts} restarts");
        Assert.Equal(1, run.Engine.Profile.GetInt("LevelPlayed5"));
        Assert.True(run.Engine.Profile.GetInt("Coins") >= LevelCompletion.BaseReward, $"{run.Engine.Profile.GetInt("Coins")} coins");
    }

    sealed class Throws : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("planted");
    }

    [Fact]
    public void An_error_that_reaches_the_engine_stops_the_run_with_the_seed_and_the_event()
    {
        using var run = new MonkeyRun(new MonkeyOptions { Events = 50, Seed = 5, Start = "level:1" });
        run.Engine.Scenes.Current.CreateObject("Fault").AddComponent<Throws>();

        var failure = run.Run();

        Assert.NotNull(failure);
        // The planted component throws on its first frame, so the failure must already come at
        // event 1.
        Assert.Equal((5, 1), (failure.Seed, failure.Event));
        Assert.Contains("planted", failure.Why);
    }

    [Fact]
    public void A_negative_balance_is_reported()
    {
        using var run = new MonkeyRun(new MonkeyOptions { Events = 20, Seed = 9, Start = "menu" });
        // Written before the run starts; the report must give both the key and its value.
        run.Engine.Profile.SetInt("Coins", -1);

        var failure = run.Run();

        Assert.Contains("\"Coins\" is -1", failure?.Why);
    }

    /// <summary>Pays coins no screen has shown, once, a while into the level.</summary>
    sealed class PaysUnseen : Component
    {
        int frames;
        protected override void OnFrame()
        {
            if (++frames == 120) Engine.Profile.SetInt("Coins", Engine.Profile.GetInt("Coins") + 7919);
        }
    }

    [Fact]
    public void A_balance_change_no_price_or_payout_on_screen_explains_is_reported()
    {
        using var run = new MonkeyRun(new MonkeyOptions { Events = 3000, Seed = 4, Start = "sandbox", EventsPerVisit = 0 });
        run.Engine.Scenes.Current.CreateObject("Fault").AddComponent<PaysUnseen>();

        var failure = run.Run();

        Assert.NotNull(failure);
        Assert.Contains("(+7919)", failure.Why);
    }
}
