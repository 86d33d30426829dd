using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// A parking spot's colour-blind look: with the switch on, the painted bay gives way to a pattern that changes
/// shape, not only colour, when the car is in it (frame, brackets, chevrons and "P" while waiting; stripes and a
/// tick once parked). With it off the spot stays exactly as it is. The switch is read every frame: one look-up.
/// </summary>
public sealed class SpotColourBlindLook : Component
{
    /// <summary>The usual painted bay.</summary>
    public SceneObject? Bay;

    /// <summary>The pattern's root, with <see cref="Waiting"/> and <see cref="Parked"/> under it.</summary>
    public SceneObject? Look;

    public SceneObject? Waiting;
    public SceneObject? Parked;

    protected override void OnStarted() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        try
        {
            bool on = AidSettings.ColourBlindLook(Engine.Profile);
            Show(Look, on);
            Show(Bay, !on);
            if (!on) return;
            // The level's spot is the one parking counts in; a mode's spots hide once the car is in them.
            bool parked = CrossScene.Of(Engine).Parked && Owner.Tag == "ParkingPoint";
            Show(Waiting, !parked);
            Show(Parked, parked);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o is not null && o.ActiveSelf != on) o.SetActive(on);
    }

    /// <summary>Whether the pattern shows the parked state (tests).</summary>
    public bool ShowsParked => Look is { ActiveSelf: true } && Parked is { ActiveSelf: true };
}
