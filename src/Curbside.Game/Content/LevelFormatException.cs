using Curbside.Engine.UI.Languages;

namespace Curbside.Game.Content;

/// <summary>A level file that cannot be used, with the file, the field (a JSON path without "$.") and why.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string file, string field, UiPhrase reason, Exception? inner = null)
        : base(field.Length == 0 ? $"{file}: {reason}" : $"{file}: {field}: {reason}", inner)
    {
        File = file;
        Field = field;
        Reason = reason.ToString();
        Said = reason;
    }

    public string File { get; }
    public string Field { get; }
    public string Reason { get; }

    /// <summary>The reason as the player reads it, in the game's language.</summary>
    public UiPhrase Said { get; }

    /// <summary>The level the validator refused, so a prop can be named; null when the file did not parse.</summary>
    public LevelLayout? Layout { get; init; }
}
