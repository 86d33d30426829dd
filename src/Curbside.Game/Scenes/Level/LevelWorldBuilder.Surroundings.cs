/*
 * Rings the lot with four concrete walls, each drawn and made solid at the same footprint, when
 * BuildLayout finds the ground fenced.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

// The fence round the lot.
sealed partial class LevelWorldBuilder
{
    public void Fence(SceneObject root, Vector2 size)
    {
        var fence = root.CreateChild("Fence");
        // Half a thickness outward puts the inner faces on the lot's edge: 30 m across gives hx
        // 15.2, face at 15. South and north run one thickness past each end, filling the corners
        // without overlapping west and east.
        float hx = size.X / 2 + FenceThickness / 2, hz = size.Y / 2 + FenceThickness / 2;
        (string Name, Vector2 At, Vector2 Size)[] sides =
        [
            ("South", new(0, -hz), new(size.X + 2 * FenceThickness, FenceThickness)),
            ("North", new(0, hz), new(size.X + 2 * FenceThickness, FenceThickness)),
            ("West", new(-hx, 0), new(FenceThickness, size.Y)),
            ("East", new(hx, 0), new(FenceThickness, size.Y)),
        ];
        foreach (var (name, at, extent) in sides)
        {
            var wall = Piece(fence, name, at, 0);
            Draw(wall, new MeshId("wall", new Vector3(extent.X, FenceHeight, extent.Y)), looks.Concrete);
            Solid(wall, extent);
            wall.AddComponent<SightBlocker>();
        }
    }
}
