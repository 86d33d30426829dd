using Curbside.Engine.Input;

namespace Curbside.Vehicles;

/// <summary>
/// Which keyboard keys (two slots an action) and pad buttons (any number) do each <see cref="DriveAction"/>.
/// Immutable: a rebind makes a new table. A key belongs to one action at most, so binding it to one takes it
/// from whichever had it.
/// </summary>
public sealed class DriveBindings
{
    /// <summary>Keyboard slots per action.</summary>
    public const int KeySlots = 2;

    public static readonly DriveAction[] Actions = Enum.GetValues<DriveAction>();

    readonly Key[][] keys;
    readonly Key[][] pads;

    DriveBindings(Key[][] keys, Key[][] pads)
    {
        this.keys = keys;
        this.pads = pads;
    }

    /// <summary>The keys as the game has always had them: WASD and the arrows, Space, R, C, Esc; the pad as its triggers and face buttons.</summary>
    public static DriveBindings Defaults { get; } = new(
        [[Key.W, Key.Up], [Key.S, Key.Down], [Key.A, Key.Left], [Key.D, Key.Right], [Key.Space, Key.None], [Key.R, Key.None], [Key.C, Key.None], [Key.Escape, Key.None]],
        [[Key.PadRT, Key.PadA, Key.PadUp], [Key.PadLT, Key.PadX, Key.PadDown], [Key.PadLeft], [Key.PadRight], [Key.PadB], [Key.PadY], [Key.PadRB], [Key.PadStart]]);

    /// <summary>The action's keyboard slots (<see cref="Key.None"/> where empty).</summary>
    public IReadOnlyList<Key> Keys(DriveAction action) => keys[(int)action];

    /// <summary>The action's pad buttons.</summary>
    public IReadOnlyList<Key> Pads(DriveAction action) => pads[(int)action];

    /// <summary>The action holding <paramref name="key"/> (keyboard or pad), or null.</summary>
    public DriveAction? Owner(Key key)
    {
        if (key == Key.None) return null;
        foreach (var a in Actions)
            if (keys[(int)a].Contains(key) || pads[(int)a].Contains(key)) return a;
        return null;
    }

    /// <summary>A table with <paramref name="key"/> in <paramref name="action"/>'s keyboard slot, taken from any other action or slot.</summary>
    public DriveBindings WithKey(DriveAction action, int slot, Key key)
    {
        if (KeyNames.IsPad(key)) throw new ArgumentException($"{key} is a pad button, not a key", nameof(key));
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, KeySlots);
        var k = Copy(keys);
        foreach (var row in k)
            for (int i = 0; i < row.Length; i++)
                if (row[i] == key) row[i] = Key.None;
        k[(int)action][slot] = key;
        return new DriveBindings(k, pads);
    }

    /// <summary>A table where <paramref name="pad"/> is <paramref name="action"/>'s only pad button, taken from any other action.</summary>
    public DriveBindings WithPad(DriveAction action, Key pad)
    {
        if (!KeyNames.IsPad(pad)) throw new ArgumentException($"{pad} is a key, not a pad button", nameof(pad));
        var p = Copy(pads);
        for (int i = 0; i < p.Length; i++) p[i] = [.. p[i].Where(b => b != pad)];
        p[(int)action] = [pad];
        return new DriveBindings(keys, p);
    }

    /// <summary>A table with <paramref name="action"/>'s keyboard slots and pad buttons as given (the profile's form).</summary>
    public DriveBindings With(DriveAction action, IReadOnlyList<Key> actionKeys, IReadOnlyList<Key> actionPads)
    {
        var k = Copy(keys);
        var p = Copy(pads);
        var slots = new Key[KeySlots];
        for (int i = 0; i < Math.Min(KeySlots, actionKeys.Count); i++) slots[i] = actionKeys[i];
        k[(int)action] = slots;
        p[(int)action] = [.. actionPads.Where(b => b != Key.None)];
        return new DriveBindings(k, p);
    }

    public bool IsDown(InputState input, DriveAction action) => Any(input, action, static (i, k) => i.IsDown(k));
    public bool WasPressed(InputState input, DriveAction action) => Any(input, action, static (i, k) => i.WasPressed(k));

    /// <summary>A bound key came up this frame and none of the action's keys is still held.</summary>
    public bool WasReleased(InputState input, DriveAction action) =>
        Any(input, action, static (i, k) => i.WasReleased(k)) && !IsDown(input, action);

    bool Any(InputState input, DriveAction action, Func<InputState, Key, bool> test)
    {
        foreach (var k in keys[(int)action])
            if (k != Key.None && test(input, k)) return true;
        foreach (var k in pads[(int)action])
            if (test(input, k)) return true;
        return false;
    }

    /// <summary>Whether both tables bind every action to the same keys and buttons.</summary>
    public bool SameAs(DriveBindings other)
    {
        foreach (var a in Actions)
            if (!keys[(int)a].SequenceEqual(other.keys[(int)a]) || !pads[(int)a].SequenceEqual(other.pads[(int)a])) return false;
        return true;
    }

    static Key[][] Copy(Key[][] rows) => [.. rows.Select(r => (Key[])r.Clone())];
}
