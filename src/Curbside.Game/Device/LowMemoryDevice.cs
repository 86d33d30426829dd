using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Menu;

namespace Curbside.Game.Device;

/// <summary>On machines with 2048 MB or less: the economical reflection map and no optional scene dressing.</summary>
public partial class LowMemoryDevice : Component
{
    /// <summary>Below this many megabytes a machine counts as low-memory (2048 is low, 2049 is not).</summary>
    public const int LowMemoryBelowMb = 2049;


    public List<SceneObject>? Obj;
    public List<ReflectionMaterial>? Cube_Maps_M;
    public ReflectionMap cub_map = ReflectionMap.Full;
    public ReflectionMap cub_map_E = ReflectionMap.Economical;

    protected override void OnCreated()
    {
        try
        {
            CrossScene.Of(Engine).LowMemory = Engine.Services.Device.TotalMemoryMb < LowMemoryBelowMb;
            bool menu = this.Service<Main>() is { IsDestroyed: false };
            if (!menu) Cube_Mapon();
            if (!CrossScene.Of(Engine).LowMemory && !menu)
            {
                Cube_Mapon();
                Object_on();
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Cube_Mapon()
    {
        if (Cube_Maps_M is null) return;
        foreach (var m in Cube_Maps_M) m.SetTexture("_Cube", CrossScene.Of(Engine).LowMemory ? cub_map_E : cub_map);
    }

    /// <summary>Switches the dressing on; nothing switches it off again.</summary>
    public void Object_on()
    {
        if (Obj is null) return;
        foreach (var o in Obj) o.SetActive(true);
    }
}
