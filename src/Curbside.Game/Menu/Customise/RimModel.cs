using Curbside.Engine.Core;

namespace Curbside.Game.Menu.Customise;

/// <summary>One rim style of a vehicle: the same rim on each of its four wheels, shown and hidden together.</summary>
public sealed class RimModel(IReadOnlyList<SceneObject> wheels)
{
    public IReadOnlyList<SceneObject> Wheels { get; } = wheels;

    public bool ActiveSelf => Wheels.Count > 0 && Wheels[0].ActiveSelf;

    public void SetActive(bool shown)
    {
        foreach (var w in Wheels) w.SetActive(shown);
    }
}
