using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.Tests.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

/// <summary>An engine with helpers to lay out widgets and drive the pointer a frame at a time.</summary>
sealed class UiFixture
{
    public readonly EngineFixture Core = new();
    public readonly List<string> Clicks = [];

    public GameEngine Engine => Core.Engine;
    public Scene Scene => Core.Scene;

    public Canvas Canvas(string name = "Canvas", int sortOrder = 0) => Scene.CreateCanvas(name, sortOrder);

    /// <summary>A button with a top-left-anchored rectangle that records its clicks by object name.</summary>
    public UiButton Button(SceneObject parent, string name, float x, float y, float w = 200, float h = 100)
    {
        var rect = parent.CreateRect(name, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return rect.AddButton(Colour.White, () => Clicks.Add(name));
    }

    /// <summary>Lets creation notices run (canvases register at step 5).</summary>
    public void Settle() => Core.Step();

    public void Press(Vector2 p) { Engine.Input.SetPointer(p, true); Core.Step(); }
    public void Move(Vector2 p) { Engine.Input.SetPointer(p, true); Core.Step(); }
    public void Release(Vector2 p) { Engine.Input.SetPointer(p, false); Core.Step(); }

    public void Tap(Vector2 p)
    {
        Press(p);
        Release(p);
    }
}
