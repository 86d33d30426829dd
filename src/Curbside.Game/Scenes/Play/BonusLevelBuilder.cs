using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Modes;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Play;

/// <summary>The bonus level: the yard full of gifts, the arcade rules that pick them up, and the countdown and summary panels.</summary>
public sealed class BonusLevelBuilder : IPlayModeBuilder
{
    public PlayKind Kind => PlayKind.BonusLevel;

    public LevelSceneParts BuildWorld(PlayBuild build) => ArcadeBuilder.Build(build, ModeFiles.Bonus(note => DebugLog.Log(build.Scene.Engine, note)), bonus: true);

    public void BuildPanels(Scene scene, LevelSceneParts parts)
    {
        var hud = LevelHud.Attach(scene, parts, new ModeHud(ArcadePanels.Rules().Concat(BonusPanels.Hud()), [BonusPanels.Summary()], parts.Arcade is { } a ? [a] : []));
        var pauseButton = BonusPanels.PauseButton().Build(hud.Widget("PausePanel/Card/Body"), hud.Operations);
        hud.Operations.Bind();
        // The skip button's level number has no place here, nor has the level's on the pause panel.
        UiPath.Require<UiText>(pauseButton, "Number").Text = "";
        hud.Widget("PausePanel/Card/Body/Status/Level").SetActive(false);
        var play = parts.Play!;
        play.Run.CoinsText = hud.Widget<UiText>("CoinsBox/Value");
        play.Bonus.PauseButton = pauseButton;
        play.Bonus.HiddenPieces = [hud.Widget("LivesBoxArcade")];
    }
}
