using System.Text;

namespace Curbside.Desktop.Ui;

/// <summary>
/// One reusable, zero-terminated UTF-8 buffer for handing text to raylib: its string overloads encode into
/// a fresh native block per call, and slicing lines out of a text would make a string per piece.
/// </summary>
public sealed class Utf8Scratch
{
    byte[] bytes = new byte[256];

    /// <summary>The text encoded and zero-terminated; valid until the next call.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (bytes.Length < needed) bytes = new byte[Math.Max(needed, bytes.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, bytes);
        bytes[n] = 0;
        return bytes;
    }
}
