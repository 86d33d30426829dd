using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Menu;

/// <summary>
/// The stand-in menu's one controller: shows the balances and each level's lock and stars from the
/// profile, and starts the level the player picks.
/// </summary>
public sealed class LevelChooser : Component, IMenuBalances
{
    public void ShowBalances() => Refresh();

    public List<LevelTile> Tiles => Owner.GetComponentsInChildren<LevelTile>(includeInactive: true);
    [UiRef("CoinsBox/Value")] public UiText? Coins { get; set; }
    [UiRef("StarsBox/Value")] public UiText? TotalStars { get; set; }
    [UiRef("PlayCard/Number")] public UiText? NextNumber { get; set; }
    [UiRef("PlayCard/Count")] public UiText? DoneCount { get; set; }
    [UiRef("PlayCard/Progress/Fill")] public UiImage? DoneBar { get; set; }

    protected override void OnStarted()
    {
        try { Refresh(); }
        catch (Exception e) { DebugLoging.Log(e); }
        try
        {
            // The level leaves its banners up; on the menu only the small top one belongs, clear of the grid.
            if (Ads_Manager.Instance is { } ads)
            {
                ads.HideSmallBannerTR();
                ads.HideLargeBannerBR();
                ads.ShowSmallBannerTop();
            }
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    // Enter plays on, so a keyboard player never needs the mouse between levels.
    protected override void OnFrame()
    {
        if (Engine.Input.WasPressed(Key.Enter) && !RewardPanelKeys.AnyOpenIn(Owner.Scene)) Play();
    }

    public void Refresh()
    {
        var profile = Engine.Profile;
        int next = LevelLocks.Next(profile);
        foreach (var tile in Tiles)
        {
            var look = !LevelLocks.IsOpen(profile, tile.Level) ? TileLook.Locked
                : tile.Level == next ? TileLook.Next
                : LevelLocks.IsDone(profile, tile.Level) ? TileLook.Done : TileLook.Open;
            tile.Show(look, LevelLocks.Stars(profile, tile.Level));
        }

        if (Coins is not null) Coins.Text = profile.GetInt("Coins").ToString();
        if (TotalStars is not null) TotalStars.Text = profile.GetInt("TotalStars").ToString();
        if (NextNumber is not null) NextNumber.Text = next.ToString();
        int done = 0;
        for (int n = LevelLocks.First; n <= LevelLocks.Last; n++)
            if (LevelLocks.IsDone(profile, n)) done++;
        int count = LevelLocks.Last - LevelLocks.First + 1;
        if (DoneCount is not null) DoneCount.Text = $"{done} of {count} parked";
        if (DoneBar is not null) DoneBar.FillAmount = done / (float)count;
    }

    /// <summary>The PLAY button: the next level of the mode.</summary>
    public void Play()
    {
        try { Start(LevelLocks.Next(Engine.Profile)); }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    /// <summary>A level button; a locked level is not started even if its button is pressed some other way.</summary>
    public void Open(int level)
    {
        try
        {
            if (LevelLocks.IsOpen(Engine.Profile, level)) Start(level);
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    void Start(int level) => LevelScene.Start(Engine, level);
}
