// The game keeps nothing for the whole process, so its tests run side by side one by one, not class by class: a
// class of long drives would otherwise be one long chain while the other cores wait.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.All)]
