using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Level.Flow;

/// <summary>A HUD piece shown or hidden together with its image.</summary>
public static class HudPiece
{
    public static void Show(SceneObject? o, bool show)
    {
        if (o is null) return;
        o.SetActive(show);
        if (o.GetComponent<UiImage>() is { } image) image.Enabled = show;
    }
}
