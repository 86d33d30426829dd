using System.Numerics;

namespace Curbside.Engine.Input;

/// <summary>
/// This frame's input: keys, the pointer (in canvas units, 1920×1080) and a gamepad stick.
/// The desktop or a script writes it at the start of a frame; game code only reads it.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> down = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];
    readonly HashSet<Key> nextDown = [];
    bool pointerNextDown;

    // Keys whose press was caught stay hidden until they are let go; their release is hidden too.
    readonly HashSet<Key> caught = [];
    readonly HashSet<Key> lettingGo = [];
    bool pointerCaught, pointerLettingGo;
    bool pointerDown, pointerPressed, pointerReleased;

    public bool IsDown(Key key) => down.Contains(key) && !caught.Contains(key);
    public bool WasPressed(Key key) => pressed.Contains(key) && !caught.Contains(key) && !lettingGo.Contains(key) && !spent.Contains(key);
    public bool WasReleased(Key key) => released.Contains(key) && !caught.Contains(key) && !lettingGo.Contains(key) && !spent.Contains(key);

    /// <summary>Pointer position on the canvas, or null when it is outside the game's area.</summary>
    public Vector2? Pointer { get; private set; }
    public bool PointerDown => pointerDown && !pointerCaught;
    public bool PointerPressed => pointerPressed && !pointerCaught && !pointerLettingGo;
    public bool PointerReleased => pointerReleased && !pointerCaught && !pointerLettingGo;

    /// <summary>
    /// While set, the next press of any key or of the pointer is caught: <see cref="Caught"/> says so that frame,
    /// and the game sees neither the press nor the key (or pointer) until it is let go. For something on screen
    /// that any key dismisses, so the dismissing key does nothing else.
    /// </summary>
    public bool CatchPresses { get; set; }

    /// <summary>A press was caught this frame (or, for a key or place let through, seen while catching).</summary>
    public bool Caught { get; private set; }

    /// <summary>
    /// Keys whose press, while catching, ends the catch but still reaches the game: what the player drives with
    /// must not be lost to whatever the catch dismisses.
    /// </summary>
    public Func<Key, bool>? LetThrough { get; set; }

    /// <summary>Pointer places (canvas units) whose press, while catching, ends the catch but still reaches the game.</summary>
    public Func<Vector2, bool>? LetPointerThrough { get; set; }

    /// <summary>Files dropped on the window this frame (full paths).</summary>
    public IReadOnlyList<string> DroppedFiles => dropped;
    readonly List<string> dropped = [], droppedNext = [];

    /// <summary>A file dropped on the window, for the coming frame.</summary>
    public void AddDroppedFile(string path) => droppedNext.Add(path);

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }
    float wheelNext;

    /// <summary>Adds wheel notches for the coming frame.</summary>
    public void AddWheel(float notches) => wheelNext += notches;

    /// <summary>Gamepad left stick, each axis −1 to 1; zero without a gamepad.</summary>
    public Vector2 Stick { get; set; }
    public bool HasGamepad { get; set; }

    /// <summary>Horizontal tilt from −1 (left) to 1 (right), from the mouse or the stick.</summary>
    public float Tilt { get; set; }

    // Writers (desktop shell, scripts, tests) set the state for the coming frame.
    public void SetKey(Key key, bool isDown)
    {
        if (isDown) nextDown.Add(key); else nextDown.Remove(key);
    }

    /// <summary>Whether <paramref name="key"/> goes down in the coming frame, as written so far (for filters that run before it).</summary>
    public bool IsPressedNext(Key key) => (nextDown.Contains(key) && !down.Contains(key)) || (tapped.Contains(key) && !down.Contains(key));

    /// <summary>A press and release inside one frame still counts as pressed that frame.</summary>
    public void Tap(Key key) => tapped.Add(key);

    readonly HashSet<Key> tapped = [];

    /// <summary>Whether the pointer is held in the coming frame, as written so far (for filters that run before it).</summary>
    public bool PointerDownNext => pointerNextDown;

    /// <summary>Whether the pointer goes down in the coming frame, as written so far.</summary>
    public bool PointerPressedNext => pointerNextDown && !pointerDown;

    /// <summary>
    /// A press something on screen has used: from now on this frame nobody else sees it, and the key stays hidden
    /// (its release too) until it is let go, so closing one thing with it cannot press what comes up beneath.
    /// </summary>
    public void Consume(Key key)
    {
        // A key still held stays hidden until let go; a tap (down and up within the frame) only for this frame.
        if (down.Contains(key)) caught.Add(key);
        else if (pressed.Contains(key)) spent.Add(key);
    }

    readonly HashSet<Key> spent = [];

    /// <summary>
    /// The coming frame's keys belong to something the game does not see (a full-screen ad): every key held or
    /// pressed then is hidden from the game until it is let go.
    /// </summary>
    public void WithholdKeys() => withholdKeys = true;

    bool withholdKeys;

    public void SetPointer(Vector2? position, bool isDown)
    {
        Pointer = position;
        pointerNextDown = isDown;
    }

    public void ReleaseAll()
    {
        nextDown.Clear();
        tapped.Clear();
        pointerNextDown = false;
    }

    /// <summary>Step 1 of the frame: turns the written state into this frame's edges.</summary>
    internal void BeginFrame()
    {
        dropped.Clear();
        dropped.AddRange(droppedNext);
        droppedNext.Clear();
        pressed.Clear();
        released.Clear();
        spent.Clear();
        foreach (var k in nextDown) if (!down.Contains(k)) pressed.Add(k);
        foreach (var k in down) if (!nextDown.Contains(k)) released.Add(k);
        foreach (var k in tapped) if (!down.Contains(k) && !nextDown.Contains(k)) { pressed.Add(k); released.Add(k); }
        tapped.Clear();
        down.Clear();
        foreach (var k in nextDown) down.Add(k);

        pointerPressed = pointerNextDown && !pointerDown;
        pointerReleased = !pointerNextDown && pointerDown;
        pointerDown = pointerNextDown;
        Wheel = wheelNext;
        wheelNext = 0;
        CatchNewPresses();
    }

    void CatchNewPresses()
    {
        Caught = false;
        if (withholdKeys)
        {
            withholdKeys = false;
            caught.UnionWith(pressed);
            caught.UnionWith(down);
        }
        if (CatchPresses)
        {
            foreach (var k in pressed)
            {
                if (LetThrough?.Invoke(k) == true) Caught = true;
                else if (caught.Add(k)) Caught = true;
            }
            if (pointerPressed && !pointerCaught)
            {
                if (Pointer is { } at && LetPointerThrough?.Invoke(at) == true) Caught = true;
                else pointerCaught = Caught = true;
            }
        }
        lettingGo.Clear();
        foreach (var k in caught)
            if (!down.Contains(k)) lettingGo.Add(k);
        caught.ExceptWith(lettingGo);
        pointerLettingGo = pointerCaught && !pointerDown;
        if (pointerLettingGo) pointerCaught = false;
    }
}
