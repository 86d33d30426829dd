using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Engine.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>A contact shadow lies on the surface its caster stands on, not at a fixed height under everything.</summary>
[Collection(InProcessWindow.Name)]
public sealed class ContactShadowTests
{
    [Theory]
    [InlineData("car0", 0.16f, 0.16f)]    // a car on the turntable's top
    [InlineData("cone", 6.5f, 6.5f)]      // a cone on a roof deck
    [InlineData("box", 0.5f, 0f)]         // a box centred on its middle, standing on the ground
    public void The_shadow_lies_just_above_the_casters_surface(string kind, float placedAt, float surface)
    {
        TestWindow.Run(() =>
        {
            using var textures = new GpuTextureCache(_ => { });
            using var renderer = new SceneRenderer(textures);
            using var models = new GpuModelCache(_ => { });
            var model = models.Get(kind == "box" ? MeshId.Box(Vector3.One) : new MeshId(kind))!;
            var list = new RenderList();
            list.Add(model, Matrix4x4.CreateTranslation(3, placedAt, -2), model.Parts.Length);

            var corners = renderer.ShadowCorners(list);

            Assert.NotEmpty(corners);
            Assert.All(corners, c => Assert.InRange(c.Y, surface + 0.005f, surface + 0.05f));
        });
    }
}
