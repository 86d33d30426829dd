using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Lessons;

/// <summary>The widget switches the lessons make on hint objects: an image's enabled flag, a button's interactable flag, an animation.</summary>
static class LessonWidgets
{
    public static void SetImageEnabled(SceneObject o, bool enabled)
    {
        if (o.GetComponent<UiImage>() is { } image) image.Enabled = enabled;
    }

    public static void SetInteractable(SceneObject o, bool interactable)
    {
        if (o.GetComponent<UiButton>() is { } button) button.Interactable = interactable;
    }

    /// <summary>A hint made in the scene carries an animation; the HUD's own hints carry a pulse.</summary>
    public static void PlayAnimation(SceneObject o)
    {
        if (o.GetComponent<Animation>() is { } animation) animation.Play();
        else o.GetComponent<LessonPulse>()?.Play();
    }
}
