namespace Curbside.Desktop.Tests.Rendering;

/// <summary>
/// The tests that draw in this process share its one window and GL context (the window library has one a
/// process), so they take turns; every other test runs beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
