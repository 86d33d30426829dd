using Curbside.Game.Profile;

namespace Curbside.Game.Level.Ghosts;

/// <summary>The common CRC-32 (reflected, polynomial 0xEDB88320), enough to tell a damaged ghost from a whole one.</summary>
static class Crc32
{
    static readonly uint[] table = Build();

    public static uint Of(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    static uint[] Build()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
