using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Clicks a button as a player would, without the pointer: it becomes the selected element and its
    /// handlers run. Fails loudly, naming the path, when the button is not active or not interactable.
    /// </summary>
    public void Click(UiButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        // A click names its button: it reaches it wherever it lies, as the scripts and tests have always done.
        if (WhyNotClickable(button) is { } reason) throw new InvalidOperationException(reason);
        Selected = button;
        button.InvokeClick();
    }

    /// <summary>
    /// Clicks the button at a scene path ("HUD/PausePanel/Card/Body/Resume"); below the root object the path may
    /// skip the rows that only lay widgets out ("HUD/PausePanel/Resume").
    /// </summary>
    public void Click(Scene scene, string path)
    {
        var o = Resolve(scene, path) ?? throw new InvalidOperationException($"No object '{path}' in scene '{scene.Name}'.");
        var button = o.GetComponent<UiButton>() ?? throw new InvalidOperationException($"'{path}' has no button.");
        Click(button);
    }

    /// <summary>
    /// Clicks the button at a scene path as a script does: only on the top layer, as a player's press lands. A
    /// button under a higher layer (a prompt, a notice, a board, a full-screen ad) is refused, naming the cover.
    /// </summary>
    public void ClickOnTop(Scene scene, string path)
    {
        var o = Resolve(scene, path) ?? throw new InvalidOperationException($"No object '{path}' in scene '{scene.Name}'.");
        var button = o.GetComponent<UiButton>() ?? throw new InvalidOperationException($"'{path}' has no button.");
        if ((WhyNotClickable(button) ?? WhyCovered(button)) is { } reason) throw new InvalidOperationException(reason);
        Click(button);
    }

    /// <summary>Whether a full-screen ad or the consent form is up: they lie over every layer of every scene.</summary>
    public bool AdOnTop => Engine.Services.Ads?.Presentation is { } ads && (ads.FullScreen is not null || ads.ConsentFormShown);

    /// <summary>Null when <paramref name="button"/> lies on the top layer; otherwise what covers it, naming both.</summary>
    public string? WhyCovered(UiButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        string path = button.Owner.Path;
        if (Engine.Services.Ads?.Presentation is { } ads)
        {
            if (ads.ConsentFormShown) return $"Button '{path}' is covered by the consent form.";
            if (ads.FullScreen is not null) return $"Button '{path}' is covered by the full-screen ad.";
        }
        if (InputRoot?.Invoke() is { } top && !IsReachable(button.Owner)) return $"Button '{path}' is covered by the layer '{top.Path}'.";
        return null;
    }

    /// <summary>The object at a scene path: exactly, or by names below its root object (<see cref="UiPath"/>).</summary>
    public static SceneObject? Resolve(Scene scene, string path)
    {
        if (scene.Find(path) is { } exact) return exact;
        int slash = path.IndexOf('/');
        if (slash <= 0 || scene.Find(path[..slash]) is not { } root) return null;
        return UiPath.Find(root, path[(slash + 1)..], out _);
    }

    /// <summary>Null when the button can be clicked; otherwise why not, naming its path.</summary>
    public static string? WhyNotClickable(UiButton button)
    {
        if (button.IsDestroyed) return $"Button '{button}' is destroyed.";
        string path = button.Owner.Path;
        if (!button.Owner.ActiveInHierarchy) return $"Button '{path}' is not active.";
        if (!button.Enabled) return $"Button '{path}' is disabled.";
        if (button.Owner.GetComponentInParent<Canvas>() is not { IsActiveAndEnabled: true }) return $"Button '{path}' is not on an active canvas.";
        if (!button.IsInteractable) return $"Button '{path}' is not interactable.";
        return null;
    }

    /// <summary>Every active, interactable button on an enabled canvas, in drawing order (bottom first).</summary>
    public List<UiButton> InteractableButtons()
    {
        var list = new List<UiButton>();
        // By index: enumerating the list through its interface would allocate every frame.
        var all = Canvases;
        for (int c = 0; c < all.Count; c++)
            if (all[c] is { IsActiveAndEnabled: true } canvas) Walk(canvas.Owner, list);
        return list;

        static void Walk(SceneObject o, List<UiButton> list)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components)
                if (c is UiButton { IsInteractable: true } b) list.Add(b);
            foreach (var child in o.Children) Walk(child, list);
        }
    }
}
