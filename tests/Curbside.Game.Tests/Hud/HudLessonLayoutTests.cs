/*
 * Checks by rectangle arithmetic that lesson callouts leave the rest of the HUD readable. Each
 * test attaches a LevelLesson while HudScene is being built, lets ConfigureLesson fill in its
 * hints, and then intersects the canvas rectangles of those hints with the widgets or texts to
 * keep clear. Objects are compared whether or not they are active, since only their layout
 * matters.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Level.Lessons;

namespace Curbside.Game.Tests.Hud;

/// <summary>Lesson callouts sit where they never cover the parking bar, the top boxes or a control the lesson leaves in use.</summary>
public class HudLessonLayoutTests
{
    [Theory]
    [InlineData(LessonKind.Gas)]
    [InlineData(LessonKind.Brake)]
    [InlineData(LessonKind.Steering)]
    [InlineData(LessonKind.Reversing)]
    public void No_lesson_text_covers_the_parking_bar_the_boxes_or_a_control_in_use(LessonKind kind)
    {
        // Assigned inside the callback that HudScene runs while it is being constructed, so it is
        // set before the first use below.
        LevelLesson lesson = null!;
        using var s = new HudScene(extra: (scene, hud) =>
        {
            lesson = scene.CreateObject("Lesson").AddComponent<LevelLesson>();
            hud.ConfigureLesson(lesson, kind);
        });
        var hidden = lesson.HiddenControls.ToHashSet();
        var keepClear = new List<SceneObject> { s.Find("ParkingBar"), s.Find("LevelBox"), s.Find("LivesBox"), s.Find("CoinsBox") };
        // Inactive buttons count too. Left out are the controls this lesson hides, the buttons
        // beneath SteeringWheel and the reverse pedal.
        keepClear.AddRange(s.Find("Controls").GetComponentsInChildren<UiButton>(includeInactive: true)
            .Select(b => b.Owner)
            .Where(o => !hidden.Contains(o) && !o.Path.Contains("/SteeringWheel/") && !o.Path.Contains("/ReversePedal")));

        // Text hints only: the hands and rings point at their control on purpose.
        var texts = lesson.OpeningHints.Concat(lesson.TriggerHints)
            .Concat(kind == LessonKind.Reversing ? [lesson.ReverseBanner!, lesson.GasHint!] : [])
            .Where(o => o is not null && o.GetComponentInChildren<UiText>(includeInactive: true) is not null)
            .Distinct();

        // Pairs every text hint with every widget and names both, so a failure lists all the
        // collisions at once.
        var overlaps = (from hint in texts
                        from widget in keepClear
                        where Rect(hint).Intersects(Rect(widget))
                        select $"{hint.Name} covers {widget.Path}").ToList();
        Assert.Empty(overlaps);
    }

    [Fact]
    public void The_reversing_banner_covers_none_of_the_lessons_own_texts()
    {
        LevelLesson lesson = null!;
        using var s = new HudScene(extra: (scene, hud) =>
        {
            lesson = scene.CreateObject("Lesson").AddComponent<LevelLesson>();
            hud.ConfigureLesson(lesson, LessonKind.Reversing);
        });
        var banner = Rect(lesson.ReverseBanner!);

        // Hints without any text are dropped, so a bare hand or ring may lie under the banner.
        var covered = lesson.OpeningHints.Append(lesson.GasHint!)
            .Where(o => o.GetComponentInChildren<UiText>(includeInactive: true) is not null && Rect(o).Intersects(banner))
            .Select(o => o.Name).ToList();
        Assert.Empty(covered);
    }

    static Engine.UI.Rect Rect(SceneObject o) => o.GetComponent<UiRect>()!.CanvasRect;
}
