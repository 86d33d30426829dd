using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Menu;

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

    public LevelSlots level_object = new();
    public int EP_Level_Num = SlotCount;
    public int[] P_Mode_EV = [0, 40, 60, 135];
    public int next_Value;
    public int prev_value;
    public int temp_valuse;
    public int mode_start_val;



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
        foreach (var slot in level_object.Button_Levels)
        {
            if (!slot.ActiveInHierarchy || slot.GetComponent<UiButton>() is not { IsInteractable: true } button) continue;
            if (slot.GetComponent<UiImage>() is { } face && face.Colour == NextGreen) return button;
            firstOpen ??= button;
        }
        return firstOpen;
    }

    /// <summary>Opens the current mode's list on the page of its progress.</summary>
    public void mode_click()
    {
        Setnext_Value();
        Engine.Profile.SetInt("LevelPlayed0", 1);
        Current_Played_level();
        bool modeOne = this.Service<ModesModule>()?.CurrentMode == 1;
        for (int s = 0; s < SlotCount; s++)
        {
            var o = level_object;
            o.Text_Level[s].Owner.SetActive(modeOne);
            o.Text_Level_Lock[s].Owner.SetActive(modeOne);
            o.Text_Level_Show[s].Owner.SetActive(!modeOne);
            o.Text_Level_Lock_Show[s].Owner.SetActive(!modeOne);
        }
        if (Heading is not null && this.Service<ModesModule>() is { } modes) Heading.Text = modes.CurrentMode is >= 1 and <= 4 ? "MODE " + modes.CurrentMode : "LEVELS";
    }

    void Setnext_Value()
    {
        if (CrossScene.Of(Engine).Mode_N is < 1 or > 4) return;
        next_Value = P_Mode_EV[CrossScene.Of(Engine).Mode_N - 1];
        CrossScene.Of(Engine).Current_Levels = Engine.Profile.GetInt("LevelPlayedMode" + CrossScene.Of(Engine).Mode_N);
    }

    void Current_Played_level()
    {
        while (next_Value < CrossScene.Of(Engine).Current_Levels) next_Value += EP_Level_Num;
        if (!P_Mode_EV.Contains(next_Value)) next_Value -= EP_Level_Num;
        Next();
    }

    public void Next()
    {
        try
        {
            if (next_Value < CrossScene.Of(Engine).mode_Level_Limit) next_Value += EP_Level_Num;
            Draw();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Prev()
    {
        try
        {
            if (next_Value - EP_Level_Num <= mode_start_val || next_Value - EP_Level_Num == 0) return;
            next_Value -= EP_Level_Num;
            prev_value = next_Value;
            Draw();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Draw()
    {
        All_Star_Off();
        var o = level_object;
        for (int s = 1; s <= SlotCount; s++)
        {
            int level = next_Value - SlotCount + s;
            temp_valuse = level;
            int i = s - 1;
            if (level > CrossScene.Of(Engine).mode_Level_Limit)
            {
                o.Text_Level[i].Text = ComingSoon;
                o.Text_Level_Lock[i].Text = ComingSoon;
                o.Text_Level_Show[i].Text = ComingSoon;
                o.Text_Level_Lock_Show[i].Text = ComingSoon;
                continue;
            }
            check_Lock_unloc(level, s);
            o.Text_Level[i].Text = level.ToString(CultureInfo.InvariantCulture);
            o.Text_Level_Lock[i].Text = level.ToString(CultureInfo.InvariantCulture);
            int shownBase = this.Service<ModesModule>()?.CurrentMode switch { 2 => 40, 3 => 60, 4 => 135, _ => -1 };
            if (shownBase >= 0)
            {
                o.Text_Level_Show[i].Text = (level - shownBase).ToString(CultureInfo.InvariantCulture);
                o.Text_Level_Lock_Show[i].Text = (level - shownBase).ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    void All_Star_Off()
    {
        foreach (var t in level_object.Text_Level) Color_black(t);
        foreach (var star in level_object.Level_Stars) star.SetActive(false);
    }

    static void Color_black(UiText t) => t.Colour = Colour.Black;

    /// <summary>The face of slot <paramref name="val"/> (from 1) for level <paramref name="level_Num"/>.</summary>
    public void check_Lock_unloc(int level_Num, int val)
    {
        var o = level_object;
        int i = val - 1;
        var p = Engine.Profile;
        int c = CrossScene.Of(Engine).Current_Levels;
        var video = o.Video_lock_btn[i];
        if (p.GetInt("LevelPlayed" + (level_Num - 1)) == 1)
        {
            o.Level_Stars[i].SetActive(true);
            ShowStars(i, level_Num);
            o.Button_Levels[i].SetActive(true);
            o.Lock_Levels[i].SetActive(false);
        }
        else
        {
            if (level_Num == c + 2)
            {
                o.Video_Levels[i].SetActive(true);
                SetButton(video, true, VideoOrange);
            }
            else
            {
                SetButton(video, false, VideoGrey);
                o.Video_Levels[i].SetActive(false);
            }
            o.Button_Levels[i].SetActive(false);
            o.Lock_Levels[i].SetActive(true);
        }
        var open = o.Button_Levels[i].GetComponent<UiImage>()!;
        if (level_Num == c + 1)
        {
            open.Colour = NextGreen;
            o.Button_Levels[i].SetActive(true);
            o.Lock_Levels[i].SetActive(false);
            o.Level_Stars[i].SetActive(false);
        }
        else
        {
            o.Text_Level[i].Colour = Colour.White;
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
        if (slot >= level_object.StarMarks.Length) return;
        int earned = Math.Clamp(Engine.Profile.GetInt("LevelStar" + level), 0, 3);
        var marks = level_object.StarMarks[slot];
        for (int k = 0; k < marks.Length; k++) marks[k].Colour = k < earned ? StarOn : StarOff;
    }

    /// <summary>An open button: the level on its first child's text goes to the garage, then to play.</summary>
    public void Get_Level_Num()
    {
        var pressed = Engine.Ui.Selected ?? throw new InvalidOperationException("Get_Level_Num: no button was pressed.");
        var text = pressed.Owner.Children[0].GetComponent<UiText>()!.Text;
        // "COMING SOON" is no number: nothing is picked, and the press is no error.
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int level)) return;
        this.Service<LevelListModule>()?.PickLevel(level);
    }

    public void skip_Level_Ads()
    {
        try { this.Service<VideoRequestsModule>()?.Ask(VideoCondition.skip_Level); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The skip video's reward: the next level counts as passed and the list moves one level on.</summary>
    public void Skip_Levels()
    {
        try
        {
            var p = Engine.Profile;
            p.SetInt("LevelLoaded", 0);
            int mode = CrossScene.Of(Engine).Mode_N;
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
            mode_click();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
