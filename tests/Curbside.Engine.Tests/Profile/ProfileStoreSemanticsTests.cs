/*
 * Pins down the reading and writing rules that the in-memory store and the SQLite store must
 * share. Each theory receives a store kind, builds a StoreHarness for it and works through the
 * harness's Store. Restart closes that store and opens its data again, so a check after it shows
 * what was kept rather than what was merely in memory. Restart also replaces Store, so a reference
 * taken earlier points to a closed store and must be fetched again.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

// Every rule here holds for both stores, so each test runs once per kind.
public sealed class ProfileStoreSemanticsTests
{
    public static TheoryData<string> Kinds => StoreHarness.Kinds;

    /// <summary>
    /// Six values for each of the two kinds give twelve cases; the extremes show that the full
    /// 32-bit range survives storage.
    /// </summary>
    public static TheoryData<string, int> IntValues => Rows(0, 1, -1, 100, int.MinValue, int.MaxValue);

    /// <summary>
    /// Covers empty text, characters outside ASCII, a surrogate pair, a long value, and quotes with
    /// SQL in them, which would break a statement built by joining strings.
    /// </summary>
    public static TheoryData<string, string> StringValues => Rows(
        "",
        "12/24/2031 11:59:58 PM",
        "Łódź, Zürich, 東京, Αθήνα 🚗",
        "quote ' and \"double\" and ; DROP TABLE profile; --",
        new string('x', 20_000));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MissingKeysReadAsDefaults(string kind)
    {
        using var harness = new StoreHarness(kind);
        var store = harness.Store;

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(string.Empty, store.GetString("sysString"));
        Assert.False(store.HasKey("Coins"));
        Assert.False(store.HasKey("sysString"));
    }

    /// <summary>
    /// A read cannot tell a stored 0 or empty string from a missing key, so HasKey is what shows
    /// that the write was kept and not skipped as a default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void WritingADefaultStillCreatesTheKey(string kind)
    {
        using var harness = new StoreHarness(kind);
        harness.Store.SetInt("CONTROLS", 0);
        harness.Store.SetString("sysString", "");

        Assert.True(harness.Store.HasKey("CONTROLS"));
        Assert.True(harness.Store.HasKey("sysString"));

        harness.Restart();
        Assert.True(harness.Store.HasKey("CONTROLS"));
        Assert.True(harness.Store.HasKey("sysString"));
    }

    [Theory]
    [MemberData(nameof(IntValues))]
    public void IntegersAreSeenAtOnceAndSurviveARestart(string kind, int value)
    {
        using var harness = new StoreHarness(kind);
        // The key is put together at run time and read back through a literal, so the lookup has
        // to compare the text of the key, not the string instance.
        harness.Store.SetInt("Car" + 2 + "Rim" + 5, value);
        Assert.Equal(value, harness.Store.GetInt("Car2Rim5"));

        harness.Restart();
        Assert.Equal(value, harness.Store.GetInt("Car2Rim5"));
        Assert.True(harness.Store.HasKey("Car2Rim5"));
    }

    [Theory]
    [MemberData(nameof(StringValues))]
    public void StringsAreSeenAtOnceAndSurviveARestart(string kind, string value)
    {
        using var harness = new StoreHarness(kind);
        harness.Store.SetString("sysString", value);
        Assert.Equal(value, harness.Store.GetString("sysString"));

        harness.Restart();
        Assert.Equal(value, harness.Store.GetString("sysString"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void KeysAreCaseSensitive(string kind)
    {
        using var harness = new StoreHarness(kind);
        harness.Store.SetInt("Coins", 5);
        harness.Store.SetInt("coins", 7);
        harness.Store.SetString("Name", "upper");

        // Checked after the restart so that the comparison rules of the stored form count, not
        // just those of the live store.
        harness.Restart();
        var store = harness.Store;
        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Equal(7, store.GetInt("coins"));
        Assert.Equal(0, store.GetInt("COINS"));
        Assert.False(store.HasKey("COINS"));
        Assert.False(store.HasKey("name"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheLastWriteBeforeACommitWins(string kind)
    {
        using var harness = new StoreHarness(kind);
        for (var coins = 1; coins <= 50; coins++)
        {
            harness.Store.SetInt("Coins", coins);
        }

        harness.Store.Commit();
        // Lower than the committed 50 and never committed explicitly. Reading 49 afterwards shows
        // that closing saves pending writes and that the latest value wins, not the largest.
        harness.Store.SetInt("Coins", 49);
        harness.Restart();
        Assert.Equal(49, harness.Store.GetInt("Coins"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKeyTakesTheKindOfItsLatestWrite(string kind)
    {
        using var harness = new StoreHarness(kind);
        harness.Store.SetInt("IntThenString", 42);
        harness.Store.SetString("IntThenString", "later");
        harness.Store.SetString("StringThenInt", "earlier");
        harness.Store.SetInt("StringThenInt", 7);

        // The first pass reads the live store and the second the reopened one. A key holds one
        // value of one kind, so reading it as the other kind gives that kind's default, while
        // HasKey stays true.
        for (var run = 0; run < 2; run++)
        {
            var store = harness.Store;
            Assert.Equal(0, store.GetInt("IntThenString"));
            Assert.Equal("later", store.GetString("IntThenString"));
            Assert.Equal(7, store.GetInt("StringThenInt"));
            Assert.Equal(string.Empty, store.GetString("StringThenInt"));
            Assert.True(store.HasKey("IntThenString"));
            harness.Restart();
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADisposedStoreRefusesUseAndNamesItself(string kind)
    {
        using var harness = new StoreHarness(kind);
        var store = harness.Store;
        store.Dispose();
        // Disposing again must do nothing. The harness relies on this too, since it disposes the
        // same store once more when the test ends.
        store.Dispose();

        var ex = Assert.Throws<ObjectDisposedException>(() => store.GetInt("Coins"));
        Assert.Contains(store.GetType().Name, ex.Message);
        Assert.Throws<ObjectDisposedException>(() => store.SetString("sysString", "x"));
        Assert.Throws<ObjectDisposedException>(store.Commit);
    }

    /// <summary>
    /// Crosses every store kind with every value, so a value added to a list is tested against both
    /// stores.
    /// </summary>
    private static TheoryData<string, T> Rows<T>(params T[] values)
    {
        var rows = new TheoryData<string, T>();
        foreach (var kind in StoreHarness.Kinds)
        {
            foreach (var value in values)
            {
                rows.Add(kind, value);
            }
        }

        return rows;
    }
}
