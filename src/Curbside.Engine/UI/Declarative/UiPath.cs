using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Finds widgets by name or path. An exact child path ("Card/Body/Resume") is tried first; otherwise each
/// segment names the one descendant of that name below the previous segment, so a path can skip the rows and
/// columns that only lay things out ("PausePanel/Resume"). A name found twice is an error, never a guess.
/// </summary>
public static class UiPath
{
    /// <summary>The object at <paramref name="path"/> below <paramref name="root"/>, or null with the reason.</summary>
    public static SceneObject? Find(SceneObject root, string path, out string? why)
    {
        why = null;
        if (root.Find(path) is { } exact) return exact;
        var at = root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? found = null;
            int count = 0;
            Search(at, name, ref found, ref count);
            if (count == 0)
            {
                why = $"no '{name}' below '{at.Path}'";
                return null;
            }
            if (count > 1)
            {
                why = $"'{name}' is found {count} times below '{at.Path}'; give more of its path";
                return null;
            }
            at = found!;
        }
        return at;
    }

    /// <summary>Like <see cref="Find(SceneObject, string, out string?)"/>, throwing with the reason.</summary>
    public static SceneObject Require(SceneObject root, string path) =>
        Find(root, path, out var why) ?? throw new InvalidOperationException($"'{path}' under '{root.Path}': {why}.");

    public static T Require<T>(SceneObject root, string path) where T : class =>
        Require(root, path).GetComponent<T>() ?? throw new InvalidOperationException($"'{root.Path}/{path}' has no {typeof(T).Name}.");

    static void Search(SceneObject o, string name, ref SceneObject? found, ref int count)
    {
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.IsDestroyed) continue;
            if (c.Name == name)
            {
                found ??= c;
                count++;
            }
            Search(c, name, ref found, ref count);
        }
    }
}
