using Curbside.Desktop.Automation;
using Curbside.Engine.Platform;

namespace Curbside.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"curbside: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Ok;
        }
        if (options.Version)
        {
            Console.WriteLine("curbside " + GameVersion.Text);
            return ExitCodes.Ok;
        }
        // A damaged install ends like any other crash: the library named, a report beside the logs, exit 3.
        try { Window.NativeLibraryCheck.ThrowIfMissing(window: !options.Headless); }
        catch (DllNotFoundException missing) { return Crashed(missing, options); }

        // An error on another thread ends the game as one on this thread does: a report, a sentence, exit 3.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception crash) Environment.Exit(Crashed(crash, options));
        };
        try
        {
            ILog log = new ConsoleLog();
            return options.Headless
                ? HeadlessLoop.Run(options, Console.Out, Console.Error, log)
                : Window.DesktopHost.Run(options, Console.Out, Console.Error, log);
        }
        catch (Exception crash)
        {
            return Crashed(crash, options);
        }
    }

    /// <summary>Says why on the console, leaves a crash report beside the logs, and gives the start-failure code.</summary>
    internal static int Crashed(Exception crash, LaunchOptions options)
    {
        try
        {
            string profile;
            try { profile = ProfilePaths.Resolve(options.ProfilePath); }
            catch (Exception e) when (e is ArgumentException or IOException or System.Security.SecurityException) { profile = ""; }
            Console.Error.WriteLine("curbside: " + CrashReport.Write(crash, profile, DateTime.Now));
        }
        catch (Exception) { } // the last word must not throw
        return ExitCodes.StartFailed;
    }
}
