using Curbside.Desktop.Rendering.Geometry;
using Curbside.Engine.Rendering;
using Material = Curbside.Engine.Rendering.Material;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The lamps of vehicles dressed without lamp materials of their own (parked cars): head and tail lamps that
/// glow as the scene darkens. Shared by every such car, so still ones still merge into batches.
/// </summary>
public sealed class LampLooks
{
    readonly Material head = new("ParkedHeadLamp", Colour.White);
    readonly Material tail = new("ParkedTailLamp", Colour.White);
    readonly Material reversing = new("ParkedReversingLamp", Colour.White);
    float darkness = -1;

    /// <summary>Once a frame, with the scene's darkness (0 day, 1 night).</summary>
    public void Update(float dark)
    {
        if (dark == darkness) return;
        darkness = dark;
        // Parked cars' lamps are dimmer than a driven car's: parking lights.
        head.Emission = new Colour(0.55f * dark, 0.5f * dark, 0.4f * dark);
        tail.Emission = new Colour(0.45f * dark, 0.03f * dark, 0.02f * dark);
    }

    /// <summary>The material of slot <paramref name="slot"/>: the renderer's own, or for a lamp slot it has none for, the shared lamp.</summary>
    public Material SlotMaterial(IReadOnlyList<Material> materials, GpuModel model, int slot)
    {
        if (slot < materials.Count) return materials[slot];
        return model.LampOf(slot) switch
        {
            LampKind.Head => head,
            LampKind.Tail => tail,
            LampKind.Reversing => reversing,
            _ => materials[^1],
        };
    }
}
