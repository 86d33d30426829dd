/*
 * Reads one level file, runs the proof on its layout, and prints a line for each vehicle and then
 * a summary with the time taken. The result is 0 when every vehicle is proved, else 1.
 */
using System.Diagnostics;
using Curbside.Game.Content;
using Curbside.Game.Editor;

namespace Curbside.LevelTool;

// A player's level file, proved as the editor and the importer prove it.
static partial class Commands
{
    public static int CheckFile(string path)
    {
        LevelLayout layout;
        // Only a LevelFormatException becomes a message and a result of 1; other exceptions pass
        // to the caller.
        try { layout = CustomLevelFiles.ReadFile(path).Layout; }
        catch (LevelFormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var watch = Stopwatch.StartNew();
        var proof = LevelProof.ProveNow(layout);
        watch.Stop();
        foreach (var v in proof.Vehicles)
        {
            string shape = v.Path is { } p ? $"{p.Length,5:0.0} m  {p.Cusps} cusps  parks at {p.ParkTime,5:0.0} s" : "FAIL  " + v.Failure?.Reason;
            Console.WriteLine($"  {v.Vehicle} {v.Name,-10} {shape}");
        }
        Console.WriteLine($"{Path.GetFileName(path)} \"{layout.Name}\": {LevelProof.Summary(proof)} ({watch.Elapsed.TotalSeconds:0.00} s)");
        return proof.Vehicles.All(v => v.Proved) ? 0 : 1;
    }
}
