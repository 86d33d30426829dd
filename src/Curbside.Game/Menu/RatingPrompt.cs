using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Keys;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Menu;

/// <summary>
/// The small yes/no rating prompt a gameplay scene can hold: it pops up once each time a level's parking bar
/// fills, and "yes" opens the game's store page.
/// </summary>
public sealed class RatingPrompt : Component
{

    [UiRef("rateUsPanel")] public SceneObject Panel = null!;

    /// <summary>The prompt as a widget tree, for a scene's canvas; it starts hidden.</summary>
    public static UiNode Describe() =>
        Screen("rateUsPanel").Add(
            Card(new Vector2(820, 440), "RATE CURBSIDE?", Accent, Vector2.Zero, UiSpacing.Group,
                Label("Caption", "Enjoying the game? A rating helps a lot.", 760, 80, 38),
                new UiNode("Row").Size(760, 100).Row(40).Add(
                    Button("YesRate", "YES", Go, 320, 100, 46).Calls<RatingPrompt>(nameof(Rate)),
                    Button("No", "NOT NOW", Leave, 320, 100, 40).Calls<RatingPrompt>(nameof(Decline)))));

    /// <summary>Draws over the level HUD, so the question is not hidden by the completion panel.</summary>
    public const int SortOrder = 20;

    /// <summary>Puts the prompt on a canvas of its own in <paramref name="scene"/>, above the HUD.</summary>
    public static RatingPrompt Attach(Scene scene)
    {
        var canvas = scene.CreateCanvas("RateUs", sortOrder: SortOrder).Owner;
        var operations = canvas.AddComponent<UiOperations>();
        Describe().Build(canvas, operations);
        // It opens as a level completes, with the banners of the completion panel up.
        Scenes.SafeAreas.SafeAreaRules.Apply(canvas, Scenes.SafeAreas.BannerSlot.All, []);
        var prompt = canvas.AddComponent<RatingPrompt>();
        UiRefs.Resolve(prompt, canvas);
        operations.Bind();
        return prompt;
    }

    protected override void OnStarted()
    {
        try
        {
            Engine.SceneServices.Provide(this);
            Panel.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnFrame()
    {
        try
        {
            if (!CrossScene.Of(Engine).RatingDue) return;
            LevelPanels.Show(Panel);
            CrossScene.Of(Engine).RatingDue = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Rate()
    {
        try
        {
            LevelPanels.Hide(Panel);
            // The older level-group screens open a level button for a rating made in their levels.
            string? key = Owner.Scene.Name switch
            {
                "Level3" or "Level5" => "lock6",
                "Level8" or "Level10" => "lock11",
                "Level13" or "Level15" => "lock16",
                _ => null,
            };
            if (key is not null) Engine.Profile.SetInt(key, 1);
            Engine.Services.Browser.Open(StoreLinks.Of(Engine).ThisGame);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Decline()
    {
        try { LevelPanels.Hide(Panel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
