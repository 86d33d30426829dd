using System.Numerics;

namespace Curbside.Desktop.Automation;

/// <summary>Where a script put the pointer and whether its button is down.</summary>
public readonly record struct ScriptedPointer(Vector2 At, bool Down);

// The mouse's lines. A tap is down for one frame and up for the next; a drag presses, moves a little every frame
// and lets go where it ends, each edge in a frame of its own, so the game sees every step a hand would make.
public sealed partial class ScriptRunner
{
    enum Gesture { None, TapDown, TapUp, Dragging, DragEnd, DragUp }

    Gesture gesture;
    Vector2 dragFrom, dragTo;
    double dragStart, dragSeconds;

    /// <summary>The pointer as the script holds it; null until a script line moves it (the real mouse rules until then).</summary>
    public ScriptedPointer? Pointer { get; private set; }

    bool RunPointer(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case ScriptVerb.Pointer:
                Put(c.At, Pointer?.Down ?? false);
                return false;
            case ScriptVerb.Mouse:
                if (Pointer is not { } now) { Fail(c.Line, $"mouse {(c.On ? "down" : "up")}: say where the pointer is first ('pointer X Y')"); return false; }
                Put(now.At, c.On);
                // Give the press or the release a frame of its own.
                return true;
            case ScriptVerb.Tap:
                var at = c.At;
                if (c.Path.Length > 0)
                {
                    if (Ui is null) { Fail(c.Line, $"tap '{c.Path}': this build has no UI to find"); return false; }
                    if (!Ui.TryFindCentre(engine.Scenes.Current, c.Path, out at, out string? why)) { Fail(c.Line, $"tap '{c.Path}' failed: {why}"); return false; }
                }
                Put(at, true);
                gesture = Gesture.TapDown;
                return true;
            case ScriptVerb.Drag:
                Put(c.At, true);
                dragFrom = c.At;
                dragTo = c.To;
                dragStart = engine.Time.RealTime;
                dragSeconds = c.Seconds;
                gesture = Gesture.Dragging;
                return true;
            case ScriptVerb.Wheel:
                engine.Input.AddWheel(c.Notches);
                // The notches belong to the coming frame.
                return true;
            default:
                if (Ui is not null)
                    foreach (var (path, text) in Ui.VisibleTexts(engine.Scenes.Current))
                        output.WriteLine($"text {path} | {text.ReplaceLineEndings("\\n")}");
                output.Flush();
                return false;
        }
    }

    /// <summary>Moves a tap or a drag on by a frame; true while it still needs the coming frame.</summary>
    bool PointerBusy()
    {
        switch (gesture)
        {
            case Gesture.TapDown:
                Put(Pointer!.Value.At, false);
                gesture = Gesture.TapUp;
                return true;
            case Gesture.Dragging:
                double t = (engine.Time.RealTime - dragStart) / dragSeconds;
                if (t < 1)
                {
                    Put(Vector2.Lerp(dragFrom, dragTo, (float)t), true);
                    return true;
                }
                Put(dragTo, true);
                gesture = Gesture.DragEnd;
                return true;
            case Gesture.DragEnd:
                Put(dragTo, false);
                gesture = Gesture.DragUp;
                return true;
            case Gesture.TapUp or Gesture.DragUp:
                // The release has been seen; the next line may press again.
                gesture = Gesture.None;
                return false;
            default:
                return false;
        }
    }

    void Put(Vector2 at, bool down)
    {
        Pointer = new ScriptedPointer(at, down);
        engine.Input.SetPointer(at, down);
    }

    void LetGoOfPointer()
    {
        gesture = Gesture.None;
        if (Pointer is { Down: true } p) Put(p.At, false);
    }
}
