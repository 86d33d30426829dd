/*
 * Tests LevelLesson in a small built scene: the opening hints, the presses that end a lesson, the
 * hints raised by triggers, and the reversing lesson from the gear press to the gas hint. Each
 * test makes a LessonScene with a level and lesson flags, steps time, calls the lesson's methods
 * directly and compares active flags. Delays are pinned down by a check shortly before they are
 * due and another shortly after.
 */
using System.Numerics;
using Curbside.Game.Level.Lessons;

namespace Curbside.Game.Tests.Lessons;

public class LessonTests
{
    /// <summary>
    /// Five entries, one for each opening hint that LessonScene creates.
    /// </summary>
    static readonly bool[] AllShown = [true, true, true, true, true];
    static readonly bool[] NoneShown = [false, false, false, false, false];

    [Fact]
    public void The_driving_lesson_opens_a_tenth_of_a_second_in_and_the_gas_press_ends_it()
    {
        var s = new LessonScene(level: 1, control: true);
        // Three frames fall short of the 0.1 s opening delay, so the hints must still be hidden.
        s.F.Step(3);
        Assert.Equal(NoneShown, LessonScene.Shown(s.Activators));
        Assert.Same(s.Lesson, s.Lesson.Engine.SceneServices.Find<LevelLesson>());
        Assert.Equal(1, s.Lesson.CurrentLevel);

        s.F.StepSeconds(0.1);
        Assert.Equal(AllShown, LessonScene.Shown(s.Activators));
        Assert.All(s.Deactivators, o => Assert.False(o.ActiveSelf));
        // Hiding a control clears two separate flags, the object's and its image's, so both are
        // checked.
        Assert.All(s.Deactivators, o => Assert.False(Widgets.ImageEnabled(o)));

        s.Lesson.GasPressed();
        Assert.Equal(NoneShown, LessonScene.Shown(s.Activators));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(23)]
    public void The_gas_press_only_ends_the_lesson_on_level_1(int level)
    {
        // The driving flag is on at these levels too, so the hints do open and only the level
        // number can make the press count for nothing.
        var s = new LessonScene(level, control: true);
        s.F.StepSeconds(0.2);
        s.Lesson.GasPressed();
        Assert.Equal(AllShown, LessonScene.Shown(s.Activators));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void The_brake_press_ends_the_brake_lesson_on_level_2_only(int level, bool hintsStay)
    {
        // The brake flag opens the lesson on all three levels; what differs is whether the press
        // ends it.
        var s = new LessonScene(level, brake: true);
        s.F.StepSeconds(0.2);
        Assert.Equal(AllShown, LessonScene.Shown(s.Activators));
        Assert.All(s.Deactivators, o => Assert.False(o.ActiveSelf));

        s.Lesson.BrakePressed();
        Assert.Equal(hintsStay ? AllShown : NoneShown, LessonScene.Shown(s.Activators));
    }

    [Fact]
    public void The_brake_trigger_hint_gives_way_to_the_follow_up_for_1_7_seconds()
    {
        var s = new LessonScene(level: 2, brake: true);
        s.F.StepSeconds(0.2);
        s.Lesson.ShowBrakeHint();
        Assert.True(s.OnEvent[0].ActiveSelf);

        s.Lesson.BrakeHintFollowed();
        Assert.False(s.OnEvent[0].ActiveSelf);
        Assert.Equal(1, Widgets.Plays(s.OnEvent[3]));
        // Measured from BrakeHintFollowed, the follow-up is hidden at 1.6 s, shown at 1.75 s,
        // still shown at 3.35 s and gone at 3.5 s. It therefore waits about 1.7 s and then stays
        // about 1.7 s.
        s.F.StepSeconds(1.6);
        Assert.False(s.OnEvent[2].ActiveSelf);
        s.F.StepSeconds(0.15);
        Assert.True(s.OnEvent[2].ActiveSelf);
        s.F.StepSeconds(1.6);
        Assert.True(s.OnEvent[2].ActiveSelf);
        s.F.StepSeconds(0.15);
        Assert.False(s.OnEvent[2].ActiveSelf);
        // The pulse plays once when the hint is followed, and not again as the follow-up comes and
        // goes.
        Assert.Equal(1, Widgets.Plays(s.OnEvent[3]));
    }

    [Fact]
    public void The_brake_follow_up_does_nothing_away_from_level_2()
    {
        var s = new LessonScene(level: 5, brake: true);
        s.F.StepSeconds(0.2);
        s.Lesson.ShowBrakeHint();
        s.Lesson.BrakeHintFollowed();
        // Longer than the 1.7 s wait, so a follow-up scheduled by mistake would be showing by now.
        s.F.StepSeconds(2);
        Assert.True(s.OnEvent[0].ActiveSelf);
        Assert.False(s.OnEvent[2].ActiveSelf);
        Assert.Equal(0, Widgets.Plays(s.OnEvent[3]));
    }

    [Fact]
    public void The_steering_trigger_shows_its_hint_and_clears_the_steering_hint_3_seconds_later()
    {
        var s = new LessonScene(level: 3);
        // This hint starts hidden, so it is switched on by hand; otherwise its being off at the
        // end would show nothing.
        s.OnEvent[1].SetActive(true);
        s.F.Step();
        s.Lesson.ShowSteeringHint();
        Assert.True(s.OnEvent[0].ActiveSelf);

        // The checks at 2.9 s and 3.05 s bracket the 3 s delay.
        s.F.StepSeconds(2.9);
        Assert.True(s.OnEvent[1].ActiveSelf);
        s.F.StepSeconds(0.15);
        Assert.False(s.OnEvent[1].ActiveSelf);
    }

    [Fact]
    public void A_level_without_lesson_flags_schedules_nothing()
    {
        var s = new LessonScene(level: 1);
        // Ten times the opening delay, so a scheduled opening would have run.
        s.F.StepSeconds(1);
        Assert.Equal(NoneShown, LessonScene.Shown(s.Activators));
        Assert.All(s.Deactivators, o => Assert.True(o.ActiveSelf));
    }

    [Fact]
    public void The_reversing_lesson_runs_from_the_gear_to_the_end_of_the_path_and_back_to_gas()
    {
        var s = new LessonScene(level: 23, reverse: true);
        var (car, _) = s.ReversingPath();
        s.F.StepSeconds(0.2);
        // Unlike the driving and brake lessons, this one opens with hints 0 and 1 only.
        Assert.Equal([true, true, false, false, false], LessonScene.Shown(s.Activators));
        Assert.All(s.Deactivators, o => Assert.False(o.ActiveSelf || Widgets.ImageEnabled(o)));

        // The player takes the reverse gear.
        s.Lesson.ReverseGearPressed(s.Reverse);
        Assert.True(Widgets.ImageEnabled(s.Reverse));
        // The button stays visible but cannot be pressed again until the end of the path makes it
        // interactable.
        Assert.False(Widgets.Interactable(s.Reverse));
        Assert.Equal([false, false, true], LessonScene.Shown(s.Activators).Take(3));
        Assert.All(s.OnEvent, o => Assert.True(o.ActiveSelf && Widgets.ImageEnabled(o)));

        // Backs into the end-of-path volume.
        s.Activators[3].SetActive(true);
        car.Transform.Position = new Vector3(0, 0, -10);
        // The car was moved by its transform, so frames must run before the volume can notice the
        // overlap.
        s.F.Step(3);
        // Hint 3 was switched on by hand above, so this also shows that the end of the path clears
        // it and leaves only hint 4.
        Assert.Equal([false, false, false, false, true], LessonScene.Shown(s.Activators));
        Assert.All(s.Deactivators, o => Assert.True(o.ActiveSelf && Widgets.ImageEnabled(o)));
        Assert.True(Widgets.Interactable(s.Reverse));
        Assert.False(s.Redemo.ActiveSelf);
        Assert.True(s.GearArrow.ActiveSelf);

        s.Lesson.BackInDrive();
        Assert.False(s.Redemo.ActiveSelf);
        Assert.False(s.GearArrow.ActiveSelf);
        Assert.True(s.GasDemo.ActiveSelf);
        // A problem that is logged rather than thrown would show up here.
        Assert.Empty(s.F.Log.Lines);
    }

    [Fact]
    public void Only_the_player_ends_the_reversing_path()
    {
        var s = new LessonScene(level: 23, reverse: true);
        var (car, _) = s.ReversingPath();
        // The tag is the only change from the full run, so the same overlap happens but must not
        // count.
        car.Tag = "Traffic";
        s.F.StepSeconds(0.2);
        s.Lesson.ReverseGearPressed(s.Reverse);

        car.Transform.Position = new Vector3(0, 0, -10);
        s.F.Step(3);
        // The gear hint still showing and the button still locked mean that the path has not
        // ended.
        Assert.True(s.Activators[2].ActiveSelf);
        Assert.False(Widgets.Interactable(s.Reverse));
    }

    [Fact]
    public void Skipping_the_opening_hint_starts_the_lesson_at_once_and_drops_the_pending_start()
    {
        var s = new LessonScene(level: 23, reverse: true);
        s.F.Step(); // started; the opening call is pending
        s.Lesson.StartReversingNow();
        Assert.Equal([true, true, false], LessonScene.Shown(s.Activators).Take(3));

        s.Lesson.ReverseGearPressed(s.Reverse);
        s.F.StepSeconds(0.3);
        // Had the pending call run, it would have brought back hints 0 and 1 and hidden the gear hint.
        Assert.Equal([false, false, true], LessonScene.Shown(s.Activators).Take(3));
    }

    [Fact]
    public void Lessons_leave_the_profile_alone()
    {
        var s = new LessonScene(level: 1, control: true);
        s.F.Step();
        // Read after the first frame, so commits made at start-up are not counted against the
        // lesson.
        int writes = s.F.Profile.WrittenCommitCount;
        s.F.StepSeconds(0.2);
        s.Lesson.GasPressed();
        s.F.Step();
        Assert.Equal(writes, s.F.Profile.WrittenCommitCount);
    }
}
