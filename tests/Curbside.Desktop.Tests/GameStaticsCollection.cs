namespace Curbside.Desktop.Tests;

/// <summary>Tests that build the game's scenes in this process share its statics (the controllers' instances), so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
