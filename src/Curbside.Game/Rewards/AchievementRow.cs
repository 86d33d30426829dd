using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Rewards;

/// <summary>One achievement's row: its buttons, progress bar and number; its presses go to the panel with its number.</summary>
public sealed class AchievementRow : Component
{
    public int Index { get; set; }

    /// <summary>Place in the sorted list, 0 at the top.</summary>
    public int Position { get; internal set; }

    [UiRef("Claim")] public SceneObject? Claim;
    [UiRef("Triple")] public SceneObject? Triple;
    [UiRef("Extra")] public SceneObject? Extra;
    [UiRef("Done")] public SceneObject? Done;
    [UiRef("Bar")] public UiSlider? Bar;
    [UiRef("Value")] public UiText? Value;

    public void claim() => Owner.Scene.FindComponent<Achievements>(includeInactive: true)?.claimAchievement(Index);

    public void triple() => Owner.Scene.FindComponent<Achievements>(includeInactive: true)?.Coins3x(Index);
}
