/*
 * Plays levels in their real layouts and checks that lesson hints go away once the player has done
 * what they ask. Play loads a level and runs it past the opening delay. From there a test holds a
 * key or hands a volume to Triggers, runs frames where needed, and reads the hints by their HUD
 * path or through the LevelLesson. AnyHintShowing answers the wider question of whether any hint
 * image is left.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Level;

namespace Curbside.Game.Tests.Lessons;

/// <summary>The first levels' lessons, in their real layouts, end when the player does what they ask, by any input.</summary>
public sealed class LessonEndTests
{
    static RespawnScene Play(int level)
    {
        var s = new RespawnScene(level: level, layouts: LevelFiles.Load);
        s.Host.RunSeconds(0.2); // the lessons open 0.1 s into the level
        return s;
    }

    static bool AnyHintShowing(RespawnScene s)
    {
        var root = s.Hud("Lessons");
        // Counts only images at least two levels below the Lessons root, so an image on
        // Lessons/Gas/GasHand counts but one on Lessons/Gas does not. ActiveInHierarchy also rules
        // out a hint whose group is switched off while its own flag is still on.
        return root.GetComponentsInChildren<UiImage>().Any(i => i.Owner != root && i.Owner.ActiveInHierarchy && i.Owner.Parent != root);
    }

    [Theory]
    [InlineData(1, Key.W, "Lessons/Gas/GasHand")]
    [InlineData(1, Key.Up, "Lessons/Gas/GasCallout")]
    [InlineData(2, Key.S, "Lessons/Brake/BrakeHand")]
    [InlineData(2, Key.Down, "Lessons/Brake/BrakeCallout")]
    public void The_pedal_lessons_end_with_the_keys_too(int level, Key key, string hint)
    {
        using var s = Play(level);
        Assert.True(s.Hud(hint).ActiveSelf);

        s.Hold(key, 0.1);

        Assert.False(s.Hud(hint).ActiveSelf);
    }

    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.Down)]
    public void Braking_with_a_key_at_level_2s_brake_volume_takes_the_brake_now_callout_off(Key key)
    {
        using var s = Play(2);
        s.Hold(Key.S, 0.1); // the opening brake hint
        // The entry is reported directly, so the car need not be driven to the volume.
        s.Triggers.Entered(s.Host.Scene.FindWithTag("BrakeDemo")!);
        s.Host.RunFrames(1);
        Assert.True(s.Hud("Lessons/Brake/BrakeNow").ActiveSelf);

        s.Hold(key, 0.1);

        Assert.False(s.Hud("Lessons/Brake/BrakeNow").ActiveSelf);
        // LessonTests times the brake follow-up: it appears between 1.6 and 1.75 s after the hint
        // is followed and is still up at 3.35 s, so 2 s falls inside that window.
        s.Host.RunSeconds(2);
        Assert.True(s.Hud("Lessons/Brake/BrakeWellDone").ActiveSelf); // the follow-up, as after the pedal
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(23)]
    public void No_hint_stays_on_screen_once_the_car_has_parked(int level)
    {
        using var s = Play(level);
        // Without a hint on show first, finding none after parking would prove nothing.
        Assert.True(AnyHintShowing(s));
        s.Triggers.Entered(s.Parts.Spot!);
        s.Host.RunFrames(2);

        Assert.False(AnyHintShowing(s));
        Assert.False(s.Hud("DirectionHand").ActiveSelf);
    }

    [Fact]
    public void The_fatal_hit_takes_the_hints_off_with_the_controls_and_a_respawn_brings_them_back()
    {
        using var s = Play(1);
        Assert.True(s.Hud("Lessons/Gas/GasHand").ActiveSelf);
        s.Hit();
        s.Hits.Contact("Wall");
        s.Host.RunFrames(2);
        Assert.False(AnyHintShowing(s));

        s.Host.RunSeconds(3.2);
        s.Click(RespawnScene.RespawnButton);
        s.Net.WatchToEnd();
        s.Host.RunSeconds(0.3);
        Assert.True(s.Hud("Lessons/Gas/GasHand").ActiveSelf);
    }

    [Fact]
    public void The_drive_forward_volume_of_level_23_ends_the_gas_hint()
    {
        using var s = Play(23);
        var lesson = s.Host.Engine.SceneServices.Find<LevelLesson>()!;
        lesson.BackInDrive(); // back in drive at the end of the reversing path
        Assert.True(lesson.GasHint!.ActiveSelf);

        s.Triggers.Entered(s.Host.Scene.FindWithTag("forwardGas")!);

        // No frame runs between the entry and this check, so the hint has to go within the Entered
        // call itself.
        Assert.False(lesson.GasHint.ActiveSelf);
    }

    [Fact]
    public void Level_3s_hand_points_at_the_left_arrow_for_its_left_turn_and_the_callout_goes_once_the_player_steers()
    {
        using var s = Play(3);
        s.Triggers.Entered(s.Host.Scene.FindWithTag("ON_left_btn")!);
        s.Host.RunFrames(1);

        var hand = s.Hud("DirectionHand").GetComponent<UiRect>()!.CanvasRect.Center;
        var left = s.Hud("Controls/Arrows/Left").GetComponent<UiRect>()!.CanvasRect.Center;
        var right = s.Hud("Controls/Arrows/Right").GetComponent<UiRect>()!.CanvasRect.Center;
        // Compares horizontal distance only: the hand must be nearer the left arrow than the
        // right, but its exact place is left to the layout.
        Assert.True(MathF.Abs(hand.X - left.X) < MathF.Abs(hand.X - right.X), $"hand at {hand}, arrows at {left} and {right}");

        s.Triggers.Entered(s.Host.Scene.FindWithTag("DirectionDemo")!);
        s.Host.RunFrames(1);
        var callout = s.Host.Engine.SceneServices.Find<LevelLesson>()!.TriggerHints[0];
        // Must be on before the key is held, so that its going off can be put down to the
        // steering.
        Assert.True(callout.ActiveSelf);
        s.Hold(Key.A, 1.0);
        Assert.False(callout.ActiveSelf);
    }
}
