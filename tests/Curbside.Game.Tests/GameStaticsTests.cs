/*
 * Guards the rule that test classes run in the shared statics collection unless marked free of
 * them, by searching this assembly through reflection.
 */
using System.Reflection;

namespace Curbside.Game.Tests;

[Collection(GameStatics.Name)]
public class GameStaticsTests
{
    [Fact]
    public void Every_test_class_runs_in_the_statics_collection_unless_it_is_marked_free_of_them()
    {
        // TheoryAttribute derives from FactAttribute, so theories are found as well.
        var loose = typeof(GameStaticsTests).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && t.GetMethods().Any(m => m.GetCustomAttributes<FactAttribute>().Any()))
            .Where(t => t.GetCustomAttribute<FreeOfGameStaticsAttribute>() is null)
            .Where(t => t.GetCustomAttribute<CollectionAttribute>() is null || CollectionName(t) != GameStatics.Name)
            .Select(t => t.FullName)
            .ToList();
        Assert.True(loose.Count == 0, "Put these in [Collection(GameStatics.Name)] or mark them [FreeOfGameStatics]: " + string.Join(", ", loose));
    }

    /// <summary>
    /// Reads the name from the attribute's constructor arguments. Single throws when there is no
    /// such attribute, so the caller tests for null first.
    /// </summary>
    static string? CollectionName(Type t) =>
        t.GetCustomAttributesData().Single(a => a.AttributeType == typeof(CollectionAttribute)).ConstructorArguments[0].Value as string;
}
