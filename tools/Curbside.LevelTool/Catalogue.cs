using Curbside.Game.Content;

namespace Curbside.LevelTool;

/// <summary>Every level the tool writes, mode by mode.</summary>
static class Catalogue
{
    public static IEnumerable<LevelLayout> All() =>
        ModeOneLevels.All().Concat(ModeTwoLevels.All()).Concat(ModeThreeLevels.All()).Concat(ModeFourLevels.All());
}
