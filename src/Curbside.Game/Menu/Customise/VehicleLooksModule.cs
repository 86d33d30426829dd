using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Menu.Garage;

namespace Curbside.Game.Menu.Customise;

/// <summary>
/// How the garage's vehicles look: the paint colour, the rim style on show, and the paint layer of the body, which
/// a decal or a flag takes over. Every vehicle is dressed from the profile as the level will dress it.
/// </summary>
public sealed class VehicleLooksModule : MenuModule
{
    /// <summary>The free colour of each vehicle, also the one it wears until the player picks another.</summary>
    public static readonly int[] FreeColours = [0, 7, 1, 6, 4];

    /// <summary>The colours of the paint cards, in card order.</summary>
    public List<Colour> Colours = [];

    /// <summary>Each vehicle's body, its own paint material, and its rim styles (one per rim card).</summary>
    public List<SceneObject> Bodies = [];
    public List<Material> BodyPaints = [];
    public List<List<RimModel>> Rims = [];

    /// <summary>The decal and flag materials, in card order.</summary>
    public List<Material> Decals = [];
    public List<Material> Flags = [];

    MeshRenderer? BodyRenderer(int vehicle) => GarageModule.At(Bodies, vehicle)?.GetComponent<MeshRenderer>();

    static int PaintSlot(int vehicle) => vehicle is 1 or 3 ? 0 : 1;

    /// <summary>The material on the body's paint slot: its own paint, or the decal or flag over it.</summary>
    public Material? PaintLayer(int vehicle) => BodyRenderer(vehicle)?.GetMaterial(PaintSlot(vehicle));

    public void SetPaintLayer(int vehicle, Material? material)
    {
        if (material is not null) BodyRenderer(vehicle)?.SetMaterial(PaintSlot(vehicle), material);
    }

    /// <summary>The vehicle's paint goes back on its body, over any decal or flag.</summary>
    public void ShowOwnPaint(int vehicle) => SetPaintLayer(vehicle, GarageModule.At(BodyPaints, vehicle));

    public Colour? ColourAt(int index) => index >= 0 && index < Colours.Count ? Colours[index] : null;

    /// <summary>Paints <paramref name="vehicle"/> in colour card <paramref name="colour"/>, on its own paint and on whatever lies on the paint slot.</summary>
    public void Paint(int vehicle, int colour)
    {
        if (vehicle < 0 || vehicle >= GarageModule.VehicleCount || ColourAt(colour) is not { } c) return;
        if (GarageModule.At(BodyPaints, vehicle) is { } paint) paint.Colour = c;
        if (PaintLayer(vehicle) is { } layer) layer.Colour = c;
    }

    /// <summary>Rim style <paramref name="rim"/> on the vehicle's four wheels; one out of range shows the first.</summary>
    public void ShowRim(int vehicle, int rim)
    {
        if (vehicle < 0 || vehicle >= Rims.Count) return;
        var models = Rims[vehicle];
        if (rim < 0 || rim >= models.Count) rim = 0;
        for (int i = 0; i < models.Count; i++) models[i].SetActive(i == rim);
    }

    public Material? Graphic(bool flag, int index) => GarageModule.At(flag ? Flags : Decals, index);

    /// <summary>Dresses every garage vehicle as the level will: its colour, rims, and the graphic chosen last.</summary>
    public void RestoreAll()
    {
        var profile = Engine.Profile;
        for (int c = 0; c < Math.Min(Bodies.Count, GarageModule.VehicleCount); c++)
        {
            int n = c + 1;
            if (ColourAt(profile.GetInt("Car" + c + "SelectedColor")) is { } colour && GarageModule.At(BodyPaints, c) is { } paint) paint.Colour = colour;
            ShowRim(c, profile.GetInt("Car" + n + "RimSelected"));
            Material? layer = GarageModule.At(BodyPaints, c);
            if (profile.GetInt("DecalSet") == 1) layer = GarageModule.At(Decals, profile.GetInt("Car" + n + "DecalSelected")) ?? layer;
            else if (profile.GetInt("SelectFlag") == 1) layer = GarageModule.At(Flags, profile.GetInt("Car" + n + "FlagSelected")) ?? layer;
            SetPaintLayer(c, layer);
        }
    }
}
