/*
 * Checks how the engine behaves when the profile store refuses commits, both while running and on
 * quitting. The in-memory store is told to fail with a given reason, a value is set, frames are
 * run, and the commit count, events and log lines are compared.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Core;

public class ProfileSavingTests
{
    [Fact]
    public void A_disk_that_stops_taking_writes_is_said_once_retried_calmly_and_the_writes_land_when_it_recovers()
    {
        var f = new EngineFixture();
        var store = (MemoryProfileStore)f.Engine.Profile;
        var failures = new List<string>();
        int recovered = 0;
        f.Engine.Saving.Failed += failures.Add;
        f.Engine.Saving.Recovered += () => recovered++;

        store.FailCommitsWith = "the disk is full";
        f.Engine.Profile.SetInt("Coins", 10);
        int before = store.CommitCount;
        // With waits of 1, 2 and 4 s the tries fall at about 0, 1, 3 and 7 s: four within these
        // ten seconds.
        f.StepSeconds(10);

        Assert.Equal(["the disk is full"], failures);
        Assert.Single(f.Log.Lines, l => l.Contains("could not be saved"));
        Assert.Empty(f.Errors);
        // Backing off: 1, 2, 4 s between tries, not one try per frame.
        Assert.InRange(store.CommitCount - before, 3, 5);
        Assert.True(f.Engine.Saving.IsFailing);

        store.FailCommitsWith = null;
        f.StepSeconds(10);
        Assert.Equal(1, recovered);
        Assert.False(f.Engine.Saving.IsFailing);
        // The coins are read through a reopened store, so the check does not rest on the value
        // held by the running one.
        Assert.Equal(10, store.Reopen().GetInt("Coins"));
        Assert.Contains(f.Log.Lines, l => l.Contains("saved again") && l.Contains("failed attempts"));
    }

    [Fact]
    public void Quitting_while_saving_fails_tries_once_more_and_logs_one_line_with_the_count()
    {
        var f = new EngineFixture();
        var store = (MemoryProfileStore)f.Engine.Profile;
        store.FailCommitsWith = "it or its folder is read-only";
        f.Engine.Profile.SetInt("Coins", 10);
        // Three frames fit well inside the first one-second wait, so one try has failed by now;
        // the one made by Quit brings the logged count to 2.
        f.Step(3);
        int before = store.CommitCount;

        f.Engine.Quit();
        store.Dispose();

        Assert.Equal(before + 2, store.CommitCount); // quit and close both try
        Assert.Single(f.Log.Lines, l => l.Contains("Quitting with progress that could not be saved (2 failed attempts)"));
    }
}
