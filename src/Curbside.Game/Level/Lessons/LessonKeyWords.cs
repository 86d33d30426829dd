using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Lessons;

/// <summary>
/// The lessons' hints name the keys as the game ships them ("Hold W or ↑"); when the player has bound others,
/// this rewrites them to the player's keys when the level starts.
/// </summary>
public sealed class LessonKeyWords : Component
{
    static readonly (DriveAction Action, string Shipped)[] Phrases =
        [(DriveAction.Gas, "W or ↑"), (DriveAction.Brake, "S or ↓"), (DriveAction.SteerLeft, "A or ←")];

    protected override void OnStarted()
    {
        try
        {
            var bindings = ControlSettings.Bindings(Engine.Profile, Engine.Log);
            if (bindings.SameAs(DriveBindings.Defaults)) return;
            foreach (var text in Owner.GetComponentsInChildren<UiText>(includeInactive: true))
                foreach (var (action, shipped) in Phrases)
                    if (text.Text.Contains(shipped, StringComparison.Ordinal))
                        text.Text = text.Text.Replace(shipped, Words(bindings, action), StringComparison.Ordinal);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>"I or ↑", "K", or "the key" when the action has none.</summary>
    public static string Words(DriveBindings bindings, DriveAction action)
    {
        var keys = bindings.Keys(action).Where(k => k != Key.None).Select(KeyNames.Label).ToList();
        return keys.Count == 0 ? "the key" : string.Join(" or ", keys);
    }
}
