using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.UI;

/// <summary>Shorthands for scene builders laying out widgets.</summary>
public static class UiBuild
{
    /// <summary>A root object carrying a canvas.</summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child with a rectangle anchored at one point of the parent (pivot at the same point).</summary>
    public static UiRect CreateRect(this SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
        => parent.CreateChild(name).AddComponent<UiRect>().Place(anchor, position, size);

    /// <summary>A child filling its parent.</summary>
    public static UiRect CreateStretched(this SceneObject parent, string name, float inset = 0)
        => parent.CreateChild(name).AddComponent<UiRect>().Stretch(inset);

    public static UiImage AddImage(this UiRect rect, Colour colour, string? picture = null)
        => rect.Owner.AddComponent<UiImage>().With(colour, picture);

    public static UiText AddText(this UiRect rect, string text, float fontSize = 36, TextAlignment alignment = TextAlignment.Center)
    {
        var t = rect.Owner.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        return t;
    }

    /// <summary>A button with an image on the same object; <paramref name="onClick"/> is added when given.</summary>
    public static UiButton AddButton(this UiRect rect, Colour colour, Action? onClick = null, string? picture = null)
    {
        if (rect.Owner.GetComponent<UiImage>() is null) rect.AddImage(colour, picture);
        var b = rect.Owner.AddComponent<UiButton>();
        if (onClick is not null) b.Clicked += onClick;
        return b;
    }
}
