using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes;

/// <summary>
/// A vehicle's own lamps: head and tail lamps glow as the scene darkens, the tail lamps flare under the brake
/// and the reversing lamps light in reverse. Each lamp kind is one material of the body.
/// </summary>
public sealed class VehicleLamps : Component
{
    static readonly Colour HeadGlow = new(1f, 0.93f, 0.78f), TailGlow = new(0.85f, 0.06f, 0.04f), ReversingGlow = new(0.95f, 0.95f, 0.9f);

    public Material Head { get; } = new("HeadLamp", Colour.White);
    public Material Tail { get; } = new("TailLamp", Colour.White);
    public Material Reversing { get; } = new("ReversingLamp", Colour.White);

    VehicleController? controller;
    (float Darkness, bool Braking, bool Reverse) shown = (-1, false, false);

    protected override void OnFrame()
    {
        controller ??= Owner.GetComponentInParent<VehicleController>();
        var now = (Engine.Rendering.Darkness, controller?.Braking ?? false, controller?.Reverse ?? false);
        // Materials count every change; most frames nothing changes.
        if (now == shown) return;
        shown = now;
        var (dark, braking, reverse) = now;
        Head.Emission = Scaled(HeadGlow, 0.9f * dark);
        Tail.Emission = Scaled(TailGlow, 0.4f * dark + (braking ? 0.75f : 0f));
        Reversing.Emission = reverse ? Scaled(ReversingGlow, 0.85f) : Colour.Black;
    }

    static Colour Scaled(Colour c, float k) => new(c.R * k, c.G * k, c.B * k);
}
