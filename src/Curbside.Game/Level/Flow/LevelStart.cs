using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Keys;

namespace Curbside.Game.Level.Flow;

/// <summary>The HUD a level starts with: the boxes along the top, the level's number on every panel, and the loading cover lifted.</summary>
public sealed class LevelStart : PlayModule<LevelStart>
{
    /// <summary>Seconds the loading cover stays while the scene settles.</summary>
    public const float CoverSeconds = 0.3f;

    // The hits box (normal levels, or arcade and missions), the level box, and the first level's banner in its place.
    [UiRef("LivesBox")] public SceneObject? LivesBox;
    [UiRef("LivesBoxArcade")] public SceneObject? ArcadeLivesBox;
    [UiRef("LevelBox")] public SceneObject? LevelBox;
    [UiRef("LevelBanner")] public SceneObject? LevelBanner;

    // The level's number on the HUD's boxes, the pause and the failure panels, and the next one's on their skips.
    [UiRef("LevelBox/Value", "LevelBanner/Number", "PausePanel/LevelNumber", "FailPanel/LevelText/Number")] public List<UiText> LevelNumbers = [];
    [UiRef("PausePanel/Skip/Number", "FailPanel/Skip/Number")] public List<UiText> NextLevelNumbers = [];

    /// <summary>HUD pieces of arcade mode only, each with an image.</summary>
    public List<SceneObject> ArcadePieces = [];

    [UiRef("LoadingPanel")] public SceneObject? LoadingPanel;

    /// <summary>The coin balance along the top.</summary>
    [UiRef("CoinsBox/Value")] public UiText? CoinsText;

    protected override void OnStarted()
    {
        var profile = Engine.Profile;
        try
        {
            var kept = CrossScene.Of(Engine);
            kept.OrbitParked = true;
            kept.RatingDue = false;
            kept.FromGameplay = false;
            kept.Respawns = 0;

            if (CoinsText is not null) CoinsText.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            LivesBox?.SetActive(true);
            ArcadeLivesBox?.SetActive(false);
            bool firstLevel = profile.GetInt("LevelLoaded") == 1;
            LevelBanner?.SetActive(firstLevel && profile.GetInt("MissionLoaded") == 0);
            LevelBox?.SetActive(!firstLevel);

            bool arcade = profile.GetInt("Arcade_Mode") == 1;
            if (arcade || profile.GetInt("Bonus_level") == 1)
            {
                LivesBox?.SetActive(false);
                LevelBox?.SetActive(false);
                LevelBanner?.SetActive(false);
                ArcadeLivesBox?.SetActive(true);
                if (arcade)
                    foreach (var o in ArcadePieces) HudPiece.Show(o, true);
            }
            else
            {
                int level = profile.GetInt("LevelLoaded");
                foreach (var text in LevelNumbers) text.Text = level.ToString(CultureInfo.InvariantCulture);
                foreach (var text in NextLevelNumbers) text.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
                foreach (var o in ArcadePieces) HudPiece.Show(o, false);
            }
            Schedule(nameof(LiftCover), CoverSeconds);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }

        try { this.Service<AdsManager>()?.ShowPlayBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void LiftCover()
    {
        try { LevelPanels.Hide(LoadingPanel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
