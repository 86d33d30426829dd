using System.Numerics;
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    static readonly ViewFrustum View = new(new CameraView(Vector3.Zero, new Vector3(0, 0, 10), new Vector3(0, 1, 0), 60), 16f / 9f, 0.1f, 200f);

    [Theory]
    [InlineData(0, 0, 20, 0.5f, true)]      // straight ahead
    [InlineData(0, 0, -20, 0.5f, false)]    // behind
    [InlineData(0, 0, -20, 25f, true)]      // behind, but big enough to reach in front
    [InlineData(60, 0, 20, 1f, false)]      // far off to the side
    [InlineData(20, 0, 20, 1f, true)]       // inside the wide side of a 16:9 view
    [InlineData(0, 20, 20, 1f, false)]      // above the narrower vertical view
    [InlineData(0, 0, 250, 10f, false)]     // past the far plane
    public void Only_what_lies_wholly_outside_is_dropped(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View.MaySee(new Vector3(x, y, z), radius));
}
