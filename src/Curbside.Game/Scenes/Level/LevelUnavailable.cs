using Curbside.Engine.Core;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Scenes.Level;

/// <summary>A level whose file is missing or damaged: the player goes back to the menu and is told why.</summary>
public static class LevelUnavailable
{
    /// <summary>Posts the notice and asks for the menu, when there is one; false when there is none.</summary>
    public static bool BackToMenu(GameEngine engine, int level, string error)
    {
        string title = level >= 1 ? $"Level {level} cannot be played" : "No level to play";
        // The error opens with the title; the notice keeps only the why (file: field: reason).
        string prefix = $"Level {level} cannot be played: ";
        string why = error.StartsWith(prefix, StringComparison.Ordinal) ? error[prefix.Length..] : error;
        NoticeBoard.Post(engine, new Notice(title, why));
        if (!engine.Scenes.BuildList.Values.Contains(MenuScene.Name)) return false;
        engine.Scenes.Load(MenuScene.Name);
        return true;
    }
}
