using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

/// <summary>
/// One feature of the menu with its own state. It offers itself to the scene's services when made, and takes the
/// modules it works with in <see cref="Connect"/>, which the menu runs once the scene is built: a module the scene
/// lacks fails the build there, naming both.
/// </summary>
public abstract class MenuModule : Component
{
    /// <summary>The menu's coordinator: its panel stack and the main panel.</summary>
    protected Main Menu => menu ?? throw new InvalidOperationException($"{GetType().Name} is used before the menu connected it.");

    Main? menu;

    protected override void OnCreated() => Offer();

    /// <summary>Offers this module to the scene's services; the builder does so at once, so the scene's parts find it while it is built.</summary>
    internal void Offer() => Engine.SceneServices.Provide(GetType(), this);

    protected override void OnDestroyed() => Engine.SceneServices.Withdraw(GetType(), this);

    /// <summary>Called by the menu once every module exists and the panel stack is up.</summary>
    internal void Connect(Main menu)
    {
        this.menu = menu;
        Connected();
    }

    /// <summary>Resolve the other modules here and describe the panels this module owns.</summary>
    protected virtual void Connected() { }

    /// <summary>Puts a prompt, notice or cover on screen through the stack, so what is on top changes at once.</summary>
    protected void ShowLayer(SceneObject? layer)
    {
        if (layer is null) return;
        if (menu?.Panels is { } panels) panels.Show(layer);
        else layer.SetActive(true);
    }

    /// <summary>Takes a prompt, notice or cover off the screen through the stack.</summary>
    protected void HideLayer(SceneObject? layer)
    {
        if (layer is null) return;
        if (menu?.Panels is { } panels) panels.Hide(layer);
        else layer.SetActive(false);
    }

    /// <summary>The scene's <typeparamref name="T"/>; throws, naming this module and the missing one, when there is none.</summary>
    protected T Need<T>() where T : Component => ServiceLookup.Need<T>(this);

    /// <summary>The ad manager while it lives; the menu runs without one in some tests.</summary>
    protected AdsManager? Ads => this.Service<AdsManager>() is { IsDestroyed: false } a ? a : null;

    protected bool HasInternet => Engine.Services.Reachability.IsReachable;

    /// <summary>A prompt over the menu swaps the small top banner for the large one beside it.</summary>
    protected void BannersForPrompt() => Ads?.ShowPromptBanners();

    protected void BannersAfterPrompt() => Ads?.ShowMenuBanners();

    /// <summary>Opens <paramref name="address"/> in the browser when there is a connection.</summary>
    protected void OpenIfOnline(string address)
    {
        try
        {
            if (HasInternet) Engine.Services.Browser.Open(address);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
