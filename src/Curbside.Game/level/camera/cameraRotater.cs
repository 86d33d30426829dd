using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>Turns its object slowly about its own up axis (menu and showcase cameras).</summary>
public partial class cameraRotater : Component
{
    public const float DegreesPerSecond = 10f;

    protected override void OnFrame()
    {
        try { Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f)); }
        catch (Exception e) { DebugLoging.Log(Engine, e); }
    }
}
