namespace Curbside.Engine.UI;

/// <summary>Routes pointer input to widgets. Placeholder until the widgets land.</summary>
public sealed class UiSystem
{
    internal UiSystem(Core.GameEngine engine) => Engine = engine;

    internal Core.GameEngine Engine { get; }

    internal void ProcessPointer() { }
}
