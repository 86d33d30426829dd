namespace Curbside.Engine.Platform;

/// <summary>The kind of a stored profile value.</summary>
internal enum ProfileValueKind
{
    Int,
    String,
}

/// <summary>One stored profile value: an integer or a string, never both.</summary>
internal readonly record struct ProfileValue(ProfileValueKind Kind, int Int, string Text)
{
    public static ProfileValue Of(int value) => new(ProfileValueKind.Int, value, string.Empty);

    public static ProfileValue Of(string value) => new(ProfileValueKind.String, 0, value);
}

/// <summary>A row of the profile table the game cannot read; it stays in the file as it is.</summary>
public sealed record UnreadableRow(string Key, string Reason)
{
    public override string ToString() => $"{Key} ({Reason})";
}
