using Curbside.Game.Boot;

namespace Curbside.Game.Tests;

/// <summary>
/// Game controllers reach each other through process-wide statics, so every test that builds game objects
/// runs in this one collection, one at a time, each starting from <see cref="CrossSceneStatics.Reset"/>.
/// Tests free of those statics carry <see cref="FreeOfGameStaticsAttribute"/> and run beside it. (The tests of
/// one collection never run at the same time; a collection that disabled parallelization would instead
/// wait for every other collection to finish.)
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameStatics
{
    public const string Name = "Game statics";

    public static void Reset() => CrossSceneStatics.Reset();
}

/// <summary>The test class touches no game static (no controller, no debug log, no shared vehicle setting), so it may run in parallel.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FreeOfGameStaticsAttribute : Attribute;
