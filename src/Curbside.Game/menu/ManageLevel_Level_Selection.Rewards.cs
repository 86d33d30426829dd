using Curbside.Engine.Core;

namespace Curbside.Game;

// The level list's side of the rewarded-video dispatch; the level-selection feature fills it.
public partial class ManageLevel_Level_Selection : Component
{
    /// <summary>Reward of the level-skip video: performs the skip and redraws.</summary>
    public void Skip_Levels() { }
}
