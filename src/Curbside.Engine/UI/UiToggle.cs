namespace Curbside.Engine.UI;

/// <summary>An on/off switch; clicking flips it and shows or hides its check mark.</summary>
public sealed class UiToggle : UiSelectable
{
    readonly List<Action<bool>> handlers = [];
    bool isOn;

    /// <summary>The graphic shown while on.</summary>
    public UiGraphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetWithoutNotify(value);
            RunHandlers(handlers, h => h(value), "toggle");
        }
    }

    public event Action<bool> ValueChanged
    {
        add => handlers.Add(value);
        remove => handlers.Remove(value);
    }

    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark is not null) Checkmark.Enabled = value;
    }

    internal override void PointerClicked() => IsOn = !IsOn;
}
