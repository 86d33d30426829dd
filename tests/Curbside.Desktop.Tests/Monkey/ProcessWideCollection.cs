namespace Curbside.Desktop.Tests.Monkey;

/// <summary>
/// Monkey runs on damaged or edited files point the whole process's base folder at a copy of the install, so they
/// run alone, after everything else: every other test in the process would read the changed copy. Runs on the
/// installed files need no copy and run beside the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide base folder";
}
