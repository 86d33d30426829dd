/*
 * Runs the whole gameplay scene through LevelSceneFixture and checks what the HUD shows during the
 * intro, while parking and after a hit. Each test builds its own fixture, steps it forward, and
 * reads active flags, texts and image values through the lookup that Hud returns. The lookup
 * searches again at each call, so a state has to be read after the step that changes it. Tests
 * that move the car skip the intro first.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Hud;

/// <summary>The HUD as the gameplay scene builds it, with the level's own controllers and vehicle.</summary>
public class HudInSceneTests
{
    /// <summary>Looks HUD objects up by their path under the canvas.</summary>
    static Func<string, Engine.Core.SceneObject> Hud(LevelSceneFixture s) => path => Engine.UI.UiPath.Require(s.F.Scene.Require(LevelHud.CanvasName), path);

    [Fact]
    public void The_cover_lifts_the_intro_offers_skip_and_skipping_brings_the_controls()
    {
        var s = new LevelSceneFixture(5, profile: p => p.SetInt("Coins", 1234));
        var hud = Hud(s);
        s.F.StepSeconds(0.5);
        Assert.False(hud("LoadingPanel").ActiveSelf);
        Assert.True(hud("SkipIntro").ActiveSelf);
        Assert.False(hud("Controls").ActiveSelf);
        Assert.Equal("5", hud("LevelBox/Value").GetComponent<UiText>()!.Text);
        Assert.Equal("1234", hud("CoinsBox/Value").GetComponent<UiText>()!.Text);

        // Click takes a path that starts with the canvas name, while the hud lookup already starts
        // under the canvas.
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.Step();
        Assert.True(hud("Controls").ActiveSelf);
        Assert.False(hud("SkipIntro").ActiveSelf);
    }

    [Fact]
    public void Parking_fills_the_bar_and_the_completion_panel_shows_the_pay_and_three_stars()
    {
        var s = new LevelSceneFixture(4);
        var hud = Hud(s);
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.Step();
        s.Teleport(new Vector2(0f, 14f), 0f);
        s.F.Step(10);
        Assert.True(hud("ParkingBar").ActiveSelf);
        // The range leaves out both 0 and 1, so ten steps must have started the bar without
        // filling it.
        Assert.InRange(hud("ParkingBar/Body/Track/Fill").GetComponent<UiImage>()!.FillAmount, 0.05f, 0.99f);

        s.F.StepSeconds(5);
        Assert.True(hud("CompletePanel").ActiveSelf);
        Assert.False(hud("Controls/Gas").ActiveSelf);
        Assert.Equal("400", hud("CompletePanel/Card/Body/Coins/RewardValue").GetComponent<UiText>()!.Text);
        // The total differs from the pay by 100, so a label showing the wrong one of the two
        // numbers fails here.
        Assert.Equal("500", hud("CompletePanel/Card/Body/Coins/TotalValue").GetComponent<UiText>()!.Text);
        for (int i = 1; i <= 3; i++) Assert.True(hud("CompletePanel/Card/Body/Stars/Star" + i).ActiveSelf);
    }

    [Fact]
    public void A_hit_flashes_the_screen_and_counts_on_the_hits_box()
    {
        var s = new LevelSceneFixture(4);
        var hud = Hud(s);
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.StepSeconds(1.6);
        s.Teleport(new Vector2(-4f, 8.5f), 0f); // lined up behind the parked car
        var car = s.Parts.Vehicle.GetComponent<Curbside.Vehicles.VehicleController>()!;
        car.Throttle = 1f;
        // Drives only until the box reads 1, and for 180 steps at most, so a car that misses ends
        // the loop and fails the asserts below instead of hanging.
        for (int i = 0; i < 180 && hud("LivesBox/Value").GetComponent<UiText>()!.Text != "1"; i++) s.F.Step();
        car.Throttle = 0f;
        s.F.Step(3);
        var flash = hud("HitFlash");
        Assert.True(flash.ActiveSelf);
        Assert.InRange(flash.GetComponent<UiImage>()!.Colour.A, 0.05f, 0.45f);
        Assert.Equal("1", hud("LivesBox/Value").GetComponent<UiText>()!.Text);
        s.F.StepSeconds(0.8);
        // By now the fade must have ended at exactly zero alpha, not merely close to it.
        Assert.Equal(0f, flash.GetComponent<UiImage>()!.Colour.A);
    }
}
