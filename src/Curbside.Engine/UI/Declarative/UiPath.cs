using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Finds widgets by name or path. An exact child path ("Card/Body/Resume") is tried first; otherwise each
/// segment names the nearest descendant of that name below the previous segment, so a path can skip the rows
/// and columns that only lay things out ("PausePanel/Resume"). Two of that name equally near is an error,
/// never a guess.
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
            var (found, count) = Nearest(at, name);
            if (count == 0)
            {
                why = $"no '{name}' below '{at.Path}'";
                return null;
            }
            if (count > 1)
            {
                why = $"'{name}' is found {count} times at one depth below '{at.Path}'; give more of its path";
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

    // Breadth first, a level at a time: the first level holding the name decides.
    static (SceneObject? Found, int Count) Nearest(SceneObject root, string name)
    {
        var level = new List<SceneObject> { root };
        var next = new List<SceneObject>();
        while (level.Count > 0)
        {
            SceneObject? found = null;
            int count = 0;
            next.Clear();
            foreach (var o in level)
                foreach (var c in o.Children)
                {
                    if (c.IsDestroyed) continue;
                    if (c.Name == name)
                    {
                        found ??= c;
                        count++;
                    }
                    next.Add(c);
                }
            if (count > 0) return (found, count);
            (level, next) = (next, level);
        }
        return (null, 0);
    }
}
