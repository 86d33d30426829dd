using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Hud;

// The gameplay scene's one call: the HUD laid out and handed to the controllers the world made.
public sealed partial class LevelHud
{
    /// <summary>
    /// Builds the HUD into <paramref name="scene"/> and wires it into the level's controllers, every vehicle's
    /// collision rules and the level's lesson. Runs after the controllers are made and before the first frame.
    /// </summary>
    public static LevelHud Attach(Scene scene, LevelSceneParts parts)
    {
        var hud = Build(scene);
        if (parts.GameManager is { } game) hud.Wire(game);
        if (parts.GuiManager is { } gui) hud.Wire(gui);
        foreach (var fail in parts.LevelFails) hud.Wire(fail);
        if (parts.Lesson is { } lesson) hud.ConfigureLesson(lesson, parts.Layout?.Lesson ?? LessonKind.None);
        return hud;
    }
}
