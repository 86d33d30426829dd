/*
 * Turns name and value pairs from the command line into SoakOptions, keeping the defaults for
 * options not given, and returns the result of Soak.Run as the exit code: 1 at the first broken
 * profile, otherwise 0.
 */
using System.Globalization;
using Curbside.KillSoak;

// dotnet run -c Release --project tools/Curbside.KillSoak -- [--kills N] [--seed S] [--windowed SHARE] [--folder PATH]
var options = new SoakOptions();
for (int i = 0; i + 1 < args.Length; i += 2)
{
    string value = args[i + 1];
    // Each option copies the record, so a repeated one keeps its last value.
    options = args[i] switch
    {
        "--kills" => options with { Kills = int.Parse(value, CultureInfo.InvariantCulture) },
        "--seed" => options with { Seed = int.Parse(value, CultureInfo.InvariantCulture) },
        "--windowed" => options with { WindowedShare = double.Parse(value, CultureInfo.InvariantCulture) },
        "--folder" => options with { Folder = value },
        "--game" => options with { Game = value },
        _ => throw new ArgumentException($"unknown option '{args[i]}'; use --kills N --seed S --windowed SHARE --folder PATH --game DLL"),
    };
}
return Soak.Run(options, Console.Out);
