namespace Curbside.Engine.Rendering;

/// <summary>Draws a generated mesh at its object's transform with one material per slot of the mesh.</summary>
public sealed class MeshRenderer : Core.Component
{
    readonly List<Material> materials = [];

    public MeshId Mesh { get; set; } = new("box");

    /// <summary>Hidden renderers stay in the scene and keep their materials.</summary>
    public bool Visible { get; set; } = true;
    public bool CastsShadows { get; set; } = true;

    /// <summary>What the drawing keeps about this renderer between frames, held here so it needs no look-up a frame; the engine never reads it.</summary>
    public object? DrawState { get; set; }

    /// <summary>Material slots in the mesh's order.</summary>
    public IReadOnlyList<Material> Materials => materials;

    /// <summary>Slot 0; setting it when there are no slots adds one.</summary>
    public Material Material
    {
        get => GetMaterial(0);
        set
        {
            if (materials.Count == 0) materials.Add(value);
            else materials[0] = value;
        }
    }

    public MeshRenderer With(MeshId mesh, params Material[] slots)
    {
        Mesh = mesh;
        SetMaterials(slots);
        return this;
    }

    public void SetMaterials(IEnumerable<Material> slots)
    {
        materials.Clear();
        foreach (var m in slots) materials.Add(m ?? throw new ArgumentNullException(nameof(slots), "A material slot cannot be empty."));
    }

    public Material GetMaterial(int slot)
    {
        if ((uint)slot >= (uint)materials.Count)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, $"Renderer on '{Owner.Path}' has {materials.Count} material slot(s).");
        return materials[slot];
    }

    /// <summary>Replaces one slot; the slot must exist.</summary>
    public void SetMaterial(int slot, Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        GetMaterial(slot);
        materials[slot] = material;
    }

    /// <summary>Drawn this frame: visible, enabled, on an active object.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled;

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);
    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
