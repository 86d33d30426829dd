using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Menu.Garage;

namespace Curbside.Game.Menu.Customise;

// What every start of the menu writes and restores: the free colours and rims, and each vehicle dressed from its choices.
public sealed partial class CustomiseModule
{
    /// <summary>Every start writes the free colours and rims and dresses every vehicle from its stored choices: paint, rims, decals, flags.</summary>
    public void RestoreAtStart()
    {
        boughtDirectly = null;
        try { RestorePaint(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { RestoreRims(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { RestoreGraphics(Decals, "SelectDecal"); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { RestoreGraphics(Flags, "SelectFlag"); } catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void RestorePaint()
    {
        var profile = Engine.Profile;
        var free = VehicleLooksModule.FreeColours;
        for (int c = 0; c < free.Length; c++)
        {
            profile.SetInt(Paint.OwnedKey(c, free[c]), 1);
            if (!profile.HasKey(Paint.ChoiceKey(c))) profile.SetInt(Paint.ChoiceKey(c), free[c]);
        }
        UnlockOwnedCards(Paint);
        // Every vehicle wears its stored colour under whatever decal or flag covers it.
        for (int i = 0; i < Math.Min(looks.BodyPaints.Count, free.Length); i++)
            if (looks.ColourAt(profile.GetInt(Paint.ChoiceKey(i))) is { } colour) looks.BodyPaints[i].Colour = colour;
    }

    void RestoreRims()
    {
        var profile = Engine.Profile;
        for (int c = 0; c < GarageModule.VehicleCount; c++) profile.SetInt(Rims.OwnedKey(c, 0), 1);
        if (Rims.Cards.Count == 0) return;
        UnlockOwnedCards(Rims);
        if (!profile.HasKey("Car0RimSelected")) profile.SetInt("Car0RimSelected", 0);
        // Every vehicle shows its own fitted rims, not only the first.
        for (int c = 0; c < GarageModule.VehicleCount; c++) looks.ShowRim(c, profile.GetInt(Rims.ChoiceKey(c)));
    }

    void RestoreGraphics(CustomiseSection p, string layerKey)
    {
        var profile = Engine.Profile;
        UnlockOwnedCards(p);
        for (int i = 0; i < Math.Max(garage.Vehicles.Count, looks.Bodies.Count); i++)
        {
            string key = p.ChoiceKey(i);
            if (!profile.HasKey(key)) profile.SetInt(key, -1);
            else if (profile.GetInt(key) != -1 && profile.GetInt(layerKey) == 1) looks.SetPaintLayer(i, looks.Graphic(p.Kind == CardKind.Flag, profile.GetInt(key)));
        }
    }

    void UnlockOwnedCards(CustomiseSection p)
    {
        for (int a = 0; a < p.Cards.Count; a++)
            if (Owns(p, a)) Lock(p.Cards[a])?.SetActive(false);
    }
}
