using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>Collision and trigger rules of the player's vehicle: hits, the hit bonus, the parked flag, failure.</summary>
public partial class LevelFail : Component
{
    public static LevelFail? instance;

    /// <summary>Set when the vehicle enters the parking spot; cleared at level start and by the completion.</summary>
    public static bool Parked;

    /// <summary>Hits count only while this is true.</summary>
    public bool failEnabled = true;

    /// <summary>A failure has been declared and not yet handled.</summary>
    public bool failed;

    /// <summary>The declared failure is handled once; a respawn re-arms it.</summary>
    public bool once = true;

    public int failIndex;
    public int bonus_count = 100;
    public int missionlvl;

    public static void ResetStatics()
    {
        instance = null;
        Parked = false;
    }

    /// <summary>The failure sequence.</summary>
    public void Failed()
    {
        try { failDummy?.SetActive(false); }
        catch (Exception e) { DebugLoging.Log(e); }
    }
}
