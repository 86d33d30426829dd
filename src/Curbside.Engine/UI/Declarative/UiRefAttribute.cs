using System.Collections;
using System.Reflection;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Marks a field that holds a widget of the scene's panels, named by its name or path (see <see cref="UiPath"/>).
/// The field may be a <see cref="SceneObject"/>, a component type (taken from that object), or a list or array
/// of either, given one path per element.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class UiRefAttribute(params string[] paths) : Attribute
{
    public IReadOnlyList<string> Paths { get; } = paths;

    /// <summary>
    /// A widget that only some builds of the scene have (a play mode's own panel): when it is missing the field is
    /// left as it is instead of failing the build.
    /// </summary>
    public bool Optional { get; init; }
}

/// <summary>A reference a panel description does not satisfy; names the requester, the field and the path.</summary>
public sealed class UiReferenceException(string message) : InvalidOperationException(message);

/// <summary>Fills the <see cref="UiRefAttribute"/> fields of an object from a widget tree.</summary>
public static class UiRefs
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Types never change their fields, so each type is looked at once; scenes build hundreds of widgets.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (MemberInfo Member, UiRefAttribute Ref)[]> requests = new();

    /// <summary>The fields of <paramref name="type"/> (and its bases) that ask for widgets.</summary>
    public static IReadOnlyList<(MemberInfo Member, UiRefAttribute Ref)> Requests(Type type) => requests.GetOrAdd(type, Find);

    static (MemberInfo, UiRefAttribute)[] Find(Type type)
    {
        var found = new List<(MemberInfo, UiRefAttribute)>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMembers(Members | BindingFlags.DeclaredOnly))
                if (m is FieldInfo or PropertyInfo && m.GetCustomAttribute<UiRefAttribute>() is { } r)
                    found.Add((m, r));
        return [.. found];
    }

    /// <summary>Sets every requested widget of <paramref name="target"/> from below <paramref name="root"/>; throws on the first one missing.</summary>
    public static void Resolve(object target, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var (member, request) in Requests(target.GetType()))
        {
            var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            if (request.Optional && !request.Paths.All(p => UiPath.Find(root, p, out _) is not null)) continue;
            object value = Value(target, member.Name, type, request.Paths, root);
            if (member is FieldInfo field) field.SetValue(target, value);
            else ((PropertyInfo)member).SetValue(target, value);
        }
    }

    static object Value(object target, string member, Type type, IReadOnlyList<string> paths, SceneObject root)
    {
        var element = ElementType(type);
        if (element is null)
        {
            if (paths.Count != 1) throw Fail(target, member, $"takes one path, {paths.Count} given");
            return One(target, member, type, paths[0], root);
        }
        var items = paths.Select(p => One(target, member, element, p, root)).ToArray();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, items.Length);
            Array.Copy(items, array, items.Length);
            return array;
        }
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var i in items) list.Add(i);
        return list;
    }

    static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    static object One(object target, string member, Type type, string path, SceneObject root)
    {
        var o = UiPath.Find(root, path, out var why) ?? throw Fail(target, member, $"'{path}': {why}");
        if (type == typeof(SceneObject)) return o;
        foreach (var c in o.Components)
            if (type.IsInstanceOfType(c)) return c;
        throw Fail(target, member, $"'{o.Path}' has no {type.Name}");
    }

    static UiReferenceException Fail(object target, string member, string why) =>
        new($"{target.GetType().Name}.{member}: {why}.");
}
