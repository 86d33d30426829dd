using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Curbside.Game.Profile;
using Curbside.Game.Scenes;

namespace Curbside.Game.Level.Ghosts;

/// <summary>
/// A recorded drive as a few kilobytes: a header (format version, sample rate, vehicle, the level's key, sample
/// count, park time, the centre the positions count from), then per sample x and z in centimetres, the heading
/// and the front wheels' angle, each a 16-bit integer, and a CRC-32 of everything before it. Little-endian.
/// </summary>
public static class GhostCodec
{
    public const byte Version = 1;

    static ReadOnlySpan<byte> Magic => "CGHO"u8;

    /// <summary>Metres per position step: ±327 m around the centre, wider than any level's ground.</summary>
    const float PositionStep = 0.01f;

    /// <summary>Degrees per heading step: the whole turn in 16 bits.</summary>
    const float YawStep = 360f / 65536f;

    /// <summary>Degrees per wheel-angle step.</summary>
    const float SteerStep = 0.01f;

    const int SampleBytes = 8;

    /// <summary>The farthest a centre may lie from the origin: a level's ground is at most 400 m across.</summary>
    const float MaxCentre = 1000f;

    /// <summary>Further than this between two samples (a tenth of a second) is no drive: 100 m/s.</summary>
    const float MaxStep = 10f;

    /// <summary>Bytes a track of <paramref name="samples"/> samples takes under <paramref name="key"/>.</summary>
    public static int SizeOf(string key, int samples) => HeaderSize(Encoding.UTF8.GetByteCount(key)) + samples * SampleBytes + 4;

    static int HeaderSize(int keyBytes) => 4 + 1 + 1 + 1 + 1 + keyBytes + 2 + 4 + 4 + 4;

    /// <summary>The blob for <paramref name="track"/>, or null when it cannot be stored (too long, too wide, out of range).</summary>
    public static byte[]? Encode(string key, GhostTrack track)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var samples = track.Samples;
        if (keyBytes.Length > byte.MaxValue || samples.Count > GhostTrack.MaxSamples || track.Vehicle is < 0 or > byte.MaxValue) return null;
        if (!float.IsFinite(track.ParkSeconds) || track.ParkSeconds < 0) return null;

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < samples.Count; i++)
        {
            // A jump (a respawn) is no drive to follow; it would not read back either.
            if (i > 0 && Vector2.Distance(samples[i].Position, samples[i - 1].Position) > MaxStep) return null;
            min = Vector2.Min(min, samples[i].Position);
            max = Vector2.Max(max, samples[i].Position);
        }
        var centre = (min + max) / 2;
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y) || MathF.Abs(centre.X) > MaxCentre || MathF.Abs(centre.Y) > MaxCentre) return null;

        var data = new byte[SizeOf(key, samples.Count)];
        var w = new Writer(data);
        w.Bytes(Magic);
        w.U8(Version);
        w.U8(GhostTrack.SampleRate);
        w.U8((byte)track.Vehicle);
        w.U8((byte)keyBytes.Length);
        w.Bytes(keyBytes);
        w.U16((ushort)samples.Count);
        w.F32(track.ParkSeconds);
        w.F32(centre.X);
        w.F32(centre.Y);
        foreach (var s in samples)
        {
            if (Quantise((s.Position.X - centre.X) / PositionStep) is not { } x || Quantise((s.Position.Y - centre.Y) / PositionStep) is not { } z) return null;
            if (Quantise(s.Steer / SteerStep) is not { } steer) return null;
            w.I16(x);
            w.I16(z);
            w.I16(unchecked((short)(int)MathF.Round(Wrap(s.Yaw) / YawStep)));
            w.I16(steer);
        }
        w.U32(Crc32.Of(data.AsSpan(0, w.At)));
        return data;
    }

    /// <summary>
    /// The track in <paramref name="data"/> when it is whole, of this format, for <paramref name="key"/> and
    /// sensible; otherwise null with the reason, for the log.
    /// </summary>
    public static GhostTrack? Decode(ReadOnlySpan<byte> data, string key, out string? problem)
    {
        problem = Check(data, key, out var track);
        return problem is null ? track : null;
    }

    static string? Check(ReadOnlySpan<byte> data, string key, out GhostTrack? track)
    {
        track = null;
        if (data.Length < HeaderSize(0) + 4) return $"it is {data.Length} bytes, too short for a ghost";
        if (!data[..4].SequenceEqual(Magic)) return "it does not start as a ghost does";
        uint stored = BinaryPrimitives.ReadUInt32LittleEndian(data[^4..]);
        if (Crc32.Of(data[..^4]) != stored) return "its checksum does not match (damaged or cut short)";

        var r = new Reader(data[..^4]);
        r.Skip(4);
        int version = r.U8();
        if (version != Version) return $"it is of format {version}, not {Version}";
        int rate = r.U8();
        if (rate != GhostTrack.SampleRate) return $"it has {rate} samples a second, not {GhostTrack.SampleRate}";
        int vehicle = r.U8();
        if (vehicle >= Scenes.VehicleModel.Count) return $"its vehicle {vehicle} does not exist";
        int keyLength = r.U8();
        if (r.Left < keyLength + 14) return "its header is cut short";
        string storedKey = Encoding.UTF8.GetString(r.Take(keyLength));
        if (storedKey != key) return $"it is for {storedKey}, not {key}";
        int count = r.U16();
        float park = r.F32();
        var centre = new Vector2(r.F32(), r.F32());
        if (count is 0 or > GhostTrack.MaxSamples) return $"it holds {count} samples";
        if (r.Left != count * SampleBytes) return $"it holds {r.Left} bytes of samples for {count} samples";
        float duration = (count - 1) / (float)GhostTrack.SampleRate;
        if (!float.IsFinite(park) || park < 0 || park > duration + 2f / GhostTrack.SampleRate || park < duration - 2f / GhostTrack.SampleRate)
            return $"its park time {park} s does not fit its {duration:0.0} s of samples";
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y) || MathF.Abs(centre.X) > MaxCentre || MathF.Abs(centre.Y) > MaxCentre)
            return "its centre lies off any level";

        var samples = new GhostPose[count];
        for (int i = 0; i < count; i++)
        {
            var at = centre + new Vector2(r.I16(), r.I16()) * PositionStep;
            float yaw = r.I16() * YawStep;
            float steer = r.I16() * SteerStep;
            if (MathF.Abs(steer) > 90f) return $"sample {i} turns the wheels {steer:0}°";
            if (i > 0 && Vector2.Distance(at, samples[i - 1].Position) > MaxStep) return $"sample {i} jumps {Vector2.Distance(at, samples[i - 1].Position):0} m";
            samples[i] = new GhostPose(at, yaw, steer);
        }
        track = new GhostTrack(samples, park, vehicle);
        return null;
    }

    static short? Quantise(float steps)
    {
        if (!float.IsFinite(steps)) return null;
        float rounded = MathF.Round(steps);
        return rounded is < short.MinValue or > short.MaxValue ? null : (short)rounded;
    }

    // Into [-180, 180) so the heading fits 16 bits.
    static float Wrap(float degrees)
    {
        float d = (degrees + 180f) % 360f;
        if (d < 0) d += 360f;
        return d - 180f;
    }

    ref struct Writer(Span<byte> data)
    {
        readonly Span<byte> data = data;
        public int At;

        public void Bytes(ReadOnlySpan<byte> b) { b.CopyTo(data[At..]); At += b.Length; }
        public void U8(byte v) => data[At++] = v;
        public void U16(ushort v) { BinaryPrimitives.WriteUInt16LittleEndian(data[At..], v); At += 2; }
        public void I16(short v) { BinaryPrimitives.WriteInt16LittleEndian(data[At..], v); At += 2; }
        public void U32(uint v) { BinaryPrimitives.WriteUInt32LittleEndian(data[At..], v); At += 4; }
        public void F32(float v) { BinaryPrimitives.WriteSingleLittleEndian(data[At..], v); At += 4; }
    }

    ref struct Reader(ReadOnlySpan<byte> data)
    {
        readonly ReadOnlySpan<byte> data = data;
        int at;

        public readonly int Left => data.Length - at;
        public void Skip(int n) => at += n;
        public ReadOnlySpan<byte> Take(int n) { var s = data.Slice(at, n); at += n; return s; }
        public byte U8() => data[at++];
        public ushort U16() { var v = BinaryPrimitives.ReadUInt16LittleEndian(data[at..]); at += 2; return v; }
        public short I16() { var v = BinaryPrimitives.ReadInt16LittleEndian(data[at..]); at += 2; return v; }
        public float F32() { var v = BinaryPrimitives.ReadSingleLittleEndian(data[at..]); at += 4; return v; }
    }
}
