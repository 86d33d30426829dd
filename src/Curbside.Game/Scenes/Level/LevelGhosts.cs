using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Boot;
using Curbside.Game.Editor;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Ghosts;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// A numbered level's ghost: the level clock, the recorder of this drive (not in a show-me run) and, when one is
/// kept, the ghost car built from the shared vehicle model in see-through pale blue.
/// </summary>
static class LevelGhosts
{
    static readonly Colour BodyColour = new(0.62f, 0.82f, 1f, GhostCar.Opacity);
    static readonly Colour WheelColour = new(0.55f, 0.68f, 0.85f, GhostCar.Opacity);

    public static void Build(Scene scene, LevelSceneParts parts)
    {
        var custom = Curbside.Game.Editor.CustomPlay.Of(scene.Engine);
        // A player's level keeps its own ghost, never the one of the numbered level whose world it borrows.
        string? own = custom.Active ? Curbside.Game.Editor.CustomPlay.GhostKey(custom.Slug) : GhostShelf.KeyFor(parts.SetUp);
        if (parts.Layout is null || own is not { } key) return;
        var engine = scene.Engine;
        var root = scene.CreateObject("Ghosts");
        var clock = root.AddComponent<LevelClock>();
        uint print = GhostShelf.LayoutPrint(parts.Layout);
        parts.LevelClock = clock;
        if (!CrossScene.Of(engine).ShowMeRunning)
            parts.GhostRecorder = root.AddComponent(new GhostRecorder { Clock = clock, Key = key, LayoutPrint = print, Vehicles = [.. parts.Vehicles] });
        if (GhostShelf.Load(engine.Profile, key, engine.Log, print) is { } track)
            parts.Ghost = BuildCar(root, track, clock, parts.Vehicle, () => AidSettings.GhostsOn(engine.Profile));
    }

    /// <summary>A ghost car for <paramref name="track"/> under <paramref name="parent"/>: meshes only, no body and no collider.</summary>
    internal static GhostCar BuildCar(SceneObject parent, GhostTrack track, LevelClock clock, SceneObject? player, Func<bool> shown)
    {
        var car = parent.CreateChild("GhostCar");
        // Glowing a little, so it reads as a ghost in shade too.
        var body = new Material("GhostBody", BodyColour) { Transparent = true, Emission = new Colour(0.4f, 0.55f, 0.75f) };
        var wheel = new Material("GhostWheel", WheelColour) { Transparent = true, Emission = new Colour(0.2f, 0.28f, 0.4f) };
        var wheels = VehicleModel.Build(car, track.Vehicle, body, new VehicleTrim(body, body, wheel, wheel), rim: 0);
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.CastsShadows = false;
        return car.AddComponent(new GhostCar
        {
            Track = track,
            Clock = clock,
            Looks = [(body, BodyColour), (wheel, WheelColour)],
            FrontWheels = [.. wheels.Where(w => w.Front).Select(w => w.Wheel.Transform)],
            Spins = [.. wheels.Select(w => (w.Spin.Transform, w.Radius, w.Mirrored))],
            Player = player,
            Shown = shown,
        });
    }
}
