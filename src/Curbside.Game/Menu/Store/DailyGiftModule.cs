/*
 * Offers 100 free coins through a panel in the store and remembers the claim as a day number in
 * the profile. Open and RefreshButton both ask ClaimedToday, so panel and button follow the same
 * stored day. Claim pays, stores the day, refreshes the button and starts the coin animation,
 * which a scheduled call hides again.
 */
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;

namespace Curbside.Game.Menu.Store;

/// <summary>The store's daily gift: one claim of free coins a calendar day, with the coins flying into the bar.</summary>
public sealed class DailyGiftModule : MenuModule
{
    public const int Coins = 100;
    public const float AnimationSeconds = 0.7f;

    [UiRef("claim_Panel")] public SceneObject Panel = null!;
    [UiRef("coin_img")] public SceneObject FlyingCoins = null!;
    [UiRef("storePanel/Open_Claim")] public UiButton OpenButton = null!;

    BalancesModule balances = null!;

    protected override void Connected()
    {
        balances = Need<BalancesModule>();
        Menu.Panels.Describe(Panel).Above(Main.NoticeRank).Back(() => Menu.Panels.Hide(Panel));
    }

    /// <summary>
    /// Whole days since 1970-01-01 by the local clock, so 1970-01-03 gives 2 at any hour and the
    /// number changes at local midnight.
    /// </summary>
    int Today => (int)(Engine.Services.LocalClock.Now.Date - DateTime.UnixEpoch.Date).TotalDays;

    bool ClaimedToday() => Engine.Profile.GetInt("StoreGiftDay") == Today;

    /// <summary>The gift opens once a day, so the free coins cannot be pressed for without end.</summary>
    public void Open()
    {
        if (ClaimedToday()) return;
        try { ShowLayer(Panel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void RefreshButton()
    {
        bool claimed = ClaimedToday();
        OpenButton.Interactable = !claimed;
        if (OpenButton.Owner.Find("Label")?.GetComponent<UiText>() is { } label) label.Text = claimed ? "TOMORROW" : "OPEN";
    }

    public void Claim()
    {
        try
        {
            balances.PayCoins(Coins);
            // Stored after the payment, so a payment that throws does not use up the day, and
            // before RefreshButton, which reads it.
            Engine.Profile.SetInt("StoreGiftDay", Today);
            RefreshButton();
            HideLayer(Panel);
            // Only the first two children fly; HideFlyingCoins must take the same two.
            foreach (var child in FlyingCoins.Children.Take(2))
            {
                child.SetActive(true);
                child.GetComponent<UiTween>()?.Restart();
            }
            Schedule(nameof(HideFlyingCoins), AnimationSeconds);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void HideFlyingCoins()
    {
        foreach (var child in FlyingCoins.Children.Take(2)) child.SetActive(false);
    }
}
