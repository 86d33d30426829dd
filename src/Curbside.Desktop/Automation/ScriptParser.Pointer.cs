/*
 * Turns the words after pointer, mouse, tap, drag and wheel into script commands. ParseLine splits
 * the line and hands it to PointerCommand, which checks the arguments and returns either a command
 * or null with a message. Points go through CanvasPoint, which runs Coordinate on X and then on Y,
 * so all of them share one number format and range. Nothing moves here: ScriptRunner plays the
 * commands later, frame by frame.
 */
using System.Globalization;
using System.Numerics;

namespace Curbside.Desktop.Automation;

// The mouse's lines: a script can play with the pointer alone, as a mouse-only player does.
public static partial class ScriptParser
{
    /// <summary>The canvas every pointer line is measured on, whatever the window's size.</summary>
    public const float CanvasWidth = 1920f, CanvasHeight = 1080f;

    /// <summary>The longest "drag": a minute is already far slower than any hand.</summary>
    public const double MaxDragSeconds = 60;

    /// <summary>The most notches one "wheel" turns, either way.</summary>
    public const float MaxWheelNotches = 100;

    /// <summary>
    /// Expects the verb already in lower case; whatever is not pointer, mouse, tap or drag is read
    /// as wheel. args is rest split at spaces and tabs, and rest itself is kept for a tap's path,
    /// which may hold spaces.
    /// </summary>
    static ScriptCommand? PointerCommand(int n, string verb, string[] args, string rest, out string? error)
    {
        error = null;
        switch (verb)
        {
            case "pointer":
                if (args.Length != 2) { error = "expected 'pointer X Y'"; return null; }
                if (!CanvasPoint(args[0], args[1], out var at, out error)) return null;
                return new ScriptCommand(n, ScriptVerb.Pointer) { At = at };
            case "mouse":
                if (!One(args, "mouse down|up", out error)) return null;
                string state = args[0].ToLowerInvariant();
                if (state is not ("down" or "up")) { error = $"'mouse' takes down or up, not '{args[0]}'"; return null; }
                // Whether the pointer has a position yet is known only while running, so the
                // runner, not the parser, fails a "mouse" that comes too early.
                return new ScriptCommand(n, ScriptVerb.Mouse) { On = state == "down" };
            case "tap":
                // All is true for an empty array, so a bare "tap" has to be caught before the test
                // below.
                if (rest.Length == 0) { error = "expected 'tap X Y' or 'tap PATH'"; return null; }
                // "tap 100 200" is a point, "tap Menu/Slot 2" is a path because one word is no
                // number, and "tap 5" is refused as half a point.
                if (args.All(LooksNumeric))
                {
                    if (args.Length != 2) { error = "expected 'tap X Y' or 'tap PATH'"; return null; }
                    if (!CanvasPoint(args[0], args[1], out var tap, out error)) return null;
                    return new ScriptCommand(n, ScriptVerb.Tap) { At = tap };
                }
                // A widget's path: the tap lands on its middle, wherever the layout put it.
                return new ScriptCommand(n, ScriptVerb.Tap) { Path = rest };
            case "drag":
                if (args.Length != 5) { error = "expected 'drag X1 Y1 X2 Y2 S'"; return null; }
                if (!CanvasPoint(args[0], args[1], out var from, out error) || !CanvasPoint(args[2], args[3], out var to, out error)) return null;
                // Zero is refused because the runner divides elapsed time by this length: 0.5 s
                // into a 2 s drag is a quarter of the way.
                if (!double.TryParse(args[4], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds)
                    || !double.IsFinite(seconds) || seconds <= 0 || seconds > MaxDragSeconds)
                {
                    error = $"'{args[4]}' is not a drag's length in seconds, more than 0 and at most {MaxDragSeconds.ToString(CultureInfo.InvariantCulture)}";
                    return null;
                }
                return new ScriptCommand(n, ScriptVerb.Drag) { At = from, To = to, Seconds = seconds };
            default:
                if (!One(args, "wheel N", out error)) return null;
                if (!float.TryParse(args[0], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float notches)
                    || !float.IsFinite(notches) || notches == 0 || MathF.Abs(notches) > MaxWheelNotches)
                {
                    error = $"'{args[0]}' is not a number of wheel notches from -{MaxWheelNotches.ToString(CultureInfo.InvariantCulture)} to {MaxWheelNotches.ToString(CultureInfo.InvariantCulture)}, other than 0";
                    return null;
                }
                return new ScriptCommand(n, ScriptVerb.Wheel) { Notches = notches };
        }
    }

    /// <summary>
    /// Accepts a sign and an exponent, which Coordinate refuses, so "tap -5 10" is reported as a
    /// bad point instead of being taken for a path.
    /// </summary>
    static bool LooksNumeric(string text) =>
        double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out _);

    static bool CanvasPoint(string x, string y, out Vector2 point, out string? error)
    {
        point = default;
        if (!Coordinate(x, CanvasWidth, "X", out float px, out error) || !Coordinate(y, CanvasHeight, "Y", out float py, out error)) return false;
        point = new Vector2(px, py);
        return true;
    }

    static bool Coordinate(string text, float most, string axis, out float value, out string? error)
    {
        // Without a sign style "-5" does not parse, so no lower bound is tested; 0 and the far
        // edge itself both pass.
        bool ok = float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
                  && float.IsFinite(value) && value <= most;
        error = ok ? null : $"'{text}' is not a canvas {axis} from 0 to {most.ToString(CultureInfo.InvariantCulture)} (the canvas is 1920×1080 whatever the window's size)";
        return ok;
    }
}
