using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Menu;

/// <summary>
/// A bar across the full width of the screen (a top bar): as wide as the layout area, or as its row of items
/// when they need more, and then shrunk whole to the screen's width, so no item leaves its edge.
/// </summary>
public sealed class ScreenWideBar : Component
{
    UiRect? rect;

    protected override void OnFrame()
    {
        rect ??= Owner.GetComponent<UiRect>();
        if (rect?.Canvas is not { } canvas) return;
        float width = MathF.Max(canvas.LayoutSize.X, UiLayoutPass.ContentSize(Owner).X);
        if (rect.Size.X != width) rect.Size = rect.Size with { X = width };
    }
}
