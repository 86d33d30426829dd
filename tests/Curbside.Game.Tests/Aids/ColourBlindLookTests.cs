/*
 * Runs each case with the colour-blind look on and off, so the same steps show both what the look
 * adds and that the usual picture is kept without it. Level sets the switch in the profile, skips
 * the intro and lets the level settle. The cases then raise the event directly, by entering the
 * spot's trigger or reporting a contact, step a few frames and read the scene objects and HUD
 * widgets by path.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Failure;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Aids;

/// <summary>
/// The colour-blind look: the spot, the parking bar and the hit flash say by shape what they usually say by
/// colour, and with the switch off they are exactly the usual ones.
/// </summary>
public class ColourBlindLookTests
{
    static LevelSceneFixture Level(bool on)
    {
        var s = new LevelSceneFixture(4, profile: p => p.SetInt(AidSettings.ColourBlindLookKey, on ? 1 : 0));
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.StepSeconds(1.6);
        return s;
    }

    static SceneObject Hud(LevelSceneFixture s, string path) => UiPath.Require(s.F.Scene.Require(LevelHud.CanvasName), path);

    static MeshRenderer Renderer(SceneObject spot, string path) => UiPath.Require(spot, path).GetComponent<MeshRenderer>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spot_shows_its_pattern_only_with_the_look_on_and_changes_shape_when_parked(bool on)
    {
        var s = Level(on);
        var spot = s.Parts.Spot!;
        var bay = UiPath.Require(spot, "Bay");
        var look = UiPath.Require(spot, "ColourBlindLook");

        // The bay and the look's object stand in for each other: exactly one of them is showing,
        // before parking and after.
        Assert.Equal(!on, bay.ActiveInHierarchy);
        Assert.Equal(on, look.ActiveInHierarchy);
        // SpotMarker is the very material instance the bay draws with, so the colour checked on it
        // at the end is the bay's colour.
        Assert.Same(s.Parts.SpotMarker, bay.GetComponent<MeshRenderer>()!.Materials[0]);

        // Reports the spot as entered without driving there, which keeps the case independent of
        // steering and physics.
        s.F.Engine.SceneServices.Find<VehicleHits>()!.Owner.GetComponent<VehicleTriggers>()!.Entered(spot);
        s.F.Step(2);

        Assert.Equal(!on, bay.ActiveInHierarchy);
        Assert.Equal(on, UiPath.Require(spot, "ColourBlindLook/Parked").ActiveInHierarchy);
        // False in both cases for different reasons: with the look on, Parked has taken its place,
        // and with it off, the parent object is inactive.
        Assert.False(UiPath.Require(spot, "ColourBlindLook/Waiting").ActiveInHierarchy);
        if (on)
        {
            // Waiting and parked differ by pattern, not only by colour.
            var waiting = Renderer(spot, "ColourBlindLook/Waiting").Materials[0];
            var parked = Renderer(spot, "ColourBlindLook/Parked").Materials[0];
            Assert.NotEqual(waiting.Texture, parked.Texture);
        }
        else
        {
            // The usual marker: cyan while parked, as always.
            Assert.Equal(new Colour(0f, 1f, 1f), s.Parts.SpotMarker!.Colour);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_parking_bar_reads_as_stripes_ticks_a_percentage_and_an_end_mark_with_the_look_on(bool on)
    {
        var s = Level(on);
        var fill = Hud(s, "ParkingBar/Body/Track/Fill").GetComponent<UiImage>()!;
        var usualColour = Engine.Rendering.Colour.FromBytes(39, 174, 96); // the usual green

        s.F.Engine.SceneServices.Find<VehicleHits>()!.Owner.GetComponent<VehicleTriggers>()!.Entered(s.Parts.Spot!);
        // Stops part of the way, so that the stripes and the percentage are seen before the end
        // mark is due.
        s.F.Step(16); // 16 of the 41 frames

        Assert.True(Hud(s, "ParkingBar").ActiveInHierarchy);
        Assert.Equal(on, Hud(s, "ParkingBar/Body/Track/Ticks").ActiveInHierarchy);
        Assert.Equal(on, Hud(s, "ParkingBar/Body/Percent").ActiveInHierarchy);
        Assert.False(Hud(s, "ParkingBar/Body/Track/EndMark").ActiveInHierarchy);
        Assert.Equal(on ? HudBarPattern.Hatch : null, fill.Picture);
        Assert.Equal(on ? ColourBlindPalette.BarFill : usualColour, fill.Colour);
        // The expected text is worked out from the bar's own fill, so label and bar must agree: a
        // fill of 0.39 reads 39%. No exact frame count is assumed.
        if (on) Assert.Equal((int)MathF.Round(fill.FillAmount * 100) + "%", Hud(s, "ParkingBar/Body/Percent").GetComponent<UiText>()!.Text);

        // Makes 46 frames in all, past the 41 the bar needs, so it must have stopped at exactly 1.
        s.F.Step(30);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(on, Hud(s, "ParkingBar/Body/Track/EndMark").ActiveInHierarchy);
        if (on) Assert.Equal("100%", Hud(s, "ParkingBar/Body/Percent").GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_flash_carries_hazard_stripes_and_a_warning_sign_only_with_the_look_on(bool on)
    {
        var s = Level(on);
        var pattern = Hud(s, "HitFlash/Pattern");
        // Checked before the contact, so the pattern seen later must come from the hit.
        Assert.False(pattern.ActiveInHierarchy);

        s.F.Engine.SceneServices.Find<VehicleHits>()!.Contact("Wall");
        s.F.Step(2);

        Assert.True(Hud(s, "HitFlash").ActiveInHierarchy);
        Assert.Equal(on, pattern.ActiveInHierarchy);
        Assert.Equal(on, Hud(s, "HitFlash/Pattern/Warning").ActiveInHierarchy);
        // The red wash is there either way.
        Assert.InRange(Hud(s, "HitFlash").GetComponent<UiImage>()!.Colour.A, 0.05f, 0.45f);
    }
}
