using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Rendering;

/// <summary>A line to draw in an inset view, in world space, over everything else in it.</summary>
public readonly record struct InsetLine(Vector3 From, Vector3 To, Colour Colour);

/// <summary>
/// A second, small view of the scene the desktop draws into a rectangle of the canvas after the main view and
/// before the UI: its own still camera, chosen objects drawn where the game says (a recorded pose rather than
/// the live one) and lines drawn on top (outlines, markers). Game code fills it each frame; headless it is only
/// data.
/// </summary>
public sealed class InsetView
{
    readonly List<(SceneObject Root, Matrix4x4 World)> poses = [];
    readonly List<InsetLine> lines = [];

    /// <summary>Drawn this frame.</summary>
    public bool Visible { get; set; }

    /// <summary>Where on the 1920×1080 canvas the picture goes.</summary>
    public Rect Area { get; set; } = new(0, 0, 640, 360);

    public Vector3 Eye { get; set; }
    public Vector3 Target { get; set; } = Vector3.UnitZ;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public IReadOnlyList<InsetLine> Lines => lines;

    /// <summary>Objects drawn at another pose: the root and everything below it move together.</summary>
    public int PoseCount => poses.Count;

    /// <summary>Clears the lines and poses of the last frame; the lists keep their room, so filling them allocates nothing.</summary>
    public void Clear()
    {
        poses.Clear();
        lines.Clear();
    }

    /// <summary>Draws <paramref name="root"/> and its children as if the root stood at this position and rotation.</summary>
    public void Pose(SceneObject root, Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateScale(root.Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        for (int i = 0; i < poses.Count; i++)
            if (poses[i].Root == root) { poses[i] = (root, world); return; }
        poses.Add((root, world));
    }

    public void Line(Vector3 from, Vector3 to, Colour colour) => lines.Add(new InsetLine(from, to, colour));

    /// <summary>
    /// Where <paramref name="transform"/> is drawn in the inset: false when no posed root is above it (it is drawn
    /// where it is); otherwise its world matrix carried from the root's live pose to the posed one.
    /// </summary>
    public bool TryPose(Transform transform, out Matrix4x4 world)
    {
        world = default;
        if (poses.Count == 0) return false;
        for (var o = transform.Owner; o is not null; o = o.Parent)
            for (int i = 0; i < poses.Count; i++)
            {
                if (poses[i].Root != o) continue;
                if (!Matrix4x4.Invert(o.Transform.LocalToWorld, out var toRoot)) return false;
                world = transform.LocalToWorld * toRoot * poses[i].World;
                return true;
            }
        return false;
    }
}
