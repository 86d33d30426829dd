using Curbside.Engine.Core;
using Curbside.Vehicles;

namespace Curbside.Game.Menu.Settings;

/// <summary>One slot of the KEYS page (a keyboard slot or the pad button of an action); pressing it waits for the new key.</summary>
public sealed class KeySlotButton : Component
{
    public DriveAction Action;

    /// <summary>0 or 1: a keyboard slot; <see cref="MenuKeyBindings.PadSlot"/>: the pad button.</summary>
    public int Slot;

    public void Capture() => Owner.GetComponentInParent<MenuKeyBindings>()?.Begin(Action, Slot);
}
