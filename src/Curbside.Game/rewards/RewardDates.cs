using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Game;

/// <summary>
/// The dates the reward features keep in the profile: date codes ("PlayDate", "PlayDateMission") and the
/// culture's date-time text ("sysStringMission"). A value a player has edited by hand reads as absent, with one
/// line in the debug log, so a bad profile never stops a panel.
/// </summary>
static class RewardDates
{
    public static bool TryReadCode(GameEngine engine, string key, out DateTime value) =>
        TryRead(engine, key, DateCodes.TryDecode, "a date code", out value);

    public static void WriteCode(IProfileStore profile, string key, DateTime now) => profile.SetString(key, DateCodes.Encode(now));

    public static bool TryReadText(GameEngine engine, string key, out DateTime value) =>
        TryRead(engine, key, LocalClockText.TryParse, "a date and time", out value);

    public static void WriteText(IProfileStore profile, string key, DateTime now) => profile.SetString(key, LocalClockText.Format(now));

    delegate bool Reader(string text, out DateTime value);

    static bool TryRead(GameEngine engine, string key, Reader read, string what, out DateTime value)
    {
        var profile = engine.Profile;
        value = default;
        if (!profile.HasKey(key)) return false;
        string text = profile.GetString(key);
        if (read(text, out value)) return true;
        DebugLoging.Log(engine, $"The profile's \"{key}\" holds '{text}', which is not {what}; it is read as absent.");
        return false;
    }

    /// <summary>
    /// Only a later calendar day is a new day. A clock put back to an earlier day (a player changing the system
    /// date) still counts as the stored day, so going back and forth never pays a day twice.
    /// </summary>
    public static bool IsNewDay(DateTime today, DateTime stored) => today.Date > stored.Date;
}
