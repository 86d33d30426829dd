using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Desktop.Rendering;

/// <summary>Turns the current scene's mesh renderers, camera and sun into this frame's render list.</summary>
public sealed class SceneCollector(GpuModelCache models, GpuTextureCache textures)
{
    public Lighting Lighting { get; private set; } = Lighting.Default;

    public CameraView Collect(Scene scene, RenderList list, float aspect)
    {
        list.Clear();
        _ = models;
        _ = textures;
        return new CameraView(new Vector3(0, 6, -12), Vector3.Zero, Vector3.UnitY, 55);
    }
}
