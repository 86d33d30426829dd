/*
 * Checks two values that are cached down the object tree: world poses and the active flag. The
 * pose tests read a value first so that it is cached, change something higher up, and read again.
 * One of them compares with a pose worked out afresh from the local values. The activity tests
 * switch and reparent objects at different depths and read the flag on the objects below.
 */
using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

/// <summary>World values are cached; every way a pose can change must reach the objects below it.</summary>
public class TransformCacheTests
{
    /// <summary>
    /// The root stays at the origin, so the child stands at (0, 0, 2) and the grandchild at (1, 0,
    /// 2).
    /// </summary>
    static (SceneObject Root, SceneObject Child, SceneObject Grandchild) Chain()
    {
        var f = new EngineFixture();
        var root = f.Scene.CreateObject("root");
        var child = root.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        var grandchild = child.CreateChild("grandchild");
        grandchild.Transform.LocalPosition = new Vector3(1, 0, 0);
        return (root, child, grandchild);
    }

    public static TheoryData<string> Changes => ["move", "turn", "scale", "reparent"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_high_up_reaches_a_grandchild_whose_world_was_already_read(string change)
    {
        var (root, child, grandchild) = Chain();
        var other = root.Scene.CreateObject("other");
        other.Transform.Position = new Vector3(10, 0, 0);
        // Read first, so the values are cached before the change.
        _ = grandchild.Transform.Position;
        _ = grandchild.Transform.LocalToWorld;
        // Taken after the reads, so a later difference comes from the change and not from the
        // first computation.
        int version = grandchild.Transform.Version;

        // The grandchild goes from (1, 0, 2) to (6, 0, 2) on the move, (2, 0, -1) on the turn, (2,
        // 0, 4) on the scale and (11, 0, 2) on the reparent.
        switch (change)
        {
            case "move": root.Transform.Position = new Vector3(5, 0, 0); break;
            case "turn": root.Transform.EulerAngles = new Vector3(0, 90, 0); break;
            case "scale": root.Transform.LocalScale = new Vector3(2, 2, 2); break;
            // Takes "reparent". The local pose is kept, so the world pose has to change; keeping
            // the world pose would leave the grandchild where it was.
            default: child.SetParent(other, keepWorldPose: false); break;
        }

        var expected = Uncached(grandchild);
        Assert.InRange(Vector3.Distance(expected, grandchild.Transform.Position), 0f, 1e-4f);
        Assert.InRange(Vector3.Distance(expected, grandchild.Transform.LocalToWorld.Translation), 0f, 1e-4f);
        Assert.NotEqual(version, grandchild.Transform.Version);
    }

    [Fact]
    public void Moving_a_parent_twice_between_reads_of_only_the_parent_still_moves_the_child()
    {
        var (root, child, _) = Chain();
        // Caches the child's pose, or the moves below would have no old value to outdate.
        _ = child.Transform.Position;
        root.Transform.Position = new Vector3(1, 0, 0);
        _ = root.Transform.Position; // the parent is clean again, the child still dirty
        root.Transform.Position = new Vector3(3, 0, 0);
        // The child's own (0, 0, 2) is added to the root's latest place; a result of (1, 0, 2)
        // would mean the second move never reached the child.
        Assert.Equal(new Vector3(3, 0, 2), child.Transform.Position);
    }

    [Fact]
    public void A_still_object_keeps_its_version()
    {
        var (root, child, _) = Chain();
        _ = child.Transform.Position;
        int version = child.Transform.Version;
        _ = root.Transform.Rotation;
        _ = child.Transform.LocalToWorld;
        // Reading other values, or the parent's, must not count as a change; the version moves
        // only with the pose.
        Assert.Equal(version, child.Transform.Version);
    }

    /// <summary>The world position worked out from the local values up the chain, with no cache.</summary>
    static Vector3 Uncached(SceneObject o)
    {
        var m = Matrix4x4.Identity;
        for (var x = o; x is not null; x = x.Parent)
        {
            var t = x.Transform;
            // Vectors are rows in System.Numerics, so the order is scale, turn, move, and each
            // parent's matrix is multiplied on the right while climbing. Swapping the factors
            // would give wrong places as soon as a parent is turned or scaled.
            m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }
        return m.Translation;
    }
}

/// <summary>The active flag through the parents is cached; every change of it or of a parent must reach the children.</summary>
public class ActiveInHierarchyTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Reparenting_takes_the_new_parents_activity(bool newParentActive, bool childActive, bool expected)
    {
        var f = new EngineFixture();
        var a = f.Scene.CreateObject("a");
        var b = f.Scene.CreateObject("b");
        var child = a.CreateChild("child");
        var grandchild = child.CreateChild("grandchild");
        b.SetActive(newParentActive);
        // Sets the child's own flag while it is still under a; SetParent must carry that flag
        // along and combine it with the activity of b.
        child.SetActive(childActive);
        child.SetParent(b);
        Assert.Equal(expected, grandchild.ActiveInHierarchy);
        b.SetActive(!newParentActive);
        // After b flips, the child's own flag still counts: with b off at first and the child on,
        // the grandchild goes from inactive to active.
        Assert.Equal(!newParentActive && childActive, grandchild.ActiveInHierarchy);
    }

    [Fact]
    public void A_child_made_under_an_inactive_parent_is_inactive_until_the_parent_comes_back()
    {
        var f = new EngineFixture();
        var root = f.Scene.CreateObject("root");
        var mid = root.CreateChild("mid");
        root.SetActive(false);
        // Made two levels below the inactive root, under a parent whose own flag is on, so the
        // flag has to come from further up.
        var leaf = mid.CreateChild("leaf");
        var direct = root.CreateChild("direct");
        Assert.False(leaf.ActiveInHierarchy);
        Assert.False(direct.ActiveInHierarchy);
        mid.SetActive(false);
        // The root is back but mid was switched off meanwhile, so the leaf has to stay inactive
        // until mid returns as well.
        root.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);
        mid.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
    }
}
