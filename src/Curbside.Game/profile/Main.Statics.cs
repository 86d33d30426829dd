using Curbside.Engine.Core;

namespace Curbside.Game;

// The menu controller's statics that outlive a scene change; the gameplay scene reads and writes them.
public partial class Main : Component
{
    /// <summary>Sound is muted; every scene pauses audio output while it is set.</summary>
    public static bool mute;

    /// <summary>The selected mode, 1 to 4; 0 until a mode is chosen.</summary>
    public static int Mode_N;

    /// <summary>Total number of levels.</summary>
    public static int totalLevel;

    /// <summary>The menu is being entered from a daily mission through the garage button.</summary>
    public static bool check_Daily_mission;

    /// <summary>The garage was opened from the main panel rather than by picking a level.</summary>
    public static bool Garage_Click;
}
