using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Level.Lessons;

namespace Curbside.Game.Tests.Lessons;

/// <summary>The widget parts the lessons switch: an image's enabled flag, a button's interactable flag, a hint's pulse.</summary>
static class Widgets
{
    public static void AddImage(SceneObject o) => o.AddComponent<UiImage>();
    public static void AddButton(SceneObject o) => o.AddComponent<UiButton>();
    public static void AddAnimation(SceneObject o) => o.AddComponent<LessonPulse>();

    public static bool ImageEnabled(SceneObject o) => o.GetComponent<UiImage>()!.Enabled;
    public static bool Interactable(SceneObject o) => o.GetComponent<UiButton>()!.Interactable;
    public static int Plays(SceneObject o) => o.GetComponent<LessonPulse>()!.Plays;
}
