namespace Curbside.Game.Scenes.Hud;

// What each button does.
public sealed partial class LevelHud
{
    void WireButtons() { }
}
