using System.Globalization;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Completion;

/// <summary>The completion panel's video that pays the level's reward twice more.</summary>
public sealed class CoinDoubling : PlayModule<CoinDoubling>
{
    PlayVideos playVideos = null!;
    LevelCompletion levelCompletion = null!;

    protected override void Connected()
    {
        playVideos = Need<PlayVideos>();
        levelCompletion = Need<LevelCompletion>();
    }

    public const int DoubleCoinsExtra = 800;

    public void Ask() => playVideos.Ask(VideoCondition.DoubleLevelCoins);

    /// <summary>With the 400 + "Bonus" paid at completion, the player ends with three times the level reward.</summary>
    public void Pay()
    {
        try
        {
            var profile = Engine.Profile;
            int extra = 2 * profile.GetInt("Bonus") + DoubleCoinsExtra;
            new Wallet(profile).AddCoins(extra);
            if (levelCompletion.TotalText is { } text) text.Text = extra.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
