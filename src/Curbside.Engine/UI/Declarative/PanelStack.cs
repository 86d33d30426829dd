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
/// What is on the screen of a scene, and why: the one owner of "what is on top". The base (the menu's main panel,
/// or play) at the bottom; the panels the scene enters (<see cref="Enter"/>, <see cref="Leave"/>) over it; over
/// those the panels that open by themselves (prompts, notices, reward panels, boards), each described once with
/// <see cref="Describe"/> and on screen while its object is active; the ads over everything. Input — keys, pad,
/// the scripts' presses and the pointer — goes to the top layer only (<see cref="TopLayer"/>): the keys through
/// <see cref="UiNavigation"/> or the scene's own key reader, the pointer through the UI's input root, a script's
/// click through <see cref="UiSystem.ClickOnTop"/>, which refuses a button under a higher layer.
/// Whether play is covered is asked here (<see cref="PlayCovered"/>), and rules about what shows while something is
/// covered are added once (<see cref="WhileCovered"/>, <see cref="WhilePlayCovered"/>) and hold however it got covered.
/// </summary>
public sealed class PanelStack : Component
{
    readonly List<(SceneObject Panel, PanelCover Cover)> stack = [];
    readonly List<CoverRule> coverRules = [];
    readonly List<PanelLayer> layers = [];
    readonly List<Action<bool>> playRules = [];
    bool? playWasCovered;
    PanelLayer? lastTop;
    long openings;

    sealed class CoverRule(SceneObject panel, Action<bool> rule)
    {
        public readonly SceneObject Panel = panel;
        public readonly Action<bool> Rule = rule;
        public bool? Last;
    }

    /// <summary>The entered panel on top (the base when none is entered); a notice may still lie over it, see <see cref="TopLayer"/>.</summary>
    public SceneObject? Top => stack.Count > 0 ? stack[^1].Panel : null;
    public int Count => stack.Count;
    public bool Contains(SceneObject panel) => IndexOf(panel) >= 0;

    /// <summary>Whether <paramref name="panel"/> is in the stack with another above it.</summary>
    public bool IsCovered(SceneObject panel)
    {
        int i = IndexOf(panel);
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

    /// <summary>
    /// Says how <paramref name="panel"/> behaves on the screen: its way back, its first focus, its rank. A panel
    /// described and not entered is on screen while its object is active, however it was shown.
    /// </summary>
    public PanelLayer Describe(SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (Find(panel) is { } known) return known;
        var layer = new PanelLayer(panel);
        layers.Add(layer);
        return layer;
    }

    /// <summary>The description of <paramref name="panel"/>, or null.</summary>
    public PanelLayer? Find(SceneObject panel)
    {
        for (int i = 0; i < layers.Count; i++)
            if (layers[i].Root == panel) return layers[i];
        return null;
    }

    /// <summary>Shows a panel that opens by itself (a prompt, a notice); described, it goes on top of its rank.</summary>
    public void Show(SceneObject panel)
    {
        panel.SetActive(true);
        Refresh();
    }

    /// <summary>Hides a panel that opens by itself; an entered one leaves the stack with what lies on it.</summary>
    public void Hide(SceneObject panel)
    {
        if (Contains(panel) && stack[0].Panel != panel)
        {
            while (Top is { } top && Leave() && top != panel) { }
            return;
        }
        panel.SetActive(false);
        Refresh();
    }

    /// <summary>Whether <paramref name="panel"/> is on screen as a layer: entered, or described and shown.</summary>
    public bool IsOpen(SceneObject panel) => Find(panel) is { } l ? IsOpen(l) : Contains(panel);

    /// <summary>Whether a full-screen ad or the consent form is up: they lie over every layer of every scene.</summary>
    public bool AdOnTop => Engine.Ui.AdOnTop;

    /// <summary>
    /// The layer on top now: the highest-ranked open described panel, the latest opened of its rank; the entered
    /// panels have rank 0 and the base lies under all. Null for a stack with no base and nothing open.
    /// </summary>
    public PanelLayer? TopLayer
    {
        get
        {
            Refresh();
            return lastTop;
        }
    }

    /// <summary>Whether anything that stops play is on screen over the base (the level clock, the movers and the drains stop).</summary>
    public bool PlayCovered
    {
        get
        {
            Refresh();
            return playWasCovered == true;
        }
    }

    /// <summary><paramref name="rule"/> runs with true when play gets covered and false when it is uncovered.</summary>
    public void WhilePlayCovered(Action<bool> rule)
    {
        Refresh();
        playRules.Add(rule);
        rule(playWasCovered == true);
    }

    /// <summary>Where the keys reach now: the top layer's object, or null for the whole canvas (the base).</summary>
    public SceneObject? KeyRoot()
    {
        var top = TopLayer;
        if (top is null || top.WholeScreen || (stack.Count > 0 && top.Root == stack[0].Panel)) return null;
        return top.Root;
    }

    /// <summary>
    /// Where the pointer may press now: the top layer's object when it is modal (a prompt, a notice, a reward
    /// panel, a cover), or null for anywhere. A full panel entered in place of the one below hides what it
    /// replaced already, and its pickers may lie beside it on the canvas.
    /// </summary>
    public SceneObject? InputRoot()
    {
        var root = KeyRoot();
        if (root is null) return null;
        int at = IndexOf(root);
        return at >= 0 && stack[at].Cover == PanelCover.Replace ? null : root;
    }

    /// <summary>Looks again at which described panels are on screen; raises <see cref="Changed"/> when the top moved.</summary>
    public void Refresh()
    {
        PanelLayer? top = null;
        bool covered = false;
        var basePanel = stack.Count > 0 ? stack[0].Panel : null;
        for (int i = 0; i < layers.Count; i++)
        {
            var l = layers[i];
            bool open = IsOpen(l);
            if (open && !l.WasOpen) l.OpenedAt = ++openings;
            l.WasOpen = open;
            if (!open) continue;
            if (l.Root != basePanel && l.StopsPlay) covered = true;
            if (top is null || Above(l, top)) top = l;
        }
        // An entered panel nobody described is a layer of rank 0 with no way back of its own.
        if (stack.Count > 0 && Find(stack[^1].Panel) is null)
        {
            var undescribed = Describe(stack[^1].Panel);
            undescribed.OpenedAt = ++openings;
            undescribed.WasOpen = true;
            if (top is null || Above(undescribed, top)) top = undescribed;
            if (undescribed.Root != basePanel) covered = true;
        }
        if (top != lastTop)
        {
            lastTop = top;
            Changed?.Invoke(top?.Root);
        }
        if (playWasCovered != covered)
        {
            playWasCovered = covered;
            foreach (var rule in playRules) rule(covered);
        }
    }

    bool IsOpen(PanelLayer l)
    {
        if (l.Root.IsDestroyed) return false;
        return IndexOf(l.Root) >= 0 || l.Root.ActiveInHierarchy;
    }

    bool Above(PanelLayer a, PanelLayer b)
    {
        // The base lies under everything; then rank; then the later opening.
        var basePanel = stack.Count > 0 ? stack[0].Panel : null;
        if (b.Root == basePanel && a.Root != basePanel) return true;
        if (a.Root == basePanel) return false;
        if (a.Rank != b.Rank) return a.Rank > b.Rank;
        return StackPosition(a) is int pa && StackPosition(b) is int pb ? pa > pb : a.OpenedAt > b.OpenedAt;
    }

    int? StackPosition(PanelLayer l)
    {
        int i = IndexOf(l.Root);
        return i >= 0 ? i : null;
    }

    // A loop, not a predicate: asked every frame, it must not allocate.
    int IndexOf(SceneObject panel)
    {
        for (int i = 0; i < stack.Count; i++)
            if (stack[i].Panel == panel) return i;
        return -1;
    }

    // The scene being shown owns the pointer; a scene that leaves after the next one started lets go of nothing.
    protected internal override void OnStarted() => Engine.Ui.InputRoot = InputRoot;

    protected internal override void OnDestroyed()
    {
        if (Engine.Ui.InputRoot == InputRoot) Engine.Ui.InputRoot = null;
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
        Refresh();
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
        Refresh();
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
        Refresh();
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
