using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Props;

/// <summary>Scrolls a guide arrow's texture along its length so the arrow seems to flow toward the spot.</summary>
public partial class GuideArrowScroll : Component
{
    /// <summary>Texture widths per second; negative scrolls toward the arrow's head.</summary>
    public float ScrollSpeed = -0.6f;

    /// <summary>The arrow's renderer; the one on this object when not wired.</summary>
    public MeshRenderer? Renderer;

    protected override void OnFrame()
    {
        try
        {
            Renderer ??= Owner.GetComponent<MeshRenderer>();
            // From the game clock rather than accumulated, so every arrow in the level scrolls in step.
            float u = (float)(Time.Time * ScrollSpeed);
            Renderer!.Material.SetTextureOffset(Material.MainTexture, new Vector2(u, 0f));
        }
        catch (Exception) { } // a bare arrow simply stands still
    }
}
