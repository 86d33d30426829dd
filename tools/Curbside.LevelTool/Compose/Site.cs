using Curbside.Game.Content;
using Curbside.Game.Content.Modes;
using Curbside.Game.Profile;

namespace Curbside.LevelTool;

/// <summary>A lot's size. The car starts near its south end facing north and parks near the north end.</summary>
readonly record struct Site(float Width, float Length)
{
    public float Top => Length / 2;
    public float Bottom => -Length / 2;
    public float Half => Width / 2;
}

/// <summary>The parking task at the north end of the lot, and how deep into the lot it reaches.</summary>
sealed record Finish(string Kind, float Depth, Action<LevelDraft, Site> Place);

/// <summary>A stretch of the drive between start and finish, laid out between two distances along the lot.</summary>
sealed record Stretch(string Kind, Action<LevelDraft, Site, float, float> Place);

/// <summary>A level described as a lot, where the car starts, the stretches on the way, and the finish.</summary>
static class Compose
{
    public static LevelLayout Level(int level, string name, Site site, float startX, Finish finish, params Stretch[] stretches)
    {
        var d = new LevelDraft(level, name).Ground(site.Width, site.Length).Start(startX, site.Bottom + 5);
        finish.Place(d, site);
        float z0 = site.Bottom + 10, z1 = site.Top - finish.Depth - 2;
        float each = (z1 - z0) / Math.Max(1, stretches.Length);
        for (int i = 0; i < stretches.Length; i++) stretches[i].Place(d, site, z0 + i * each, z0 + (i + 1) * each);
        return d.Build();
    }
}
