using System.Reflection;
using System.Runtime.CompilerServices;
using Curbside.Game.Menu;

namespace Curbside.Game.Tests.Boot;

/// <summary>
/// Components find each other through the scene services and what crosses a scene is the game's own, so no game
/// type keeps state for the whole process: two games (two tests) in one process never see each other's. A static
/// that can be written (or a static event) is how that would creep back.
/// </summary>
public sealed class NoProcessWideStateTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Assemblies() => new(
        typeof(Main).Assembly.GetName().Name!,
        typeof(Curbside.Vehicles.VehicleController).Assembly.GetName().Name!);

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_type_has_a_static_field_or_property_that_can_be_written(string name)
    {
        var assembly = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == name);
        var writable = assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null && !t.Name.Contains('<'))
            .SelectMany(t => t.GetFields(Statics)
                    .Where(f => !f.IsInitOnly && !f.IsLiteral && f.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
                    .Select(f => $"{t.FullName}.{f.Name}")
                .Concat(t.GetProperties(Statics)
                    .Where(p => p.SetMethod is not null)
                    .Select(p => $"{t.FullName}.{p.Name}"))
                .Concat(t.GetEvents(Statics).Select(e => $"{t.FullName}.{e.Name}")))
            .ToList();
        Assert.True(writable.Count == 0, "Process-wide state: " + string.Join(", ", writable));
    }
}
