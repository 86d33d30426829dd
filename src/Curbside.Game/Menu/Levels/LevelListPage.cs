using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Menu.Levels;

/// <summary>
/// The level list on the level panel: seven levels of the current mode to a page, each open (green when it is
/// the next to play, blue with its stars when done), offered for a video (the level after the next) or locked,
/// "COMING SOON" past the mode's end. The page always ends at <see cref="next_Value"/>.
/// </summary>
public sealed class LevelListPage : Component
{
    public const int SlotCount = 7;
    public const string ComingSoon = "COMING SOON";

    static readonly Colour VideoOrange = Colour.FromBytes(255, 174, 0);
    static readonly Colour VideoGrey = Colour.FromBytes(190, 190, 190);
    // The game's own green (the GO buttons'), not the pure green the rules name, which no other colour on
    // screen shares.
    static readonly Colour NextGreen = Curbside.Game.Scenes.Hud.HudStyle.Go;
    static readonly Colour DoneBlue = new(0f, 0.518f, 1f, 1f);
    static readonly Colour StarOn = Colour.FromBytes(255, 196, 30);
    static readonly Colour StarOff = new(0f, 0f, 0f, 0.35f);

    public LevelSlots Slots = new();
    public int PageSize = SlotCount;
    public int[] ModeBases = [0, 40, 60, 135];
    public int PageEnd;
    public int ModeStart;



    /// <summary>The mode number above the list.</summary>
    public UiText? Heading;

    bool enabledOnce;

    protected override void OnEnabled()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        // "LevelLoaded" is not handed to the mode's progress here: it may be another mode's level, or a level
        // started and not passed, and progress only moves on by passing levels.
        Engine.Profile.SetInt("LevelPlayed0", 1);
    }

    /// <summary>Where the keys start on the list: the green level, the next to play, else the first open one on the page.</summary>
    public UiButton? NextToPlay()
    {
        UiButton? firstOpen = null;
        foreach (var slot in Slots.OpenButtons)
        {
            if (!slot.ActiveInHierarchy || slot.GetComponent<UiButton>() is not { IsInteractable: true } button) continue;
            if (slot.GetComponent<UiImage>() is { } face && face.Colour == NextGreen) return button;
            firstOpen ??= button;
        }
        return firstOpen;
    }

    /// <summary>Opens the current mode's list on the page of its progress.</summary>
    public void ShowProgressPage()
    {
        StartAtModeBase();
        Engine.Profile.SetInt("LevelPlayed0", 1);
        MoveToProgress();
        bool modeOne = this.Service<ModesModule>()?.CurrentMode == 1;
        for (int s = 0; s < SlotCount; s++)
        {
            var o = Slots;
            o.Numbers[s].Owner.SetActive(modeOne);
            o.LockedNumbers[s].Owner.SetActive(modeOne);
            o.ShownNumbers[s].Owner.SetActive(!modeOne);
            o.LockedShownNumbers[s].Owner.SetActive(!modeOne);
        }
        if (Heading is not null && this.Service<ModesModule>() is { } modes)
        {
            if (modes.CurrentMode is >= 1 and <= 4) Heading.SetFormat("MODE {0}", modes.CurrentMode);
            else Heading.Text = "LEVELS";
        }
    }

    void StartAtModeBase()
    {
        if (CrossScene.Of(Engine).Mode is < 1 or > 4) return;
        PageEnd = ModeBases[CrossScene.Of(Engine).Mode - 1];
        CrossScene.Of(Engine).CurrentLevel = Engine.Profile.GetInt("LevelPlayedMode" + CrossScene.Of(Engine).Mode);
    }

    void MoveToProgress()
    {
        while (PageEnd < CrossScene.Of(Engine).CurrentLevel) PageEnd += PageSize;
        if (!ModeBases.Contains(PageEnd)) PageEnd -= PageSize;
        NextPage();
    }

    public void NextPage()
    {
        try
        {
            if (PageEnd < CrossScene.Of(Engine).ModeLastLevel) PageEnd += PageSize;
            Draw();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void PreviousPage()
    {
        try
        {
            if (PageEnd - PageSize <= ModeStart || PageEnd - PageSize == 0) return;
            PageEnd -= PageSize;
            Draw();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Draw()
    {
        ClearStars();
        var o = Slots;
        for (int s = 1; s <= SlotCount; s++)
        {
            int level = PageEnd - SlotCount + s;
            int i = s - 1;
            if (level > CrossScene.Of(Engine).ModeLastLevel)
            {
                o.Numbers[i].Text = ComingSoon;
                o.LockedNumbers[i].Text = ComingSoon;
                o.ShownNumbers[i].Text = ComingSoon;
                o.LockedShownNumbers[i].Text = ComingSoon;
                continue;
            }
            ShowSlot(level, s);
            o.Numbers[i].Text = level.ToString(CultureInfo.InvariantCulture);
            o.LockedNumbers[i].Text = level.ToString(CultureInfo.InvariantCulture);
            int shownBase = this.Service<ModesModule>()?.CurrentMode switch { 2 => 40, 3 => 60, 4 => 135, _ => -1 };
            if (shownBase >= 0)
            {
                o.ShownNumbers[i].Text = (level - shownBase).ToString(CultureInfo.InvariantCulture);
                o.LockedShownNumbers[i].Text = (level - shownBase).ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    void ClearStars()
    {
        foreach (var t in Slots.Numbers) t.Colour = Colour.Black;
        foreach (var star in Slots.Stars) star.SetActive(false);
    }

    /// <summary>The face of slot <paramref name="slot"/> (from 1) for level <paramref name="level"/>.</summary>
    public void ShowSlot(int level, int slot)
    {
        var o = Slots;
        int i = slot - 1;
        var p = Engine.Profile;
        int c = CrossScene.Of(Engine).CurrentLevel;
        var video = o.SkipButtons[i];
        if (p.GetInt("LevelPlayed" + (level - 1)) == 1)
        {
            o.Stars[i].SetActive(true);
            ShowStars(i, level);
            o.OpenButtons[i].SetActive(true);
            o.LockedCovers[i].SetActive(false);
        }
        else
        {
            if (level == c + 2)
            {
                o.VideoBadges[i].SetActive(true);
                SetButton(video, true, VideoOrange);
            }
            else
            {
                SetButton(video, false, VideoGrey);
                o.VideoBadges[i].SetActive(false);
            }
            o.OpenButtons[i].SetActive(false);
            o.LockedCovers[i].SetActive(true);
        }
        var open = o.OpenButtons[i].GetComponent<UiImage>()!;
        if (level == c + 1)
        {
            open.Colour = NextGreen;
            o.OpenButtons[i].SetActive(true);
            o.LockedCovers[i].SetActive(false);
            o.Stars[i].SetActive(false);
        }
        else
        {
            o.Numbers[i].Colour = Colour.White;
            open.Colour = DoneBlue;
        }
    }

    static void SetButton(SceneObject o, bool interactable, Colour tint)
    {
        if (o.GetComponent<UiButton>() is { } b) b.Interactable = interactable;
        if (o.GetComponent<UiImage>() is { } image) image.Colour = tint;
    }

    void ShowStars(int slot, int level)
    {
        if (slot >= Slots.StarMarks.Length) return;
        int earned = Math.Clamp(Engine.Profile.GetInt("LevelStar" + level), 0, 3);
        var marks = Slots.StarMarks[slot];
        for (int k = 0; k < marks.Length; k++) marks[k].Colour = k < earned ? StarOn : StarOff;
    }

    /// <summary>An open button: the level on its first child's text goes to the garage, then to play.</summary>
    public void PickPressedLevel()
    {
        var pressed = Engine.Ui.Selected ?? throw new InvalidOperationException("Get_Level_Num: no button was pressed.");
        var text = pressed.Owner.Children[0].GetComponent<UiText>()!.Text;
        // "COMING SOON" is no number: nothing is picked, and the press is no error.
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int level)) return;
        this.Service<LevelListModule>()?.PickLevel(level);
    }

    public void AskSkipVideo()
    {
        try { this.Service<VideoRequestsModule>()?.Ask(VideoCondition.SkipLevel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The skip video's reward: the next level counts as passed and the list moves one level on.</summary>
    public void SkipLevel()
    {
        try
        {
            var p = Engine.Profile;
            p.SetInt("LevelLoaded", 0);
            int mode = CrossScene.Of(Engine).Mode;
            if (LevelModes.IsMode(mode))
            {
                string key = "LevelPlayedMode" + mode;
                if (mode > 1 && p.GetInt("FirstValueMode" + mode) != 1)
                {
                    // A mode never played starts from its base; progress already made stays.
                    ModeProgress.Raise(p, mode, LevelModes.Base(mode));
                    p.SetInt("FirstValueMode" + mode, 1);
                }
                int progress = p.GetInt(key);
                p.SetInt("LevelPlayed" + progress, 1);
                p.SetInt("LevelLoaded", progress + 1);
            }
            this.Service<ModesModule>()?.SelectMode(mode, p.GetInt("LevelLoaded"));
            ShowProgressPage();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
