using Curbside.Engine.Platform;
using Curbside.Engine.Rendering;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>The ten paint colours of the garage, and the one a vehicle wears.</summary>
public static class VehiclePaint
{
    public static readonly IReadOnlyList<Colour> Colours =
    [
        new(0.82f, 0.1f, 0.1f),    // 0 red
        new(0.1f, 0.33f, 0.78f),   // 1 blue
        new(0.93f, 0.93f, 0.9f),   // 2 white
        new(0.1f, 0.1f, 0.12f),    // 3 black
        new(0.96f, 0.7f, 0.06f),   // 4 yellow
        new(0.16f, 0.55f, 0.3f),   // 5 green
        new(0.56f, 0.58f, 0.62f),  // 6 silver
        new(0.95f, 0.42f, 0.08f),  // 7 orange
        new(0.45f, 0.16f, 0.55f),  // 8 purple
        new(0.1f, 0.62f, 0.7f),    // 9 teal
    ];

    /// <summary>The colour each vehicle starts with, by vehicle index.</summary>
    public static readonly IReadOnlyList<int> Defaults = [0, 7, 1, 6, 4];

    /// <summary>The colour chosen for vehicle <paramref name="vehicle"/> ("Car" + index + "SelectedColor"), its default when unset.</summary>
    public static Colour For(IProfileStore profile, int vehicle)
    {
        string key = "Car" + vehicle + "SelectedColor";
        int fallback = vehicle >= 0 && vehicle < Defaults.Count ? Defaults[vehicle] : 0;
        int index = profile.HasKey(key) ? profile.GetInt(key) : fallback;
        return Colours[index >= 0 && index < Colours.Count ? index : fallback];
    }

    /// <summary>The material slot that carries the paint: 1 on vehicles 0, 2 and 4, 0 on the others.</summary>
    public static int Slot(int vehicle) => vehicle is 1 or 3 ? 0 : 1;
}
