/*
 * Turns script text into a list of commands and a list of errors, without touching the game. Parse
 * walks the lines and gives each one that is neither blank nor a comment to ParseLine, which picks
 * a case by the first word and checks the rest with small helpers such as One, Count and Duration.
 * Each helper returns false and sets the message when its input is wrong, and sets the message to
 * null when it is right. Clock and mouse lines go on to ClockCommand and PointerCommand. The class
 * keeps no state between calls.
 */
using System.Globalization;
using Curbside.Engine.Input;

namespace Curbside.Desktop.Automation;

/// <summary>
/// Reads an automation script: one command per line, blank lines and lines starting with '#' ignored.
/// Every bad line is reported with its number, so a script is checked whole before anything runs.
/// </summary>
public static partial class ScriptParser
{
    /// <summary>The longest line read; a longer one is a mistake (a file that is not a script), said with its start only.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>The most frames one "frames" runs: over nineteen days at 60 a second.</summary>
    public const int MaxFrames = 100_000_000;

    /// <summary>The longest "seconds" or "hold": over eleven days.</summary>
    public const double MaxSeconds = 1_000_000;

    /// <summary>The furthest one "clock +N" moves the clock: ten years.</summary>
    public static readonly TimeSpan MaxClockShift = TimeSpan.FromDays(3653);

    /// <summary>
    /// Good lines are returned even when others are bad, so a caller must look at errors before
    /// running the commands. Both lists keep the order of the lines, and empty text gives two empty
    /// lists.
    /// </summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text, out IReadOnlyList<ScriptError> errors)
    {
        var commands = new List<ScriptCommand>();
        var found = new List<ScriptError>();
        // Different line endings become one first, so a "\r\n" does not count as two lines and the
        // numbers in messages match the script.
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trimming first lets a comment be indented. A '#' further along is not a comment:
            // "frames 10 # wait" fails for having too many arguments, and after "click" it becomes
            // part of the path.
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.Length > MaxLineLength)
            {
                found.Add(new ScriptError(i + 1, $"the line is {line.Length.ToString(CultureInfo.InvariantCulture)} characters long, more than the {MaxLineLength.ToString(CultureInfo.InvariantCulture)} a command may take: '{Engine.Platform.LogText.Cut(line)}'"));
                continue;
            }
            // Either the command or the error is null, never both, which is what the error! below
            // relies on.
            var command = ParseLine(i + 1, line, out string? error);
            if (command is not null) commands.Add(command);
            else found.Add(new ScriptError(i + 1, error!));
        }
        errors = found;
        return commands;
    }

    /// <summary>
    /// The verb is matched without regard to case, while the arguments keep theirs for paths and
    /// messages. n is the line's number counted from 1 and goes into the command, so that a failure
    /// while running can name its line.
    /// </summary>
    static ScriptCommand? ParseLine(int n, string line, out string? error)
    {
        error = null;
        int space = line.IndexOfAny([' ', '\t']);
        string verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        // Two views of the same text: "click Menu/Big Play" gives rest "Menu/Big Play" and args of
        // two words. Cases that take a path use rest, so its inner spaces survive; cases that
        // count arguments use args.
        string[] args = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

        switch (verb)
        {
            case "frames":
                // The order matters: One has to pass before args[0] is read, or a bare "frames"
                // would index an empty array. The || also stops at the first failure, so its
                // message is not overwritten by the next helper.
                if (!One(args, "frames N", out error) || !Count(args[0], out int frames, out error)) return null;
                return new ScriptCommand(n, ScriptVerb.Frames) { Frames = frames };
            case "seconds":
                if (!One(args, "seconds S", out error) || !Duration(args[0], out double seconds, out error)) return null;
                return new ScriptCommand(n, ScriptVerb.Seconds) { Seconds = seconds };
            case "click":
                if (!Text(rest, "click PATH", out error)) return null;
                return new ScriptCommand(n, ScriptVerb.Click) { Path = rest };
            case "position":
                if (!Text(rest, "position PATH", out error)) return null;
                return new ScriptCommand(n, ScriptVerb.Position) { Path = rest };
            case "screenshot":
                if (!Text(rest, "screenshot PATH", out error)) return null;
                return new ScriptCommand(n, ScriptVerb.Screenshot) { Path = rest };
            case "press" or "release":
                if (!One(args, verb + " KEY", out error) || !KeyName(args[0], out var key, out error)) return null;
                return new ScriptCommand(n, verb == "press" ? ScriptVerb.Press : ScriptVerb.Release) { Key = key };
            case "hold":
                if (args.Length != 2) { error = "expected 'hold KEY S'"; return null; }
                // A length of 0 is accepted; the runner then presses and releases the key without
                // waiting.
                if (!KeyName(args[0], out var held, out error) || !Duration(args[1], out double holdFor, out error)) return null;
                return new ScriptCommand(n, ScriptVerb.Hold) { Key = held, Seconds = holdFor };
            case "ad":
                if (!One(args, "ad earn|close|fail", out error)) return null;
                // An unknown word becomes null, not a default outcome, so the check below can
                // refuse it.
                ScriptedAdOutcome? outcome = args[0].ToLowerInvariant() switch
                {
                    "earn" => ScriptedAdOutcome.Earn,
                    "close" => ScriptedAdOutcome.Close,
                    "fail" => ScriptedAdOutcome.Fail,
                    _ => null,
                };
                if (outcome is null) { error = $"'ad' takes earn, close or fail, not '{Engine.Platform.LogText.Cut(args[0])}'"; return null; }
                return new ScriptCommand(n, ScriptVerb.Ad) { AdOutcome = outcome.Value };
            case "consent":
                if (!One(args, "consent agree|decline", out error)) return null;
                string answer = args[0].ToLowerInvariant();
                if (answer is not ("agree" or "decline")) { error = $"'consent' takes agree or decline, not '{Engine.Platform.LogText.Cut(args[0])}'"; return null; }
                return new ScriptCommand(n, ScriptVerb.Consent) { On = answer == "agree" };
            case "focus":
                if (!One(args, "focus on|off", out error)) return null;
                string focus = args[0].ToLowerInvariant();
                if (focus is not ("on" or "off")) { error = $"'focus' takes on or off, not '{args[0]}'"; return null; }
                return new ScriptCommand(n, ScriptVerb.Focus) { On = focus == "on" };
            case "offline":
                if (!One(args, "offline on|off", out error)) return null;
                string flag = args[0].ToLowerInvariant();
                if (flag is not ("on" or "off")) { error = $"'offline' takes on or off, not '{Engine.Platform.LogText.Cut(args[0])}'"; return null; }
                // On means offline here, so the runner inverts it when it sets whether the network
                // is reachable.
                return new ScriptCommand(n, ScriptVerb.Offline) { On = flag == "on" };
            case "clock":
                // The date and time are joined by 'T' because a space would split them into two
                // arguments and fail this check.
                if (!One(args, "clock +Nh|+Nm|YYYY-MM-DDTHH:MM:SS", out error)) return null;
                return ClockCommand(n, args[0], out error);
            case "pointer" or "mouse" or "tap" or "drag" or "wheel":
                return PointerCommand(n, verb, args, rest, out error);
            case "texts":
                if (args.Length != 0) { error = "'texts' takes no arguments"; return null; }
                return new ScriptCommand(n, ScriptVerb.Texts);
            case "buttons" or "quit":
                if (args.Length != 0) { error = $"'{verb}' takes no arguments"; return null; }
                return new ScriptCommand(n, verb == "quit" ? ScriptVerb.Quit : ScriptVerb.Buttons);
            default:
                error = $"unknown command '{Engine.Platform.LogText.Cut(verb)}'";
                return null;
        }
    }

    /// <summary>
    /// Tries the shift form first, then the date-time form. Only one of ClockShift and ClockAt is
    /// set, and the runner tells them apart by ClockAt being null.
    /// </summary>
    static ScriptCommand? ClockCommand(int n, string arg, out string? error)
    {
        error = null;
        // Three characters are the least a shift can have: '+', a digit and the unit. Only digits
        // may stand between, so "+-5h" and "+1.5h", or a number too big for a long, fall through
        // to the date-time form below.
        if (arg.Length >= 3 && arg[0] == '+' && (arg[^1] is 'h' or 'm' or 'H' or 'M')
            && long.TryParse(arg[1..^1], NumberStyles.None, CultureInfo.InvariantCulture, out long amount))
        {
            bool hours = char.ToLowerInvariant(arg[^1]) == 'h';
            // The limit in the unit the line used: 3653 days are 87,672 hours or 5,260,320
            // minutes. Comparing the plain number before building a TimeSpan keeps a huge amount
            // from overflowing it.
            long most = (long)(hours ? MaxClockShift.TotalHours : MaxClockShift.TotalMinutes);
            if (amount > most)
            {
                error = $"'clock' moves the clock at most {most.ToString(CultureInfo.InvariantCulture)}{(hours ? "h" : "m")} (ten years) at a time, not '{Engine.Platform.LogText.Cut(arg)}'";
                return null;
            }
            var shift = hours ? TimeSpan.FromHours(amount) : TimeSpan.FromMinutes(amount);
            return new ScriptCommand(n, ScriptVerb.Clock) { ClockShift = shift };
        }
        if (Curbside.Engine.Platform.LocalClockText.TryParseCommand(arg, out var at))
            return new ScriptCommand(n, ScriptVerb.Clock) { ClockAt = at };
        error = $"'clock' takes +Nh, +Nm or a local date-time as YYYY-MM-DDTHH:MM:SS from {ClockRange}, not '{Engine.Platform.LogText.Cut(arg)}'";
        return null;
    }

    /// <summary>The dates a clock may be put at, as a message says them.</summary>
    public static string ClockRange => $"{Engine.Platform.LocalClockText.Earliest.ToString(Engine.Platform.LocalClockText.CommandForm, CultureInfo.InvariantCulture)} to {Engine.Platform.LocalClockText.Latest.ToString(Engine.Platform.LocalClockText.CommandForm, CultureInfo.InvariantCulture)}";

    /// <summary>A key by its name in <see cref="Key"/>, case-insensitive; "Esc" also names Escape. Numbers are not names.</summary>
    public static bool TryParseKey(string name, out Key key)
    {
        if (string.Equals(name, "esc", StringComparison.OrdinalIgnoreCase)) { key = Key.Escape; return true; }
        return KeyNames.TryParse(name, out key);
    }

    /// <summary>
    /// Wraps TryParseKey with a message listing the key names; Skip(1) leaves out the one with the
    /// lowest value, as GetNames sorts by value.
    /// </summary>
    static bool KeyName(string name, out Key key, out string? error)
    {
        error = TryParseKey(name, out key) ? null : $"unknown key '{Engine.Platform.LogText.Cut(name)}'; keys are {string.Join(", ", Enum.GetNames<Key>().Skip(1))}";
        return error is null;
    }

    /// <summary>
    /// Too few and too many arguments get the same message, which shows form as the usage.
    /// </summary>
    static bool One(string[] args, string form, out string? error)
    {
        error = args.Length == 1 ? null : $"expected '{form}'";
        return error is null;
    }

    /// <summary>
    /// Expects rest already trimmed, so any length above 0 means there is real text.
    /// </summary>
    static bool Text(string rest, string form, out string? error)
    {
        error = rest.Length > 0 ? null : $"expected '{form}'";
        return error is null;
    }

    /// <summary>
    /// Takes digits only: "-1", "+5", "1.5" and "1,000" are refused, and so is a number too big for
    /// an int. 0 is valid, and the runner goes straight on to the next command.
    /// </summary>
    static bool Count(string text, out int value, out string? error)
    {
        error = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 0 && value <= MaxFrames
            ? null : $"'{Engine.Platform.LogText.Cut(text)}' is not a whole number of frames from 0 to {MaxFrames.ToString(CultureInfo.InvariantCulture)}";
        return error is null;
    }

    /// <summary>
    /// Reads "0.5" the same on every machine because the culture is fixed; a sign, an exponent or a
    /// decimal comma is refused. Both ends of the range are accepted.
    /// </summary>
    static bool Duration(string text, out double value, out string? error)
    {
        error = double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
                && double.IsFinite(value) && value >= 0 && value <= MaxSeconds
            ? null : $"'{Engine.Platform.LogText.Cut(text)}' is not a number of seconds from 0 to {MaxSeconds.ToString(CultureInfo.InvariantCulture)}";
        return error is null;
    }
}
