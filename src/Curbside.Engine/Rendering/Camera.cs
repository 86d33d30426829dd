namespace Curbside.Engine.Rendering;

public enum CameraClear { Sky, SolidColour }

/// <summary>
/// A view into the scene from its object's transform, looking along +Z. Of the enabled cameras on active
/// objects the one with the highest <see cref="Depth"/> draws the frame (ties: the later enabled).
/// </summary>
public sealed class Camera : Core.Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Colour ClearColour { get; set; } = new(0.19f, 0.3f, 0.47f);

    internal long Sequence;

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);
    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
