using Curbside.Engine.Core;

namespace Curbside.Game.Device;

/// <summary>Put on a TILT choice: it is offered only on a machine with a tilt sensor, which no desktop has.</summary>
public sealed class TiltChoice : Component
{
    protected override void OnCreated()
    {
        try
        {
            if (!Engine.Services.Device.HasTiltSensor) Owner.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
