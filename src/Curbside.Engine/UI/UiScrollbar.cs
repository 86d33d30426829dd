namespace Curbside.Engine.UI;

/// <summary>A 0..1 slider that drives one axis of a scroll view (0 = start: left or top).</summary>
public sealed class UiScrollbar : UiSlider
{
    UiScrollView? view;

    public UiScrollView? ScrollView
    {
        get => view;
        set
        {
            view = value;
            if (value is not null) SetWithoutNotify(Vertical ? value.VerticalValue : value.HorizontalValue);
        }
    }

    protected override void NotifyChanged()
    {
        if (view is not null)
        {
            if (Vertical) view.VerticalValue = Value; else view.HorizontalValue = Value;
        }
        base.NotifyChanged();
    }
}
