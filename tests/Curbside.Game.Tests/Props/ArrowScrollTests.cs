/*
 * Checks that a guide arrow's texture slides with game time, so that it slows and freezes with the
 * time scale, and that an arrow without a renderer logs nothing.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Level.Props;

namespace Curbside.Game.Tests.Props;

public class ArrowScrollTests
{
    [Theory]
    [InlineData(1f, 120, -1.2f)]      // 0.6 texture widths a second, backwards, for 2 s
    [InlineData(0.5f, 120, -0.6f)]    // scaled game time
    [InlineData(0f, 120, 0f)]         // frozen
    public void The_offset_follows_the_game_clock(float timeScale, int frames, float expectedShift)
    {
        var f = new PlayFixture();
        var arrow = f.Object("Arrow");
        var material = new Material("arrow", Colour.White, "arrow_stripes");
        arrow.AddComponent<MeshRenderer>().With(MeshId.Arrow, material);
        arrow.AddComponent<GuideArrowScroll>();
        f.Step();
        // The first frame has already moved the texture, so the shift is measured from here.
        float start = material.GetTextureOffset(Material.MainTexture).X;

        f.Engine.Time.TimeScale = timeScale;
        f.Step(frames);

        var offset = material.GetTextureOffset(Material.MainTexture);
        Assert.Equal(expectedShift, offset.X - start, 3);
        Assert.Equal(0f, offset.Y);
        // The offset comes from the total game time and is not summed up frame by frame: two more
        // seconds at full speed move it by 2 * -0.6 = -1.2.
        Assert.Equal((float)(f.Engine.Time.Time * -0.6), offset.X, 4);
    }

    [Fact]
    public void An_arrow_without_a_renderer_is_left_alone_quietly()
    {
        var f = new PlayFixture();
        f.Object("Arrow").AddComponent<GuideArrowScroll>();
        f.Step(10);
        Assert.Empty(f.Log.Lines);
    }
}
