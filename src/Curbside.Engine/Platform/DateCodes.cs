namespace Curbside.Engine.Platform;

/// <summary>
/// Local date-times stored as the decimal text of a signed 64-bit code: .NET's binary form, whose top bit
/// marks local time and whose lower 62 bits count 100 ns ticks since 1 January of year 1.
/// </summary>
public static class DateCodes
{
    public static string Encode(DateTime local) =>
        DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Reads a code back; false for text that is not one.</summary>
    public static bool TryDecode(string text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long code))
            return false;
        try
        {
            value = DateTime.FromBinary(code);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
