/*
 * Checks how CameraProjection.ToViewport turns a world point into fractions of the picture, with x
 * to the right and y downwards. Each test takes a camera from LookingDownZ and projects points at
 * a 16:9 aspect. The return value tells whether the point is in front; the out value is filled in
 * either way.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.Tests.Core;

namespace Curbside.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    static Camera LookingDownZ(float fov = 60f)
    {
        var f = new EngineFixture();
        var o = f.Scene.CreateObject("Cam");
        return o.AddComponent(new Camera { FieldOfView = fov });
    }

    /// <summary>
    /// The field of view is vertical: at 60 degrees the half height 10 units ahead is 10 × tan 30°
    /// = 5.7735, so that point lands on the top edge, v = 0.
    /// </summary>
    [Theory]
    // Straight ahead is the centre; up is up the picture (y down in viewport fractions).
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f, true)]
    [InlineData(0f, 5.7735f, 10f, 0.5f, 0f, true)]
    public void A_point_maps_into_the_picture_by_the_field_of_view(float x, float y, float z, float u, float v, bool inFront)
    {
        var camera = LookingDownZ();

        bool front = CameraProjection.ToViewport(camera, new Vector3(x, y, z), 16f / 9f, out var at);

        Assert.Equal(inFront, front);
        Assert.Equal(u, at.X, 3);
        Assert.Equal(v, at.Y, 3);
    }

    [Fact]
    public void A_point_behind_lies_below_the_picture_on_its_own_side()
    {
        var camera = LookingDownZ();
        var right = camera.Transform.Position + Vector3.Cross(camera.Transform.Forward, camera.Transform.Up) * 3f;

        CameraProjection.ToViewport(camera, right + camera.Transform.Forward * 10f, 16f / 9f, out var ahead);
        // A plain perspective divide by a negative depth would mirror the point to the left. It
        // must stay on the right, with y above 1, below the bottom edge.
        bool front = CameraProjection.ToViewport(camera, right - camera.Transform.Forward * 10f, 16f / 9f, out var behind);

        Assert.True(ahead.X > 0.5f);
        Assert.False(front);
        Assert.True(behind.X > 0.5f);
        Assert.True(behind.Y > 1f);
    }
}
