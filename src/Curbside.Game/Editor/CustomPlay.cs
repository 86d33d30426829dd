using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Editor;

/// <summary>Where a player's level is played from, and so where it goes back to.</summary>
public enum CustomPlayFrom
{
    /// <summary>The list of the player's levels in the menu.</summary>
    List,
    /// <summary>A test drive or a show-me run from the editor.</summary>
    Editor,
    /// <summary>The command line: leaving the level ends the run.</summary>
    CommandLine,
}

/// <summary>
/// A player's level played in the gameplay scene with the normal rules, HUD, ghosts and aids. It runs as a rehearsal
/// of the profile that keeps only what a replayed level may pay: the completion coins, and the level's own best
/// stars and time under its own keys. Progress, "LevelStar", "TotalStars", missions and achievements are never
/// touched, because every other write is thrown away when the play ends. The level is drawn in the world of its
/// level number, which the rehearsal also shows as "LevelLoaded".
/// </summary>
public sealed class CustomPlay
{
    /// <summary>The game's own, kept with what else crosses a scene change.</summary>
    public static CustomPlay Of(GameEngine engine) => Boot.CrossScene.Of(engine).CustomPlay ??= new CustomPlay(engine);

    /// <summary>Profile keys of a player's level: its best stars and its best time in hundredths of a second.</summary>
    public static string StarsKey(string slug) => "CustomLevelStars." + slug;
    public static string TimeKey(string slug) => "CustomLevelTime." + slug;

    /// <summary>The row of the profile's ghost table that holds the level's best drive.</summary>
    public static string GhostKey(string slug) => "custom/" + slug;

    readonly GameEngine engine;

    CustomPlay(GameEngine engine) => this.engine = engine;

    public bool Active => Layout is not null;
    public LevelLayout? Layout { get; private set; }
    public string Slug { get; private set; } = "";
    public CustomPlayFrom From { get; private set; }

    /// <summary>The autopilot drives the proof (the editor's show me).</summary>
    public bool Autopilot { get; private set; }

    /// <summary>Whether the play keeps its coins and record (a published level); a test drive keeps nothing.</summary>
    public bool Keeps { get; private set; }

    /// <summary>Slot of the scene the play goes back to where the level would go to the menu.</summary>
    public int ReturnSlot { get; private set; } = -1;

    /// <summary>Starts playing <paramref name="layout"/>; false when this profile cannot keep a rehearsal.</summary>
    public bool Begin(LevelLayout layout, string slug, CustomPlayFrom from, int returnSlot, bool autopilot = false)
    {
        if (engine.Profile is not RehearsalProfile profile) return false;
        if (Active) End();
        completed = false;
        Layout = layout;
        Slug = slug;
        From = from;
        ReturnSlot = returnSlot;
        Autopilot = autopilot;
        string stars = StarsKey(slug), time = TimeKey(slug), ghost = GhostKey(slug);
        // A test drive or a show-me run keeps nothing at all; playing a published level keeps its coins, its record and its ghost.
        Keeps = from != CustomPlayFrom.Editor && !autopilot;
        profile.BeginRehearsal(Keeps ? key => key == "Coins" || key == stars || key == time || key == ghost : null);
        profile.SetInt("LevelLoaded", layout.Level);
        profile.SetInt("Arcade_Mode", 0);
        profile.SetInt("Bonus_level", 0);
        profile.SetInt("MissionLoaded", 0);
        profile.SetInt("TryPlayer", -1);
        // Stars are counted against the level's own best, not those of the numbered level it borrows its world from.
        profile.SetInt("LevelStar" + layout.Level, 0);
        engine.Scenes.Redirect = Redirect;
        engine.Scenes.Load(Scenes.Level.LevelScene.Slot);
        return true;
    }

    /// <summary>Ends the play: everything it wrote but its coins and record is dropped.</summary>
    public void End()
    {
        if (!Active) return;
        Layout = null;
        Autopilot = false;
        if (engine.Profile is RehearsalProfile profile) profile.EndRehearsal();
        if (engine.Scenes.Redirect == Redirect) engine.Scenes.Redirect = null;
    }

    bool listOnArrival, completed;

    /// <summary>True once, on the menu's arrival after a level played from the list: the list opens again.</summary>
    public bool TakeListOnArrival()
    {
        bool open = listOnArrival;
        listOnArrival = false;
        return open;
    }

    /// <summary>Records a finished drive: the best stars and, among three-star drives, the best time.</summary>
    public void Finished(int stars, float seconds)
    {
        if (!Active) return;
        completed = true;
        if (!Keeps) return;
        var profile = engine.Profile;
        string starsKey = StarsKey(Slug), timeKey = TimeKey(Slug);
        int best = profile.GetInt(starsKey);
        int centis = (int)MathF.Round(seconds * 100);
        int bestTime = profile.GetInt(timeKey);
        if (stars > best || (stars == best && (bestTime == 0 || centis < bestTime)))
        {
            profile.SetInt(starsKey, Math.Max(stars, best));
            profile.SetInt(timeKey, centis);
        }
    }

    /// <summary>
    /// The level scene again for the same level, before it is parked, is a retry; anything else — the menu, the next
    /// level — ends the play and goes back where it came from.
    /// </summary>
    int Redirect(int slot)
    {
        if (!Active) return slot;
        // Once parked, the way on (NEXT) leaves too: a player's level has no next level.
        bool retry = slot == Scenes.Level.LevelScene.Slot && engine.Profile.GetInt("LevelLoaded") == Layout!.Level && !completed;
        if (retry) return slot;
        int back = ReturnSlot;
        listOnArrival = From == CustomPlayFrom.List;
        End();
        if (From == CustomPlayFrom.CommandLine) { engine.Quit(); return slot; }
        return back >= 0 ? back : slot;
    }
}
