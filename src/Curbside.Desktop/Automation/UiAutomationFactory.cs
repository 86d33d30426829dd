/*
 * Gives a script its eyes and hands on the UI: it lists the buttons, clicks one by path, reads the
 * drawn texts and finds a widget's centre. Create returns a private adapter that keeps no state,
 * so each query asks the engine's UI afresh.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Desktop.Automation;

/// <summary>Picks the script's view of the UI.</summary>
public static class UiAutomationFactory
{
    public static IUiAutomation Create() => new EngineUiAutomation();

    /// <summary>Clicks through the engine's own automation entry, the same path a player's press takes, on the top layer only.</summary>
    sealed class EngineUiAutomation : IUiAutomation
    {
        public IEnumerable<string> ActiveButtonPaths(Scene scene)
        {
            // Runs lazily: the buttons are fetched when the caller enumerates, not when it calls.
            foreach (var b in scene.Engine.Ui.InteractableButtons()) yield return b.Owner.Path;
        }

        public bool TryClick(Scene scene, string path, out string? reason)
        {
            reason = null;
            try
            {
                scene.Engine.Ui.ClickOnTop(scene, path);
                return true;
            }
            catch (InvalidOperationException e)
            {
                // Only this exception type becomes a refusal with a reason; others reach the
                // caller.
                reason = e.Message;
                return false;
            }
        }

        public IEnumerable<(string Path, string Text)> VisibleTexts(Scene scene)
        {
            // Working from the draw list leaves out what is not drawn; texts with alpha of 0.01 or
            // less are then dropped too.
            var drawn = new List<UiGraphic>();
            scene.Engine.Ui.CollectDrawList(drawn);
            foreach (var g in drawn)
                if (g is UiText { Shown.Length: > 0 } t && t.DrawColour.A > 0.01f && !string.IsNullOrWhiteSpace(t.Shown))
                    yield return (t.Owner.Path, t.Shown);
        }

        public bool TryFindCentre(Scene scene, string path, out System.Numerics.Vector2 centre, out string? reason)
        {
            centre = default;
            reason = null;
            if (UiSystem.Resolve(scene, path) is not { } o) { reason = $"No object '{path}' in scene '{scene.Name}'."; return false; }
            if (!o.ActiveInHierarchy) { reason = $"'{o.Path}' is not active."; return false; }
            if (o.GetComponent<UiRect>() is not { } rect) { reason = $"'{o.Path}' is not a widget on the screen."; return false; }
            // In canvas units, not window pixels; on a false return the centre stays zero.
            centre = rect.CanvasRect.Center;
            return true;
        }
    }
}
