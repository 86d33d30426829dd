using System.Reflection;
using System.Runtime.ExceptionServices;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>A button's operation: a public parameterless method of a component type, run on the scene's component of that type.</summary>
public sealed class UiOperation
{
    internal UiOperation(UiButton button, Type targetType, MethodInfo method, bool onOwnWidget)
    {
        Button = button;
        TargetType = targetType;
        Method = method;
        OnOwnWidget = onOwnWidget;
    }

    /// <summary>Runs on the component of that type on the button or above it (a tile's own controller), not the scene's.</summary>
    public bool OnOwnWidget { get; }

    public UiButton Button { get; }
    public Type TargetType { get; }
    public MethodInfo Method { get; }
    public string MethodName => Method.Name;

    /// <summary>The component the press runs on, once the scene is bound.</summary>
    public Component? Target { get; internal set; }

    internal void Invoke()
    {
        if (Target is not { IsDestroyed: false } t) return;
        try { Method.Invoke(t, null); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    public override string ToString() => $"{Button.Owner.Path} → {TargetType.Name}.{MethodName}";
}

/// <summary>A button bound to an operation that does not exist, or to a controller the scene lacks.</summary>
public sealed class UiBindingException(string message) : InvalidOperationException(message);

/// <summary>
/// Every button operation of one widget tree. Operations are checked when the tree is built (the method must
/// exist) and bound to the scene's components once they are made (<see cref="Bind"/>): a press never finds a
/// missing method or controller.
/// </summary>
public sealed class UiOperations : Component
{
    readonly List<UiOperation> operations = [];

    public IReadOnlyList<UiOperation> All => operations;

    /// <summary>Whether <see cref="Bind"/> has run.</summary>
    public bool IsBound { get; private set; }

    internal static MethodInfo Lookup(string path, Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)
        ?? throw new UiBindingException($"'{path}' calls {type.Name}.{method}, which does not exist (a public operation without arguments).");

    internal void Add(UiButton button, Type type, MethodInfo method, bool onOwnWidget)
    {
        var op = new UiOperation(button, type, method, onOwnWidget);
        operations.Add(op);
        button.Clicked += op.Invoke;
    }

    /// <summary>
    /// Gives each operation its component: <paramref name="resolve"/> first (for targets the scene holds
    /// elsewhere), then the one component of that type in the scene. Throws naming the button and the type when
    /// none is found, unless <paramref name="requireAll"/> is off (a test scene with only some controllers).
    /// </summary>
    public void Bind(Func<Type, Component?>? resolve = null, bool requireAll = true)
    {
        var scene = Owner.Scene;
        foreach (var op in operations)
        {
            op.Target = op.OnOwnWidget ? FindAbove(op.Button.Owner, op.TargetType) : resolve?.Invoke(op.TargetType) ?? FindInScene(scene, op.TargetType);
            if (op.Target is null && requireAll)
                throw new UiBindingException($"'{op.Button.Owner.Path}' calls {op.TargetType.Name}.{op.MethodName}, but the scene has no {op.TargetType.Name}.");
        }
        IsBound = true;
    }

    static Component? FindAbove(SceneObject? o, Type type)
    {
        for (; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    static Component? FindInScene(Scene scene, Type type)
    {
        foreach (var root in scene.Roots)
            if (Find(root, type) is { } c) return c;
        return null;

        static Component? Find(SceneObject o, Type type)
        {
            foreach (var c in o.Components)
                if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
            foreach (var child in o.Children)
                if (Find(child, type) is { } c) return c;
            return null;
        }
    }
}
