namespace Curbside.Game.Content;

/// <summary>A level file that cannot be used, with the file, the field (a JSON path without "$.") and why.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string file, string field, string reason, Exception? inner = null)
        : base(field.Length == 0 ? $"{file}: {reason}" : $"{file}: {field}: {reason}", inner)
    {
        File = file;
        Field = field;
        Reason = reason;
    }

    public string File { get; }
    public string Field { get; }
    public string Reason { get; }
}
