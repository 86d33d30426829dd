using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>How a panel that opens treats the one below it.</summary>
public enum PanelCover
{
    /// <summary>Takes the whole screen: the panel below is hidden until it returns.</summary>
    Replace,

    /// <summary>Opens over the panel below, which stays in view but is covered.</summary>
    Overlay,
}

/// <summary>A panel's notices from the stack; put it on the panel's object.</summary>
public interface IPanelNotices
{
    void OnEntering() { }
    void OnLeaving() { }
    void OnCovered() { }
    void OnUncovered() { }
}

/// <summary>
/// The panels of a menu-like scene, one on top of another: <see cref="Enter"/> opens a panel over the top
/// one, <see cref="Leave"/> closes the top one and uncovers the one below. Rules about what shows while a
/// panel is covered are added once with <see cref="WhileCovered"/> and hold however the panel gets covered.
/// </summary>
public sealed class PanelStack : Component
{
    readonly List<(SceneObject Panel, PanelCover Cover)> stack = [];
    readonly List<CoverRule> coverRules = [];

    sealed class CoverRule(SceneObject panel, Action<bool> rule)
    {
        public readonly SceneObject Panel = panel;
        public readonly Action<bool> Rule = rule;
        public bool? Last;
    }

    public SceneObject? Top => stack.Count > 0 ? stack[^1].Panel : null;
    public int Count => stack.Count;
    public bool Contains(SceneObject panel) => stack.Exists(e => e.Panel == panel);

    /// <summary>Whether <paramref name="panel"/> is in the stack with another above it.</summary>
    public bool IsCovered(SceneObject panel)
    {
        int i = stack.FindIndex(e => e.Panel == panel);
        return i >= 0 && i < stack.Count - 1;
    }

    /// <summary>Raised after a panel enters or leaves, with the new top.</summary>
    public event Action<SceneObject?>? Changed;

    /// <summary><paramref name="rule"/> runs with true when <paramref name="panel"/> is covered and false when it is on top again.</summary>
    public void WhileCovered(SceneObject panel, Action<bool> rule)
    {
        var r = new CoverRule(panel, rule);
        coverRules.Add(r);
        Apply(r);
    }

    /// <summary>Starts the stack with its base panel (shown, nothing below).</summary>
    public void Reset(SceneObject basePanel)
    {
        for (int i = stack.Count - 1; i >= 0; i--)
            if (stack[i].Panel != basePanel) stack[i].Panel.SetActive(false);
        stack.Clear();
        stack.Add((basePanel, PanelCover.Replace));
        basePanel.SetActive(true);
        Notify(basePanel, n => n.OnEntering());
        ApplyRules();
        Changed?.Invoke(basePanel);
    }

    /// <summary>Opens <paramref name="panel"/> on top; a panel already in the stack is brought back to the top instead.</summary>
    public void Enter(SceneObject panel, PanelCover cover = PanelCover.Replace)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (Top == panel) return;
        if (Contains(panel))
        {
            while (Top != panel) Leave();
            return;
        }
        if (Top is { } below)
        {
            if (cover == PanelCover.Replace) below.SetActive(false);
            Notify(below, n => n.OnCovered());
        }
        stack.Add((panel, cover));
        panel.SetActive(true);
        Notify(panel, n => n.OnEntering());
        ApplyRules();
        Changed?.Invoke(panel);
    }

    /// <summary>Closes the top panel and uncovers the one below; the base panel stays.</summary>
    public bool Leave()
    {
        if (stack.Count <= 1) return false;
        var (panel, cover) = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        Notify(panel, n => n.OnLeaving());
        panel.SetActive(false);
        var top = stack[^1].Panel;
        if (cover == PanelCover.Replace) top.SetActive(true);
        Notify(top, n => n.OnUncovered());
        ApplyRules();
        Changed?.Invoke(top);
        return true;
    }

    void ApplyRules()
    {
        foreach (var r in coverRules) Apply(r);
    }

    // A rule hears each change once, not every move of the stack.
    void Apply(CoverRule r)
    {
        bool covered = IsCovered(r.Panel);
        if (r.Last == covered) return;
        r.Last = covered;
        r.Rule(covered);
    }

    static void Notify(SceneObject panel, Action<IPanelNotices> notice)
    {
        foreach (var c in panel.Components)
            if (c is IPanelNotices n) notice(n);
    }
}
