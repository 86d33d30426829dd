using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.UI;

/// <summary>
/// One widget of a panel description: its name (said once, here), where it sits (a size inside a layout, an
/// anchor on its parent, or stretched over it), what it shows, what it does when pressed, and its children.
/// <see cref="Build"/> makes the scene objects. A description is a tree of these written as one C# expression,
/// so a panel reads top to bottom in the order it is drawn.
/// </summary>
public sealed class UiNode
{
    enum Placing { Flow, Anchored, Stretched }

    readonly List<UiNode> children = [];
    readonly List<Action<SceneObject>> setups = [];
    readonly List<Action<SceneObject>> afterChildren = [];
    Placing placing = Placing.Flow;
    Vector2 anchor = new(0.5f, 0.5f), offset, size = new(100, 100);
    Vector2? pivot;
    float inset;
    bool hidden;
    (Type Type, string Method, bool Own)? operation;

    public UiNode(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (name.Contains('/')) throw new ArgumentException($"A widget name cannot hold '/': '{name}'.", nameof(name));
        Name = name;
    }

    public string Name { get; private set; }

    /// <summary>The same widget under another name (a shared description used twice in one scene).</summary>
    public UiNode Renamed(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        return this;
    }
    public IReadOnlyList<UiNode> Children => children;

    /// <summary>The size the widget asks for (its size in a row or column, or on its anchor).</summary>
    public UiNode Size(float width, float height)
    {
        size = new Vector2(width, height);
        return this;
    }

    /// <summary>Sits at a point of the parent (fractions of its size) moved by <paramref name="by"/>, its own matching point there.</summary>
    public UiNode Anchor(Vector2 point, Vector2 by = default, Vector2? ownPivot = null)
    {
        placing = Placing.Anchored;
        anchor = point;
        offset = by;
        pivot = ownPivot;
        return this;
    }

    /// <summary>Absolute placement for art: the widget's centre at a point of the parent's top-left space.</summary>
    public UiNode Centre(float x, float y)
    {
        placing = Placing.Anchored;
        anchor = Vector2.Zero;
        offset = new Vector2(x, y);
        pivot = new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>Fills the parent, inset on every side; layouts leave it where it is.</summary>
    public UiNode Fill(float by = 0)
    {
        placing = Placing.Stretched;
        inset = by;
        return this;
    }

    public UiNode Row(float spacing = 0, Padding padding = default, LayoutAlign main = LayoutAlign.Center, LayoutAlign cross = LayoutAlign.Center) =>
        Layout(LayoutKind.Row, spacing, padding, main, cross);

    public UiNode Column(float spacing = 0, Padding padding = default, LayoutAlign main = LayoutAlign.Start, LayoutAlign cross = LayoutAlign.Center) =>
        Layout(LayoutKind.Column, spacing, padding, main, cross);

    public UiNode Grid(int columns, Vector2 cell, float spacing = 0, float rowSpacing = 0, Padding padding = default) =>
        With(o =>
        {
            var l = o.AddComponent<UiLayout>();
            l.Kind = LayoutKind.Grid;
            l.Columns = columns;
            l.Cell = cell;
            l.Spacing = spacing;
            l.RowSpacing = rowSpacing;
            l.Padding = padding;
        });

    UiNode Layout(LayoutKind kind, float spacing, Padding padding, LayoutAlign main, LayoutAlign cross) =>
        With(o =>
        {
            var l = o.AddComponent<UiLayout>();
            l.Kind = kind;
            l.Spacing = spacing;
            l.Padding = padding;
            l.MainAlign = main;
            l.CrossAlign = cross;
        });

    /// <summary>The widget's own size follows its content on the axes asked for.</summary>
    public UiNode Fit(bool width = true, bool height = true) =>
        With(o =>
        {
            var l = o.GetComponent<UiLayout>() ?? throw new InvalidOperationException($"'{o.Path}' fits its content but lays none out.");
            l.FitWidth = width;
            l.FitHeight = height;
        });

    /// <summary>Takes a share of the space its row or column has left.</summary>
    public UiNode Flex(float weight = 1) => Item(i => i.Flex = weight);

    /// <summary>Overrides how its container aligns it across the main axis.</summary>
    public UiNode Align(LayoutAlign cross) => Item(i => i.CrossAlign = cross);

    UiNode Item(Action<UiLayoutItem> set) => With(o => set(o.GetComponent<UiLayoutItem>() ?? o.AddComponent<UiLayoutItem>()));

    public UiNode Image(Colour colour, string? picture = null, bool raycast = true) =>
        With(o =>
        {
            var image = o.AddComponent<UiImage>().With(colour, picture);
            image.RaycastTarget = raycast;
        });

    public UiNode Text(string text, float fontSize, Colour colour, TextAlignment alignment = TextAlignment.Center, bool bold = false, bool autoSize = false) =>
        With(o =>
        {
            var t = o.AddComponent<UiText>();
            t.Text = text;
            t.FontSize = fontSize;
            t.Colour = colour;
            t.Alignment = alignment;
            t.Bold = bold;
            t.AutoSize = autoSize;
        });

    /// <summary>A button over the widget's image (one is added in <paramref name="colour"/> if the widget has none).</summary>
    public UiNode Button(Colour colour, string? picture = null) =>
        With(o =>
        {
            if (o.GetComponent<UiImage>() is null) o.AddComponent<UiImage>().With(colour, picture);
            o.AddComponent<UiButton>();
        });

    /// <summary>The button's operation: <paramref name="method"/> of the scene's <typeparamref name="T"/>; checked when built.</summary>
    public UiNode Calls<T>(string method) where T : Component => Calls(typeof(T), method);

    public UiNode Calls(Type target, string method)
    {
        operation = (target, method, false);
        return this;
    }

    /// <summary>The button's operation on the <typeparamref name="T"/> of its own widget or the nearest above it (one tile of many).</summary>
    public UiNode CallsOwn<T>(string method) where T : Component
    {
        operation = (typeof(T), method, true);
        return this;
    }

    /// <summary>Starts hidden.</summary>
    public UiNode Hidden(bool value = true)
    {
        hidden = value;
        return this;
    }

    /// <summary>Anything else the widget needs once made (a component, a tween); runs in the order given.</summary>
    /// <summary>Runs <paramref name="setup"/> on the widget once its children are made (a button's label).</summary>
    public UiNode WithChildren(Action<SceneObject> setup)
    {
        afterChildren.Add(setup);
        return this;
    }

    public UiNode With(Action<SceneObject> setup)
    {
        setups.Add(setup);
        return this;
    }

    public UiNode Add(params UiNode?[] nodes)
    {
        foreach (var n in nodes)
            if (n is not null) children.Add(n);
        return this;
    }

    public UiNode Add(IEnumerable<UiNode> nodes) => Add(nodes.ToArray());

    /// <summary>
    /// Makes the widget under <paramref name="parent"/>, with its children, and flows the layouts it holds.
    /// Operations go to <paramref name="operations"/> (or the nearest one above); a missing method throws here.
    /// </summary>
    public SceneObject Build(SceneObject parent, UiOperations? operations = null)
    {
        operations ??= parent.GetComponentInParent<UiOperations>()
            ?? throw new InvalidOperationException($"'{parent.Path}/{Name}' has no operations list to bind its buttons to.");
        var o = Make(parent, operations);
        UiLayoutPass.Apply(LayoutRoot(o));
        return o;
    }

    static SceneObject LayoutRoot(SceneObject o)
    {
        var root = o;
        for (var p = o.Parent; p is not null && p.GetComponent<UiRect>() is not null; p = p.Parent) root = p;
        return root;
    }

    SceneObject Make(SceneObject parent, UiOperations operations)
    {
        var o = parent.CreateChild(Name);
        var rect = o.AddComponent<UiRect>();
        switch (placing)
        {
            case Placing.Stretched:
                rect.Stretch(inset);
                break;
            case Placing.Anchored:
                rect.Place(anchor, offset, size, pivot);
                break;
            default:
                // Centred until a layout places it.
                rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
                break;
        }
        // An anchored widget inside a row or column is art placed by hand: the layout leaves it be.
        if (placing == Placing.Anchored && parent.GetComponent<UiLayout>() is not null)
            o.AddComponent<UiLayoutItem>().Ignore = true;
        foreach (var setup in setups) setup(o);
        if (operation is var (type, method, own))
        {
            var button = o.GetComponent<UiButton>() ?? throw new UiBindingException($"'{o.Path}' calls {type.Name}.{method} but is not a button.");
            operations.Add(button, type, UiOperations.Lookup(o.Path, type, method), own);
        }
        foreach (var child in children) child.Make(o, operations);
        foreach (var setup in afterChildren) setup(o);
        if (hidden) o.SetActive(false);
        return o;
    }
}
