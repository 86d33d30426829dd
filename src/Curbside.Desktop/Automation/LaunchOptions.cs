/*
 * Turns the command line into one immutable record of choices, or into a single reason why it was
 * refused. Parse walks the arguments once, replacing the record with a changed copy for each
 * option, and then checks the rules that span several options, so the options may come in any
 * order. TakeText and TakeInt fetch an option's value and move the caller's index onto it, while
 * ParseSize and AudioOutProblem judge values that need more than a type check. Nothing is opened
 * or started here: GameSession.Open and SceneSetup.Register read the finished record later.
 */
using System.Globalization;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Platform = Curbside.Engine.Platform;

namespace Curbside.Desktop.Automation;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Parse lets this through only with a script or a frame count, since the loop without a window
    /// has no other way to end, and never together with a screenshot.
    /// </summary>
    public bool Headless { get; init; }
    /// <summary>
    /// Only the text of the path is checked while parsing. GameSession.Open reads the file, and a
    /// missing or malformed script ends there with ExitCodes.ScriptFailed.
    /// </summary>
    public string? ScriptPath { get; init; }
    /// <summary>
    /// Null is passed on as it is, and ProfilePaths.Resolve then picks the place.
    /// </summary>
    public string? ProfilePath { get; init; }
    /// <summary>
    /// Set only together with Frames and without Headless; Parse refuses the other combinations.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The window's size in pixels for this run (pictures at a chosen size); null fits the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Where to write what the game's sound mix plays, as a WAV file (works without a sound device).</summary>
    public string? AudioOutPath { get; init; }
    /// <summary>
    /// At least 1 and at most ScriptParser.MaxFrames when given. It is required by a screenshot,
    /// and by a headless run that has no script.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>The graphics quality for this run ("auto", "low", "medium", "high"); null keeps the profile's.</summary>
    public string? Graphics { get; init; }

    /// <summary>The language for this run ("de", "pt-BR"); null keeps the player's choice, else the system's.</summary>
    public string? Language { get; init; }
    /// <summary>
    /// GameSession.Open hands this to two places, the game runtime and the engine's reachability,
    /// so both agree that there is no network.
    /// </summary>
    public bool Offline { get; init; }
    /// <summary>
    /// Any int, negative ones included. When null, GameSession.Open takes Environment.TickCount, so
    /// runs differ unless a seed is given.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Counted from 1 up to LevelModes.TotalLevels. TakeInt enforces the lower bound and the checks
    /// after the loop enforce the upper one.
    /// </summary>
    public int? Level { get; init; }

    /// <summary>Start an arcade run, or the bonus level, straight away, as the menu's buttons do.</summary>
    public bool Arcade { get; init; }
    /// <summary>
    /// One of the six choices of what to open, of which Parse accepts at most one.
    /// </summary>
    public bool Bonus { get; init; }

    /// <summary>Play this daily mission (1 to 7) straight away, as the mission board does.</summary>
    public int? Mission { get; init; }
    public bool SkipSplash { get; init; }
    public bool Autopilot { get; init; }
    /// <summary>
    /// Also switched on by --sandbox-props. It is not counted among the choices that exclude each
    /// other.
    /// </summary>
    public bool Sandbox { get; init; }
    /// <summary>
    /// Setting this does not stop the parse, so a bad argument elsewhere on the line still makes
    /// Parse return null.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>Print the game's version and stop.</summary>
    public bool Version { get; init; }

    /// <summary>Open the level editor; <see cref="EditorFile"/> is the level it opens on, if any.</summary>
    public bool Editor { get; init; }
    /// <summary>
    /// Null when --editor stood alone or was followed by another option.
    /// </summary>
    public string? EditorFile { get; init; }

    /// <summary>Play this level file (a player's level) straight away.</summary>
    public string? LevelFile { get; init; }

    /// <summary>The local date-time at start (it runs on from there); null follows the system's clock.</summary>
    public DateTime? Clock { get; init; }

    /// <summary>Extra props the sandbox scatters (the render benchmark asks for many).</summary>
    public int SandboxProps { get; init; }

    /// <summary>The most extra props the sandbox takes: well past the 2000 the drawing budget is measured at, short of a lot no one could drive in.</summary>
    public const int MaxSandboxProps = 5000;

    /// <summary>
    /// Being a constant without interpolation, this text holds its limits and exit codes typed by
    /// hand. A change to MaxSandboxProps, to ExitCodes or to the options in Parse has to be
    /// repeated here.
    /// </summary>
    public const string Usage = """
        Usage: curbside [options]
          --profile PATH      save file (default: $CURBSIDE_PROFILE, else $XDG_DATA_HOME/curbside/profile.db)
          --headless          run without a window (fixed 1/60 s frames); needs --script or --frames
          --script PATH       run an automation script, one command per line
          --screenshot PATH   write a PNG of the window after --frames N frames, then quit
          --audio-out PATH    write what the sound mix plays to a WAV file (also headless)
          --window WxH        open the window at that size (say 1920x1080), not fitted to the monitor
          --graphics Q        graphics quality for this run: low, medium, high or auto
          --language CODE     the game's language for this run: en, de, fr, es or pt-BR
          --frames N          run N frames, then quit
          --offline           pretend there is no network
          --seed N            seed of the game's random numbers
          --level N           play level N straight away
          --arcade            start an arcade run straight away
          --bonus             play the bonus level straight away
          --mission N         play daily mission N (1 to 7) straight away
          --skip-splash       start at the menu
          --autopilot         let the game park by itself
          --sandbox           free driving in a parking lot
          --sandbox-props N   scatter N extra props in the sandbox (at most 5000)
          --editor [FILE]     open the level editor, on FILE if given
          --level-file FILE   play a level file (a player's level) straight away
          --clock YYYY-MM-DDTHH:MM:SS
                              the local date-time at start, running on from there
          --version           the game's version
          --help              this text
        Script commands: frames N | seconds S | click PATH | press KEY | release KEY | hold KEY S |
          ad earn|close|fail | consent agree|decline | offline on|off | focus on|off | screenshot PATH | buttons |
          position PATH | clock +Nh|+Nm|YYYY-MM-DDTHH:MM:SS | quit
          The mouse, on the 1920x1080 canvas whatever the window's size: pointer X Y | mouse down|up |
          tap X Y | tap PATH | drag X1 Y1 X2 Y2 S | wheel N; texts lists every text on screen, in its language, with its path
          click reaches the top layer only: a button under a prompt, a board or an ad fails the script
        Files the game writes (DIR is the profile's folder, by default $XDG_DATA_HOME/curbside,
        else ~/.local/share/curbside):
          DIR/profile.db                 the progress and settings (with -wal and -shm beside it while open)
          DIR/profile.db.lock            held while a game plays on the profile
          DIR/profile.db.corrupt-DATE    a damaged profile, set aside
          DIR/profile.db.unreadable-DATE a copy taken before rows the game cannot read are left alone
          DIR/events.jsonl               the game's analytics events, one JSON object a line
          DIR/debug.log, debug.N.log     the log of this run and of the four before it
          DIR/ad-consent.json            the answer to the personalised-ads question
          DIR/window.json                the window's size and full-screen state
          $XDG_PICTURES_DIR/curbside/    F12 screenshots (else ~/Pictures/curbside/)
          and the files --screenshot, --audio-out and a script's screenshot lines name
        Exit codes: 0 done, 1 a script failed, 2 a bad command line, 3 the game could not start,
          4 the profile is in use by another game, 5 a screenshot could not be written
        """;

    /// <summary>Parses the arguments; on failure returns null and the reason.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new LaunchOptions();
        // The index moves by more than one when an option has a value. For "--seed 7 --offline",
        // TakeInt leaves i on "7", and the loop's own step then lands on "--offline". A repeated
        // option overwrites the earlier value, so the last one wins.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--offline": o = o with { Offline = true }; break;
                case "--skip-splash": o = o with { SkipSplash = true }; break;
                case "--autopilot": o = o with { Autopilot = true }; break;
                case "--sandbox": o = o with { Sandbox = true }; break;
                case "--arcade": o = o with { Arcade = true }; break;
                case "--bonus": o = o with { Bonus = true }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--script":
                    if (!TakeText(args, ref i, out var script, out error)) return null;
                    o = o with { ScriptPath = script };
                    break;
                case "--profile":
                    if (!TakeText(args, ref i, out var profile, out error)) return null;
                    o = o with { ProfilePath = profile };
                    break;
                case "--audio-out":
                    if (!TakeText(args, ref i, out var wav, out error)) return null;
                    // Checked now rather than when the recording opens, so a mistyped folder is
                    // refused before the game starts.
                    if (AudioOutProblem(wav) is { } audioProblem) { error = audioProblem; return null; }
                    o = o with { AudioOutPath = wav };
                    break;
                case "--screenshot":
                    if (!TakeText(args, ref i, out var shot, out error)) return null;
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--frames":
                    if (!TakeInt(args, ref i, 1, out int frames, out error, max: ScriptParser.MaxFrames)) return null;
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    // The lowest int as the minimum means no lower bound, and it also selects the
                    // shorter error text in TakeInt.
                    if (!TakeInt(args, ref i, int.MinValue, out int seed, out error)) return null;
                    o = o with { Seed = seed };
                    break;
                case "--level":
                    // Only the lower bound is tested here; a level past the last one is refused
                    // after the loop.
                    if (!TakeInt(args, ref i, 1, out int level, out error)) return null;
                    o = o with { Level = level };
                    break;
                case "--window":
                    if (!TakeText(args, ref i, out var size, out error)) return null;
                    if (!ParseSize(size, out var wh))
                    {
                        error = $"--window needs WIDTHxHEIGHT from {MinWindow.W}x{MinWindow.H} to {MaxWindow.W}x{MaxWindow.H}, not '{Platform.LogText.Cut(size)}'";
                        return null;
                    }
                    o = o with { WindowSize = wh };
                    break;
                case "--graphics":
                    if (!TakeText(args, ref i, out var quality, out error)) return null;
                    // The normalised form is what gets stored, not the text as typed; a null
                    // result means the quality is not known.
                    if (Curbside.Game.Menu.Settings.GraphicsChoice.Normalise(quality) is not { } known)
                    {
                        error = $"--graphics needs low, medium, high or auto, not '{quality}'";
                        return null;
                    }
                    o = o with { Graphics = known };
                    break;
                case "--language":
                    if (!TakeText(args, ref i, out var code, out error)) return null;
                    // As with the graphics quality, the record keeps the normalised code, and null
                    // means the language is not offered.
                    if (Curbside.Game.Languages.GameLanguage.Normalise(code) is not { } language)
                    {
                        error = $"--language needs one of {string.Join(", ", Curbside.Game.Languages.GameLanguage.Codes)}, not '{Platform.LogText.Cut(code)}'";
                        return null;
                    }
                    o = o with { Language = language };
                    break;
                case "--clock":
                    if (!TakeText(args, ref i, out var clock, out error)) return null;
                    if (!Platform.LocalClockText.TryParseCommand(clock, out var at))
                    {
                        error = $"--clock needs a local date-time as {Platform.LocalClockText.CommandForm} from {ScriptParser.ClockRange}, not '{Platform.LogText.Cut(clock)}'";
                        return null;
                    }
                    o = o with { Clock = at };
                    break;
                case "--mission":
                    if (!TakeInt(args, ref i, 1, out int mission, out error)) return null;
                    o = o with { Mission = mission };
                    break;
                case "--editor":
                    o = o with { Editor = true };
                    // The file is optional, so TakeText, which fails without a value, cannot be
                    // used. In "--editor --offline" the next argument starts with "--" and is left
                    // for the loop, while in "--editor my.level" it is consumed as the file.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) o = o with { EditorFile = args[++i] };
                    break;
                case "--level-file":
                    if (!TakeText(args, ref i, out var levelFile, out error)) return null;
                    o = o with { LevelFile = levelFile };
                    break;
                case "--sandbox-props":
                    if (!TakeInt(args, ref i, 0, out int props, out error, max: MaxSandboxProps)) return null;
                    // Asking for props implies the sandbox, even with a count of 0, so --sandbox
                    // need not be given as well.
                    o = o with { SandboxProps = props, Sandbox = true };
                    break;
                default:
                    error = $"unknown option '{Platform.LogText.Cut(arg)}'";
                    return null;
            }
        }

        // Each option that picks what to open adds 1, so "--level 3 --arcade" makes 2 and is
        // refused, while none at all makes 0 and passes. Only the first rule broken in this chain
        // is reported. The mission and level comparisons below are false for null, so an option
        // that was not given passes them.
        if ((o.Level is not null ? 1 : 0) + (o.Arcade ? 1 : 0) + (o.Bonus ? 1 : 0) + (o.Mission is not null ? 1 : 0) + (o.LevelFile is not null ? 1 : 0) + (o.Editor ? 1 : 0) > 1)
            error = "--level, --level-file, --arcade, --bonus, --mission and --editor each pick what to open; give one of them";
        else if (o.Mission > Curbside.Game.Modes.DailyMissionScript.LastMission)
            error = $"--mission needs a mission from 1 to {Curbside.Game.Modes.DailyMissionScript.LastMission}, not {o.Mission}";
        else if (o.Level > Curbside.Game.Profile.LevelModes.TotalLevels)
            error = $"--level needs a level from 1 to {Curbside.Game.Profile.LevelModes.TotalLevels}, not {o.Level}";
        else if (o.Headless && o.ScreenshotPath is not null)
            error = "--screenshot needs a window; it cannot be used with --headless";
        else if (o.ScreenshotPath is not null && o.Frames is null)
            error = "--screenshot needs --frames N (how many frames to run before the picture)";
        else if (o.Headless && o.ScriptPath is null && o.Frames is null)
            error = "--headless needs --script PATH or --frames N, or it would never end";
        // Each TakeText or TakeInt that succeeded left error null, so a reason found here can only
        // come from the checks just above.
        return error is null ? o : null;
    }

    /// <summary>
    /// Both limits are inclusive, and the --window error message prints them from here.
    /// </summary>
    static readonly (int W, int H) MinWindow = (480, 270), MaxWindow = (7680, 4320);

    static bool ParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        // Either case of the letter separates the numbers. "1920x1080" gives two parts, while
        // "1920" gives one and "1x2x3" three, and both of those are refused below.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h)) return false;
        // Width and height are each tested on their own, so 480x4320 passes although its shape is
        // extreme.
        if (w < MinWindow.W || h < MinWindow.H || w > MaxWindow.W || h > MaxWindow.H) return false;
        size = (w, h);
        return true;
    }

    /// <summary>The longest value an option takes: the longest path the system opens.</summary>
    public const int MaxValueLength = 4096;

    /// <summary>
    /// Reads the argument after the option at i. The index moves only on success; on failure it
    /// still points at the option, whose name the message needs.
    /// </summary>
    static bool TakeText(IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        value = "";
        error = null;
        // An argument starting with "--" counts as the next option, so "--script --offline"
        // reports a missing value instead of taking "--offline" as a path. A file whose name
        // really begins that way can be given as "./--name". An empty argument counts as missing
        // too.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            error = $"{args[i]} needs a value";
            return false;
        }
        // A NUL character cannot be part of a path, so it is turned away here along with overlong
        // text. The message shows the value cut by LogText.Cut.
        if (args[i + 1].Length > MaxValueLength || args[i + 1].Contains('\0'))
        {
            error = $"{args[i]} takes a value of at most {MaxValueLength} characters, not '{Platform.LogText.Cut(args[i + 1])}'";
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>Why the sound cannot be written at <paramref name="path"/>, or null: it must name a file in a folder that exists.</summary>
    static string? AudioOutProblem(string path)
    {
        string full;
        // Resolving against the current directory comes first, so that the folder tests below work
        // for a bare name such as "mix.wav".
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException) { return $"--audio-out cannot use '{Platform.LogText.Cut(path)}': {e.Message}"; }
        // The trailing separator is tested as well because "out/" names a folder even when no such
        // folder exists yet.
        if (Directory.Exists(full) || path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar))
            return $"--audio-out needs a file to write, but '{Platform.LogText.Cut(path)}' is a folder";
        // The folder is not created for the player. Whether the file itself can be written is only
        // found out when the recording is opened.
        if (Path.GetDirectoryName(full) is { } folder && !Directory.Exists(folder))
            return $"--audio-out needs a file in a folder that exists, but {Platform.LogText.Cut(folder)} does not";
        return null;
    }

    /// <summary>
    /// Takes a whole number from min to max, both inclusive. The sign is allowed but spaces and
    /// group separators are not, and the invariant culture keeps the reading the same on every
    /// system.
    /// </summary>
    static bool TakeInt(IReadOnlyList<string> args, ref int i, int min, out int value, out string? error, int max = int.MaxValue)
    {
        value = 0;
        // Kept before TakeText moves i, because afterwards args[i] is the value and no longer the
        // option's name.
        string name = args[i];
        if (!TakeText(args, ref i, out var text, out error))
        {
            // A negative seed looks like an option only if it starts with "--".
            return false;
        }
        // Too large a number gets its own message naming the limit: "--sandbox-props 6000" is told
        // that it takes at most 5000. Text that does not parse falls through to the next test.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value > max)
        {
            error = $"{name} takes at most {max.ToString(CultureInfo.InvariantCulture)}, not {value.ToString(CultureInfo.InvariantCulture)}";
            return false;
        }
        // Catches what is not a number, what does not fit an int and what lies below min.
        // "--frames 0" parses but is under 1, and "--seed 3000000000" overflows, so TryParse
        // returns false.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = min == int.MinValue
                ? $"{name} needs a whole number, not '{Platform.LogText.Cut(text)}'"
                : $"{name} needs a whole number of at least {min}, not '{Platform.LogText.Cut(text)}'";
            return false;
        }
        return true;
    }
}
