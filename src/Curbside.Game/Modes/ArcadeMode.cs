using System.Globalization;
using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;

namespace Curbside.Game.Modes;

/// <summary>
/// Arcade mode's rules: the circuit of parking spots visited in order, the fuel gauge, the pickups, nitro and
/// the best score. The same component picks up the bonus level's gifts and counts a daily mission's targets;
/// its frame step and triggers run whatever the mode. Like the ad manager, it drops its own errors unlogged.
/// </summary>
public partial class ArcadeMode : Component
{

    public const float FuelPerStep = 0.0062f;
    public const float CanRefill = 0.2f;
    public const float NitroTopSpeed = 100f;
    public const float NitroSeconds = 22f;
    public const float HeldDrag = 30f;

    public List<SceneObject> Parking_Point = [];
    public List<SceneObject> Fuel_Collect = [];
    public List<SceneObject> Gift_Collect = [];

    [UiRef("ArcadeSensor")] public SceneObject? Image_Sensor;
    public AudioSource? Sensor_Sound;

    public bool Arcade_park_trigger;
    public int index;
    public int c = -1;

    [UiRef("FuelGauge")] public SceneObject? Slider;

    /// <summary>One guide arrow per vehicle, by vehicle number.</summary>
    public List<SceneObject> Arrow = [];

    [UiRef("ArcadeScoreBox/Value")] public UiText? Parking_Point_Counter;
    [UiRef("ArcadeParkingBar/Body/Track/Fill")] public UiImage? ParkingBar;
    [UiRef("ArcadeParkingBar")] public SceneObject? parkingImgObject;

    public int count;
    public int countText;
    public bool parking1;
    public bool once = true;
    public bool once_P = true;
    public float originalDragVal;
    [UiRef("ArcadeHold")] public SceneObject? dummy_pannel;
    public int Analytic_Time_Count;
    public int arcadeSavedPoint;
    public Quaternion targetRotation;

    /// <summary>The best score shown beside the score; not a rule of the mode, only its display.</summary>
    [UiRef("ArcadeBestBox/Value")] public UiText? bestText;

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    /// <summary>The spot the guide points at.</summary>
    public SceneObject? ActiveSpot => index >= 0 && index < Parking_Point.Count ? Parking_Point[index] : null;

    /// <summary>The gauge's fill image: the second child of the gauge.</summary>
    public UiImage? FuelFill => Slider is { Children.Count: > 1 } s ? s.Children[1].GetComponent<UiImage>() : null;

    public float Fuel
    {
        get => FuelFill?.FillAmount ?? 0f;
        set { if (FuelFill is { } f) f.FillAmount = Math.Clamp(value, 0f, 1f); }
    }

    protected override void OnStarted()
    {
        try
        {
            parking1 = false;
            Engine.SceneServices.Provide(this);
            once = true;
            once_P = true;
            CrossScene.Of(Engine).ArcadeFailedOnce = false;
            Fuel = 1f;
            var profile = Engine.Profile;
            arcadeRun = profile.GetInt("Arcade_Mode") == 1;
            if (arcadeRun)
            {
                At(Arrow, profile.GetInt("Player"))?.SetActive(true);
                drain = StartRoutine(Decrease_Fill_Val());
                StartRoutine(Arcade_Analytic_Timer());
                if (profile.HasKey("ArcadeScore"))
                {
                    profile.SetInt("ArcadeFirstSession", 0);
                    arcadeSavedPoint = profile.GetInt("ArcadeScore");
                }
                else
                {
                    profile.SetInt("ArcadeScore", 0);
                    profile.SetInt("ArcadeFirstSession", 1);
                    arcadeSavedPoint = 0;
                }
                if (bestText is not null) bestText.Text = arcadeSavedPoint.ToString(CultureInfo.InvariantCulture);
            }
            if (profile.GetInt("Bonus_level") == 1)
                foreach (var a in Arrow) a.SetActive(false);
            parkingImgObject?.SetActive(false);
            if (ParkingBar is not null) ParkingBar.FillAmount = 0f;
            Arcade_park_trigger = false;
        }
        catch (Exception) { }
    }

    static T? At<T>(List<T> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;
}
