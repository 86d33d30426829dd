using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Level.Parking;

/// <summary>The parking bar: fills while the car stands in the spot, drains otherwise; a full bar wins the level.</summary>
public sealed class ParkingBar : PlayModule<ParkingBar>
{
    DrivingRig drivingRig = null!;
    LevelCompletion levelCompletion = null!;

    protected override void Connected()
    {
        drivingRig = Need<DrivingRig>();
        levelCompletion = Need<LevelCompletion>();
    }

    public const float FillPerParkedFrame = 0.025f;
    public const float DrainPerFrame = 0.07f;

    internal static readonly Colour MarkerIdle = new(1f, 0.92f, 0.016f);
    internal static readonly Colour MarkerParked = new(0f, 1f, 1f);

    /// <summary>The bar; its fill amount is the bar's value.</summary>
    [UiRef("ParkingBar/Fill")] public UiImage? Bar;

    /// <summary>Shown while the bar has content.</summary>
    [UiRef("ParkingBar")] public SceneObject? Frame;

    /// <summary>The parking-spot marker: yellow, cyan while parked.</summary>
    public Material? Marker;

    float fill;

    /// <summary>The bar's value, 0..1.</summary>
    public float Fill => Bar?.FillAmount ?? fill;

    void SetFill(float value)
    {
        fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (Bar is not null) Bar.FillAmount = fill;
    }

    protected override void OnStarted()
    {
        Frame?.SetActive(false);
        SetFill(0f);
        IdleMarker();
    }

    /// <summary>The marker back in its own colour.</summary>
    public void IdleMarker()
    {
        if (Marker is not null) Marker.Colour = MarkerIdle;
    }

    // Per frame, not per second: the bar fills in a fixed number of frames.
    protected override void OnFrame()
    {
        try
        {
            if (CrossScene.Of(Engine).Parked)
            {
                Frame?.SetActive(true);
                SetFill(Fill + FillPerParkedFrame);
                if (Marker is not null) Marker.Colour = MarkerParked;
                if (drivingRig.PlayerBody() is { } body) body.IsKinematic = true;
            }
            else if (Fill > 0f)
            {
                SetFill(Fill - DrainPerFrame);
            }
            else
            {
                Frame?.SetActive(false);
            }

            if (Fill >= 1f && levelCompletion is { IsWon: false } completion) completion.Win();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
