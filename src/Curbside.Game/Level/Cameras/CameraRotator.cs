using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Device;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Cameras;

/// <summary>Turns its object slowly about its own up axis (menu and showcase cameras).</summary>
public partial class CameraRotator : Component
{
    public const float DegreesPerSecond = 10f;

    protected override void OnFrame()
    {
        try { Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f)); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
