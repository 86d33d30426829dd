using System.Numerics;
using Curbside.Game.Boot;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Aids;

/// <summary>"Stop it yourself": the bay counts only once the car is in it and slower than walking pace.</summary>
public class StopItYourselfTests
{
    [Theory]
    // Off (the rules): rolling into the bay parks the car; on: only a car brought almost to a stop parks.
    [InlineData(false, 3.0f, true)]
    [InlineData(true, 3.0f, false)]
    [InlineData(true, 0.5f, true)]
    public void The_bay_counts_a_moving_car_only_with_the_option_off(bool stopYourself, float speed, bool parks)
    {
        var s = new LevelSceneFixture(4, profile: p => p.SetInt(MenuAidSwitches.StopItYourselfKey, stopYourself ? 1 : 0));
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.StepSeconds(1.6);

        s.Teleport(new Vector2(0f, 14f), 0f);
        s.CarBody.Velocity = new Vector2(0f, speed);
        s.F.Step(2);

        Assert.Equal(parks, CrossScene.Of(s.F.Engine).Parked);
    }
}
