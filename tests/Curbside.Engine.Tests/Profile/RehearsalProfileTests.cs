/*
 * Checks that a RehearsalProfile keeps writes made between BeginRehearsal and EndRehearsal away
 * from the store it wraps. The tests keep hold of that inner store and read it directly beside the
 * wrapper, which shows where a value went. Outside a rehearsal, writes pass straight through.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

public class RehearsalProfileTests
{
    [Fact]
    public void Writes_in_a_rehearsal_are_read_back_and_then_forgotten()
    {
        var store = new MemoryProfileStore();
        store.SetInt("Coins", 500);
        var profile = new RehearsalProfile(store);

        profile.BeginRehearsal();
        profile.SetInt("Coins", 900);
        profile.SetString("Name", "demo");
        // Even a commit stays inside the rehearsal: the wrapper reads 900 while the store still
        // has 500.
        profile.Commit();
        Assert.Equal(900, profile.GetInt("Coins"));
        Assert.True(profile.HasKey("Name"));
        Assert.Equal(500, store.GetInt("Coins"));
        Assert.False(store.HasKey("Name"));

        profile.EndRehearsal();
        Assert.Equal(500, profile.GetInt("Coins"));
        Assert.False(profile.HasKey("Name"));
    }

    [Fact]
    public void Outside_a_rehearsal_every_write_reaches_the_store()
    {
        var store = new MemoryProfileStore();
        var profile = new RehearsalProfile(store);

        profile.SetInt("LevelPlayed4", 1);
        profile.SetString("PlayDate", "x");

        Assert.Equal(1, store.GetInt("LevelPlayed4"));
        Assert.Equal("x", store.GetString("PlayDate"));
    }
}
