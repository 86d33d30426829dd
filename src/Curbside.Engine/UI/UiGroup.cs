namespace Curbside.Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies every widget below it, and it can make the subtree
/// non-interactable or let the pointer pass through it.
/// </summary>
public sealed class UiGroup : Core.Component
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of the alphas of every enabled group on the object and its parents.</summary>
    internal static float AlphaAt(Core.SceneObject? o)
    {
        float a = 1f;
        for (; o is not null; o = o.Parent)
            foreach (var g in o.GetComponents<UiGroup>())
                if (g.Enabled) a *= g.alpha;
        return a;
    }

    internal static bool AllowsInteraction(Core.SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            foreach (var g in o.GetComponents<UiGroup>())
                if (g.Enabled && !g.Interactable) return false;
        return true;
    }

    internal static bool AllowsRaycasts(Core.SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            foreach (var g in o.GetComponents<UiGroup>())
                if (g.Enabled && !g.BlocksRaycasts) return false;
        return true;
    }
}
