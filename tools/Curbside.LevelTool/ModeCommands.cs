/*
 * Writes the special modes' JSON files and checks that they load and can be played. Write saves
 * each pair from ModeFiles.Written and hands over to Check, which reads the same names back,
 * validates the layouts held in code and reports the planned drives. Expected failures are printed
 * and counted rather than thrown, so one run can list several, and both methods return 0 for none
 * or 1 otherwise.
 */
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;

namespace Curbside.LevelTool;

/// <summary>Checks the special modes' worlds and proves them playable, printing each drive's planned time.</summary>
static class ModeCommands
{
    /// <summary>Writes the modes' files into <paramref name="folder"/> from their descriptions, then checks.</summary>
    public static int Write(string folder)
    {
        foreach (var (file, json) in ModeFiles.Written())
        {
            File.WriteAllText(Path.Combine(folder, file), json + "\n");
            Console.WriteLine($"wrote {file}");
        }
        return Check(folder);
    }

    public static int Check(string folder)
    {
        int failures = 0;
        // Every file must read back as the game reads it.
        foreach (var (file, _) in ModeFiles.Written())
        {
            // Only format and I/O errors count as a failed file and let the loop go on; any other
            // exception ends the command.
            try
            {
                string json = File.ReadAllText(Path.Combine(folder, file));
                // The file name alone picks the parser: without its prefix a mission would be read
                // with the bonus needs.
                if (file.StartsWith("mode-mission-", StringComparison.Ordinal)) ModeFiles.ParseMission(file, json);
                else ModeFiles.Parse(file, json, file == ModeFiles.ArcadeFile ? ModeNeeds.Arcade : ModeNeeds.Bonus);
            }
            catch (Exception e) when (e is Curbside.Game.Content.LevelFormatException or IOException)
            {
                Console.WriteLine(e.Message);
                failures++;
            }
        }
        foreach (var (layout, needs) in new[] { (ArcadeDistrict.Layout, ModeNeeds.Arcade), (BonusYard.Layout, ModeNeeds.Bonus) }
                     .Concat(MissionLayouts.All.Select(p => (p.Layout, new ModeNeeds(0)))))
            foreach (var problem in ModeLayoutValidator.Problems(layout, needs))
            {
                Console.WriteLine($"{layout.Name}: {problem}");
                failures++;
            }

        var arcade = ModeProofs.Arcade();
        foreach (var leg in arcade.Where(l => !l.Proved)) { Console.WriteLine($"arcade {leg.Name}: {leg.Plan.Reason} {leg.Seconds:0} s"); failures++; }
        Console.WriteLine($"arcade: {arcade.Count(l => l.Proved)} of {arcade.Count} legs, the longest {arcade.Max(l => l.Seconds):0} s of a {ModeProofs.TankSeconds:0} s tank");
        for (int m = 1; m <= MissionLayouts.Count; m++)
        {
            var legs = ModeProofs.Mission(m);
            float seconds = ModeProofs.MissionSeconds(m, legs);
            // One unplanned leg fails the mission, and so does a total over the first leg's
            // budget: 95 s against 90 fails, while an infinite budget admits any finite total.
            bool ok = legs.All(l => l.Plan.Found) && seconds <= legs[0].Budget;
            if (!ok) failures++;
            string budget = float.IsPositiveInfinity(legs[0].Budget) ? "no time limit" : $"{legs[0].Budget:0} s allowed";
            Console.WriteLine($"mission {m}: {(ok ? "proved" : "NOT PROVED")}, {seconds:0} s of driving, {budget}");
        }
        return failures == 0 ? 0 : 1;
    }
}
