using System.Reflection;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// A button's operation on one of the level's controllers, named as the scene names it: the controller is
/// looked up when the button is pressed (the live <c>instance</c>), the operation by its name on the
/// controller's type. A name the type does not have fails on the press, naming both.
/// </summary>
public sealed class HudBinding
{
    readonly Func<object?> target;
    MethodInfo? method;

    public HudBinding(UiButton button, Type targetType, string methodName, Func<object?> target)
    {
        Button = button;
        TargetType = targetType;
        MethodName = methodName;
        this.target = target;
    }

    public UiButton Button { get; }
    public Type TargetType { get; }
    public string MethodName { get; }

    /// <summary>The operation, or null while the controller's type has no public parameterless one of that name.</summary>
    public MethodInfo? Method => method ??= TargetType.GetMethod(MethodName, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);

    /// <summary>Runs the operation on the live controller; nothing when the scene has none.</summary>
    public void Invoke()
    {
        var m = Method ?? throw new InvalidOperationException($"'{Button.Owner.Path}' calls {TargetType.Name}.{MethodName}, which does not exist.");
        if (target() is not { } t) return;
        try { m.Invoke(t, null); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    public override string ToString() => $"{Button.Owner.Path} → {TargetType.Name}.{MethodName}";
}
