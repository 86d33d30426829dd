using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// How one panel behaves on the screen, said once where the scene is built (<see cref="PanelStack.Describe"/>):
/// what backing out of it does, which button the focus starts on, how high it sits among the panels that open
/// by themselves, and whether it stops play beneath it.
/// </summary>
public sealed class PanelLayer
{
    internal PanelLayer(SceneObject root) => Root = root;

    /// <summary>The panel's object: the keys and the pointer reach only what is under it while it is on top.</summary>
    public SceneObject Root { get; }

    /// <summary>What backing out of it does; null: nothing.</summary>
    public Action? BackAction { get; private set; }

    /// <summary>Finds the button the focus starts on; null: the first one.</summary>
    public Func<UiButton?>? FocusFinder { get; private set; }

    public int Rank { get; private set; }

    /// <summary>Play beneath it stops while it is up.</summary>
    public bool StopsPlay { get; private set; } = true;

    /// <summary>The keys act on it; false for a cover under which nothing is pressed.</summary>
    public bool HearsKeys { get; private set; } = true;

    public bool WholeScreen { get; private set; }

    // When it last came on screen: of two open layers of one rank, the later is on top.
    internal long OpenedAt;
    internal bool WasOpen;

    /// <summary>What Esc, B or Start do on it; without one they do nothing there.</summary>
    public PanelLayer Back(Action back)
    {
        BackAction = back;
        return this;
    }

    /// <summary>The button the focus starts on when the panel comes on top (null from the finder: the first one a reader meets).</summary>
    public PanelLayer Focus(Func<UiButton?> focus)
    {
        FocusFinder = focus;
        return this;
    }

    /// <summary>The focus starts on the button of <paramref name="button"/>.</summary>
    public PanelLayer Focus(SceneObject button) => Focus(() => button.GetComponent<UiButton>());

    /// <summary>
    /// Sits over every layer of a lower rank whenever both are open (a notice over a panel, the loading cover over
    /// everything); panels that are entered have rank 0.
    /// </summary>
    public PanelLayer Above(int rank)
    {
        Rank = rank;
        return this;
    }

    /// <summary>Play goes on beneath it (a small notice that pauses nothing).</summary>
    public PanelLayer LeavesPlay()
    {
        StopsPlay = false;
        return this;
    }

    /// <summary>A cover under which no key does anything and no focus is shown (the loading screen).</summary>
    public PanelLayer TakesNoKeys()
    {
        HearsKeys = false;
        return this;
    }

    /// <summary>The keys and the pointer reach the whole canvas while it is on top (a base whose bars lie outside it).</summary>
    public PanelLayer ReachesWholeCanvas()
    {
        WholeScreen = true;
        return this;
    }

    public override string ToString() => Root.Path;
}
