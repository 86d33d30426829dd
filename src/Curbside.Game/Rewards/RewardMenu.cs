using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

/// <summary>A menu that shows the coin and star balances; the reward panels ask it to show them again after a payout.</summary>
public interface IMenuBalances
{
    void ShowBalances();
}

/// <summary>What the reward panels need of the menu around them, in one place.</summary>
static class RewardMenu
{
    /// <summary>Number of vehicles; vehicle 0 is the free one.</summary>
    public const int Vehicles = 5;

    public static void ShowBalances(Component from)
    {
        foreach (var menu in from.Owner.Scene.FindComponents<IMenuBalances>(includeInactive: true))
        {
            try { menu.ShowBalances(); }
            catch (Exception e) { DebugLog.Log(from.Engine, e); }
        }
    }

    /// <summary>The vehicle the menu shows: "Player" (numbered from 0).</summary>
    public static int CurrentVehicle(IProfileStore profile) => Math.Clamp(profile.GetInt("Player"), 0, Vehicles - 1);

    // The garage's card taps write these selections; a reward that picks a cosmetic for the player writes the same.
    public static void SelectDecal(IProfileStore profile, int vehicle, int decal)
    {
        profile.SetInt("DecalSet", 1);
        profile.SetInt("Car" + (vehicle + 1) + "DecalSelected", decal);
    }

    public static void SelectFlag(IProfileStore profile, int vehicle, int flag)
    {
        profile.SetInt("Car" + (vehicle + 1) + "FlagSelected", flag);
        profile.SetInt("DecalSet", 0);
    }

    public static void SelectColour(IProfileStore profile, int vehicle, int colour)
    {
        profile.SetInt("Car" + vehicle + "SelectedColor", colour);
        profile.SetInt("Car" + (vehicle + 1) + "DecalSelected", -1);
        profile.SetInt("Car" + (vehicle + 1) + "FlagSelected", -1);
    }

    /// <summary>Colour 6 for every vehicle that has it (vehicle 3 has none): a daily-reward day and a time milestone both give it.</summary>
    public static void GiveColourSix(IProfileStore profile)
    {
        profile.SetInt("Car0Color6", 1);
        profile.SetInt("Car1Color6", 1);
        profile.SetInt("Car2Color6", 1);
        profile.SetInt("Car4Color6", 1);
    }
}
