using Curbside.Game.Device;

namespace Curbside.Game.Level.Flow;

/// <summary>The ad cards' buttons on the level's panels: the store pages of the other games and of this one.</summary>
public sealed class AdCardLinks : PlayModule<AdCardLinks>
{
    public void OpenCarGame() => Open(StoreLinks.Of(Engine).CarGame);

    public void OpenBusGame() => Open(StoreLinks.Of(Engine).BusGame);

    public void RateGame() => Open(StoreLinks.Of(Engine).ThisGame);

    void Open(string address)
    {
        try { if (Engine.Services.Reachability.IsReachable) Engine.Services.Browser.Open(address); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
