/*
 * Encodes made-up drives into ghost blobs and decodes them again, checking accuracy, size and the
 * answer to bad input. Drive supplies the tracks. Flip and Resealed damage copies of a blob: the
 * first leaves the checksum wrong, the second recomputes it so that later checks are reached.
 * Failure comes back as null, with a reason from Decode and without one from Encode. The last test
 * needs no blob and checks how a track fills in poses between its samples.
 */
using System.Buffers.Binary;
using System.Numerics;
using Curbside.Game.Level.Ghosts;

namespace Curbside.Game.Tests.Ghosts;

/// <summary>The ghost blob: what goes in comes out within its steps, it stays small, and damage is told, never thrown.</summary>
public class GhostCodecTests
{
    const string Key = "level/1/4";

    /// <summary>A drive like a level's: a curve away from the start, a reverse into the bay, a stop.</summary>
    internal static GhostTrack Drive(float seconds, int vehicle = 2, Vector2? from = null)
    {
        // One more than the number of steps, so both ends are sampled: at 10 samples a second, 25
        // s gives 251 samples, the last at exactly 25 s.
        int count = (int)(seconds * GhostTrack.SampleRate) + 1;
        var start = from ?? new Vector2(-35.5f, 120.25f);
        var samples = new GhostPose[count];
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)GhostTrack.SampleRate;
            float yaw = 170f + t * 7.3f; // crosses ±180 on the way
            // Neighbouring samples lie at most about 0.32 m apart (0.27 across, 0.17 along), so
            // the drive never trips the codec's check for jumps.
            samples[i] = new GhostPose(start + new Vector2(MathF.Sin(t * 0.3f) * 9f, t * 1.7f), yaw, 33f * MathF.Sin(t));
        }
        // The park time falls 0.04 s after the last sample, before the next would be due: 25.04 s
        // for a 25 s drive.
        return new GhostTrack(samples, (count - 1) / (float)GhostTrack.SampleRate + 0.04f, vehicle);
    }

    [Fact]
    public void A_drive_comes_back_within_its_quantisation()
    {
        var drive = Drive(25f);
        var blob = GhostCodec.Encode(Key, drive)!;
        var back = GhostCodec.Decode(blob, Key, out var problem);

        Assert.Null(problem);
        Assert.NotNull(back);
        Assert.Equal(drive.Vehicle, back.Vehicle);
        Assert.Equal(drive.ParkSeconds, back.ParkSeconds);
        Assert.Equal(drive.Samples.Count, back.Samples.Count);
        for (int i = 0; i < drive.Samples.Count; i++)
        {
            var (a, b) = (drive.Samples[i], back.Samples[i]);
            // Positions are stored in steps of 1 cm, so rounding moves each axis by up to 0.005 m
            // and the point by up to 0.00707 m on the diagonal, just inside the limit.
            Assert.True(Vector2.Distance(a.Position, b.Position) <= 0.0072f, $"sample {i}: {a.Position} came back as {b.Position}");
            // Drive lets yaw grow past 180 without wrapping, so the two angles are compared by
            // their shortest difference and not by subtraction.
            Assert.True(MathF.Abs(Curbside.Engine.Physics.PlaneMath.DeltaAngle(a.Yaw, b.Yaw)) <= 0.003f, $"sample {i}: yaw {a.Yaw} came back as {b.Yaw}");
            Assert.True(MathF.Abs(a.Steer - b.Steer) <= 0.005f, $"sample {i}: steer {a.Steer} came back as {b.Steer}");
        }
    }

    [Theory]
    [InlineData(25f, 2200)]   // a typical level's drive
    [InlineData(60f, 5000)]   // a slow, careful one
    public void A_drive_takes_a_few_kilobytes(float seconds, int most)
    {
        var blob = GhostCodec.Encode(Key, Drive(seconds))!;
        // At 8 bytes a sample, 25 s takes 251 * 8 = 2008 bytes plus header and checksum, and 60 s
        // takes 4808, so both limits leave little slack.
        Assert.InRange(blob.Length, 1, most);
    }

    /// <summary>
    /// Each row pairs a kind of damage, used as the switch key below, with a piece of text that the
    /// decoder's reason must contain.
    /// </summary>
    public static TheoryData<string, string> Damage() => new()
    {
        { "cut short", "checksum" },
        { "cut to the header", "checksum" },
        { "empty", "too short" },
        { "a flipped byte in a sample", "checksum" },
        { "a flipped byte in the checksum", "checksum" },
        { "another format version", "format 2" },
        { "another sample rate", "samples a second" },
        { "another level's key", "level/1/5" },
        { "not a ghost", "does not start" },
        { "a jump of 40 m", "jumps" },
        { "a park time its samples cannot have", "park time" },
        { "a vehicle the game has not got", "vehicle" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_blob_is_told_apart_and_never_throws(string damage, string reason)
    {
        var drive = Drive(12f);
        // These two kinds are encoded in the regular way, checksum included. They are wrong only
        // in what they say, so the second switch passes them through unchanged.
        var blob = damage switch
        {
            "another level's key" => GhostCodec.Encode("level/1/5", drive)!,
            "a park time its samples cannot have" => GhostCodec.Encode(Key, new GhostTrack(drive.Samples, drive.ParkSeconds + 30f, drive.Vehicle))!,
            _ => GhostCodec.Encode(Key, drive)!,
        };
        // The key starts at byte 8 and has 9 characters, so keyEnd is 17 and the samples start 14
        // bytes later, at 31. Sample n is then at 31 + 8 * n: sample 40 at 351, sample 50 at 431.
        // A 12 s drive has 121 samples, so both exist.
        int keyEnd = 8 + Key.Length;
        blob = damage switch
        {
            "cut short" => blob[..^9],
            "cut to the header" => blob[..(keyEnd + 14)],
            "empty" => [],
            "a flipped byte in a sample" => Flip(blob, keyEnd + 14 + 8 * 40 + 3),
            "a flipped byte in the checksum" => Flip(blob, blob.Length - 1),
            // The checksum is made good again, so the header's own checks are what catch these.
            "another format version" => Resealed(blob, b => b[4] = 2),
            "another sample rate" => Resealed(blob, b => b[5] = 25),
            "not a ghost" => Resealed(blob, b => b[0] = (byte)'X'),
            "a jump of 40 m" => Resealed(blob, b => BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(keyEnd + 14 + 8 * 50), (short)(BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(keyEnd + 14 + 8 * 50)) + 4000))),
            "a vehicle the game has not got" => Resealed(blob, b => b[6] = 9),
            _ => blob,
        };

        // The blob is read with the same Key in each case, so the one encoded for level/1/5 is
        // refused with that key in the reason.
        var track = GhostCodec.Decode(blob, Key, out var problem);

        Assert.Null(track);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_drive_that_jumps_or_runs_too_long_is_not_encoded()
    {
        var jumps = Drive(5f).Samples.ToArray();
        // Moves a single sample 30 m aside. The park time of 5 s still fits the 51 samples, which
        // leaves the jump as the only ground for refusal.
        jumps[20] = jumps[20] with { Position = jumps[20].Position + new Vector2(30f, 0) };
        Assert.Null(GhostCodec.Encode(Key, new GhostTrack(jumps, 5f, 0)));

        // One sample over the limit, standing still and with a matching park time, so only the
        // length can be refused.
        var still = Enumerable.Repeat(new GhostPose(Vector2.Zero, 0f, 0f), GhostTrack.MaxSamples + 1).ToArray();
        Assert.Null(GhostCodec.Encode(Key, new GhostTrack(still, GhostTrack.MaxSamples / 10f, 0)));
    }

    [Fact]
    public void Between_samples_the_pose_is_interpolated_the_short_way_round()
    {
        // From 170 to -170 is 20 degrees by way of 180. A plain average would give 0, facing the
        // opposite way.
        var track = new GhostTrack([new(new Vector2(0, 0), 170f, 10f), new(new Vector2(2, 4), -170f, 20f)], 0.1f, 0);

        var half = track.PoseAt(0.05f);
        Assert.Equal(new Vector2(1, 2), half.Position);
        // 180 and -180 are the same heading, so either sign is accepted.
        Assert.Equal(180f, MathF.Abs(half.Yaw), 3);
        Assert.Equal(15f, half.Steer, 3);
        // Times before the first sample or after the last give the end poses unchanged, with no
        // extrapolation.
        Assert.Equal(track.Samples[0], track.PoseAt(-1f));
        Assert.Equal(track.Samples[^1], track.PoseAt(9f));
    }

    static byte[] Flip(byte[] blob, int at)
    {
        var copy = (byte[])blob.Clone();
        // XOR with a nonzero value is certain to change the byte, whatever it held.
        copy[at] ^= 0x5A;
        return copy;
    }

    static byte[] Resealed(byte[] blob, Action<byte[]> change)
    {
        var copy = (byte[])blob.Clone();
        change(copy);
        // Must come after the change. The checksum covers all but the last four bytes, which hold
        // the checksum itself in little-endian order.
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(copy.Length - 4), Crc32.Of(copy.AsSpan(0, copy.Length - 4)));
        return copy;
    }
}
