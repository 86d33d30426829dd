/*
 * Checks which camera and renderers the engine's Rendering offers for drawing, and how materials
 * keep their slots and textures. Objects are added through an EngineFixture and stepped once
 * before the lists are read. Later changes to a camera's state are then read without another step.
 */
using Curbside.Engine.Rendering;
using Curbside.Engine.Tests.Core;

namespace Curbside.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void The_active_camera_is_the_enabled_one_with_the_highest_depth()
    {
        var f = new EngineFixture();
        var menu = f.Add<Camera>("MAIN_Cam");
        var garage = f.Add<Camera>("Level_sel_Cam");
        garage.Depth = 2;
        f.Step();
        Assert.Same(garage, f.Engine.Rendering.ActiveCamera);

        // Switching off the owner takes its camera out at once, and the choice falls back to the
        // next one down. Disabling that one as well leaves null, which callers must expect.
        garage.Owner.SetActive(false);
        Assert.Same(menu, f.Engine.Rendering.ActiveCamera);

        menu.Enabled = false;
        Assert.Null(f.Engine.Rendering.ActiveCamera);
    }

    [Fact]
    public void Renderers_on_inactive_objects_are_not_listed_and_slots_are_checked()
    {
        var f = new EngineFixture();
        var paint = new Material("paint", Colour.Red);
        var car = f.Add<MeshRenderer>("Car").With(MeshId.Car(2), new Material("trim", Colour.Black), paint);
        var hidden = f.Add<MeshRenderer>("Hidden");
        hidden.Owner.SetActive(false);
        f.Step();

        Assert.Equal([car], f.Engine.Rendering.Renderers);
        Assert.Same(paint, car.GetMaterial(1));
        // Slots count from zero in the order given to With: trim is 0 and paint is 1, so 2 is the
        // first index out of range. The message carries the object's name.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => car.SetMaterial(2, paint));
        Assert.Contains("Car", e.Message);
    }

    [Fact]
    public void Named_texture_properties_and_offsets_are_kept_apart()
    {
        var m = new Material("arrow", Colour.White, "arrow");
        int v = m.Version;
        m.SetTextureOffset(Material.MainTexture, new(-0.6f, 0));
        m.SetTexture("_Cube", "cube_economical");

        // The short properties TextureOffset and Texture read the main texture, so setting _Cube
        // must leave them alone, and _Cube keeps a zero offset of its own.
        Assert.Equal(new System.Numerics.Vector2(-0.6f, 0), m.TextureOffset);
        Assert.Equal("arrow", m.Texture);
        Assert.Equal("cube_economical", m.GetTexture("_Cube"));
        Assert.Equal(System.Numerics.Vector2.Zero, m.GetTextureOffset("_Cube"));
        Assert.True(m.Version > v);
    }
}
