using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Rewarded videos asked for from the level panels, and the rewards the ad manager pays back.
public partial class GuiManager
{
    public const int DoubleCoinsExtra = 800;

    /// <summary>Guards the pressed button, then asks for a video of kind <paramref name="kind"/>; offline, the no-internet panel.</summary>
    /// <summary>A rewarded video asked for in play; a miss shows the no-internet panel (or <paramref name="offline"/>) or the no-video warning.</summary>
    internal void AskForVideo(VideoCondition kind, SceneObject? offline = null)
    {
        try
        {
            switch (RewardedVideo.Ask(this, kind))
            {
                case VideoAsk.Offline: LevelPanels.Show(offline ?? noNetPanel); break;
                case VideoAsk.NoAdManager: NoAD_Warning(); break;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void doubleyourcoin() => AskForVideo(VideoCondition.double_coin_GP);

    public void RewardDecalAndColor() => AskForVideo(VideoCondition.RewardDecalAndColor);

    /// <summary>With the 400 + "Bonus" paid at completion, the player ends with three times the level reward.</summary>
    public void rewardCoins_double()
    {
        try
        {
            var profile = Engine.Profile;
            int extra = 2 * profile.GetInt("Bonus") + DoubleCoinsExtra;
            new Wallet(profile).AddCoins(extra);
            if (this.Service<GameManager>()?.Total_Coins_Text is { } text) text.Text = extra.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes the no-internet panel; a video ending later pays nothing.</summary>
    public void false_not_net()
    {
        try
        {
            LevelPanels.Hide(noNetPanel);
            if (this.Service<AdsManager>() is { } ads) ads.videoCondition = VideoCondition.none;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Shows the no-video panel; the request is dropped, so a video ending later pays nothing.</summary>
    public void NoAD_Warning()
    {
        try
        {
            LevelPanels.Show(NoAd_WarningPanel);
            if (this.Service<AdsManager>() is { } ads) ads.videoCondition = VideoCondition.none;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
