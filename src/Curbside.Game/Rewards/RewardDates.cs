using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

/// <summary>
/// The dates the reward features keep in the profile: date codes ("PlayDate", "PlayDateMission") and local
/// date-time text ("sysString", "sysStringMission"), written in one culture-free form and read in that form or any
/// culture's older one. A value a player has edited by hand reads as absent, with one line in the debug log, so a
/// bad profile never stops a panel; one more than a day ahead of the clock (a clock once set wrong) counts as now,
/// and is stored as now, so it freezes nothing.
/// </summary>
static class RewardDates
{
    public static bool TryReadCode(GameEngine engine, string key, DateTime now, out DateTime value) =>
        TryRead(engine, key, now, code: true, out value);

    public static void WriteCode(IProfileStore profile, string key, DateTime now) => profile.SetString(key, DateCodes.Encode(now));

    public static bool TryReadText(GameEngine engine, string key, DateTime now, out DateTime value) =>
        TryRead(engine, key, now, code: false, out value);

    public static void WriteText(IProfileStore profile, string key, DateTime now) => profile.SetString(key, LocalClockText.Format(now));

    static bool TryRead(GameEngine engine, string key, DateTime now, bool code, out DateTime value)
    {
        var profile = engine.Profile;
        value = default;
        if (!profile.HasKey(key)) return false;
        string text = profile.GetString(key);
        bool read = code ? DateCodes.TryDecode(text, out value) : LegacyDateText.TryRead(text, now, CultureInfo.CurrentCulture, out value);
        if (!read)
        {
            DebugLog.Log(engine, $"The profile's \"{key}\" holds '{LogText.Cut(text)}', which is not {(code ? "a date code" : "a date and time")}; it is read as absent.");
            return false;
        }

        if (value > now + LegacyDateText.AheadAllowed)
        {
            DebugLog.Log(engine, $"The profile's \"{key}\" holds {Stamp(value)}, more than a day ahead of the clock ({Stamp(now)}); it counts as now.");
            value = now;
            if (code) WriteCode(profile, key, now);
            else WriteText(profile, key, now);
        }

        return true;
    }

    static string Stamp(DateTime t) => t.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Only a later calendar day is a new day. A clock put back to an earlier day (a player changing the system
    /// date) still counts as the stored day, so going back and forth never pays a day twice.
    /// </summary>
    public static bool IsNewDay(DateTime today, DateTime stored) => today.Date > stored.Date;
}
