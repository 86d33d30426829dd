namespace Curbside.LevelTool;

static partial class Commands
{
    public static int Measure(string folder) { _ = folder; return 2; }
    public static int Draw(string folder, int level, string? file) { _ = folder; _ = level; _ = file; return 2; }
    public static int Autopilot(string folder, List<int> levels) { _ = folder; _ = levels; return 2; }
}
