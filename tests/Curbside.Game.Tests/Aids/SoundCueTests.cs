/*
 * Drives level 4 through a scene fixture and reads the word the HUD shows for a sound. Each theory
 * runs with the setting on and off: on expects a given word, off expects null at the same moments.
 * Driving prepares the scene, and the tests then cause a sound by placing the car, changing gear
 * or reporting a contact.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Scenes;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Aids;

/// <summary>Sound cues: the sounds that mean something are shown as words while the setting is on.</summary>
public class SoundCueTests
{
    /// <summary>
    /// The setting goes into the profile before the scene is built. The component is found with the
    /// setting off too, so a null Showing means silence and not a missing HUD part.
    /// </summary>
    static (LevelSceneFixture Scene, HudSoundCues Cues) Driving(bool on)
    {
        var s = new LevelSceneFixture(4, profile: p => p.SetInt(HudSoundCues.Key, on ? 1 : 0));
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.StepSeconds(1.6);
        return (s, s.F.Scene.FindComponent<HudSoundCues>()!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sensor_beep_and_a_gear_change_are_shown_only_with_the_setting_on(bool on)
    {
        var (s, cues) = Driving(on);

        // Facing the small lot's back wall 0.6 m off: the sensors beep.
        s.Teleport(new Vector2(3.2f, 18.3f - 2.0f - 0.6f), 0f);
        string? beep = null;
        // Polls step by step and stops at the first word. With the setting off the loop runs its
        // full 60 steps, which shows that no word came up in any of them.
        for (int i = 0; i < 60 && beep is null; i++)
        {
            s.F.Step();
            beep = cues.Showing;
        }
        Assert.Equal(on ? "( BEEP )" : null, beep);

        // The car is taken away from the wall and given a second, so that a leftover beep is not
        // read as the gear cue.
        s.Teleport(new Vector2(3.2f, 0f), 0f);
        s.F.StepSeconds(1);
        s.Parts.Vehicle.GetComponent<VehicleController>()!.Reverse = true;
        s.F.Step(2);
        Assert.Equal(on ? "CLUNK · REVERSE" : null, cues.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_counted_hit_is_shown_as_a_word_and_the_ending_one_says_so(bool on)
    {
        var (s, cues) = Driving(on);

        s.F.Engine.SceneServices.Find<VehicleHits>()!.Contact("Wall");
        s.F.Step(2);
        Assert.Equal(on ? HudSoundCues.HitCue : null, cues.Showing);

        // The word outlasts a beep's, and no beep cuts it short.
        s.F.StepSeconds(HudSoundCues.Seconds + 0.1);
        Assert.Equal(on ? HudSoundCues.HitCue : null, cues.Showing);

        // Waits out the grace time after the first contact, so that the next one counts as a
        // second hit and ends the level.
        s.F.StepSeconds(VehicleHits.HitGrace);
        s.F.Engine.SceneServices.Find<VehicleHits>()!.Contact("Wall");
        s.F.Step(2);
        Assert.Equal(on ? HudSoundCues.FatalHitCue : null, cues.Showing);
    }
}
