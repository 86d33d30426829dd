/*
 * Checks how GhostShelf picks, stores and discards the best drive of a level. Offer and Load run
 * against a profile and a log built afresh in each test, so no state passes between tests, and the
 * number of log lines shows how often trouble is reported. Where storage itself must fail,
 * BrokenGhosts takes the profile's place and throws from its ghost table. KeyFor is checked apart
 * from the rest, since it needs neither store nor log.
 */
using Curbside.Engine.Platform;
using Curbside.Game.Level.Ghosts;
using Curbside.Game.Modes;

namespace Curbside.Game.Tests.Ghosts;

/// <summary>Which drive the shelf keeps, and what it does with a ghost it cannot read.</summary>
public class GhostShelfTests
{
    const string Key = "level/1/6";

    [Theory]
    [InlineData(null, 20f, 3, 20f)]   // nothing kept: a three-star drive is kept
    [InlineData(18f, 20f, 3, 18f)]    // slower: the old stays
    [InlineData(20f, 20f, 3, 20f)]    // a tie keeps the old
    [InlineData(22f, 20f, 3, 20f)]    // sooner parked: it replaces the old
    [InlineData(null, 20f, 2, null)]  // two stars never
    [InlineData(22f, 12f, 2, 22f)]    // however fast
    [InlineData(null, 20f, 1, null)]
    public void Only_a_better_three_star_drive_is_kept(float? kept, float drive, int stars, float? after)
    {
        var profile = new MemoryProfileStore();
        var log = new MemoryLog();
        // The kept ghost is written straight through the codec, so Offer's own rules play no part
        // in setting it up.
        if (kept is { } k) profile.Ghosts.Write(Key, GhostCodec.Encode(Key, GhostCodecTests.Drive(k, vehicle: 1))!);

        bool stored = GhostShelf.Offer(profile, Key, GhostCodecTests.Drive(drive, vehicle: 3), stars, log);

        var now = GhostShelf.Load(profile, Key, log);
        // The loaded park time is expected 0.04 s above the seconds asked of Drive, so 20 comes
        // back as about 20.04; subtracting and rounding to two places gives 20 without float
        // noise.
        Assert.Equal(after, now is null ? null : MathF.Round(now.ParkSeconds - 0.04f, 2));
        // Offer must return true only when the shelf changed: 22 replaced by 20 gives true, while
        // a tie at 20 or a refused two-star drive gives false.
        Assert.Equal(stored, after is not null && after != kept);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_damaged_ghost_is_dropped_with_one_log_line_and_a_better_drive_takes_its_place()
    {
        var profile = new MemoryProfileStore();
        var log = new MemoryLog();
        var blob = GhostCodec.Encode(Key, GhostCodecTests.Drive(15f))!;
        // XOR with 0xFF flips all eight bits, so the byte changes whatever it held.
        blob[40] ^= 0xFF;
        profile.Ghosts.Write(Key, blob);

        Assert.Null(GhostShelf.Load(profile, Key, log));
        // The first load has already removed the entry, so this one finds nothing and adds no
        // second line.
        Assert.Null(GhostShelf.Load(profile, Key, log));
        var line = Assert.Single(log.Lines);
        Assert.Contains(Key, line);
        Assert.Contains("checksum", line);
        Assert.Null(profile.Ghosts.Read(Key));

        // 30 s is slower than the damaged 15 s drive, yet it is taken, because a dropped ghost is
        // no longer the one to beat.
        Assert.True(GhostShelf.Offer(profile, Key, GhostCodecTests.Drive(30f), 3, log));
        Assert.NotNull(GhostShelf.Load(profile, Key, log));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_ghost_driven_before_the_level_changed_is_dropped_with_one_line_and_the_new_layout_starts_afresh()
    {
        var profile = new MemoryProfileStore();
        var log = new MemoryLog();
        var level = Scenes.LevelSceneFixture.SmallLot(6);
        // The two prints come from levels that differ only in the start's yaw, so even a turned
        // start must count as a new layout.
        uint before = GhostShelf.LayoutPrint(level), after = GhostShelf.LayoutPrint(level with { Start = level.Start with { Yaw = 10 } });
        Assert.NotEqual(before, after);
        Assert.True(GhostShelf.Offer(profile, Key, GhostCodecTests.Drive(20f), 3, log, before));
        Assert.NotNull(GhostShelf.Load(profile, Key, log, before));

        Assert.Null(GhostShelf.Load(profile, Key, log, after));
        var line = Assert.Single(log.Lines);
        Assert.Contains(Key, line);
        // Any three-star drive on the new layout is now the best.
        Assert.True(GhostShelf.Offer(profile, Key, GhostCodecTests.Drive(40f), 3, log, after));
        Assert.NotNull(GhostShelf.Load(profile, Key, log, after));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_ghost_that_cannot_be_read_at_all_is_told_once_and_play_goes_on()
    {
        var log = new MemoryLog();
        var profile = new BrokenGhosts();

        Assert.Null(GhostShelf.Load(profile, Key, log));
        Assert.Single(log.Lines);
        Assert.False(GhostShelf.Offer(profile, Key, GhostCodecTests.Drive(10f), 3, log));
        // Load wrote one line and Offer adds two more, returning false instead of letting the
        // IOException out into play.
        Assert.Equal(3, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Contains("the disk said no", l));
    }

    [Theory]
    [InlineData(PlayKind.NormalLevel, 2, 0, "level/1/2")]
    [InlineData(PlayKind.NormalLevel, 41, 0, "level/2/41")]
    [InlineData(PlayKind.NormalLevel, 165, 0, "level/4/165")]
    [InlineData(PlayKind.NormalLevel, 0, 0, null)]
    [InlineData(PlayKind.Arcade, 5, 0, null)]
    [InlineData(PlayKind.BonusLevel, 5, 0, null)]
    [InlineData(PlayKind.DailyMission, 5, 3, null)]
    public void Numbered_levels_have_ghosts_keyed_by_mode_and_level(PlayKind kind, int level, int mission, string? key) =>
        Assert.Equal(key, GhostShelf.KeyFor(new PlaySetUp(kind, level, mission)));

    /// <summary>A store whose ghost table fails every read and write, as a disk going bad would.</summary>
    sealed class BrokenGhosts : IProfileStore, IGhostStore
    {
        public IGhostStore Ghosts => this;
        public byte[]? Read(string key) => throw new IOException("the disk said no");
        public void Write(string key, byte[] data) => throw new IOException("the disk said no");
        public void Remove(string key) => throw new IOException("the disk said no");
        public int GetInt(string key) => 0;
        public void SetInt(string key, int value) { }
        public string GetString(string key) => "";
        public void SetString(string key, string value) { }
        public bool HasKey(string key) => false;
        public void Commit() { }
        /// <summary>
        /// Handing back this object is enough for a using block, because Dispose does nothing and
        /// there are no commits to hold.
        /// </summary>
        public IDisposable HoldCommits() => this;
        public void Dispose() { }
    }
}
