using Curbside.Engine.Core;

namespace Curbside.Desktop.Automation;

/// <summary>How a script finds and presses buttons of the current scene.</summary>
public interface IUiAutomation
{
    /// <summary>Paths of every active, interactable button, in drawing order.</summary>
    IEnumerable<string> ActiveButtonPaths(Scene scene);

    /// <summary>Clicks the button at <paramref name="path"/>; false with the reason when it is missing, hidden or not interactable.</summary>
    bool TryClick(Scene scene, string path, out string? reason);

    /// <summary>Every drawn text that says something, with its widget's path, in drawing order.</summary>
    IEnumerable<(string Path, string Text)> VisibleTexts(Scene scene);

    /// <summary>The middle of the widget at <paramref name="path"/> on the canvas; false with the reason when it is missing or hidden.</summary>
    bool TryFindCentre(Scene scene, string path, out System.Numerics.Vector2 centre, out string? reason);
}
