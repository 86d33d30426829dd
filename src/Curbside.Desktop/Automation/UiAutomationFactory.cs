using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Desktop.Automation;

/// <summary>Picks the script's view of the UI.</summary>
public static class UiAutomationFactory
{
    public static IUiAutomation Create() => new EngineUiAutomation();

    /// <summary>Clicks through the engine's own automation entry, the same path a player's press takes.</summary>
    sealed class EngineUiAutomation : IUiAutomation
    {
        public IEnumerable<string> ActiveButtonPaths(Scene scene)
        {
            foreach (var b in scene.Engine.Ui.InteractableButtons()) yield return b.Owner.Path;
        }

        public bool TryClick(Scene scene, string path, out string? reason)
        {
            reason = null;
            try
            {
                scene.Engine.Ui.Click(scene, path);
                return true;
            }
            catch (InvalidOperationException e)
            {
                reason = e.Message;
                return false;
            }
        }
    }
}
