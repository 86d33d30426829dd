/*
 * Turns the command line into one headless or windowed run and returns that run's exit code to the
 * shell.
 */
using Curbside.Desktop.Automation;
using Curbside.Engine.Platform;

namespace Curbside.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        // Null options mean parsing failed: the reason and usage go to the error stream, while
        // requested help goes to standard output.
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

        ILog log = new ConsoleLog();
        return options.Headless
            ? HeadlessLoop.Run(options, Console.Out, Console.Error, log)
            : Window.DesktopHost.Run(options, Console.Out, Console.Error, log);
    }
}
