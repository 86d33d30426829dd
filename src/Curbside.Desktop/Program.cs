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
        if (Window.NativeLibraryCheck.Missing(window: !options.Headless) is { } missing)
        {
            Console.Error.WriteLine("curbside: " + missing);
            return ExitCodes.StartFailed;
        }

        ILog log = new ConsoleLog();
        return options.Headless
            ? HeadlessLoop.Run(options, Console.Out, Console.Error, log)
            : Window.DesktopHost.Run(options, Console.Out, Console.Error, log);
    }
}
