namespace Curbside.Game.Scenes.Notices;

/// <summary>Breaks text for widgets that draw one line per line break: at spaces, keeping the text's own breaks.</summary>
public static class TextWrap
{
    /// <summary>The lines of <paramref name="text"/>, each at most <paramref name="width"/> characters unless one word is longer.</summary>
    public static List<string> Lines(string text, int width) => Curbside.Engine.UI.UiTextWrap.Lines(text, width);
}
