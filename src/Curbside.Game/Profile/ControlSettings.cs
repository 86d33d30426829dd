using System.Globalization;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Vehicles;

namespace Curbside.Game.Profile;

/// <summary>
/// The player's keys, pad buttons and steering feel in the profile. Each action keeps one string,
/// "Bind.Gas" = "W,Up|PadRT,PadA,PadUp" (keyboard slots, then pad buttons; a missing key reads as the default).
/// A part that names no key falls back to its default, with one log line per bad value. The steering settings
/// are percentages, 100 when missing.
/// </summary>
public static class ControlSettings
{
    public const int FeelMin = 50, FeelMax = 150, FeelStep = 25, FeelDefault = 100;

    // A bad value is reported once per run of the game (each game has its own log), not at every level start.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ILog, HashSet<string>> reportedTo = new();

    /// <summary>The profile key of <paramref name="action"/>'s binding.</summary>
    public static string KeyOf(DriveAction action) => action switch
    {
        DriveAction.Gas => "Bind.Gas",
        DriveAction.Brake => "Bind.Brake",
        DriveAction.SteerLeft => "Bind.SteerLeft",
        DriveAction.SteerRight => "Bind.SteerRight",
        DriveAction.Handbrake => "Bind.Handbrake",
        DriveAction.Gear => "Bind.Gear",
        DriveAction.Camera => "Bind.Camera",
        DriveAction.Pause => "Bind.Pause",
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, null),
    };

    /// <summary>The bindings kept in <paramref name="profile"/>; bad parts fall back to the defaults.</summary>
    public static DriveBindings Bindings(IProfileStore profile, ILog? log = null)
    {
        var table = DriveBindings.Defaults;
        foreach (var action in DriveBindings.Actions)
        {
            string key = KeyOf(action);
            if (!profile.HasKey(key)) continue;
            string stored = profile.GetString(key);
            var parts = stored.Split('|');
            var keys = parts.Length == 2 ? ParseList(parts[0], pads: false) : null;
            var pads = parts.Length == 2 ? ParseList(parts[1], pads: true) : null;
            if (keys is not null && keys.Count > DriveBindings.KeySlots) keys = null;
            if ((keys is null || pads is null) && log is not null && FirstReport(log, key + "=" + stored))
                log.Warning($"{key} holds '{LogText.Cut(stored)}', which names no key or pad button there; {Describe(action)} goes back to {Text(DriveBindings.Defaults, action)}.");
            table = table.With(action, keys ?? DriveBindings.Defaults.Keys(action), pads ?? DriveBindings.Defaults.Pads(action));
        }
        return table;
    }

    static bool FirstReport(ILog log, string value)
    {
        var reported = reportedTo.GetValue(log, _ => []);
        lock (reported) return reported.Add(value);
    }

    /// <summary>Writes every action of <paramref name="table"/>.</summary>
    public static void Save(IProfileStore profile, DriveBindings table)
    {
        foreach (var action in DriveBindings.Actions) profile.SetString(KeyOf(action), Text(table, action));
    }

    /// <summary>The stored form of one action: keyboard slots (empty ones as "None"), a bar, the pad buttons.</summary>
    public static string Text(DriveBindings table, DriveAction action) =>
        string.Join(",", table.Keys(action)) + "|" + string.Join(",", table.Pads(action));

    /// <summary>"W,Up" or "PadRT,PadA"; null when a name is not a key of the right sort. An empty list is fine.</summary>
    static List<Key>? ParseList(string text, bool pads)
    {
        var list = new List<Key>();
        if (text.Trim().Length == 0) return list;
        foreach (var name in text.Split(','))
        {
            if (name.Trim().Equals("None", StringComparison.OrdinalIgnoreCase)) { if (pads) return null; list.Add(Key.None); continue; }
            if (!KeyNames.TryParse(name, out var k) || KeyNames.IsPad(k) != pads) return null;
            list.Add(k);
        }
        return list;
    }

    /// <summary>The action's name as the KEYS page writes it.</summary>
    public static string Describe(DriveAction action) => action switch
    {
        DriveAction.Gas => "gas",
        DriveAction.Brake => "brake",
        DriveAction.SteerLeft => "steer left",
        DriveAction.SteerRight => "steer right",
        DriveAction.Handbrake => "handbrake",
        DriveAction.Gear => "gear",
        DriveAction.Camera => "camera view",
        DriveAction.Pause => "pause",
        _ => action.ToString(),
    };

    /// <summary>How fast input turns the wheel, 50 to 150 %.</summary>
    public static int SensitivityPercent(IProfileStore profile) => Feel(profile.GetInt("SteerSensitivity"));

    /// <summary>How fast the wheel comes back to the centre with no input, 50 to 150 %.</summary>
    public static int CentringPercent(IProfileStore profile) => Feel(profile.GetInt("SelfCentring"));

    // Missing (0) is the default; anything else snaps to a step inside the range.
    static int Feel(int stored) =>
        stored == 0 ? FeelDefault : Math.Clamp((int)MathF.Round(stored / (float)FeelStep) * FeelStep, FeelMin, FeelMax);

    /// <summary>One step up (<paramref name="by"/> 1) or down (−1), kept in range.</summary>
    public static int StepFeel(int percent, int by) => Math.Clamp(percent + by * FeelStep, FeelMin, FeelMax);

    /// <summary>The player's keys and steering feel on <paramref name="car"/>, as the profile has them.</summary>
    public static void ApplyTo(VehicleController car, IProfileStore profile, ILog? log = null) =>
        ApplyTo(car, Bindings(profile, log), profile);

    public static void ApplyTo(VehicleController car, DriveBindings bindings, IProfileStore profile)
    {
        car.Bindings = bindings;
        car.SteerSensitivity = SensitivityPercent(profile) / 100f;
        car.SelfCentring = CentringPercent(profile) / 100f;
    }

    /// <summary>The player-facing label of a list of keys: "W · ↑", "RT · A", or "—".</summary>
    public static string Label(IEnumerable<Key> keys)
    {
        var shown = keys.Where(k => k != Key.None).Select(KeyNames.Label).ToList();
        return shown.Count == 0 ? "—" : string.Join(" · ", shown);
    }

    public static string PercentText(int percent) => percent.ToString(CultureInfo.InvariantCulture) + " %";
}
