/*
 * Builds a scene with one LevelLesson and the objects it switches, so tests can call the lesson
 * and read which objects are active. The constructor sets the level and lesson flags, creates the
 * objects and hands them over, but steps no frame; tests step F themselves to let timed calls run.
 * ReversingPath adds a car and an end volume for the tests that need them.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Tests.Props;

namespace Curbside.Game.Tests.Lessons;

/// <summary>A level template carrying a lesson, with its hints and the HUD controls it hides.</summary>
sealed class LessonScene
{
    public readonly PlayFixture F;
    public readonly LevelLesson Lesson;
    public readonly List<SceneObject> Activators = [];
    public readonly List<SceneObject> Deactivators = [];
    public readonly List<SceneObject> OnEvent = [];
    public readonly SceneObject Reverse, GearArrow, Redemo, GasDemo;

    public LessonScene(int level, bool control = false, bool brake = false, bool reverse = false)
    {
        F = new PlayFixture();
        // The template's name below carries the same number, so the two agree.
        F.Profile.SetInt("LevelLoaded", level);
        var hud = F.Object("Canvas");
        // These start hidden, so one found active has been switched on since.
        for (int i = 0; i < 5; i++) Activators.Add(Hidden(hud, "Hint" + i));
        for (int i = 0; i < 3; i++)
        {
            var widget = hud.CreateChild("Control" + i);
            // The lesson switches off both the object and its image, so each control needs an
            // image for the tests to read.
            Widgets.AddImage(widget);
            Deactivators.Add(widget);
        }
        for (int i = 0; i < 4; i++)
        {
            var o = Hidden(hud, "EventHint" + i);
            Widgets.AddImage(o);
            OnEvent.Add(o);
        }
        // Only the hint at index 3 gets a pulse, so Widgets.Plays works on that one and not on the
        // other three.
        Widgets.AddAnimation(OnEvent[3]);
        Reverse = hud.CreateChild("ReverseGear");
        Widgets.AddImage(Reverse);
        Widgets.AddButton(Reverse);
        GearArrow = Hidden(hud, "GearArrow");
        Redemo = hud.CreateChild("ReverseBanner");
        GasDemo = Hidden(hud, "GasHint");

        var template = F.Object("Level" + level);
        Lesson = template.AddComponent<LevelLesson>();
        Lesson.DrivingLesson = control;
        Lesson.BrakeLesson = brake;
        Lesson.ReversingLesson = reverse;
        Lesson.OpeningHints = Activators;
        Lesson.HiddenControls = Deactivators;
        Lesson.TriggerHints = OnEvent;
        Lesson.ReverseButton = Reverse;
        Lesson.GearArrow = GearArrow;
        Lesson.ReverseBanner = Redemo;
        Lesson.GasHint = GasDemo;
    }

    static SceneObject Hidden(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.SetActive(false);
        return o;
    }

    public static bool[] Shown(IEnumerable<SceneObject> objects) => objects.Select(o => o.ActiveSelf).ToArray();

    /// <summary>A vehicle-sized body tagged "Player" (its shape on a child, as the vehicles are built) and the end-of-path volume.</summary>
    public (SceneObject car, SceneObject volume) ReversingPath()
    {
        var volume = F.Object("ReverseEnd");
        // The box is 4 long and so begins at z = -8, while the car's shape reaches at most 2.25
        // from the origin. The two start apart, and a test makes them meet by moving the car to z
        // = -10.
        volume.Transform.Position = new Vector3(0, 0, -10);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector2(4, 4);
        box.IsTrigger = true;
        volume.AddComponent<ReverseDemo>();

        var car = F.Object("Player");
        car.Tag = "Player";
        // Kinematic, so the car stays where a test puts it.
        car.AddComponent<PhysicsBody>().IsKinematic = true;
        car.CreateChild("Body").AddComponent<BoxCollider>().Size = new Vector2(2, 4.5f);
        return (car, volume);
    }
}
