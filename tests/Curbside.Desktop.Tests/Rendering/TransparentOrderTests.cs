using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>See-through items blend ground markings first, then standing things far to near.</summary>
[Collection(InProcessWindow.Name)]
public sealed class TransparentOrderTests : IDisposable
{
    readonly GpuModelCache models;
    readonly RenderList list = new();

    public TransparentOrderTests()
    {
        models = TestWindow.Run(() => new GpuModelCache(_ => { }));
    }

    public void Dispose() => TestWindow.Run(models.Dispose);

    RenderItem Add(Vector3 centre, bool transparent, bool inView = true)
    {
        var item = list.Add(models.Get(MeshId.Box(Vector3.One))!, Matrix4x4.Identity, 1);
        item.Centre = centre;
        item.Transparent = transparent;
        item.InView = inView;
        return item;
    }

    [Fact]
    public void Markings_come_first_as_listed_then_standing_things_from_far_to_near()
    {
        TestWindow.Run(() =>
        {
            var eye = new Vector3(0, 3, -10);
            Add(new Vector3(0, 0.7f, 0), transparent: true);     // 0: a ghost car 10 m off
            Add(new Vector3(0, 0.02f, 30), transparent: true);   // 1: a far marking
            Add(new Vector3(0, 1f, 20), transparent: false);     // 2: opaque: not here
            Add(new Vector3(0, 0.7f, 25), transparent: true);    // 3: a container 35 m off
            Add(new Vector3(0, 0.02f, -5), transparent: true);   // 4: a near marking
            Add(new Vector3(0, 0.7f, -8), transparent: true);    // 5: a ghost car right by the eye
            Add(new Vector3(0, 0.7f, 60), transparent: true, inView: false); // 6: out of view: not here

            var keys = new long[list.Count];
            var order = new int[list.Count];
            int n = TransparentOrder.Fill(list, eye, keys, order, out int onGround);

            Assert.Equal(2, onGround);
            Assert.Equal([1, 4, 3, 0, 5], order[..n]);
        });
    }
}
