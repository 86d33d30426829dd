using Curbside.Engine.Core;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

// The menu controller's side of the rewarded-video dispatch. The menu features fill these operations;
// the ad manager calls them when a video pays.
public partial class Main : Component
{

    /// <summary>The level-selection panel, whose screen component takes the level-skip reward.</summary>
    public SceneObject? levelPanel;


    // The store's, the garage's and the customisation rewards live with those features (Main.Store.cs,
    // Main.Garage.cs, Main.Paint.cs, Main.Decals.cs, Main.Economy.cs).

}
