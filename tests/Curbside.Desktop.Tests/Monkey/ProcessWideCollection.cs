namespace Curbside.Desktop.Tests.Monkey;

/// <summary>
/// Monkey runs that damage files point the whole process's base folder at a copy of the install, so they run
/// alone, after everything else: every other test in the process would read the damaged copy.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide base folder";
}
