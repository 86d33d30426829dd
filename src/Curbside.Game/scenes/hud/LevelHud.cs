using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// The gameplay scene's HUD on one 1920×1080 canvas: the driving widgets, the boxes along the top, the
/// parking bar, the lesson hints and every panel of the level flow. <see cref="Build"/> lays it all out
/// (panels hidden); <see cref="Wire"/> hands the pieces to the level's controllers. Buttons call the
/// controllers through their <c>instance</c> references when pressed, so the order the scene creates
/// things in does not matter.
/// </summary>
public sealed partial class LevelHud
{
    public const string CanvasName = "HUD";

    LevelHud(SceneObject canvas) => Canvas = canvas;

    public SceneObject Canvas { get; }

    /// <summary>Lays the HUD out on a new canvas of <paramref name="scene"/>; every panel starts hidden.</summary>
    public static LevelHud Build(Scene scene)
    {
        var canvas = scene.CreateCanvas(CanvasName, sortOrder: 10).Owner;
        var hud = new LevelHud(canvas);
        hud.BuildBoxes();
        hud.BuildControls();
        hud.BuildIntro();
        hud.Lessons = TutorialWidgets.Build(canvas);
        hud.BuildDirectionHand();
        hud.BuildHitFlash();
        hud.BuildPause();
        hud.BuildBeforeComplete();
        hud.BuildComplete();
        hud.BuildRespawn();
        hud.BuildFail();
        hud.BuildGarageTutorial();
        hud.BuildNotices();
        hud.BuildLoading();
        hud.AdRotation = canvas.AddComponent<CustomAds>();
        var gears = new ControlesScript();
        hud.Wire(gears);
        hud.Gears = canvas.AddComponent(gears);
        hud.WireButtons();
        var veil = canvas.AddComponent<HudLessonVeil>();
        veil.Hints = hud.Lessons.Root.GetComponent<UiGroup>();
        veil.Panels = [hud.PausePanel, hud.BeforeCompletePanel, hud.CompletePanel, hud.RespawnPanel, hud.FailPanel, hud.TutorialPanel, hud.LoadingPanel];
        return hud;
    }

    /// <summary>The lesson hints (gas, brake, steering, reversing).</summary>
    public TutorialWidgets Lessons { get; private set; } = null!;

    /// <summary>The gear widgets' controller, made with the HUD.</summary>
    public ControlesScript Gears { get; private set; } = null!;

    /// <summary>The ad-card rotation of the pause, completion and failure panels.</summary>
    public CustomAds AdRotation { get; private set; } = null!;

    /// <summary>Every button the HUD lays out, by its path under the canvas, for checks that each does something.</summary>
    public IEnumerable<UiButton> Buttons => Canvas.GetComponentsInChildren<UiButton>(includeInactive: true);
}
