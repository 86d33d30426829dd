using Curbside.Engine.Core;
using Curbside.Game.Ads;

namespace Curbside.Game.Boot;

/// <summary>
/// Makes the kept object that holds the ad manager before the first scene is built, so every scene finds
/// advertising running. A scene that brings its own copy later sees that copy destroy itself.
/// </summary>
public static class AdsBoot
{
    public const string ObjectName = "Ads_Manager";

    public static AdsManager Create(GameEngine engine, AdSettings? settings)
    {
        var obj = engine.Scenes.Current.CreateObject(ObjectName);
        // Kept now: the manager's own keep call comes with its creation notice, after the first scene swap.
        engine.Scenes.KeepAcrossLoads(obj);
        obj.AddComponent(new AppStateRelay());
        return obj.AddComponent(new AdsManager { settings = settings });
    }
}
