namespace Curbside.Engine.UI;

/// <summary>A pressable widget. A click is the pointer going down and coming up over the same button.</summary>
public sealed class UiButton : UiSelectable
{
    readonly List<Action> handlers = [];

    /// <summary>Handlers run in the order they were added; each inside the engine's error catch.</summary>
    public event Action Clicked
    {
        add => handlers.Add(value);
        remove => handlers.Remove(value);
    }

    public int ClickHandlerCount => handlers.Count;

    public void RemoveAllClickHandlers() => handlers.Clear();

    internal override void PointerClicked() => InvokeClick();

    internal void InvokeClick() => RunHandlers(handlers, static h => h(), "click");
}
