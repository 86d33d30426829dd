/*
 * Lays out a small scene of still props, runs frames, and inspects the render list that
 * SceneCollector fills. An item with Members is a merged batch; one without is a single object.
 * The usual path is to run 120 frames so that the props merge, change something, run another frame
 * or two and look again. The engine, the list and the props are fields shared by the helpers, and
 * xUnit builds a new instance for each test case, so changes do not leak between them.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>Still props are merged per material; whatever changes about one must take it out and show the change.</summary>
[Collection(InProcessWindow.Name)]
public sealed class StaticBatchTests : IDisposable
{
    /// <summary>
    /// Gives 20 cones and 20 boxes: ten cones are red, and the other 30 props are grey.
    /// </summary>
    const int Props = 40;
    readonly ManualClock clock = new();
    readonly GameEngine engine;
    readonly GpuTextureCache textures;
    readonly GpuModelCache models;
    readonly SceneCollector collector;
    readonly RenderList list = new();
    readonly List<SceneObject> props = [];
    readonly Material grey = new("grey", new Colour(0.5f, 0.5f, 0.5f));
    readonly Material red = new("red", new Colour(0.9f, 0.1f, 0.1f));

    public StaticBatchTests()
    {
        engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = new MemoryLog() }, clock);
        engine.Scenes.Register(0, "Props", scene =>
        {
            scene.CreateObject("Camera").AddComponent(new Camera());
            var layout = scene.CreateObject("Layout");
            for (int i = 0; i < Props; i++)
            {
                var o = layout.CreateChild("Prop" + i);
                // Eight to a row, 3 m apart: prop 13 stands at X 15, Z 3. The whole field is 21 m
                // by 12 m.
                o.Transform.LocalPosition = new Vector3(i % 8 * 3f, 0, i / 8 * 3f);
                o.AddComponent(new MeshRenderer()).With(i % 2 == 0 ? MeshId.Cone : MeshId.Box(Vector3.One), i % 4 == 0 ? red : grey);
                props.Add(o);
            }
        });
        engine.Scenes.Load(0);
        // The caches and the collector are made inside TestWindow.Run, where the GL context is
        // available.
        textures = TestWindow.Run(() => new GpuTextureCache(_ => { }));
        models = TestWindow.Run(() => new GpuModelCache(_ => { }));
        collector = TestWindow.Run(() => new SceneCollector(models, textures));
    }

    /// <summary>
    /// Collecting comes after the engine's frame, so the list shows the scene as that frame left
    /// it.
    /// </summary>
    void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            clock.Advance(1 / 60.0);
            engine.RunFrame();
            collector.Collect(engine, list);
        }
    }

    IEnumerable<RenderItem> Items => Enumerable.Range(0, list.Count).Select(i => list[i]);

    /// <summary>
    /// Counts what the list would draw, merged or not. An unchanged total across a merge or a split
    /// shows that no prop was lost or drawn twice.
    /// </summary>
    int Triangles => Items.Sum(i => i.Model.TriangleCount);

    [Fact]
    public void Props_standing_still_end_up_in_one_batch_per_material_with_every_triangle()
    {
        TestWindow.Run(() =>
        {
            Frames(1);
            // The first frame is the yardstick, before the props have stood still long enough to
            // merge. With 40 single items, at most 9 may remain later.
            int alone = list.Count, triangles = Triangles;
            Frames(120);
            Assert.True(list.Count < alone / 4, $"{list.Count} items still drawn of {alone}");
            Assert.Equal(triangles, Triangles);
            // Two materials and two meshes: the batches stand for every prop, each batch of one material only.
            var batches = Items.Where(i => i.Members is not null).ToList();
            Assert.Equal(Props, batches.Sum(b => b.Members!.Count));
            Assert.All(batches, b => Assert.Equal(b.Model.TriangleCount, b.Members!.Sum(m => m.Mesh.TriangleCount)));
        });
    }

    [Fact]
    public void Patches_far_from_the_camera_are_drawn_as_stand_ins_and_come_back_whole_when_it_nears()
    {
        Frames(120);
        int near = Triangles;
        var camera = engine.Scenes.Current.Find("Camera")!;
        // Moves the camera 300 m back from the props' nearest row; a single frame must be enough
        // to swap the models, and one more to swap them back.
        camera.Transform.Position = new Vector3(0, 0, -300);
        Frames(1);
        // Cones of a hundred triangles become boxes of twelve; the batches still stand for every prop.
        Assert.True(Triangles < near / 2, $"{Triangles} triangles far off, {near} near");
        Assert.Equal(Props, Items.Where(i => i.Members is not null).Sum(b => b.Members!.Count));
        camera.Transform.Position = Vector3.Zero;
        Frames(1);
        Assert.Equal(near, Triangles);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(45f, false)]
    public void Patches_between_thirty_and_forty_five_metres_off_show_stand_ins_only_at_the_nearer_distance(float distance, bool standIns)
    {
        TestWindow.Run(() =>
        {
            collector.StandInDistance = distance;
            Frames(120);
            int near = Triangles;
            // Every patch's nearest point some 34 to 39 m from the camera.
            engine.Scenes.Current.Find("Camera")!.Transform.Position = new Vector3(10, 0, -38);
            Frames(2);
            // The patches lie beyond 30 m but within 45 m, so only the first setting may cut the
            // triangles by half.
            Assert.Equal(standIns, Triangles < near / 2);
        });
    }

    /// <summary>
    /// The test switches on these names twice, once to make the change and once to check it. In the
    /// first switch the default is see-through; in the second it covers hide, deactivate and
    /// destroy. A new name needs its place in both.
    /// </summary>
    public static TheoryData<string> Changes => ["move", "move its parent", "recolour", "swap material", "hide", "deactivate", "destroy", "see-through"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_merged_prop_shows_in_the_next_frame(string change)
    {
        TestWindow.Run(() =>
        {
            Frames(120);
            // Prop 5 is a grey box, so it shares its material with 29 others and its mesh with 19.
            var prop = props[5];
            var renderer = prop.GetComponent<MeshRenderer>()!;
            int triangles = Triangles;
            // Read before the change, while the renderer is certain to be in place.
            int own = models.Get(renderer.Mesh)!.TriangleCount;
            switch (change)
            {
                case "move": prop.Transform.Position += new Vector3(0, 0, 50); break;
                case "move its parent": prop.Parent!.Transform.Position += new Vector3(0, 0, 50); break;
                // Edits the shared material itself, so all the grey props change at once without
                // any renderer being touched.
                case "recolour": grey.Colour = new Colour(0.1f, 0.8f, 0.2f); break;
                case "swap material": renderer.Material = red; break;
                case "hide": renderer.Visible = false; break;
                case "deactivate": prop.SetActive(false); break;
                case "destroy": prop.Destroy(); break;
                default: grey.Colour = new Colour(0.5f, 0.5f, 0.5f, 0.5f); break;
            }
            Frames(1);

            switch (change)
            {
                case "move":
                    // The moved prop must be drawn singly within a millimetre of its new place.
                    // The unchanged total then shows that it is not still in the old batch as
                    // well.
                    Assert.Contains(Items, i => i.Members is null && Vector3.Distance(i.World.Translation, prop.Transform.Position) < 1e-3f);
                    Assert.Equal(triangles, Triangles);
                    break;
                case "move its parent":
                    // Every prop moved with the layout: all of them are drawn where they are now.
                    Assert.All(props, p => Assert.Contains(Items, i => i.Members is null && Vector3.Distance(i.World.Translation, p.Transform.Position) < 1e-3f));
                    break;
                case "recolour":
                    // Channels are bytes: 0.8 becomes 204 and 0.1 becomes 26, while the old grey's
                    // 0.5 was 128. No trace of 128 may remain in a batch.
                    Assert.Contains(Items, i => i.Slots[0].Color.G == 204 && i.Slots[0].Color.R == 26);
                    Assert.DoesNotContain(Items, i => i.Slots[0].Color.R == 128);
                    break;
                case "swap material":
                    Assert.Contains(Items, i => i.Members is null && Vector3.Distance(i.World.Translation, prop.Transform.Position) < 1e-3f && i.Slots[0].Color.R == 230);
                    Assert.Equal(triangles, Triangles);
                    break;
                case "see-through":
                    // See-through items must be drawn singly, so none of them may sit in a batch.
                    Assert.All(Items.Where(i => i.Slots[0].Color.A < 255), i => Assert.True(i.Transparent && i.Members is null));
                    Assert.Contains(Items, i => i.Transparent);
                    break;
                default:
                    // For a prop hidden, deactivated or destroyed, exactly its own triangles go
                    // and the rest of its batch stays.
                    Assert.Equal(triangles - own, Triangles);
                    break;
            }
        });
    }

    [Fact]
    public void A_prop_the_inset_draws_elsewhere_leaves_its_batch_and_carries_both_places_while_the_rest_stay_merged()
    {
        TestWindow.Run(() =>
        {
            Frames(120);
            var prop = props[5];
            var inset = engine.Rendering.Inset;
            int triangles = Triangles;
            inset.Visible = true;
            // Gives the prop a second place for the inset only; its own transform is left alone.
            inset.Pose(prop, new Vector3(100, 0, 100), Quaternion.Identity);
            Frames(1);

            // One item carries both places, so the main view still has the prop where it stands
            // and the triangle total does not grow.
            var alone = Assert.Single(Items, i => i.HasInsetWorld);
            Assert.Null(alone.Members);
            Assert.Equal(prop.Transform.Position, alone.World.Translation);
            Assert.Equal(new Vector3(100, 0, 100), alone.InsetWorld.Translation);
            Assert.Equal(triangles, Triangles);
            Assert.Equal(Props - 1, Items.Where(i => i.Members is not null).Sum(b => b.Members!.Count));

            // Held out for as long as it is posed, however long it stands still.
            Frames(120);
            Assert.Single(Items, i => i.HasInsetWorld && i.Members is null);

            inset.Visible = false;
            inset.Clear();
            // With the pose cleared, the prop has to stand still again before it merges, hence the
            // long run before all 40 are counted.
            Frames(120);
            Assert.DoesNotContain(Items, i => i.HasInsetWorld);
            Assert.Equal(Props, Items.Where(i => i.Members is not null).Sum(b => b.Members!.Count));
        });
    }

    public void Dispose()
    {
        // Runs after each test case, inside TestWindow.Run because GPU resources are released
        // here. The collector goes first, as it was built on the two caches.
        TestWindow.Run(() =>
        {
            engine.Rendering.Inset.Visible = false;
            engine.Rendering.Inset.Clear();
            collector.Dispose();
            models.Dispose();
            textures.Dispose();
        });
    }
}
