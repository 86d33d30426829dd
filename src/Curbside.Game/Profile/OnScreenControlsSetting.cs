using Curbside.Engine.Platform;

namespace Curbside.Game.Profile;

/// <summary>When the on-screen pedals, arrows and handbrake are drawn: with the mouse that drives by them, always, or never.</summary>
public enum OnScreenControls { Auto, Always, Never }

/// <summary>What drove the car last: nothing yet, the mouse on the on-screen controls, the keyboard or a gamepad.</summary>
public enum DriveSource { None, Mouse, Keyboard, Gamepad }

/// <summary>
/// The on-screen controls' choice in the profile, "OnScreenControls" = "auto", "always" or "never"; missing or
/// unknown reads as auto. A desktop player mostly drives by keys, so auto keeps the screen clear until the mouse
/// drives with the controls.
/// </summary>
public static class OnScreenControlsSetting
{
    public const string Key = "OnScreenControls";

    static readonly OnScreenControls[] InOrder = [OnScreenControls.Auto, OnScreenControls.Always, OnScreenControls.Never];

    public static OnScreenControls Get(IProfileStore profile) => profile.GetString(Key) switch
    {
        "always" => OnScreenControls.Always,
        "never" => OnScreenControls.Never,
        _ => OnScreenControls.Auto,
    };

    public static void Set(IProfileStore profile, OnScreenControls choice) => profile.SetString(Key, Stored(choice));

    /// <summary>The choice after <paramref name="choice"/>, round to the first.</summary>
    public static OnScreenControls Next(OnScreenControls choice) => InOrder[(Array.IndexOf(InOrder, choice) + 1) % InOrder.Length];

    /// <summary>What the settings button says.</summary>
    public static string Label(OnScreenControls choice) => Stored(choice).ToUpperInvariant();

    /// <summary>
    /// Whether the controls are drawn under <paramref name="choice"/> when <paramref name="source"/> drove last.
    /// A lesson's hints point at the pedals and arrows, so auto keeps them up while one teaches.
    /// </summary>
    public static bool Shown(OnScreenControls choice, DriveSource source, bool lesson = false) => choice switch
    {
        OnScreenControls.Always => true,
        OnScreenControls.Never => false,
        _ => lesson || source == DriveSource.Mouse,
    };

    static string Stored(OnScreenControls choice) => choice switch
    {
        OnScreenControls.Always => "always",
        OnScreenControls.Never => "never",
        _ => "auto",
    };
}
