/*
 * Holds the objects and texts of the level list's slots as parallel arrays, so that one index
 * reaches everything belonging to one slot. Each UiRef lists its paths in slot order, which puts
 * Slot1 at index 0 and Slot7 at index 6. The arrays start empty, so nothing here can be indexed
 * until they have been filled.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Menu.Levels;

/// <summary>The seven slots of the level list, one entry per slot in each array.</summary>
public sealed class LevelSlots
{
    const int Slots = LevelListPage.SlotCount;


    /// <summary>
    /// The order of the paths is the index: a path moved or left out here would pair one slot's
    /// stars with another slot's button, cover and numbers.
    /// </summary>
    [UiRef("Slot1/Stars", "Slot2/Stars", "Slot3/Stars", "Slot4/Stars", "Slot5/Stars", "Slot6/Stars", "Slot7/Stars")]
    public SceneObject[] Stars = [];

    [UiRef("Slot1/Open", "Slot2/Open", "Slot3/Open", "Slot4/Open", "Slot5/Open", "Slot6/Open", "Slot7/Open")]
    public SceneObject[] OpenButtons = [];

    [UiRef("Slot1/Locked", "Slot2/Locked", "Slot3/Locked", "Slot4/Locked", "Slot5/Locked", "Slot6/Locked", "Slot7/Locked")]
    public SceneObject[] LockedCovers = [];

    [UiRef("Slot1/VideoBadge", "Slot2/VideoBadge", "Slot3/VideoBadge", "Slot4/VideoBadge", "Slot5/VideoBadge", "Slot6/VideoBadge", "Slot7/VideoBadge")]
    public SceneObject[] VideoBadges = [];

    [UiRef("Slot1/skip_Level_Ads", "Slot2/skip_Level_Ads", "Slot3/skip_Level_Ads", "Slot4/skip_Level_Ads", "Slot5/skip_Level_Ads", "Slot6/skip_Level_Ads", "Slot7/skip_Level_Ads")]
    public SceneObject[] SkipButtons = [];

    /// <summary>
    /// The path runs through Open, so this text is part of the open button and hides with it;
    /// LockedNumbers is its counterpart under Locked.
    /// </summary>
    [UiRef("Slot1/Open/Text_Level", "Slot2/Open/Text_Level", "Slot3/Open/Text_Level", "Slot4/Open/Text_Level", "Slot5/Open/Text_Level", "Slot6/Open/Text_Level", "Slot7/Open/Text_Level")]
    public UiText[] Numbers = [];

    [UiRef("Slot1/Open/Shown", "Slot2/Open/Shown", "Slot3/Open/Shown", "Slot4/Open/Shown", "Slot5/Open/Shown", "Slot6/Open/Shown", "Slot7/Open/Shown")]
    public UiText[] ShownNumbers = [];

    [UiRef("Slot1/Locked/Text_Level_Lock", "Slot2/Locked/Text_Level_Lock", "Slot3/Locked/Text_Level_Lock", "Slot4/Locked/Text_Level_Lock", "Slot5/Locked/Text_Level_Lock", "Slot6/Locked/Text_Level_Lock", "Slot7/Locked/Text_Level_Lock")]
    public UiText[] LockedNumbers = [];

    [UiRef("Slot1/Locked/Shown", "Slot2/Locked/Shown", "Slot3/Locked/Shown", "Slot4/Locked/Shown", "Slot5/Locked/Shown", "Slot6/Locked/Shown", "Slot7/Locked/Shown")]
    public UiText[] LockedShownNumbers = [];

    /// <summary>The three star marks of each slot's badge, filled by the level's stars.</summary>
    public UiText[][] StarMarks = [];
}
