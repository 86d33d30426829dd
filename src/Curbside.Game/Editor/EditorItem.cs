using Curbside.Engine.UI.Languages;
namespace Curbside.Game.Editor;

public enum EditorItemKind
{
    Start,
    Bay,
    Prop,
}

/// <summary>Something the editor can select: the start, the bay, or a prop by its place in the level's list.</summary>
public readonly record struct EditorItem(EditorItemKind Kind, int Index = 0)
{
    public static readonly EditorItem Start = new(EditorItemKind.Start);
    public static readonly EditorItem Bay = new(EditorItemKind.Bay);

    public static EditorItem Prop(int index) => new(EditorItemKind.Prop, index);

    public bool IsProp => Kind == EditorItemKind.Prop;
}

/// <summary>What an editing step did: done, or refused with the reason the player is shown.</summary>
public readonly record struct EditResult(bool Done, UiPhrase Said)
{
    /// <summary>What the step says, in English.</summary>
    public string Message => Said.ToString();

    public static EditResult Ok(UiPhrase what) => new(true, what);
    public static EditResult No(UiPhrase why) => new(false, why);
}
