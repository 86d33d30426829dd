// Each windowed test class starts real games on a screen of its own; a handful at a time keeps every game near
// its frame rate on a shared machine (their scripts wait in real seconds), where all at once would starve them;
// most runs are headless now, so a few more go side by side.
[assembly: Xunit.v3.Parallelization(MaxThreads = 8)]
