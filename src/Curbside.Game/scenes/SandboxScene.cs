using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Scenes;

/// <summary>A free-driving parking lot: a marked spot, parked cars, cones and a wall around a drivable car.</summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    /// <summary>Past the game's own slots (0 splash, 1 menu, 2 gameplay).</summary>
    public const int Slot = 10;

    /// <param name="extraProps">Cones and barrels scattered beyond the lot, for load tests.</param>
    public static void Build(Scene scene, int extraProps = 0)
    {
        var player = scene.CreateObject("Player");
        player.Transform.Position = new Vector3(0, 0, -12);
    }
}
