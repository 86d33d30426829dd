using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Menu.Room;

/// <summary>The menu room's cameras and the flights between them: the menu view, the garage view with its turning floor, the level list's view from above.</summary>
public sealed class CameraRigModule : MenuModule
{
    /// <summary>The menu camera and the level list's camera (set by the menu room).</summary>
    public SceneObject? MenuCamera, LevelCamera;

    /// <summary>"CameraAnim" and "CameraAnimBack" (the garage view and back) on the camera rig.</summary>
    public Animation? Flights;

    /// <summary>"GarageFloorRotate" and "GarageFloorReset" on the turntable.</summary>
    public Animation? Floor;

    /// <summary>Plays the camera clip and the turntable clip together.</summary>
    public void Play(string cameraClip, string floorClip)
    {
        if (Flights is not null) Flights.Speed = ReducedMotion.CameraSpeed(Engine.Profile);
        Flights?.Play(cameraClip);
        Floor?.Play(floorClip);
    }

    public void IntoGarage() => Play("CameraAnim", "GarageFloorRotate");

    public void OutOfGarage() => Play("CameraAnimBack", "GarageFloorReset");

    public void ShowMenuView(bool on) => MenuCamera?.SetActive(on);

    /// <summary>The level list looks down on the car from above.</summary>
    public void ShowLevelView(bool on) => LevelCamera?.SetActive(on);
}
