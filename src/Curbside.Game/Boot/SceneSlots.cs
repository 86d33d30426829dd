using Curbside.Game.Menu;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Boot;

/// <summary>The game's build list, each slot named once; the scene builders register at these and the flows load by them.</summary>
public static class SceneSlots
{
    public const int Splash = 0;
    public const int Menu = 1;

    /// <summary>Every play: a level, a custom level, an arcade run, the bonus level and the daily missions.</summary>
    public const int Gameplay = 2;

    /// <summary>The first of the older mode selection's five scenes (3 to 7).</summary>
    public const int OlderScreens = 3;

    public const int Sandbox = 10;
}
